using XnaColor = Microsoft.Xna.Framework.Color;

namespace Delve.Desktop;

internal static class XnaColors
{
    /// <summary>The engine's straight-alpha colour as a premultiplied colour for the sprite batch.</summary>
    public static XnaColor Premultiplied(this Delve.Engine.Color c, float alpha = 1f)
    {
        float a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public static XnaColor Opaque(this Delve.Engine.Color c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), 1f);
}
