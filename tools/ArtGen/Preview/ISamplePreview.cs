using SkiaSharp;

namespace Delve.ArtGen.Preview;

/// <summary>A mock-up drawn at the foot of an atlas's preview sheet, showing its sprites in use.</summary>
public interface ISamplePreview
{
    int Height { get; }

    void Draw(SKCanvas canvas, AtlasPainter painter, int top, int width);
}
