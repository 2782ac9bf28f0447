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

    public static EffectObject Build(Burst burst)
    {
        var effect = EffectParts.Root(burst.Name, EffectType.non_move, burst.Life);
        var picture = EffectParts.Picture(effect.Transform, "Picture", burst.Sprite, burst.Size, EffectParts.PictureOrder, burst.Tint, burst.Additive);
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
