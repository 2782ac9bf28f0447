namespace Delve.Engine;

/// <summary>
/// A named animation: tracks of curves and timed events over <see cref="Length"/> seconds. An asset shared by
/// every player and clone that uses it.
/// </summary>
public sealed class AnimationClip : IAsset
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<ClipEvent> events = new();
    private float length;

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public WrapMode WrapMode { get; set; }

    public float Length
    {
        get => length;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "A clip's length is 0 or more seconds");
            length = value;
        }
    }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;
    /// <summary>Events in time order; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Bumped when tracks change, so players bound to the clip bind again.</summary>
    internal int Version { get; private set; }

    internal AnimationTrack TrackAt(int i) => tracks[i];
    internal ClipEvent EventAt(int i) => events[i];
    internal int TrackCount => tracks.Count;
    internal int EventCount => events.Count;

    public AnimationClip AddTrack(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        tracks.Add(track);
        Version++;
        return this;
    }

    public AnimationClip AddTrack(string path, AnimatedProperty property, IFloatCurve curve) => AddTrack(new AnimationTrack(path, property, curve));

    public AnimationClip AddFieldTrack(string path, string componentType, string field, IFloatCurve curve)
        => AddTrack(new AnimationTrack(path, componentType, field, curve));

    public AnimationClip AddEvent(float time, string method, object? argument = null)
    {
        if (!(time >= 0f)) throw new ArgumentOutOfRangeException(nameof(time), "Events happen at 0 seconds or later");
        ArgumentException.ThrowIfNullOrEmpty(method);
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > time) at--;
        events.Insert(at, new ClipEvent(time, method, argument));
        Version++;
        return this;
    }

    public override string ToString() => Name;
}
