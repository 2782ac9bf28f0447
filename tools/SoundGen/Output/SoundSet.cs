/*
 * Renders the effects, then the music, then the manifest into a list of file names and bytes
 * without touching the disk, so that Program can write the list and AssetCheck can compare it with
 * files already written.
 */
using Delve.SoundGen.Effects;
using Delve.SoundGen.Music;
using Delve.SoundGen.Wav;

namespace Delve.SoundGen.Output;

/// <summary>Every file of assets/sound, rendered in memory as the bytes to write.</summary>
public static class SoundSet
{
    public static IReadOnlyList<(string File, byte[] Bytes)> Render()
    {
        var files = new List<(string, byte[])>();
        foreach (var effect in EffectCatalog.All)
        {
            files.Add((effect.File, WavWriter.Encode(EffectBuilder.SampleRate, EffectBuilder.Render(effect))));
        }
        foreach (var music in MusicCatalog.All)
        {
            files.Add((music.File, WavWriter.Encode(music.Song.SampleRate, SongRenderer.Render(music.Song))));
        }
        // Built from the same two catalogs as the loops above, so the entries match the rendered
        // files.
        files.Add((Manifest.FileName, Manifest.Encode(Manifest.Build(EffectCatalog.All, MusicCatalog.All))));
        return files;
    }
}
