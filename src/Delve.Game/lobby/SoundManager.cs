using System.Collections;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The scene's sound: effects by slot on one channel, music by slot on another, the music fade, and the
/// music and effect switches kept in the preference store (0 or absent = on, 1 = off).
/// </summary>
public sealed class SoundManager : Component
{
    public const string musicKey = "Music";
    public const string sfxKey = "SFX";

    /// <summary>Seconds the music takes to fade out.</summary>
    private const float FadeTime = 1f;

    /// <summary>By <see cref="SoundSlot"/>.</summary>
    public List<AudioClip> audioClip = new();
    /// <summary>By <see cref="MusicSlot"/>.</summary>
    public List<AudioClip> bgmClip = new();
    /// <summary>The effect channel; the one on this object when not set.</summary>
    public AudioSource? audioSource;
    /// <summary>The music channel, authored with the scene's starting music.</summary>
    public AudioSource? BGM;

    [NotCloned] private Routine? fade;

    /// <summary>The running world's sound service, or null when its scene has none.</summary>
    public static SoundManager? Instance => WorldServices.Find<SoundManager>();

    protected override void Awake()
    {
        if (audioSource is null) audioSource = GetComponent<AudioSource>();
        WorldServices.Serve(this);
        RefreshSound();
    }

    protected override void Start() => BGMPlay();

    protected override void OnDestroy() => WorldServices.Retire(this);

    /// <summary>A one-shot of an effect slot; a slot the list does not have is ignored.</summary>
    public void PlaySound(int index, float volume = 1f)
    {
        if ((uint)index >= (uint)audioClip.Count || audioSource is null) return;
        var clip = audioClip[index];
        if (clip is not null) audioSource.PlayOneShot(clip, volume);
    }

    /// <summary>The same after <paramref name="delay"/> game seconds; the slot is checked when it fires.</summary>
    public Routine? PlaySoundDelay(float delay, int index, float volume = 1f)
    {
        if (!IsActiveAndEnabled) return null;
        return StartRoutine(PlayAfter(delay, index, volume));
    }

    private IEnumerator PlayAfter(float delay, int index, float volume)
    {
        yield return new WaitForSeconds(delay);
        PlaySound(index, volume);
    }

    /// <summary>(Re)starts the music channel with its current clip.</summary>
    public void BGMPlay() => BGM?.Play();

    /// <summary>Puts a music slot on the music channel and starts it; a slot the list does not have is ignored.</summary>
    public void BGMPlay(int index)
    {
        if ((uint)index >= (uint)bgmClip.Count || BGM is null) return;
        BGM.Clip = bgmClip[index];
        BGM.Play();
    }

    /// <summary>
    /// Fades the music out over a second and stops it. The fade works on the channel, so music started
    /// while it runs goes down with it. A second call during a fade leaves the running one alone: two
    /// fades would each restore the volume they started from, and the music would stay quieter.
    /// </summary>
    public Routine? BGMPause()
    {
        if (BGM is null || !IsActiveAndEnabled) return null;
        if (fade is { IsDone: false }) return fade;
        fade = StartRoutine(FadeOut(BGM));
        return fade;
    }

    private static IEnumerator FadeOut(AudioSource channel)
    {
        float start = channel.Volume;
        while (channel.Volume > 0f)
        {
            channel.Volume -= start * Time.DeltaTime / FadeTime;
            yield return null;
        }
        channel.Stop();
        channel.Volume = start;
    }

    public void BGMUnPause() => BGM?.UnPause();

    /// <summary>Stops the effect channel.</summary>
    public void PlayStop() => audioSource?.Stop();

    public bool IsMusicOn() => Prefs.GetInt(musicKey, 0) == 0;

    public bool IsSFXOn() => Prefs.GetInt(sfxKey, 0) == 0;

    public void MusicOnOff(bool on)
    {
        Prefs.SetInt(musicKey, on ? 0 : 1);
        Prefs.SaveChoice();
        RefreshSound();
    }

    public void SFXOnOff(bool on)
    {
        Prefs.SetInt(sfxKey, on ? 0 : 1);
        Prefs.SaveChoice();
        RefreshSound();
    }

    /// <summary>Mutes the switched-off channels. A muted channel plays on silently, so music comes back where it is.</summary>
    public void RefreshSound()
    {
        if (audioSource is not null) audioSource.Mute = !IsSFXOn();
        if (BGM is not null) BGM.Mute = !IsMusicOn();
    }
}
