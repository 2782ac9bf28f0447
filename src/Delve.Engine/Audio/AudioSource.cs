namespace Delve.Engine;

/// <summary>
/// An audio channel (the game has one for effects and one for music; any number may exist): one clip at a
/// time, plus any number of overlapping one-shots. Volume and mute apply to all of them. A channel that is
/// disabled, or whose object is removed, falls silent.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    /// <summary>Whether <see cref="Play"/> repeats the clip; read when it starts.</summary>
    public bool Loop;

    private float volume = 1f;
    private bool mute;

    /// <summary>Channel volume in [0, 1].</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = MathX.Clamp01(float.IsNaN(value) ? 0f : value);
            Mixer?.ApplyVolume(this);
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value) return;
            mute = value;
            Mixer?.ApplyVolume(this);
        }
    }

    internal float EffectiveVolume => mute ? 0f : volume;

    /// <summary>The clip or a one-shot is sounding (paused ones are not).</summary>
    public bool IsPlaying => Mixer?.IsSounding(this) ?? false;

    /// <summary>Seconds into the clip; 0 when it is not playing.</summary>
    public float Time => Mixer?.ClipTime(this) ?? 0f;

    private AudioMixer? Mixer => GameObject.World?.Audio;

    /// <summary>Plays <see cref="Clip"/> from its start, replacing the clip playing before (one-shots go on).</summary>
    public void Play()
    {
        if (!CanSound("play")) return;
        if (Clip is null)
        {
            Log.Warn($"Audio channel {Name} has no clip to play");
            return;
        }
        var mixer = Mixer!;
        mixer.StopVoices(this, includeOneShots: false);
        mixer.Start(this, Clip, 1f, oneShot: false, Loop);
    }

    /// <summary>Fires a sound on this channel without touching its clip; many may overlap.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanSound("play a one-shot")) return;
        Mixer!.Start(this, clip, MathF.Max(0f, volumeScale), oneShot: true, loop: false);
    }

    public void Pause() => Mixer?.SetPaused(this, true);

    public void UnPause() => Mixer?.SetPaused(this, false);

    /// <summary>Stops the clip and every one-shot of this channel.</summary>
    public void Stop() => Mixer?.StopVoices(this, includeOneShots: true);

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private bool CanSound(string what)
    {
        if (Mixer is not null && IsActiveAndEnabled) return true;
        Log.Warn($"Audio channel {Name} cannot {what}: it is not active");
        return false;
    }
}
