/*
 * Compares the integer constants that code uses as indices with the data they point into: sound
 * tables, built sound services, catalogues and the chapter map. Names reads the constants by
 * reflection, and TableName turns a constant's name into the spelling used in the sound table. A
 * constant added, renamed or renumbered without its table entry therefore fails here instead of
 * picking the wrong clip or layer in play.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>The names code uses for slots, catalogue entries and layers stand for what the tables hold.</summary>
public partial class NamedNumberTests
{
    /// <summary>The named constants of a class, without its count.</summary>
    private static (string name, int value)[] Names(Type type)
        => type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(int) && f.Name is not "Count" and not "LayerCount")
            .Select(f => (f.Name, (int)f.GetRawConstantValue()!))
            .ToArray();

    /// <summary>
    /// Matches the empty position between a lower-case and an upper-case letter, so replacing it
    /// inserts an underscore and removes nothing: "FooBar" becomes "foo_bar". A run of capitals
    /// stays together.
    /// </summary>
    [GeneratedRegex("(?<=[a-z])(?=[A-Z])")]
    private static partial Regex WordBreak();

    private static string TableName(string constant) => WordBreak().Replace(constant, "_").ToLowerInvariant();

    public static TheoryData<string, int> SoundKinds => new() { { "effects", SoundSlot.Count }, { "music", MusicSlot.Count } };

    [Theory]
    [MemberData(nameof(SoundKinds))]
    public void Every_sound_slot_name_is_the_tables_name_of_a_shipped_clip(string kind, int count)
    {
        var table = ShippedSounds.Read();
        var entries = kind == "effects" ? table.Effects : table.Music;
        var names = Names(kind == "effects" ? typeof(SoundSlot) : typeof(MusicSlot));

        // Sorted slots must equal 0 to count - 1, which rules out gaps and duplicates at once.
        Assert.Equal(Enumerable.Range(0, count), entries.Select(e => e.Slot).Order());
        Assert.Equal(count, names.Length);
        foreach (var (name, slot) in names)
        {
            var entry = Assert.Single(entries, e => e.Slot == slot);
            Assert.Equal(entry.Name, TableName(name));
            Assert.True(File.Exists(Path.Combine(ShippedSounds.Folder, entry.File)), entry.File);
        }
    }

    [Fact]
    public void The_sound_service_of_a_scene_holds_each_named_clip_in_its_slot()
    {
        using var game = new GameTestWorld();
        // Clips are registered before the service is built, since the service is expected to hold
        // them as soon as Build returns.
        ShippedSounds.Register(game.World);
        var sound = SoundContent.Build(game.World).GetComponent<SoundManager>()!;
        foreach (var (name, slot) in Names(typeof(SoundSlot))) Assert.Equal(TableName(name), sound.audioClip[slot].Name);
        foreach (var (name, slot) in Names(typeof(MusicSlot))) Assert.Equal(TableName(name), sound.bgmClip[slot].Name);
        Assert.Equal("stage", sound.BGM!.Clip!.Name);
    }

    /// <summary>
    /// Only negative and repeated values fail; gaps between the indices are allowed.
    /// </summary>
    [Theory]
    [InlineData(typeof(EffectEntry))]
    [InlineData(typeof(TextSlot))]
    public void Catalogue_entries_are_distinct_indices(Type type)
    {
        var names = Names(type);
        Assert.NotEmpty(names);
        Assert.All(names, n => Assert.True(n.value >= 0, n.name));
        Assert.Equal(names.Length, names.Select(n => n.value).Distinct().Count());
    }

    [Fact]
    public void Every_tile_layer_name_is_a_layer_of_the_chapter_map_built_for_it()
    {
        using var game = new GameTestWorld();
        Templates.RegisterAll(game.World);
        var map = ChapterMap.Create();
        // The class may hold other integer constants, so only layer names are kept. WalkLayerIndex
        // is named explicitly because it does not end in "Layer".
        var names = Names(typeof(TileMapObject)).Where(n => n.name.EndsWith("Layer", StringComparison.Ordinal) || n.name == nameof(TileMapObject.WalkLayerIndex)).ToArray();

        Assert.Equal(TileMapObject.LayerCount, map.tileMaps.Length);
        Assert.Equal(Enumerable.Range(0, TileMapObject.LayerCount), names.Select(n => n.value).Order());
        // "LayerIndex" has to be removed before "Layer": WalkLayerIndex gives "Walk", while the
        // other order would leave "WalkIndex".
        foreach (var (name, index) in names)
            Assert.Equal(name.Replace("LayerIndex", "", StringComparison.Ordinal).Replace("Layer", "", StringComparison.Ordinal), map.tileMaps[index].GameObject.Name);
    }
}
