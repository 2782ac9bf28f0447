namespace Delve.ArtGen.Core;

/// <summary>
/// One finished picture with the data the game needs to place it: a pivot normalised with (0, 0)
/// at the bottom-left, and 9-slice insets.
/// </summary>
public sealed record Sprite(string Name, RgbaImage Image, float PivotX, float PivotY, SliceBorder Border)
{
    /// <summary>Pixels per world unit: world pictures are drawn at 2x; the index omits the default of 1.</summary>
    public float PixelsPerUnit { get; init; } = 1f;

    public int Width => Image.Width;

    public int Height => Image.Height;

    public static Sprite Centred(string name, RgbaImage image) => new(name, image, 0.5f, 0.5f, SliceBorder.None);

    public static Sprite Sliced(string name, RgbaImage image, SliceBorder border) => new(name, image, 0.5f, 0.5f, border);
}
