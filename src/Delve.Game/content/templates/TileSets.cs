using Delve.Engine;
using static Delve.Game.TileMapObject;

namespace Delve.Game.Content;

/// <summary>
/// The caves of the seven chapters and their boss arenas, all made by one builder from a few numbers per
/// chapter. Every cave kind is a band of noise values: a cell takes the first band (narrowest first) that
/// its value reaches. Ground runs above the chapter's open threshold, with a rim variant just above it
/// and a centre variant deep inside the open blobs; a thin band of wall below it keeps obstacles off the
/// cave's lip; cells lower still stay empty void, where edge obstacles may stand.
/// </summary>
public static class TileSets
{
    public const int ChapterCount = 7;

    /// <summary>
    /// Maps per chapter after the empty starting cave. Ten maps of about a minute each make one phone
    /// session; the monster count (3-4 rising by one every five maps) grows by two over the chapter.
    /// </summary>
    public const int MapsPerChapter = 10;

    /// <summary>A boss halfway and a boss on the last map.</summary>
    public static readonly int[] BossMaps = [5, MapsPerChapter];

    // Bands relative to the open threshold.
    private const float MainAbove = 0.04f;
    private const float CentreAbove = 0.13f;
    private const float WallBelow = 0.05f;

    /// <summary>The numbers that make a chapter's caves: size, noise scale, open threshold and tint.</summary>
    private readonly record struct CaveStyle(int Width, int Height, float Modifier, float OpenThreshold, Color Tint);

    // Later chapters are larger and, from the third on, twistier (a larger noise scale cuts more pockets).
    private static readonly CaveStyle[] Chapters =
    [
        new(28, 28, 0.12f, 0.45f, new Color(0.86f, 0.96f, 0.84f)), // 1 mossy grotto
        new(30, 30, 0.13f, 0.46f, new Color(1.00f, 0.90f, 0.78f)), // 2 amber mine
        new(30, 30, 0.15f, 0.46f, new Color(0.84f, 0.94f, 1.00f)), // 3 frost hollow
        new(32, 30, 0.14f, 0.46f, new Color(0.90f, 0.84f, 1.00f)), // 4 fungal depths
        new(32, 32, 0.13f, 0.465f, new Color(1.00f, 0.84f, 0.78f)), // 5 magma caverns
        new(34, 30, 0.11f, 0.46f, new Color(0.84f, 1.00f, 0.96f)), // 6 sunken ruins
        new(34, 34, 0.16f, 0.465f, new Color(0.92f, 0.82f, 1.00f)), // 7 the abyss
    ];

    /// <summary>The void around each chapter's caves: its darkest colour, so the ledges read against it.</summary>
    private static readonly Color[] Voids =
    [
        new(0.05f, 0.08f, 0.06f), new(0.09f, 0.06f, 0.03f), new(0.04f, 0.07f, 0.11f), new(0.05f, 0.04f, 0.09f),
        new(0.10f, 0.03f, 0.02f), new(0.02f, 0.07f, 0.08f), new(0.05f, 0.02f, 0.08f),
    ];

    /// <summary>The void colour of a chapter (0-based); out of range gives the first chapter's.</summary>
    public static Color VoidColor(int chapter) => Voids[(uint)chapter < (uint)Voids.Length ? chapter : 0];

    /// <summary>Boss arenas: a broad hall with a few pillars, room for a large boss to move and for the hero to dodge.</summary>
    private static readonly CaveStyle Arena = new(26, 26, 0.15f, 0.435f, Color.White);

    /// <summary>Boss template names by chapter: the halfway boss, then the last.</summary>
    internal static readonly string[][] BossNames =
    [
        ["MossGolem", "GrottoQueen"],
        ["LanternMole", "AmberColossus"],
        ["FrostWisp", "GlacierTroll"],
        ["SporeMother", "MyceliumLord"],
        ["EmberDrake", "MagmaTitan"],
        ["TideSentinel", "DrownedKing"],
        ["VoidEye", "AbyssHerald"],
    ];

    /// <summary>The picture of the walk layer's tile; that layer is never drawn.</summary>
    public const string WalkSprite = "tiles/walk";

    /// <summary>The walk-layer tile.</summary>
    public static Tile WalkTile() => new("walk", WalkSprite);

    /// <summary>The seven chapter sets, by chapter index.</summary>
    public static TileSet[] ChapterSets()
    {
        var sets = new TileSet[ChapterCount];
        for (int i = 0; i < ChapterCount; i++)
        {
            int n = i + 1;
            sets[i] = Build("Chapter" + n, "ch" + n, Chapters[i], BridgeTile(n));
        }
        return sets;
    }

    /// <summary>Every boss map of every chapter, each with an arena set of its own.</summary>
    public static BossInfo[] Bosses()
    {
        var list = new List<BossInfo>();
        for (int i = 0; i < ChapterCount; i++)
        {
            int n = i + 1;
            for (int b = 0; b < BossMaps.Length; b++)
            {
                var arena = Build("Boss" + n + "_" + BossMaps[b], "boss" + n, Arena with { Tint = Chapters[i].Tint }, BridgeTile(n));
                list.Add(new BossInfo { bossName = BossNames[i][b], stage = BossMaps[b], chapter = i, tileSet = arena });
            }
        }
        return list.ToArray();
    }

    /// <summary>The bridge between maps, and the floor under obstacles.</summary>
    private static Tile BridgeTile(int chapter) => new("ch" + chapter + "_bridge", "tiles/ch" + chapter + "_bridge");

    private static TileSet Build(string key, string art, CaveStyle style, Tile bridge)
    {
        float open = style.OpenThreshold;
        return new TileSet
        {
            key = key,
            modifier = style.Modifier,
            width = style.Width,
            height = style.Height,
            tileMapInfo =
            [
                Kind(art + "_ground_2", open + CentreAbove, isGround: true),
                Kind(art + "_ground_0", open + MainAbove, isGround: true),
                Kind(art + "_ground_1", open, isGround: true),
                Kind(art + "_wall", open - WallBelow, isGround: false),
            ],
            wayTileBase = bridge,
            tileSelectiveColor = style.Tint,
            maxStage = MapsPerChapter,
            bossStage = false,
        };
    }

    /// <summary>A kind that applies above a noise value. The art is drawn in the chapter's colours, so tiles are white.</summary>
    private static TileMapInfo Kind(string name, float above, bool isGround) => new()
    {
        tileBase = new Tile(name, "tiles/" + name) { Color = Color.White },
        noise = OpenAbove - above,
        isGround = isGround,
    };
}
