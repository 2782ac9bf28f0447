namespace Delve.ArtGen.Style;

/// <summary>
/// The hero's colours: a red hood and cape over a blue tunic, so the little figure stands out
/// on every chapter's floor, warm against cool grounds and cool against warm ones.
/// </summary>
public static class HeroPalette
{
    public static readonly Material Tunic = Material.Of(0x3E7BE0, light: 0.35f, shade: 0.18f, outline: 0.58f);
    public static readonly Material Trousers = Material.Of(0x2E3766, light: 0.2f, shade: 0.15f, outline: 0.5f);
    public static readonly Material Boots = Material.Of(0x6E4530, light: 0.3f, shade: 0.2f, outline: 0.55f);
    public static readonly Material Belt = Material.Of(0x7A4A2C, light: 0.3f, shade: 0.2f, outline: 0.55f);
    public static readonly Material Hood = Material.Of(0xD8454F, light: 0.35f, shade: 0.18f, outline: 0.58f);
    public static readonly Material Lining = Material.Of(0x9E2F45, light: 0.2f, shade: 0.2f, outline: 0.55f);
    public static readonly Material Skin = Material.Of(0xFFD9B8, light: 0.5f, shade: 0.12f, outline: 0.5f);
    public static readonly Material Hair = Material.Of(0x8A4E2E, light: 0.35f, shade: 0.2f, outline: 0.5f);
    public static readonly Material Glove = Material.Of(0xB07A4E, light: 0.35f, shade: 0.18f, outline: 0.58f);
    public static readonly Material Collar = Material.Of(0xF3E6C8, light: 0.5f, shade: 0.12f, outline: 0.5f);
    public static readonly Material Eye = Material.Of(0x1F2246, light: 0.15f, shade: 0.1f, outline: 0.3f);

    /// <summary>Outline width of world pictures at 2x: about one world unit.</summary>
    public const float Outline = 2.2f;
}
