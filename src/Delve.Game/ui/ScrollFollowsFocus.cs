using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Keeps the button that has keyboard or gamepad focus inside its scroll view: when focus moves onto a row
/// that lies outside the visible window, the list scrolls just far enough to show it.
/// </summary>
[UpdateOrder(UpdateOrders.Screens)]
public sealed class ScrollFollowsFocus : Component
{
    public ScrollView? scroll;

    protected override void LateUpdate()
    {
        if (scroll is not { Viewport: { } view, Content: { } content } || scroll.IsDragging) return;
        var focus = GameObject.World!.Ui.Focus;
        if (!focus.Visible || focus.Focused is not { } button || !button.Transform.IsChildOf(content.Transform)) return;
        if (button.GetComponent<RectLayout>() is not { } target) return;
        var (viewMin, viewMax) = VerticalSpan(view);
        var (min, max) = VerticalSpan(target);
        float shift = min < viewMin ? viewMin - min : max > viewMax ? viewMax - max : 0f;
        if (shift == 0f) return;
        scroll.StopMovement();
        content.AnchoredPosition += new Vector2(0f, shift);
    }

    private static (float min, float max) VerticalSpan(RectLayout r)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        r.GetCanvasCorners(corners);
        float min = corners[0].Y, max = corners[0].Y;
        for (int i = 1; i < 4; i++)
        {
            min = MathF.Min(min, corners[i].Y);
            max = MathF.Max(max, corners[i].Y);
        }
        return (min, max);
    }
}
