/*
 * Paints a dial's filled share as triangles sent straight to the device through its own effect.
 * Draw turns the amount into a start angle and a signed sweep, walks the rectangle's edge in
 * steps, and has Add turn each local point into a screen position and a texture coordinate. The
 * vertex array is reused, so each call overwrites the last fan. Draw leaves its blend, sampler,
 * rasterizer and scissor settings on the device.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Delve.Desktop;

/// <summary>
/// A radial fill (cool-down dials): a fan of triangles over the picture from its centre, sweeping
/// the filled share of a full turn from the chosen origin. Drawn outside the sprite batch.
/// </summary>
internal sealed class RadialFill : IDisposable
{
    private const int Segments = 64;
    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    /// <summary>
    /// Culling is off because the sweep direction and a mirrored matrix each reverse the triangles'
    /// winding.
    /// </summary>
    private static readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    /// <summary>
    /// Three vertices per step: a full turn takes 64 steps, so 192 of the 198 slots.
    /// </summary>
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[(Segments + 2) * 3];

    public RadialFill(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
    }

    public void Draw(Texture2D tex, XnaRect src, in Matrix3x2 toScreen, float x0, float y0, float x1, float y1, float amount, int origin, bool clockwise, XnaColor color, XnaRect? scissor)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        var vp = device.Viewport;
        // One unit is one viewport pixel with y running down, so the positions from toScreen go in
        // unchanged.
        effect.Projection = Microsoft.Xna.Framework.Matrix.CreateOrthographicOffCenter(0, vp.Width, vp.Height, 0, 0, 1);
        effect.World = Microsoft.Xna.Framework.Matrix.Identity;
        effect.View = Microsoft.Xna.Framework.Matrix.Identity;
        effect.Texture = tex;

        // Start angle by origin: 0 bottom, 1 right, 2 top, 3 left (angles in local space, y up).
        float start = origin switch { 0 => -MathF.PI / 2, 1 => 0f, 2 => MathF.PI / 2, _ => MathF.PI };
        // Angles grow counter-clockwise with y up, so clockwise is negative: origin 2, clockwise,
        // at 0.25 runs from the top (π/2) to the right (0).
        float sweep = amount * MathF.PI * 2f * (clockwise ? -1f : 1f);
        var centre = new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f);
        float hw = (x1 - x0) / 2f, hh = (y1 - y0) / 2f;
        // No step spans more than 1/64 of a turn; 0.25 takes 16, and the smallest amount still
        // gets one triangle.
        int steps = Math.Max(1, (int)MathF.Ceiling(Segments * amount));
        int n = 0;
        Vector2 Edge(float a)
        {
            // The ray from the centre at angle a, clipped to the rectangle.
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The nearer side stops the ray; one almost parallel to a pair of sides never meets
            // them, and MaxValue avoids dividing by nearly zero.
            float k = MathF.Min(MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue, MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue);
            return centre + d * k;
        }
        var prev = Edge(start);
        for (int i = 1; i <= steps; i++)
        {
            var next = Edge(start + sweep * i / steps);
            Add(ref n, centre, toScreen, tex, src, x0, y0, x1, y1, color);
            Add(ref n, prev, toScreen, tex, src, x0, y0, x1, y1, color);
            Add(ref n, next, toScreen, tex, src, x0, y0, x1, y1, color);
            prev = next;
        }
        device.BlendState = BlendState.AlphaBlend;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.RasterizerState = scissor is null ? RasterizerState.CullNone : scissored;
        if (scissor is { } s) device.ScissorRectangle = s;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, vertices, 0, n / 3);
        }
    }

    private void Add(ref int n, Vector2 local, in Matrix3x2 toScreen, Texture2D tex, XnaRect src, float x0, float y0, float x1, float y1, XnaColor color)
    {
        var p = Vector2.Transform(local, toScreen);
        float u = (src.Left + (local.X - x0) / (x1 - x0) * src.Width) / tex.Width;
        // Texture rows run downwards, so local y0 maps to the source's bottom row and y1 to its
        // top.
        float v = (src.Bottom - (local.Y - y0) / (y1 - y0) * src.Height) / tex.Height;
        vertices[n++] = new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0), color, new XnaVector2(u, v));
    }

    public void Dispose() => effect.Dispose();
}
