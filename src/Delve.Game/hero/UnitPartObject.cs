using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// A part of the hero that hits land on. A shield orb (<see cref="isGuard"/>) absorbs them: each costs it a
/// little strength drawn from <see cref="guardDamage"/>, ends the shot that hit it, and shows its health bar
/// for a moment; at no strength it breaks. A part that is not a guard passes its hits on to the hero.
/// </summary>
[UpdateOrder(UpdateOrders.Hero)]
public sealed class UnitPartObject : Component
{
    /// <summary>Seconds the health bar stays up after a hit or a refill; it fades in the last one.</summary>
    public const float GageShowTime = 2f;
    /// <summary>The health bar's local scale at full strength, on both axes.</summary>
    public const float GageFullScale = 100f;

    public UnitObject? unit;
    public bool isGuard;
    public List<SpriteRenderer> sprites = new();
    public UITween? guardTween;
    public UITween? deleteTween;
    public EffectObject? guardEffect;
    /// <summary>The health bar; entry 0 is scaled by the strength left, every entry fades.</summary>
    public List<SpriteRenderer> gageSprite = new();
    public int hp = 25;
    public Collider2D? thisCollider;
    public float showGageTime = GageShowTime;
    public List<int> guardDamage = new() { 1, 1, 1, 2, 2, 3 };
    public int maxHP;

    protected override void Awake() => maxHP = hp;

    /// <summary>Back to full strength, with the pop and the bar.</summary>
    public void SetFullHP()
    {
        showGageTime = GageShowTime;
        hp = maxHP;
        guardTween?.ResetPlay();
        ScaleGage();
    }

    public void SetStatus(int hp) => maxHP = hp;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isGuard) Absorb(other);
        unit?.EnterCollider(other, isGuard);
        if (hp <= 0) Break();
    }

    private void Absorb(Collider2D other)
    {
        int loss = guardDamage.Count > 0 ? guardDamage[Rng.Range(0, guardDamage.Count)] : 0;
        showGageTime = GageShowTime;
        hp -= loss;
        guardTween?.ResetPlay();
        EffectManager.Instance?.AddEffect(guardEffect, other.Transform.Position);
        ScaleGage();
        var body = other.GameObject;
        var shot = body.GetComponent<EffectCollider>();
        if (shot is not null) shot.parentEffect?.OnEnd(null);
        else body.GetComponent<DeleteAbleColiider>()?.SetDeactiveObj();
    }

    /// <summary>The orb stops taking hits and plays its break, which removes it.</summary>
    private void Break()
    {
        if (thisCollider is not null) thisCollider.Enabled = false;
        Enabled = false;
        deleteTween?.Play(true);
    }

    private void ScaleGage()
    {
        if (gageSprite.Count == 0 || gageSprite[0] is not { } bar || maxHP <= 0) return;
        bar.Transform.LocalScale = new System.Numerics.Vector3(hp * GageFullScale / maxHP, GageFullScale, 1f);
    }

    protected override void Update()
    {
        if (!isGuard || showGageTime <= 0f) return;
        showGageTime -= Time.DeltaTime;
        var c = new Color(1f, 1f, 1f, MathX.Clamp01(showGageTime));
        for (int i = 0; i < gageSprite.Count; i++) gageSprite[i].Color = c;
    }

    protected override void OnDestroy() => unit?.RefreshShield();
}
