namespace Delve.ArtGen.Core;

/// <summary>Where one sprite sits on its atlas page (x, y is its top-left in the PNG).</summary>
public sealed record AtlasEntry(Sprite Sprite, int X, int Y);

/// <summary>A packed atlas page and the sprites on it, sorted by name.</summary>
public sealed record Atlas(string Name, RgbaImage Page, IReadOnlyList<AtlasEntry> Entries)
{
    public string TextureFile => Name + ".png";

    public string IndexFile => Name + ".json";
}
