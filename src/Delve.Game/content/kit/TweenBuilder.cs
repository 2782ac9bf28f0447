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

    public static UITween Tween(GameObject on, float life = 0f, UITween.LifeType lifeType = UITween.LifeType.None, bool playOnAwake = false, bool ignoreTimeScale = true)
    {
        var t = on.AddComponent<UITween>();
        t.playOnAwake = playOnAwake;
        t.life = life;
        t.lifeType = lifeType;
        t.ignoreTimeScale = ignoreTimeScale;
        return t;
    }

    /// <summary>
    /// A dialog's open tween on its root: the panel pops in while the root fades up; played backwards it
    /// closes the dialog and then hides the root. The root needs a <see cref="CanvasGroup"/>.
    /// </summary>
    public static UITween DialogOpen(GameObject root, GameObject panel, float time = 0.25f)
    {
        var tween = Tween(root, life: time, lifeType: UITween.LifeType.DeActiveAfterReverse);
        Step(tween, UITween.TweenType.Scale, panel, time, curve: Pop).Vectors(new Vector3(0.6f, 0.6f, 1), Vector3.One);
        Step(tween, UITween.TweenType.Alpha_CanvasGroup, root, time * 0.8f).Alphas(0f, 1f);
        return tween;
    }

    public static UITween.TweenData Step(UITween tween, UITween.TweenType type, GameObject target, float duration,
        UITween.AnimationType kind = UITween.AnimationType.Once, Curve? curve = null, float delay = 0f)
    {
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
        tween.tweenData.Add(step);
        return step;
    }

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
