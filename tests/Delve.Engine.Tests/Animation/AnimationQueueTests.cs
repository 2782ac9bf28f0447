/*
 * Checks that clearing the queue drops the clip queued behind a playing one: a world is stepped
 * through a cross-fade and the clip current at the end is read.
 */
namespace Delve.Engine.Tests;

public class AnimationQueueTests
{
    private static AnimationClip Clip(string name, WrapMode wrap)
        => new AnimationClip(name, 0.5f, wrap).AddTrack("", AnimatedProperty.PositionX, LinearCurve.Constant(1f));

    [Theory]
    [InlineData(false, "idle")]
    [InlineData(true, null)]
    public void A_cleared_queue_starts_nothing_after_the_clip_that_plays(bool clear, string? after)
    {
        using var world = new World();
        var player = new GameObject("body").AddComponent<AnimationPlayer>();
        player.Clips.AddRange([Clip("dash", WrapMode.Once), Clip("idle", WrapMode.Loop), Clip("fall", WrapMode.Once)]);
        player.Play("dash");
        player.PlayQueued("idle");
        if (clear) player.ClearQueue();
        player.CrossFade("fall", 0.1f);
        // Sixty steps make one second, past the 0.5 s of "fall", so a queued "idle" has taken over
        // by then.
        for (int i = 0; i < 60; i++) world.Step(1f / 60f);
        Assert.Equal(after, player.CurrentClip);
    }
}
