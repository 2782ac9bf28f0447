namespace Delve.Engine;

// Stand-in until the UI toolkit lands.
public sealed class UiSystem
{
    public UiSystem(World world) { }
    internal void ProcessPointers() { }
}

public sealed class ImmediateGui
{
    public ImmediateGui(World world) { }
    internal void Run() { }
}
