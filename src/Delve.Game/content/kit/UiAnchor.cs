using System.Numerics;

namespace Delve.Game.Content;

/// <summary>
/// Where an element sits in a parent that has no layout group: a point of the parent (0..1 each way), which
/// is also the element's own pivot, and an offset from it in reference pixels. <c>Top(40)</c> puts the
/// element's top edge 40 pixels below the parent's top edge.
/// </summary>
public readonly record struct UiAnchor(Vector2 Point, Vector2 Offset)
{
    public static UiAnchor Center => new(new Vector2(0.5f, 0.5f), Vector2.Zero);
    public static UiAnchor At(float x, float y) => new(new Vector2(0.5f, 0.5f), new Vector2(x, y));
    public static UiAnchor Top(float margin = 0f) => new(new Vector2(0.5f, 1f), new Vector2(0, -margin));
    public static UiAnchor Bottom(float margin = 0f) => new(new Vector2(0.5f, 0f), new Vector2(0, margin));
    public static UiAnchor Left(float margin = 0f) => new(new Vector2(0f, 0.5f), new Vector2(margin, 0));
    public static UiAnchor Right(float margin = 0f) => new(new Vector2(1f, 0.5f), new Vector2(-margin, 0));
    public static UiAnchor TopLeft(float x = 0f, float y = 0f) => new(new Vector2(0f, 1f), new Vector2(x, -y));
    public static UiAnchor TopRight(float x = 0f, float y = 0f) => new(new Vector2(1f, 1f), new Vector2(-x, -y));

    public UiAnchor Moved(float x, float y) => this with { Offset = Offset + new Vector2(x, y) };
}
