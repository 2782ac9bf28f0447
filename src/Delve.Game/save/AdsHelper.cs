using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The game's one door to rewarded adverts: shows one and, once it is over, runs the reward for an advert
/// watched to its end or the other action for one skipped or not shown. One per run, on an object that
/// outlives scene changes. Each show pays at most once: a second report of the same show is ignored.
/// </summary>
public sealed class AdsHelper : Component
{
    public const string rewarded_video_id = "rewardedVideo";
    public const string SkippedToast = "The ad was skipped before reaching the end.";
    public const string FailedToast = "The ad failed to be shown.";

    /// <summary>The game's identifiers at the advertising service, from the settings.</summary>
    public string android_game_id => ServiceSettings.Of(GameObject.World!).AdvertGameIdAndroid;
    public string ios_game_id => ServiceSettings.Of(GameObject.World!).AdvertGameIdIos;

    [NotCloned] public Action? rewardAction;
    [NotCloned] public Action? skipOrFailAction;
    /// <summary>Shows asked for so far, and the last of them whose outcome was taken.</summary>
    [NotCloned] private int shows, answered;

    /// <summary>The running world's helper, made (and kept across scenes) on first use.</summary>
    public static AdsHelper Instance
    {
        get
        {
            var found = WorldServices.Find<AdsHelper>();
            if (found.Alive()) return found!;
            var go = new GameObject("AdsHelper");
            EngineObject.DontDestroyOnLoad(go);
            return go.AddComponent<AdsHelper>();
        }
    }

    protected override void Awake() => WorldServices.Serve(this);

    protected override void OnDestroy() => WorldServices.Retire(this);

    public void Initialize() => Adverts.Service.Initialize(android_game_id);

    public bool IsReady() => Adverts.Service.IsReady(rewarded_video_id);

    /// <summary>
    /// Shows an advert when one is ready and runs one of the actions when it is over. With none ready nothing
    /// is shown and neither action runs (callers offer no advert then); the service is woken if it slept.
    /// </summary>
    public void ShowRewardedAd(Action? reward, Action? skipOrFail = null)
    {
        var service = Adverts.Service;
        if (!service.IsReady(rewarded_video_id))
        {
            if (!service.IsInitialized) Initialize();
            return;
        }
        rewardAction = reward;
        skipOrFailAction = skipOrFail;
        int show = ++shows;
        this.WhenDone(service.Show(rewarded_video_id), outcome => Answer(outcome, show));
    }

    /// <summary>The service's report on the latest show.</summary>
    public void HandleShowResult(ShowResult outcome) => Answer(outcome, shows);

    private void Answer(ShowResult outcome, int show)
    {
        if (show <= answered)
        {
            Log.Warn("Adverts: a second report (" + outcome + ") of one showing was ignored");
            return;
        }
        answered = show;
        switch (outcome)
        {
            case ShowResult.Finished:
                rewardAction?.Invoke();
                break;
            case ShowResult.Skipped:
                ToastMessageManager.Instance?.AddToast(Localize.Instance.Translate(SkippedToast));
                skipOrFailAction?.Invoke();
                break;
            default:
                ToastMessageManager.Instance?.AddToast(Localize.Instance.Translate(FailedToast));
                skipOrFailAction?.Invoke();
                break;
        }
    }
}
