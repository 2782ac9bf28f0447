/*
 * Builds one inactive template object holding the play scene's effects, drops, damage text and
 * stage reward, and clones it into the scene. Build creates the EffectManager and fills its lists,
 * taking the effects from Entries as an array indexed by EffectEntry. Spawn clones the template
 * found under Path and switches the copy on, so the template must be available under that path
 * first.
 */
using System.Numerics;
using Delve.Engine;
using static Delve.Game.Content.BurstEffects;
using static Delve.Game.Content.ShotEffects;

namespace Delve.Game.Content;

/// <summary>
/// The play scene's effect manager with its catalogue (by <see cref="EffectEntry"/>), its drop templates
/// (by <see cref="DropItem.ItemType"/>), its floating text templates (by <see cref="TextSlot"/>) and the stage reward. The
/// effect templates stay outside the scene; the manager clones them on request.
/// </summary>
public static class EffectCatalogue
{
    public const string Path = "Effects/EffectManager";

    private static readonly Color SparkCool = new(0.7f, 0.92f, 1f, 1f);
    private static readonly Color SparkWarm = new(1f, 0.8f, 0.45f, 1f);
    private static readonly Color Skill = new(0.85f, 0.6f, 1f, 0.9f);
    private static readonly Color Heal = new(0.6f, 1f, 0.65f, 0.85f);
    private static readonly Color Dust = new(0.85f, 0.82f, 0.9f, 0.8f);

    public static GameObject Build(World world)
    {
        var root = GameObject.CreateTemplate("EffectManager");
        root.SetActive(false);
        var manager = root.AddComponent<EffectManager>();
        // AddRange keeps the array's order, so lookups by EffectEntry rely on nothing being put
        // into objs ahead of these.
        manager.objs.AddRange(Entries());
        foreach (var drop in DropTemplates.All) manager.items.Add(DropTemplates.Build(drop));
        manager.textToast.Add(TextEffects.Build("DamageText", UiStyles.Damage.WithSize(56f)));
        // The reward is built under the root's transform and so belongs to the hierarchy that
        // Spawn clones; the effects are built without a parent.
        manager.baseRewardItems = StageRewardTemplate.Build(root.Transform).GameObject;
        return root;
    }

    /// <summary>Clones the manager into the running scene; it serves as the scene's effect manager.</summary>
    public static EffectManager Spawn()
    {
        var copy = Templates.Spawn(Path);
        // Build leaves the root inactive, so the copy has to be switched on here.
        copy.SetActive(true);
        return copy.GetComponent<EffectManager>()!;
    }

    private static EffectObject[] Entries()
    {
        // Filled by index, so the assignments may come in any order, but an EffectEntry value
        // below Count that gets no assignment stays null.
        var e = new EffectObject[EffectEntry.Count];
        // The two sparks come first because the shots take them as arguments. The same instances
        // also fill HitSpark and ArenaHitFlash, so a change to coolSpark alters that entry and the
        // main, sub and pet shots together.
        var coolSpark = BurstEffects.Build(new Burst("HitSpark", "fx/spark_ring", new Vector2(34f, 34f), 0.25f, 0.5f, 1.3f, SparkCool, Additive: false, Sparks: 6));
        var warmSpark = BurstEffects.Build(new Burst("WarmSpark", "fx/spark_ring", new Vector2(34f, 34f), 0.25f, 0.5f, 1.3f, SparkWarm, Additive: false, Sparks: 6));
        e[EffectEntry.HitSpark] = coolSpark;
        e[EffectEntry.ArenaSkillVisual] = BurstEffects.Build(new Burst("SkillVisual", "fx/spark_ring", new Vector2(120f, 120f), 0.6f, 0.3f, 1.2f, Skill, Sparks: 12));
        e[EffectEntry.ArenaSkillBurst] = BurstEffects.Build(new Burst("SkillBurst", "fx/puff", new Vector2(140f, 140f), 0.5f, 0.4f, 1.3f, Skill, Sparks: 16));
        e[EffectEntry.MainShot] = ShotEffects.Build(new Shot("MainShot", "fx/shot_main", new Vector2(14f, 26f), 10f, true, Cool), coolSpark);
        e[EffectEntry.ArenaProjectile] = ShotEffects.Build(new Shot("ArenaProjectile", "fx/shot_monster", new Vector2(22f, 22f), 11f, true, Warm), warmSpark);
        e[EffectEntry.MonsterShot] = ShotEffects.Build(new Shot("MonsterShot", "fx/shot_monster", new Vector2(22f, 22f), 11f, false, Warm, Life: 3f, KnockBack: false), warmSpark);
        e[EffectEntry.ArenaHitFlash] = warmSpark;
        e[EffectEntry.MonsterDeath] = BurstEffects.Build(new Burst("DeathPuff", "fx/puff", new Vector2(80f, 80f), 0.5f, 0.5f, 1.4f, Dust, Additive: false, Sparks: 10));
        e[EffectEntry.HealGlow] = BurstEffects.Build(new Burst("HealGlow", "fx/heal", new Vector2(90f, 110f), 0.8f, 0.8f, 1.15f, Heal, Sparks: 10));
        // Same picture, size and life as MonsterShot; the homing type and a targeting time of 0.8,
        // well inside the life of 3, set it apart.
        e[EffectEntry.MonsterHomingShot] = ShotEffects.Build(new Shot("MonsterHomingShot", "fx/shot_monster", new Vector2(22f, 22f), 11f, false, Warm,
            Life: 3f, Type: EffectType.TargetingToUnit, KnockBack: false, TargetingTime: 0.8f), warmSpark);
        e[EffectEntry.PetArrow] = ShotEffects.Build(new Shot("PetArrow", "fx/arrow", new Vector2(8f, 26f), 8f, true, Cool, Type: EffectType.Targeting), coolSpark);
        e[EffectEntry.SubShot] = ShotEffects.Build(new Shot("SubShot", "fx/shot_sub", new Vector2(10f, 20f), 8f, true, Cool), coolSpark);
        e[EffectEntry.DashTrail] = BurstEffects.Build(new Burst("DashTrail", "fx/trail", new Vector2(44f, 44f), 0.35f, 1f, 0.5f, new Color(0.7f, 0.9f, 1f, 0.7f)));
        return e;
    }
}
