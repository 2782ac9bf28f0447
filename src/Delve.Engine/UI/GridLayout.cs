using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// Lays active children out in cells, row by row from the upper-left corner. With
/// <see cref="FitContentHeight"/> the element grows or shrinks to the height of its rows (a scroll list's content).
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private int constraintCount;
    private bool fitContentHeight;

    public Vector2 CellSize { get => cellSize; set { cellSize = value; MarkDirty(); } }
    public Vector2 Spacing { get => spacing; set { spacing = value; MarkDirty(); } }

    /// <summary>Number of columns; 0 fits as many as the width allows.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), "Columns cannot be negative");
            constraintCount = value;
            MarkDirty();
        }
    }

    public bool FitContentHeight { get => fitContentHeight; set { fitContentHeight = value; MarkDirty(); } }

    /// <summary>The columns used for the current width.</summary>
    public int ColumnCount
    {
        get
        {
            if (constraintCount > 0) return constraintCount;
            float inner = (Layout?.Rect.Width ?? 0f) - Padding.Left - Padding.Right;
            float step = cellSize.X + spacing.X;
            // The last column needs no spacing after it; the small slack absorbs rounding.
            return step > 0f ? Math.Max(1, (int)MathF.Floor((inner + spacing.X) / step + 1e-4f)) : 1;
        }
    }

    protected override void Arrange(RectLayout self, List<RectLayout> children)
    {
        int columns = ColumnCount;
        var pad = Padding;
        for (int i = 0; i < children.Count; i++)
        {
            int column = i % columns, row = i / columns;
            Place(children[i], pad.Left + column * (cellSize.X + spacing.X), pad.Top + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        }
        if (!fitContentHeight) return;
        int rows = (children.Count + columns - 1) / columns;
        float height = pad.Top + pad.Bottom + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
        self.SetSizeAlongAxis(1, height);
    }
}
