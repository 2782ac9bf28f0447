using SkiaSharp;

namespace Delve.ArtGen.Style;

/// <summary>
/// Maps a unit design square ([-1, 1] on both axes, y down) onto pixels, so icon shapes are
/// designed once and drawn at any size while outlines stay in pixels.
/// </summary>
public readonly record struct IconSpace(float CentreX, float CentreY, float Half)
{
    public static IconSpace Centred(int width, int height, float margin, float lift = 0f)
        => new(width / 2f, (height / 2f) - lift, (Math.Min(width, height) / 2f) - margin);

    public SKPoint P(float x, float y) => new(CentreX + (x * Half), CentreY + (y * Half));

    public float L(float units) => units * Half;

    public SKPoint[] Points(params (float X, float Y)[] units)
    {
        var points = new SKPoint[units.Length];
        for (int i = 0; i < units.Length; i++)
        {
            points[i] = P(units[i].X, units[i].Y);
        }

        return points;
    }

    public SKRect Rect(float left, float top, float right, float bottom) => new(P(left, top).X, P(left, top).Y, P(right, bottom).X, P(right, bottom).Y);
}
