using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>A picture of the world map's things (portal, obstacles) from the "tiles" atlas at a fixed world size.</summary>
internal static class WorldPicture
{
    /// <summary>Things standing on the map sort with the hero and monsters, by depth.</summary>
    public const int StandingOrder = 10;

    public static SpriteRenderer Add(Transform parent, string name, string sprite, Vector2 size, Vector3 local, int order = StandingOrder, bool additive = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteLookup.Get(sprite, (int)size.X, (int)size.Y);
        r.Size = size;
        r.SortingOrder = order;
        r.Additive = additive;
        return r;
    }
}
