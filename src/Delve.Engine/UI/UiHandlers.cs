namespace Delve.Engine;

/// <summary>Finds the nearest live handler of a kind on an object or its ancestors, the way UI events bubble.</summary>
internal static class UiHandlers
{
    public static T? Find<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.parent)
        {
            var found = FindOn<T>(t.GameObject);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first live handler on this object only.</summary>
    public static T? FindOn<T>(GameObject? go) where T : class
    {
        if (go is null) return null;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T handler && IsLive(comps[i])) return handler;
        return null;
    }

    /// <summary>Disabled components and those on inactive objects receive nothing.</summary>
    public static bool IsLive(object? handler) => handler is Component c && c.liveEnabled && !c.destroyed;

    public static GameObject? ObjectOf(object? handler) => (handler as Component)?.gameObject;
}
