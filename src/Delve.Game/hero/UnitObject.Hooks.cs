namespace Delve.Game;

public sealed partial class UnitObject
{
    // The frame's calls into the effect manager, the monster list, the HUD and the portal. Those parts are
    // not in the play scene yet; each call below is where the hero hands over to them once they are.

    /// <summary>Dash trail: <see cref="EffectEntry.DashTrail"/> at the hero, no delay, no rotation.</summary>
    private void PlayDashTrail() { }

    /// <summary>Two main shots (<see cref="EffectEntry.MainShot"/>) from the side muzzles at the nearest monster within 600 units.</summary>
    private void FireMainShots() { }

    /// <summary>The sub-shot fan (<see cref="EffectEntry.SubShot"/>) along the burst direction, once more than one arrow is held.</summary>
    private void FireSubShots() { }
}
