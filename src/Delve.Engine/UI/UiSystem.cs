using System.Numerics;

namespace Delve.Engine;

/// <summary>The element a screen point lands on, and its canvas.</summary>
public readonly record struct UiHit(RectLayout Element, Canvas Canvas);

/// <summary>
/// Routes the frame's pointer events to the UI before the world sees them. A press goes to the topmost
/// raycast target (canvases by descending sorting order, within a canvas the reverse of draw order) and binds
/// the pointer to it until lifted: up and drag events follow the press even off the element. A press on the
/// UI is marked used and the pointer counts as over the UI until lifted. Developer panels take pointers first.
/// After the pointers, the frame's navigation commands move the keyboard and gamepad focus (<see cref="Focus"/>).
/// </summary>
public sealed class UiSystem
{
    /// <summary>Movement before a press becomes a drag, in pixels at 160 dpi.</summary>
    public const float DragThresholdAt160Dpi = 10f;

    private readonly World world;
    private readonly CanvasRegistry canvases;
    private readonly List<UiNode> scratch = new();
    private readonly List<PointerCapture> captures = new();
    private readonly List<Dropdown> openLists = new();

    public UiSystem(World world)
    {
        this.world = world;
        canvases = CanvasRegistry.Of(world);
        Focus = new FocusNavigator(world);
    }

    /// <summary>Keyboard and gamepad focus among the buttons of the top screen or dialog.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>Live canvases, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases.InDrawOrder;

    /// <summary>Option lists to draw above everything, oldest first.</summary>
    public IReadOnlyList<Dropdown> OpenDropdowns => openLists;

    /// <summary>Screen pixels a pointer must travel before a press becomes a drag; a screen may set its own.</summary>
    public float DragThreshold
    {
        get => dragThreshold ?? DragThresholdAt160Dpi * world.Input.Dpi / 160f;
        set => dragThreshold = value > 0f && float.IsFinite(value) ? value : null;
    }

    private float? dragThreshold;

    /// <summary>Every element of every live canvas in draw order, bottom canvas first.</summary>
    public void GetDrawList(List<UiNode> into)
    {
        into.Clear();
        var list = canvases.InDrawOrder;
        for (int i = 0; i < list.Count; i++) UiTraversal.Collect(list[i], into);
    }

    /// <summary>The topmost raycast target under a screen point.</summary>
    public bool Raycast(Vector2 screen, out UiHit hit)
    {
        var list = canvases.InDrawOrder;
        for (int c = list.Count - 1; c >= 0; c--)
        {
            var canvas = list[c];
            var p = canvas.ScreenToCanvas(screen);
            scratch.Clear();
            UiTraversal.Collect(canvas, scratch);
            for (int j = scratch.Count - 1; j >= 0; j--)
            {
                if (!scratch[j].RaycastTarget || !InsideWithClips(j, p)) continue;
                hit = new UiHit(scratch[j].Layout, canvas);
                scratch.Clear();
                return true;
            }
        }
        scratch.Clear();
        hit = default;
        return false;
    }

    /// <summary>Whether the UI holds this pointer (it went down on an element and is not lifted yet).</summary>
    public bool HasCaptured(int pointerId) => FindCapture(pointerId) is not null;

    private bool InsideWithClips(int index, Vector2 canvasPoint)
    {
        // The element itself, then every clipping ancestor up the chain.
        for (int j = index; j >= 0; j = scratch[j].ClipIndex)
        {
            if (!scratch[j].Layout.ContainsCanvasPoint(canvasPoint)) return false;
        }
        return true;
    }

    internal void NoteOpened(Dropdown list) { if (!openLists.Contains(list)) openLists.Add(list); }
    internal void NoteClosed(Dropdown list) => openLists.Remove(list);

    // --- The frame's events --------------------------------------------------------------------

    internal void ProcessPointers()
    {
        var input = world.Input;
        for (int i = 0; i < input.PointerEventCount; i++)
        {
            var e = input.GetPointerEvent(i);
            if (world.Gui.TakePointer(i, e)) continue;
            switch (e.Phase)
            {
                case PointerPhase.Down: OnDown(i, e); break;
                case PointerPhase.Move: OnMove(i, e); break;
                case PointerPhase.Up: OnUp(i, e, cancelled: false); break;
                case PointerPhase.Cancel: OnUp(i, e, cancelled: true); break;
            }
        }
        Focus.Process();
    }

    private void OnDown(int index, in PointerEvent e)
    {
        Focus.HideRing();
        if (FindCapture(e.Id) is { } stale) Finish(stale, e, cancelled: true);   // a lift we never saw
        if (openLists.Count > 0) { DownWhileListOpen(index, e); return; }
        if (!Raycast(e.Position, out var hit)) return;   // the world's

        Take(index, e.Id);
        var cap = Acquire(e.Id);
        var element = hit.Element.gameObject;
        var d = cap.Data;
        d.PointerId = e.Id;
        d.Canvas = hit.Canvas;
        d.PressPosition = e.Position;
        d.PressedElement = element;
        d.Dragging = false;
        d.EligibleForClick = true;
        Track(cap, e);
        cap.Up = UiHandlers.Find<IPointerUpHandler>(element);
        cap.Click = UiHandlers.Find<IPointerClickHandler>(element);
        cap.Drag = UiHandlers.Find<IDragHandler>(element);
        if (cap.Drag is ScrollView list) list.StopMovement();   // a touch anywhere in a flung list catches it
        var down = UiHandlers.Find<IPointerDownHandler>(element);
        if (down is not null) UiDispatch.Down(Deliver(down, cap), d);
    }

    private void DownWhileListOpen(int index, in PointerEvent e)
    {
        Take(index, e.Id);
        var cap = Acquire(e.Id);
        cap.Data.PointerId = e.Id;
        cap.Data.PressPosition = e.Position;
        Track(cap, e);
        for (int k = openLists.Count - 1; k >= 0; k--)
        {
            int option = openLists[k].HitOption(e.Position);
            if (option < 0) continue;
            cap.List = openLists[k];
            cap.Option = option;
            cap.List.PressedOption = option;
            return;
        }
        // A press beside an open list closes it and does nothing else.
        for (int k = openLists.Count - 1; k >= 0; k--) openLists[k].Hide();
    }

    private void OnMove(int index, in PointerEvent e)
    {
        var cap = FindCapture(e.Id);
        if (cap is null) return;
        world.Input.MarkUsed(index);
        Track(cap, e);
        if (cap.List is not null || cap.Drag is null) return;
        if (!cap.Dragging)
        {
            if (Vector2.Distance(e.Position, cap.Data.PressPosition) <= DragThreshold) return;
            BeginDrag(cap);
        }
        if (UiHandlers.IsLive(cap.Drag)) UiDispatch.Drag(Deliver(cap.Drag, cap), cap.Data);
    }

    private void BeginDrag(PointerCapture cap)
    {
        cap.Dragging = true;
        cap.Data.Dragging = true;
        cap.Data.EligibleForClick = false;
        var dragObject = UiHandlers.ObjectOf(cap.Drag);
        // A scroll view taking the drag from a button inside it ends the button's press here.
        if (cap.Up is not null && UiHandlers.ObjectOf(cap.Up) != dragObject)
        {
            if (UiHandlers.IsLive(cap.Up)) UiDispatch.Up(Deliver(cap.Up, cap), cap.Data);
            cap.Up = null;
        }
        var begin = UiHandlers.FindOn<IBeginDragHandler>(dragObject);
        if (begin is not null) UiDispatch.BeginDrag(Deliver(begin, cap), cap.Data);
    }

    private void OnUp(int index, in PointerEvent e, bool cancelled)
    {
        var cap = FindCapture(e.Id);
        if (cap is null) return;
        world.Input.MarkUsed(index);
        Finish(cap, e, cancelled);
    }

    private void Finish(PointerCapture cap, in PointerEvent e, bool cancelled)
    {
        Track(cap, e);
        if (cap.List is { } list)
        {
            list.PressedOption = -1;
            if (!cancelled && list.IsOpen && list.IsInteractable && list.HitOption(e.Position) == cap.Option) list.Choose(cap.Option);
        }
        else
        {
            if (cap.Up is not null && UiHandlers.IsLive(cap.Up)) UiDispatch.Up(Deliver(cap.Up, cap), cap.Data);
            if (cap.Dragging)
            {
                var end = UiHandlers.FindOn<IEndDragHandler>(UiHandlers.ObjectOf(cap.Drag));
                if (end is not null) UiDispatch.EndDrag(Deliver(end, cap), cap.Data);
            }
            else if (!cancelled && cap.Click is not null && UiHandlers.IsLive(cap.Click) && LiftedOnSameHandler(cap, e.Position))
                UiDispatch.Click(Deliver(cap.Click, cap), cap.Data);
        }
        cap.End();
    }

    private bool LiftedOnSameHandler(PointerCapture cap, Vector2 screen)
        => Raycast(screen, out var hit) && UiHandlers.Find<IPointerClickHandler>(hit.Element.gameObject) == cap.Click;

    private void Take(int index, int pointerId)
    {
        world.Input.MarkUsed(index);
        world.Input.SetPointerOverUi(pointerId, true);
    }

    private static void Track(PointerCapture cap, in PointerEvent e)
    {
        var d = cap.Data;
        d.Position = e.Position;
        d.Delta = e.Delta;
        if (d.Canvas is not null) d.CanvasPosition = d.Canvas.ScreenToCanvas(e.Position);
    }

    private static T Deliver<T>(T handler, PointerCapture cap) where T : class
    {
        cap.Data.Target = UiHandlers.ObjectOf(handler);
        return handler;
    }

    private PointerCapture? FindCapture(int id)
    {
        for (int i = 0; i < captures.Count; i++)
            if (captures[i].Active && captures[i].Id == id) return captures[i];
        return null;
    }

    private PointerCapture Acquire(int id)
    {
        PointerCapture? cap = null;
        for (int i = 0; i < captures.Count && cap is null; i++)
            if (!captures[i].Active) cap = captures[i];
        if (cap is null) { cap = new PointerCapture(); captures.Add(cap); }
        cap.Begin(id);
        return cap;
    }
}

