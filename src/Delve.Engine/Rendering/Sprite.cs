using System.Numerics;

namespace Delve.Engine;

/// <summary>Widths of a picture's unstretched edges in pixels, for 9-slicing panels and buttons.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static SpriteBorder None => default;
    public bool IsEmpty => Left == 0f && Bottom == 0f && Right == 0f && Top == 0f;
}

/// <summary>
/// A picture in the host's atlases, named by its atlas key ("ui/button_gold"). The engine only knows its
/// measures; the host owns the pixels. An asset: clones share it.
/// </summary>
public sealed class Sprite : IAsset
{
    private float pixelsPerUnit = 1f;

    public Sprite(string name, int width, int height)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The point the sprite is placed by, as a fraction of its size from the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public SpriteBorder Border { get; set; }

    /// <summary>Pixels per world unit; 1 means one pixel is one world unit.</summary>
    public float PixelsPerUnit
    {
        get => pixelsPerUnit;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "Pixels per unit must be above 0");
            pixelsPerUnit = value;
        }
    }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Width / pixelsPerUnit, Height / pixelsPerUnit);

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
