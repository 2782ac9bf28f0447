/*
 * Measures how much of a map's area stays as one connected cave, for each chapter tile set and for
 * the first boss tile set. SetKeys hands only the key to the theory, which looks the set up again
 * through AllSets and passes it to Measure. Measure builds one kind field per seed, turns it into
 * an open or closed grid, asks CheckIsolate for the region to keep, and folds the shares into a
 * Shape that the theory checks.
 */
using Delve.Engine;
using Delve.Game.Content;
using Xunit.Abstractions;

namespace Delve.Game.Tests;

/// <summary>
/// The shipped tile sets make roomy caves that still read as caves: over many map seeds the kept region
/// holds about half the map, and no seed leaves a cramped one.
/// </summary>
public class CaveShapeTests(ITestOutputHelper output)
{
    private const int Seeds = 200;

    public static TheoryData<string> SetKeys()
    {
        var keys = new TheoryData<string>();
        foreach (var s in AllSets()) keys.Add(s.key);
        return keys;
    }

    private static IEnumerable<TileMapObject.TileSet> AllSets()
    {
        foreach (var s in TileSets.ChapterSets()) yield return s;
        // Every boss map is built from the one arena style.
        yield return TileSets.Bosses()[0].tileSet;
    }

    [Theory]
    [MemberData(nameof(SetKeys))]
    public void EverySetKeepsAboutHalfItsMapAndNoSeedMakesATinyCave(string key)
    {
        // Single throws when two sets share a key, so keys must stay unique across the chapter
        // sets and the boss set.
        var set = AllSets().Single(s => s.key == key);
        var shape = Measure(set);
        output.WriteLine(shape.ToString());

        Assert.InRange(shape.MeanKept, 0.45, 0.65);
        Assert.True(shape.SmallestKept >= 0.15, $"smallest region {shape.SmallestKept:P0} of the map");
        Assert.True(shape.FifthPercentileKept >= 0.25, $"5th percentile region {shape.FifthPercentileKept:P0} of the map");
    }

    private sealed record Shape(string Key, int Cells, double MeanOpen, double MeanKept, double SmallestKept, double FifthPercentileKept, double MeanKeptOfOpen)
    {
        public override string ToString() =>
            $"{Key} ({Cells} cells): open {MeanOpen:P1}, kept {MeanKept:P1} (smallest {SmallestKept:P1} = {SmallestKept * Cells:0} cells, 5th percentile {FifthPercentileKept:P1}), kept of open {MeanKeptOfOpen:P1}";
    }

    private static Shape Measure(TileMapObject.TileSet set)
    {
        var seeds = new RandomSource();
        // The fixed seed makes each run draw the same map seeds, so the measured shares are
        // repeatable.
        seeds.SetSeed(2024);
        var finder = new TileMapObject();
        int cells = set.width * set.height;
        double open = 0, keptOfOpen = 0;
        var kept = new List<double>();
        for (int s = 0; s < Seeds; s++)
        {
            var kinds = set.KindField(seeds.Range(0, TileMapObject.SeedRange), seeds.Range(0, TileMapObject.SeedRange), Vector3Int.Zero);
            var walk = new bool[set.width, set.height];
            int openCells = 0;
            for (int x = 0; x < set.width; x++)
                for (int y = 0; y < set.height; y++)
                    if (walk[x, y] = set.IsOpen(kinds[x, y])) openCells++;
            // A null result counts as a region of zero cells, which pulls SmallestKept to 0 and
            // fails the test.
            int region = finder.CheckIsolate(walk, set.width, set.height)?.Length ?? 0;
            open += openCells / (double)cells;
            // With no open cell the division would give NaN and spoil the whole average, so such a
            // map adds 0.
            keptOfOpen += openCells == 0 ? 0 : region / (double)openCells;
            kept.Add(region / (double)cells);
        }
        kept.Sort();
        // The ascending sort above is needed here: kept[0] is the smallest share, and kept[200 /
        // 20] = kept[10] has ten smaller or equal shares before it.
        return new Shape(set.key, cells, open / Seeds, kept.Average(), kept[0], kept[Seeds / 20], keptOfOpen / Seeds);
    }
}
