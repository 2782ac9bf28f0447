/*
 * Plays clips through MonoGame and keeps the engine's view of them as numeric voice ids. A voice
 * is created once, can be played many times, and holds its sound instance until DestroyVoice or
 * Dispose. Update has to run regularly, since it alone advances the positions that GetPosition
 * returns. AudioBackends.Create decides at startup whether this backend or the silent one is used.
 */
using Delve.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Delve.Desktop;

/// <summary>Voices on MonoGame sound effect instances. Clips carry their <see cref="SoundEffect"/> in Data.</summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    private sealed class Voice
    {
        public required SoundEffectInstance Instance;
        public required float Length;
        /// <summary>
        /// Seconds since the last Play, advanced by Update and kept within Length.
        /// </summary>
        public float Position;
        public bool Loop;
    }

    private readonly Dictionary<long, Voice> voices = new();
    /// <summary>
    /// Ids start at 1 and are not reused, so an id kept after DestroyVoice can't reach a newer
    /// voice.
    /// </summary>
    private long nextId = 1;

    public long CreateVoice(AudioClip clip)
    {
        long id = nextId++;
        // Without samples the id is handed out but not stored, so later calls with it find nothing
        // and do nothing.
        if (clip.Data is SoundEffect effect)
            voices[id] = new Voice { Instance = effect.CreateInstance(), Length = clip.Length };
        return id;   // a clip without samples gets a voice that never sounds
    }

    public void Play(long voice, float volume, bool loop)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Loop = loop;
        v.Position = 0f;
        v.Instance.IsLooped = loop;
        // MonoGame throws on a volume outside 0 to 1, hence the clamp here and in SetVolume.
        v.Instance.Volume = Math.Clamp(volume, 0f, 1f);
        // Play on an instance that is already playing does not restart it; stopping first makes
        // the sound begin again, in line with the zeroed position.
        v.Instance.Stop();
        v.Instance.Play();
    }

    public void SetVolume(long voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Instance.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void Pause(long voice)
    {
        if (voices.TryGetValue(voice, out var v) && v.Instance.State == SoundState.Playing) v.Instance.Pause();
    }

    public void Resume(long voice)
    {
        // Only a paused voice resumes, so one that was stopped stays stopped.
        if (voices.TryGetValue(voice, out var v) && v.Instance.State == SoundState.Paused) v.Instance.Resume();
    }

    public void Stop(long voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Instance.Stop();
    }

    public bool IsPlaying(long voice) => voices.TryGetValue(voice, out var v) && v.Instance.State == SoundState.Playing;

    public float GetPosition(long voice) => voices.TryGetValue(voice, out var v) ? v.Position : 0f;

    public void DestroyVoice(long voice)
    {
        // The entry is removed first, so destroying the same id twice is harmless.
        if (!voices.Remove(voice, out var v)) return;
        v.Instance.Stop();
        v.Instance.Dispose();
    }

    public void Update(float unscaledDeltaTime)
    {
        // The device gives no play position, so it is counted here.
        foreach (var v in voices.Values)
        {
            if (v.Instance.State != SoundState.Playing) continue;
            v.Position += unscaledDeltaTime;
            // A 10 s loop at 9.99 s plus a 0.03 s frame wraps to 0.02 s. The length test avoids a
            // remainder by zero, which would turn the position into NaN.
            if (v.Loop && v.Length > 0f) v.Position %= v.Length;
            else if (v.Position > v.Length) v.Position = v.Length;
        }
    }

    public void Dispose()
    {
        // Only the instances are released; the sound effects belong to the clips.
        foreach (var v in voices.Values) v.Instance.Dispose();
        voices.Clear();
    }
}

/// <summary>Picks the real sound device, or silence with one log line when there is none.</summary>
internal static class AudioBackends
{
    public static bool HasDevice { get; private set; }

    public static IAudioBackend Create()
    {
        if (OperatingSystem.IsLinux() && !LinuxHasSound())
        {
            // Probing a machine without sound makes the audio library print pages of errors; skip it.
            Log.Info("No audio device (no sound card or sound server): the game runs silently.");
            return new SilentAudioBackend();
        }
        try
        {
            // Touching the master volume initialises the device; it throws without one.
            SoundEffect.MasterVolume = 1f;
            // Four zero bytes are two silent 16-bit samples, enough to make the library create a
            // real sound.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            HasDevice = true;
            return new MonoGameAudioBackend();
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            Log.Info("No audio device (" + e.GetType().Name + "): the game runs silently.");
            HasDevice = false;
            return new SilentAudioBackend();
        }
    }

    /// <summary>
    /// Leans towards true: when the check itself can't read something, Create goes on to the real
    /// probe, which has its own fallback to silence.
    /// </summary>
    private static bool LinuxHasSound()
    {
        try
        {
            var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
            if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")))) return true;
            const string cards = "/proc/asound/cards";
            // The kernel's list exists even with no card and then says so in words, so its text
            // has to be checked too.
            return File.Exists(cards) && !File.ReadAllText(cards).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return true; }
    }
}
