/*
 * Tests audio channels end to end: a test makes a world, adds a channel to an object, starts clips
 * and steps the world, then checks the channel's state and the mixer's voice count. Where the
 * calls to the device matter, the world is given a recording backend, which logs them and hands
 * the timekeeping to a silent device. The other tests use a world made without a backend. The
 * world must be made before the channel, since objects are created without naming a world.
 */
using Delve.Engine;

namespace Delve.Engine.Tests;

public class AudioSourceTests
{
    /// <summary>
    /// A power of two, so a step and the sums of steps used here are exact in a float and clip ends
    /// fall on known steps.
    /// </summary>
    private const float Dt = 1f / 64f;

    /// <summary>
    /// Rounds to whole steps, so pass multiples of 1/64 to get exactly the time asked for: 0.25 s
    /// is 16 steps.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        int steps = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < steps; i++) world.Step(Dt);
    }

    /// <summary>Keeps time like the silent device and writes down what the channels asked of it.</summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        /// <summary>
        /// Decides when a voice ends and where it stands; the recorder adds no timing of its own.
        /// </summary>
        private readonly SilentAudioBackend clock = new();
        /// <summary>
        /// Written when a voice is played or its volume set, and removed when the voice is
        /// destroyed, so a key here means the voice still exists on the device.
        /// </summary>
        public readonly Dictionary<long, float> Volume = new();
        /// <summary>
        /// Entries stay after a voice is destroyed. The log needs the name for "free", and the
        /// tests read the count as the number of voices made.
        /// </summary>
        public readonly Dictionary<long, string> ClipOf = new();
        /// <summary>
        /// Play, pause, resume, stop and free in call order. Volume changes and voice creation are
        /// left out, so tests can compare the whole list without them.
        /// </summary>
        public readonly List<string> Calls = new();
        public bool Disposed;

        public long CreateVoice(AudioClip clip)
        {
            long id = clock.CreateVoice(clip);
            ClipOf[id] = clip.Name;
            return id;
        }

        public void Play(long voice, float volume, bool loop)
        {
            Volume[voice] = volume;
            Calls.Add($"play {ClipOf[voice]}");
            clock.Play(voice, volume, loop);
        }

        public void SetVolume(long voice, float volume) => Volume[voice] = volume;
        public void Pause(long voice) { Calls.Add($"pause {ClipOf[voice]}"); clock.Pause(voice); }
        public void Resume(long voice) { Calls.Add($"resume {ClipOf[voice]}"); clock.Resume(voice); }
        public void Stop(long voice) { Calls.Add($"stop {ClipOf[voice]}"); clock.Stop(voice); }
        public bool IsPlaying(long voice) => clock.IsPlaying(voice);
        public float GetPosition(long voice) => clock.GetPosition(voice);
        /// <summary>
        /// The log line is built from ClipOf, which is why only the volume entry is dropped.
        /// </summary>
        public void DestroyVoice(long voice) { Calls.Add($"free {ClipOf[voice]}"); clock.DestroyVoice(voice); Volume.Remove(voice); }
        public void Update(float unscaledDeltaTime) => clock.Update(unscaledDeltaTime);
        public void Dispose() => Disposed = true;

        /// <summary>
        /// Takes the first voice of that clip that still has a volume and throws if there is none,
        /// so use clip names that only one live voice carries.
        /// </summary>
        public float VolumeOf(string clip) => Volume[ClipOf.First(kv => kv.Value == clip && Volume.ContainsKey(kv.Key)).Key];
    }

    private static AudioSource MakeChannel(string name = "sfx") => new GameObject(name).AddComponent<AudioSource>();

    [Fact]
    public void A_one_shot_on_the_silent_device_ends_after_the_clip_length_and_its_voice_is_freed()
    {
        using var world = new World();
        var sfx = MakeChannel();
        sfx.PlayOneShot(new AudioClip("coin", 0.5f));
        Assert.True(sfx.IsPlaying);
        Assert.Equal(1, world.Audio.VoiceCount);

        // 29 steps, so the clip of 32 steps is still running. The 4 steps after it bring the total
        // to 33, just past the end.
        Run(world, 0.453125f);
        Assert.True(sfx.IsPlaying);

        Run(world, 0.0625f);
        Assert.False(sfx.IsPlaying);
        // The count leaves out finished voices that the mixer keeps for reuse, so zero means that
        // none is in use, not that the device destroyed it.
        Assert.Equal(0, world.Audio.VoiceCount);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Only_a_looping_clip_plays_on_past_its_length(bool loop, bool playingAfter)
    {
        using var world = new World();
        var music = MakeChannel("music");
        music.Clip = new AudioClip("theme", 1f, loopable: true);
        music.Loop = loop;
        music.Play();

        Run(world, 1.5f);

        Assert.Equal(playingAfter, music.IsPlaying);
        // After 1.5 s a looping 1 s clip has wrapped to 0.5, while a clip that ended reports time
        // 0.
        Assert.Equal(playingAfter ? 0.5f : 0f, music.Time, 4);
    }

    [Fact]
    public void Volume_and_mute_reach_every_voice_of_the_channel()
    {
        var backend = new RecordingBackend();
        using var world = new World(backend);
        var sfx = MakeChannel();
        sfx.Volume = 0.5f;
        sfx.Clip = new AudioClip("ambience", 10f);
        sfx.Play();
        // The second argument scales this shot alone and is multiplied by the channel volume: 0.5
        // * 0.5 = 0.25.
        sfx.PlayOneShot(new AudioClip("hit", 10f), 0.5f);
        Assert.Equal(0.5f, backend.VolumeOf("ambience"));
        Assert.Equal(0.25f, backend.VolumeOf("hit"));

        sfx.Mute = true;
        Assert.Equal(0f, backend.VolumeOf("ambience"));
        Assert.Equal(0f, backend.VolumeOf("hit"));
        // A shot started under mute gets a voice at volume 0 instead of being dropped, so it can
        // be heard once the mute is lifted.
        sfx.PlayOneShot(new AudioClip("step", 10f));
        Assert.Equal(0f, backend.VolumeOf("step"));

        sfx.Mute = false;
        // Each voice keeps its own scale through the mute: "hit" becomes 0.8 * 0.5 = 0.4, and
        // "step", started without a scale, follows the channel at 0.8.
        sfx.Volume = 0.8f;
        Assert.Equal(0.8f, backend.VolumeOf("ambience"));
        Assert.Equal(0.4f, backend.VolumeOf("hit"), 5);
        Assert.Equal(0.8f, backend.VolumeOf("step"));

        sfx.Volume = 3f;   // clamped to full
        Assert.Equal(1f, backend.VolumeOf("ambience"));
    }

    [Fact]
    public void Stop_stops_the_clip_and_its_one_shots_but_play_replaces_only_the_clip()
    {
        var backend = new RecordingBackend();
        using var world = new World(backend);
        var sfx = MakeChannel();
        sfx.Clip = new AudioClip("charge", 5f);
        sfx.Play();
        sfx.PlayOneShot(new AudioClip("zap", 5f));
        // The same clip again takes a second voice instead of restarting the first, so the channel
        // now holds three.
        sfx.PlayOneShot(new AudioClip("zap", 5f));

        sfx.Play();   // the clip starts over; the one-shots go on
        // The stopped clip's voice is kept and started again, not freed and made anew.
        Assert.Equal(["play charge", "play zap", "play zap", "stop charge", "play charge"], backend.Calls);
        Assert.Equal(3, world.Audio.VoiceCount);
        backend.Calls.Clear();

        sfx.Stop();
        // One stop for the clip and one for each of the two shots. The log was cleared above, so
        // the earlier stop made by Play is not counted.
        Assert.Equal(3, backend.Calls.Count(c => c.StartsWith("stop ")));
        Assert.False(sfx.IsPlaying);
        Assert.Equal(0, world.Audio.VoiceCount);
    }

    [Theory]
    [InlineData("remove the object")]
    [InlineData("remove the parent")]
    [InlineData("disable the channel")]
    [InlineData("deactivate the object")]
    public void A_channel_that_goes_away_falls_silent(string how)
    {
        var backend = new RecordingBackend();
        using var world = new World(backend);
        var parent = new GameObject("hero");
        // The channel sits on a child object, so that removing the parent tests whether silence
        // reaches down the tree.
        var sfx = new GameObject("voice", parent.Transform).AddComponent<AudioSource>();
        var other = MakeChannel("music");
        sfx.Clip = new AudioClip("shout", 5f);
        sfx.Play();
        sfx.PlayOneShot(new AudioClip("grunt", 5f));
        // A second channel that nothing happens to. Its one voice is the one left in the count at
        // the end.
        other.PlayOneShot(new AudioClip("theme", 5f));

        switch (how)
        {
            case "remove the object": EngineObject.Destroy(sfx.GameObject); break;
            case "remove the parent": EngineObject.Destroy(parent); break;
            case "disable the channel": sfx.Enabled = false; break;
            case "deactivate the object": sfx.GameObject.SetActive(false); break;
        }
        // The checks come after one step, so a channel has until the end of the next frame to fall
        // silent.
        world.Step(Dt);

        Assert.Contains("stop shout", backend.Calls);
        Assert.Contains("stop grunt", backend.Calls);
        Assert.DoesNotContain("stop theme", backend.Calls);
        Assert.Equal(1, world.Audio.VoiceCount);
        Assert.True(other.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_time_until_unpaused_and_a_paused_voice_is_kept()
    {
        using var world = new World();
        var music = MakeChannel("music");
        music.Clip = new AudioClip("theme", 2f);
        music.PlayOneShot(new AudioClip("sting", 1f));
        music.Play();
        // Both clips stand at 0.75 s here, which leaves the sting 0.25 s and the theme 1.25 s to
        // play.
        Run(world, 0.75f);
        Assert.Equal(0.75f, music.Time, 4);

        music.Pause();
        Run(world, 3f);
        Assert.False(music.IsPlaying);
        Assert.Equal(0.75f, music.Time, 4);
        Assert.Equal(2, world.Audio.VoiceCount);   // the sting would have ended by now, but it is paused

        // Another 0.5 s uses up the sting's last 0.25 s and moves the theme to 0.75 + 0.5 = 1.25,
        // still short of its 2 s.
        music.UnPause();
        Run(world, 0.5f);
        Assert.True(music.IsPlaying);
        Assert.Equal(1.25f, music.Time, 4);
        Assert.Equal(1, world.Audio.VoiceCount);   // the sting ran out
    }

    [Fact]
    public void Playing_an_inactive_channel_or_with_no_clip_logs_and_does_nothing()
    {
        using var world = new World();
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);
        var sfx = MakeChannel();
        sfx.Play();
        sfx.GameObject.SetActive(false);
        sfx.PlayOneShot(new AudioClip("coin", 1f));

        // One line for each refused call: Play without a clip on a live object, then PlayOneShot
        // with a clip on an inactive one.
        Assert.Equal(2, lines.Count);
        Assert.Equal(0, world.Audio.VoiceCount);
    }

    [Fact]
    public void Ending_the_world_frees_the_voices_and_the_device()
    {
        var backend = new RecordingBackend();
        var world = new World(backend);
        MakeChannel().PlayOneShot(new AudioClip("coin", 1f));
        // Disposed by hand instead of through a using, because the checks have to run after the
        // world has ended.
        world.Dispose();

        Assert.True(backend.Disposed);
        Assert.Contains("free coin", backend.Calls);
    }

    [Fact]
    public void Frames_with_playing_channels_allocate_nothing()
    {
        using var world = new World();
        var music = MakeChannel("music");
        music.Clip = new AudioClip("theme", 30f, loopable: true);
        music.Loop = true;
        music.Play();
        var sfx = MakeChannel();
        for (int i = 0; i < 8; i++) sfx.PlayOneShot(new AudioClip("step" + i, 20f));
        // Warms up first, so that one-time allocations fall outside the measurement. The clips
        // last 20 s or more, so no voice ends while bytes are counted.
        Run(world, 0.25f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(world, 1f);
        // Read inside the measured span, so the two getters must not allocate either. The asserts
        // wait until the count is taken, as they may allocate themselves.
        bool playing = music.IsPlaying && sfx.IsPlaying;
        float time = music.Time;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(playing);
        Assert.Equal(1.25f, time, 4);
    }

    [Fact]
    public void Repeated_one_shots_start_kept_voices_again_and_allocate_nothing()
    {
        var backend = new RecordingBackend();
        using var world = new World(backend);
        var sfx = MakeChannel();
        var coin = new AudioClip("coin", 0.1f);
        // The 0.25 s run outlasts the 0.1 s clip, so the shots of one burst have finished before
        // the next begins and their voices can be taken again.
        void Burst(int shots) { for (int i = 0; i < shots; i++) sfx.PlayOneShot(coin); Run(world, 0.25f); }

        Burst(3);   // three voices made, then finished and kept
        // Taken after the first burst; the twenty bursts that follow must leave the number of
        // voices made unchanged.
        int made = backend.ClipOf.Count;
        for (int round = 0; round < 20; round++) Burst(3);
        Assert.Equal(3, made);
        Assert.Equal(made, backend.ClipOf.Count);
        Assert.DoesNotContain("free coin", backend.Calls);

        // Silent device: a steady stream of one-shots allocates nothing once its voices exist.
        using var silent = new World();
        // Made after the second world, and so belongs to that one; it is the silent world that is
        // stepped from here on.
        var quiet = MakeChannel();
        // The first round makes the three voices before counting starts. The 60 later shots reuse
        // them.
        for (int i = 0; i < 3; i++) quiet.PlayOneShot(coin);
        Run(silent, 0.25f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 20; round++)
        {
            for (int i = 0; i < 3; i++) quiet.PlayOneShot(coin);
            Run(silent, 0.25f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_burst_beyond_the_kept_voices_frees_the_extra_ones_and_the_world_frees_the_rest()
    {
        var backend = new RecordingBackend();
        var world = new World(backend);
        var sfx = MakeChannel();
        var coin = new AudioClip("coin", 0.1f);
        // The shots all start before any step, so none can reuse another's voice and each one
        // makes its own.
        for (int i = 0; i < AudioMixer.IdleVoicesPerClip + 3; i++) sfx.PlayOneShot(coin);
        Run(world, 0.25f);
        // When the shots end, the mixer keeps IdleVoicesPerClip voices of the clip and destroys
        // the three above that limit.
        Assert.Equal(3, backend.Calls.Count(c => c == "free coin"));

        world.Dispose();
        // The log still holds the three earlier frees, so the total matches the number of voices
        // made: each was destroyed once.
        Assert.Equal(AudioMixer.IdleVoicesPerClip + 3, backend.Calls.Count(c => c == "free coin"));
    }
}
