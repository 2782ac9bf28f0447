namespace Delve.Engine;

// Stand-in until the input system lands.
public sealed class InputState
{
    internal void BeginFrame(World world) { }
    internal void EndFrame() { }
}
