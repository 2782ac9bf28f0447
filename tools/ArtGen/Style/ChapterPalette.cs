using SkiaSharp;

namespace Delve.ArtGen.Style;

/// <summary>
/// The colours of one chapter's cave: its floor, the rock of its ledges and walls, the bridge
/// timber, the stone path, the void around the cave, the tint of the second ground layer and two
/// accents for the things that glow or bloom there.
/// </summary>
public sealed record ChapterPalette(
    int Number,
    string Theme,
    Material Ground,
    Material Rock,
    Material WallTop,
    Material Timber,
    Material Way,
    SKColor Void,
    SKColor Tint,
    SKColor Accent,
    SKColor Accent2)
{
    /// <summary>The seven chapters in order, 1 to 7.</summary>
    public static IReadOnlyList<ChapterPalette> All { get; } = new[]
    {
        new ChapterPalette(
            1, "mossy grotto",
            Ground: Of(0x82927A), Rock: Of(0x55624F), WallTop: Of(0x6F7E68), Timber: Of(0x9C7650), Way: Of(0xAFB39C),
            Void: Hex(0x111A16), Tint: Hex(0xE4EFD8), Accent: Hex(0x8EDB5A), Accent2: Hex(0xF6D25C)),
        new ChapterPalette(
            2, "amber mine",
            Ground: Of(0xC39452), Rock: Of(0x7C5631), WallTop: Of(0xA77A44), Timber: Of(0x8E5C33), Way: Of(0xD8B57A),
            Void: Hex(0x1C130C), Tint: Hex(0xF5E6CE), Accent: Hex(0xFFB43A), Accent2: Hex(0xFF7A2E)),
        new ChapterPalette(
            3, "frost hollow",
            Ground: Of(0xB8D6EA, light: 0.45f), Rock: Of(0x6E92B6), WallTop: Of(0xD6E8F5, light: 0.5f), Timber: Of(0x8F7C6C), Way: Of(0xE2EEF7, light: 0.5f),
            Void: Hex(0x0D1726), Tint: Hex(0xE2EEFF), Accent: Hex(0x5FE3F0), Accent2: Hex(0xFFFFFF)),
        new ChapterPalette(
            4, "fungal depths",
            Ground: Of(0x33625F), Rock: Of(0x1E3D3F), WallTop: Of(0x2A5250), Timber: Of(0x5E4C6E), Way: Of(0x467A76),
            Void: Hex(0x091316), Tint: Hex(0xCFE8E4), Accent: Hex(0xB66CFF), Accent2: Hex(0xFF5FCB)),
        new ChapterPalette(
            5, "magma caverns",
            Ground: Of(0x4D4649), Rock: Of(0x2E2729), WallTop: Of(0x3E3739), Timber: Of(0x5C3E30), Way: Of(0x6E5E5A),
            Void: Hex(0x170908), Tint: Hex(0xEFDED8), Accent: Hex(0xFF5A2A), Accent2: Hex(0xFFD24A)),
        new ChapterPalette(
            6, "sunken ruins",
            Ground: Of(0xBBA783), Rock: Of(0x6F6350), WallTop: Of(0xA9966F), Timber: Of(0x7F6A4D), Way: Of(0xD0BF98),
            Void: Hex(0x0A191D), Tint: Hex(0xDDEEEA), Accent: Hex(0x4FD6CF), Accent2: Hex(0xF2C64B)),
        new ChapterPalette(
            7, "the abyss",
            Ground: Of(0x3D3354), Rock: Of(0x231D35), WallTop: Of(0x302844), Timber: Of(0x4B3B60), Way: Of(0x554A76),
            Void: Hex(0x07050D), Tint: Hex(0xE6DAF6), Accent: Hex(0xA95CFF), Accent2: Hex(0xFFB9E2)),
    };

    /// <summary>The same chapter made darker and heavier for its boss arena.</summary>
    public ChapterPalette Arena() => this with
    {
        Ground = Ground.Deeper(0.30f),
        Rock = Rock.Deeper(0.30f),
        WallTop = WallTop.Deeper(0.32f),
        Void = ColorMath.Mix(Void, SKColors.Black, 0.35f),
    };

    // Floors are lit gently: a strong top-left light on every cell would quilt the floor.
    private static Material Of(uint rgb, float light = 0.30f) => Material.Of(rgb, light: light, shade: 0.22f, outline: 0.55f);

    private static SKColor Hex(uint rgb) => new(0xFF000000 | rgb);
}
