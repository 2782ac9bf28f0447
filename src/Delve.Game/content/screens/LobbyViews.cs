using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The views of the bottom bar, one builder per tab. A builder fills the view area it is given (the
/// screen between the top bar and the bottom bar); a tab whose screen is not built yet shows the
/// "coming soon" view.
/// </summary>
public static class LobbyViews
{
    public delegate UiPart ViewBuilder(UiPart area);

    /// <summary>By tab; Home has no view of its own (it is the carousel).</summary>
    public static readonly ViewBuilder?[] ByTab =
    [
        null,
        InventoryView.Build,
        ComingSoonView.For(LobbyTab.Shop),
        ComingSoonView.For(LobbyTab.Quest),
    ];

    /// <summary>Each tab's view area, hidden, with the tween named after its bar button.</summary>
    public static void Build(UiPart screen, LobbyUIManager lobby)
    {
        var look = UiStyles.Lobby.ViewSize;
        for (int tab = 0; tab < LobbyTab.Count; tab++)
        {
            if (ByTab[tab] is not { } build) continue;
            string name = LobbyTab.Names[tab];
            // Each view binds its names into a container of its own, so they never meet the lobby's (the bar's
            // "Inventory" button and the inventory's own "Inventory").
            var area = screen.Nested<UIContainer>(name + "View", look, UiAnchor.Bottom(UiStyles.Lobby.ViewBottom));
            // The view covers the carousel with the lobby's own backdrop and stops touches reaching it.
            var veil = area.Fill(null).Picture(null, UiStyles.Lobby.Backdrop, look);
            veil.RaycastTarget = true;
            veil.Layout!.SetAnchorsStretch();
            var view = build(area.Fill(null));
            if (view.Container is InventoryManager inventory) lobby.inventoryManager = inventory;
            var at = UiAnchor.Bottom(UiStyles.Lobby.ViewBottom).Offset;
            LobbyTweens.Slide(new UiPart(area.Layout, screen.Container), name, at - new System.Numerics.Vector2(0, UiStyles.Lobby.ViewSlide), at);
        }
    }
}
