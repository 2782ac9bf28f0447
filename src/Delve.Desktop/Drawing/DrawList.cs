using System.Numerics;
using System.Runtime.InteropServices;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Delve.Desktop;

/// <summary>
/// The quads of one pass, recorded in draw order (pictures, glyphs, radial fills) and then drawn grouped
/// by texture, clip and blend where boxes allow, so a panel's pictures and its labels, or the world's
/// glows and its bodies, do not restart the batch at every element. Glyphs arrive through the font
/// package's renderer hook.
/// </summary>
/// <param name="capacity">Quads (and runs) room is made for up front, so a steady frame never regrows the lists.</param>
internal sealed class DrawList(GraphicsDevice device, RadialFill? radial = null, int capacity = 1024) : IFontStashRenderer
{
    private readonly record struct Quad(Texture2D Texture, XnaVector2 Position, XnaRect Source, XnaColor Color, float Rotation, XnaVector2 Origin, XnaVector2 Scale, SpriteEffects Effects);

    private readonly record struct Radial(Texture2D Texture, XnaRect Source, Matrix3x2 ToScreen, float X0, float Y0, float X1, float Y1, float Amount, int Origin, bool Clockwise, XnaColor Color);

    private readonly record struct BatchKey(Texture2D Texture, XnaRect? Clip, bool IsRadial, bool Additive);

    /// <summary>Where a run's items sit in the quad or radial list.</summary>
    private readonly record struct ItemRange(int First, int Count);

    private readonly List<Quad> quads = new(capacity);
    private readonly List<Radial> radials = new();
    private readonly List<BatchKey> keys = new();
    private readonly List<DrawRun> runs = new(capacity / 4);
    private readonly List<ItemRange> spans = new(capacity / 4);
    private readonly List<int> order = new(capacity / 4);
    private readonly DrawGrouping grouping = new();
    private XnaRect? clip;
    private bool additive;
    private bool breakRun;

    public GraphicsDevice GraphicsDevice => device;

    /// <summary>The clip of the items recorded next (null: none).</summary>
    public void SetClip(XnaRect? value) => clip = value;

    /// <summary>Whether the quads recorded next add their light (glows) rather than cover.</summary>
    public void SetAdditive(bool value) => additive = value;

    /// <summary>
    /// Starts a new run with the next quad even when it shares the last one's texture: one element's box
    /// then stays its own, so its neighbours can still be grouped past it.
    /// </summary>
    public void BreakRun() => breakRun = true;

    public void Draw(Texture2D texture, XnaVector2 position, XnaRect source, XnaColor color, float rotation, XnaVector2 origin, XnaVector2 scale, SpriteEffects effects)
    {
        var (minX, minY, maxX, maxY) = QuadBounds(position, source, rotation, origin, scale);
        if (effects != SpriteEffects.None)
        {
            // Whether a flip also mirrors the origin is the batch's business: cover both.
            var mirrored = new XnaVector2((effects & SpriteEffects.FlipHorizontally) != 0 ? source.Width - origin.X : origin.X,
                (effects & SpriteEffects.FlipVertically) != 0 ? source.Height - origin.Y : origin.Y);
            var (x0, y0, x1, y1) = QuadBounds(position, source, rotation, mirrored, scale);
            minX = MathF.Min(minX, x0); minY = MathF.Min(minY, y0); maxX = MathF.Max(maxX, x1); maxY = MathF.Max(maxY, y1);
        }
        if (!ClipOf(minX, minY, maxX, maxY, out var cut)) return;
        Append(new BatchKey(texture, cut, false, additive), quads.Count, minX, minY, maxX, maxY, merge: true);
        quads.Add(new Quad(texture, position, source, color, rotation, origin, scale, effects));
    }

    /// <summary>A glyph from the font package: drawn as the sprite batch would draw it.</summary>
    public void Draw(Texture2D texture, XnaVector2 pos, XnaRect? src, XnaColor color, float rotation, XnaVector2 scale, float depth)
        => Draw(texture, pos, src ?? texture.Bounds, color, rotation, XnaVector2.Zero, scale, SpriteEffects.None);

    public void DrawRadial(Texture2D texture, XnaRect source, in Matrix3x2 toScreen, float x0, float y0, float x1, float y1, float amount, int origin, bool clockwise, XnaColor color)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        Span<Vector2> corners = [new(x0, y0), new(x1, y0), new(x0, y1), new(x1, y1)];
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, toScreen);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        if (!ClipOf(minX, minY, maxX, maxY, out var cut)) return;
        Append(new BatchKey(texture, cut, true, false), radials.Count, minX, minY, maxX, maxY, merge: false);
        radials.Add(new Radial(texture, source, toScreen, x0, y0, x1, y1, amount, origin, clockwise, color));
    }

    /// <summary>
    /// The clip a quad with this screen box needs: none when it lies wholly inside the clip (the scissor
    /// would cut nothing, so it joins the unclipped batches of its texture), the clip when the edge crosses
    /// it; false when it lies wholly outside and draws nothing.
    /// </summary>
    private bool ClipOf(float minX, float minY, float maxX, float maxY, out XnaRect? cut)
    {
        cut = clip;
        if (clip is not { } c) return true;
        if (minX >= c.Right || maxX <= c.X || minY >= c.Bottom || maxY <= c.Y) return false;
        if (minX >= c.X && maxX <= c.Right && minY >= c.Y && maxY <= c.Bottom) cut = null;
        return true;
    }

    /// <summary>A whole texture (or a part) stretched over a screen rectangle.</summary>
    public void Draw(Texture2D texture, XnaRect target, XnaColor color)
        => Draw(texture, new XnaVector2(target.X, target.Y), texture.Bounds, color, 0f, XnaVector2.Zero,
            new XnaVector2(target.Width / (float)texture.Width, target.Height / (float)texture.Height), SpriteEffects.None);

    /// <summary>Draws everything recorded, grouped, and empties the list.</summary>
    public void Flush(BatchState state)
    {
        grouping.Order(CollectionsMarshal.AsSpan(runs), order);
        foreach (int r in order)
        {
            var key = keys[runs[r].Key];
            var span = spans[r];
            if (key.IsRadial)
            {
                state.End();
                if (radial is null) continue;
                for (int i = span.First; i < span.First + span.Count; i++)
                {
                    var d = radials[i];
                    radial.Draw(d.Texture, d.Source, d.ToScreen, d.X0, d.Y0, d.X1, d.Y1, d.Amount, d.Origin, d.Clockwise, d.Color, key.Clip);
                }
                continue;
            }
            state.Use(key.Additive ? BlendState.Additive : BlendState.AlphaBlend, key.Clip);
            for (int i = span.First; i < span.First + span.Count; i++)
            {
                var q = quads[i];
                state.Batch.Draw(q.Texture, q.Position, q.Source, q.Color, q.Rotation, q.Origin, q.Scale, q.Effects, 0f);
            }
        }
        Discard(state);
    }

    /// <summary>Forgets what was recorded and closes the batch: the end of a flush, or of a pass that faulted half-way.</summary>
    public void Discard(BatchState state)
    {
        state.End();
        quads.Clear(); radials.Clear(); keys.Clear(); runs.Clear(); spans.Clear();
        clip = null;
        additive = false;
        breakRun = false;
    }

    private void Append(BatchKey key, int index, float minX, float minY, float maxX, float maxY, bool merge)
    {
        // Most quads continue the run before them (a label's glyphs, a panel's slices).
        int k = runs.Count > 0 && keys[runs[^1].Key] == key ? runs[^1].Key : keys.IndexOf(key);
        if (k < 0) { k = keys.Count; keys.Add(key); }
        // A pixel of margin: bilinear edges never reach past it.
        minX -= 1f; minY -= 1f; maxX += 1f; maxY += 1f;
        bool fresh = breakRun;
        breakRun = false;
        if (merge && !fresh && runs.Count > 0 && runs[^1].Key == k && !keys[k].IsRadial)
        {
            var last = runs[^1];
            runs[^1] = last with { MinX = MathF.Min(last.MinX, minX), MinY = MathF.Min(last.MinY, minY), MaxX = MathF.Max(last.MaxX, maxX), MaxY = MathF.Max(last.MaxY, maxY) };
            spans[^1] = spans[^1] with { Count = spans[^1].Count + 1 };
            return;
        }
        runs.Add(new DrawRun(k, minX, minY, maxX, maxY));
        spans.Add(new ItemRange(index, 1));
    }

    /// <summary>The screen box of a sprite-batch quad: its rectangle scaled, moved by its origin and turned about its position.</summary>
    private static (float, float, float, float) QuadBounds(XnaVector2 pos, XnaRect src, float rotation, XnaVector2 origin, XnaVector2 scale)
    {
        float left = -origin.X * scale.X, top = -origin.Y * scale.Y;
        float right = left + src.Width * scale.X, bottom = top + src.Height * scale.Y;
        float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            float x = (i & 1) == 0 ? left : right, y = (i & 2) == 0 ? top : bottom;
            float sx = pos.X + x * cos - y * sin, sy = pos.Y + x * sin + y * cos;
            minX = MathF.Min(minX, sx); maxX = MathF.Max(maxX, sx);
            minY = MathF.Min(minY, sy); maxY = MathF.Max(maxY, sy);
        }
        return (minX, minY, maxX, maxY);
    }
}
