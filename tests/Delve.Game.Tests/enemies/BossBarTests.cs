/*
 * Loads the boss tool scene and checks that its bar follows the first boss's hit points and that
 * the tool's hero is healed. Hit points are changed directly, so a step must run before the bar
 * shows them.
 */
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class BossBarTests
{
    [Fact]
    public void The_boss_tool_bar_shows_the_first_boss_with_its_full_hit_points_and_follows_its_hits()
    {
        using var w = new GameTestWorld();
        GameScenes.RegisterAll(w.World);
        w.World.Scenes.LoadScene(BossToolScene.Name);
        w.Step(20);
        var bar = GameObject.FindObjectOfType<CheatForTest>()!.uiContainers[InGameUIManager.BossScreen];
        var king = BossDebug.bossList[0];
        Assert.Equal("28000/28000", bar.texts[InGameUIManager.BossHpText].Text);
        Assert.Equal(king.status.bossName, bar.texts[InGameUIManager.BossNameText].Text);
        king.status.hp -= 7000f;
        w.Step(2);
        Assert.Equal("21000/28000", bar.texts[InGameUIManager.BossHpText].Text);
        // 21000 of 28000 is 0.75.
        Assert.Equal(0.75f, bar.images[InGameUIManager.BossHpImage].FillAmount, 3);
        // The track image lags behind the hit point image, so two frames after the hit it is still
        // above 0.75.
        Assert.True(bar.images[InGameUIManager.BossTrackImage].FillAmount > 0.75f);
        // The hero of the tool never falls.
        var hero = UnitObject.Instance!;
        hero.status.hp = 1;
        w.Step();
        Assert.Equal(hero.status.maxHp, hero.status.hp);
    }
}
