using Delve.Engine;

namespace Delve.Game;

/// <summary>A passive obstacle standing on its own floor tile at the cave's edge.</summary>
public class Obstacle : Component
{
    public GameObject? sizeAnchor;
    public float size = 20f;
}
