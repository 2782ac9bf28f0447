namespace Delve.Engine;

/// <summary>Base of scene objects and components: a name and a removal state.</summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyPending;

    public abstract string Name { get; set; }

    /// <summary>True once the object has been removed at the end of a frame.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Removes an object or component at the end of the frame (or after a delay in game seconds).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.destroyed) return;
        switch (obj)
        {
            case GameObject go: go.RequestDestroy(delay); break;
            case Component c: c.RequestDestroy(delay); break;
        }
    }

    /// <summary>Clones a template (a scene object or the object of a component) under a parent.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) => Cloner.Clone(template, parent, null);

    public static GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        => Cloner.Clone(template, parent, (position, rotation));

    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var go = Cloner.Clone(template.GameObject, parent, null);
        return (T)go.ComponentAt(template.GameObject.IndexOfComponent(template));
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go) => go.MarkPersistent();
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and its object has not been removed.</summary>
    public static bool Alive(this EngineObject? o) => o is not null && !o.destroyed;
}
