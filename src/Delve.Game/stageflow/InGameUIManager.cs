using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The play scene's screen: stage counter, gold, boss bar and the arrows towards monsters off screen, and the
/// flow of a play (pause, death and revival, giving up, the chapter clear and the result that pays out).
/// The map chain, the hero, the monsters and the drops report to it through <see cref="instance"/>.
/// </summary>
public partial class InGameUIManager : UIContainer, IButtonHandler, IBackHandler
{
    /// <summary>The running world's play screen.</summary>
    public static InGameUIManager? instance => WorldServices.Find<InGameUIManager>();

    [NotCloned] public Camera? mainCamera;
    [NotCloned] public List<Image> monsterArrowList = null!;
    [NotCloned] public MobileInputController? mobileInputController;
    [NotCloned] public Label? goldText;
    [NotCloned] public UITween? goldTween;
    [NotCloned] public UIContainer? baseGetItem;
    [NotCloned] private NumberLabel goldFigure;

    public bool isLastStage;
    public int currentStage;
    public bool isClear;
    /// <summary>Deaths that still open the revive panel.</summary>
    public int reviveEnableCount = 1;
    /// <summary>The player gave up or died for good.</summary>
    public bool isEndGame;
    /// <summary>The sixth chapter was cleared for the first time: Home then goes to the ending.</summary>
    public bool isNeedToPlayEnding;
    public int getExp;
    public int killCount;
    public int deadCount;
    public int reviveCount;
    public int getGold;

    /// <summary>The play is held by the pause panel.</summary>
    public bool IsPaused { get; private set; }
    /// <summary>The result panel is up.</summary>
    public bool IsShowingResult { get; private set; }
    /// <summary>The stage reward choice is open and waits for a pick.</summary>
    public bool IsChoosingReward => Sub(RewardDialog) is SelectItemUI { isGetEnable: true };

    protected override void Awake()
    {
        base.Awake();
        WorldServices.Serve(this);
        baseGetItem = uiContainers.GetValueOrDefault(GetItemScreen);
        baseGetItem?.GameObject.SetActive(false);
        mainCamera = Camera.Main;
        Sub(BossScreen);

        goldText = texts.GetValueOrDefault(GoldText);
        goldTween = tweens.GetValueOrDefault(GoldTween);
        // The joystick canvas is cloned before the screen, at the scene root of its own.
        mobileInputController ??= GameObject.FindObjectOfType<MobileInputController>();
        monsterArrowList = new List<Image>();
        if (texts.TryGetValue(ChapterText, out var chapter)) chapter.Text = ChapterName();
        ShowAdvertButton();
    }

    protected override void OnDestroy()
    {
        WorldServices.Retire(this);
        // A pause belongs to this play; the next scene runs at normal speed.
        if (GameObject.World is { } world) world.Time.TimeScale = 1f;
    }

    /// <summary>A sub-screen by name, its maps built even when it has never been shown.</summary>
    public UIContainer? Sub(string name)
    {
        var c = uiContainers.GetValueOrDefault(name);
        if (c is not null && !c.inited) c.Init();
        return c;
    }

    /// <summary>The chapter's translated name ("Chapter " and its number is the key).</summary>
    public static string ChapterName() =>
        Localize.Instance.Translate("Chapter " + (LobbyUIManager.SELECT_CHAPTER + 1).ToString(CultureInfo.InvariantCulture));

    // The revive panel offers an advert now and then, and only when one is ready; with none ready the button
    // keeps the hidden state it was built with.
    private void ShowAdvertButton()
    {
        if (AdButton() is not { } ad || !AdsHelper.Instance.IsReady()) return;
        ad.SetActive(Rng.Range(0, 100) < AdOfferPercent);
    }

    private GameObject? AdButton() => Sub(DeadPanel)?.gameObjects?.GetValueOrDefault(AdObject);

    /// <summary>The map generator built map <paramref name="stage"/> of <paramref name="totalStage"/>.</summary>
    public void StartStage(int stage, int totalStage)
    {
        currentStage = stage;
        if (texts.TryGetValue(StageText, out var label)) label.Text = StageFigure(stage, totalStage);
        tweens.GetValueOrDefault(StageTween)?.ResetPlay();
        if (stage >= totalStage) isLastStage = true;
    }

    private static string StageFigure(int stage, int total) =>
        stage.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);

    /// <summary>A map was cleared: its banner and, from map 1 on, the stage reward.</summary>
    public void ClearEachStage()
    {
        if (currentStage <= 0) return;
        tweens.GetValueOrDefault(StageClearTween)?.ResetPlay();
        EffectManager.Instance?.AddStageRewardItem(MonsterMovement.MONSTER_LAST_POSITION);
    }

    /// <summary>Gold picked up in this play.</summary>
    public void AddGold(int value)
    {
        getGold += value;
        goldFigure.Show(goldText, getGold);
        goldTween?.ResetPlay();
    }

    /// <summary>A kill and its experience, paid at the result.</summary>
    public void GetExp(int exp)
    {
        getExp += exp;
        killCount += 1;
    }

    /// <summary>An item was taken: a notice with its picture.</summary>
    public void AddGetItem(string icon)
    {
        if (baseGetItem is null) return;
        var copy = Instantiate(baseGetItem.GameObject, baseGetItem.Transform.Parent).GetComponent<UIContainer>()!;
        copy.Init();
        copy.Transform.LocalScale = baseGetItem.Transform.LocalScale;
        if (copy.images?.GetValueOrDefault(GetItemIcon) is { } image) image.SpriteName = icon;
        copy.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        var hero = UnitObject.Instance;
        if (Input.FocusLost) PauseForFocus(hero);
        if (Input.GetButtonUp(GamepadButton.Start)) OnStartButton(hero);
        UpdateArrows();
        UpdateBossBar();
    }
}
