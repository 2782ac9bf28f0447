using Delve.Engine;
using PathFind;

namespace GridMaster;

/// <summary>A point of the 3D lattice, with the scene object made for it.</summary>
public sealed class Node : ISearchNode<Node, float>
{
    public int x;
    public int y;
    public int z;
    public float hCost;
    public float gCost;
    public Node? parentNode;
    public bool isWalkable = true;
    public GameObject? worldObject;
    public NodeType nodeType;

    public float fCost => gCost + hCost;

    float ISearchNode<Node, float>.FCost => fCost;
    float ISearchNode<Node, float>.HCost => hCost;
    Node? ISearchNode<Node, float>.Parent => parentNode;
}
