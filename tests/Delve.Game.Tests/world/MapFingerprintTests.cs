using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

/// <summary>
/// Same seed, same maps and same paths, pinned across changes to how layers and grids are stored.
/// The expected hashes were taken from the generator as it stood before its storage was reworked,
/// so any drift in tiles, colours, flags, spawn points, random draws or paths shows up here.
/// </summary>
public class MapFingerprintTests
{
    private const int Loads = 4;

    [Theory]
    [InlineData(0, 1, "f888bb2bd20647cf")]
    [InlineData(0, 2, "28537aa43ef71c61")]
    [InlineData(0, 3, "8acf3dd4a444c013")]
    [InlineData(0, 4, "94cd58f3b6458f2a")]
    [InlineData(0, 5, "f2575f4b3cdeedef")]
    [InlineData(3, 1, "75cc245f767b5c43")]
    [InlineData(3, 2, "5e133700d4bd87de")]
    [InlineData(3, 3, "72521effccc31159")]
    [InlineData(3, 4, "5ff951fa6f7fd772")]
    [InlineData(3, 5, "4bec47d2d3295164")]
    [InlineData(6, 1, "577a52dc70e0e6f8")]
    [InlineData(6, 2, "48557811daaecbd7")]
    [InlineData(6, 3, "5b940ec6ed517d6a")]
    [InlineData(6, 4, "9fbb60335fdeb4a9")]
    [InlineData(6, 5, "bdaa76e074a09b05")]
    public void EachSeedBuildsTheMapsAndPathsItAlwaysBuilt(int chapter, int seed, string expected)
    {
        // Without edge obstacles, as when the hashes were taken: their placement draws from the same random
        // numbers, so adding obstacle looks to a chapter must not read as a change of the caves themselves.
        using var f = new CaveFixture(chapter, seed, configure: m => m.obstacles = []);
        var hash = new Fnv();
        var previousOffset = new Vector3Int(int.MinValue, 0, 0);
        int steps = 0;
        for (int load = 0; load < Loads; load++)
        {
            if (load > 0) f.Map.Reload();
            HashMap(f, hash, previousOffset);
            steps += HashPaths(f, hash);
            previousOffset = f.Data.offset;
        }
        hash.Add(f.W.World.Random.Range(0, int.MaxValue));   // the same draws were made
        Assert.True(steps > 0, "no path was found, so none was pinned");
        Assert.Equal(expected, hash.Hex);
    }

    private static void HashMap(CaveFixture f, Fnv hash, Vector3Int previousOffset)
    {
        var map = f.Map;
        for (int l = 0; l < map.tileMaps.Length; l++)
        {
            // Walk tiles of maps before the previous one are unreachable; only the two live maps count.
            int fromX = l == TileMapObject.WalkLayerIndex ? previousOffset.X : int.MinValue;
            HashLayer(map.tileMaps[l], hash, fromX);
        }
        HashLayer(f.Way, hash, int.MinValue);
        foreach (var p in map.walkAblePoint) hash.Add(p);
        foreach (var c in map.wayTilePosOld) hash.Add(c);
        foreach (var c in map.wayTilePos) hash.Add(c);
        hash.Add(map.EntryCell);
        hash.Add(map.ExitCell);
        hash.Add(map.nextEndPoint);
    }

    private static void HashLayer(TileMapLayer layer, Fnv hash, int fromX)
    {
        var cells = layer.Cells.ToArray()
            .Where(c => c.Cell.X >= fromX)
            .OrderBy(c => c.Cell.X).ThenBy(c => c.Cell.Y).ThenBy(c => c.Cell.Z);
        foreach (var c in cells)
        {
            hash.Add(c.Cell);
            hash.Add(c.Tile.Name);
            hash.Add(c.Color);
            hash.Add((int)c.Flags);
        }
        hash.Add(layer.Color);
    }

    /// <summary>Paths between spawn points spread over the map, and one from outside it; returns their steps.</summary>
    private static int HashPaths(CaveFixture f, Fnv hash)
    {
        var points = f.Map.walkAblePoint;
        int n = points.Length;
        int steps = 0;
        for (int i = 0; i < 6; i++)
        {
            var from = points[i * 7 % n];
            var to = points[(n - 1 - i * 13 % n + n) % n];
            var path = f.Data.FindPath(from, to)!;
            hash.Add(path.Count);
            steps += path.Count;
            foreach (var p in path) hash.Add(p);
        }
        hash.Add(f.Data.FindPath(new Vector3(-5000f, -5000f, 0f), points[n / 2])!.Count);
        return steps;
    }

    /// <summary>64-bit FNV-1a over the values fed to it.</summary>
    private sealed class Fnv
    {
        private ulong h = 14695981039346656037UL;

        public string Hex => h.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);

        public void Add(int v)
        {
            for (int i = 0; i < 4; i++)
            {
                h ^= (byte)(v >> (8 * i));
                h *= 1099511628211UL;
            }
        }

        public void Add(float v) => Add(BitConverter.SingleToInt32Bits(v));
        public void Add(Vector3 v) { Add(v.X); Add(v.Y); Add(v.Z); }
        public void Add(Vector3Int v) { Add(v.X); Add(v.Y); Add(v.Z); }
        public void Add(Color c) { Add(c.R); Add(c.G); Add(c.B); Add(c.A); }

        public void Add(string s)
        {
            Add(s.Length);
            foreach (char ch in s) Add(ch);
        }
    }
}
