namespace Delve.Game;

/// <summary>An action without arguments and without result, run later by the effect manager.</summary>
public delegate void DoSomething();

/// <summary>A pending delayed action of the effect manager.</summary>
public sealed class EffectEventData
{
    /// <summary>Seconds left; below zero it fires.</summary>
    public float delay;
    public DoSomething? delayEvent;

    public EffectEventData(float delay, DoSomething delayEvent)
    {
        this.delay = delay;
        this.delayEvent = delayEvent;
    }
}
