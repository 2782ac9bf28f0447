using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>The sixth chapter's rigged boss fought in the play scene, from its waking to its fall and the chapter clear.</summary>
public class RiggedBossFightTests
{
    [Fact]
    public void A_rigged_boss_wakes_when_the_hero_comes_holds_its_map_drives_the_boss_bar_and_its_fall_clears_the_chapter()
    {
        using var w = new GameTestWorld(7);
        Prefs.SetInt(MobileInputController.StickPreference, 0);
        LobbyUIManager.SELECT_CHAPTER = 5;
        GameScenes.RegisterAll(w.World);
        w.World.Scenes.LoadScene(RiggedBossTestScene.Name);
        w.Step();
        var hud = InGameUIManager.instance!;
        var hero = UnitObject.Instance!;
        var boss = GameObject.FindObjectOfType<RiggedBossSetup>()!.placed!.GetComponentInChildren<BossObject>(true)!;
        Assert.False(boss.GameObject.ActiveSelf);
        w.Step(3);
        Assert.True(boss.GameObject.ActiveSelf && !boss.isDead);
        Assert.Same(boss, BossObject.Current);
        float full = boss.status.maxHp;
        Assert.Equal(MonsterContent.Of(w.World).Kind(DrownedKingPlan.Name)!.Status[4], full);
        var bar = hud.Sub(InGameUIManager.BossScreen)!;
        w.Step(30);
        Assert.True(bar.GameObject.ActiveInHierarchy);
        Assert.Equal(Localize.Instance.Translate("Drowned King"), bar.texts[InGameUIManager.BossNameText].Text);

        // The hero's own shots, the way a burst fires them, until the boss falls; the hero is kept out of harm.
        var shots = EffectManager.Instance!;
        int damage = (int)MathF.Ceiling(full / 20f);
        int frames = 0;
        while (!boss.isDead && frames++ < 60 * 60)
        {
            hero.damagePowerTime = 1f;
            if (frames % 6 == 0)
            {
                var towards = Vector3.Normalize(boss.AnchorPosition - hero.GetPosition());
                shots.AddEffectMove(EffectEntry.MainShot, 0f, towards * UnitObject.ShotSpeed, hero.GetPosition(), hero.GameObject, damage);
            }
            w.Step();
            // While it lives, the map is not clear: no bridge, no result.
            if (!boss.isDead) Assert.False(PortalObject.Instance!.clearState || hud.IsShowingResult);
        }
        Assert.True(boss.isDead, "after " + frames + " frames the boss has " + boss.status.hp + " of " + full);
        Assert.True(boss.status.GetHPRatio() <= 0f);
        Assert.Equal(1f, boss.bossSpriteSet!.material!.EffectAmount);
        Assert.False(bar.tweens[InGameUIManager.BossShowTween].isForward);   // the bar slides away
        Assert.True(hud.isClear && hud.IsShowingResult);
        Assert.Null(BossObject.Current);
        Assert.False(BossObject.HoldsStage);
    }
}
