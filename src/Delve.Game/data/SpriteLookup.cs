using Delve.Engine;

namespace Delve.Game;

/// <summary>Pictures for world sprites by atlas name; a name the atlases lack still draws by name once art lands.</summary>
public static class SpriteLookup
{
    public static Sprite Get(string name, int width, int height, float pixelsPerUnit = 1f)
    {
        var world = World.CurrentOrNull;
        if (world is not null && SpriteLibrary.For(world).TryGet(name, out var sprite)) return sprite;
        return new Sprite(name, width, height) { PixelsPerUnit = pixelsPerUnit };
    }
}
