namespace Delve.Engine;

/// <summary>What a developer panel draws with, in screen pixels (origin top-left). Each call records a command.</summary>
public sealed class Gui
{
    private readonly ImmediateGui owner;

    internal Gui(ImmediateGui owner) { this.owner = owner; }

    public void Label(RectF rect, string text) => owner.Record(new GuiCommand(GuiCommandKind.Label, rect, text, false));

    public void Box(RectF rect, string? text = null) => owner.Record(new GuiCommand(GuiCommandKind.Box, rect, text, false));

    /// <summary>True in the frame a pointer that went down inside the rectangle is released inside it.</summary>
    public bool Button(RectF rect, string text)
    {
        owner.TakeNewPresses(rect);
        bool clicked = owner.Released(rect, out bool held);
        owner.Record(new GuiCommand(GuiCommandKind.Button, rect, text, held));
        return clicked;
    }
}
