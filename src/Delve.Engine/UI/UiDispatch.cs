namespace Delve.Engine;

/// <summary>
/// Calls UI handlers in game code. A handler that throws is reported to its world's faults and the
/// pointer's press, drag or click goes on as if the handler had returned; with no world to report to,
/// the exception goes on to the caller.
/// </summary>
internal static class UiDispatch
{
    public static void Down(IPointerDownHandler h, PointerEventData d)
    {
        try { h.OnPointerDown(d); }
        catch (Exception e) when (FaultLog.TryReport(h as Component, nameof(h.OnPointerDown), e)) { }
    }

    public static void Up(IPointerUpHandler h, PointerEventData d)
    {
        try { h.OnPointerUp(d); }
        catch (Exception e) when (FaultLog.TryReport(h as Component, nameof(h.OnPointerUp), e)) { }
    }

    public static void Click(IPointerClickHandler h, PointerEventData d)
    {
        try { h.OnPointerClick(d); }
        catch (Exception e) when (FaultLog.TryReport(h as Component, nameof(h.OnPointerClick), e)) { }
    }

    public static void BeginDrag(IBeginDragHandler h, PointerEventData d)
    {
        try { h.OnBeginDrag(d); }
        catch (Exception e) when (FaultLog.TryReport(h as Component, nameof(h.OnBeginDrag), e)) { }
    }

    public static void Drag(IDragHandler h, PointerEventData d)
    {
        try { h.OnDrag(d); }
        catch (Exception e) when (FaultLog.TryReport(h as Component, nameof(h.OnDrag), e)) { }
    }

    public static void EndDrag(IEndDragHandler h, PointerEventData d)
    {
        try { h.OnEndDrag(d); }
        catch (Exception e) when (FaultLog.TryReport(h as Component, nameof(h.OnEndDrag), e)) { }
    }

    /// <summary>A navigate handler's answer; one that throws is reported and counts as not using the move.</summary>
    public static bool Navigate(INavigateHandler h, NavigationCommand command, Button? focused)
    {
        try { return h.OnNavigate(command, focused); }
        catch (Exception e) when (FaultLog.TryReport(h as Component, nameof(h.OnNavigate), e)) { return false; }
    }

    public static void Button(IButtonHandler h, string name)
    {
        try { h.OnButton(name); }
        catch (Exception e) when (FaultLog.TryReport(h as Component, nameof(h.OnButton), e)) { }
    }

    /// <summary>Raises an element's event (a click, a chosen option); a subscriber that throws is reported against the element.</summary>
    public static void Raise<T>(Action<T>? handlers, T arg, Component element, string eventName)
    {
        try { handlers?.Invoke(arg); }
        catch (Exception e) when (FaultLog.TryReport(element, eventName, e)) { }
    }
}
