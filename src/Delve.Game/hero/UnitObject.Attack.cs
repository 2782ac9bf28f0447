using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public sealed partial class UnitObject
{
    public const float BurstTime = 0.75f;
    /// <summary>Speed of the burst's shots, in world units per second.</summary>
    public const float ShotSpeed = 900f;

    /// <summary>A full charge starts an attack burst along the aim; the burst keeps that direction.</summary>
    private void StartBurst(bool held)
    {
        var pivot = Slot(AimPivotSlot);
        float z = (pivot is null ? 0f : pivot.LocalEulerAngles.Z) * MathX.Deg2Rad;
        var fire = new Vector3(MathF.Cos(z), MathF.Sin(z), 0f) * ShotSpeed;
        if (!held || pressedTime <= skillMaxTime) return;
        pressedTime = 0f;
        // The next frame takes the stick as newly held again: "Run" and a fresh charge.
        isPressed = false;
        particleVel = fire;
        skillTime = BurstTime;
    }

    /// <summary>Both shot timers keep falling between bursts.</summary>
    private void RunShotTimers(float h)
    {
        attackTime -= 2f * h;
        subAttackTime -= 2f * h * (1f + status.SubCoolTime * 0.01f);
    }

    /// <summary>During a burst the muzzle sparks play and the shot timers fire when they run out.</summary>
    private void FireBurst()
    {
        bool bursting = skillTime > 0f;
        SetEmitter(1, bursting);
        SetEmitter(2, bursting);
        if (!bursting) return;
        if (attackTime < 0f)
        {
            attackTime = attackCoolTime;
            SoundManager.Instance?.PlaySound(SoundSlot.HeroShot, 1f);
            FireMainShots();
        }
        if (subAttackTime < 0f)
        {
            subAttackTime = subAttackCoolTime;
            subAtkCnt++;
            if (subAtkCnt % 2 == 0) FireSubShots();
        }
    }

    private void SetEmitter(int index, bool play)
    {
        if ((uint)index >= (uint)particle.Count || particle[index] is not { } emitter || emitter.IsDestroyed) return;
        if (play) emitter.Play();
        else if (emitter.IsPlaying) emitter.Stop();
    }
}
