/*
 * Models one node of the scene tree: a component list, flags, and links to a world and scene, with
 * parent and child links held by its Transform. A null world marks a template, whose components
 * are stored but not woken. With a world set, creation, SetActive, AddComponent and RequestDestroy
 * record the change here and pass the lifecycle work to World. Searches and messages go through
 * components in list order, skip destroyed ones, and reach relatives through the Transform.
 */
namespace Delve.Engine;

/// <summary>A scene object: name, tag, layer, active flag, transform, ordered children and components.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private string name;
    internal string tag = Untagged;
    internal int layer;
    internal bool activeSelf = true;
    /// <summary>
    /// Starts false and is only read in this class. While it is false, AddComponent just stores the
    /// component, and child searches on a live object stop here unless inactive objects are
    /// included.
    /// </summary>
    internal bool activeInHierarchy;
    internal readonly List<Component> components = new(4);
    internal World? world;
    internal Scene? scene;
    /// <summary>
    /// Set only on a root, by MarkPersistent, where it turns a second call into a no-op.
    /// </summary>
    internal bool persistent;

    public Transform Transform { get; }

    /// <summary>A new active root object in the running world's active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, World.Current, null) { }

    /// <summary>A new active object under a parent (a template parent makes it part of the template).</summary>
    public GameObject(string name, Transform parent) : this(name, parent.GameObject.world, parent) { }

    /// <summary>
    /// Three cases: a parent passes on its world and scene, a world alone makes a root of the
    /// active scene, and neither makes a template. Activation comes last so that World sees an
    /// object already linked to its parent or scene.
    /// </summary>
    private GameObject(string name, World? world, Transform? parent)
    {
        this.name = name;
        Transform = new Transform(this);
        if (parent is not null)
        {
            Transform.AttachTo(parent, -1);
            this.world = parent.GameObject.world;
            scene = parent.GameObject.scene;
            world?.Activate(this);
        }
        else if (world is not null)
        {
            this.world = world;
            scene = world.Scenes.ActiveScene;
            scene.AddRoot(this);
            world.Activate(this);
        }
    }

    /// <summary>A template root: never started, never ticked; clone it into a scene.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null, null);

    internal static GameObject CreateDetached(string name) => new(name, null, null);

    /// <summary>
    /// Null is stored as an empty string, so the name stays non-null after a set.
    /// </summary>
    public override string Name { get => name; set => name = value ?? ""; }
    public string Tag { get => tag; set => tag = string.IsNullOrEmpty(value) ? Untagged : value; }

    /// <summary>Physics layer 0..31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            // The cast folds both bounds into one test: -1 becomes 4294967295, which is above 31
            // and is rejected like 32.
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "Layers run from 0 to 31");
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public bool IsTemplate => world is null;
    public Scene? Scene => scene;
    public World? World => world;
    public bool CompareTag(string t) => tag == t;

    /// <summary>Switches the object on or off; children keep their own flags.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        // A template has no world, so only its flag changes.
        world?.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// Adds a component and sets it up before it is created: on a live object creation (Awake) runs at
    /// once, so fields that creation reads are set here, not after the call.
    /// </summary>
    public T AddComponent<T>(Action<T> init) where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(init);
        var c = new T();
        // Runs before gameObject is assigned. The callback may set the component's own fields, but
        // Transform, Name or a change of Enabled would dereference null.
        init(c);
        return (T)AddComponent(c);
    }

    /// <summary>
    /// The type must derive from Component and have a public parameterless constructor, otherwise
    /// the cast or the creation throws.
    /// </summary>
    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    private Component AddComponent(Component c)
    {
        if (destroyed) throw new InvalidOperationException("Object already removed: " + name);
        // The owner and list entry must be in place before AwakeAndEnable, so that Awake can use
        // GameObject and find its own component through GetComponent.
        c.gameObject = this;
        components.Add(c);
        if (world is not null && activeInHierarchy) world.AwakeAndEnable(c);
        return c;
    }

    public int ComponentCount => components.Count;
    /// <summary>
    /// Instantiate takes a component's index on the template and reads the same index on the clone,
    /// so both lists must keep the same order.
    /// </summary>
    internal Component ComponentAt(int i) => components[i];
    internal int IndexOfComponent(Component c) => components.IndexOf(c);

    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets GetComponentsInChildren gather a whole
    /// subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) into.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Depth-first, this object first, children in order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive live object hides its whole subtree. Templates are exempt through the world
        // test, since they would otherwise find nothing.
        if (!includeInactive && !activeInHierarchy && world is not null) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && world is not null) return;
        GetComponents(into);
        foreach (var child in Transform.children)
            child.GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object, then climbs to the root; active state is not checked.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Calls the method of that name on every component; a missing receiver is an error only if asked.</summary>
    public void SendMessage(string method, object? arg = null, bool requireReceiver = false)
    {
        bool received = false;
        // Copy: a receiver may add or remove components.
        int count = components.Count;
        // No list is copied. The count taken beforehand leaves out components added by a receiver,
        // and the second test keeps the index in range if the list shrinks.
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            // The non-short-circuit operator matters: every call must run even after one component
            // has received the message.
            received |= Messages.Invoke(c, method, arg);
        }
        if (!received && requireReceiver)
            throw new MissingMethodException($"SendMessage {method} has no receiver on {name}");
    }

    /// <summary>Sends the message to this object and every descendant.</summary>
    public void BroadcastMessage(string method, object? arg = null)
    {
        SendMessage(method, arg);
        for (int i = 0; i < Transform.children.Count; i++)
            Transform.children[i].GameObject.BroadcastMessage(method, arg);
    }

    internal void RequestDestroy(float delay)
    {
        // A template is removed at once and the delay is ignored, as there is no world to queue
        // it.
        if (world is null)
        {
            Transform.DetachFromParent();
            MarkDestroyedTree();
            return;
        }
        world.QueueDestroy(this, delay);
    }

    /// <summary>
    /// Sets flags only: no callbacks run and the lists stay intact. Alive and the component
    /// searches rely on these flags.
    /// </summary>
    internal void MarkDestroyedTree()
    {
        destroyed = true;
        foreach (var c in components) c.destroyed = true;
        foreach (var child in Transform.children) child.GameObject.MarkDestroyedTree();
    }

    internal void RemoveComponentNow(Component c)
    {
        components.Remove(c);
        c.destroyed = true;
    }

    internal void MarkPersistent()
    {
        if (world is null) return;
        // Calling this on a child moves the whole tree, because scenes hold roots.
        var root = Transform.Root.GameObject;
        if (root.persistent) return;
        // Must precede SetSceneTree, which overwrites root.scene and would lose the scene to
        // remove the root from.
        root.scene?.RemoveRoot(root);
        root.persistent = true;
        root.SetSceneTree(world.Scenes.PersistentScene);
        world.Scenes.PersistentScene.AddRoot(root);
    }

    internal void SetSceneTree(Scene? s)
    {
        scene = s;
        foreach (var child in Transform.children) child.GameObject.SetSceneTree(s);
    }

    /// <summary>
    /// Covers all descendants so that a tree shares one world and scene. Scene root lists are not
    /// touched here.
    /// </summary>
    internal void SetWorldTree(World? w, Scene? s)
    {
        world = w;
        scene = s;
        foreach (var child in Transform.children) child.GameObject.SetWorldTree(w, s);
    }

    // --- Finding -------------------------------------------------------------------------------

    /// <summary>The first active object with that name in the running world (a path "a/b" walks children).</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Scenes.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => World.Current.Scenes.FindWithTag(tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        World.Current.Scenes.FindAllWithTag(tag, list);
        return list;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Current.Scenes.FindObjectOfType<T>(includeInactive);

    public override string ToString() => name;
}
