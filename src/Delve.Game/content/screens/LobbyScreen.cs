using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// Builds the lobby screen: the backdrop, the chapter carousel, the title, the play buttons, the bar
/// views, the top and bottom bars, the curtain that falls when a play starts, and the loading bar.
/// Later parts draw over earlier ones.
/// </summary>
public static class LobbyScreen
{
    public const string Name = "Lobby";
    public const string GameTitleKey = "Game Title";

    /// <summary>Every name the lobby's code reads.</summary>
    public static readonly UiNames Reads = new UiNames()
        .Texts(LobbyUIManager.LevelText, LobbyUIManager.CoinText, LobbyUIManager.CashText)
        .Images(LobbyUIManager.ExpImage)
        .Objects(LobbyUIManager.EventObject, LobbyUIManager.UnitObject, LobbyUIManager.LockObject, LobbyUIManager.HardObject, LobbyUIManager.ComingSoonObject)
        .Tweens(LobbyUIManager.TopTween, LobbyUIManager.BtnPlayTween, LobbyUIManager.GameTitleTween, LobbyUIManager.EnterPlayTween)
        .Tweens(LobbyTab.Names[LobbyTab.Inventory], LobbyTab.Names[LobbyTab.Shop], LobbyTab.Names[LobbyTab.Quest])
        .Buttons(LobbyUIManager.PlayButton, LobbyUIManager.HardButton)
        .Buttons(LobbyTab.Names);

    public static LobbyUIManager Build(World world, PopupDialogManager popups)
    {
        var screen = UiKit.Screen<LobbyUIManager>(Name);
        var lobby = (LobbyUIManager)screen.Container;
        lobby.popupDialog = popups;
        lobby.shopItemManager = world.Resources.LoadTemplate(ItemContent.Path);
        lobby.userData = world.Resources.LoadTemplate(UserDataContent.Path);

        var backdrop = screen.Fill(null).Picture(null, UiStyles.Lobby.Backdrop, UiStyles.Lobby.ViewSize);
        backdrop.Layout!.SetAnchorsStretch();
        var tint = screen.Add<ChapterBackdrop>();
        tint.lobby = lobby;
        tint.backdrop = backdrop;
        tint.tints.AddRange(UiStyles.Lobby.ChapterTints);
        LobbyCarousel.Build(screen, lobby);
        Title(screen);
        var play = PlayButtons(screen);
        LobbyViews.Build(screen, lobby);
        LobbyTopBar.Build(screen);
        LobbyBottomBar.Build(screen, lobby);
        // The weekly event's corner, switched on by the event check once that service exists.
        screen.Box(LobbyUIManager.EventObject, UiStyles.IconSize, UiAnchor.TopRight(30, 220)).GameObject.SetActive(false);
        Curtain(screen, lobby);
        LoadingOverlay(screen);

        screen.Focus(first: play);
        screen.GameObject.SetActive(true);
        return lobby;
    }

    private static void Title(UiPart screen)
    {
        var title = screen.Box("GameTitle", UiStyles.Lobby.GameTitleSize, UiAnchor.Top(UiStyles.Lobby.GameTitleTop));
        title.Localized(null, GameTitleKey, UiStyles.Lobby.GameTitle, UiStyles.Lobby.GameTitleSize);
        LobbyTweens.Fade(title, LobbyUIManager.GameTitleTween, UiStyles.Lobby.FadeTime, shown: true);
    }

    /// <summary>Play, and above it Hard for a cleared chapter; they rise in once the carousel rests.</summary>
    private static Button PlayButtons(UiPart screen)
    {
        var at = UiAnchor.Bottom(UiStyles.Lobby.PlayGroupBottom);
        var group = screen.Box("PlayGroup", UiStyles.Lobby.PlayGroupSize, at);
        var play = group.Button(LobbyUIManager.PlayButton, "Play", UiStyles.Lobby.Play, at: UiAnchor.Bottom(0));
        var lobby = (LobbyUIManager)screen.Container;
        lobby.playSprites.Add(UiStyles.Lobby.Play.Sprites.Normal);
        lobby.playSprites.Add(UiStyles.NeutralSprites.Normal);
        // The hard-mode mark is the Hard button itself, on the foot of the centred card: shown for cleared chapters only.
        var hard = group.Button(LobbyUIManager.HardButton, "Hard Mode", UiStyles.Lobby.HardPlay, at: UiAnchor.Top(0));
        group.Within(hard.Button.GetComponent<Image>()!).Picture(null, UiStyles.Lobby.HardBadge, UiStyles.Lobby.HardBadgeSize, UiAnchor.Left(UiStyles.Lobby.HardBadgeInset));
        hard.Button.GameObject.SetActive(false);
        LobbyTweens.Slide(group, LobbyUIManager.BtnPlayTween, at.Offset + new Vector2(0, UiStyles.Lobby.PlayGroupHidden), at.Offset);
        return play.Button;
    }

    /// <summary>The dark curtain of leaving: when it has fallen, the lobby loads the play.</summary>
    private static void Curtain(UiPart screen, LobbyUIManager lobby)
    {
        var curtain = screen.Fill("Curtain");
        var veil = curtain.Picture(null, UiStyles.White, UiStyles.Lobby.ViewSize, tint: UiStyles.Lobby.Curtain);
        veil.Layout!.SetAnchorsStretch();
        veil.RaycastTarget = true;
        var tween = LobbyTweens.Fade(curtain, LobbyUIManager.EnterPlayTween, UiStyles.Lobby.EnterTime, life: UITween.LifeType.None);
        tween.OnFinishedEventForward.AddCall(lobby.GameObject, nameof(LobbyUIManager.EnterPlay));
    }

    /// <summary>The loading bar over everything until the save is ready.</summary>
    private static void LoadingOverlay(UiPart screen)
    {
        var cover = screen.Fill("Loading");
        var veil = cover.Picture(null, UiStyles.White, UiStyles.Lobby.ViewSize, tint: UiStyles.Lobby.Curtain);
        veil.Layout!.SetAnchorsStretch();
        veil.RaycastTarget = true;
        var column = cover.Column(null, new Vector2(UiStyles.Lobby.LoadingBarSize.X, 200), spacing: UiStyles.Gap, at: UiAnchor.Center);
        column.Localized(null, "Loading", UiStyles.Heading, new Vector2(UiStyles.Lobby.LoadingBarSize.X, 80));
        var bar = column.Bar("LoadingGage", UiStyles.ProgressBack, UiStyles.ProgressFill, UiStyles.Lobby.LoadingBarSize);
        bar.Fill.Layout!.Pivot = new Vector2(0f, 0.5f);
        bar.Fill.Layout.AnchoredPosition = new Vector2(-(UiStyles.Lobby.LoadingBarSize.X / 2f - UiStyles.Lobby.LoadingInset), 0);
        var loading = cover.Add<LoadingBar>();
        loading.gage = bar.Fill.GameObject;
        loading.tween = LobbyTweens.Fade(cover, "Loading", UiStyles.Lobby.FadeTime, shown: true);
    }
}
