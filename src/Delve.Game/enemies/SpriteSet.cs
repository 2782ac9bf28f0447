using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The animated body of a <see cref="BossObject"/>: a rig of pictures moved by the clips of its animation
/// player, the body's hit areas and the effects its clips fire. It remembers each picture's resting colour
/// and eases back to it after a hit flash, drives the glow and the death look through its material, and a
/// copy of it turns into the boss's black, flat shadow. The clips also drive <see cref="velopcity"/>, whose
/// x the boss takes as its speed factor (a lunge in a clip is a burst of speed).
/// </summary>
[UpdateOrder(UpdateOrders.Monsters)]
public sealed class SpriteSet : Component
{
    public const string DeadClip = "dead";
    /// <summary>Drawing order the shadow copy is moved by, so it lies behind everything of the boss.</summary>
    public const int ShadowDepth = -5000;
    public static readonly Color HitColor = new(0.5f, 0f, 0f, 1f);
    public static readonly Color GuardColor = new(0f, 1f, 0f, 1f);
    public static readonly Color WhiteColor = new(0.5f, 0.5f, 0.5f, 0.5f);
    public const float HitGlow = 2f;
    public const float DeathGlow = 1.4f;

    [NotCloned] public List<SpriteRenderer> sprites = new();
    public List<SpriteRenderer> sprites_guard = new();
    [NotCloned] public AnimationPlayer? animation;
    public List<Collider2D> colliders = new();
    public List<EffectObject> effects = new();
    public bool isShadow;
    [NotCloned] public List<Color> colors = new();
    public Vector3 velopcity = new(1f, 0f, 0f);
    public float hitIntensity = 1f;
    public bool isDead;
    /// <summary>The rig's own glow and death-look parameters, given to every picture of the set.</summary>
    [NotCloned] public SpriteMaterial? material;

    protected override void Awake()
    {
        sprites ??= new();
        colors ??= new();
        sprites.Clear();
        GameObject.GetComponentsInChildren(sprites, includeInactive: true);
        animation = GameObject.GetComponent<AnimationPlayer>();
        colors.Clear();
        // Each rig glows on its own: one boss's hit must not light up another drawn from the same pictures.
        material = new SpriteMaterial();
        for (int i = 0; i < sprites.Count; i++)
        {
            colors.Add(sprites[i].Color);
            sprites[i].Material = material;
        }
    }

    protected override void OnDestroy() => ResetMaterial();

    public void StartBattle() => ResetMaterial();

    public void ResetMaterial()
    {
        if (sprites.Count > 0) material?.Reset();
    }

    /// <summary>Turns this copy into the flat black shadow: no hits, no effects, behind the body.</summary>
    public void ShadowInit()
    {
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = Vector3.Zero;
        SetColor(new Color(0f, 0f, 0f, 1f));
        SetDepth(ShadowDepth);
        SetColiider(false);
        // A shadow neither glows nor greys: black stays black through both.
        for (int i = 0; i < sprites.Count; i++) sprites[i].Material = null;
        isShadow = true;
    }

    public void SetColor(Color c)
    {
        for (int i = 0; i < sprites.Count; i++)
        {
            colors[i] = c;
            if (sprites[i].Alive()) sprites[i].Color = c;
        }
    }

    public void SetDepth(int offset)
    {
        for (int i = 0; i < sprites.Count; i++) sprites[i].SortingOrder += offset;
    }

    public void SetColiider(bool on)
    {
        if (isShadow) return;
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].Alive()) colliders[i].GameObject.SetActive(on);
    }

    public void SetAlpha(float alpha)
    {
        for (int i = 0; i < sprites.Count; i++)
            if (sprites[i].Alive()) sprites[i].Color = sprites[i].Color.WithAlpha(alpha);
    }

    protected override void Update()
    {
        if (isDead) return;
        float dt = Time.DeltaTime;
        for (int i = 0; i < sprites.Count; i++)
            if (sprites[i].Alive()) sprites[i].Color = Color.Lerp(sprites[i].Color, colors[i], 5f * dt);
        if (sprites.Count > 0 && hitIntensity > 1f && material is not null)
        {
            hitIntensity = Math.Max(1f, hitIntensity - 3f * dt);
            material.Intensity = hitIntensity;
        }
    }

    /// <summary>A body hit: the rig flushes deep red and glows, and eases back within a third of a second.</summary>
    public void HitTween()
    {
        if (isDead) return;
        for (int i = 0; i < sprites.Count; i++) sprites[i].Color = HitColor;
        if (sprites.Count == 0 || material is null) return;
        hitIntensity = HitGlow;
        material.Intensity = HitGlow;
    }

    /// <summary>A blocked hit: the guard parts flash green.</summary>
    public void GuardTween()
    {
        if (isDead) return;
        for (int i = 0; i < sprites_guard.Count; i++)
            if (sprites_guard[i].Alive()) sprites_guard[i].Color = GuardColor;
    }

    public void TweenWhite()
    {
        if (isDead) return;
        for (int i = 0; i < sprites.Count; i++) sprites[i].Color = WhiteColor;
    }

    /// <summary>The death look, once: resting colours, the grey material, and the "dead" clip or a stop.</summary>
    public void StartTweenDead()
    {
        if (isDead) return;
        isDead = true;
        for (int i = 0; i < sprites.Count; i++) sprites[i].Color = colors[i];
        if (sprites.Count > 0 && material is not null)
        {
            material.EffectAmount = 1f;
            hitIntensity = DeathGlow;
            material.Intensity = DeathGlow;
        }
        if (animation is null) return;
        if (animation.GetClip(DeadClip) is not null) animation.CrossFade(DeadClip, 0.2f);
        else animation.Stop();
    }

    /// <summary>A clip event: spawns effect template number i at the rig (never from a shadow).</summary>
    public void AddEffect(int i)
    {
        if (isShadow || (uint)i >= (uint)effects.Count) return;
        EffectManager.Instance?.AddEffect(effects[i], 0f, Transform.Position, Vector3.Zero);
    }
}

/// <summary>A list of pictures that belong together (a part of a rig); it has no behaviour of its own.</summary>
public sealed class SpriteItem : Component
{
    public List<SpriteRenderer> sprites = new();
}
