/*
 * Checks the scene's sound service through what its voices do: start and removal, the two on/off
 * settings, slot bounds, fading, pausing, delayed sounds and filling from resources. Each test
 * builds a SoundFixture, calls Create, acts on the SoundManager and then reads the recorder. Time
 * passes only when the world is stepped, so asserts made straight after a call see its immediate
 * effect, and later ones depend on the frames run in between.
 */
using Delve.Engine;
using Delve.Game;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class SoundManagerTests
{
    [Fact]
    public void The_scene_music_starts_with_the_first_frame_and_the_service_is_the_scenes_until_removed()
    {
        using var f = new SoundFixture();
        var sound = f.Create();
        Assert.Same(sound, SoundManager.Instance);
        Assert.Same(sound.GetComponent<AudioSource>(), sound.audioSource);
        Assert.Empty(f.Audio.Sounding(f.Stage));

        // Create alone leaves the music silent; it takes a frame to start it.
        f.World.Step(SoundFixture.Dt);
        Assert.True(f.Audio.Heard(f.Stage));

        EngineObject.Destroy(sound.GameObject);
        // The removal is checked after a step, which gives the destroyed object a frame to let go
        // of Instance and its voices.
        f.World.Step(SoundFixture.Dt);
        Assert.Null(SoundManager.Instance);
        Assert.Empty(f.Audio.Sounding(f.Stage));
    }

    [Fact]
    public void With_effects_switched_off_a_sound_plays_silently_until_they_are_switched_on()
    {
        using var f = new SoundFixture();
        // The stored flag is inverted: 1 means off and 0 means on. It is set before Create so that
        // the service starts with effects off.
        Prefs.SetInt(SoundManager.sfxKey, 1);
        var sound = f.Create();
        Assert.False(sound.IsSFXOn());
        Assert.True(sound.IsMusicOn());

        sound.PlaySound(5);
        // One entry of 0 means the clip is playing muted; an empty list would mean it was never
        // started.
        Assert.Equal([0f], f.Audio.Sounding(f.Effects[5]));

        sound.SFXOnOff(true);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Prefs.GetInt(SoundManager.sfxKey, -1));
        sound.PlaySound(6, 0.5f);
        Assert.Equal([0.5f], f.Audio.Sounding(f.Effects[6]));
        Assert.True(f.Audio.Heard(f.Effects[5]));   // the muted one is heard from here on too
    }

    [Fact]
    public void Switching_music_off_mutes_it_where_it_is_and_switching_it_on_resumes_the_same_track()
    {
        using var f = new SoundFixture();
        var sound = f.Create();
        f.Run(0.5f);

        sound.MusicOnOff(false);
        Assert.Equal(1, Prefs.GetInt(SoundManager.musicKey));
        Assert.Equal([0f], f.Audio.Sounding(f.Stage));
        f.Run(0.5f);

        sound.MusicOnOff(true);
        Assert.Equal([1f], f.Audio.Sounding(f.Stage));
        // Half a second before the switch and half a second muted make 1 s, so the track kept
        // running while silent.
        Assert.InRange(f.Audio.Position(f.Stage), 0.95f, 1.05f);
    }

    /// <summary>
    /// With 15 effects, 15 is the first slot past the end and -1 lies before the start. All three
    /// are also outside the two-entry music list.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(-1)]
    public void A_slot_beyond_the_lists_is_ignored(int slot)
    {
        using var f = new SoundFixture(effects: 15);
        var sound = f.Create();
        f.World.Step(SoundFixture.Dt);
        int voices = f.World.Audio.VoiceCount;

        sound.PlaySound(slot);
        sound.BGMPlay(slot);

        // An unchanged voice count shows that neither call started anything, not even a silent
        // voice.
        Assert.Equal(voices, f.World.Audio.VoiceCount);
        Assert.Same(f.Stage, sound.BGM!.Clip);
    }

    [Fact]
    public void The_fade_takes_a_second_takes_music_started_during_it_along_and_restores_the_volume()
    {
        using var f = new SoundFixture();
        var sound = f.Create(musicVolume: 0.5f);
        f.Run(0.25f);

        sound.BGMPause();
        f.Run(0.5f);
        // Half of the one-second fade takes the volume from 0.5 to about 0.25.
        Assert.InRange(sound.BGM!.Volume, 0.24f, 0.26f);
        Assert.True(f.Audio.Heard(f.Stage));

        sound.BGMPlay(1);   // the boss wakes mid-fade
        Assert.Empty(f.Audio.Sounding(f.Stage));
        // The new track takes the channel's faded volume, not the 0.5 it had before the fade.
        Assert.Equal([sound.BGM.Volume], f.Audio.Sounding(f.Boss));
        // This makes 32 + 29 = 61 frames of the 64 in a second, so the boss music is still just
        // audible. The next 0.1 s adds 6 and passes the end.
        f.Run(0.45f);
        Assert.True(f.Audio.Heard(f.Boss));

        f.Run(0.1f);
        Assert.Empty(f.Audio.Sounding(f.Boss));
        Assert.False(sound.BGM.IsPlaying);
        // The volume comes back once the channel has stopped, so the next track doesn't start at
        // zero.
        Assert.Equal(0.5f, sound.BGM.Volume);
    }

    [Fact]
    public void A_second_fade_during_the_first_ends_with_it_and_leaves_later_music_alone()
    {
        using var f = new SoundFixture();
        var sound = f.Create();
        f.World.Step(SoundFixture.Dt);

        sound.BGMPause();
        f.Run(0.5f);
        sound.BGMPause();
        // 32 + 38 = 70 frames is past the end of the first fade but well short of 96, where a fade
        // begun by the second call would end.
        f.Run(0.6f);
        Assert.False(sound.BGM!.IsPlaying);
        Assert.Equal(1f, sound.BGM.Volume);

        sound.BGMPlay();   // a revive restarts the music
        // The run goes on to frame 134, beyond frame 96, so a leftover second fade would have
        // lowered or stopped the restarted music by now.
        f.Run(1f);
        Assert.Equal([1f], f.Audio.Sounding(f.Stage));
    }

    [Fact]
    public void A_paused_channel_resumes_where_it_was()
    {
        using var f = new SoundFixture();
        var sound = f.Create();
        f.Run(0.5f);

        sound.BGM!.Pause();
        f.Run(0.5f);
        sound.BGMUnPause();
        f.Run(0.25f);

        Assert.True(f.Audio.Heard(f.Stage));
        // 0.5 s before the pause plus 0.25 s after it make 0.75 s; the paused half second doesn't
        // count.
        Assert.InRange(f.Audio.Position(f.Stage), 0.7f, 0.8f);
    }

    [Fact]
    public void A_delayed_sound_fires_after_its_delay_and_checks_its_slot_when_it_fires()
    {
        using var f = new SoundFixture(effects: 4);
        var sound = f.Create();
        var late = new AudioClip("late", 0.5f);

        sound.PlaySoundDelay(1.75f, 3);
        // The list grows to five and shrinks back to four before this fires, so slot 4 is out of
        // range at that moment and must be ignored.
        sound.PlaySoundDelay(1f, 4);      // no slot 4 yet
        sound.PlaySoundDelay(1f, 2);
        sound.audioClip.Add(late);
        sound.audioClip.RemoveAt(2);      // slot 2 is now clip 3, slot 3 the late one

        // The runs stop at frames 61, 67, 109 and 115, on either side of the two delays at frame
        // 64 (1 s) and frame 112 (1.75 s).
        f.Run(0.95f);
        Assert.False(f.Audio.Heard(f.Effects[3]));
        f.Run(0.1f);
        Assert.True(f.Audio.Heard(f.Effects[3]));   // slot 2 when it fired
        Assert.False(f.Audio.Heard(late));
        f.Run(0.65f);
        Assert.False(f.Audio.Heard(late));
        f.Run(0.1f);
        Assert.True(f.Audio.Heard(late));           // slot 3 when it fired
    }

    [Fact]
    public void Stopping_effects_silences_every_sound_on_the_effect_channel_but_not_the_music()
    {
        using var f = new SoundFixture();
        var sound = f.Create();
        f.World.Step(SoundFixture.Dt);
        sound.PlaySound(0);
        sound.PlaySound(1);

        sound.PlayStop();

        // No frame has run since the sounds began, so they can't have ended by themselves.
        Assert.False(f.Audio.Heard(f.Effects[0]) || f.Audio.Heard(f.Effects[1]));
        Assert.True(f.Audio.Heard(f.Stage));
    }

    [Fact]
    public void Filling_from_resources_keeps_slot_numbers_when_a_clip_is_missing()
    {
        using var f = new SoundFixture();
        var hit = new AudioClip("hit", 0.2f);
        var boss = new AudioClip("boss music", 20f, loopable: true);
        f.World.Resources.RegisterAsset("Sound/Effect/0", new AudioClip("click", 0.1f));
        f.World.Resources.RegisterAsset("Sound/Effect/14", hit);
        f.World.Resources.RegisterAsset("Sound/Music/1", boss);
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);
        var sound = new GameObject("Sound").AddComponent<SoundManager>();

        SoundContent.Fill(sound, f.World.Resources);

        Assert.Equal(SoundContent.EffectSlots, sound.audioClip.Count);
        Assert.Same(hit, sound.audioClip[14]);
        Assert.Equal(0f, sound.audioClip[7].Length);
        Assert.Equal([0f, 20f], sound.bgmClip.Select(c => c.Length));
        Assert.Same(boss, sound.bgmClip[1]);
        // Two of the 15 effects and one of the two music tracks are registered, which leaves 13
        // and 1 to be reported missing.
        Assert.Equal(13 + 1, lines.Count(l => l.Contains("No sound at")));
    }
}
