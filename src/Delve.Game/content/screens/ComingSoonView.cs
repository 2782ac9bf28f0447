using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>The view of a tab whose screen is still being made: its icon, "Coming soon" and a word of when.</summary>
public static class ComingSoonView
{
    public const string Hint = "lobby_view_soon";

    public static LobbyViews.ViewBuilder For(int tab) => area => Build(area, tab);

    public static UiPart Build(UiPart area, int tab)
    {
        var look = UiStyles.Lobby.SoonPanelSize;
        var panel = area.Panel(null, UiStyles.Window, look, UiAnchor.Center).Stacked(spacing: UiStyles.Gap, align: TextAnchor.MiddleCenter, padding: UiStyles.Window.Padding);
        panel.Picture(null, UiStyles.Lobby.TabIcon(tab), UiStyles.Lobby.SoonIconSize);
        panel.Localized(null, LobbyTab.Names[tab], UiStyles.Heading, UiStyles.Lobby.CardNameSize);
        panel.Localized(null, "Coming Soon", UiStyles.Lobby.SoonTitle, UiStyles.Lobby.CardNameSize);
        panel.Localized(null, Hint, UiStyles.Lobby.SoonBody, UiStyles.Lobby.SoonTextSize);
        return panel;
    }
}
