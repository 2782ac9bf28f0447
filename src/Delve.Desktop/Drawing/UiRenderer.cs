/*
 * Turns the world's UI nodes into quads and text recorded on one shared draw list, which Draw
 * flushes through the batch state as its last drawing step. Draw runs once over the nodes, working
 * out a clip and a screen matrix for each and passing its graphic to the image or label path.
 * Those paths share the list's current clip, so each sets its own before it records. If a fault
 * stops Draw before the flush, End discards what the list holds.
 */
using System.Numerics;
using Delve.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Delve.Desktop;

/// <summary>
/// Draws the UI canvases in draw order: images (plain, sliced, filled), labels with coloured runs and
/// outlines, group opacity, clipping by scroll viewports, then open drop-down lists on top.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    /// <summary>
    /// Unit steps in the label's own axes, multiplied by the outline thickness: the text is drawn
    /// once per step around its true place.
    /// </summary>
    private static readonly Vector2[] outlineOffsets = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1), new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];

    private readonly AtlasLibrary atlases;
    private readonly TextLayout text;
    private readonly QuadPainter quads;
    private readonly RadialFill radial;
    private readonly UiDrawList list;
    private readonly World world;
    private readonly List<UiNode> nodes = new();
    /// <summary>
    /// Runs parallel to nodes: entry i is the clip for nodes whose ClipIndex is i, and null means
    /// unclipped.
    /// </summary>
    private readonly List<XnaRect?> clips = new();
    private readonly Vector2[] corners = new Vector2[4];
    private readonly BatchState state;
    private readonly FocusRing focusRing;

    public UiRenderer(GraphicsDevice device, SpriteBatch batch, AtlasLibrary atlases, FontLibrary fonts, World world)
    {
        this.atlases = atlases;
        this.world = world;
        state = new BatchState(device, batch);
        text = new TextLayout(fonts);
        radial = new RadialFill(device);
        // The list borrows radial, so radial must exist first; Dispose here releases it.
        list = new UiDrawList(device, radial);
        quads = new QuadPainter(list);
        focusRing = new FocusRing(device);
    }

    public void Draw()
    {
        world.Ui.GetDrawList(nodes);
        clips.Clear();
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            // ClipIndex must point to an earlier node, since only entries up to i - 1 exist yet.
            var clip = node.ClipIndex >= 0 ? clips[node.ClipIndex] : null;
            // Added before the skip below, so that nodes without a graphic still hold their index.
            // A clipping node narrows the clip for its dependants only; its own graphic is drawn
            // under the clip it inherited.
            clips.Add(node.Layout.ClipsContent ? Intersect(clip, ScreenBounds(node)) : clip);
            if (node.Graphic is null || node.Alpha <= 0f) continue;
            // System.Numerics applies the left matrix first: layout to canvas, then canvas to
            // screen.
            var toScreen = node.Layout.CanvasMatrix * node.Canvas.CanvasToScreenMatrix;
            var r = node.Layout.Rect;
            switch (node.Graphic)
            {
                case Image img: DrawImage(img, toScreen, r, node.Alpha, clip); break;
                case Label label: DrawLabel(label, toScreen, r, node.Alpha, clip); break;
            }
        }
        // Lifts the clip left by the last node, which could otherwise cut the focus ring.
        Begin(null);
        focusRing.Draw(quads, world.Ui.Focus, world.Time.UnscaledTime);
        DrawOpenDropdowns();
        list.Flush(state);
        text.Prune();
    }

    private void DrawImage(Image img, in Matrix3x2 toScreen, RectF r, float alpha, XnaRect? clip)
    {
        var color = img.Color.Premultiplied(alpha);
        if (color.A == 0) return;
        AtlasRegion region = default;
        bool known = img.SpriteName is { } name && atlases.TryGet(name, out region);
        // An unknown or missing sprite name gives a plain rectangle in the image's colour.
        // PreserveAspect and slicing are then skipped, as the white region has no meaningful
        // shape.
        if (!known) region = atlases.WhiteRegion;
        float x0 = r.X, y0 = r.Y, x1 = r.X + r.Width, y1 = r.Y + r.Height;
        if (img.PreserveAspect && known && region.Source.Height > 0)
        {
            // Shrinks one side and centres the picture. A 200x100 sprite in a 100x100 rect has
            // aspect 2, so the height becomes 50 and y0 moves by 25.
            float aspect = region.Source.Width / (float)region.Source.Height;
            float w = r.Width, h = r.Height;
            if (w / h > aspect) { float nw = h * aspect; x0 += (w - nw) / 2; x1 = x0 + nw; }
            else { float nh = w / aspect; y0 += (h - nh) / 2; y1 = y0 + nh; }
        }
        if (img.Type == ImageType.Filled && img.FillMethod == FillMethod.Radial360)
        {
            list.SetClip(clip);
            list.DrawRadial(region.Texture, region.Source, toScreen, x0, y0, x1, y1, img.FillAmount, img.FillOrigin, img.FillClockwise, color);
            return;
        }
        Begin(clip);
        switch (img.Type)
        {
            // A sliced image without a known sprite or a border falls to the default case and is
            // stretched whole.
            case ImageType.Sliced when known && SpriteLibrary.For(world).TryGet(img.SpriteName!, out var sprite) && !sprite.Border.IsEmpty:
                quads.DrawSliced(region.Texture, region.Source, sprite.Border, toScreen, x0, y0, x1, y1, color);
                break;
            case ImageType.Filled:
                quads.DrawFilled(region.Texture, region.Source, img.FillMethod == FillMethod.Horizontal, img.FillOrigin == 1, img.FillAmount, toScreen, x0, y0, x1, y1, color);
                break;
            default:
                quads.Draw(region.Texture, region.Source, toScreen, x0, y0, x1, y1, color);
                break;
        }
    }

    private void DrawLabel(Label label, in Matrix3x2 toScreen, RectF r, float alpha, XnaRect? clip)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        // Canvas y grows upwards, so the top edge is Y + Height. The three corners give the text's
        // right and down directions on screen, which keeps rotated labels right.
        var tl = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), toScreen);
        var tr = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), toScreen);
        var bl = Vector2.Transform(new Vector2(r.X, r.Y), toScreen);
        var ux = tr - tl;
        var uy = bl - tl;
        float w = ux.Length(), h = uy.Length();
        // Also guards the divisions below against a zero length.
        if (w < 1f || h < 1f || r.Width <= 0) return;
        // Pixels per canvas unit: a rect 200 units wide that covers 100 pixels gives 0.5.
        float scale = w / r.Width;
        ux /= w;
        uy /= h;
        float rotation = MathF.Atan2(ux.Y, ux.X);
        var pieces = text.Layout(label, scale, w, h);
        Begin(clip);
        if (label.Outline is { } outline)
        {
            var oc = outline.Premultiplied(alpha);
            // One pixel at least, growing with the text: size 36 at scale 1 gives 2 pixels.
            float thickness = MathF.Max(1f, label.FontSize * scale / 18f);
            // Outlines of all pieces go down before any face, so one piece's outline can't cover
            // its neighbour's letters.
            foreach (var p in pieces)
                foreach (var o in outlineOffsets)
                    DrawPiece(p, tl + ux * (p.Offset.X + o.X * thickness) + uy * (p.Offset.Y + o.Y * thickness), rotation, oc);
        }
        foreach (var p in pieces) DrawPiece(p, tl + ux * p.Offset.X + uy * p.Offset.Y, rotation, (p.Color ?? label.Color).Premultiplied(alpha));
    }

    private void DrawPiece(in TextPiece p, Vector2 at, float rotation, XnaColor color)
    {
        if (string.IsNullOrWhiteSpace(p.Text)) return;
        p.Font.DrawText(list, p.Text, new XnaVector2(at.X, at.Y), color, rotation);
    }

    private void DrawOpenDropdowns()
    {
        foreach (var dd in world.Ui.OpenDropdowns)
        {
            var layout = dd.GetComponent<RectLayout>();
            var canvas = dd.GetComponentInParent<Canvas>();
            if (layout is null || canvas is null) continue;
            var toScreen = layout.CanvasMatrix * canvas.CanvasToScreenMatrix;
            // Open lists are not clipped, so they can reach beyond a scroll viewport.
            Begin(null);
            for (int i = 0; i < dd.Options.Count; i++)
            {
                var rect = dd.GetOptionRect(i);
                // The current value's colour wins over the pressed one when both are the same row.
                var bg = i == dd.Value ? new XnaColor(70, 86, 140) : i == dd.PressedOption ? new XnaColor(90, 106, 170) : new XnaColor(36, 40, 62);
                quads.Draw(atlases.White, new XnaRect(0, 0, 1, 1), toScreen, rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height, bg);
            }
            // A second pass, so no row's background covers a caption already drawn.
            for (int i = 0; i < dd.Options.Count; i++)
            {
                var rect = dd.GetOptionRect(i);
                var caption = dd.CaptionLabel;
                var tl = Vector2.Transform(new Vector2(rect.X + 24, rect.Y + rect.Height), toScreen);
                var font = text.FontFor(caption?.FontName, (caption?.FontSize ?? 40f) * canvas.ScaleFactor);
                if (font is null) continue;
                float lineH = font.LineHeight;
                float hpx = rect.Height * canvas.ScaleFactor;
                // Centres the line in the row: a 60 pixel row with a 40 pixel line starts 10
                // pixels down.
                font.DrawText(list, dd.Options[i], new XnaVector2(tl.X, tl.Y + (hpx - lineH) / 2f), XnaColor.White);
            }
        }
    }

    private XnaRect ScreenBounds(UiNode node)
    {
        // Overwrites the shared corners array, so its contents last only until the next call.
        node.Layout.GetCanvasCorners(corners);
        var m = node.Canvas.CanvasToScreenMatrix;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        // Takes the extremes of all four corners, because a rotated or flipped layout has no fixed
        // top left; the result is the upright box around it.
        for (int i = 0; i < 4; i++)
        {
            var p = Vector2.Transform(corners[i], m);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        return new XnaRect((int)MathF.Floor(minX), (int)MathF.Floor(minY), (int)MathF.Ceiling(maxX - minX), (int)MathF.Ceiling(maxY - minY));
    }

    /// <summary>
    /// Null is no clip, so b stands alone. Rectangles that don't meet give an empty one, not null,
    /// so nested viewports stay empty too.
    /// </summary>
    private static XnaRect? Intersect(XnaRect? a, XnaRect b) => a is { } r ? XnaRect.Intersect(r, b) : b;

    private void Begin(XnaRect? clip) => list.SetClip(clip);

    /// <summary>Closes the interface batch after a fault mid-pass, dropping what was half recorded.</summary>
    public void End() => list.Discard(state);

    public void Dispose()
    {
        radial.Dispose();
        focusRing.Dispose();
    }
}
