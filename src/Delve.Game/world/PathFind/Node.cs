namespace PathFind;

/// <summary>A cell of the walkable grid with the state of the search that last reached it.</summary>
public sealed class Node : ISearchNode<Node, int>
{
    public bool walkable;
    public int gridX;
    public int gridY;
    /// <summary>Cost factor of entering the cell: 1 when walkable, 0 otherwise.</summary>
    public float penalty;
    public int gCost;
    public int hCost;
    public Node? parent;

    public Node(bool walkable, int gridX, int gridY, float penalty)
    {
        this.walkable = walkable;
        this.gridX = gridX;
        this.gridY = gridY;
        this.penalty = penalty;
    }

    public int fCost => gCost + hCost;

    int ISearchNode<Node, int>.FCost => fCost;
    int ISearchNode<Node, int>.HCost => hCost;
    Node? ISearchNode<Node, int>.Parent => parent;
}
