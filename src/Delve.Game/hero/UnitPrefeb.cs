using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// A body's clips and its hit flash: every sprite under the body turns dark red on a hit and eases back to
/// the colour it had at start; a dead body fades out after a wait.
/// </summary>
[UpdateOrder(UpdateOrders.Hero)]
public sealed class UnitPrefeb : Component
{
    private static readonly Color HitColor = new(0.5f, 0f, 0f, 1f);

    /// <summary>Every sprite under the body (itself included), collected at start.</summary>
    public List<SpriteRenderer> sprites = new();
    public AnimationPlayer? animation;
    /// <summary>Each sprite's colour at start, in the order of <see cref="sprites"/>.</summary>
    public List<Color> colors = new();
    public float delayDead = 2f;
    public bool isDead;

    protected override void Awake()
    {
        sprites.Clear();
        colors.Clear();
        GameObject.GetComponentsInChildren(sprites, includeInactive: true);
        for (int i = 0; i < sprites.Count; i++) colors.Add(sprites[i].Color);
    }

    /// <summary>Flashes the body; a dead body does not flash.</summary>
    public void HitTween()
    {
        if (isDead) return;
        for (int i = 0; i < sprites.Count; i++) sprites[i].Color = HitColor;
    }

    /// <summary>Puts the body back to its colours and fades it to transparent once <see cref="delayDead"/> has passed.</summary>
    public void StartTweenDead()
    {
        isDead = true;
        for (int i = 0; i < sprites.Count; i++)
        {
            sprites[i].Color = colors[i];
            colors[i] = colors[i].WithAlpha(0f);
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (isDead && delayDead > 0f)
        {
            delayDead -= dt;
            return;
        }
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (s.IsDestroyed) continue;
            s.Color = Color.Lerp(s.Color, colors[i], 2f * dt);
        }
    }
}
