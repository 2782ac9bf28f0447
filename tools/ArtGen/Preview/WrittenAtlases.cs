using Delve.ArtGen.Core;

namespace Delve.ArtGen.Preview;

/// <summary>
/// The atlases already written in this run, so a later atlas's mock-up can stand its sprites on
/// the tiles beside the hero, as the game does.
/// </summary>
public static class WrittenAtlases
{
    private static readonly Dictionary<string, AtlasPainter> Painters = new(StringComparer.Ordinal);

    public static void Remember(Atlas atlas, RgbaImage writtenPage) => Painters[atlas.Name] = new AtlasPainter(atlas, writtenPage);

    /// <summary>The painter of an atlas written earlier in the run; the catalogue lists atlases in the order they are made.</summary>
    public static AtlasPainter Of(string atlas)
        => Painters.TryGetValue(atlas, out var painter) ? painter : throw new InvalidOperationException($"the atlas '{atlas}' is made after the mock-up that shows it");
}
