using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Launches a monster's shot along the way it was turned when it was placed (a skill aims it from its
/// launch point at the hero), so the effect flies without anyone handing it a velocity.
/// </summary>
[UpdateOrder(UpdateOrders.Effects)]
public sealed class SkillShot : Component
{
    public EffectObject? effect;
    /// <summary>Units per second.</summary>
    public float speed = 300f;

    protected override void Start()
    {
        if (effect is null) return;
        float a = Transform.EulerAngles.Z * (MathF.PI / 180f);
        effect.Init(new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * speed, 1);
        // The picture keeps its own turn: the shots are round and the glow needs no heading.
        Transform.LocalEulerAngles = Vector3.Zero;
    }
}

/// <summary>
/// A warning mark on the ground that grows for a moment and only then becomes dangerous: its hit object is
/// switched on once the mark is full, so the player sees where the blow falls before it hurts.
/// </summary>
[UpdateOrder(UpdateOrders.Effects)]
public sealed class SkillWarning : Component
{
    public SpriteRenderer? mark;
    /// <summary>The hurting part, off until the warning has run.</summary>
    public GameObject? hit;
    public GameObject? blast;
    public float warnTime = 0.8f;
    /// <summary>How long the hit stays live after it arms.</summary>
    public float hitTime = 0.15f;
    [NotCloned] private float time;
    [NotCloned] private Vector3 markScale;

    protected override void Awake()
    {
        hit?.SetActive(false);
        blast?.SetActive(false);
        if (mark is not null) markScale = mark.Transform.LocalScale;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        time += dt;
        float k = Math.Min(1f, time / warnTime);
        if (mark is not null)
        {
            mark.Transform.LocalScale = markScale * (0.3f + 0.7f * k);
            mark.Color = mark.Color.WithAlpha(0.35f + 0.5f * k * (0.75f + 0.25f * MathF.Sin(30f * time)));
        }
        if (time >= warnTime && hit is not null && !hit.ActiveSelf && time < warnTime + hitTime)
        {
            hit.SetActive(true);
            blast?.SetActive(true);
            mark?.GameObject.SetActive(false);
        }
        else if (time >= warnTime + hitTime) hit?.SetActive(false);
    }
}
