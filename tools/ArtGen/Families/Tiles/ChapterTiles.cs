using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>One kind of detail and how many of it a cell gets.</summary>
public sealed record DetailStep(GroundDetail Paint, int Count);

/// <summary>Extra dressing drawn over a raised wall block or a bridge deck.</summary>
public delegate void CellTrim(SKCanvas canvas, IsoCell cell, ChapterPalette palette, Dice dice);

/// <summary>
/// What each chapter's floor is made of: its colours, the details of its three ground variants
/// (the first nearly plain, so the floor stays calm), how its walls and its bridge are dressed, and
/// whether light shows between the bridge boards.
/// </summary>
public sealed record ChapterTiles(ChapterPalette Palette, IReadOnlyList<IReadOnlyList<DetailStep>> Grounds, CellTrim Wall, CellTrim Bridge, bool BridgeGlowsBelow = false)
{
    public static IReadOnlyList<ChapterTiles> All { get; } = new[]
    {
        new ChapterTiles(
            ChapterPalette.All[0],
            Variants(
                Steps((GroundDetails.Specks, 7)),
                Steps((GroundDetails.Specks, 4), (GroundDetails.Moss, 2), (GroundDetails.Pebbles, 2)),
                Steps((GroundDetails.Cracks, 1), (GroundDetails.Moss, 1), (GroundDetails.Flowers, 5))),
            WallTrims.Moss,
            BridgeTrims.Moss),
        new ChapterTiles(
            ChapterPalette.All[1],
            Variants(
                Steps((GroundDetails.Specks, 8)),
                Steps((GroundDetails.Specks, 4), (GroundDetails.Cracks, 2), (GroundDetails.Pebbles, 3)),
                Steps((GroundDetails.Pebbles, 2), (GroundDetails.Crystals, 1))),
            WallTrims.Props,
            BridgeTrims.IronBands),
        new ChapterTiles(
            ChapterPalette.All[2],
            Variants(
                Steps((GroundDetails.Glints, 1)),
                Steps((GroundDetails.Cracks, 2), (GroundDetails.Glints, 2)),
                Steps((GroundDetails.Snow, 2), (GroundDetails.Glints, 1))),
            WallTrims.Snow,
            BridgeTrims.Snow),
        new ChapterTiles(
            ChapterPalette.All[3],
            Variants(
                Steps((GroundDetails.Specks, 8)),
                Steps((GroundDetails.Specks, 4), (GroundDetails.Spores, 6)),
                Steps((GroundDetails.Spores, 3), (GroundDetails.Mushrooms, 2))),
            WallTrims.Fungus,
            BridgeTrims.Fungus,
            BridgeGlowsBelow: true),
        new ChapterTiles(
            ChapterPalette.All[4],
            Variants(
                Steps((GroundDetails.Specks, 8)),
                Steps((GroundDetails.GlowingCracks, 2)),
                Steps((GroundDetails.Pebbles, 2), (GroundDetails.Embers, 5))),
            WallTrims.Magma,
            BridgeTrims.Embers,
            BridgeGlowsBelow: true),
        new ChapterTiles(
            ChapterPalette.All[5],
            Variants(
                Steps((GroundDetails.Flagstones, 0), (GroundDetails.Specks, 4)),
                Steps((GroundDetails.Flagstones, 0), (GroundDetails.Puddles, 1)),
                Steps((GroundDetails.Flagstones, 0), (GroundDetails.GoldInlay, 0), (GroundDetails.Cracks, 1))),
            WallTrims.Masonry,
            BridgeTrims.GoldNails),
        new ChapterTiles(
            ChapterPalette.All[6],
            Variants(
                Steps((GroundDetails.Specks, 8)),
                Steps((GroundDetails.Veins, 2)),
                Steps((GroundDetails.Veins, 1), (GroundDetails.Crystals, 1))),
            WallTrims.Crystals,
            BridgeTrims.Runes,
            BridgeGlowsBelow: true),
    };

    /// <summary>
    /// The arena floors keep the chapter's plain variant and add light from below: drifting motes, then a rune
    /// over a charged crack, then the broad heart of the hall, worn by the fights, with a single mote.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<DetailStep>> ArenaGrounds => Variants(
        Grounds[0].Append(new DetailStep(GroundDetails.Embers, 3)).ToArray(),
        Grounds[0].Append(new DetailStep(GroundDetails.GlowingCracks, 1)).Append(new DetailStep(GroundDetails.Rune, 8)).ToArray(),
        Grounds[0].Append(new DetailStep(GroundDetails.Cracks, 1)).Append(new DetailStep(GroundDetails.Embers, 1)).ToArray());

    private static IReadOnlyList<IReadOnlyList<DetailStep>> Variants(params IReadOnlyList<DetailStep>[] variants) => variants;

    private static IReadOnlyList<DetailStep> Steps(params (GroundDetail Paint, int Count)[] steps)
        => steps.Select(s => new DetailStep(s.Paint, s.Count)).ToArray();
}
