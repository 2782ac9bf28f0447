using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>The curve shapes the rigs' clips are made of: a breath, steps, a pop, a hold.</summary>
internal static class ClipCurves
{
    /// <summary>From rest to a peak at half time and back, for a looping clip.</summary>
    public static Curve Wave(float length, float rest, float peak)
        => new(new Keyframe(0f, rest), new Keyframe(length * 0.5f, peak), new Keyframe(length, rest));

    /// <summary>Two hops a pass: one per foot.</summary>
    public static Curve Steps(float length, float rest, float peak)
        => new(new Keyframe(0f, rest), new Keyframe(length * 0.25f, peak), new Keyframe(length * 0.5f, rest),
            new Keyframe(length * 0.75f, peak), new Keyframe(length, rest));

    /// <summary>Out quickly to a peak and settle back by the end.</summary>
    public static Curve Pop(float length, float rest, float peak)
        => new(new Keyframe(0f, rest), new Keyframe(length * 0.3f, peak), new Keyframe(length, rest));

    /// <summary>Scales a part evenly along both axes by one curve.</summary>
    public static AnimationClip AddScale(this AnimationClip clip, string path, IFloatCurve curve)
        => clip.AddTrack(path, AnimatedProperty.ScaleX, curve).AddTrack(path, AnimatedProperty.ScaleY, curve);

    /// <summary>A wind-up: ease to the pose by <paramref name="reach"/> of the length, hold it, and back by the end.</summary>
    public static Curve WindUp(float length, float rest, float pose, float reach = 0.4f, float hold = 0.75f)
        => new(new Keyframe(0f, rest), new Keyframe(length * reach, pose), new Keyframe(length * hold, pose), new Keyframe(length, rest));

    /// <summary>A rest, a sharp strike to the pose at <paramref name="at"/> of the length, then back.</summary>
    public static Curve Strike(float length, float rest, float windUp, float pose, float at = 0.6f)
        => new(new Keyframe(0f, rest), new Keyframe(length * (at - 0.2f), windUp), new Keyframe(length * at, pose), new Keyframe(length, rest));
}
