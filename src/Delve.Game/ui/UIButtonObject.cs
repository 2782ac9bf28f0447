using Delve.Engine;

namespace Delve.Game;

/// <summary>Fires its event the moment the element is touched, not on release.</summary>
public sealed class UIButtonObject : Component, IPointerDownHandler
{
    public EventList buttonEvent = new();

    public void OnPointerDown(PointerEventData data) => buttonEvent.Invoke();
}
