using System.Numerics;

namespace Delve.Engine.Tests;

/// <summary>Small builders for UI tests. The default screen is 540 x 960: half the reference size, no letterbox.</summary>
internal static class UiFixture
{
    public static Canvas MakeCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element whose rectangle spans [x, x + w] x [y, y + h] in its parent's rectangle, measured from the parent's bottom-left.</summary>
    public static RectLayout Box(Component parent, string name, float x, float y, float w, float h, bool image = true)
    {
        var go = new GameObject(name, parent.Transform);
        var rect = go.AddComponent<RectLayout>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(w, h);
        rect.AnchoredPosition = new Vector2(x, y);
        if (image) go.AddComponent<Image>();
        return rect;
    }

    public static Button MakeButton(Component parent, string name, float x, float y, float w = 200, float h = 100)
        => Box(parent, name, x, y, w, h).GameObject.AddComponent<Button>();

    /// <summary>The screen pixel over a canvas point.</summary>
    public static Vector2 OnScreen(this Canvas canvas, float x, float y) => canvas.CanvasToScreen(new Vector2(x, y));

    /// <summary>The screen pixel over the centre of an element.</summary>
    public static Vector2 CentreOnScreen(this RectLayout element)
    {
        var canvas = element.GetComponentInParent<Canvas>()!;
        var centre = Vector2.Transform(element.Rect.Center, element.CanvasMatrix);
        return canvas.CanvasToScreen(centre);
    }

    public static void Tap(this World world, Vector2 screen, int pointer = 0)
    {
        world.Input.PointerDown(pointer, screen);
        world.Step(1f / 60f);
        world.Input.PointerUp(pointer, screen);
        world.Step(1f / 60f);
    }

    public static void Frame(this World world) => world.Step(1f / 60f);
}

/// <summary>Records which pointer callbacks reached it.</summary>
internal sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> Calls = new();
    public Vector2 LastDelta;

    public void OnPointerDown(PointerEventData data) => Calls.Add("down");
    public void OnPointerUp(PointerEventData data) => Calls.Add("up");
    public void OnPointerClick(PointerEventData data) => Calls.Add("click");
    public void OnBeginDrag(PointerEventData data) => Calls.Add("begin");
    public void OnDrag(PointerEventData data) { Calls.Add("drag"); LastDelta = data.Delta; }
    public void OnEndDrag(PointerEventData data) => Calls.Add("end");
}
