namespace Delve.Engine;

/// <summary>
/// One element of a canvas in draw order, as the host draws it and as pointers test it.
/// <see cref="ClipIndex"/> is the index, in the same list, of the nearest ancestor that clips its content
/// (-1 for none); follow the chain for all of them.
/// </summary>
public readonly record struct UiNode(RectLayout Layout, UiGraphic? Graphic, Canvas Canvas, int ClipIndex, float Alpha, bool RaycastTarget);

/// <summary>Flattens a canvas into draw order: depth-first, parent before children, children in order.</summary>
internal static class UiTraversal
{
    public static void Collect(Canvas canvas, List<UiNode> into) => Visit(canvas.gameObject, canvas, into, -1, 1f, true);

    private static void Visit(GameObject go, Canvas canvas, List<UiNode> into, int clip, float alpha, bool blocks)
    {
        if (!go.activeInHierarchy) return;
        RectLayout? layout = null;
        UiGraphic? graphic = null;
        bool raycast = false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RectLayout l when layout is null: layout = l; break;
                case Canvas c when c != canvas && c.liveEnabled: return;   // a nested canvas is drawn on its own
                case UiGraphic g when g.liveEnabled:
                    graphic ??= g;
                    raycast |= g.RaycastTarget;
                    break;
                case CanvasGroup group when group.liveEnabled:
                    alpha *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                    break;
            }
        }
        if (layout is not null)
        {
            into.Add(new UiNode(layout, graphic, canvas, clip, alpha, raycast && blocks));
            if (layout.ClipsContent) clip = into.Count - 1;
        }
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].GameObject, canvas, into, clip, alpha, blocks);
    }
}
