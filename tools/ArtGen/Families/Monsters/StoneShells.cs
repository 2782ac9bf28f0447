using Delve.ArtGen.Core;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>The stone shells, one per body size: a sealed monster shows the one that covers its height.</summary>
public sealed class StoneShells : ISpriteFamily
{
    private static readonly (string Name, float Size)[] Sizes = { ("small", 54f), ("medium", 68f), ("large", 90f) };

    public static string For(float bodySize) => $"monster/stone/{Sizes.First(s => s.Size >= bodySize + 6f || s == Sizes[^1]).Name}";

    public IEnumerable<Sprite> Build()
    {
        var shell = new StoneShellBody();
        return Sizes.SelectMany(s => MonsterSprites.Build($"monster/stone/{s.Name}", shell, MonsterPalette.Of(1), Crest.None, s.Size, Style.WorldScale.PixelsPerUnit, windup: false));
    }
}
