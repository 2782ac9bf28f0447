using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>Chapter 1 played with the stick alone, as a player plays it.</summary>
public class FightBotTests
{
    /// <summary>A minute of play at the fixed frame time.</summary>
    private const int Budget = 60 * 60;

    /// <summary>The play scene of a chapter; <paramref name="before"/> runs in the new world first (a stand-in service).</summary>
    internal static GameTestWorld OpenChapter(int chapter, int seed, Action<World>? before = null)
    {
        var w = new GameTestWorld(seed);
        before?.Invoke(w.World);
        Prefs.SetInt(MobileInputController.StickPreference, 0);
        LobbyUIManager.SELECT_CHAPTER = chapter;
        LobbyUIManager.HARD_MODE = false;
        GameScenes.RegisterAll(w.World);
        w.World.Scenes.LoadScene(PlayScene.Name);
        w.Step();
        return w;
    }

    /// <summary>Feeds the bot's stick and steps one frame.</summary>
    internal static void Drive(GameTestWorld w, AutoplayBot bot)
    {
        // A stage reward on the way is taken at once; the autoplay's finger presses it in the full runs.
        RewardPicker.PickIfOffered();
        w.World.Input.SetGamepadStick(bot.Stick(GameTestWorld.Frame));
        w.Step();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_clears_the_first_map_of_monsters_and_walks_onto_the_next_map_alive(int seed)
    {
        using var w = OpenChapter(0, seed);
        var map = TileMapObject.Instance!;
        var portal = PortalObject.Instance!;
        var hero = UnitObject.Instance!;
        var bot = new AutoplayBot();
        int start = map.loadCnt;
        int frames = 0;
        List<MonsterMovement>? fought = null;
        bool Arrived() => map.loadCnt > start && !portal.clearState;
        while (frames < Budget && !hero.isDead && !Arrived())
        {
            Drive(w, bot);
            frames++;
            // The first map with monsters is entered: these are the ones to beat.
            if (fought is null && !portal.clearState) fought = MonsterMovement.MONSTER_LIST.ToList();
        }
        Assert.True(Arrived(), $"after {frames} frames: map {map.loadCnt}, {MonsterMovement.MONSTER_LIST.Count} monsters left, {hero.status.hp} hearts; the hero at " + hero.Transform.Position);
        Assert.False(hero.isDead);
        Assert.NotNull(fought);
        Assert.InRange(fought!.Count, 3, 9);
        Assert.All(fought, m => Assert.True(!m.Alive() || m.IsDead, m.Name + " is still standing"));
        Assert.True(MapData.Instance!.IsWalkAble(hero.Transform.Position), "the hero stands on the next map");
    }
}
