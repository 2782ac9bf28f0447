using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>Lays the active children of a world object out in one row from its origin, a cell apart.</summary>
public sealed class SpriteGrid : Component
{
    public float cellWidth = 20f;

    public void Reposition()
    {
        int placed = 0;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.GameObject.ActiveSelf) continue;
            child.LocalPosition = new Vector3(placed * cellWidth, 0f, child.LocalPosition.Z);
            placed++;
        }
    }
}
