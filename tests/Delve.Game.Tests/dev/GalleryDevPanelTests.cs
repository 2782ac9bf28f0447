/*
 * Checks that the developer panel's drawn text tracks the exceptions the world has caught from
 * components, before and after one that throws is added.
 */
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class GalleryDevPanelTests
{
    private sealed class Broken : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken on purpose");
    }

    [Fact]
    public void The_developer_panel_counts_the_faults_the_world_caught()
    {
        // Swallows this thread's log output, since the faults below are deliberate.
        using var capture = Log.CaptureThisThread(_ => { });
        using var w = new GameTestWorld();
        new GameObject("dev").AddComponent<GalleryDevPanel>();
        w.Step();
        Assert.Contains("faults: 0", w.World.Gui.Commands.Select(c => c.Text));

        new GameObject("broken").AddComponent<Broken>();
        // Broken throws in each Update, so three steps make three faults.
        w.Step(3);
        Assert.Contains("faults: 3", w.World.Gui.Commands.Select(c => c.Text));
    }
}
