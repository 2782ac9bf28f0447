/*
 * Loads the real play scene into a test world and checks what it sets up: hero, map, portal,
 * published bound and camera rig. It then drives the hero with keys to see that walking and the
 * dash after release stay on walkable ground, and checks that a shadow fades where there is no
 * ground. The tests share a loader that registers templates and scene before loading and runs one
 * frame, so they begin after the hero's first update.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class PlaySceneTests
{
    /// <summary>
    /// The stick preference is written before the scene loads so that a value left by another test
    /// cannot change the controls. The caller owns the returned world and must dispose it.
    /// </summary>
    private static GameTestWorld LoadPlay()
    {
        var w = new GameTestWorld();
        Prefs.SetInt(MobileInputController.StickPreference, 0);
        Templates.RegisterAll(w.World);
        PlayScene.Register(w.World);
        w.World.Scenes.LoadScene(PlayScene.BuildIndex);
        w.Step();
        return w;
    }

    [Fact]
    public void The_play_scene_puts_the_hero_on_map_0_under_the_camera()
    {
        using var w = LoadPlay();
        Assert.Equal("main", w.World.Scenes.ActiveScene.Name);
        var hero = UnitObject.Instance!;
        var map = TileMapObject.Instance!;
        Assert.Same(hero, map.unit);
        // Map 0 holds no monsters: in the hero's first frame its portal opened and map 1 was built.
        Assert.Equal(2, map.loadCnt);
        Assert.Equal(map.StartPosition, hero.GetPosition());
        Assert.NotNull(hero.joyStick);
        Assert.NotNull(GameObject.Find("Portal"));
        // Monsters chase the published bound: it must be the hero's, from the hero's creation on.
        var bound = MapBound.PlayerInstance;
        Assert.NotNull(bound);
        Assert.Same(hero.GameObject, bound!.GameObject);
        Assert.Equal(map.StartPosition, bound.unitPos);

        var camera = Camera.Main!;
        Assert.Same(hero.camera, camera);
        Assert.Equal(640f, camera.OrthographicSize);
        Assert.NotNull(camera.Transform.Parent!.Parent!.GameObject.GetComponent<CameraShake>());
        var rig = camera.Transform.Parent!.LocalPosition;
        // The rig was set over the hero; map 0 cleared in the first frame, so it has begun its drift to the portal.
        var drift = (PortalObject.Instance!.clearPos - map.StartPosition) * (GameTestWorld.Frame * 0.5f);
        // The tolerance is 1 unit around the start plus one frame of drift, which covers half the
        // way to the portal's clear position per second.
        Assert.True(Vector3.Distance(rig, map.StartPosition + drift) < 1f, rig.ToString());
    }

    [Theory]
    [InlineData(KeyCode.A)]   // the start is the map's leftmost cell: straight into the wall
    [InlineData(KeyCode.S)]
    [InlineData(KeyCode.W)]
    [InlineData(KeyCode.D)]
    public void Walking_keeps_the_hero_on_the_walk_layer(KeyCode key)
    {
        using var w = LoadPlay();
        var hero = UnitObject.Instance!;
        var map = TileMapObject.Instance!;
        w.World.Input.SetKey(key, true);
        // The position is checked after every frame, so a brief step off the layer is caught even
        // if a later frame would bring the hero back.
        for (int i = 0; i < 90; i++)
        {
            w.Step();
            Assert.True(map.IsOnWalkLayer(hero.Transform.Position), $"frame {i}: {hero.Transform.Position}");
        }
        // Without this check the test could pass with a key that never reached the hero. Releasing
        // the key next starts the dash, which is followed for 30 frames.
        Assert.True(UnitObject.isPressed);
        w.World.Input.SetKey(key, false);
        for (int i = 0; i < 30; i++)
        {
            w.Step();
            Assert.True(map.IsOnWalkLayer(hero.Transform.Position), $"dash frame {i}: {hero.Transform.Position}");
        }
    }

    [Fact]
    public void A_shadow_fades_over_cells_without_ground_and_comes_back_over_ground()
    {
        using var w = LoadPlay();
        var map = TileMapObject.Instance!;
        var go = new GameObject("Shadow");
        // The object stays inactive until its shadow sprite is assigned, so the component does not
        // start with an empty reference or miss the 0.5 alpha it has to restore.
        go.SetActive(false);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0f, 0f, 0f, 0.5f);
        go.AddComponent<ShadowColor>().shadow = sprite;
        go.SetActive(true);

        go.Transform.Position = new Vector3(-5000f, -5000f, 0f);
        w.Step(20);
        Assert.True(sprite.Color.A < 0.01f, sprite.Color.ToString());
        go.Transform.Position = map.walkAblePoint[0];
        w.Step(20);
        Assert.Equal(0.5f, sprite.Color.A, 0.01f);
    }
}
