/*
 * Builds the recipes once, when the list is first needed, by calling the sound classes for their
 * layers. Each recipe's slot number also decides its file name through EffectRecipe.File, so slot
 * 6 becomes sfx_06.wav.
 */
namespace Delve.SoundGen.Effects;

/// <summary>Every effect slot of the sound manager, in slot order.</summary>
public static class EffectCatalog
{
    /// <summary>
    /// Slot numbers are written by hand and match the list positions, 0 to 14, so keep both in step
    /// when adding or moving an entry. The spread runs each lazy layer sequence once and stores the
    /// result, so EffectBuilder can go over the layers repeatedly without rebuilding them.
    /// </summary>
    public static IReadOnlyList<EffectRecipe> All { get; } =
    [
        new(0, "ui_tap", "lobby bottom-bar button", [.. InterfaceSounds.Tap()]),
        new(1, "swipe_bump", "lobby carousel changes chapter; the hero takes damage", [.. InterfaceSounds.SwipeBump()]),
        new(2, "star_up_charge", "inventory star-up button (the result follows 1.75 s later)", [.. InterfaceSounds.StarUpCharge()]),
        new(3, "reward_fanfare", "star-up result; shop box opened", [.. InterfaceSounds.RewardFanfare()]),
        new(4, "shop_button", "shop buttons", [.. InterfaceSounds.ShopButton()]),
        new(5, "hero_shot", "the hero's attack shot", [.. CombatSounds.HeroShot()]),
        new(6, "explosion", "effects: blasts and explosions", [.. CombatSounds.Blast(1.0, seed: 6)]),
        new(7, "skill_cast", "effects: skill casts", [.. CombatSounds.SkillCast()]),
        new(8, "pickup_chime", "effects: gold and heart pick-ups", [.. WorldSounds.PickupChime()]),
        new(9, "hero_death", "the hero dies", [.. CombatSounds.HeroDeath()]),
        new(10, "warning", "effects: warnings before an attack or hazard", [.. WorldSounds.Warning()]),
        new(11, "reward_open", "the stage reward choice opens", [.. InterfaceSounds.RewardOpen()]),
        new(12, "monster_death", "a monster dies", [.. CombatSounds.MonsterDeath()]),
        new(13, "boss_death", "a boss dies", [.. CombatSounds.BossDeath()]),
        new(14, "monster_hit", "a monster is hit", [.. CombatSounds.Thump()]),
    ];
}
