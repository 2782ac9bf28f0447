using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public sealed partial class UITween
{
    /// <summary>One animated property of one element, with its own clock, curve and repetition.</summary>
    public sealed class TweenData
    {
        public const string DurationError = "Duration must be over zero => Force to set 1 sec ";

        /// <summary>Target of Position, Scale and Rotate.</summary>
        public GameObject? tweenObj;
        /// <summary>Target of Rect_Position.</summary>
        public RectLayout? tweenRect;
        /// <summary>Target of Color_Image.</summary>
        public Image? tweenImg;
        /// <summary>Target of Alpha_CanvasGroup.</summary>
        public CanvasGroup? tweenCanvasGroup;
        /// <summary>Target of Color_Sprite.</summary>
        public SpriteRenderer? tweenSpriteRenderer;
        /// <summary>Target of Color_Text.</summary>
        public Label? tweenText;
        public TweenType tweenType = TweenType.Position;
        /// <summary>Easing over 0..1, held at its ends; none runs straight.</summary>
        public Curve? animation;
        public AnimationType animationType = AnimationType.Once;
        /// <summary>Seconds for one pass.</summary>
        public float duration = 1f;
        /// <summary>End values for position, scale, Euler angles and rectangle position.</summary>
        public Vector3 from, to;
        public Color fromColor, toColor;
        public float fromAlpha, toAlpha;
        /// <summary>Seconds before a one-shot step starts.</summary>
        public float delay;
        /// <summary>The update for <see cref="tweenType"/>, chosen once by <see cref="Init"/>.</summary>
        public Action<TweenData, float>? tweenUpdate;
        public float time;
        /// <summary>The last curve value.</summary>
        public float animationValue;
        /// <summary>Whether the value is written this frame.</summary>
        public bool isPlaying;
        public bool isForward = true;
        public bool ignoreTimeScale;
        public bool isShowInEditor = true;
        public bool inited;

        /// <summary>Takes the direction; the first call also fixes the update and applies the start state.</summary>
        public void Init(bool ignoreTimeScale, bool isForward)
        {
            this.isForward = isForward;
            if (inited) return;
            inited = true;
            this.ignoreTimeScale = ignoreTimeScale;
            if (!(duration > 0f))
            {
                Log.Warn(DurationError);
                duration = 1f;
            }
            tweenUpdate = TweenWriters.For(tweenType);
            tweenUpdate(this, 0f);
        }

        /// <summary>Advances the step clock and the curve value; writes nothing.</summary>
        public void Update(float dt)
        {
            float t = time, d = delay, span = duration;
            isPlaying = !(t - d < 0f || t - d > span);
            t += isForward ? dt : -dt;
            float p = t - d;
            switch (animationType)
            {
                case AnimationType.Loop:
                    // The delay does not hold back repeating steps. The clock is kept inside one
                    // period: the curve reads the same and a pulse left running for hours stays smooth.
                    p = MathX.Repeat(t, span);
                    time = p;
                    isPlaying = true;
                    break;
                case AnimationType.PingPong:
                    p = MathX.PingPong(t, span);
                    time = MathX.Repeat(t, 2f * span);
                    isPlaying = true;
                    break;
                default:
                    // Bounded by the duration, not duration + delay: a delayed one-shot stops short.
                    time = MathX.Clamp(t, 0f, span);
                    break;
            }
            float x = p / span;
            animationValue = animation is null ? MathX.Clamp01(x) : animation.Evaluate(x);
        }

        public void Reset()
        {
            time = 0f;
            animationValue = 0f;
            isPlaying = false;
            isForward = true;
        }

        /// <summary>One frame of the chosen update (the clock, then the write).</summary>
        internal void Apply(float dt) => tweenUpdate?.Invoke(this, dt);
    }
}
