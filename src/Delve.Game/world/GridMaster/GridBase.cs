using System.Globalization;
using System.Numerics;
using Delve.Engine;
using Delve.Game;
using Pathfinding;

namespace GridMaster;

/// <summary>
/// A 3D lattice of nodes, built from a floor template when the object first becomes active. Setting
/// <see cref="start"/> sends <see cref="agents"/> path requests from the start to the end position and
/// hides every node object along the paths that come back.
/// Worker searches look nodes up under this component's lock; the main thread takes it to change a node.
/// </summary>
public sealed class GridBase : Component
{
    private static readonly Vector3 castHalfExtents = new(1f, 0f, 1f);

    public int maxX = 10;
    public int maxY = 3;
    public int maxZ = 10;
    /// <summary>Spacing of nodes in world units.</summary>
    public float offsetX = 1f;
    public float offsetY = 1f;
    public float offsetZ = 1f;
    public Node[,,]? grid;
    /// <summary>The scene object copied for every node.</summary>
    public GameObject? floorTemplate;
    public Vector3 startNodePosition;
    public Vector3 endNodePosition;
    public int agents;
    /// <summary>Issue the requests on the next frame.</summary>
    public bool start;

    /// <summary>The running world's grid.</summary>
    public static GridBase? GetInstance() => WorldServices.Find<GridBase>();

    protected override void Awake()
    {
        WorldServices.Serve(this);
        if (floorTemplate is null) Log.Warn("GridBase has no floor template : " + Name);
        grid = new Node[maxX, maxY, maxZ];
        for (int x = 0; x < maxX; x++)
        for (int y = 0; y < maxY; y++)
        for (int z = 0; z < maxZ; z++)
            grid[x, y, z] = MakeNode(x, y, z);
    }

    private Node MakeNode(int x, int y, int z)
    {
        var position = new Vector3(offsetX * x, offsetY * y, offsetZ * z);
        GameObject? copy = null;
        if (floorTemplate is not null)
        {
            copy = Instantiate(floorTemplate, position, Quaternion.Identity, Transform);
            copy.Name = string.Create(CultureInfo.InvariantCulture, $"{x} {y} {z}");
        }
        var node = new Node { x = x, y = y, z = z, worldObject = copy, isWalkable = true };
        // The cast runs on towards +z without limit, so an obstacle also blocks the nodes in front of it.
        if (Physics.BoxCast(position, castHalfExtents, Vector3.UnitZ)) node.isWalkable = false;
        return node;
    }

    protected override void OnDestroy() => WorldServices.Retire(this);

    /// <summary>The node at (x, y, z), or null off the lattice.</summary>
    public Node? GetNode(int x, int y, int z)
    {
        var g = grid;
        if (g is null || x < 0 || y < 0 || z < 0) return null;
        if (x >= maxX || y >= maxY || z >= maxZ) return null;
        if (x >= g.GetLength(0) || y >= g.GetLength(1) || z >= g.GetLength(2)) return null;
        return g[x, y, z];
    }

    /// <summary>The node at the position's coordinates, each rounded to the nearest integer (halves to even).</summary>
    public Node? GetNodeFromVector3(Vector3 position) =>
        GetNode(MathX.RoundToInt(position.X), MathX.RoundToInt(position.Y), MathX.RoundToInt(position.Z));

    /// <summary>The node if it exists and is walkable, looked up under the grid's lock (for worker threads).</summary>
    internal Node? WalkableNode(int x, int y, int z)
    {
        lock (this)
        {
            var n = GetNode(x, y, z);
            return n is not null && n.isWalkable ? n : null;
        }
    }

    protected override void Update()
    {
        if (!start) return;
        start = false;
        var blocked = GetNode(1, 0, 1);
        if (blocked is not null)
            lock (this) blocked.isWalkable = false;

        var startNode = GetNodeFromVector3(startNodePosition);
        var endNode = GetNodeFromVector3(endNodePosition);
        var master = GameObject.World?.ServiceOrNull<PathfindMaster>();
        if (startNode is null || endNode is null || master is null)
        {
            Log.Warn("GridBase cannot send path requests : start, end or path master missing");
            return;
        }
        startNode.worldObject?.SetActive(false);
        PathfindingJobComplete hide = HidePath;
        for (int i = 0; i < agents; i++) master.RequestPathfind(startNode, endNode, hide);
    }

    private static void HidePath(List<Node> path)
    {
        for (int i = 0; i < path.Count; i++) path[i].worldObject?.SetActive(false);
    }
}
