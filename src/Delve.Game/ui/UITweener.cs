using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Base of the sprite-toolkit tweens: a factor that runs from 0 to 1 (or back) over <see cref="duration"/>
/// while the component is enabled, handed to <see cref="Sample"/> every frame. At the end the component
/// switches itself off and <see cref="onFinished"/> fires.
/// </summary>
[UpdateOrder(UpdateOrders.Screens)]
public abstract class UITweener : Component
{
    /// <summary>Seconds for a full run; 0 or less jumps to the end.</summary>
    public float duration = 1f;
    /// <summary>Runs on real time, so it keeps moving while the game is paused.</summary>
    public bool ignoreTimeScale;
    public EventList onFinished = new();

    private float factor;
    private bool forward = true;

    /// <summary>Where the run stands, 0 (start) to 1 (end).</summary>
    public float tweenFactor => factor;

    /// <summary>Whether the factor runs towards 1.</summary>
    public bool isForward => forward;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Runs on from the current factor in the given direction.</summary>
    public void Play(bool forward)
    {
        this.forward = forward;
        Enabled = true;
    }

    /// <summary>Puts the factor back at the start of the current direction and shows it.</summary>
    public void ResetToBeginning()
    {
        factor = forward ? 0f : 1f;
        Sample(factor, false);
    }

    /// <summary>Shows the tween at factor f (0..1); isFinished on the frame that ends the run.</summary>
    public abstract void Sample(float factor, bool isFinished);

    protected override void Update()
    {
        var clock = GameObject.World!.Time;
        float dt = ignoreTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime;
        float step = duration > 0f ? dt / duration : 1f;
        factor += forward ? step : -step;
        bool done = forward ? factor >= 1f : factor <= 0f;
        factor = MathX.Clamp01(factor);
        Sample(factor, done);
        if (!done) return;
        Enabled = false;
        onFinished.Invoke();
    }

    /// <summary>The tween of that kind on the object (added if missing), at the start of a forward run.</summary>
    protected static T Prepare<T>(GameObject go, float duration) where T : UITweener, new()
    {
        var tween = go.GetComponent<T>() ?? go.AddComponent<T>();
        tween.duration = duration;
        tween.factor = 0f;
        tween.forward = true;
        return tween;
    }

    /// <summary>Starts a prepared tween; without a positive duration it lands on its end at once.</summary>
    protected void Launch()
    {
        if (duration > 0f)
        {
            Enabled = true;
            return;
        }
        factor = 1f;
        Sample(1f, true);
        Enabled = false;
    }
}
