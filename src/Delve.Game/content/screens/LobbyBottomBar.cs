using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>The bottom bar: Home, Inventory, Shop and Quest, each an icon over its name; the open one lit.</summary>
public static class LobbyBottomBar
{
    public static void Build(UiPart screen, LobbyUIManager lobby)
    {
        var bar = screen.Panel("BottomBar", UiStyles.Lobby.BottomBarPanel, UiStyles.Lobby.BottomBarSize, UiAnchor.Bottom(0));
        var row = bar.Stacked(vertical: false, spacing: UiStyles.Lobby.TabGap, align: TextAnchor.MiddleCenter);
        lobby.buttonSprite.Add(UiStyles.Lobby.Tab);
        lobby.buttonSprite.Add(UiStyles.Lobby.TabSelected);
        for (int tab = 0; tab < LobbyTab.Count; tab++)
        {
            var button = row.Button(LobbyTab.Names[tab], "", UiStyles.Lobby.TabButton);
            var picture = button.Button.GetComponent<Image>()!;
            picture.SpriteName = lobby.buttonSprite[tab == LobbyTab.Home ? 1 : 0];
            // The lit picture is the button's state, not a press: the press only darkens it.
            button.Button.NormalSpriteName = null;
            button.Button.PressedSpriteName = null;
            button.Button.PressedColor = UiStyles.Lobby.TabPressed;
            lobby.buttonImg.Add(picture);
            var inside = row.Within(picture);
            inside.Picture(null, UiStyles.Lobby.TabIcon(tab), UiStyles.Lobby.TabIconSize, UiAnchor.Top(14));
            inside.Localized(null, LobbyTab.Names[tab], UiStyles.Lobby.TabCaption, UiStyles.Lobby.TabCaptionSize, UiAnchor.Bottom(12));
        }
        lobby.lastClickButton = LobbyTab.Names[LobbyTab.Home];
    }
}
