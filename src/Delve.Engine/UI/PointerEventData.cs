using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// One pointer as the UI sees it. The UI reuses one instance per pointer: read it during the call, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    /// <summary>Screen pixels, origin top-left, y down.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>The position in units of <see cref="Canvas"/>.</summary>
    public Vector2 CanvasPosition { get; internal set; }
    /// <summary>Movement since the pointer's previous event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The object whose component receives this call.</summary>
    public GameObject? Target { get; internal set; }
    /// <summary>The element the pointer went down on.</summary>
    public GameObject? PressedElement { get; internal set; }
    public Canvas? Canvas { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>False once a drag took the pointer: lifting it will not click.</summary>
    public bool EligibleForClick { get; internal set; }
}
