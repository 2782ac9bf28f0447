using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// Content larger than its viewport, dragged with the pointer. The content follows the finger 1:1, keeps
/// moving after release and slows down by <see cref="DecelerationRate"/>, and is held inside the viewport
/// (clamped: it never shows empty space past an end while it is larger than the viewport; a smaller content
/// sits at the top-left). <see cref="Content"/> should be a descendant of <see cref="Viewport"/>.
/// A drag taken from a button inside the view cancels that button's click.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Below this speed (content units per second) a fling stops.</summary>
    public const float StopSpeed = 1f;

    private RectLayout? viewport;
    [NotCloned] private Vector2 velocity;
    [NotCloned] private bool dragging;
    [NotCloned] private Vector2 dragStartContent;
    [NotCloned] private Vector2 dragStartPointer;
    [NotCloned] private Vector2 lastFramePosition;

    /// <summary>The visible window; it clips the drawing and the hit tests of everything below it.</summary>
    public RectLayout? Viewport
    {
        get => viewport;
        set
        {
            viewport = value;
            if (value is not null) value.ClipsContent = true;
        }
    }

    public RectLayout? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed left after one second of free movement.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content units per second, in the content's parent space.</summary>
    public Vector2 Velocity => velocity;
    public bool IsDragging => dragging;

    /// <summary>0..1 per axis: x 0 = left end, y 1 = top end. An axis with nothing to scroll reads its start.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!TryGetBounds(out var view, out var content)) return new Vector2(0f, 1f);
            var n = new Vector2(0f, 1f);
            for (int axis = 0; axis < 2; axis++)
            {
                float range = content.Size[axis] - view.Size[axis];
                if (range > 0f) n[axis] = MathX.Clamp01((view.Min[axis] - content.Min[axis]) / range);
            }
            return n;
        }
        set
        {
            if (!TryGetBounds(out var view, out var content)) return;
            var offset = Vector2.Zero;
            for (int axis = 0; axis < 2; axis++)
            {
                float range = content.Size[axis] - view.Size[axis];
                if (range > 0f && Scrolls(axis)) offset[axis] = view.Min[axis] - MathX.Clamp01(value[axis]) * range - content.Min[axis];
            }
            MoveContent(offset);
        }
    }

    /// <summary>Jumps to a normalised position and stops any fling.</summary>
    public void ScrollTo(Vector2 normalizedPosition)
    {
        velocity = Vector2.Zero;
        NormalizedPosition = normalizedPosition;
    }

    /// <summary>Stops a fling; the UI calls it when a finger touches anything inside the list.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content is null || data.Canvas is null) return;
        dragging = true;
        velocity = Vector2.Zero;
        dragStartContent = Content.AnchoredPosition;
        lastFramePosition = dragStartContent;
        dragStartPointer = PointerInContentParent(data);
    }

    public void OnDrag(PointerEventData data)
    {
        if (!dragging || Content is null) return;
        var moved = Mask(PointerInContentParent(data) - dragStartPointer);
        Content.AnchoredPosition = dragStartContent + moved;
        Clamp();
    }

    public void OnEndDrag(PointerEventData data)
    {
        dragging = false;
        if (!Inertia) velocity = Vector2.Zero;
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void Update()
    {
        if (Content is null || viewport is null) return;
        // Screens shown during a pause still scroll: real time.
        float dt = gameObject.World!.Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        if (dragging)
        {
            var pos = Content.AnchoredPosition;
            velocity = Vector2.Lerp(velocity, (pos - lastFramePosition) / dt, MathF.Min(1f, dt * 10f));
            lastFramePosition = pos;
            return;
        }
        if (velocity != Vector2.Zero)
        {
            if (Inertia) Content.AnchoredPosition += Mask(velocity) * dt;
            velocity *= MathF.Pow(MathX.Clamp01(DecelerationRate), dt);
            if (!Inertia || velocity.Length() < StopSpeed) velocity = Vector2.Zero;
        }
        Clamp();
    }

    /// <summary>Moves the content back inside the viewport on the scrolling axes; the fling stops at an end.</summary>
    private void Clamp()
    {
        if (!TryGetBounds(out var view, out var content)) return;
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisCorrection(view.X, view.XMax, content.X, content.XMax, alignToMax: false);
        if (Vertical) offset.Y = AxisCorrection(view.Y, view.YMax, content.Y, content.YMax, alignToMax: true);
        if (offset == Vector2.Zero) return;
        var applied = MoveContent(offset);
        if (applied.X != 0f) velocity.X = 0f;
        if (applied.Y != 0f) velocity.Y = 0f;
    }

    private static float AxisCorrection(float viewMin, float viewMax, float contentMin, float contentMax, bool alignToMax)
    {
        float c;
        if (contentMax - contentMin <= viewMax - viewMin) c = alignToMax ? viewMax - contentMax : viewMin - contentMin;
        else if (contentMin > viewMin) c = viewMin - contentMin;
        else if (contentMax < viewMax) c = viewMax - contentMax;
        else return 0f;
        // Rounding noise must not nudge a resting list every frame.
        return MathF.Abs(c) > 1e-3f ? c : 0f;
    }

    /// <summary>Moves the content by an offset in viewport space; returns the move in the content's parent space.</summary>
    private Vector2 MoveContent(Vector2 viewportOffset)
    {
        if (Content is null || viewport is null || viewportOffset == Vector2.Zero) return Vector2.Zero;
        var canvasOffset = Vector2.TransformNormal(viewportOffset, viewport.CanvasMatrix);
        var parent = Content.ParentLayout;
        var local = parent is null ? canvasOffset : Vector2.TransformNormal(canvasOffset, parent.InverseCanvasMatrix);
        Content.AnchoredPosition += local;
        return local;
    }

    /// <summary>The viewport rectangle and the content's bounds, both in the viewport's local rect space.</summary>
    private bool TryGetBounds(out RectF view, out RectF content)
    {
        view = content = default;
        if (Content is null || viewport is null) return false;
        view = viewport.Rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        Content.GetCanvasCorners(corners);
        var toView = viewport.InverseCanvasMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = Vector2.Transform(corners[i], toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        content = RectF.FromMinMax(min, max);
        return true;
    }

    private Vector2 PointerInContentParent(PointerEventData data)
    {
        var canvasPoint = data.Canvas!.ScreenToCanvas(data.Position);
        var parent = Content!.ParentLayout;
        return parent is null ? canvasPoint : parent.CanvasToLocal(canvasPoint);
    }

    private bool Scrolls(int axis) => axis == 0 ? Horizontal : Vertical;

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);
}
