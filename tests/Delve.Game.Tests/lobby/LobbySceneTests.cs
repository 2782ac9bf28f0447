using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class LobbySceneTests
{
    [Fact]
    public void The_lobby_is_the_start_scene_at_build_index_zero_and_shows_the_record_once_it_loaded()
    {
        Assert.Equal(LobbyScene.Name, GameScenes.StartScene);
        using var f = new LobbyFixture(cleared: 2, beforeOpen: w =>
        {
            var data = BinarySave.Instance.data;
            data.lv = 7;
            data.gold = 1234;
            data.cash = 56;
        });
        f.World.Scenes.LoadScene(LobbyScene.BuildIndex);
        f.W.Step(LobbyFixture.Settle);
        var lobby = LobbyFixture.Lobby;
        Assert.Equal(LobbyScene.Name, f.World.Scenes.ActiveScene.Name);
        Assert.Equal("7", lobby.texts[LobbyUIManager.LevelText].Text);
        Assert.Equal("1234", lobby.texts[LobbyUIManager.CoinText].Text);
        Assert.Equal("56", lobby.texts[LobbyUIManager.CashText].Text);
        Assert.False(LoadingBar.Instance!.GameObject.ActiveSelf);   // the bar went away with the load
        Assert.True(lobby.inventoryManager!.initedInventory);        // the bag is filled before its tab is first opened
        Assert.True(f.Shown(LobbyUIManager.UnitObject));
        Assert.Same(lobby.mapItems[0].stand, lobby.unitObj!.Transform.Parent);
        // The centred card stands full size; its neighbour shrinks and dims.
        Assert.Equal(1f, lobby.mapItems[0].Transform.LocalScale.X, 2);
        Assert.Equal(UiStyles.Lobby.SideCardScale, lobby.mapItems[1].Transform.LocalScale.X, 2);
        Assert.Equal(UiStyles.Lobby.SideCardAlpha, lobby.mapItems[1].GetComponent<CanvasGroup>()!.Alpha, 2);

        // Halfway through level 7: the bar follows the profile's level curve once the profile asks for a redraw.
        var profile = UserData.Instance!;
        BinarySave.Instance.data.exp = (profile.GetMaxExp(6) + profile.GetMaxExp(7)) / 2;
        BinarySave.Instance.AddGold(100);   // a change of the wallet is shown at once
        f.W.Step();
        Assert.Equal("1334", lobby.texts[LobbyUIManager.CoinText].Text);
        Assert.Equal(0.5f, lobby.images[LobbyUIManager.ExpImage].FillAmount, 2);
        Assert.False(profile.isLobbyUIRefreshNeed);
    }

    [Theory]
    [InlineData(false, LobbyUIManager.PlaySceneName)]
    [InlineData(true, LobbyUIManager.CutsceneName)]
    public void The_first_play_opens_the_story_only_when_its_scene_exists_and_later_plays_open_the_game(bool storyExists, string firstScene)
    {
        using var f = new LobbyFixture(beforeOpen: w =>
        {
            if (!storyExists) w.Scenes.Unregister(LobbyUIManager.CutsceneName);
        });
        Assert.True(LobbyFixture.Lobby.isFirst);
        f.Tap(LobbyFixture.Lobby.buttons[LobbyUIManager.PlayButton], settle: 60);
        Assert.Equal(firstScene, f.World.Scenes.ActiveScene.Name);
        Assert.Equal("1", f.World.Preferences.GetString(LobbyUIManager.LastChapterKey));
        Assert.Equal(0, LobbyUIManager.SELECT_CHAPTER);
        Assert.False(LobbyUIManager.HARD_MODE);

        f.World.Scenes.LoadScene(LobbyScene.Name);
        f.W.Step(LobbyFixture.Settle);
        Assert.False(LobbyFixture.Lobby.isFirst);
        f.Tap(LobbyFixture.Lobby.buttons[LobbyUIManager.PlayButton], settle: 60);
        Assert.Equal(LobbyUIManager.PlaySceneName, f.World.Scenes.ActiveScene.Name);
    }

    // cleared chapters, centred card (0-based): what the card shows and whether Play and Hard go.
    [Theory]
    [InlineData(0, 0, false, false, false, true)]    // a new player: only chapter 1 is open
    [InlineData(0, 1, true, false, false, false)]    // "Lock" from index 1 on
    [InlineData(3, 2, false, true, false, true)]     // a cleared chapter offers hard mode
    [InlineData(3, 3, false, false, false, true)]    // the next chapter is open, not yet hard
    [InlineData(3, 4, true, false, false, false)]
    [InlineData(7, 6, false, true, false, true)]
    [InlineData(7, 7, false, false, true, false)]    // the card after the last chapter is still to come
    [InlineData(0, 7, false, false, true, false)]
    public void A_card_shows_lock_hard_or_coming_soon_from_the_record_and_only_open_ones_play(int cleared, int index, bool locked, bool hard, bool soon, bool plays)
    {
        using var f = new LobbyFixture(cleared, lastChapter: index + 1);
        var lobby = LobbyFixture.Lobby;
        Assert.Equal(index, lobby.selectIndex);
        Assert.Equal(locked, f.Shown(LobbyUIManager.LockObject));
        Assert.Equal(hard, f.Shown(LobbyUIManager.HardObject));
        Assert.Equal(soon, f.Shown(LobbyUIManager.ComingSoonObject));
        Assert.Equal(plays, lobby.buttons[LobbyUIManager.PlayButton].Interactable);
        Assert.Equal(locked, lobby.mapItems[index].lockMark!.ActiveSelf);
        Assert.Equal(plays, f.Shown(LobbyUIManager.UnitObject));   // the hero stands only in chapters it can enter

        // Asking for play (or hard play) on a card that does not offer it leaves the lobby as it is.
        lobby.OnClickButton(LobbyUIManager.HardButton);
        if (!hard) lobby.OnClickButton(LobbyUIManager.PlayButton);
        bool leaves = hard || plays;
        Assert.Equal(leaves, lobby.loadingStart);
        f.W.Step(60);
        Assert.Equal(leaves ? LobbyUIManager.PlaySceneName : LobbyScene.Name, f.World.Scenes.ActiveScene.Name);
        if (leaves)
        {
            Assert.Equal(index, LobbyUIManager.SELECT_CHAPTER);
            Assert.Equal(hard, LobbyUIManager.HARD_MODE);
        }
    }

    [Fact]
    public void Dragging_past_the_last_card_selects_the_last_card_and_a_short_drag_snaps_back()
    {
        using var f = new LobbyFixture(cleared: 2, lastChapter: 1);
        var lobby = LobbyFixture.Lobby;
        f.Drag(-30);   // less than half a card: back to where it was
        Assert.Equal(0, lobby.selectIndex);
        AssertRests(lobby, 0);

        f.Drag(-5000, steps: 40);
        Assert.Equal(lobby.CardCount - 1, lobby.selectIndex);
        Assert.True(f.Shown(LobbyUIManager.ComingSoonObject));
        Assert.Same(lobby.mapItems[^1].stand, lobby.unitObj!.Transform.Parent);
        AssertRests(lobby, lobby.CardCount - 1);

        f.Drag(5000, steps: 40);
        Assert.Equal(0, lobby.selectIndex);
    }

    [Fact]
    public void The_arrows_turn_the_carousel_card_by_card_while_focus_is_on_play_and_the_wheel_does_too()
    {
        using var f = new LobbyFixture(cleared: 7, lastChapter: 1);
        var lobby = LobbyFixture.Lobby;
        f.Send(NavigationCommand.Right, settle: 60);
        Assert.Equal(1, lobby.selectIndex);
        f.Send(NavigationCommand.Right, settle: 60);
        f.Send(NavigationCommand.Left, settle: 60);
        Assert.Equal(1, lobby.selectIndex);
        AssertRests(lobby, 1);
        var backdrop = lobby.GetComponent<ChapterBackdrop>()!.backdrop!.Color;   // the backdrop took the chapter's colour
        Assert.Equal(UiStyles.Lobby.ChapterTints[1].R, backdrop.R, 1);
        Assert.Equal(UiStyles.Lobby.ChapterTints[1].B, backdrop.B, 1);

        f.World.Input.AddScrollWheel(-1f);
        f.W.Step(60);
        Assert.Equal(2, lobby.selectIndex);
        for (int i = 0; i < 3; i++) f.Send(NavigationCommand.Left, settle: 30);
        Assert.Equal(0, lobby.selectIndex);   // held at the first card
    }

    [Fact]
    public void The_back_key_with_a_view_open_goes_home_and_otherwise_asks_before_quitting()
    {
        using var f = new LobbyFixture();
        var lobby = LobbyFixture.Lobby;
        f.Tap(lobby.buttons[LobbyTab.Names[LobbyTab.Inventory]], settle: 1);
        Assert.Equal(1f, lobby.carouselGroup!.Alpha);   // the cards show under the view while it slides in
        f.W.Step(30);
        Assert.Equal(LobbyTab.Inventory, lobby.activeMenu);
        Assert.True(lobby.tweens[LobbyTab.Names[LobbyTab.Inventory]].GameObject.ActiveSelf);
        Assert.Equal(0f, lobby.carouselGroup.Alpha);    // and are not drawn under it once it covers them
        Assert.Equal(UiStyles.Lobby.TabSelected, lobby.buttonImg[LobbyTab.Inventory].SpriteName);
        Assert.Equal(UiStyles.Lobby.Tab, lobby.buttonImg[LobbyTab.Home].SpriteName);

        f.Send(NavigationCommand.Back, settle: 1);
        Assert.Equal(1f, lobby.carouselGroup.Alpha);    // home brings them back at once
        f.W.Step(30);
        Assert.Equal(LobbyTab.Home, lobby.activeMenu);
        Assert.False(lobby.tweens[LobbyTab.Names[LobbyTab.Inventory]].GameObject.ActiveSelf);
        Assert.False(LobbyFixture.Dialog.ActiveSelf);
        Assert.Equal(UiStyles.Lobby.TabSelected, lobby.buttonImg[LobbyTab.Home].SpriteName);

        f.Send(NavigationCommand.Back, settle: 30);
        Assert.True(LobbyFixture.Dialog.ActiveSelf);
        Assert.Equal("Quit the game?", LobbyFixture.Dialog.GetComponent<PopupDialog>()!.message!.Text);
        f.Send(NavigationCommand.Back, settle: 30);   // the question's own back answers no
        Assert.False(LobbyFixture.Dialog.ActiveSelf);
        Assert.False(f.World.QuitRequested);
        Assert.True(LobbyUIManager.IsEnableQuit);

        f.Send(NavigationCommand.Back, settle: 30);
        f.Tap(LobbyFixture.Feedback.uiContainers[FeedbackTemplates.Dialog].buttons[FeedbackTemplates.Yes], settle: 30);
        Assert.True(f.World.QuitRequested);
    }

    [Fact]
    public void Keys_reach_every_button_of_the_lobby_and_each_tab_opens_its_view()
    {
        using var f = new LobbyFixture(cleared: 1, lastChapter: 1);
        var lobby = LobbyFixture.Lobby;
        var focus = f.World.Ui.Focus;
        var reached = new HashSet<Button>();
        void Go(NavigationCommand c) { f.Send(c); reached.Add(focus.Focused!); }
        Go(NavigationCommand.Down);   // the first key shows the ring on Play
        Assert.Same(lobby.buttons[LobbyUIManager.PlayButton], focus.Focused);
        Go(NavigationCommand.Up);     // Hard stands above Play for a cleared chapter
        Assert.Same(lobby.buttons[LobbyUIManager.HardButton], focus.Focused);
        Go(NavigationCommand.Down);
        Go(NavigationCommand.Down);
        for (int i = 0; i < 3; i++) Go(NavigationCommand.Left);
        for (int i = 0; i < 3; i++) Go(NavigationCommand.Right);
        foreach (var tab in LobbyTab.Names) Assert.Contains(lobby.buttons[tab], reached);

        Go(NavigationCommand.Up);
        Assert.Same(lobby.buttons[LobbyUIManager.PlayButton], focus.Focused);
        f.Send(NavigationCommand.Right, settle: 60);   // beside Play the arrows turn the cards; focus stays
        Assert.Equal(1, lobby.selectIndex);
        Assert.Same(lobby.buttons[LobbyUIManager.PlayButton], focus.Focused);

        for (int tab = 1; tab < LobbyTab.Count; tab++)
        {
            lobby.OnClickButton(LobbyTab.Names[tab]);
            f.W.Step(30);
            Assert.Equal(tab, lobby.activeMenu);
            Assert.False(lobby.tweens[LobbyUIManager.BtnPlayTween].GameObject.ActiveSelf);
            for (int other = 1; other < LobbyTab.Count; other++)
                Assert.Equal(other == tab, lobby.tweens[LobbyTab.Names[other]].GameObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData("0", 1, false)]     // "off" is kept for the run: the next lobby does not ask again
    [InlineData("1", 1, true)]      // "on" is kept too, and shows the event
    [InlineData("maybe", 2, false)] // anything else asks again at the next lobby
    public void The_weekly_event_switch_is_asked_once_a_run_unless_its_answer_was_neither_on_nor_off(string answer, int asks, bool shown)
    {
        int asked = 0, showings = 0;
        using var f = new LobbyFixture(beforeOpen: w =>
        {
            var seams = LobbySeams.Of(w);
            seams.NetworkTime = () => true;
            seams.WeeklyEventInited = () => false;
            seams.ShowWeeklyEvent = () => showings++;
            seams.AskEventSwitch = reply => { asked++; reply(answer); };
        });
        f.World.Scenes.LoadScene(LobbyScene.Name);
        f.W.Step(LobbyFixture.Settle);
        Assert.Equal(asks, asked);
        Assert.Equal(shown, f.Shown(LobbyUIManager.EventObject));
        Assert.Equal(shown ? 2 : 0, showings);   // once from the answer, once from the kept answer
    }

    [Fact]
    public void Without_network_time_or_a_switch_the_event_stays_hidden_and_nothing_fails()
    {
        using var f = new LobbyFixture(beforeOpen: w => LobbySeams.Of(w).WeeklyEventInited = () => false);
        Assert.False(f.Shown(LobbyUIManager.EventObject));
        Assert.Equal(0, f.World.Faults.Count);
    }

    /// <summary>The strip has snapped onto the card: within a few pixels of its place, closing in.</summary>
    private static void AssertRests(LobbyUIManager lobby, int card)
        => Assert.InRange(lobby.StripX - lobby.StripTarget(card), -UiStyles.Lobby.CardPitch * 0.01f, UiStyles.Lobby.CardPitch * 0.01f);

    [Fact]
    public void Every_name_the_lobby_reads_is_bound()
    {
        using var f = new LobbyFixture();
        Assert.Empty(UiNames.MissingIn(LobbyFixture.Lobby, LobbyScreen.Reads));
    }
}
