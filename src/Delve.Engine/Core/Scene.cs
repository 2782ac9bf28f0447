namespace Delve.Engine;

/// <summary>A loaded scene: its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(string name, int buildIndex) { Name = name; BuildIndex = buildIndex; }

    public string Name { get; }
    /// <summary>-1 for scenes not registered by index (the start scene, the persistent scene).</summary>
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> RootObjects => roots;

    internal void AddRoot(GameObject go) { if (!roots.Contains(go)) roots.Add(go); }
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int IndexOfRoot(GameObject go) => roots.IndexOf(go);

    public override string ToString() => Name;
}

/// <summary>
/// Scenes registered by build index and name, built by code, loaded at the end of the frame. A load
/// makes the new scene the active one before the old one is unloaded, so an object made by an
/// OnDestroy callback during the unload lands in the new scene instead of running on in the one that
/// went away. A scene builder or a scene event handler that throws is a fault: logged, and the load goes on.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<int, (string name, Action<Scene> build)> byIndex = new();
    private readonly Dictionary<string, int> indexByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<Scene>> byName = new(StringComparer.Ordinal);
    private (string name, int index, Action<Scene> build)? pending;

    internal SceneManager(World world)
    {
        this.world = world;
        ActiveScene = new Scene("Start", -1);
        PersistentScene = new Scene("Persistent", -1);
    }

    public Scene ActiveScene { get; private set; }
    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene PersistentScene { get; }

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        byIndex[buildIndex] = (name, build);
        indexByName[name] = buildIndex;
        byName[name] = build;
    }

    /// <summary>A scene loaded by name only.</summary>
    public void Register(string name, Action<Scene> build) => byName[name] = build;

    /// <summary>Forgets a scene, by name and by its build index (a world that lacks it, as an older build did).</summary>
    public void Unregister(string name)
    {
        byName.Remove(name);
        if (indexByName.Remove(name, out int index)) byIndex.Remove(index);
    }

    public bool IsRegistered(string name) => byName.ContainsKey(name);

    public bool IsRegistered(int buildIndex) => byIndex.ContainsKey(buildIndex);

    /// <summary>Every scene that can be loaded by name.</summary>
    public IReadOnlyCollection<string> RegisteredNames => byName.Keys;

    public void LoadScene(int buildIndex)
    {
        if (!byIndex.TryGetValue(buildIndex, out var entry))
            throw new ArgumentException("No scene at build index " + buildIndex, nameof(buildIndex));
        pending = (entry.name, buildIndex, entry.build);
        if (!world.InFrame) ApplyPendingLoad();
    }

    public void LoadScene(string name)
    {
        if (!byName.TryGetValue(name, out var build))
            throw new ArgumentException("No scene named " + name, nameof(name));
        pending = (name, indexByName.GetValueOrDefault(name, -1), build);
        if (!world.InFrame) ApplyPendingLoad();
    }

    public bool HasPendingLoad => pending is not null;

    internal void ApplyPendingLoad()
    {
        if (pending is not { } p) return;
        pending = null;
        var old = ActiveScene;
        var scene = new Scene(p.name, p.index);
        ActiveScene = scene;
        world.UnloadScene(old);
        old.IsLoaded = false;
        world.CallGame(SceneUnloaded, old, "scene unloaded event of " + old.Name);
        world.CallGame(p.build, scene, "building scene " + p.name);
        world.CallGame(SceneLoaded, scene, "scene loaded event of " + scene.Name);
    }

    // --- Finding -------------------------------------------------------------------------------

    private IEnumerable<Scene> Loaded()
    {
        yield return ActiveScene;
        yield return PersistentScene;
    }

    public GameObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        string first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        foreach (var s in Loaded())
            foreach (var root in s.roots)
            {
                if (slash >= 0)
                {
                    if (root.Name == first && root.ActiveInHierarchy)
                    {
                        var t = root.Transform.Find(nameOrPath[(slash + 1)..]);
                        if (t is not null && t.GameObject.ActiveInHierarchy) return t.GameObject;
                    }
                    continue;
                }
                var found = FindActive(root, nameOrPath);
                if (found is not null) return found;
            }
        return null;
    }

    private static GameObject? FindActive(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var c in go.Transform.children)
        {
            var f = FindActive(c.GameObject, name);
            if (f is not null) return f;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        var list = new List<GameObject>();
        FindAllWithTag(tag, list);
        return list.Count > 0 ? list[0] : null;
    }

    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        foreach (var s in Loaded())
            foreach (var root in s.roots) CollectTag(root, tag, into);
    }

    private static void CollectTag(GameObject go, string tag, List<GameObject> into)
    {
        if (!go.ActiveInHierarchy) return;
        if (go.tag == tag) into.Add(go);
        foreach (var c in go.Transform.children) CollectTag(c.GameObject, tag, into);
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var s in Loaded())
            foreach (var root in s.roots)
            {
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c is not null) return c;
            }
        return null;
    }
}

/// <summary>Scene loading for game code.</summary>
public static class Scenes
{
    public static void Load(int buildIndex) => World.Current.Scenes.LoadScene(buildIndex);
    public static void Load(string name) => World.Current.Scenes.LoadScene(name);
    public static Scene Active => World.Current.Scenes.ActiveScene;
}
