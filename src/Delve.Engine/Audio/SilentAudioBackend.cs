/*
 * Simulates playback by clock alone: Play rewinds a voice and marks it playing, Update moves
 * playing voices forward by the frame's real time, and IsPlaying and GetPosition read that state
 * back. Each voice sits both in a dictionary, for lookup by id, and in a list, for the per-frame
 * walk, so creating and destroying must touch both. A call with an unknown id does nothing, or
 * reports false or 0.
 */
namespace Delve.Engine;

/// <summary>
/// Plays nothing but keeps each voice's time, so that the game sees sounds end when they would have.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private sealed class Voice(long id, AudioClip clip)
    {
        public readonly long Id = id;
        public readonly AudioClip Clip = clip;
        public float Position;
        public bool Playing;
        public bool Paused;
        public bool Loop;
    }

    private readonly Dictionary<long, Voice> byId = new();
    private readonly List<Voice> voices = new();
    /// <summary>
    /// Only counts up, so the id of a destroyed voice is not handed out again.
    /// </summary>
    private long nextId = 1;

    public int VoiceCount => voices.Count;

    public long CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var v = new Voice(nextId++, clip);
        byId.Add(v.Id, v);
        voices.Add(v);
        return v.Id;
    }

    public void Play(long voice, float volume, bool loop)
    {
        if (!byId.TryGetValue(voice, out var v)) return;
        v.Position = 0f;
        v.Playing = true;
        v.Paused = false;
        v.Loop = loop;
    }

    public void SetVolume(long voice, float volume) { }

    public void Pause(long voice)
    {
        // A stopped voice ignores Pause, so a later Play or Resume meets no leftover pause.
        if (byId.TryGetValue(voice, out var v) && v.Playing) v.Paused = true;
    }

    public void Resume(long voice)
    {
        if (byId.TryGetValue(voice, out var v)) v.Paused = false;
    }

    public void Stop(long voice)
    {
        if (!byId.TryGetValue(voice, out var v)) return;
        v.Playing = false;
        v.Paused = false;
        v.Position = 0f;
    }

    public bool IsPlaying(long voice) => byId.TryGetValue(voice, out var v) && v.Playing && !v.Paused;

    public float GetPosition(long voice) => byId.TryGetValue(voice, out var v) ? v.Position : 0f;

    public void DestroyVoice(long voice)
    {
        if (byId.Remove(voice, out var v)) voices.Remove(v);
    }

    public void Update(float unscaledDeltaTime)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (!v.Playing || v.Paused) continue;
            v.Position += unscaledDeltaTime;
            float length = v.Clip.Length;
            if (v.Position < length) continue;
            // With length 2, position 1.5 plus a step of 0.7 gives 2.2, which wraps to 0.2. A
            // looping clip of length 0 has nothing to wrap around and ends below.
            if (v.Loop && length > 0f) v.Position = MathX.Repeat(v.Position, length) % length;
            else
            {
                // A voice that runs out keeps its end position, whereas Stop rewinds to 0.
                v.Position = length;
                v.Playing = false;
            }
        }
    }

    public void Dispose()
    {
        byId.Clear();
        voices.Clear();
    }
}
