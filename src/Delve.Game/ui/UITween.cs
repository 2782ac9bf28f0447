using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Animates interface elements along authored curves: screens slide in, pop, fade and pulse with it.
/// Played forwards to show and backwards to hide; an optional life span ends a run and then applies
/// <see cref="lifeType"/>.
/// </summary>
[UpdateOrder(UpdateOrders.Screens)]
public sealed partial class UITween : Component
{
    public List<TweenData> tweenData = new();
    public bool playOnAwake = true;
    public LifeType lifeType = LifeType.None;
    /// <summary>Seconds; 0 or less runs for ever (a looping pulse).</summary>
    public float life;
    /// <summary>Keeps running while the game is paused by a time scale of 0.</summary>
    public bool ignoreTimeScale;
    public EventList OnFinishedEventForward = new();
    public EventList OnFinishedEventReverse = new();
    public EventList OnPlayStartEvent = new();
    public bool isPlaying { get; private set; }
    public bool isForward = true;
    /// <summary>Played at least once.</summary>
    public bool inited;
    /// <summary>The component's clock in seconds.</summary>
    public float time;

    // Set while a play switches the object on: that play is the start, not a second one.
    [NotCloned] private bool switchingOn;

    protected override void Awake()
    {
        if (playOnAwake && !switchingOn)
        {
            time = 0f;
            Play(true);
        }
    }

    /// <summary>Runs forwards (show) or backwards (hide) from where the clocks stand.</summary>
    public void Play(bool forward)
    {
        // Nothing to retrace yet.
        if (!forward && !inited) return;
        Run(forward);
        if (forward) OnPlayStartEvent.Invoke();
    }

    /// <summary>Forwards on the first call, then turns the direction round on every call.</summary>
    public void RepeatPlay() => Run(inited ? !isForward : true);

    public void ResetTween()
    {
        time = 0f;
        for (int i = 0; i < tweenData.Count; i++) tweenData[i].Reset();
    }

    public void ResetPlay()
    {
        ResetTween();
        Play(true);
    }

    public void Stop() => isPlaying = false;

    private void Run(bool forward)
    {
        inited = true;
        Enabled = true;
        switchingOn = true;
        try { GameObject.SetActive(true); }
        finally { switchingOn = false; }
        for (int i = 0; i < tweenData.Count; i++) tweenData[i].Init(ignoreTimeScale, forward);
        isForward = forward;
        isPlaying = true;
    }

    protected override void Update()
    {
        var clock = GameObject.World!.Time;
        TweenUpdate(ignoreTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    /// <summary>Advances the clock by dt (backwards when reversing) and updates every step.</summary>
    public void TweenUpdate(float dt)
    {
        if (!isPlaying) return;
        time += isForward ? dt : -dt;
        if (life > 0f && (time >= life || time < 0f))
        {
            time = MathX.Clamp(time, 0f, life);
            isPlaying = false;
            EndOfLife();
            (isForward ? OnFinishedEventForward : OnFinishedEventReverse).Invoke();
        }
        // The steps also get the frame that ended the run, so they land on their end values.
        for (int i = 0; i < tweenData.Count; i++)
        {
            var step = tweenData[i];
            // A step added after the play starts on its first frame.
            if (!step.inited) step.Init(ignoreTimeScale, isForward);
            step.Apply(dt);
        }
    }

    private void EndOfLife()
    {
        switch (lifeType)
        {
            case LifeType.None:
                Enabled = false;
                break;
            case LifeType.Destoryed:
                Destroy(GameObject);
                break;
            case LifeType.DeActive:
                GameObject.SetActive(false);
                break;
            case LifeType.DeActiveAfterReverse:
                // Shown after opening, hidden after closing.
                if (isForward) Enabled = false;
                else GameObject.SetActive(false);
                break;
        }
    }
}
