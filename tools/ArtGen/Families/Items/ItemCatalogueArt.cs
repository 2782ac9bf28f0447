/*
 * Holds the fixed table of looks from which the item icons are drawn. One method per kind hands
 * ItemArt.Series a kind string, a draw function and six pairs of a title and a look record, and
 * All joins the results into one list. ItemIconFamily turns each entry of All into a sprite, and
 * ItemShelfSample lays the same entries out in slots. The order of the Concat calls also sets the
 * order of that sample's rows. The small helpers at the end turn 24-bit RGB numbers into materials
 * and opaque colours.
 */
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Items;

/// <summary>
/// Every catalogue item's look, kind by kind in catalogue order. Along each kind the items grow
/// grander: richer materials, more fittings, then a halo and twinkles.
/// </summary>
public static class ItemCatalogueArt
{
    /// <summary>
    /// Filled once by the static initializer and kept as a list, so the Concat chain is not walked
    /// again on each read. The initializer reads no other field of this class, so it does not
    /// matter where in the class it stands.
    /// </summary>
    public static IReadOnlyList<ItemArt> All { get; } = Weapons()
        .Concat(MagicBalls())
        .Concat(Pets())
        .Concat(Armors())
        .Concat(Shields())
        .Concat(Shoes())
        .ToList();

    /// <summary>
    /// Only the first staff is gnarled, and it alone has neither wrap nor metal; the later five set
    /// both. A null colour in the last argument goes with a plainer item, and the three grandest
    /// give a colour there.
    /// </summary>
    private static IEnumerable<ItemArt> Weapons() => ItemArt.Series<StaffLook>(
        "weapon",
        StaffIcon.Draw,
        ("Wooden Staff", new(1.0f, 0.17f, M(0x9A6A3E), Gnarled: true, Wrap: null, Metal: null, StaffHead.Knob, M(0x7CCB5A), Grandeur.None)),
        ("Apprentice Wand", new(0.74f, 0.14f, M(0xF1E6CF), Gnarled: false, Wrap: M(0x5B6EC8), Metal: Palette.Gold, StaffHead.Star, M(0xFFD63A), new(null, 1))),
        ("Crystal Staff", new(1.0f, 0.15f, M(0x7A5234), Gnarled: false, Wrap: Palette.Leather, Metal: Palette.Steel, StaffHead.Crystal, M(0xA66BFF), new(null, 1))),
        ("Ember Rod", new(0.95f, 0.16f, M(0x4A4452), Gnarled: false, Wrap: M(0x8E2E2E), Metal: M(0xC9803A), StaffHead.Ember, M(0xFF6A2A), new(C(0xFF8A3A), 1))),
        ("Frost Scepter", new(0.95f, 0.15f, M(0xC8D4E6), Gnarled: false, Wrap: M(0x3C64B4), Metal: Palette.Steel, StaffHead.Frost, M(0x7FE8FF), new(C(0x8FE8FF), 2))),
        ("Starfall Staff", new(1.0f, 0.16f, M(0x2F3F8F), Gnarled: false, Wrap: M(0x6A4CC8), Metal: Palette.Gold, StaffHead.Starfall, M(0xFFF0A0), new(C(0xB48CFF), 3))));

    /// <summary>
    /// The rows follow OrbLook's order: surface, heart, inner light, cradle, grandeur. The black
    /// inner light of the Pebble Orb has no effect, because OrbIcon does not read InnerLight for a
    /// Stone heart. Cradles go from none to steel to gold, two orbs each.
    /// </summary>
    private static IEnumerable<ItemArt> MagicBalls() => ItemArt.Series<OrbLook>(
        "magicball",
        OrbIcon.Draw,
        ("Pebble Orb", new(M(0x9A9AA2), OrbHeart.Stone, C(0x000000), Cradle: null, Grandeur.None)),
        ("Glow Orb", new(M(0xD9E86A), OrbHeart.Glow, C(0xFFFDE0), Cradle: null, new(C(0xF0F08A), 0))),
        ("Spark Orb", new(M(0x4A8CFF), OrbHeart.Spark, C(0xBFE6FF), Cradle: Palette.Steel, new(null, 1))),
        ("Frost Orb", new(M(0x8FDCF5), OrbHeart.Frost, C(0xFFFFFF), Cradle: Palette.Steel, new(C(0xBFF4FF), 1))),
        ("Flame Orb", new(M(0xFF6A2E), OrbHeart.Flame, C(0xFFE07A), Cradle: Palette.Gold, new(C(0xFF9A4A), 2))),
        ("Void Orb", new(M(0x3A1E66), OrbHeart.Void, C(0xB46CFF), Cradle: Palette.Gold, new(C(0xA66BFF), 3))));

    /// <summary>
    /// This kind's string is "pet", but its looks are bows and BowIcon draws them. An arrow is
    /// optional: null leaves it unset, as on three of the six.
    /// </summary>
    private static IEnumerable<ItemArt> Pets() => ItemArt.Series<BowLook>(
        "pet",
        BowIcon.Draw,
        ("Little Bow", new(M(0xC08A55), Recurve: false, 0.12f, C(0xF3E6C8), Palette.Leather, BowTips.Plain, Arrow: null, Wings: false, Grandeur.None)),
        ("Hunter's Bow", new(M(0x7A4A2C), Recurve: true, 0.14f, C(0xF3E6C8), M(0x4A6B3A), BowTips.Caps, Arrow: M(0x5FAE4A), Wings: false, Grandeur.None)),
        ("Fairy Bow", new(M(0xBDF2D5), Recurve: false, 0.12f, C(0xFFFFFF), M(0xFF9FD0), BowTips.Leaves, Arrow: null, Wings: true, new(null, 2))),
        ("Thorn Bow", new(M(0x3E7A3A), Recurve: true, 0.14f, C(0xD9F2B0), M(0x5A3A28), BowTips.Thorns, Arrow: null, Wings: false, new(null, 1))),
        ("Storm Bow", new(M(0x5A7FB8), Recurve: true, 0.15f, C(0xBFF4FF), M(0x2E3766), BowTips.Bolts, Arrow: M(0xFFE45A), Wings: false, new(C(0x8FCBFF), 2))),
        ("Moon Bow", new(M(0xE6ECFA), Recurve: false, 0.2f, C(0xBFE6FF), Palette.Gold, BowTips.Moon, Arrow: M(0xBFE6FF), Wings: false, new(C(0x9FC8FF), 3))));

    /// <summary>
    /// Belt and Gem are optional and null when absent: the Leather Vest has no belt, and the Dragon
    /// Mail alone sets a gem.
    /// </summary>
    private static IEnumerable<ItemArt> Armors() => ItemArt.Series<ArmorLook>(
        "armor",
        ArmorIcon.Draw,
        ("Cloth Tunic", new(M(0x9DBF72), M(0xE8D8B0), ArmorWeave.Cloth, Sleeves: true, Pauldron.None, Belt: M(0x8A6A48), Gem: null, Grandeur.None)),
        ("Leather Vest", new(Palette.Leather, M(0xC9A15A), ArmorWeave.Leather, Sleeves: false, Pauldron.None, Belt: null, Gem: null, Grandeur.None)),
        ("Chain Mail", new(M(0xA9B2C2), Palette.Steel, ArmorWeave.Rings, Sleeves: true, Pauldron.Small, Belt: Palette.Leather, Gem: null, Grandeur.None)),
        ("Scale Armor", new(M(0x3FA59A), M(0xD9A441), ArmorWeave.Scales, Sleeves: false, Pauldron.Small, Belt: M(0x5A3A28), Gem: null, new(null, 1))),
        ("Knight Plate", new(M(0x8FB0E0), Palette.Gold, ArmorWeave.Plates, Sleeves: false, Pauldron.Large, Belt: M(0xB8384A), Gem: null, new(C(0xDDE8FF), 2))),
        ("Dragon Mail", new(M(0xC0343F), Palette.Gold, ArmorWeave.Dragon, Sleeves: false, Pauldron.Spiked, Belt: M(0x3A2433), Gem: M(0xFF9A2E), new(C(0xFF7A3A), 3))));

    /// <summary>
    /// The first material is the rim and the second the face, so swapping them still compiles but
    /// turns the shield's colours inside out. The rim also colours the rivets and the Bands badge,
    /// as on the Iron Shield. Only the Aegis has wings.
    /// </summary>
    private static IEnumerable<ItemArt> Shields() => ItemArt.Series<ShieldLook>(
        "shield",
        ShieldIcon.Draw,
        ("Wooden Buckler", new(ShieldForm.Round, M(0x8C94A8), M(0xB07A48), ShieldBadge.Planks, Rivets: false, Wings: false, Grandeur.None)),
        ("Iron Shield", new(ShieldForm.Heater, M(0x7E8799), M(0xAAB4C6), ShieldBadge.Bands, Rivets: true, Wings: false, Grandeur.None)),
        ("Tower Shield", new(ShieldForm.Tower, Palette.Steel, M(0x3A64C8), ShieldBadge.Stripe, Rivets: true, Wings: false, new(null, 1))),
        ("Crystal Shield", new(ShieldForm.Kite, M(0xDDE5F2), M(0x6FE0F0), ShieldBadge.Facets, Rivets: false, Wings: false, new(C(0xA8F4FF), 1))),
        ("Flame Guard", new(ShieldForm.Flame, Palette.Gold, M(0x9E2F3A), ShieldBadge.Flame, Rivets: false, Wings: false, new(C(0xFF8A3A), 2))),
        ("Aegis", new(ShieldForm.Aegis, Palette.Gold, M(0xF1F5FF), ShieldBadge.Sun, Rivets: false, Wings: true, new(C(0xFFE38A), 3))));

    /// <summary>
    /// The leading number is the shaft height, which ShoeIcon subtracts from 0.22 to place the top
    /// of the upper: 0.5 puts it at -0.28, higher on the icon. Sandals set Straps, and that path in
    /// ShoeIcon draws no cuff or stripe, so both are null there.
    /// </summary>
    private static IEnumerable<ItemArt> Shoes() => ItemArt.Series<ShoeLook>(
        "shose",
        ShoeIcon.Draw,
        ("Worn Sandals", new(0f, M(0xB88A5A), M(0x7A5234), Cuff: null, Straps: true, Stripe: null, Wings: false, ShoeTrail.None, Grandeur.None)),
        ("Leather Boots", new(0.5f, Palette.Leather, M(0x4A3428), Cuff: M(0xC99A66), Straps: false, Stripe: null, Wings: false, ShoeTrail.None, Grandeur.None)),
        ("Swift Shoes", new(0.05f, M(0x4FC46A), Palette.White, Cuff: null, Straps: false, Stripe: Palette.White, Wings: false, ShoeTrail.Speed, new(null, 1))),
        ("Winged Boots", new(0.45f, M(0x7FB8F0), M(0x3A4A78), Cuff: Palette.Gold, Straps: false, Stripe: null, Wings: true, ShoeTrail.None, new(null, 1))),
        ("Shadow Steps", new(0.38f, M(0x4A3A78), M(0x231D35), Cuff: Palette.Steel, Straps: false, Stripe: M(0x9A6BFF), Wings: false, ShoeTrail.Smoke, new(C(0x9A6BFF), 2))),
        ("Comet Boots", new(0.48f, M(0xFFB23A), M(0x8E2E2E), Cuff: M(0xE9505C), Straps: false, Stripe: M(0xFFF0A0), Wings: false, ShoeTrail.Comet, new(C(0xFF9A4A), 3))));

    /// <summary>
    /// Gives the table's own materials the same light, shade and outline amounts, so they differ by
    /// base colour alone. Changing a number here changes them all, but not the ones taken from
    /// Palette.
    /// </summary>
    private static Material M(uint rgb) => Material.Of(rgb, light: 0.4f, shade: 0.2f, outline: 0.55f);

    /// <summary>
    /// SKColor reads the number as alpha, red, green, blue, so the top byte is set to make the
    /// colour opaque: 0xFF8A3A becomes 0xFFFF8A3A.
    /// </summary>
    private static SKColor C(uint rgb) => new(0xFF000000 | rgb);
}
