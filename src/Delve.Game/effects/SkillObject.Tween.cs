/*
 * Animates a skill's objects and pictures by running one value along a clock. Begin must come
 * first: it sets the clock below zero by the delay, shows the start value and scales the end
 * value. Step then moves the clock, turns progress into a factor through the curve and hands it to
 * Apply. Scale, position and rotation blend between two vectors, while alpha and fill take the
 * factor itself as their value.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public sealed partial class SkillObject
{
    public enum TweenType
    {
        scale = 0,
        position = 1,
        alpha = 2,
        rotate = 3,
        fillAmount = 4,
    }

    public enum Style
    {
        Once = 0,
        Loop = 1,
        PingPong = 2,
    }

    /// <summary>One value of the skill's parts run from <see cref="from"/> to <see cref="to"/> along a curve.</summary>
    public sealed class Tween
    {
        public TweenType type;
        public Style style;
        /// <summary>Progress 0..1 to blend factor; none blends linearly.</summary>
        public IFloatCurve? curve;
        public List<GameObject> tweenObject = new();
        /// <summary>Interface pictures: their alpha, or their fill.</summary>
        public List<Image> tweenSprite = new();
        /// <summary>World pictures: their colour's alpha.</summary>
        public List<SpriteRenderer> tweenUSprite = new();
        public float duration = 1f;
        public float delay;
        public Vector3 from, to;
        public float minTo = 1f, maxTo = 1f;
        /// <summary>
        /// Matched to tweenObject by index; an object past the end of the list gets no offset.
        /// </summary>
        public List<Vector3> fromOffset = new();
        public List<Vector3> toOffset = new();
        public float time;
        public float timeSpeed = 1f;
        public bool isRepeated;
        /// <summary>
        /// Set by a Once tween on the step after it has passed its duration; Begin does not clear
        /// it.
        /// </summary>
        [NotCloned] private bool stopped;

        /// <summary>The start: the clock waits out the delay, the start value shows, and the end is scattered once.</summary>
        public void Begin()
        {
            time = -delay;
            if (duration <= 0f) Log.Error(DurationError);
            if (type is TweenType.scale or TweenType.position or TweenType.rotate)
                for (int i = 0; i < tweenObject.Count; i++) Write(tweenObject[i], from);
            else ApplyFactor(Blend(0f));
            // One random factor scales all three components: a factor of 1.2 turns (100, 40, 0)
            // into (120, 48, 0). The field itself is overwritten, so a second Begin would scale
            // the scaled value again.
            if (minTo + maxTo > 0f) to *= Rng.Range(minTo, maxTo);
        }

        public void Step(float s)
        {
            if (stopped) return;
            // Tested before the clock moves, so the step that overshoots still shows the end
            // value, clamped to 1.
            if (time > duration)
            {
                switch (style)
                {
                    case Style.Once:
                        stopped = true;
                        return;
                    case Style.PingPong:
                        isRepeated = true;
                        time = duration;
                        timeSpeed = -timeSpeed;
                        break;
                    default:
                        time = 0f;
                        break;
                }
            }
            // isRepeated tells the way back from the initial delay, when the clock is below zero
            // too. With duration 1 and steps of 0.4, the clock runs 0.4, 0.8, 1.2, then 0.6, 0.2,
            // -0.2, then 0.4 again.
            if (isRepeated && time < 0f && style == Style.PingPong)
            {
                time = 0f;
                timeSpeed = -timeSpeed;
            }
            time += s * timeSpeed;
            // A tween without a positive length jumps straight to its end.
            float k = Blend(duration > 0f ? Math.Clamp(time / duration, 0f, 1f) : 1f);
            // Matters when duration is not positive: the start value holds until the delay has
            // passed.
            if (time < 0f) k = Blend(0f);
            Apply(k);
        }

        private float Blend(float progress) => curve?.Evaluate(progress) ?? progress;

        private void Apply(float k)
        {
            if (type is TweenType.alpha or TweenType.fillAmount)
            {
                ApplyFactor(k);
                return;
            }
            for (int i = 0; i < tweenObject.Count; i++)
            {
                var f = i < fromOffset.Count ? from + fromOffset[i] : from;
                var t = i < toOffset.Count ? to + toOffset[i] : to;
                // A curve value outside 0..1 carries the result beyond either end.
                Write(tweenObject[i], f + (t - f) * k);
            }
        }

        private void ApplyFactor(float k)
        {
            if (type == TweenType.alpha)
            {
                for (int i = 0; i < tweenSprite.Count; i++)
                    if (tweenSprite[i].Alive()) tweenSprite[i].Color = tweenSprite[i].Color.WithAlpha(k);
                for (int i = 0; i < tweenUSprite.Count; i++)
                    if (tweenUSprite[i].Alive()) tweenUSprite[i].Color = tweenUSprite[i].Color.WithAlpha(k);
            }
            else if (type == TweenType.fillAmount)
            {
                for (int i = 0; i < tweenSprite.Count; i++)
                    if (tweenSprite[i].Alive()) tweenSprite[i].FillAmount = k;
            }
        }

        private void Write(GameObject target, Vector3 v)
        {
            if (!target.Alive()) return;
            var t = target.Transform;
            switch (type)
            {
                case TweenType.scale: t.LocalScale = v; break;
                case TweenType.position: t.LocalPosition = v; break;
                case TweenType.rotate: t.LocalEulerAngles = v; break;
            }
        }
    }
}
