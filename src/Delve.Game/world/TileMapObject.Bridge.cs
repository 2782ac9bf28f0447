using Delve.Engine;

namespace Delve.Game;

public partial class TileMapObject
{
    /// <summary>Alpha a fading bridge tile loses per second.</summary>
    public const float BridgeFadeSpeed = 10f;

    // Scratch is never cloned: a clone of the map template makes its own on first use.
    [NotCloned] private List<Vector3Int>? joinScratch;

    /// <summary>The bridge stored by the previous load, invisible until the portal reveals it.</summary>
    private void PaintStoredBridge(Tile? way)
    {
        wayTilePosOld.Clear();
        for (int i = 0; i < wayTilePos.Count; i++) PaintWayCell(wayTilePos[i], way);
        wayTilePos.Clear();
    }

    /// <summary>Joins the old exit row to the new map's entry cell.</summary>
    private void PaintJoinPath(Vector3Int start, Vector3Int entry, Tile? way)
    {
        joinScratch ??= new List<Vector3Int>();
        joinScratch.Clear();
        JoinPath(start, entry, joinScratch);
        for (int i = 0; i < joinScratch.Count; i++) PaintWayCell(joinScratch[i], way);
    }

    /// <summary>
    /// The cells from start towards entry: right along the start row, then up the entry's column; never
    /// down or left. The entry itself is not included: it is already ground.
    /// </summary>
    internal static void JoinPath(Vector3Int start, Vector3Int entry, List<Vector3Int> into)
    {
        var p = start;
        while (true)
        {
            var remembered = p;
            if (p.X < entry.X) p.X++;
            else if (p.Y < entry.Y) p.Y++;
            else return;
            into.Add(remembered);
        }
    }

    /// <summary>A bridge cell: way tile (transparent, unlocked), walk tile, and its place in the reveal order.</summary>
    private void PaintWayCell(Vector3Int p, Tile? way)
    {
        wayTilePosOld.Add(p);
        wayTileMap!.SetTile(p, way);
        WalkLayer.SetTile(p, colliderTileBase);
        wayTileMap.SetTileFlags(p, TileFlags.None);
        wayTileMap.SetColor(p, Color.Clear);
    }

    /// <summary>Closes the way back once the hero is on the new map: the walk tiles go at once, the way tiles fade.</summary>
    public void ClearWay()
    {
        var bounds = wayTileMap!.CellBounds;
        var from = bounds.Min;
        var to = bounds.Max;
        for (int x = from.X; x < to.X; x++)
        {
            for (int y = from.Y; y < to.Y; y++)
            {
                var cell = new Vector3Int(x, y, 0);
                if (!wayTileMap.HasTile(cell)) continue;
                WalkLayer.SetTile(cell, null);
                wayTilePosDelete.Add(cell);
            }
        }
    }

    /// <summary>Every frame: fades the last queued bridge tile out and removes it, one tile at a time.</summary>
    public void DeleteWayTile()
    {
        int last = wayTilePosDelete.Count - 1;
        if (last < 0 || wayTileMap is null) return;
        var cell = wayTilePosDelete[last];
        // A cell queued twice is already gone the second time; waiting on it would stall the rest.
        if (!wayTileMap.HasTile(cell))
        {
            wayTilePosDelete.RemoveAt(last);
            return;
        }
        var colour = wayTileMap.GetColor(cell);
        colour.A -= BridgeFadeSpeed * GameObject.World!.Time.DeltaTime;
        wayTileMap.SetTileFlags(cell, TileFlags.None);
        wayTileMap.SetColor(cell, colour);
        if (colour.A < 0.1f)
        {
            wayTileMap.SetTile(cell, null);
            wayTilePosDelete.RemoveAt(last);
        }
    }
}
