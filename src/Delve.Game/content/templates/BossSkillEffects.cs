using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The skill objects of the rigged bosses, from one builder: a blast ring whose warning mark grows on the
/// ground and whose hit collider opens only in the short window when it lands, leaving a puff of dust
/// behind; and a whirlpool that turns and throbs under a boss while it pulls. The bolts, homing bolts
/// and mortar marks come from the monsters' own attacks.
/// </summary>
internal static class BossSkillEffects
{
    /// <summary>How long a landed blast hurts.</summary>
    public const float BlastWindow = 0.25f;

    private static readonly Color Danger = new(1f, 0.3f, 0.25f, 0.85f);

    /// <summary>A blast: its radius, how long it warns, and the colour of its burst.</summary>
    public readonly record struct Blast(string Name, float Radius, float Warning, Color Tint);

    public sealed class Kit
    {
        public required MonsterSkills.Set Shots;
        public required EffectObject BigBlast, QuickBlast, Whirl, Dust;
    }

    public static Kit Build(Transform under, Color tint)
    {
        var shots = MonsterSkills.Build(under);
        var holder = new GameObject("BossSkillEffects", under);
        holder.SetActive(false);
        var puff = BurstEffects.Build(new BurstEffects.Burst("BlastDust", "fx/puff", new Vector2(120f, 80f), 0.5f, 0.8f, 1.5f,
            tint.WithAlpha(0.7f), Additive: false, Sparks: 8));
        puff.Transform.SetParent(holder.Transform, false);
        return new Kit
        {
            Shots = shots,
            BigBlast = Ring(holder, new Blast("BigBlast", 150f, 0.9f, tint), puff),
            QuickBlast = Ring(holder, new Blast("QuickBlast", 70f, 0.35f, tint), puff),
            Whirl = Whirl(holder, 170f, tint),
            Dust = puff,
        };
    }

    /// <summary>The ground mark grows in, the blast lands at the end of the warning and only then hurts.</summary>
    public static EffectObject Ring(GameObject holder, Blast blast, EffectObject? dust)
    {
        float r = blast.Radius, warn = blast.Warning;
        var effect = EffectParts.Root(blast.Name, EffectType.non_move, warn + 0.6f);
        var mark = EffectParts.Picture(effect.Transform, "Mark", "fx/spark_ring", new Vector2(r * 2f, r), EffectParts.GlowOrder - 25, Danger);
        var burst = EffectParts.Picture(effect.Transform, "Burst", "fx/puff", new Vector2(r * 2.2f, r * 1.5f), EffectParts.PictureOrder, blast.Tint);
        var hit = EffectParts.Hit(effect, r * 0.9f, heroSide: false);
        var area = hit.GetComponent<Collider2D>()!;
        // Closed until the blast lands: a clone's first physics step comes before its first frame.
        area.Enabled = false;

        var skill = effect.GameObject.AddComponent<SkillObject>();
        skill.tweens.Add(new SkillObject.Tween
        {
            type = SkillObject.TweenType.scale, duration = warn, curve = Curve.EaseInOut(0f, 0f, 1f, 1f),
            from = new Vector3(0.25f, 0.25f, 1f), to = Vector3.One, tweenObject = { mark.GameObject },
        });
        skill.tweens.Add(new SkillObject.Tween
        {
            type = SkillObject.TweenType.alpha, style = SkillObject.Style.PingPong, duration = warn / 3f,
            curve = Curve.Linear(0f, 0.45f, 1f, 1f), tweenUSprite = { mark },
        });
        skill.tweens.Add(new SkillObject.Tween
        {
            type = SkillObject.TweenType.alpha, delay = warn, duration = 0.5f, curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.1f, 1f), new Keyframe(1f, 0f)),
            tweenUSprite = { burst },
        });
        skill.tweens.Add(new SkillObject.Tween
        {
            type = SkillObject.TweenType.scale, delay = warn, duration = 0.5f, curve = Curve.EaseInOut(0f, 0f, 1f, 1f),
            from = new Vector3(0.6f, 0.6f, 1f), to = new Vector3(1.25f, 1.25f, 1f), minTo = 0.9f, maxTo = 1.1f, tweenObject = { burst.GameObject },
        });
        skill.colliders.Add(new SkillObject.SkillCollider
        {
            colliders = { area },
            timeChecks = { new SkillObject.TimeCheck(warn, warn + BlastWindow, true), new SkillObject.TimeCheck(warn + BlastWindow, float.MaxValue, false) },
        });
        if (dust is not null) skill.afterEffect.Add(dust);
        skill.afterEffectParent = effect.GameObject;
        skill.randomRotate = 0f;
        effect.Transform.SetParent(holder.Transform, false);
        return effect;
    }

    /// <summary>A whirlpool that spins and throbs while a boss pulls; it does not hurt by itself.</summary>
    public static EffectObject Whirl(GameObject holder, float radius, Color tint)
    {
        var effect = EffectParts.Root("Whirl", EffectType.non_move, 2f);
        var outer = EffectParts.Picture(effect.Transform, "Outer", "fx/spark_ring", new Vector2(radius * 2f, radius), EffectParts.GlowOrder - 26, tint.WithAlpha(0.8f), additive: true);
        var inner = EffectParts.Picture(effect.Transform, "Inner", "fx/spark_ring", new Vector2(radius, radius * 0.5f), EffectParts.GlowOrder - 25, tint, additive: true);
        var skill = effect.GameObject.AddComponent<SkillObject>();
        skill.randomRotate = 180f;
        skill.tweens.Add(new SkillObject.Tween
        {
            type = SkillObject.TweenType.scale, style = SkillObject.Style.Loop, duration = 0.6f,
            from = new Vector3(1.3f, 1.3f, 1f), to = new Vector3(0.3f, 0.3f, 1f), tweenObject = { inner.GameObject },
        });
        skill.tweens.Add(new SkillObject.Tween
        {
            type = SkillObject.TweenType.alpha, style = SkillObject.Style.PingPong, duration = 0.3f,
            curve = Curve.Linear(0f, 0.4f, 1f, 1f), tweenUSprite = { outer, inner },
        });
        skill.tweens.Add(new SkillObject.Tween
        {
            type = SkillObject.TweenType.scale, duration = 0.3f, curve = Curve.EaseInOut(0f, 0f, 1f, 1f),
            from = new Vector3(0.2f, 0.2f, 1f), to = Vector3.One, tweenObject = { outer.GameObject },
        });
        effect.Transform.SetParent(holder.Transform, false);
        return effect;
    }
}
