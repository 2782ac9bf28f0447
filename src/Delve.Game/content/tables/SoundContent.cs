using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// Fills a sound service's slots from the clips the host registered ("Sound/Effect/N", "Sound/Music/N").
/// A slot with no clip gets a silent one of no length, so the slots after it keep their numbers.
/// </summary>
public static class SoundContent
{
    public const int EffectSlots = SoundSlot.Count;
    public const int MusicSlots = MusicSlot.Count;
    public const string EffectFolder = "Sound/Effect/";
    public const string MusicFolder = "Sound/Music/";

    /// <summary>
    /// A scene's sound service: an effect channel on its object and a looping music channel that starts
    /// with the given music slot when the scene opens.
    /// </summary>
    public static SoundManager Build(World world, int startMusic = MusicSlot.Stage)
    {
        var root = new GameObject("Sound");
        root.SetActive(false);
        var effects = root.AddComponent<AudioSource>();
        var music = new GameObject("BGM", root.Transform).AddComponent<AudioSource>();
        music.Loop = true;
        music.Volume = 0.7f;   // music sits under the effects
        var sound = root.AddComponent<SoundManager>();
        sound.audioSource = effects;
        sound.BGM = music;
        Fill(sound, world.Resources);
        if (startMusic >= 0 && startMusic < sound.bgmClip.Count) music.Clip = sound.bgmClip[startMusic];
        root.SetActive(true);
        return sound;
    }

    public static void Fill(SoundManager sound, ResourceRegistry resources)
    {
        FillSlots(sound.audioClip, resources, EffectFolder, EffectSlots);
        FillSlots(sound.bgmClip, resources, MusicFolder, MusicSlots);
    }

    private static void FillSlots(List<AudioClip> slots, ResourceRegistry resources, string folder, int count)
    {
        slots.Clear();
        for (int i = 0; i < count; i++)
        {
            string path = folder + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var clip = resources.Load<AudioClip>(path);
            if (clip is null)
            {
                Log.Warn("No sound at " + path + ": the slot stays silent");
                clip = new AudioClip(path, 0f);
            }
            slots.Add(clip);
        }
    }
}
