using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The small loading bar that covers the lobby until the save is ready: it creeps towards 90 % on its
/// own and only news (a higher progress, or the hide) takes it further.
/// </summary>
[UpdateOrder(UpdateOrders.Screens)]
public sealed class LoadingBar : Component
{
    /// <summary>Without news the bar stops here.</summary>
    public const float CreepLimit = 0.9f;

    public static LoadingBar? Instance => WorldServices.Find<LoadingBar>();

    /// <summary>Shows the bar played forwards, hides it played backwards.</summary>
    public UITween? tween;
    /// <summary>The fill; its horizontal scale is the progress.</summary>
    public GameObject? gage;
    public float progress;

    protected override void Awake() => WorldServices.Serve(this);

    public void Show() => tween?.Play(true);

    public void Hide()
    {
        tween?.Play(false);
        progress = 1f;
        ShowProgress();
    }

    /// <summary>Raises the progress; it never goes down.</summary>
    public void SetProgress(float value)
    {
        if (value > progress) progress = Math.Min(1f, value);
        ShowProgress();
    }

    protected override void Update()
    {
        if (progress < CreepLimit)
            progress += Time.DeltaTime * (Rng.Range(0f, 1f) * 0.3f + 0.7f) * 0.25f;
        progress = Math.Min(progress, 1f);
        ShowProgress();
    }

    private void ShowProgress()
    {
        if (gage is not null) gage.Transform.LocalScale = new System.Numerics.Vector3(progress, 1f, 1f);
    }

    protected override void OnDestroy() => WorldServices.Retire(this);
}
