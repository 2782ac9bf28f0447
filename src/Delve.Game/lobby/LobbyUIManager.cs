using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The lobby screen, where every run starts and every play returns: it brings the run-long services up
/// once, waits for the save behind the loading bar, shows the player's level, gold, gems and experience,
/// and runs the chapter carousel and the bottom bar. The chosen chapter and mode live in the running
/// world's <see cref="GameSession"/>, which the play scene reads.
/// </summary>
public sealed partial class LobbyUIManager : UIContainer, IButtonHandler, IBackHandler, INavigateHandler
{
    // --- Names the screen reads ------------------------------------------------------------------
    public const string LevelText = "Level";
    public const string CoinText = "Coin";
    public const string CashText = "Cash";
    public const string ExpImage = "EXP";
    public const string EventObject = "Event";
    public const string UnitObject = "Unit";
    public const string LockObject = "Lock";
    public const string HardObject = "Hard";
    public const string ComingSoonObject = "ComingSoon";
    public const string TopTween = "Top";
    public const string BtnPlayTween = "BtnPlay";
    public const string GameTitleTween = "GameTitle";
    public const string EnterPlayTween = "EnterPlay";
    public const string PlayButton = "Play";
    public const string HardButton = "Hard";


    /// <summary>The stored 1-based number of the last chapter entered.</summary>
    public const string LastChapterKey = "LastChapter";
    /// <summary>The scene of the opening story, played before the very first play once it exists.</summary>
    public const string CutsceneName = "cutscene";
    public const string PlaySceneName = "main";
    public const int MaxStage = 7;

    // --- Authored with the scene -------------------------------------------------------------------
    /// <summary>One card per chapter in order, then the card of chapters still to come.</summary>
    public List<MapItem> mapItems = new();
    /// <summary>The strip that moves; its x is read as the carousel's position.</summary>
    public RectLayout? itemParent;
    public ScrollView? scrollRect;
    /// <summary>The carousel's group: see-through while a bar view that has come all the way in covers it.</summary>
    public CanvasGroup? carouselGroup;
    /// <summary>The bottom bar's button pictures, in tab order.</summary>
    public List<Image> buttonImg = new();
    /// <summary>Bar button pictures: 0 at rest, 1 selected.</summary>
    public List<string> buttonSprite = new();
    /// <summary>The Play button's picture: 0 for a chapter that plays, 1 for one that does not.</summary>
    public List<string> playSprites = new();
    public PopupDialogManager? popupDialog;
    /// <summary>The template of the item catalogue service.</summary>
    public GameObject? shopItemManager;
    /// <summary>The inventory view of the bottom bar, filled from the record once it has loaded.</summary>
    public InventoryManager? inventoryManager;
    /// <summary>The template of the profile service (level curve, capacity, prices).</summary>
    public GameObject? userData;
    /// <summary>The card pitch of the carousel, in the strip's units.</summary>
    public float size = 300f;
    /// <summary>The room left of the first card in the strip, so the scroll view lets it reach the centre.</summary>
    public float stripLead;
    public GameObject? unitObj;
    public int maxStage = MaxStage;
    public float dragThresholdCM = 0.5f;

    // --- Live state ------------------------------------------------------------------------------
    public MapItem? selectedItem;
    public int selectIndex;
    /// <summary>Index of the last cleared chapter, -1 when none.</summary>
    public int clearStage = -1;
    /// <summary>No chapter was ever entered on this device.</summary>
    public bool isFirst;
    /// <summary>The lobby was set up after the save loaded.</summary>
    public bool intedGame;
    /// <summary>Play was pressed: the lobby is leaving.</summary>
    public bool loadingStart;
    public bool isPressed;
    public System.Numerics.Vector2 lastTouch;
    public int activeMenu = LobbyTab.Home;
    public string lastClickButton = "";

    public const float InchToCm = 2.54f;

    public static int SELECT_CHAPTER { get => GameSession.Current.Chapter; set => GameSession.Current.Chapter = value; }
    public static bool HARD_MODE { get => GameSession.Current.HardMode; set => GameSession.Current.HardMode = value; }

    public static bool IsEnableQuit { get => LobbyRun.Current.IsEnableQuit; set => LobbyRun.Current.IsEnableQuit = value; }

    protected override void Awake()
    {
        var world = GameObject.World!;
        IsEnableQuit = true;
        base.Awake();
        popupDialog?.Init();
        StartRunServices(world, userData, shopItemManager);

        selectedItem = mapItems.Count > 0 ? mapItems[0] : null;
        string last = world.Preferences.GetString(LastChapterKey, "");
        int lastChapter = int.TryParse(last, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        if (lastChapter <= 0) isFirst = true;
        else selectIndex = Math.Clamp(lastChapter - 1, 0, Math.Max(0, mapItems.Count - 1));
        PlaceStrip(StripTarget(selectIndex));
    }

    protected override void Start()
    {
        // The display's dots per inch are known from the first frame on (the scene may be built before the window is up).
        var world = GameObject.World!;
        world.Ui.DragThreshold = dragThresholdCM * world.Input.Dpi / InchToCm;
        LoadingBar.Instance?.SetProgress(0.1f);
    }

    protected override void Update()
    {
        if (!intedGame)
        {
            if (!BinarySave.Instance.isLoadComplete) return;
            InitGame();
        }
        HideCoveredCarousel();
        if (isPressed || loadingStart) return;
        UpdateCarousel(Time.DeltaTime);
        if (UserData.Instance is { isLobbyUIRefreshNeed: true }) UIRefresh();
    }

    /// <summary>Only the first lobby of a run starts the services that live for the whole run.</summary>
    private static void StartRunServices(World world, GameObject? profile, GameObject? catalogue)
    {
        var run = LobbyRun.Current;
        if (run.inited) return;
        if (UserData.Instance is null && profile is not null) Instantiate(profile).GetComponent<UserData>()?.Init();
        world.Time.TargetFrameRate = 60;
        var save = BinarySave.Instance;
        save.InitLoad();
        if (ShopItemManager.Instance is null && catalogue is not null) Instantiate(catalogue).GetComponent<ShopItemManager>()?.Init();
        var seams = LobbySeams.Of(world);
        if (seams.LoadRecord is { } load) load(save);
        else if (!save.isLoadComplete) save.DataLoad();
        AdsHelper.Instance.Initialize();
        run.inited = true;
    }

    /// <summary>The save has loaded: the event check, the figures, the inventory, and the carousel goes live.</summary>
    private void InitGame()
    {
        intedGame = true;
        var seams = LobbySeams.Current;
        var run = LobbyRun.Current;
        if (seams.NetworkTime?.Invoke() == true && seams.WeeklyEventInited?.Invoke() == false)
        {
            if (run.checkEventStr == "1") ShowEvent();
            else if (run.checkEventStr != "0") CheckEvent();
        }
        var save = BinarySave.Instance;
        UIRefresh();
        inventoryManager?.Init();
        tweens[TopTween].Play(true);
        LoadingBar.Instance?.Hide();
        clearStage = save.data.GetChapter();
        gameObjects[UnitObject].SetActive(true);
        ShowCardStates();
        ReportLoadProblem();
    }

    /// <summary>A save or store that had to be recovered is told here, once, now that the lobby shows.</summary>
    private static void ReportLoadProblem() => LoadProblemReport.Tell();

    private void CheckEvent()
    {
        if (LobbySeams.Current.AskEventSwitch is not { } ask) return;
        ask(body =>
        {
            if (body is null) return;
            LobbyRun.Current.checkEventStr = body;
            if (body == "1") ShowEvent();
        });
    }

    private void ShowEvent()
    {
        LobbySeams.Current.ShowWeeklyEvent?.Invoke();
        gameObjects[EventObject].SetActive(true);
    }

    /// <summary>Rewrites the level, gold, gems and experience from the record.</summary>
    public void UIRefresh()
    {
        var data = BinarySave.Instance.data;
        texts[LevelText].Text = data.lv.ToString(CultureInfo.InvariantCulture);
        texts[CoinText].Text = data.gold.ToString(CultureInfo.InvariantCulture);
        texts[CashText].Text = data.cash.ToString(CultureInfo.InvariantCulture);
        images[ExpImage].FillAmount = UserData.Instance?.GetExpRatio() ?? 0f;
        if (UserData.Instance is { } profile) profile.isLobbyUIRefreshNeed = false;
    }

    protected override void OnDestroy()
    {
        // The play scene's stick wants the engine's own threshold back.
        if (GameObject.World is { } world) world.Ui.DragThreshold = 0f;
    }
}
