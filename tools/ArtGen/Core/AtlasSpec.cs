namespace Delve.ArtGen.Core;

/// <summary>One atlas to produce: its file name and the families drawn onto it.</summary>
public sealed record AtlasSpec(string Name, IReadOnlyList<ISpriteFamily> Families)
{
    public IReadOnlyList<Sprite> BuildSprites()
    {
        var sprites = Families.SelectMany(f => f.Build()).ToList();
        AtlasChecks.CheckSprites(sprites);
        return sprites;
    }
}
