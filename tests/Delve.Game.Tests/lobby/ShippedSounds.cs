using System.Text.Json;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>The shipped sound table (assets/sound/sounds.json), and its clips registered as the host registers them.</summary>
internal static class ShippedSounds
{
    public sealed record Entry(int Slot, string File, string Name);
    public sealed record Table(List<Entry> Effects, List<Entry> Music);

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "sound");

    public static Table Read()
        => JsonSerializer.Deserialize<Table>(File.ReadAllText(Path.Combine(Folder, "sounds.json")), new JsonSerializerOptions { PropertyNameCaseInsensitive = true })!;

    /// <summary>A silent clip per table entry, named as the table names it, at the slot paths the sound service reads.</summary>
    public static void Register(World world)
    {
        var table = Read();
        foreach (var e in table.Effects) world.Resources.RegisterAsset(SoundContent.EffectFolder + e.Slot, new AudioClip(e.Name, 0.1f));
        foreach (var e in table.Music) world.Resources.RegisterAsset(SoundContent.MusicFolder + e.Slot, new AudioClip(e.Name, 1f, loopable: true));
    }
}
