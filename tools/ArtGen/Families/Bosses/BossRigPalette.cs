using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Bosses;

/// <summary>The rigged bosses' colours, each from its chapter: sunken aqua and gold, magma ember, abyss violet.</summary>
public static class BossRigPalette
{
    public const float Line = 3.5f;

    // The Drowned King: sea-green robes, pale drowned skin, a gold crown.
    public static readonly Material Robe = Material.Of(0x2E8C8A, light: 0.32f, shade: 0.24f, outline: 0.58f);
    public static readonly Material RobeTrim = Material.Of(0xF2C64B, light: 0.45f, shade: 0.18f, outline: 0.55f);
    public static readonly Material Skin = Material.Of(0x9FD3C8, light: 0.40f, shade: 0.20f, outline: 0.55f);
    public static readonly Material Beard = Material.Of(0xDDEEEA, light: 0.5f, shade: 0.16f, outline: 0.5f);
    public static readonly Material Crown = Material.Of(0xF2C64B, light: 0.5f, shade: 0.2f, outline: 0.55f);
    public static readonly Material Jewel = Material.Of(0x4FD6CF, light: 0.55f, shade: 0.2f, outline: 0.55f);
    public static readonly Material Shaft = Material.Of(0x8A7550, light: 0.3f, shade: 0.2f, outline: 0.55f);

    // The Cinder Ram: basalt hide with ember cracks, bone horns.
    public static readonly Material Hide = Material.Of(0x5A4A4C, light: 0.28f, shade: 0.24f, outline: 0.6f);
    public static readonly Material Fleece = Material.Of(0x7A6A66, light: 0.35f, shade: 0.2f, outline: 0.55f);
    public static readonly Material Horn = Material.Of(0xE8D8BE, light: 0.45f, shade: 0.22f, outline: 0.6f);
    public static readonly SKColor Ember = new(0xFF, 0x6A, 0x2A);
    public static readonly SKColor EmberLight = new(0xFF, 0xD2, 0x4A);

    // The Hollow Core: a violet heart in a cracked black shell.
    public static readonly Material Core = Material.Of(0xB66CFF, light: 0.55f, shade: 0.2f, outline: 0.5f);
    public static readonly Material Shell = Material.Of(0x3A2E55, light: 0.3f, shade: 0.25f, outline: 0.6f);
    public static readonly Material Shard = Material.Of(0xFFB9E2, light: 0.5f, shade: 0.25f, outline: 0.58f);
    public static readonly SKColor Void = new(0xA9, 0x5C, 0xFF);
}
