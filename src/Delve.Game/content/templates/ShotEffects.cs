using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// Moving effects: a nose-up picture over a soft glow, a hit collider with the attack's damage, a thin
/// trail of sparks, and a spark where it ends. The hero's shots are cool, the monsters' warm.
/// </summary>
internal static class ShotEffects
{
    /// <summary>How a shot looks and flies.</summary>
    public readonly record struct Shot(string Name, string Sprite, Vector2 Size, float HitRadius, bool HeroSide, Color Trail,
        float Life = 1.2f, EffectType Type = EffectType.move, bool KnockBack = true, float TargetingTime = 0f);

    public static readonly Color Cool = new(0.55f, 0.85f, 1f, 0.9f);
    public static readonly Color Warm = new(1f, 0.7f, 0.3f, 0.9f);

    public static EffectObject Build(Shot shot, EffectObject? spark)
    {
        var effect = EffectParts.Root(shot.Name, shot.Type, shot.Life);
        effect.isKnockBack = shot.KnockBack;
        effect.targetingTime = shot.TargetingTime;
        effect.effectDescription = shot.HeroSide ? "an attack of the hero's side" : "a monster's attack";
        var t = effect.Transform;
        var glowColor = new Color(shot.Trail.R, shot.Trail.G, shot.Trail.B, 0.45f);
        var glow = EffectParts.Picture(t, "Glow", "fx/glow", shot.Size * 2.2f, EffectParts.GlowOrder, glowColor, additive: true);
        EffectParts.Picture(t, "Picture", shot.Sprite, shot.Size);
        EffectParts.Hit(effect, shot.HitRadius, shot.HeroSide);
        EffectParts.Sparks(effect, "fx/soft_dot", shot.Trail, new Color(shot.Trail.R, shot.Trail.G, shot.Trail.B, 0f), rate: 40f, size: 6f, speed: 10f, lifetime: 0.3f);
        effect.deactiveAfterDead.Add(glow.GameObject);
        if (spark is not null) effect.afterEffect.Add(spark);
        return effect;
    }
}
