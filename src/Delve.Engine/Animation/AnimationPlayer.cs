namespace Delve.Engine;

/// <summary>
/// Plays named clips on its object and the objects below it: plays, cross-fades and queues them, blends
/// clips that fade into each other, and sends each clip's events as messages to its object.
/// Clips bind to their targets the first time they play; call <see cref="Rebind"/> after the hierarchy changes.
/// </summary>
public sealed class AnimationPlayer : Component
{
    public List<AnimationClip> Clips = new();
    /// <summary>Clip played when the player starts; null or empty plays nothing.</summary>
    public string? PlayOnStart;
    /// <summary>Keeps playing while the game is paused (pause screens).</summary>
    public bool UseUnscaledTime;

    private float speed = 1f;
    [NotCloned] private List<AnimationState>? states;
    [NotCloned] private List<AnimationChannel>? channels;
    [NotCloned] private List<AnimationState>? queue;
    [NotCloned] private List<ClipEvent>? firedThisFrame;
    [NotCloned] private AnimationState? current;
    [NotCloned] private long frame;

    /// <summary>How fast clip time runs; fades always take real seconds of the player's clock.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "Animation speed is 0 or more");
            speed = value;
        }
    }

    private List<AnimationState> States => states ??= new();
    private List<AnimationChannel> Channels => channels ??= new();
    private List<AnimationState> Queue => queue ??= new();

    /// <summary>The clip last played, faded in or started from the queue, while it plays.</summary>
    public string? CurrentClip => current is { Playing: true } ? current.Clip.Name : null;

    public AnimationClip? GetClip(string name)
    {
        for (int i = 0; i < Clips.Count; i++)
            if (Clips[i].Name == name) return Clips[i];
        return null;
    }

    /// <summary>Whether anything plays (a clip fading out counts).</summary>
    public bool IsPlaying()
    {
        if (states is null) return false;
        for (int i = 0; i < states.Count; i++)
            if (states[i].Playing) return true;
        return false;
    }

    public bool IsPlaying(string name)
    {
        if (states is null) return false;
        for (int i = 0; i < states.Count; i++)
            if (states[i].Playing && states[i].Clip.Name == name) return true;
        return false;
    }

    /// <summary>Plays the clip from its start at full weight; every other clip and the queue stop.</summary>
    public void Play(string name)
    {
        var s = StateFor(name);
        if (s is null) return;
        Queue.Clear();
        Start(s);
    }

    /// <summary>
    /// Fades the clip in over <paramref name="fadeLength"/> seconds while the others fade out. A clip still
    /// playing (the current one, or one fading out) carries on from where it is instead of restarting.
    /// </summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        var s = StateFor(name);
        if (s is null) return;
        if (s == current && s.Playing) return;
        if (fadeLength <= 0f || !IsPlaying())
        {
            if (!s.Playing) s.Restart();
            StopAllBut(s);
            s.Playing = true;
            s.FadeTo(1f, 0f);
            current = s;
            return;
        }
        // Properties the incoming clip does not drive blend back to where they are now.
        var chans = Channels;
        for (int i = 0; i < chans.Count; i++) chans[i].Rest = chans[i].Read();
        var all = States;
        for (int i = 0; i < all.Count; i++)
            if (all[i].Playing && all[i] != s) all[i].FadeTo(0f, fadeLength);
        if (!s.Playing)
        {
            s.Restart();
            s.Weight = 0f;
            s.Playing = true;
        }
        s.FadeTo(1f, fadeLength);
        current = s;
    }

    /// <summary>
    /// Plays the clip once the current one has ended: a clip that plays once at its length, a repeating one
    /// at the end of its pass. With nothing playing it starts at once.
    /// </summary>
    public void PlayQueued(string name)
    {
        var s = StateFor(name);
        if (s is null) return;
        if (current is null || !current.Playing) { Start(s); return; }
        Queue.Add(s);
    }

    /// <summary>Forgets the clips waiting their turn; what plays now goes on.</summary>
    public void ClearQueue() => queue?.Clear();

    /// <summary>Stops every clip and forgets the queue; the animated values stay where they are.</summary>
    public void Stop()
    {
        queue?.Clear();
        StopAllBut(null);
        current = null;
    }

    public void Stop(string name)
    {
        if (states is null) return;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (s.Clip.Name != name) continue;
            s.Stop();
            if (s == current) current = null;
        }
    }

    /// <summary>Finds every clip's targets again on its next play (after children were added or renamed).</summary>
    public void Rebind()
    {
        channels?.Clear();
        if (states is null) return;
        for (int i = 0; i < states.Count; i++) states[i].BoundVersion = -1;
        for (int i = 0; i < states.Count; i++)
            if (states[i].Playing) Bind(states[i]);
    }

    protected internal override void Start()
    {
        if (!string.IsNullOrEmpty(PlayOnStart)) Play(PlayOnStart);
    }

    protected internal override void Update()
    {
        if (states is null) return;
        if ((current is null || !current.Playing) && queue is { Count: > 0 }) StartNextQueued(0f);
        if (!IsPlaying()) return;

        var clock = GameObject.World!.Time;
        float dt = UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
        float clipDt = dt * speed;
        frame++;
        var fired = firedThisFrame ??= new();
        bool currentEnded = false, handOver = false;
        float leftOver = 0f;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Playing) continue;
            s.StepFade(dt);
            bool isCurrent = s == current;
            bool queued = isCurrent && queue is { Count: > 0 };
            // Clips fading out that reach their end hold their last pose until faded.
            if (!s.Advance(clipDt, queued, frame, fired, out float overflow) || !isCurrent) continue;
            if (queued) { handOver = true; leftOver = overflow; }
            else if (s.Clip.WrapMode == WrapMode.Once) currentEnded = true;
        }
        if (handOver) StartNextQueued(leftOver);

        Apply();

        if (currentEnded) Stop();
        else RetireFadedOut();
        SendEvents(fired);
    }

    private AnimationState? StateFor(string name)
    {
        var clip = GetClip(name);
        if (clip is null)
        {
            Log.Warn($"{GameObject.Name} has no animation clip named {name}");
            return null;
        }
        var all = States;
        AnimationState? s = null;
        for (int i = 0; i < all.Count; i++)
            if (all[i].Clip == clip) { s = all[i]; break; }
        if (s is null)
        {
            s = new AnimationState(clip);
            all.Add(s);
        }
        if (s.BoundVersion != clip.Version) Bind(s);
        return s;
    }

    private void Bind(AnimationState s)
    {
        var clip = s.Clip;
        var map = new int[clip.TrackCount];
        var chans = Channels;
        for (int t = 0; t < map.Length; t++)
        {
            var made = AnimationChannel.Resolve(Transform, clip.TrackAt(t), clip.Name);
            map[t] = made is null ? -1 : IndexOrAdd(chans, made);
        }
        s.ChannelOfTrack = map;
        s.BoundVersion = clip.Version;
    }

    private static int IndexOrAdd(List<AnimationChannel> chans, AnimationChannel made)
    {
        for (int i = 0; i < chans.Count; i++)
            if (chans[i].SameTarget(made)) return i;
        made.Rest = made.Read();   // a value first bound in the middle of a fade eases back to where it is now
        chans.Add(made);
        return chans.Count - 1;
    }

    private void Start(AnimationState s)
    {
        StopAllBut(s);
        s.Restart();
        s.Playing = true;
        s.FadeTo(1f, 0f);
        current = s;
    }

    private void StartNextQueued(float leftOver)
    {
        var q = Queue;
        var next = q[0];
        q.RemoveAt(0);
        if (next.BoundVersion != next.Clip.Version) Bind(next);
        Start(next);
        if (leftOver > 0f)
            next.Advance(leftOver, q.Count > 0, frame, firedThisFrame ??= new(), out _);
    }

    private void StopAllBut(AnimationState? keep)
    {
        if (states is null) return;
        for (int i = 0; i < states.Count; i++)
            if (states[i] != keep) states[i].Stop();
    }

    private void RetireFadedOut()
    {
        for (int i = 0; i < states!.Count; i++)
        {
            var s = states[i];
            if (s.Playing && s != current && !s.IsFading && s.Weight <= 0f) s.Stop();
        }
    }

    /// <summary>
    /// Writes each driven value: the values of the states that drive it, weighted and divided by their total
    /// weight. Where clips fading out drive a value the incoming clip does not, the incoming clip's weight
    /// goes to the value's rest, so it eases back to where it was when the fade began.
    /// </summary>
    private void Apply()
    {
        var chans = channels;
        if (chans is null || chans.Count == 0) return;
        for (int i = 0; i < chans.Count; i++)
        {
            var ch = chans[i];
            ch.Sum = 0f;
            ch.WeightSum = 0f;
            ch.Driven = false;
            ch.DrivenByCurrent = false;
        }
        for (int i = 0; i < states!.Count; i++)
        {
            var s = states[i];
            float w = s.Weight;
            // A state faded to nothing still counts this frame, so its values land exactly on their rest.
            if (!s.Playing) continue;
            bool isCurrent = s == current;
            float at = s.SampleTime;
            var map = s.ChannelOfTrack;
            var clip = s.Clip;
            for (int t = 0; t < map.Length; t++)
            {
                int c = map[t];
                if (c < 0) continue;
                var ch = chans[c];
                ch.Sum += w * clip.TrackAt(t).Curve.Evaluate(at);
                ch.WeightSum += w;
                ch.Driven = true;
                ch.DrivenByCurrent |= isCurrent;
            }
        }
        float incoming = current is { Playing: true } ? current.Weight : 0f;
        for (int i = 0; i < chans.Count; i++)
        {
            var ch = chans[i];
            if (!ch.Driven) continue;   // left where the last clip that drove it put it
            float lent = ch.DrivenByCurrent ? 0f : incoming;
            if (ch.WeightSum + lent <= 0f) continue;   // all weights still 0: a fade from nothing
            if (lent <= 0f)
            {
                ch.Write(ch.Sum / ch.WeightSum);
                continue;
            }
            float rest = ch.Rest;
            if (ch.WeightSum <= 0f)
            {
                // Only the clips that faded to nothing drive it: it sits at its rest.
                ch.Write(rest);
                continue;
            }
            if (ch.IsRotation)
            {
                // Turn the short way round towards the rest angle (350 and -10 are the same pose).
                float mean = ch.Sum / ch.WeightSum;
                rest = mean + MathX.DeltaAngle(mean, rest);
            }
            ch.Write((ch.Sum + lent * rest) / (ch.WeightSum + lent));
        }
    }

    private void SendEvents(List<ClipEvent> fired)
    {
        // Receivers may play other clips; what fired this frame is still delivered, in order.
        int n = fired.Count;
        for (int i = 0; i < n; i++) GameObject.SendMessage(fired[i].Method, fired[i].Argument);
        fired.RemoveRange(0, n);
    }
}
