using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>Turns an object's local Euler angles from one set to another, component by component.</summary>
public sealed class TweenAngle : UITweener
{
    /// <summary>Euler angles in degrees; a turn of more than 180 degrees runs the long way, as authored.</summary>
    public Vector3 from, to;

    public override void Sample(float factor, bool isFinished)
        => Transform.LocalEulerAngles = Vector3.Lerp(from, to, factor);

    /// <summary>Turns the object from where it stands now to the given rotation.</summary>
    public static TweenAngle Begin(GameObject go, float duration, Quaternion rotation)
    {
        var tween = Prepare<TweenAngle>(go, duration);
        tween.from = go.Transform.LocalEulerAngles;
        tween.to = MathX.ToEuler(rotation);
        tween.Launch();
        return tween;
    }
}
