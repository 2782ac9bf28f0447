using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>The bot's dodges: walking out of a hazard's way, the dash, and the vents' flames.</summary>
public sealed partial class AutoplayBot
{
    /// <summary>
    /// Walks out of a hazard's way. A shot about to land is dashed through at the last moment, when the
    /// dash's shielded start covers the hit (a fast or homing bolt cannot be outwalked); a blow that walking
    /// cannot leave in time is dashed out of.
    /// </summary>
    private Vector2 Dodge(Vector3 at, Vector3 walking, float moveSpeed)
    {
        var (walkAway, room) = hazards.Escape(at, UnitObject.WalkSpeed * moveSpeed);
        if (dashRest > 0f) return walkAway;
        bool shotLands = hazards.ShotArrival(at, walking, DashCover) <= DashCover;
        bool trapped = room < 0f && hazards.Clearance(at, walking, DashWarning) < 0f;
        if (!shotLands && !trapped) return walkAway;
        var (dashAway, _) = hazards.Escape(at, DashSpeed, UnitObject.DashTime);
        return Dash(dashAway);
    }

    /// <summary>Flicks the stick along a direction this frame; it is let go the next, and the hero dashes.</summary>
    private Vector2 Dash(Vector2 along)
    {
        releaseNext = true;
        dashRest = DashRest;
        return along;
    }

    /// <summary>
    /// A move that leads into a vent's flames (a narrow pass) is dashed through when the dash lands clear of
    /// them on open ground: the dash's start shields the hero. Caught in them, it dashes on or steps out;
    /// before them, it holds back while the next dash waits.
    /// </summary>
    private Vector2 ThroughFlames(Vector3 at, Vector2 stick)
    {
        // Held up by the flames too long on this map (a vent across a narrow bridge): walk on through them.
        if (stick.LengthSquared() < 0.01f || flameFrames > FlamePatience) return stick;
        flameFrames++;
        var along = Vector2.Normalize(stick);
        bool dashClears = dashRest <= 0f && DashLandsClear(at, along);
        if (hazards.OutOfFlames(at) is { } outward) return dashClears ? Dash(along) : outward;
        if (!hazards.BurnsOnTheWay(at, at + new Vector3(along * DashThrough, 0f)))
        {
            flameFrames--;
            return stick;
        }
        return dashClears ? Dash(along) : -stick * StrafeDeflection;
    }

    /// <summary>Whether a dash along a direction ends on walkable ground out of the flames, with ground under its way.</summary>
    private bool DashLandsClear(Vector3 at, Vector2 along)
    {
        var data = MapData.Instance;
        var half = at + new Vector3(along * (DashReach * 0.5f), 0f);
        var end = at + new Vector3(along * DashReach, 0f);
        return data is not null && data.IsWalkAble(half) && data.IsWalkAble(end) && hazards.OutOfFlames(end) is null;
    }
}
