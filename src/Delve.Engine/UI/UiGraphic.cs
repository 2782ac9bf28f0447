namespace Delve.Engine;

/// <summary>Something the host draws inside an element's rectangle: a picture or a text.</summary>
public abstract class UiGraphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a pointer pressing on this element stops here (and stays away from what lies below).</summary>
    public bool RaycastTarget { get; set; }

    protected UiGraphic(bool raycastTarget) { RaycastTarget = raycastTarget; }

    public RectLayout? Layout => GetComponent<RectLayout>();
}
