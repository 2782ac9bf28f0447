using System.Numerics;
using Delve.Engine;
using static Delve.Game.UITween;

namespace Delve.Game.Tests;

/// <summary>Builds tweens for tests: one component on its own object, steps with a straight curve.</summary>
internal static class TweenFixture
{
    public static readonly Curve Straight = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>A tween that waits to be played, with the step given.</summary>
    public static UITween Make(TweenData step, float life = 0f, LifeType lifeType = LifeType.None, bool ignoreTimeScale = false)
    {
        // Set up while inactive, so the tween wakes with its settings in place.
        var go = new GameObject("Tween");
        go.SetActive(false);
        var tween = go.AddComponent<UITween>();
        tween.playOnAwake = false;
        tween.life = life;
        tween.lifeType = lifeType;
        tween.ignoreTimeScale = ignoreTimeScale;
        tween.tweenData.Add(step);
        go.SetActive(true);
        return tween;
    }

    /// <summary>A position step on a fresh object, x from 0 to 10.</summary>
    public static TweenData MoveX(float duration = 1f, float delay = 0f, AnimationType type = AnimationType.Once) => new()
    {
        tweenObj = new GameObject("Target"),
        tweenType = TweenType.Position,
        animation = Straight,
        animationType = type,
        duration = duration,
        delay = delay,
        from = Vector3.Zero,
        to = new Vector3(10f, 0f, 0f),
    };

    public static float X(this TweenData step) => step.tweenObj!.Transform.LocalPosition.X;

    /// <summary>Counts the calls of an event list.</summary>
    public static Func<int> Counter(EventList list)
    {
        int n = 0;
        list.AddListener(() => n++);
        return () => n;
    }
}
