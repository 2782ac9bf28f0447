using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// A skill visual that changes over its life: its parts grow, slide, fade, turn or fill along their own
/// tweens, its hit colliders open and close in timed windows (a slam hurts only while it lands), and
/// when it is removed it leaves its follow-up effects behind. It runs by itself on every spawned clone.
/// </summary>
[UpdateOrder(UpdateOrders.Effects)]
public sealed partial class SkillObject : Component
{
    public const string DurationError = "Duration must be bigger than zero";

    /// <summary>Speed of all its tweens and collider windows.</summary>
    public float timeScale = 1f;
    public List<Tween> tweens = new();
    public List<SkillCollider> colliders = new();
    /// <summary>Templates spawned where <see cref="afterEffectParent"/> is when the object is removed.</summary>
    public List<EffectObject> afterEffect = new();
    public GameObject? afterEffectParent;
    /// <summary>Largest random turn about z at start, in degrees.</summary>
    public float randomRotate;

    protected override void Start()
    {
        if (randomRotate != 0f)
        {
            var e = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + Rng.Range(-randomRotate, randomRotate));
        }
        for (int i = 0; i < tweens.Count; i++) tweens[i].Begin();
    }

    protected override void Update()
    {
        float s = Time.DeltaTime * timeScale;
        for (int i = 0; i < tweens.Count; i++) tweens[i].Step(s);
        for (int i = 0; i < colliders.Count; i++) colliders[i].Step(s);
    }

    protected override void OnDestroy()
    {
        if (afterEffect.Count == 0 || EffectManager.Instance is not { } manager) return;
        var at = afterEffectParent.Alive() ? afterEffectParent!.Transform.Position : Transform.Position;
        for (int i = 0; i < afterEffect.Count; i++) manager.AddEffect(afterEffect[i], at);
    }

    /// <summary>One window of a collider group: inside the open interval (from, to) the colliders are on, or off.</summary>
    public sealed class TimeCheck
    {
        public float from, to;
        public bool isEnable;

        public TimeCheck() { }

        public TimeCheck(float from, float to, bool isEnable)
        {
            this.from = from;
            this.to = to;
            this.isEnable = isEnable;
        }

        public bool Covers(float time) => from < time && time < to;
    }

    /// <summary>Colliders opened and closed together by their windows; the first window covering the time decides.</summary>
    public sealed class SkillCollider
    {
        public List<Collider2D> colliders = new();
        public List<TimeCheck> timeChecks = new();
        public float time;

        public void Step(float s)
        {
            time += s;
            for (int i = 0; i < timeChecks.Count; i++)
            {
                if (!timeChecks[i].Covers(time)) continue;
                bool on = timeChecks[i].isEnable;
                for (int c = 0; c < colliders.Count; c++)
                    if (colliders[c].Alive()) colliders[c].Enabled = on;
                return;
            }
        }
    }
}
