using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>
/// The colours of one chapter's monsters: the skin, the harder hide (shells, stone, robes), the
/// glowing mark (gems, crystals, eyes of casters) and the chapter's crest. Bodies are brighter and
/// more saturated than the chapter's floor and ringed by a dark outline, so they stand out by
/// brightness as well as hue.
/// </summary>
public sealed record MonsterPalette(int Chapter, Material Skin, Material Hide, Material Mark, Crest Crest)
{
    /// <summary>The wind-up light: the same warm colours in every chapter, so a coming attack always reads the same.</summary>
    public static readonly SKColor WindupCore = new(0xFF, 0xF6, 0xD2);
    public static readonly SKColor WindupEdge = new(0xFF, 0xC2, 0x52);
    public static readonly SKColor WindupHalo = new(0xFF, 0x8C, 0x2E);

    public static readonly Material Eye = Material.Of(0xFBFBFF, light: 0.5f, shade: 0.08f, outline: 0.7f);
    public static readonly SKColor Pupil = new(0x24, 0x1C, 0x3A);
    public static readonly Material Stone = Material.Of(0x9A9AA2, light: 0.35f, shade: 0.25f, outline: 0.55f);
    public static readonly Material Gold = Palette.Gold;

    public static IReadOnlyList<MonsterPalette> All { get; } = new[]
    {
        new MonsterPalette(1, Body(0x9CE063), Body(0x8A6A48), Body(0xF6D25C), Crest.Sprout),
        new MonsterPalette(2, Body(0xE8743C), Body(0x5E3D28), Body(0xFFC43A), Crest.Shard),
        new MonsterPalette(3, Body(0x58C2EC), Body(0x3B5894), Body(0xEAFBFF), Crest.Spikes),
        new MonsterPalette(4, Body(0xC07CFF), Body(0x6A4FA8), Body(0xFF6FD2), Crest.Cap),
        new MonsterPalette(5, Body(0xFF7638), Body(0x7A5448), Body(0xFFD84E), Crest.Horns),
        new MonsterPalette(6, Body(0x46CBB8), Body(0x2D5870), Body(0xF2C64B), Crest.Fin),
        new MonsterPalette(7, Body(0xFFAEDD), Body(0x7446B8), Body(0xB978FF), Crest.Crystal),
    };

    public static MonsterPalette Of(int chapter) => All[chapter - 1];

    private static Material Body(uint rgb) => Material.Of(rgb, light: 0.38f, shade: 0.20f, outline: 0.62f);
}
