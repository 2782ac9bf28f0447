using Delve.Engine;

namespace Delve.Game;

public sealed partial class UnitObject
{
    /// <summary>Most shield orbs the ring holds at once.</summary>
    public const int MaxShieldOrbs = 4;

    /// <summary>
    /// A shield pick-up: a new orb on the shield ring, cloned from its hidden template, while fewer than
    /// four are there; with four, the weakest orb is refilled instead. A dead hero gets nothing. The hidden
    /// template counts among the ring's children.
    /// </summary>
    public void GetShield()
    {
        if (isDead || !baseShield.Alive()) return;
        var template = baseShield!.GameObject;
        var ring = template.Transform.Parent;
        if (ring is null) return;
        int orbs = Math.Max(1, ring.ChildCount - 1);
        if (orbs >= MaxShieldOrbs)
        {
            WeakestOrb(ring)?.SetFullHP();
            return;
        }
        var orb = EngineObject.Instantiate(template, ring);
        orb.GetComponent<UnitPartObject>()!.SetStatus((int)status.ShieldHp);
        orb.SetActive(true);
        isNeedToRefreshShield = true;
    }

    /// <summary>The active orb with the least strength left; the first in child order on ties.</summary>
    private static UnitPartObject? WeakestOrb(Transform ring)
    {
        UnitPartObject? weakest = null;
        for (int i = 0; i < ring.ChildCount; i++)
        {
            var child = ring.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<UnitPartObject>() is not { } orb) continue;
            if (weakest is null || orb.hp < weakest.hp) weakest = orb;
        }
        return weakest;
    }
}
