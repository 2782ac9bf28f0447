using Delve.Engine;

namespace Delve.Game.Tests;

/// <summary>Runs test code inside a frame's update, where game code makes its requests.</summary>
internal sealed class FrameHook : Component
{
    public Action? OnUpdate;

    protected override void Update()
    {
        var a = OnUpdate;
        OnUpdate = null;
        a?.Invoke();
    }

    public static FrameHook In(GameTestWorld w) => new GameObject("hook").AddComponent<FrameHook>();
}
