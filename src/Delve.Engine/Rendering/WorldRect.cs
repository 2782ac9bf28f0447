/*
 * Stores only the lower-left corner and the size; the far edges, corners and centre are worked out
 * from these on each read, and both tests compare against those edges.
 */
using System.Numerics;

namespace Delve.Engine;

/// <summary>An axis-aligned rectangle in world units, y up.</summary>
public readonly record struct WorldRect(float MinX, float MinY, float Width, float Height)
{
    public float MaxX => MinX + Width;
    public float MaxY => MinY + Height;
    public Vector2 Min => new(MinX, MinY);
    public Vector2 Max => new(MaxX, MaxY);
    public Vector2 Center => new(MinX + Width * 0.5f, MinY + Height * 0.5f);

    public bool Contains(Vector2 p) => p.X >= MinX && p.X <= MaxX && p.Y >= MinY && p.Y <= MaxY;

    /// <summary>
    /// Touching edges count: x spans 0..10 and 10..20 overlap, since 10 &lt;= 10 holds.
    /// </summary>
    public bool Overlaps(WorldRect o) => MinX <= o.MaxX && o.MinX <= MaxX && MinY <= o.MaxY && o.MinY <= MaxY;
}
