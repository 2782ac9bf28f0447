namespace Delve.Engine;

/// <summary>
/// The world's sound: owns the backend and every voice the audio channels start, keeps their volumes in
/// step with their channel, and frees voices that have finished. A finished voice is kept for its clip
/// (a few per clip) and started again by the next play of that clip, so steady play makes no new voices.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    private struct Voice
    {
        public long Id;
        public AudioClip Clip;
        public AudioSource Owner;
        public float Scale;
        public bool OneShot;
        public bool Paused;
    }

    /// <summary>Stopped voices kept per clip; more than this many are freed.</summary>
    public const int IdleVoicesPerClip = 8;

    private readonly IAudioBackend backend;
    private readonly Dictionary<AudioClip, Stack<long>> idle = new(ReferenceEqualityComparer.Instance);
    private Voice[] voices = new Voice[16];
    private int count;
    private bool disposed;

    public AudioMixer(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        this.backend = backend;
    }

    public IAudioBackend Backend => backend;

    /// <summary>Voices alive: playing or paused.</summary>
    public int VoiceCount => count;

    internal void Update(float unscaledDeltaTime)
    {
        if (disposed) return;
        backend.Update(unscaledDeltaTime);
        for (int i = count - 1; i >= 0; i--)
        {
            ref var v = ref voices[i];
            if (v.Paused || backend.IsPlaying(v.Id)) continue;
            RemoveAt(i);
        }
    }

    internal void Start(AudioSource owner, AudioClip clip, float scale, bool oneShot, bool loop)
    {
        if (disposed) return;
        long id = idle.TryGetValue(clip, out var kept) && kept.TryPop(out long reused) ? reused : backend.CreateVoice(clip);
        if (count == voices.Length) Array.Resize(ref voices, count * 2);
        voices[count++] = new Voice { Id = id, Clip = clip, Owner = owner, Scale = scale, OneShot = oneShot };
        backend.Play(id, Math.Clamp(owner.EffectiveVolume * scale, 0f, 1f), loop);
    }

    /// <summary>Stops the channel's voices: all of them, or only its clip (not its one-shots).</summary>
    internal void StopVoices(AudioSource owner, bool includeOneShots)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            ref var v = ref voices[i];
            if (v.Owner != owner || (v.OneShot && !includeOneShots)) continue;
            backend.Stop(v.Id);
            RemoveAt(i);
        }
    }

    internal void SetPaused(AudioSource owner, bool paused)
    {
        for (int i = 0; i < count; i++)
        {
            ref var v = ref voices[i];
            if (v.Owner != owner || v.Paused == paused) continue;
            v.Paused = paused;
            if (paused) backend.Pause(v.Id);
            else backend.Resume(v.Id);
        }
    }

    internal void ApplyVolume(AudioSource owner)
    {
        float volume = owner.EffectiveVolume;
        for (int i = 0; i < count; i++)
        {
            ref var v = ref voices[i];
            if (v.Owner == owner) backend.SetVolume(v.Id, Math.Clamp(volume * v.Scale, 0f, 1f));
        }
    }

    internal bool IsSounding(AudioSource owner)
    {
        for (int i = 0; i < count; i++)
        {
            ref var v = ref voices[i];
            if (v.Owner == owner && !v.Paused && backend.IsPlaying(v.Id)) return true;
        }
        return false;
    }

    /// <summary>Seconds into the channel's clip, 0 when it has none playing.</summary>
    internal float ClipTime(AudioSource owner)
    {
        for (int i = 0; i < count; i++)
        {
            ref var v = ref voices[i];
            if (v.Owner == owner && !v.OneShot) return backend.GetPosition(v.Id);
        }
        return 0f;
    }

    private void RemoveAt(int i)
    {
        Release(voices[i]);
        voices[i] = voices[--count];
        voices[count] = default;
    }

    private void Release(in Voice v)
    {
        if (disposed) { backend.DestroyVoice(v.Id); return; }
        if (!idle.TryGetValue(v.Clip, out var kept)) idle[v.Clip] = kept = new Stack<long>();
        if (kept.Count >= IdleVoicesPerClip) backend.DestroyVoice(v.Id);
        else kept.Push(v.Id);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        for (int i = count - 1; i >= 0; i--)
        {
            backend.Stop(voices[i].Id);
            RemoveAt(i);
        }
        foreach (var kept in idle.Values)
            while (kept.TryPop(out long id)) backend.DestroyVoice(id);
        idle.Clear();
        backend.Dispose();
    }
}
