using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// Effects that stay where they appear and fade: hit sparks, skill bursts, the death puff, the dash trail
/// and the heal glow (which its spawner attaches to the body). Each is one picture that grows and fades,
/// with an optional burst of sparks.
/// </summary>
internal static class BurstEffects
{
    public readonly record struct Burst(string Name, string Sprite, Vector2 Size, float Life, float From, float To, Color Tint,
        bool Additive = true, int Sparks = 0, float Alpha = 1f);

    /// <summary>Where a hit lands on a shield orb: a quick pale-blue ring.</summary>
    public static readonly Burst GuardSpark = new("GuardSpark", "fx/spark_ring", new Vector2(40f, 40f), 0.25f, 0.5f, 1.5f,
        new Color(0.65f, 0.9f, 1f, 1f), Sparks: 5);

    public static EffectObject Build(Burst burst)
    {
        var effect = EffectParts.Root(burst.Name, EffectType.non_move, burst.Life);
        var picture = EffectParts.Picture(effect.Transform, "Picture", burst.Sprite, burst.Size, EffectParts.BurstOrder, burst.Tint, burst.Additive);
        EffectParts.Fade(picture, burst.Life, burst.From, burst.To, burst.Alpha);
        if (burst.Sparks > 0)
        {
            var e = EffectParts.Sparks(effect, "fx/soft_dot", burst.Tint, new Color(burst.Tint.R, burst.Tint.G, burst.Tint.B, 0f),
                rate: 0f, size: 8f, speed: burst.Size.X * 2f, lifetime: burst.Life, loop: false);
            e.GameObject.AddComponent<SparkBurst>().count = burst.Sparks;
        }
        return effect;
    }
}
