namespace Delve.Engine;

public enum GuiCommandKind
{
    Label = 0,
    Box = 1,
    Button = 2,
}

/// <summary>One thing a developer panel asked to draw this frame, in screen pixels.</summary>
public readonly record struct GuiCommand(GuiCommandKind Kind, RectF Rect, string? Text, bool Pressed);
