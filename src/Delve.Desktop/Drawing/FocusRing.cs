using System.Numerics;
using Delve.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace Delve.Desktop;

/// <summary>
/// The ring around the button that keyboard and gamepad focus is on: a warm rounded outline a little
/// outside the button, pulsing gently so it reads on every panel colour. The picture is drawn here once,
/// nine-sliced, so any button size keeps round corners of the same width.
/// </summary>
internal sealed class FocusRing : IDisposable
{
    private const int TextureSize = 96;
    private const float Corner = 40f;
    private const float Thickness = 9f;
    /// <summary>How far the ring sits outside the button, in reference pixels.</summary>
    private const float Margin = 10f;

    private static readonly SpriteBorder border = new(44, 44, 44, 44);

    private readonly Texture2D texture;

    public FocusRing(GraphicsDevice device)
    {
        texture = new Texture2D(device, TextureSize, TextureSize);
        texture.SetData(Paint());
    }

    public void Draw(QuadPainter quads, FocusNavigator focus, double seconds)
    {
        if (!focus.Visible || focus.Focused is not { } button) return;
        var layout = button.GetComponent<RectLayout>();
        var canvas = button.GetComponentInParent<Canvas>();
        if (layout is null || canvas is null) return;
        var toScreen = layout.CanvasMatrix * canvas.CanvasToScreenMatrix;
        var r = layout.Rect;
        float pulse = 0.85f + 0.15f * MathF.Sin((float)seconds * 5f);
        var colour = new XnaColor(1f, 0.9f, 0.4f) * pulse;
        quads.DrawSliced(texture, new XnaRect(0, 0, TextureSize, TextureSize), border, toScreen,
            r.X - Margin, r.Y - Margin, r.X + r.Width + Margin, r.Y + r.Height + Margin, colour);
    }

    // A rounded-square outline, white with soft edges; the draw colour tints it.
    private static XnaColor[] Paint()
    {
        var pixels = new XnaColor[TextureSize * TextureSize];
        float half = TextureSize / 2f;
        for (int y = 0; y < TextureSize; y++)
            for (int x = 0; x < TextureSize; x++)
            {
                var q = Vector2.Abs(new Vector2(x + 0.5f - half, y + 0.5f - half)) - new Vector2(half - Corner - 1f);
                float outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - Corner;
                float a = Math.Clamp(0.5f - MathF.Abs(outside + Thickness / 2f) + Thickness / 2f, 0f, 1f);
                pixels[y * TextureSize + x] = new XnaColor(a, a, a, a);
            }
        return pixels;
    }

    public void Dispose() => texture.Dispose();
}
