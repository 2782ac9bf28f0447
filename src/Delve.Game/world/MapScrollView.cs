using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The carousel's drag: the scroll view moves the strip, and the lobby hears where a drag starts and
/// ends so it holds its snapping while a finger is on the strip.
/// </summary>
public sealed class MapScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public LobbyUIManager? lobbyUIManager;
    public ScrollView? scroll;

    public void OnBeginDrag(PointerEventData data)
    {
        if (scroll is null || !scroll.Enabled) return;
        scroll.OnBeginDrag(data);
        lobbyUIManager?.OnBeginDrag(data);
    }

    public void OnDrag(PointerEventData data)
    {
        if (scroll is not null && scroll.Enabled) scroll.OnDrag(data);
    }

    public void OnEndDrag(PointerEventData data)
    {
        scroll?.OnEndDrag(data);
        if (lobbyUIManager is not null) lobbyUIManager.OnEndDrag(data);
    }
}
