using SkiaSharp;

namespace Delve.ArtGen.Style;

/// <summary>
/// One isometric cell in sprite pixels: a 64 x 32 unit diamond drawn at 2x, its top face raised by
/// <see cref="Rise"/> above the floor (a wall block) and a ledge of <see cref="Lip"/> pixels under
/// the floor-level diamond's lower edges. The game places a cell by the floor-level diamond's
/// bottom corner, which is the sprite's pivot.
/// </summary>
public readonly record struct IsoCell(float Rise, float Lip)
{
    public const int Width = 128;
    public const int DiamondHeight = 64;

    public int SpriteHeight => (int)MathF.Ceiling(Rise + DiamondHeight + Lip);

    /// <summary>The bottom corner of the floor-level diamond, as a fraction of the height from the sprite's bottom.</summary>
    public float PivotY => Lip / SpriteHeight;

    // Corners of the top face, which fills the picture's top; a raised block's rock shows below it.
    public SKPoint Top => new(Width / 2f, 0f);

    public SKPoint Right => new(Width, DiamondHeight / 2f);

    public SKPoint Bottom => new(Width / 2f, DiamondHeight);

    public SKPoint Left => new(0f, DiamondHeight / 2f);

    /// <summary>A point of the top face: u runs from the top corner towards the right corner, v towards the left one.</summary>
    public SKPoint OnTop(float u, float v)
        => new(Top.X + ((Right.X - Top.X) * u) + ((Left.X - Top.X) * v), Top.Y + ((Right.Y - Top.Y) * u) + ((Left.Y - Top.Y) * v));

    /// <summary>The top face, grown by <paramref name="grow"/> pixels so neighbouring cells overlap instead of leaving a hairline.</summary>
    public SKPath TopFace(float grow = 0f)
    {
        var path = new SKPath();
        path.MoveTo(Top.X, Top.Y - (grow * 0.5f));
        path.LineTo(Right.X + grow, Right.Y);
        path.LineTo(Bottom.X, Bottom.Y + (grow * 0.5f));
        path.LineTo(Left.X - grow, Left.Y);
        path.Close();
        return path;
    }

    /// <summary>The top face shrunk towards its centre by a fraction, for details that must stay clear of the edges.</summary>
    public SKPath Inner(float margin)
    {
        var path = new SKPath();
        path.MoveTo(OnTop(margin, margin));
        path.LineTo(OnTop(1f - margin, margin));
        path.LineTo(OnTop(1f - margin, 1f - margin));
        path.LineTo(OnTop(margin, 1f - margin));
        path.Close();
        return path;
    }

    /// <summary>The left (lit) front face from the top face's lower-left edge down by <paramref name="depth"/>.</summary>
    public SKPath LeftSide(float depth) => Quad(Left, Bottom, depth);

    /// <summary>The right (shaded) front face from the top face's lower-right edge down by <paramref name="depth"/>.</summary>
    public SKPath RightSide(float depth) => Quad(Bottom, Right, depth);

    /// <summary>Both front faces at once, their outer silhouette.</summary>
    public SKPath Sides(float depth)
    {
        var path = new SKPath();
        path.MoveTo(Left);
        path.LineTo(Bottom);
        path.LineTo(Right);
        path.LineTo(Right.X, Right.Y + depth);
        path.LineTo(Bottom.X, Bottom.Y + depth);
        path.LineTo(Left.X, Left.Y + depth);
        path.Close();
        return path;
    }

    private static SKPath Quad(SKPoint a, SKPoint b, float depth)
    {
        var path = new SKPath();
        path.MoveTo(a);
        path.LineTo(b);
        path.LineTo(b.X, b.Y + depth);
        path.LineTo(a.X, a.Y + depth);
        path.Close();
        return path;
    }
}
