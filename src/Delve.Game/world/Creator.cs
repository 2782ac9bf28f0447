using Delve.Engine;

namespace Delve.Game;

/// <summary>Asks the host for the play scene's frame rate.</summary>
public class Creator : Component
{
    public const int FrameRate = 60;

    protected override void Awake() => GameObject.World!.Time.TargetFrameRate = FrameRate;
}
