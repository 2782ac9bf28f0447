namespace Delve.Engine;

/// <summary>What one pointer pressed on the UI is bound to until it is lifted.</summary>
internal sealed class PointerCapture
{
    public int Id;
    public bool Active;
    public readonly PointerEventData Data = new();
    public IPointerUpHandler? Up;
    public IPointerClickHandler? Click;
    public IDragHandler? Drag;
    public bool Dragging;
    /// <summary>An open option list the press landed on, and the option under it.</summary>
    public Dropdown? List;
    public int Option = -1;

    public void Begin(int id)
    {
        Id = id;
        Active = true;
        Up = null;
        Click = null;
        Drag = null;
        Dragging = false;
        List = null;
        Option = -1;
    }

    public void End()
    {
        Active = false;
        Up = null;
        Click = null;
        Drag = null;
        List = null;
        Data.Target = null;
        Data.PressedElement = null;
        Data.Canvas = null;
    }
}
