/*
 * Checks what an obstacle does to bodies that fly into it, and that obstacle placement is
 * repeatable. The first test pushes a trigger through a spawned obstacle frame by frame and reads
 * the outcome from an EndRecorder and from the hazard's active state. The second builds two chains
 * of maps from one seed, writes each out as text and compares the texts.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class ObstacleTests
{
    /// <summary>Stands in for an effect's hit collider: records the end it is told.</summary>
    private sealed class EndRecorder : Component
    {
        public readonly List<GameObject?> ends = new();
        public void OnEnd(GameObject? against) => ends.Add(against);
    }

    /// <summary>
    /// The tag is decisive before the disposable part is: a body tagged "Effect" is told to end and
    /// stays on even when it carries the disposable component.
    /// </summary>
    [Theory]
    // tag, disposable, told to end, switched off
    [InlineData("Effect", false, true, false)]
    [InlineData("Effect", true, true, false)]     // an effect is ended, not switched off
    [InlineData("Untagged", true, false, true)]   // a disposable hazard
    [InlineData("Untagged", false, false, false)] // anything else passes untouched
    public void An_obstacle_ends_effects_and_switches_off_disposable_hazards(string tag, bool disposable, bool ended, bool switchedOff)
    {
        using var w = new GameTestWorld();
        Templates.RegisterAll(w.World);
        var obstacle = Templates.Spawn(ObstacleTemplates.PathOf(2, 1));
        obstacle.Transform.Position = new Vector3(200f, 100f, 0f);

        var hazard = new GameObject("Hazard");
        var body = new GameObject("Hit", hazard.Transform) { Tag = tag };
        body.Transform.Position = new Vector3(-200f, 100f, 0f);
        var hit = body.AddComponent<CircleCollider2D>();
        hit.IsTrigger = true;
        hit.Radius = 6f;
        var recorder = body.AddComponent<EndRecorder>();
        if (disposable) body.AddComponent<DeleteAbleColiider>().deactiveObj = hazard;

        // The body starts at x = -200 and moves 10 a frame, so it is level with the obstacle at x
        // = 200 after 40 frames and could reach 400 in 60. The loop stops early once the hazard is
        // switched off.
        for (int i = 0; i < 60 && hazard.ActiveSelf; i++)
        {
            body.Transform.Position += new Vector3(10f, 0f, 0f);
            w.Step();
        }

        // The whole list is compared, so the effect must be told exactly once, although it
        // overlaps the obstacle for several frames.
        Assert.Equal(ended ? [obstacle] : Array.Empty<GameObject?>(), recorder.ends);
        Assert.Equal(switchedOff, !hazard.ActiveSelf);
        Assert.True(body.Transform.Position.X > 200f || switchedOff, "the body flew through the obstacle's place");
    }

    [Theory]
    [InlineData(0, 99)]
    [InlineData(4, 2026)]
    public void The_same_seed_builds_the_same_chain_of_caves_bridges_obstacles_and_portal_places(int chapter, int seed)
    {
        string Chain()
        {
            using var f = new CaveFixture(chapter, seed);
            var log = new System.Text.StringBuilder();
            for (int map = 0; map < 4; map++)
            {
                // The fixture has already built map 0, so four maps take three reloads.
                if (map > 0) f.Map.Reload();
                // Obstacles alternate between two lists: even maps fill obstacleA and odd maps
                // obstacleB.
                var obstacles = (map & 1) == 1 ? f.Map.obstacleB : f.Map.obstacleA;
                log.Append(string.Join(";", f.Map.walkAblePoint)).Append('|')
                   .Append(string.Join(";", f.Map.wayTilePosOld)).Append('|')
                   .Append(string.Join(";", obstacles.Select(o => o.GameObject.Name + o.Transform.Position))).Append('|')
                   .Append(f.Map.portalObject!.Transform.Position).Append('\n');
                Assert.All(obstacles, o => Assert.False(f.Walk.HasTile(f.CellOf(o.Transform.Position)), "obstacles stand off the walk layer"));
            }
            // Without at least one obstacle of this chapter, two empty chains would match and
            // prove nothing. Chapter 4 looks for names starting with "Obstacle5".
            Assert.Contains(f.Map.obstacleA.Concat(f.Map.obstacleB), o => o.GameObject.Name.StartsWith("Obstacle" + (chapter + 1), StringComparison.Ordinal));
            return log.ToString();
        }

        Assert.Equal(Chain(), Chain());
    }
}
