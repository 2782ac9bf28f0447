using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The hero body's five clips, as keyframe curves on the figure under the body: a breathing bob, a running
/// bob with a lean, the dash stretch, the attack pop and the fall. None of them drives a colour, so the hit
/// flash stays free, and the clips that play once are shorter than the dash so the queued idle pose has
/// started before the hero can press again.
/// </summary>
public static class HeroClips
{
    private const string Figure = "Figure";

    public static AnimationClip[] All() => [Idle(), Run(), Dash(), Attack(), Dead()];

    public static AnimationClip Idle() => new AnimationClip("idle", 1.2f, WrapMode.Loop)
        .AddTrack(Figure, AnimatedProperty.PositionY, Wave(1.2f, 0f, 2f))
        .AddTrack(Figure, AnimatedProperty.ScaleY, Wave(1.2f, 1f, 1.03f));

    public static AnimationClip Run() => new AnimationClip("Run", 0.4f, WrapMode.Loop)
        .AddTrack(Figure, AnimatedProperty.PositionY, Steps(0.4f, 0f, 5f))
        .AddTrack(Figure, AnimatedProperty.RotationZ, Curve.Constant(0f, 0.4f, -5f))
        .AddTrack(Figure + "/Cape", AnimatedProperty.RotationZ, Wave(0.4f, 6f, 14f));

    public static AnimationClip Dash() => new AnimationClip("dash", 0.3f)
        .AddTrack(Figure, AnimatedProperty.ScaleX, Pop(0.3f, 1f, 1.25f))
        .AddTrack(Figure, AnimatedProperty.ScaleY, Pop(0.3f, 1f, 0.8f))
        .AddTrack(Figure, AnimatedProperty.RotationZ, Curve.EaseInOut(0f, -12f, 0.3f, 0f));

    public static AnimationClip Attack() => new AnimationClip("Attack1", 0.3f)
        .AddTrack(Figure, AnimatedProperty.ScaleY, Pop(0.3f, 1f, 1.1f))
        .AddTrack(Figure + "/HandR", AnimatedProperty.RotationZ, Pop(0.3f, 0f, -40f));

    public static AnimationClip Dead() => new AnimationClip("Dead", 0.5f)
        .AddTrack(Figure, AnimatedProperty.RotationZ, Curve.EaseInOut(0f, 0f, 0.5f, 90f))
        .AddTrack(Figure, AnimatedProperty.PositionY, Curve.EaseInOut(0f, 0f, 0.5f, -10f));

    /// <summary>From rest to a peak at half time and back, for a looping clip.</summary>
    private static Curve Wave(float length, float rest, float peak)
        => new(new Keyframe(0f, rest), new Keyframe(length * 0.5f, peak), new Keyframe(length, rest));

    /// <summary>Two hops a pass: one per foot.</summary>
    private static Curve Steps(float length, float rest, float peak)
        => new(new Keyframe(0f, rest), new Keyframe(length * 0.25f, peak), new Keyframe(length * 0.5f, rest),
            new Keyframe(length * 0.75f, peak), new Keyframe(length, rest));

    /// <summary>Out quickly to a peak and settle back by the end.</summary>
    private static Curve Pop(float length, float rest, float peak)
        => new(new Keyframe(0f, rest), new Keyframe(length * 0.3f, peak), new Keyframe(length, rest));
}
