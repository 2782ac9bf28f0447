using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public sealed partial class UnitObject
{
    /// <summary>Main shots aim at a monster closer than this; otherwise they keep the burst direction.</summary>
    public const float TargetRange = 600f;
    /// <summary>The two main shots spread this many degrees either side of their aim.</summary>
    public const float MainShotSpread = 5f;
    /// <summary>Each further pair of sub shots fans this many degrees wider.</summary>
    public const float SubShotFanStep = 10f;
    /// <summary>Sub shots fly this much faster than the burst direction's speed.</summary>
    public const float SubShotSpeedFactor = 1.5f;
    /// <summary>Strength of the recoil of a triggered skill, against the walking direction.</summary>
    public const float SkillRecoil = 10f;

    private void PlayDashTrail() => EffectManager.Instance?.AddEffect(EffectEntry.DashTrail, 0f, position, Vector3.Zero);

    /// <summary>Two main shots from the side muzzles, at the nearest monster within range or along the burst.</summary>
    private void FireMainShots()
    {
        var manager = EffectManager.Instance;
        if (manager is null) return;
        var d = particleVel;
        if (AimPoint() is { } target)
        {
            var towards = target - position;
            if (towards.Length() < TargetRange && towards.LengthSquared() > 0f)
                d = Vector3.Normalize(towards) * particleVel.Length();
        }
        Shoot(manager, EffectEntry.MainShot, LeftMuzzleSlot, TurnedZ(d, MainShotSpread), status.atk);
        Shoot(manager, EffectEntry.MainShot, RightMuzzleSlot, TurnedZ(d, -MainShotSpread), status.atk);
    }

    /// <summary>The sub-shot fan along the burst direction: one pair per arrow held beyond the first.</summary>
    private void FireSubShots()
    {
        var manager = EffectManager.Instance;
        if (manager is null) return;
        for (int i = 1; i < status.attckCount; i++)
        {
            float angle = SubShotFanStep * i;
            Shoot(manager, EffectEntry.SubShot, LeftMuzzleSlot, TurnedZ(particleVel, angle) * SubShotSpeedFactor, status.subAtk);
            Shoot(manager, EffectEntry.SubShot, RightMuzzleSlot, TurnedZ(particleVel, -angle) * SubShotSpeedFactor, status.subAtk);
        }
    }

    private void Shoot(EffectManager manager, int entry, int muzzle, Vector3 velocity, int damage)
    {
        var from = Slot(muzzle);
        manager.AddEffectMove(entry, 0f, velocity, from is null ? position : from.Position, GameObject, damage);
    }

    /// <summary>Where the main shots aim: the nearest monster, else the body of a rigged boss that fights.</summary>
    private Vector3? AimPoint()
    {
        if (NearestMonster() is { } monster) return monster.Transform.Position;
        return BossObject.Nearest(position) is { } boss ? boss.AnchorPosition : null;
    }

    /// <summary>The nearest active monster by straight-line distance to the hero; ties keep the earlier one.</summary>
    public MonsterMovement? NearestMonster()
    {
        var monsters = MonsterMovement.MONSTER_LIST;
        MonsterMovement? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < monsters.Count; i++)
        {
            var m = monsters[i];
            if (!m.Alive() || !m.GameObject.ActiveInHierarchy) continue;
            float d = Vector3.Distance(m.Transform.Position, position);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = m;
        }
        return best;
    }

    /// <summary>A vector turned about z by degrees (counter-clockwise for positive).</summary>
    internal static Vector3 TurnedZ(Vector3 v, float degrees)
    {
        float a = degrees * MathX.Deg2Rad;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, v.Z);
    }

    /// <summary>Spends a full charge on a burst at once, with a recoil against the walk. Bound to no control yet.</summary>
    public void StartSkill()
    {
        if (pressedTime < skillMaxTime) return;
        SetEmitter(1, false);
        SetEmitter(2, false);
        pressedTime = 0f;
        PlayAnimation("Attack1", 0.1f);
        skillTime = BurstTime;
        knockBack = velopcity.LengthSquared() > 0f ? Vector3.Normalize(velopcity) * -SkillRecoil : Vector3.Zero;
    }
}
