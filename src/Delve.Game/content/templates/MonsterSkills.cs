using System.Numerics;
using Delve.Engine;
using static Delve.Game.MonsterMovement;

namespace Delve.Game.Content;

/// <summary>
/// The attacks of a chapter's monsters: the effect templates they launch (a bite, a ground slam, a bolt, a
/// homing bolt, a mortar mark that bursts only after its warning) and the skill records made from them,
/// one per body role. Every attack is warm and bright, the hero's are cool; every one hurts only after
/// the wind-up glow and, for the mortar, after its mark has grown.
/// </summary>
internal static class MonsterSkills
{
    /// <summary>Speed of a monster bolt: slow enough to side-step.</summary>
    public const float BoltSpeed = 320f;
    public const float HomingSpeed = 240f;
    /// <summary>Seconds a mortar mark warns before it bursts.</summary>
    public const float MortarWarning = 0.9f;

    private static readonly Color Warm = new(1f, 0.62f, 0.3f, 0.95f);
    private static readonly Color Danger = new(1f, 0.3f, 0.25f, 0.8f);

    /// <summary>The effect templates of one chapter, hidden under the configuration.</summary>
    public sealed class Set
    {
        public required EffectObject Bite, Slam, Bolt, Homing, Mortar;
    }

    public static Set Build(Transform under)
    {
        var holder = new GameObject("SkillEffects", under);
        holder.SetActive(false);
        var set = new Set
        {
            Bite = Burst(holder, "Bite", "fx/spark_ring", 56f, 0.22f, 32f),
            Slam = Burst(holder, "Slam", "fx/puff", 170f, 0.35f, 85f),
            Bolt = Shot(holder, "Bolt", EffectType.move, BoltSpeed, 0f),
            Homing = Shot(holder, "HomingBolt", EffectType.TargetingToUnit, HomingSpeed, 0.7f),
            Mortar = Mortar(holder),
        };
        return set;
    }

    private static EffectObject Burst(GameObject holder, string name, string sprite, float size, float life, float hitRadius)
    {
        var effect = BurstEffects.Build(new BurstEffects.Burst(name, sprite, new Vector2(size, size), life, 0.6f, 1.3f, Warm, Additive: false, Sparks: 6));
        EffectParts.Hit(effect, hitRadius, heroSide: false);
        effect.Transform.SetParent(holder.Transform, false);
        return effect;
    }

    private static EffectObject Shot(GameObject holder, string name, EffectType type, float speed, float steering)
    {
        var effect = ShotEffects.Build(new ShotEffects.Shot(name, "fx/shot_monster", new Vector2(24f, 24f), 11f, false, ShotEffects.Warm,
            Life: 3f, Type: type, KnockBack: false, TargetingTime: steering), null);
        effect.GameObject.AddComponent<SkillShot>(s =>
        {
            s.effect = effect;
            s.speed = speed;
        });
        effect.Transform.SetParent(holder.Transform, false);
        return effect;
    }

    private static EffectObject Mortar(GameObject holder)
    {
        var effect = EffectParts.Root("Mortar", EffectType.non_move, MortarWarning + 0.5f);
        var mark = EffectParts.Picture(effect.Transform, "Mark", "fx/spark_ring", new Vector2(100f, 50f), EffectParts.GlowOrder - 25, Danger);
        var blast = EffectParts.Picture(effect.Transform, "Blast", "fx/puff", new Vector2(110f, 90f), EffectParts.PictureOrder, Warm);
        EffectParts.Fade(blast, 0.4f, 0.6f, 1.3f);
        var hit = EffectParts.Hit(effect, 48f, heroSide: false);
        effect.GameObject.AddComponent<SkillWarning>(w =>
        {
            w.mark = mark;
            w.hit = hit.GameObject;
            w.blast = blast.GameObject;
            w.warnTime = MortarWarning;
        });
        effect.Transform.SetParent(holder.Transform, false);
        return effect;
    }

    /// <summary>The ordinary attack of a body role, launched from its tip (or its feet).</summary>
    public static SkillData For(MonsterRole role, Set set, GameObject tip, GameObject feet, int chapter)
    {
        // Later chapters fire more often per attack: a second and third bolt follow the first.
        var volley = chapter >= 4 ? new List<float> { 0.18f } : new List<float>();
        if (chapter >= 6) volley.Add(0.36f);
        return role switch
        {
            MonsterRole.Flier => Skill("Homing bolt", Effect(SkillEffectType.targetingMove, set.Homing, tip)),
            MonsterRole.Heavy => Skill("Ground slam", Effect(SkillEffectType.nonParent, set.Slam, feet), shake: true),
            MonsterRole.Ranged => chapter >= 3
                ? Skill("Bolt and mortar", Effect(SkillEffectType.targetingMove, set.Bolt, tip, copies: volley),
                    Effect(SkillEffectType.targetingNonMove, set.Mortar, tip, accuracy: 60f, delay: 0.1f))
                : Skill("Bolt", Effect(SkillEffectType.targetingMove, set.Bolt, tip, copies: volley)),
            _ => Skill("Bite", Effect(SkillEffectType.parent, set.Bite, tip)),
        };
    }

    /// <summary>A boss's attack: a volley of bolts.</summary>
    public static SkillData BossVolley(Set set, GameObject tip, bool last) =>
        Skill("Volley", Effect(SkillEffectType.targetingMove, set.Bolt, tip,
            copies: last ? new List<float> { 0.15f, 0.3f, 0.45f, 0.6f } : new List<float> { 0.2f, 0.4f }));

    /// <summary>The extra skills of a boss below half its hit points: a mortar barrage, and a slam with homing bolts.</summary>
    public static List<SkillData> BossRage(Set set, GameObject tip, GameObject feet, bool last)
    {
        var barrage = new List<float> { 0.25f, 0.5f, 0.75f };
        if (last) barrage.AddRange([1f, 1.25f]);
        return
        [
            Skill("Barrage", Effect(SkillEffectType.targetingNonMove, set.Mortar, tip, accuracy: 140f, copies: barrage), shake: true),
            Skill("Quake", Effect(SkillEffectType.nonParent, set.Slam, feet),
                Effect(SkillEffectType.targetingMove, set.Homing, tip, delay: 0.2f, copies: [0.5f]), shake: true),
        ];
    }

    private static SkillEffect Effect(SkillEffectType type, EffectObject effect, GameObject tip, float accuracy = 0f, float delay = 0f,
        List<float>? copies = null) => new()
    {
        type = type,
        effect = effect,
        tip = tip,
        delay = delay,
        accuracyRate = accuracy,
        copyEffectDelay = copies ?? new List<float>(),
    };

    private static SkillData Skill(string name, SkillEffect first, SkillEffect? second = null, bool shake = false)
    {
        var skill = new SkillData { skillName = name };
        skill.skillEffect.Add(first);
        if (second is not null) skill.skillEffect.Add(second);
        // The shake starts with the skill (the value is its delay).
        if (shake) skill.extraValue.Add(new ExtraValue(SkillData.CameraShakeKey, 0f));
        return skill;
    }

    private static SkillData Skill(string name, SkillEffect first, bool shake) => Skill(name, first, null, shake);
}
