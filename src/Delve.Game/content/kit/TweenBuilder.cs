/*
 * Assembles a UITween from code in a fixed order: Tween adds the component to an object, Step
 * appends one timed change to it, and Vectors, Colors or Alphas then fill in that step's start and
 * end values. The three setters return the step they were given, so they chain onto Step in a
 * single expression.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>Authoring of interface tweens in code: one step per call, eased by a shared curve.</summary>
public static class TweenBuilder
{
    public static readonly Curve EaseInOut = Curve.EaseInOut(0, 0, 1, 1);
    public static readonly Curve Linear = Curve.Linear(0, 0, 1, 1);
    /// <summary>Overshoots a little before settling: a friendly pop for dialogs.</summary>
    public static readonly Curve Pop = new(new Keyframe(0, 0, 0, 3.2f), new Keyframe(0.7f, 1.08f, 0, 0), new Keyframe(1, 1, 0, 0));

    /// <summary>
    /// Adds a new UITween on each call and does not look for one already there. With the defaults
    /// playOnAwake is off, so the caller has to start the tween.
    /// </summary>
    public static UITween Tween(GameObject on, float life = 0f, UITween.LifeType lifeType = UITween.LifeType.None, bool playOnAwake = false, bool ignoreTimeScale = true)
    {
        var t = on.AddComponent<UITween>();
        t.playOnAwake = playOnAwake;
        t.life = life;
        t.lifeType = lifeType;
        t.ignoreTimeScale = ignoreTimeScale;
        return t;
    }

    public static UITween.TweenData Step(UITween tween, UITween.TweenType type, GameObject target, float duration,
        UITween.AnimationType kind = UITween.AnimationType.Once, Curve? curve = null, float delay = 0f)
    {
        // The target's components are looked up once, here, so add its Image, Label or CanvasGroup
        // before calling Step.
        var step = new UITween.TweenData
        {
            tweenType = type,
            tweenObj = target,
            tweenRect = target.GetComponent<RectLayout>(),
            tweenImg = target.GetComponent<Image>(),
            tweenCanvasGroup = target.GetComponent<CanvasGroup>(),
            tweenSpriteRenderer = target.GetComponent<SpriteRenderer>(),
            tweenText = target.GetComponent<Label>(),
            duration = duration,
            animationType = kind,
            animation = curve ?? EaseInOut,
            delay = delay,
        };
        // The step joins the list before its end values are set; the chained setters reach it only
        // while TweenData is a reference type.
        tween.tweenData.Add(step);
        return step;
    }

    /// <summary>
    /// Nothing checks that the pair being set suits the step's tweenType; the caller picks the
    /// matching setter.
    /// </summary>
    public static UITween.TweenData Vectors(this UITween.TweenData step, Vector3 from, Vector3 to)
    {
        step.from = from;
        step.to = to;
        return step;
    }

    public static UITween.TweenData Colors(this UITween.TweenData step, Color from, Color to)
    {
        step.fromColor = from;
        step.toColor = to;
        return step;
    }

    public static UITween.TweenData Alphas(this UITween.TweenData step, float from, float to)
    {
        step.fromAlpha = from;
        step.toAlpha = to;
        return step;
    }
}
