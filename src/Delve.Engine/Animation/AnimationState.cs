namespace Delve.Engine;

/// <summary>
/// Playback of one clip in one player: its time, its blend weight and fade, the channels its tracks drive,
/// and which events fired this frame.
/// </summary>
internal sealed class AnimationState
{
    public readonly AnimationClip Clip;
    public bool Playing;
    public float Weight;
    /// <summary>Channel of each track, -1 where the track's target is missing.</summary>
    public int[] ChannelOfTrack = [];
    public int BoundVersion = -1;

    // Time within one pass: [0, length] for Once and ClampForever, [0, length) for Loop,
    // [0, 2 * length) for PingPong (the second half runs backwards).
    private float time;
    private bool parkedAtEnd;
    private float fadeFrom, fadeTo, fadeElapsed, fadeLength;
    private bool fading;
    private long[] firedInFrame = [];

    public AnimationState(AnimationClip clip) { Clip = clip; }

    public bool IsFading => fading;

    /// <summary>The time the curves are read at.</summary>
    public float SampleTime
    {
        get
        {
            float length = Clip.Length;
            return Clip.WrapMode switch
            {
                WrapMode.PingPong => time <= length ? time : 2f * length - time,
                WrapMode.Loop => time,
                _ => MathF.Min(time, length),
            };
        }
    }

    public void Restart()
    {
        time = 0f;
        parkedAtEnd = false;
        ResetEventMarks();
    }

    private void ResetEventMarks()
    {
        if (firedInFrame.Length != Clip.EventCount) firedInFrame = new long[Clip.EventCount];
        Array.Fill(firedInFrame, -1L);
    }

    public void Stop()
    {
        Playing = false;
        fading = false;
        Weight = 0f;
    }

    public void FadeTo(float target, float seconds)
    {
        if (seconds <= 0f)
        {
            Weight = target;
            fading = false;
            return;
        }
        fadeFrom = Weight;
        fadeTo = target;
        fadeElapsed = 0f;
        fadeLength = seconds;
        fading = true;
    }

    public void StepFade(float dt)
    {
        if (!fading) return;
        fadeElapsed += dt;
        float k = fadeElapsed / fadeLength;
        if (k >= 1f)
        {
            Weight = fadeTo;
            fading = false;
        }
        else Weight = fadeFrom + (fadeTo - fadeFrom) * k;
    }

    /// <summary>
    /// Moves time on by <paramref name="dt"/>, adding the events crossed to <paramref name="fired"/> in time
    /// order. Returns true when the pass ended this frame (or the clip already rests at its end). With
    /// <paramref name="stopAtPassEnd"/> a repeating clip stops at the end of its pass and the time left over
    /// comes back in <paramref name="overflow"/>, for the clip queued after it.
    /// </summary>
    public bool Advance(float dt, bool stopAtPassEnd, long frame, List<ClipEvent> fired, out float overflow)
    {
        overflow = 0f;
        if (Clip.EventCount != firedInFrame.Length) ResetEventMarks();
        float length = Clip.Length;
        switch (Clip.WrapMode)
        {
            case WrapMode.Loop: return AdvanceLoop(dt, length, stopAtPassEnd, frame, fired, out overflow);
            case WrapMode.PingPong: return AdvancePingPong(dt, length, stopAtPassEnd, frame, fired, out overflow);
            default:
                if (parkedAtEnd) { overflow = dt; return true; }
                float to = time + dt;
                if (!RunForward(to, length, frame, fired)) return false;
                overflow = to - length;
                parkedAtEnd = true;
                return true;
        }
    }

    /// <summary>Plays forward to <paramref name="to"/>, or to <paramref name="end"/> when it lies beyond; true when the end was reached.</summary>
    private bool RunForward(float to, float end, long frame, List<ClipEvent> fired)
    {
        if (to < end)
        {
            CollectForward(time, to, false, frame, fired);
            time = to;
            return false;
        }
        CollectForward(time, end, true, frame, fired);
        time = end;
        return true;
    }

    private bool AdvanceLoop(float dt, float length, bool stopAtPassEnd, long frame, List<ClipEvent> fired, out float overflow)
    {
        overflow = 0f;
        bool ended = false;
        float remaining = dt;
        for (int passes = 0; ; )
        {
            float to = time + remaining;
            if (!RunForward(to, length, frame, fired)) return ended;
            remaining = to - length;
            time = 0f;
            ended = true;
            if (stopAtPassEnd) { overflow = remaining; return true; }
            // After two wraps every event has fired this frame: skip the rest of a huge step.
            if (++passes >= 2 || length <= 0f)
            {
                time = length > 0f ? MathX.Repeat(remaining, length) % length : 0f;
                return true;
            }
        }
    }

    private bool AdvancePingPong(float dt, float length, bool stopAtPassEnd, long frame, List<ClipEvent> fired, out float overflow)
    {
        overflow = 0f;
        bool ended = false;
        float cycle = 2f * length;
        float remaining = dt;
        for (int passes = 0; ; )
        {
            float to = time + remaining;
            if (time < length)
            {
                if (!RunForward(to, length, frame, fired)) return ended;
                remaining = to - length;
                if (remaining <= 0f) return ended;
                continue;
            }
            if (to < cycle)
            {
                CollectBackward(cycle - time, cycle - to, frame, fired);
                time = to;
                return ended;
            }
            CollectBackward(cycle - time, 0f, frame, fired);
            remaining = to - cycle;
            time = 0f;
            ended = true;
            if (stopAtPassEnd) { overflow = remaining; return true; }
            if (++passes >= 2 || length <= 0f)
            {
                time = length > 0f ? MathX.Repeat(remaining, cycle) % cycle : 0f;
                return true;
            }
        }
    }

    /// <summary>Events in [from, to), or [from, to] when the pass ends at <paramref name="to"/>.</summary>
    private void CollectForward(float from, float to, bool closedEnd, long frame, List<ClipEvent> fired)
    {
        for (int i = 0; i < firedInFrame.Length; i++)
        {
            float t = Clip.EventAt(i).Time;
            if (t < from) continue;
            if (t > to || (t == to && !closedEnd)) break;
            Fire(i, frame, fired);
        }
    }

    /// <summary>
    /// Events in (to, from] running backwards; the far end already fired on the way there, and the start
    /// fires when the next pass begins.
    /// </summary>
    private void CollectBackward(float from, float to, long frame, List<ClipEvent> fired)
    {
        float length = Clip.Length;
        for (int i = firedInFrame.Length - 1; i >= 0; i--)
        {
            float t = Clip.EventAt(i).Time;
            if (t > from || t >= length) continue;
            if (t <= to) break;
            Fire(i, frame, fired);
        }
    }

    private void Fire(int i, long frame, List<ClipEvent> fired)
    {
        if (firedInFrame[i] == frame) return;   // never twice in one frame
        firedInFrame[i] = frame;
        fired.Add(Clip.EventAt(i));
    }
}
