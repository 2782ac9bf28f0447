using System.Collections;

namespace Delve.Game.Content;

/// <summary>The map of a container a name lives in.</summary>
public enum UiKind
{
    Text = 0,
    Image = 1,
    SpriteRender = 2,
    Rect = 3,
    Object = 4,
    Tween = 5,
    Container = 6,
    Button = 7,
}

/// <summary>One name of a screen: its kind and its path ("BossHP/HP" is the text "HP" of the nested container "BossHP").</summary>
public readonly record struct UiName(UiKind Kind, string Path)
{
    public override string ToString() => Kind + " " + Path;
}

/// <summary>
/// A set of screen names. A screen declares the names its code reads; <see cref="BoundIn"/> lists the names a
/// built container carries, and <see cref="MissingIn"/> the declared names it lacks, so a test can tell when a
/// screen asks for an element its builder never made.
/// </summary>
public sealed class UiNames : IEnumerable<UiName>
{
    private readonly List<UiName> names = new();
    private readonly string prefix;

    public UiNames() : this("") { }

    private UiNames(string prefix) { this.prefix = prefix; }

    public UiNames Texts(params string[] keys) => Add(UiKind.Text, keys);
    public UiNames Images(params string[] keys) => Add(UiKind.Image, keys);
    public UiNames SpriteRenders(params string[] keys) => Add(UiKind.SpriteRender, keys);
    public UiNames Rects(params string[] keys) => Add(UiKind.Rect, keys);
    public UiNames Objects(params string[] keys) => Add(UiKind.Object, keys);
    public UiNames Tweens(params string[] keys) => Add(UiKind.Tween, keys);
    public UiNames Containers(params string[] keys) => Add(UiKind.Container, keys);
    public UiNames Buttons(params string[] keys) => Add(UiKind.Button, keys);

    /// <summary>The names read inside the nested container <paramref name="container"/> (which is read too).</summary>
    public UiNames In(string container, Action<UiNames> reads)
    {
        Add(UiKind.Container, [container]);
        var inner = new UiNames(prefix + container + "/");
        reads(inner);
        names.AddRange(inner.names);
        return this;
    }

    public UiNames Add(UiKind kind, params string[] keys)
    {
        foreach (var k in keys) names.Add(new UiName(kind, prefix + k));
        return this;
    }

    public bool Contains(UiName name) => names.Contains(name);

    public IEnumerator<UiName> GetEnumerator() => names.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Every name a container's lists carry, nested containers included.</summary>
    public static UiNames BoundIn(UIContainer container)
    {
        var bound = new UiNames();
        Collect(container, "", bound.names, depth: 0);
        return bound;
    }

    /// <summary>The names of <paramref name="reads"/> that <paramref name="container"/> does not carry.</summary>
    public static List<UiName> MissingIn(UIContainer container, IEnumerable<UiName> reads)
    {
        var bound = BoundIn(container);
        var missing = new List<UiName>();
        foreach (var r in reads) if (!bound.Contains(r)) missing.Add(r);
        return missing;
    }

    // Containers nest a few levels at most; the cap only stops a container that lists itself.
    private static void Collect(UIContainer c, string path, List<UiName> into, int depth)
    {
        if (depth > 8) return;
        Keys(c.textsList, UiKind.Text, path, into);
        Keys(c.imageList, UiKind.Image, path, into);
        Keys(c.spriteRenderList, UiKind.SpriteRender, path, into);
        Keys(c.rectList, UiKind.Rect, path, into);
        Keys(c.objList, UiKind.Object, path, into);
        Keys(c.tweenList, UiKind.Tween, path, into);
        Keys(c.uiContainerList, UiKind.Container, path, into);
        Keys(c.buttonList, UiKind.Button, path, into);
        foreach (var nested in c.uiContainerList)
            if (nested.value is not null) Collect(nested.value, path + nested.key + "/", into, depth + 1);
    }

    private static void Keys<T>(IEnumerable<UIBinding<T>> list, UiKind kind, string path, List<UiName> into) where T : class
    {
        foreach (var record in list)
            if (record.value is not null) into.Add(new UiName(kind, path + record.key));
    }
}
