using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;
using static Delve.ArtGen.Families.Tiles.ObstacleShapes;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>
/// The things standing at each cave's edge, three per chapter (tiles/ch&lt;n&gt;_obstacle_0 .. _2), each
/// 64 x 72 units with its foot 6 units above the picture's bottom, where the game puts its cell's centre.
/// Rocks and stumps in the grotto, amber and timber in the mine, ice and snow in the hollow, toadstools in
/// the depths, basalt and charred bones in the magma, columns in the ruins, crystals and bones in the abyss.
/// </summary>
public sealed class ObstacleFamily : ISpriteFamily
{
    public const int Width = 128;
    public const int Height = 144;
    private static readonly SKPoint Feet = new(Width / 2f, Height - 12f);

    private static readonly ObstaclePaint[][] Looks =
    [
        [Boulder(86f, Moss), Stump(p => Material.Of(ColorMath.Mix(p.Accent, p.Ground.Base, 0.35f), light: 0.4f)), Boulder(64f, Moss)],
        [Crystals(p => p.Accent, 3), Stump(_ => null), Boulder(80f, GlowingSeams)],
        [Crystals(p => p.Accent, 4), Boulder(84f, Snow), Bones(p => p.Accent)],
        [Toadstools(tallFirst: true), Toadstools(tallFirst: false), Boulder(76f, GlowingSeams)],
        [Boulder(84f, GlowingSeams), Crystals(p => ColorMath.Mix(p.Rock.Base, p.Accent, 0.35f), 3), Bones(p => p.Accent2)],
        [Column(58f), Column(30f), Boulder(80f, Puddle)],
        [Crystals(p => p.Accent, 5), Boulder(82f, GlowingSeams), Bones(p => p.Accent2)],
    ];

    public IEnumerable<Sprite> Build()
    {
        foreach (var palette in ChapterPalette.All)
        {
            var looks = Looks[palette.Number - 1];
            for (int v = 0; v < looks.Length; v++)
            {
                string name = $"tiles/ch{palette.Number}_obstacle_{v}";
                var dice = Dice.For(name);
                var paint = looks[v];
                yield return WorldSprite.Of(name, Width, Height, Feet.X, Feet.Y, c => paint(c, palette, dice, Feet));
            }
        }
    }
}
