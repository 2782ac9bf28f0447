namespace Delve.Game;

public sealed partial class UnitObject
{
    // The frame's calls into the effect manager, the monster list, the HUD and the portal. Those parts are
    // not in the play scene yet; each call below is where the hero hands over to them once they are.

    /// <summary>
    /// Map clear and the step onto the next map. Returns whether the camera drifts to the portal this frame
    /// (then it does not follow the anchor). With no portal clearing, the drift time is reset.
    /// </summary>
    private bool CheckClear(float dt)
    {
        clearCoolTime = 1f;
        return false;
    }
}
