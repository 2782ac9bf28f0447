/*
 * Lets tests hear what a SoundManager plays without a sound device. RecordingAudio hands voice
 * timing to the silent backend and keeps each voice's clip and last volume, so a test can ask
 * which clips sound, how loudly and at what position. SoundFixture builds a World on that
 * recorder, Create wires up the sound object and Run steps whole frames.
 */
using Delve.Engine;
using Delve.Game;

namespace Delve.Game.Tests;

/// <summary>Keeps time like the silent device and remembers each voice's clip and volume.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    private readonly SilentAudioBackend clock = new();
    private readonly Dictionary<long, (AudioClip clip, float volume)> voices = new();

    public long CreateVoice(AudioClip clip)
    {
        long id = clock.CreateVoice(clip);
        // A voice starts at volume 0 until Play or SetVolume gives it one, so creating it alone
        // makes nothing audible.
        voices[id] = (clip, 0f);
        return id;
    }

    public void Play(long voice, float volume, bool loop)
    {
        // The tuple is replaced whole to keep the clip; an unknown voice id throws here, before
        // the clock is touched.
        voices[voice] = (voices[voice].clip, volume);
        clock.Play(voice, volume, loop);
    }

    public void SetVolume(long voice, float volume) => voices[voice] = (voices[voice].clip, volume);
    public void Pause(long voice) => clock.Pause(voice);
    public void Resume(long voice) => clock.Resume(voice);
    public void Stop(long voice) => clock.Stop(voice);
    public bool IsPlaying(long voice) => clock.IsPlaying(voice);
    public float GetPosition(long voice) => clock.GetPosition(voice);
    public void DestroyVoice(long voice) { clock.DestroyVoice(voice); voices.Remove(voice); }
    public void Update(float unscaledDeltaTime) => clock.Update(unscaledDeltaTime);
    public void Dispose() => clock.Dispose();

    /// <summary>Volumes of the voices of a clip that are sounding now.</summary>
    public List<float> Sounding(AudioClip clip) =>
        voices.Where(kv => kv.Value.clip == clip && clock.IsPlaying(kv.Key)).Select(kv => kv.Value.volume).ToList();

    /// <summary>
    /// Sounding also lists muted voices with volume 0, so this asks for one above zero.
    /// </summary>
    public bool Heard(AudioClip clip) => Sounding(clip).Any(v => v > 0f);

    /// <summary>
    /// Single throws unless exactly one voice holds the clip, whether playing or not.
    /// </summary>
    public float Position(AudioClip clip) => voices.Where(kv => kv.Value.clip == clip).Select(kv => clock.GetPosition(kv.Key)).Single();
}

/// <summary>A scene's sound object: effect channel and service on one object, the music channel on a child.</summary>
internal sealed class SoundFixture : IDisposable
{
    /// <summary>
    /// A power of two is exact in floating point, so frame times add up without drift: 0.5 s is 32
    /// frames.
    /// </summary>
    public const float Dt = 1f / 64f;

    public readonly RecordingAudio Audio = new();
    public readonly World World;
    public readonly List<AudioClip> Effects = new();
    public readonly AudioClip Stage = new("stage", 30f, loopable: true);
    public readonly AudioClip Boss = new("boss", 30f, loopable: true);
    public SoundManager Sound = null!;

    public SoundFixture(int effects = 15)
    {
        World = new World(Audio);
        for (int i = 0; i < effects; i++) Effects.Add(new AudioClip("sfx" + i, 0.5f));
    }

    /// <summary>Creates the object as a scene does: everything authored, then switched on.</summary>
    public SoundManager Create(float musicVolume = 1f)
    {
        var go = new GameObject("Sound");
        // The object stays inactive while it is wired, so its components start with the clip lists
        // and BGM already set.
        go.SetActive(false);
        go.AddComponent<AudioSource>();
        var music = new GameObject("BGM", go.Transform).AddComponent<AudioSource>();
        music.Clip = Stage;
        music.Loop = true;
        music.Volume = musicVolume;
        Sound = go.AddComponent<SoundManager>();
        Sound.audioClip.AddRange(Effects);
        Sound.bgmClip.AddRange([Stage, Boss]);
        Sound.BGM = music;
        go.SetActive(true);
        return Sound;
    }

    public void Run(float seconds)
    {
        // Times round to the nearest frame: 0.45 s is 28.8 frames, so 29 are run.
        int frames = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }

    public void Dispose() => World.Dispose();
}
