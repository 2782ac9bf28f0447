namespace Delve.Engine;

/// <summary>
/// Templates and assets by path ("Chapter/Chapter1", "Boss/" + name, "Quest", "Localize").
/// Template builders run once, on first load; the template they build is kept outside every scene.
/// A built template's component types are checked once for fields the cloner cannot copy, so such a
/// field fails here, naming the component type and field, before any clone is made of it.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<GameObject>> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    /// <summary>Registers a builder of a template; a later registration of the same path replaces it.</summary>
    public void RegisterTemplate(string path, Func<GameObject> build)
    {
        builders[path] = build;
        templates.Remove(path);
    }

    public void RegisterAsset(string path, object asset) => assets[path] = asset;

    public bool Contains(string path) => builders.ContainsKey(path) || assets.ContainsKey(path);

    /// <summary>The template at a path, built on first use; null when nothing is registered there.</summary>
    public GameObject? LoadTemplate(string path)
    {
        if (templates.TryGetValue(path, out var t) && !t.IsDestroyed) return t;
        if (!builders.TryGetValue(path, out var build)) return null;
        t = build();
        if (!t.IsTemplate) throw new InvalidOperationException($"The builder of {path} made a scene object, not a template");
        Cloner.Validate(t);
        templates[path] = t;
        return t;
    }

    /// <summary>An asset, or a template when T is a scene object or one of its components.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (assets.TryGetValue(path, out var a)) return a as T;
        var template = LoadTemplate(path);
        if (template is null) return null;
        if (template is T asT) return asT;
        return template.GetComponent<T>();
    }

    /// <summary>Every registered path under a folder prefix ("Boss/"), in ordinal order.</summary>
    public List<string> PathsUnder(string folder)
    {
        var list = new List<string>();
        foreach (var k in builders.Keys) if (k.StartsWith(folder, StringComparison.Ordinal)) list.Add(k);
        foreach (var k in assets.Keys) if (k.StartsWith(folder, StringComparison.Ordinal) && !list.Contains(k)) list.Add(k);
        list.Sort(StringComparer.Ordinal);
        return list;
    }
}

/// <summary>The running world's resources.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => World.Current.Resources.Load<T>(path);
    public static GameObject? LoadTemplate(string path) => World.Current.Resources.LoadTemplate(path);
}
