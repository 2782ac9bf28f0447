using Delve.Engine;

namespace Delve.Game;

public partial class TileMapObject
{
    /// <summary>How one chapter's (or one boss stage's) caves look and how long the chapter runs.</summary>
    public sealed class TileSet
    {
        public string key = "";
        /// <summary>Noise scale: cell coordinates are multiplied by it before sampling.</summary>
        public float modifier;
        public int width = 30;
        public int height = 30;
        /// <summary>Ground and wall kinds, tried in order; the first whose band holds the noise value wins.</summary>
        public TileMapInfo[] tileMapInfo = [];
        /// <summary>The bridge tile; also the floor under obstacles.</summary>
        public Tile? wayTileBase;
        /// <summary>Colour of the tinted ground layers.</summary>
        public Color tileSelectiveColor = Color.White;
        /// <summary>Number of the chapter's last map.</summary>
        public int maxStage = 50;
        /// <summary>Filled at the first load of a play.</summary>
        public MonsterConfig? monsterConfig;
        /// <summary>Maps of this set hold one monster on the exit cell instead of a group.</summary>
        public bool bossStage;

        /// <summary>The noise value of a world cell for one pair of map seeds, within [0, 1].</summary>
        public float NoiseAt(float sx, float sy, int cellX, int cellY)
            => MathX.Clamp01(Perlin.Noise(sx + modifier * cellX, sy + modifier * cellY));

        /// <summary>The kind of every cell of a map whose cell (0, 0) lies at offset, for one pair of seeds.</summary>
        public int[,] KindField(float sx, float sy, Vector3Int offset)
        {
            var kinds = new int[width, height];
            FillKinds(sx, sy, offset, CellBlock.Cells(kinds));
            return kinds;
        }

        /// <summary>The same kinds into a buffer of at least width x height, cell x * height + y.</summary>
        public void FillKinds(float sx, float sy, Vector3Int offset, Span<int> into)
        {
            int i = 0;
            for (int x = 0; x < width; x++)
                for (int y = 0; y < height; y++)
                    into[i++] = KindAt(NoiseAt(sx, sy, offset.X + x, offset.Y + y));
        }

        /// <summary>Whether a kind index (or -1 for none) is open ground.</summary>
        public bool IsOpen(int kind) => kind >= 0 && tileMapInfo[kind].isGround;

        /// <summary>Index of the first kind whose band holds the value, or -1 when none does.</summary>
        public int KindAt(float v)
        {
            for (int i = 0; i < tileMapInfo.Length; i++)
                if (v > OpenAbove - tileMapInfo[i].noise) return i;
            return -1;
        }
    }

    /// <summary>
    /// A ground or wall kind. A cell takes it when its noise value exceeds 0.9 - noise, so a larger
    /// noise covers more of the map.
    /// </summary>
    public sealed class TileMapInfo
    {
        public Tile? tileBase;
        public float noise;
        public bool isGround = true;
        public int mapLayer;
    }

    /// <summary>A boss map: which boss, on which map of which chapter, with its own tile set.</summary>
    public sealed class BossInfo
    {
        /// <summary>The template is loaded from "Boss/" + this name.</summary>
        public string bossName = "";
        /// <summary>The load counter of the boss map.</summary>
        public int stage;
        /// <summary>Chapter index, 0-based.</summary>
        public int chapter;
        public TileSet tileSet = new();
    }

    /// <summary>Noise value above which a kind with noise 0 applies.</summary>
    public const float OpenAbove = 0.9f;
}
