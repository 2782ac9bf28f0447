using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// Lays active children out one after another, top to bottom (vertical) or left to right, each at its own size
/// unless told to fill the inner width or height. <see cref="ChildAlignment"/> places the block and each child
/// on the other axis. With <see cref="FitContentSize"/> the element takes the length of the stack.
/// </summary>
public sealed class StackLayout : LayoutGroup
{
    private bool vertical = true;
    private float spacing;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;
    private bool controlChildWidth;
    private bool controlChildHeight;
    private bool fitContentSize;

    public bool Vertical { get => vertical; set { vertical = value; MarkDirty(); } }
    public float Spacing { get => spacing; set { spacing = value; MarkDirty(); } }
    public TextAnchor ChildAlignment { get => childAlignment; set { childAlignment = value; MarkDirty(); } }
    /// <summary>Every child takes the inner width.</summary>
    public bool ControlChildWidth { get => controlChildWidth; set { controlChildWidth = value; MarkDirty(); } }
    /// <summary>Every child takes the inner height.</summary>
    public bool ControlChildHeight { get => controlChildHeight; set { controlChildHeight = value; MarkDirty(); } }
    /// <summary>The element's length along the stack follows its children.</summary>
    public bool FitContentSize { get => fitContentSize; set { fitContentSize = value; MarkDirty(); } }

    protected override void Arrange(RectLayout self, List<RectLayout> children)
    {
        var pad = Padding;
        int main = vertical ? 1 : 0;
        int cross = 1 - main;
        float padMain = vertical ? pad.Top + pad.Bottom : pad.Left + pad.Right;

        float total = 0f;
        for (int i = 0; i < children.Count; i++) total += SizeOf(self, children[i])[main];
        total += Math.Max(0, children.Count - 1) * spacing;
        if (fitContentSize) self.SetSizeAlongAxis(main, total + padMain);

        var rect = self.Rect;
        float innerMain = (vertical ? rect.Height : rect.Width) - padMain;
        float innerCross = vertical ? rect.Width - pad.Left - pad.Right : rect.Height - pad.Top - pad.Bottom;
        float mainShare = vertical ? childAlignment.FractionFromTop() : childAlignment.HorizontalFraction();
        float crossShare = vertical ? childAlignment.HorizontalFraction() : childAlignment.FractionFromTop();
        float cursor = (vertical ? pad.Top : pad.Left) + (innerMain - total) * mainShare;
        float crossStart = vertical ? pad.Left : pad.Top;

        for (int i = 0; i < children.Count; i++)
        {
            var size = SizeOf(self, children[i]);
            float across = crossStart + (innerCross - size[cross]) * crossShare;
            if (vertical) Place(children[i], across, cursor, size.X, size.Y);
            else Place(children[i], cursor, across, size.X, size.Y);
            cursor += size[main] + spacing;
        }
    }

    private Vector2 SizeOf(RectLayout self, RectLayout child)
    {
        var size = child.Rect.Size;
        var rect = self.Rect;
        if (controlChildWidth) size.X = rect.Width - Padding.Left - Padding.Right;
        if (controlChildHeight) size.Y = rect.Height - Padding.Top - Padding.Bottom;
        return size;
    }
}
