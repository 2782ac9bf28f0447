/*
 * Steps a monster through idle, chase and attack, running one state per frame. Idle gives way to
 * chase once the hero is within search range, chase to attack once the target is in attack range
 * and the cooldown has run out, and attack returns to chase when its delay ends. The steps share
 * velopcity, moveSpeed and the countdown fields, so StateStep sets moveSpeed before it runs any of
 * them.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public partial class MonsterMovement
{
    /// <summary>Below this share of its hit points a boss may use its extra skills.</summary>
    public const float BossRageRatio = 0.5f;
    /// <summary>Chance in 100 that a raging boss picks an extra skill.</summary>
    public const int BossSkillChance = 80;
    /// <summary>A waypoint this close counts as reached.</summary>
    public const float WaypointReach = 2f;

    private static readonly Vector3 FacingLeft = Vector3.Zero;
    private static readonly Vector3 FacingRight = new(0f, 180f, 0f);

    /// <summary>
    /// The speed clock runs even while stateDelayTime holds the monster, but the state and HitStep
    /// wait, up to and including the frame in which the delay runs out.
    /// </summary>
    private void StateStep(float dt)
    {
        float period = status.moveTime;
        // How far moveTime is into its period: 2.25 s with a 1 s period gives 0.25. A period of
        // zero or less reads the curve at 0 and avoids the division.
        float f = period > 0f ? MathX.Repeat(moveTime / period, 1f) : 0f;
        moveSpeed = status.moveSpeed * (status.moveCurve?.Evaluate(f) ?? 1f);
        moveTime += dt;
        if (stateDelayTime > 0f)
        {
            stateDelayTime -= dt;
            return;
        }
        switch (state)
        {
            case State.Idle: IdleStep(dt); break;
            case State.Move: ChaseStep(dt); break;
            case State.Attack: AttackStep(dt); break;
            case State.Dead:
                DeathFade(dt);
                return;
        }
        HitStep(dt, false);
    }

    private void IdleStep(float dt)
    {
        var hero = UnitObject.Instance;
        if (hero is not null && Vector3.Distance(Transform.Position, hero.GetPosition()) < status.rangeSearch)
        {
            state = State.Move;
            return;
        }
        // The draw excludes 100, so 0 to 4 pass, 5 chances in 100. Otherwise the last velopcity
        // carries on.
        if (Rng.Range(0, 100) <= 4)
        {
            float a = Rng.Range(-MathF.PI, MathF.PI);
            velopcity = new Vector3(MathF.Sin(a), MathF.Cos(a), 0f) * moveSpeed;
        }
        if (Rng.Range(0, 100) <= 4) stateDelayTime = Rng.Range(0.5f, 1.5f);
        if (spriteParent is not null)
        {
            if (velopcity.X < 0f) spriteParent.Transform.LocalEulerAngles = FacingLeft;
            else if (velopcity.X > 0f) spriteParent.Transform.LocalEulerAngles = FacingRight;
        }
        if (!status.flying) MoveBy(velopcity * dt);
    }

    private void ChaseStep(float dt)
    {
        attackTime -= dt;
        var target = ChaseTarget();
        var position = Transform.Position;
        float d = Vector3.Distance(position, target);

        pathfindCoolTime -= dt;
        if (pathfindCoolTime < 0f && !status.flying)
        {
            var path = MapData.Instance?.FindPath(position, target);
            // A null or empty path leaves the old waypoints in use until the next search, 2 to 5 s
            // later.
            if (path is { Count: > 0 })
            {
                pathPoints.Clear();
                pathPoints.AddRange(path);
            }
            pathfindCoolTime = Rng.Range(2f, 5f);
        }
        flipCoolTime -= dt;

        var goal = target;
        // Drops reached waypoints, testing the exact point while goal is shifted by up to 1 unit
        // per axis. After the last one goes, goal stays near it for this frame and the target
        // takes over in the next.
        while (pathPoints.Count > 0)
        {
            goal = pathPoints[0] + new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), 0f);
            if (Vector3.Distance(position, pathPoints[0]) < WaypointReach)
            {
                pathPoints.RemoveAt(0);
                flipCoolTime = 0f;
                continue;
            }
            break;
        }
        velopcity = Normalised(goal - position) * moveSpeed;
        if (flipCoolTime < 0f) Flip();

        if (d < status.rangeAttack && attackTime < 0f)
        {
            Flip();
            state = State.Attack;
            attckDelayTime = status.attckDelayTime;
            StartWindUp();
        }
        else if (d > status.rangeSearch)
        {
            Flip();
            state = State.Idle;
        }
        else MoveBy(velopcity * dt);
    }

    /// <summary>Where the hero stands after its map bound's correction, or the hero's own place without one.</summary>
    private static Vector3 ChaseTarget()
    {
        var bound = MapBound.PlayerInstance;
        if (bound is not null) return bound.unitPos;
        return UnitObject.Instance?.GetPosition() ?? Vector3.Zero;
    }

    private void Flip()
    {
        if (status.isFlipAble && spriteParent is not null)
            spriteParent.Transform.LocalEulerAngles = velopcity.X < 0f ? FacingLeft : FacingRight;
        flipCoolTime = 1f;
    }

    /// <summary>The wind-up: the glow overlay flickers and brightens until the skill goes off.</summary>
    private void AttackStep(float dt)
    {
        attckDelayTime -= dt;
        // Counts up from 0 as the delay runs down. With a ratio of 1, the opacity at t = 0.5 lies
        // within 0.3 of 0.35.
        float t = status.attckDelayTime - attckDelayTime;
        // The overlay keeps its own glow colour; only its opacity grows, so the wind-up reads on any ground.
        SetAlpha(spritesAddictive, Math.Clamp(addictiveAlphaRatio * (0.3f * MathF.Sin(40f * t) + 0.7f * t), 0f, 1f));
        WindUpPose(t);
        if (attckDelayTime >= 0f) return;

        var hero = UnitObject.Instance;
        ChooseSkill()?.StartSkill(hero);
        SetAlpha(spritesAddictive, 0f);
        EndWindUpPose();
        state = State.Move;
        moveTime = 0f;
        // Of these steps only ChaseStep runs this down, so pause and wind-up come on top: the
        // default 2, 0.5 and 1.5 s put attacks at least 4 s apart.
        attackTime = status.attckCoolTime + Rng.Range(0f, 0.25f);
        stateDelayTime = status.stateDelayTime;
    }

    /// <summary>A boss below half its hit points mostly picks one of its extra skills; everyone else its own.</summary>
    internal SkillData? ChooseSkill()
    {
        // The comparison is strict: of 100 hit points, 49 qualifies and 50 does not. An empty list
        // gives null, and AttackStep then ends the attack without a skill.
        if (isBoss && status.maxHp * BossRageRatio > status.hp && Rng.Range(0, 100) < BossSkillChance)
            return bossSkillData.Count == 0 ? null : bossSkillData[Rng.Range(0, bossSkillData.Count)];
        return skillData;
    }
}
