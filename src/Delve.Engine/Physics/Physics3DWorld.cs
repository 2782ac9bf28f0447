namespace Delve.Engine;

// Stand-in until the box cast lands.
public sealed class Physics3DWorld { }
