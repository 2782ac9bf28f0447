using System.Numerics;
using Delve.Engine;
using GridMaster;
using Pathfinding;

namespace Delve.Game;

/// <summary>
/// A small scene that exercises the threaded grid finder: a 10 x 3 x 10 lattice, a few boxes in the way,
/// and four agents asking for a path from one corner to the other as soon as the scene starts.
/// Node objects along each path found are hidden. The whole set-up is one template; the scene clones it.
/// </summary>
public static class PathfindTestScene
{
    public const string Name = "PathfindTest";
    public const string Path = "Dev/PathfindTest";

    private const string SpriteName = "ui/white";
    private static readonly Color floorColor = new(0.55f, 0.62f, 0.7f, 1f);
    private static readonly Color obstacleColor = new(0.8f, 0.3f, 0.25f, 1f);

    /// <summary>Boxes the node casts hit: centre and size in world units.</summary>
    private static readonly (Vector3 centre, Vector3 size)[] obstacles =
    {
        (new Vector3(5f, 0f, 4f), new Vector3(1f, 1f, 1f)),
        (new Vector3(8f, 0.5f, 2f), new Vector3(1f, 2f, 1f)),
        (new Vector3(3f, 2f, 6f), new Vector3(1f, 1f, 1f)),
    };

    public static void Register(World world) => world.Scenes.Register(Name, _ => Content.Templates.Spawn(Path));

    public static GameObject Build(World world)
    {
        var sprite = SpriteLibrary.For(world).TryGet(SpriteName, out var s) ? s : new Sprite(SpriteName, 4, 4);
        var root = GameObject.CreateTemplate(Name);

        var cameraObject = new GameObject("Camera", root.Transform) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(4.5f, 1f, 0f);
        cameraObject.AddComponent<Camera>().OrthographicSize = 8f;

        new GameObject("PathfindMaster", root.Transform).AddComponent<PathfindMaster>();

        // The boxes come before the grid, so they are in place when it builds: its casts run once, when it wakes.
        foreach (var (centre, size) in obstacles)
        {
            var box = new GameObject("Obstacle", root.Transform);
            box.Transform.Position = centre;
            box.AddComponent<BoxCollider3D>().Size = size;
            AddSprite(box, sprite, obstacleColor, new Vector2(size.X, size.Y), 1);
        }

        // A template of its own, outside the set-up: every clone's grid copies the same floor.
        var floor = GameObject.CreateTemplate("Floor");
        AddSprite(floor, sprite, floorColor, new Vector2(0.8f, 0.8f), 0);

        var gridObject = new GameObject("Grid", root.Transform);
        var grid = gridObject.AddComponent<GridBase>();
        grid.maxX = 10;
        grid.maxY = 3;
        grid.maxZ = 10;
        grid.floorTemplate = floor;
        grid.startNodePosition = new Vector3(0f, 0f, 0f);
        grid.endNodePosition = new Vector3(9f, 0f, 9f);
        grid.agents = 4;
        grid.start = true;
        return root;
    }

    private static void AddSprite(GameObject go, Sprite sprite, Color color, Vector2 size, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color;
        r.Size = size;
        r.SortingOrder = order;
    }
}
