using Delve.ArtGen.Preview;

namespace Delve.ArtGen.Core;

/// <summary>One atlas to produce: its file name, the families drawn onto it and an optional mock-up for its preview.</summary>
public sealed record AtlasPlan(string Name, IReadOnlyList<ISpriteFamily> Families, ISamplePreview? Sample = null)
{
    public IReadOnlyList<Sprite> BuildSprites()
    {
        var sprites = Families.SelectMany(f => f.Build()).ToList();
        AtlasChecks.CheckSprites(sprites);
        return sprites;
    }
}
