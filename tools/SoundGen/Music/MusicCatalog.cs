namespace Delve.SoundGen.Music;

/// <summary>A music slot of the sound manager and the song that fills it.</summary>
public sealed record MusicSlot(int Slot, string File, string Name, string Use, Song Song);

/// <summary>The music slots, in slot order. Music is mono at half the effects' rate to keep the files small.</summary>
public static class MusicCatalog
{
    public const int SampleRate = 22050;

    public static IReadOnlyList<MusicSlot> All { get; } =
    [
        new(0, "music_stage.wav", "stage", "stage music, looping; plays from the start of a play and again after a boss falls", StageSong.Build(SampleRate)),
        new(1, "music_boss.wav", "boss", "boss music, looping; plays from a boss's awakening", BossSong.Build(SampleRate)),
    ];
}
