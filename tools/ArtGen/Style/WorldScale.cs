namespace Delve.ArtGen.Style;

/// <summary>World pictures are drawn at twice their size in world units, so they stay crisp when the camera zooms.</summary>
public static class WorldScale
{
    public const float PixelsPerUnit = 2f;

    public static float Px(float units) => units * PixelsPerUnit;
}
