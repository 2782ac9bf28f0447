/*
 * Builds shared paint colours once, when the class is first used, as plain colours or as materials
 * whose light, shade and outline Material.Of derives from one base. Derivation goes through
 * ColorMath, which reads Highlight and Night back from this same class while it is still
 * initialising. Static fields initialise from top to bottom, so those two must stay above the
 * materials; a material placed before them would blend towards an unset colour. In each material
 * the fractions say how far the base moves towards Highlight for light, and towards Night for
 * shade and outline.
 */
using SkiaSharp;

namespace Delve.ArtGen.Style;

/// <summary>Every colour the pictures use, by role. Change a colour here and every family follows.</summary>
public static class Palette
{
    // The ends of every shade and highlight.
    public static readonly SKColor Night = new(0x1B, 0x16, 0x33);
    /// <summary>
    /// ColorMath.Lighten blends towards this, and the rims and gloss in Ink use it too, so a change
    /// here alters the derived light of materials in other palettes as well.
    /// </summary>
    public static readonly SKColor Highlight = new(0xFF, 0xFB, 0xF0);
    /// <summary>
    /// Ink.DropShadow replaces the alpha with its strength: 0.35 becomes round(89.25) = 89.
    /// Material derivation does not read this colour.
    /// </summary>
    public static readonly SKColor ShadowInk = new(0x12, 0x0E, 0x24);

    // Panels and backdrops.
    public static readonly Material Panel = Material.Of(0x4A5590, light: 0.22f, shade: 0.20f, outline: 0.55f);
    /// <summary>
    /// The small light and shade fractions keep the gradient nearly flat.
    /// </summary>
    public static readonly Material PanelInner = Material.Of(0x2E3766, light: 0.10f, shade: 0.12f, outline: 0.45f);
    /// <summary>
    /// Faded runs after the light, shade and outline are derived, so it changes only their alpha:
    /// 0.88 * 255 rounds to 224 for all four colours.
    /// </summary>
    public static readonly Material Toast = Material.Of(0x20243F, light: 0.10f, shade: 0.15f, outline: 0.40f).Faded(0.88f);
    public static readonly Material Ribbon = Material.Of(0xE9505C, light: 0.28f, shade: 0.18f, outline: 0.55f);
    public static readonly Material RibbonTail = Material.Of(0xB8384A, light: 0.15f, shade: 0.20f, outline: 0.50f);
    /// <summary>
    /// Keeps the same three fractions as Ribbon, so the two differ only through their base colour;
    /// RibbonLostTail pairs with RibbonTail in the same way. Change the fractions of a pair
    /// together to keep the shading alike.
    /// </summary>
    public static readonly Material RibbonLost = Material.Of(0x8A84AE, light: 0.28f, shade: 0.18f, outline: 0.55f);
    public static readonly Material RibbonLostTail = Material.Of(0x625C86, light: 0.15f, shade: 0.20f, outline: 0.50f);

    // Over the world: see-through so the cave shows behind the counters.
    public static readonly Material HudPill = Material.Of(0x141730, light: 0.10f, shade: 0.12f, outline: 0.30f).Faded(0.55f);

    // Buttons.
    public static readonly Material ButtonWarm = Material.Of(0xFFA62B, light: 0.38f, shade: 0.12f, outline: 0.52f);
    public static readonly Material ButtonCool = Material.Of(0x3AA4F2, light: 0.35f, shade: 0.14f, outline: 0.52f);
    /// <summary>
    /// The outline goes half way to Night: red 0xA3 = 163 moves towards 27 and lands on 95.
    /// </summary>
    public static readonly Material ButtonGrey = Material.Of(0xA3A8B6, light: 0.30f, shade: 0.14f, outline: 0.50f);
    public static readonly Material ButtonRound = Material.Of(0x6676C2, light: 0.30f, shade: 0.16f, outline: 0.55f);

    // Bars and frames. Tinted pictures are drawn light so a colour multiplies in cleanly.
    public static readonly Material BarTrack = Material.Of(0x1D2140, light: 0.08f, shade: 0.10f, outline: 0.35f);
    /// <summary>
    /// The light at 0.38 takes red from 114 towards 255, giving 168, and blue from 72 towards 240,
    /// giving 136, so the lit corner turns paler and warmer as well as brighter.
    /// </summary>
    public static readonly Material BarFill = Material.Of(0x72D448, light: 0.38f, shade: 0.15f, outline: 0.50f);
    /// <summary>
    /// Multiplying by a tint keeps about 95% of it in the base red channel (242 / 255), while the
    /// darker outline still comes out as a deeper tone of the same tint.
    /// </summary>
    public static readonly Material Tintable = Material.Of(0xF2F4F8, light: 0.6f, shade: 0.12f, outline: 0.42f);
    public static readonly Material GaugeFrame = Material.Of(0x2C2848, light: 0.18f, shade: 0.16f, outline: 0.45f);
    public static readonly Material BossFill = Material.Of(0xE8403C, light: 0.34f, shade: 0.16f, outline: 0.52f);
    public static readonly Material BossTrail = Material.Of(0xFFE0C6, light: 0.50f, shade: 0.10f, outline: 0.48f);
    public static readonly Material ExpFill = Material.Of(0x34D8B8, light: 0.40f, shade: 0.16f, outline: 0.52f);
    /// <summary>
    /// Red runs only from 215 in the light to 191 in the shade around a base of 205, so a tint
    /// stays almost even across the surface.
    /// </summary>
    public static readonly Material TintableInner = Material.Of(0xCDD2DE, light: 0.2f, shade: 0.08f, outline: 0.25f);

    // Icons.
    public static readonly Material Gold = Material.Of(0xFFC53A, light: 0.45f, shade: 0.18f, outline: 0.55f);
    public static readonly Material Gem = Material.Of(0xF0479B, light: 0.40f, shade: 0.20f, outline: 0.55f);
    public static readonly Material Heart = Material.Of(0xF2485A, light: 0.40f, shade: 0.16f, outline: 0.55f);
    public static readonly Material Star = Material.Of(0xFFD63A, light: 0.45f, shade: 0.14f, outline: 0.55f);
    /// <summary>
    /// An outline fraction of 0 would leave the outline equal to the base, so WithOutline supplies
    /// it instead. The result is paler than the body, unlike an outline darkened towards Night.
    /// </summary>
    public static readonly Material Empty = Material.Of(0x2A2F50, light: 0.10f, shade: 0.10f, outline: 0.0f).WithOutline(new SKColor(0x7A, 0x80, 0xA8));
    public static readonly Material Steel = Material.Of(0xB6BFD3, light: 0.45f, shade: 0.20f, outline: 0.60f);
    /// <summary>
    /// A pale base needs a large outline fraction to get a dark edge: red 243 ends at 103 with
    /// 0.65, but only at 135 with 0.50.
    /// </summary>
    public static readonly Material White = Material.Of(0xF3F5FA, light: 0.60f, shade: 0.10f, outline: 0.65f);
    public static readonly Material Danger = Material.Of(0xFF5F66, light: 0.35f, shade: 0.14f, outline: 0.55f);
    public static readonly Material Go = Material.Of(0x6CD24A, light: 0.38f, shade: 0.15f, outline: 0.55f);
    public static readonly Material Retry = Material.Of(0x45BDF5, light: 0.40f, shade: 0.16f, outline: 0.55f);
    public static readonly Material Roof = Material.Of(0xF06248, light: 0.36f, shade: 0.16f, outline: 0.55f);
    public static readonly Material Bone = Material.Of(0xF4EEDF, light: 0.55f, shade: 0.14f, outline: 0.64f);
    /// <summary>
    /// With light at 0 the Light colour equals the base, so the gradient stays flat up to its
    /// middle and only then darkens.
    /// </summary>
    public static readonly Material Keyhole = Material.Of(0x3A3556, light: 0.0f, shade: 0.1f, outline: 0.3f);

    // Play screen marks: a warm pointer to monsters out of view, the gold level badge and its light.
    public static readonly Material Pointer = Material.Of(0xFF5E2C, light: 0.40f, shade: 0.16f, outline: 0.58f);
    /// <summary>
    /// A plain colour, fully opaque, with no light, shade or outline derived from it.
    /// </summary>
    public static readonly SKColor PointerCore = new(0xFF, 0xE6, 0x8A);
    /// <summary>
    /// Shares its base value with Gold but is a separate entry, so recolouring one leaves the other
    /// as it was.
    /// </summary>
    public static readonly Material BadgeRim = Material.Of(0xFFC53A, light: 0.48f, shade: 0.18f, outline: 0.55f);
    public static readonly Material BadgeFace = Material.Of(0xD9801C, light: 0.22f, shade: 0.16f, outline: 0.50f);
    public static readonly SKColor Rays = new(0xFF, 0xE8, 0xA6);

    // Item kinds.
    public static readonly Material Blade = Material.Of(0xDDE5F2, light: 0.55f, shade: 0.18f, outline: 0.62f);
    public static readonly Material Leather = Material.Of(0xA86B43, light: 0.30f, shade: 0.18f, outline: 0.55f);
    public static readonly Material Orb = Material.Of(0x8B66FF, light: 0.40f, shade: 0.22f, outline: 0.55f);
    public static readonly Material Paw = Material.Of(0xF3A55B, light: 0.40f, shade: 0.16f, outline: 0.55f);
    public static readonly Material Plate = Material.Of(0x6F9EDD, light: 0.40f, shade: 0.20f, outline: 0.58f);
    public static readonly Material Crest = Material.Of(0xDA4E4E, light: 0.35f, shade: 0.18f, outline: 0.55f);
    public static readonly Material Feather = Material.Of(0xF5F7FC, light: 0.6f, shade: 0.14f, outline: 0.55f);

    // The stick floats over the world, so it is pale and see-through.
    public static readonly Material StickBase = Material.Of(0x1E2242, light: 0.10f, shade: 0.10f, outline: 0.2f).Faded(0.42f);
    /// <summary>
    /// Fading to 0.75 gives alpha 191. Ink.Raised scales its rim strength by the base alpha, so the
    /// rims weaken along with the surface.
    /// </summary>
    public static readonly Material StickRing = Material.Of(0xE8ECF8, light: 0.5f, shade: 0.15f, outline: 0.55f).Faded(0.75f);
    public static readonly Material StickKnob = Material.Of(0xEEF1FA, light: 0.6f, shade: 0.18f, outline: 0.55f);
}
