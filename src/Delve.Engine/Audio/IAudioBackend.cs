namespace Delve.Engine;

/// <summary>
/// The sound device as the engine sees it. The host implements it with real sound; tests and machines
/// without an audio device use <see cref="SilentAudioBackend"/>. A voice is one playing instance of a clip;
/// its id is never reused, so a stale id can only name a voice that is gone.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>A new, not yet playing voice for the clip.</summary>
    long CreateVoice(AudioClip clip);
    void Play(long voice, float volume, bool loop);
    /// <summary>Volume in [0, 1].</summary>
    void SetVolume(long voice, float volume);
    void Pause(long voice);
    void Resume(long voice);
    void Stop(long voice);
    /// <summary>Sounding now: false once stopped or paused, or when a clip that does not loop has run out.</summary>
    bool IsPlaying(long voice);
    /// <summary>Seconds into the clip.</summary>
    float GetPosition(long voice);
    /// <summary>Frees the voice; its id means nothing afterwards.</summary>
    void DestroyVoice(long voice);
    /// <summary>Once per frame with the real time that passed.</summary>
    void Update(float unscaledDeltaTime);
}
