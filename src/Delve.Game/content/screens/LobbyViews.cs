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
        ComingSoonView.For(LobbyTab.Inventory),
        ComingSoonView.For(LobbyTab.Shop),
        ComingSoonView.For(LobbyTab.Quest),
    ];

    /// <summary>Each tab's view area, hidden, with the tween named after its bar button.</summary>
    public static void Build(UiPart screen)
    {
        var look = UiStyles.Lobby.ViewSize;
        for (int tab = 0; tab < LobbyTab.Count; tab++)
        {
            if (ByTab[tab] is not { } build) continue;
            string name = LobbyTab.Names[tab];
            var area = screen.Box(name + "View", look, UiAnchor.Bottom(UiStyles.Lobby.ViewBottom));
            // The view stops touches reaching the carousel under it.
            var veil = area.Fill(null).Picture(null, UiStyles.White, look, tint: UiStyles.Lobby.ViewVeil);
            veil.RaycastTarget = true;
            veil.Layout!.SetAnchorsStretch();
            build(area.Fill(null));
            var at = UiAnchor.Bottom(UiStyles.Lobby.ViewBottom).Offset;
            LobbyTweens.Slide(area, name, at - new System.Numerics.Vector2(0, UiStyles.Lobby.ViewSlide), at);
        }
    }
}
