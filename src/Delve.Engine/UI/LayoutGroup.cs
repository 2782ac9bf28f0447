using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// Places the active children of its element. It rebuilds after the frame's movement (late) when its own size,
/// its settings, the list of children, a child's active flag or a child's size changed, and not otherwise.
/// Layouts on children are brought up to date first, so nested layouts settle in a fixed order.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly record struct ChildStamp(Transform Child, bool Active, Vector2 Size);

    private Padding padding;
    [NotCloned] private bool dirty;
    [NotCloned] private List<ChildStamp>? stamps;
    [NotCloned] private Vector2 stampedSize;
    [NotCloned] private List<RectLayout>? placed;

    public Padding Padding { get => padding; set { padding = value; dirty = true; } }

    public RectLayout? Layout => GetComponent<RectLayout>();

    /// <summary>Places the children now.</summary>
    public void Rebuild()
    {
        var self = Layout;
        if (self is null) return;
        RefreshChildLayouts();
        var list = placed ??= new List<RectLayout>();
        list.Clear();
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (go.activeSelf && !go.destroyed && go.GetComponent<RectLayout>() is { } child) list.Add(child);
        }
        Arrange(self, list);
        list.Clear();
        TakeStamps(self);
        dirty = false;
    }

    /// <summary>Places the given children inside <paramref name="self"/>.</summary>
    protected abstract void Arrange(RectLayout self, List<RectLayout> children);

    protected void MarkDirty() => dirty = true;

    /// <summary>Puts a child at a spot measured from the top-left of the parent's rectangle, y down.</summary>
    protected static void Place(RectLayout child, float left, float top, float width, float height)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = new Vector2(width, height);
        var p = child.Pivot;
        child.AnchoredPosition = new Vector2(left + p.X * width, -top - (1f - p.Y) * height);
    }

    internal void RefreshIfChanged()
    {
        RefreshChildLayouts();
        if (dirty || Changed()) Rebuild();
    }

    protected internal override void OnEnable() => dirty = true;

    protected internal override void LateUpdate() => RefreshIfChanged();

    private void RefreshChildLayouts()
    {
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (go.activeInHierarchy) go.GetComponent<LayoutGroup>()?.RefreshIfChanged();
        }
    }

    private bool Changed()
    {
        var self = Layout;
        if (self is null) return false;
        if (stamps is null || self.Rect.Size != stampedSize) return true;
        var children = Transform.children;
        if (children.Count != stamps.Count) return true;
        for (int i = 0; i < children.Count; i++)
        {
            var s = stamps[i];
            var child = children[i];
            if (s.Child != child || s.Active != child.GameObject.activeSelf) return true;
            if (child.GameObject.GetComponent<RectLayout>() is { } l && l.Rect.Size != s.Size) return true;
        }
        return false;
    }

    private void TakeStamps(RectLayout self)
    {
        stampedSize = self.Rect.Size;
        var list = stamps ??= new List<ChildStamp>();
        list.Clear();
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var size = c.GameObject.GetComponent<RectLayout>()?.Rect.Size ?? Vector2.Zero;
            list.Add(new ChildStamp(c, c.GameObject.activeSelf, size));
        }
    }
}
