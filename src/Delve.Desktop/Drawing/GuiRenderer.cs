using Delve.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Delve.Desktop;

/// <summary>Draws the developer panels' boxes, buttons and labels in screen pixels, over everything.</summary>
internal sealed class GuiRenderer(GraphicsDevice device, SpriteBatch batch, AtlasLibrary atlases, FontLibrary fonts, World world)
{
    private readonly DrawList list = new(device);
    private readonly BatchState state = new(device, batch);

    private static readonly XnaColor boxColor = new(16, 18, 30, 200);
    private static readonly XnaColor buttonColor = new(64, 76, 120, 235);
    private static readonly XnaColor pressedColor = new(110, 128, 190, 245);

    public void Draw()
    {
        var commands = world.Gui.Commands;
        if (commands.Count == 0) return;
        var font = fonts.Get(FontLibrary.DefaultName, 16f, bold: false);
        // By index: a foreach over the read-only list would box its enumerator every frame.
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            var r = new XnaRect((int)c.Rect.X, (int)c.Rect.Y, (int)c.Rect.Width, (int)c.Rect.Height);
            switch (c.Kind)
            {
                case GuiCommandKind.Box: list.Draw(atlases.White, r, boxColor); break;
                case GuiCommandKind.Button: list.Draw(atlases.White, r, c.Pressed ? pressedColor : buttonColor); break;
            }
            if (font is null || string.IsNullOrEmpty(c.Text)) continue;
            var size = font.MeasureString(c.Text);
            var at = c.Kind == GuiCommandKind.Label
                ? new XnaVector2(r.X, r.Y + (r.Height - size.Y) / 2f)
                : new XnaVector2(r.X + (r.Width - size.X) / 2f, r.Y + (c.Kind == GuiCommandKind.Box ? 4 : (r.Height - size.Y) / 2f));
            font.DrawText(list, c.Text, at, XnaColor.White);
        }
        list.Flush(state);
    }

    /// <summary>Closes the panel batch after a fault mid-pass, dropping what was half recorded.</summary>
    public void End() => list.Discard(state);
}
