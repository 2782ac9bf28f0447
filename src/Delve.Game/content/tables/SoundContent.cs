using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// Fills a sound service's slots from the clips the host registered ("Sound/Effect/N", "Sound/Music/N").
/// A slot with no clip gets a silent one of no length, so the slots after it keep their numbers.
/// </summary>
public static class SoundContent
{
    public const string Path = "Sound";

    public const int EffectSlots = SoundSlot.Count;
    public const int MusicSlots = MusicSlot.Count;
    public const string EffectFolder = "Sound/Effect/";
    public const string MusicFolder = "Sound/Music/";

    /// <summary>A scene's sound service: an effect channel on its object and a looping music channel.</summary>
    public static GameObject Build(World world)
    {
        var root = GameObject.CreateTemplate("Sound");
        var effects = root.AddComponent<AudioSource>();
        var music = new GameObject("BGM", root.Transform).AddComponent<AudioSource>();
        music.Loop = true;
        music.Volume = 0.7f;   // music sits under the effects
        var sound = root.AddComponent<SoundManager>();
        sound.audioSource = effects;
        sound.BGM = music;
        Fill(sound, world.Resources);
        music.Clip = sound.bgmClip[MusicSlot.Stage];   // stage music unless a scene asks for another slot
        return root;
    }

    /// <summary>Clones the registered sound service into the running scene; its music starts with the given slot when the scene opens.</summary>
    public static SoundManager Spawn(int startMusic = MusicSlot.Stage)
    {
        var sound = Templates.Spawn(Path).GetComponent<SoundManager>()!;
        // The music starts in the service's first frame, so the clip set now is the one it plays.
        if (startMusic >= 0 && startMusic < sound.bgmClip.Count) sound.BGM!.Clip = sound.bgmClip[startMusic];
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
