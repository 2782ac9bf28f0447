using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>Points on a cell's two front faces: t runs along the face from its outer end to the front corner, depth goes down.</summary>
public static class FacePoint
{
    public static SKPoint OnLeft(IsoCell cell, float t, float depth)
        => new(cell.Left.X + ((cell.Bottom.X - cell.Left.X) * t), cell.Left.Y + ((cell.Bottom.Y - cell.Left.Y) * t) + depth);

    public static SKPoint OnRight(IsoCell cell, float t, float depth)
        => new(cell.Right.X + ((cell.Bottom.X - cell.Right.X) * t), cell.Right.Y + ((cell.Bottom.Y - cell.Right.Y) * t) + depth);

    /// <summary>A point on either face: side -1 is the left face, +1 the right one.</summary>
    public static SKPoint On(IsoCell cell, int side, float t, float depth) => side < 0 ? OnLeft(cell, t, depth) : OnRight(cell, t, depth);
}
