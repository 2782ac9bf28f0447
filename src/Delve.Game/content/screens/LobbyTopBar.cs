/*
 * Lays out the lobby's top bar as one horizontal row and registers its changing elements under
 * names the lobby's code reads. The figures start as placeholders, since no player data is read
 * here. Build finishes by handing the whole panel to LobbyTweens.Slide, which leaves it inactive.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>The bar across the top: the level in its badge with the experience bar, then gold and gems.</summary>
public static class LobbyTopBar
{
    public static void Build(UiPart screen)
    {
        var look = UiStyles.Lobby.TopBarSize;
        var bar = screen.Panel("TopBar", UiStyles.Lobby.TopBarPanel, look, UiAnchor.Top(0));
        var row = bar.Stacked(vertical: false, spacing: UiStyles.Gap, align: TextAnchor.MiddleCenter, padding: UiStyles.Lobby.TopBarPanel.Padding);

        var badge = row.Picture(null, UiStyles.Lobby.LevelBadge, UiStyles.Lobby.LevelBadgeSize);
        var inBadge = row.Within(badge);
        inBadge.Localized(null, "Lv", UiStyles.Lobby.LevelCaption, UiStyles.Lobby.LevelCaptionSize, UiAnchor.Top(14));
        inBadge.Text(LobbyUIManager.LevelText, "1", UiStyles.Lobby.LevelFigure, UiStyles.Lobby.LevelFigureSize, UiAnchor.Bottom(22));

        var exp = row.Bar(LobbyUIManager.ExpImage + "Bar", UiStyles.ProgressBack, UiStyles.ProgressFill, UiStyles.Lobby.ExpBarSize);
        exp.Fill.FillMethod = FillMethod.Horizontal;
        exp.Fill.FillAmount = 0f;
        // The fill, not the whole bar, takes the ExpImage name, so code that looks it up changes
        // FillAmount directly; the bar itself has the "Bar" suffix.
        screen.Container.Bind(LobbyUIManager.ExpImage, exp.Fill);
        row.Within(exp.Back).Localized(null, "EXP", UiStyles.Figure.WithSize(30f), UiStyles.Lobby.ExpBarSize);

        Wallet(row, UiStyles.Lobby.GoldIcon, LobbyUIManager.CoinText);
        Wallet(row, UiStyles.Lobby.GemIcon, LobbyUIManager.CashText);

        // The shown offset is zero because the panel is anchored with Top(0); moving that anchor
        // means changing this end point too.
        LobbyTweens.Slide(bar, LobbyUIManager.TopTween, new Vector2(0, UiStyles.Lobby.TopBarHidden), Vector2.Zero);
    }

    /// <summary>
    /// The figure argument is the lookup name of the amount's text, not the amount.
    /// </summary>
    private static void Wallet(UiPart row, string icon, string figure)
    {
        var slot = row.Row(null, UiStyles.Lobby.WalletSize, spacing: 6f, align: TextAnchor.MiddleLeft);
        slot.Picture(null, icon, UiStyles.Lobby.WalletIcon);
        slot.Text(figure, "0", UiStyles.Lobby.WalletFigure, UiStyles.Lobby.WalletFigureSize);
    }
}
