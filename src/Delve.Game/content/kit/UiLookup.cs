using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// Reads a container's elements by name from its binding lists, so template code can wire widgets before
/// the container is bound (a template never wakes). A missing name is an authoring slip and says so.
/// </summary>
public static class UiLookup
{
    public static Label Text(this UIContainer c, string key) => Find(c.textsList, key, c);
    public static Image Image(this UIContainer c, string key) => Find(c.imageList, key, c);
    public static Button Button(this UIContainer c, string key) => Find(c.buttonList, key, c);
    public static UITween Tween(this UIContainer c, string key) => Find(c.tweenList, key, c);
    public static UIContainer Nested(this UIContainer c, string key) => Find(c.uiContainerList, key, c);

    /// <summary>A button by name, or null when the container has none of that name (an alert has no "No").</summary>
    public static Button? ButtonOrNull(this UIContainer c, string key) => FindOrNull(c.buttonList, key);

    public static Label? TextOrNull(this UIContainer c, string key) => FindOrNull(c.textsList, key);

    private static T Find<T>(IEnumerable<UIBinding<T>> list, string key, UIContainer c) where T : class
        => FindOrNull(list, key) ?? throw new KeyNotFoundException($"The screen {c.Name} has no {typeof(T).Name} named {key}");

    private static T? FindOrNull<T>(IEnumerable<UIBinding<T>> list, string key) where T : class
    {
        foreach (var record in list)
            if (record.key == key) return record.value;
        return null;
    }
}
