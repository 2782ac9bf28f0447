using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The advert the game shows itself: a full-screen card for the game, with a countdown to the reward, a skip
/// button while it runs and a close button once it is over. Closing after the countdown is a finished
/// advert, skipping (or Escape) before it a skipped one. It runs on real time, so a held play does not stop it.
/// </summary>
public sealed class AdvertCard : UIContainer, IButtonHandler, IBackHandler
{
    /// <summary>Where the card's template is registered.</summary>
    public const string Path = "UI/AdvertCard";

    public const string OpenTween = "Open";
    public const string CountdownText = "Countdown";
    /// <summary>The countdown's holder, hidden once the reward is earned.</summary>
    public const string CountdownObject = "Timer";
    /// <summary>"Reward earned", shown once the countdown is over.</summary>
    public const string EarnedObject = "Earned";
    public const string SkipButton = "Skip";
    public const string CloseButton = "Close";

    [NotCloned] private float remaining;
    [NotCloned] private bool over;
    [NotCloned] private TaskCompletionSource<ShowResult>? outcome;
    [NotCloned] private NumberLabel figure;

    /// <summary>The way the card ends: its result, once the player closes or skips it.</summary>
    public Task<ShowResult> Outcome => (outcome ??= new TaskCompletionSource<ShowResult>()).Task;

    /// <summary>The reward is earned: the countdown has run out.</summary>
    public bool IsOver => over;

    protected override void Awake()
    {
        base.Awake();
        outcome ??= new TaskCompletionSource<ShowResult>();
        remaining = ServiceSettings.Of(GameObject.World!).AdvertSeconds;
        Show(CountdownObject, true);
        Show(EarnedObject, false);
        Show(CloseButton, false);
        Show(SkipButton, true);
        figure.Show(texts?.GetValueOrDefault(CountdownText), Whole(remaining));
        tweens?.GetValueOrDefault(OpenTween)?.Play(true);
    }

    protected override void Update()
    {
        if (over || outcome!.Task.IsCompleted) return;
        remaining -= Time.UnscaledDeltaTime;
        figure.Show(texts?.GetValueOrDefault(CountdownText), Whole(remaining));
        if (remaining > 0f) return;
        over = true;
        Show(CountdownObject, false);
        Show(SkipButton, false);
        Show(EarnedObject, true);
        Show(CloseButton, true);
        FocusNavigator.Of(GameObject.World!).Focus(buttons?.GetValueOrDefault(CloseButton));
    }

    private static int Whole(float seconds) => Math.Max(0, (int)MathF.Ceiling(seconds));

    private void Show(string name, bool on)
    {
        if (gameObjects?.GetValueOrDefault(name) is { } go && go.ActiveSelf != on) go.SetActive(on);
    }

    public void OnButton(string name)
    {
        if (name == SkipButton && !over) End(ShowResult.Skipped);
        else if (name == CloseButton && over) End(ShowResult.Finished);
    }

    /// <summary>Escape or B: skips while the countdown runs, closes once it is over.</summary>
    public void OnBack() => End(over ? ShowResult.Finished : ShowResult.Skipped);

    private void End(ShowResult result)
    {
        if (outcome is null || !outcome.TrySetResult(result)) return;
        Destroy(GameObject);
    }
}
