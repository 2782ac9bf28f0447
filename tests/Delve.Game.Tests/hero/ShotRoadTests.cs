/*
 * Follows a shot from key press to hit in the loaded play scene: holding and releasing a key
 * fires, and a probe on a monster's hit area records the damage that arrives.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class ShotRoadTests
{
    [Fact]
    public void Holding_and_releasing_the_stick_in_the_play_scene_lands_shots_on_a_monster_400_units_away()
    {
        using var w = new GameTestWorld();
        Prefs.SetInt(MobileInputController.StickPreference, 0);
        Templates.RegisterAll(w.World);
        PlayScene.Register(w.World);
        w.World.Scenes.LoadScene(PlayScene.BuildIndex);
        w.Step();
        var hero = UnitObject.Instance!;

        var monster = EffectFixture.Monster(hero.GetPosition() + new Vector3(0f, 400f, 0f));
        // The hit area becomes a trigger of radius 30, so shots must really be aimed at the
        // monster 400 units above, although the hero walks to the right.
        var area = (CircleCollider2D)monster.hitPoint!;
        area.Radius = 30f;
        area.IsTrigger = true;
        var probe = area.GameObject.AddComponent<HitProbe>();

        // A player holds the stick (a short walk right charges the gauge) and lets go.
        w.World.Input.SetKey(KeyCode.D, true);
        w.Step(50);
        w.World.Input.SetKey(KeyCode.D, false);
        w.Step(60);

        Assert.NotEmpty(probe.damages);
        Assert.All(probe.damages, d => Assert.Equal(hero.status.atk, d));
        Assert.Equal(0, w.World.Faults.Count);
    }
}
