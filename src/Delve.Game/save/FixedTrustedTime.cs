namespace Delve.Game;

/// <summary>A trusted time that answers what it is set to: a time, or offline.</summary>
public sealed class FixedTrustedTime : ITrustedTime
{
    public TrustedTimeAnswer Answer { get; set; }
    public int Queries { get; private set; }

    public FixedTrustedTime(DateTime? utc = null) => Set(utc);

    /// <summary>A time, or null for "no server answered".</summary>
    public void Set(DateTime? utc) => Answer = utc is { } t ? new TrustedTimeAnswer(true, t) : TrustedTimeAnswer.Offline;

    public Task<TrustedTimeAnswer> Query()
    {
        Queries++;
        return Task.FromResult(Answer);
    }
}
