/*
 * Plays a chapter through simulated touch and keys and checks how the hero reacts. OpenChapter
 * picks the chapter, loads the play scene and lets it settle for half a second; the caller owns
 * the returned world and disposes it. The tests then feed input, step a set number of frames and
 * compare the hero's position with one taken just before the input.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class PlaySceneInputTests
{
    private static GameTestWorld OpenChapter(int chapter)
    {
        var w = new GameTestWorld();
        // The chapter is a static field, so it must be set before the scene loads, and it keeps
        // its value after the test.
        LobbyUIManager.SELECT_CHAPTER = chapter;
        GameScenes.RegisterAll(w.World);
        w.World.Scenes.LoadScene(PlayScene.Name);
        w.Step(30);
        return w;
    }

    [Theory]
    [InlineData(0f, 0f)]      // a tap held still through a full charge and burst
    [InlineData(64f, -48f)]   // a drag up and right
    public void Holding_the_joystick_through_a_burst_and_letting_go_keeps_the_hero_whole(float dx, float dy)
    {
        using var w = OpenChapter(2);
        var hero = UnitObject.Instance!;
        var start = hero.Transform.Position;
        var press = new Vector2(270, 720);
        w.World.Input.PointerDown(0, press);
        w.Step(6);
        // Eight moves of three frames each bring the finger to its full offset. Screen Y grows
        // downwards, so -48 is a drag up, while the hero's own Y grows upwards.
        if (dx != 0f || dy != 0f)
            for (int i = 1; i <= 8; i++) { w.World.Input.PointerMove(0, press + new Vector2(dx, dy) * i / 8f); w.Step(3); }
        w.Step(60);   // past a full charge: the burst plays its clip
        w.World.Input.PointerUp(0, press + new Vector2(dx, dy));
        w.Step(60);

        // Each sprite below the hero is checked, since a NaN in one child's transform would not
        // show in the hero's own position.
        foreach (var r in hero.GameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            var p = r.Transform.Position;
            Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y), r.GameObject.Name + " lost its place");
        }
        if (dx != 0f) Assert.True(hero.Transform.Position.Y > start.Y, "the drag up walked the hero up");
        else Assert.Equal(start, hero.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // hidden and shown again: the stick still reads the keys before the hero moves
    public void The_hero_walks_in_the_first_frame_the_keys_are_held(bool hideAndShowStick)
    {
        using var w = OpenChapter(2);
        var hero = UnitObject.Instance!;
        if (hideAndShowStick)
        {
            var stick = hero.joyStick!.GameObject;
            stick.SetActive(false);
            w.Step();
            stick.SetActive(true);
            w.Step();
        }
        var start = hero.Transform.Position;
        w.World.Input.SetKey(KeyCode.RightArrow, true);
        // Exactly one frame: if the hero moved before the stick had read the key, X would still
        // equal its start value and the test would fail.
        w.Step();

        Assert.True(UnitObject.isPressed, "the hero took the press in its first frame");
        Assert.True(hero.Transform.Position.X > start.X, "the first frame of the press walked the hero right");
    }
}
