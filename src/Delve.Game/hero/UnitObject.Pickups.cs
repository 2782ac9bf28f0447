using Delve.Engine;

namespace Delve.Game;

public sealed partial class UnitObject
{
    /// <summary>Most shield orbs the ring holds at once.</summary>
    public const int MaxShieldOrbs = 4;

    /// <summary>
    /// A shield pick-up: a new orb on the shield ring, cloned from its hidden template, while fewer than
    /// four are there; a dead hero gets none. The hidden template counts among the ring's children.
    /// </summary>
    public void GetShield()
    {
        if (isDead || shieldSprite.Count == 0 || !shieldSprite[0].Alive()) return;
        var template = shieldSprite[0].GameObject;
        var ring = template.Transform.Parent;
        if (ring is null) return;
        int orbs = Math.Max(1, ring.ChildCount - 1);
        // A full ring refills its weakest orb, which needs the orbs' own strength.
        if (orbs >= MaxShieldOrbs) return;
        var orb = EngineObject.Instantiate(template, ring);
        orb.SetActive(true);
        isNeedToRefreshShield = true;
    }
}
