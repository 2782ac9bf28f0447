namespace Delve.ArtGen.Core;

/// <summary>9-slice insets in pixels, in the order the atlas file lists them: left, bottom, right, top.</summary>
public readonly record struct SliceBorder(int Left, int Bottom, int Right, int Top)
{
    public static SliceBorder None => default;

    public static SliceBorder All(int inset) => new(inset, inset, inset, inset);

    public bool IsSliced => Left != 0 || Bottom != 0 || Right != 0 || Top != 0;
}
