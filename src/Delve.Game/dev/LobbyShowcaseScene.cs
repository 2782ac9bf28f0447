using System.Globalization;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The lobby as a returning player would find it, on a seeded save in a scratch store, to look at each
/// state of its cards and views: --scene lobby-locked (chapter 3 with one chapter cleared), lobby-hard
/// (chapter 2 with three cleared), lobby-soon (the card of chapters to come), lobby-inventory and
/// lobby-shop (those tabs open) and lobby-quit (the quit question).
/// </summary>
public static class LobbyShowcaseScene
{
    /// <summary>One showcase: its scene name, the record, the card it opens on, and what it presses once the lobby is up.</summary>
    /// <param name="Items">The inventory's seeded bag (its own level and gold) instead of an empty one.</param>
    private readonly record struct Showcase(string Name, int Cleared, int LastChapter, int Level, int Gold, int Gems, string? Press = null, bool Items = false);

    public static readonly string[] Names = [.. Showcases().Select(s => s.Name)];

    private static IEnumerable<Showcase> Showcases()
    {
        yield return new("lobby-locked", Cleared: 1, LastChapter: 3, Level: 8, Gold: 48210, Gems: 1200);
        yield return new("lobby-hard", Cleared: 3, LastChapter: 2, Level: 14, Gold: 163400, Gems: 2750);
        yield return new("lobby-soon", Cleared: 7, LastChapter: 8, Level: 30, Gold: 1999999, Gems: 99999);
        yield return new("lobby-inventory", Cleared: 3, LastChapter: 2, Level: 0, Gold: 0, Gems: 340, Press: LobbyTab.Names[LobbyTab.Inventory], Items: true);
        yield return new("lobby-shop", Cleared: 3, LastChapter: 2, Level: 14, Gold: 163400, Gems: 2750, Press: LobbyTab.Names[LobbyTab.Shop]);
        yield return new("lobby-quit", Cleared: 0, LastChapter: 1, Level: 1, Gold: 0, Gems: 0, Press: LobbyShowcase.AskToQuit);
    }

    public static void Register(World world)
    {
        foreach (var showcase in Showcases()) world.Scenes.Register(showcase.Name, scene => Build(scene, showcase));
    }

    private static void Build(Scene scene, Showcase s)
    {
        var world = World.Current;
        if (s.Items) InventorySeed.Apply(world);
        else world.Preferences = PreferenceStore.Scratch(s.Name);
        world.Preferences.SetString(LobbyUIManager.LastChapterKey, s.LastChapter.ToString(CultureInfo.InvariantCulture));
        var save = BinarySave.Instance;
        save.InitLoad();
        if (!save.isLoadComplete) save.DataLoad();
        save.data.chapter = s.Cleared;
        save.data.cash = s.Gems;
        if (!s.Items)
        {
            save.data.lv = s.Level;
            save.data.gold = s.Gold;
        }
        LobbyScene.Build(scene);
        if (s.Press is { } press) new GameObject("Showcase").AddComponent<LobbyShowcase>().press = press;
    }
}
