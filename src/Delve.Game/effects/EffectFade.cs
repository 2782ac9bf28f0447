using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The look of a short effect over its life: its picture grows (or shrinks) and fades out on the game clock,
/// so a pause holds it still.
/// </summary>
[UpdateOrder(UpdateOrders.Effects)]
public sealed class EffectFade : Component
{
    public SpriteRenderer? picture;
    /// <summary>Seconds from full to gone.</summary>
    public float duration = 0.4f;
    public float startScale = 0.6f;
    public float endScale = 1.4f;
    /// <summary>Opacity at the start; it falls to zero.</summary>
    public float startAlpha = 1f;

    [NotCloned] private float age;
    [NotCloned] private Color baseColor;

    protected override void Awake()
    {
        if (picture is not null) baseColor = picture.Color;
        Apply(0f);
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        Apply(duration > 0f ? Math.Clamp(age / duration, 0f, 1f) : 1f);
    }

    private void Apply(float k)
    {
        if (picture is null) return;
        float s = startScale + (endScale - startScale) * k;
        picture.Transform.LocalScale = new Vector3(s, s, 1f);
        // Eased out: bright for most of the life, quick to vanish at the end.
        float alpha = startAlpha * (1f - k * k);
        picture.Color = new Color(baseColor.R, baseColor.G, baseColor.B, baseColor.A * alpha);
    }
}
