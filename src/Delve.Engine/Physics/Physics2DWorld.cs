namespace Delve.Engine;

// Stand-in until 2D physics lands.
public sealed class Physics2DWorld
{
    public Physics2DWorld(World world) { }
    internal void Step() { }
}

public abstract class Collider2D : Component { }

public sealed class Collision2D { }
