namespace PathFind;

/// <summary>
/// A cell of the walkable grid. A plain value: the grid keeps its cells in one block, and a search keeps
/// its costs and parents in arrays of its own, so a new map makes no object per cell.
/// </summary>
public struct Node
{
    public bool walkable;
    public int gridX;
    public int gridY;
    /// <summary>Cost factor of entering the cell: 1 when walkable, 0 otherwise.</summary>
    public float penalty;

    public Node(bool walkable, int gridX, int gridY, float penalty)
    {
        this.walkable = walkable;
        this.gridX = gridX;
        this.gridY = gridY;
        this.penalty = penalty;
    }
}
