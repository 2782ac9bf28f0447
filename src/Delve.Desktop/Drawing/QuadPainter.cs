using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Delve.Desktop;

/// <summary>
/// Draws parts of a picture into a rectangle of an element's local space (y up), through the element's
/// local-to-screen matrix: plain, nine-sliced, and filled horizontally or vertically.
/// </summary>
internal sealed class QuadPainter(DrawList list)
{
    /// <summary>Local rectangle [x0,x1]×[y0,y1] (y up) drawn with a source rectangle of the texture.</summary>
    public void Draw(Texture2D tex, XnaRect src, in Matrix3x2 toScreen, float x0, float y0, float x1, float y1, XnaColor color)
    {
        if (x1 <= x0 || y1 <= y0 || src.Width <= 0 || src.Height <= 0) return;
        var tl = Vector2.Transform(new Vector2(x0, y1), toScreen);
        var tr = Vector2.Transform(new Vector2(x1, y1), toScreen);
        var bl = Vector2.Transform(new Vector2(x0, y0), toScreen);
        var ux = tr - tl;
        var uy = bl - tl;
        float w = ux.Length(), h = uy.Length();
        if (w < 1e-3f || h < 1e-3f) return;
        float rotation = MathF.Atan2(ux.Y, ux.X);
        // A mirrored element (negative scale) flips the picture instead of turning it inside out.
        var effects = ux.X * uy.Y - ux.Y * uy.X < 0 ? SpriteEffects.FlipVertically : SpriteEffects.None;
        var origin = effects == SpriteEffects.None ? XnaVector2.Zero : new XnaVector2(0, src.Height);
        list.Draw(tex, new XnaVector2(tl.X, tl.Y), src, color, rotation, origin, new XnaVector2(w / src.Width, h / src.Height), effects);
    }

    /// <summary>Nine-slice: corners keep their size, edges stretch one way, the middle both ways.</summary>
    public void DrawSliced(Texture2D tex, XnaRect src, Delve.Engine.SpriteBorder border, in Matrix3x2 toScreen, float x0, float y0, float x1, float y1, XnaColor color)
    {
        float w = x1 - x0, h = y1 - y0;
        // Borders shrink together when the rectangle is smaller than both corners.
        float kx = border.Left + border.Right > w && w > 0 ? w / (border.Left + border.Right) : 1f;
        float ky = border.Bottom + border.Top > h && h > 0 ? h / (border.Bottom + border.Top) : 1f;
        float l = border.Left * kx, r = border.Right * kx, b = border.Bottom * ky, t = border.Top * ky;
        int sl = (int)border.Left, sr = (int)border.Right, sb = (int)border.Bottom, st = (int)border.Top;
        Span<float> xs = [x0, x0 + l, x1 - r, x1];
        Span<float> ys = [y0, y0 + b, y1 - t, y1];
        Span<int> sx = [src.Left, src.Left + sl, src.Right - sr, src.Right];
        // Source rows run top-down while local rows run bottom-up.
        Span<int> sy = [src.Bottom, src.Bottom - sb, src.Top + st, src.Top];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                var part = new XnaRect(sx[i], sy[j + 1], sx[i + 1] - sx[i], sy[j] - sy[j + 1]);
                Draw(tex, part, toScreen, xs[i], ys[j], xs[i + 1], ys[j + 1], color);
            }
    }

    /// <summary>Horizontal or vertical fill: a part of the rectangle and the matching part of the picture.</summary>
    public void DrawFilled(Texture2D tex, XnaRect src, bool horizontal, bool fromEnd, float amount, in Matrix3x2 toScreen, float x0, float y0, float x1, float y1, XnaColor color)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        if (horizontal)
        {
            float cut = (x1 - x0) * amount;
            int scut = (int)MathF.Round(src.Width * amount);
            if (!fromEnd) Draw(tex, new XnaRect(src.Left, src.Top, scut, src.Height), toScreen, x0, y0, x0 + cut, y1, color);
            else Draw(tex, new XnaRect(src.Right - scut, src.Top, scut, src.Height), toScreen, x1 - cut, y0, x1, y1, color);
        }
        else
        {
            float cut = (y1 - y0) * amount;
            int scut = (int)MathF.Round(src.Height * amount);
            if (!fromEnd) Draw(tex, new XnaRect(src.Left, src.Bottom - scut, src.Width, scut), toScreen, x0, y0, x1, y0 + cut, color);
            else Draw(tex, new XnaRect(src.Left, src.Top, src.Width, scut), toScreen, x0, y1 - cut, x1, y1, color);
        }
    }
}
