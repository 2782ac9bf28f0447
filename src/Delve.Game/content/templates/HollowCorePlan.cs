/*
 * Describes one boss as data: a tree of named parts, its animation clips, its base stats and its
 * skills, gathered in a single BossPlan. The pieces are tied together by strings: clips reach
 * parts by path, skills fetch parts by name and start clips by name. Renaming a part or a clip
 * therefore means changing its uses in Skills and Clips too.
 */
using System.Numerics;
using Delve.Engine;
using static Delve.Game.Content.BossRigs;
using static Delve.Game.Content.ClipCurves;
using static Delve.Game.MonsterMovement.SkillEffectType;
using Move = Delve.Game.BossObject.MoveType;

namespace Delve.Game.Content;

/// <summary>
/// The Hollow Core of the abyss: a glowing core caged in a broken shell, four shards circling it. It drifts
/// after the hero, draws the hero in before a blast, sends bolts from every shard, rains marks and pulses
/// around itself. The shards turn shots aside; only the core takes hits.
/// </summary>
internal static class HollowCorePlan
{
    public const string Name = "HollowCore";
    /// <summary>
    /// Orbit is the path from the rig root, while the part itself is named just "Orbit" with Body
    /// as its parent. Speed addresses a field of SpriteSet by text, so its spelling must stay as it
    /// is.
    /// </summary>
    private const string Body = "Body", Orbit = "Body/Orbit", Speed = "velopcity.x";
    /// <summary>
    /// Offsets add up through the parents: the core sits at 40 + 80 = 120 above the rig root, the
    /// same height the plan passes on as Hover + CoreY.
    /// </summary>
    private const float Hover = 40f, CoreY = 80f, ShardOrbit = 112f;

    /// <summary>
    /// Each part names its parent, and its position is relative to it. The shards sit a quarter
    /// turn apart around Orbit, so turning or scaling that one point moves all four. Ground hangs
    /// from the rig root instead of Body, so effects placed there don't bob with the hover.
    /// </summary>
    public static readonly BossPlan Plan = new(Name,
    [
        new(Body, RigName, "", Vector2.Zero, new(0f, Hover), 0, RigRole.Point),
        new("Glow", Body, "boss/core/glow", new(210f, 210f), new(0f, CoreY), 9, Additive: true, Tint: new Color(0.8f, 0.45f, 1f, 0.8f)),
        new("Core", Body, "boss/core/core", new(92f, 92f), new(0f, CoreY), 11, RigRole.Body, 44f),
        new("Shell", Body, "boss/core/shell", new(176f, 176f), new(0f, CoreY), 13),
        new("Orbit", Body, "", Vector2.Zero, new(0f, CoreY), 0, RigRole.Point),
        new("Shard1", "Orbit", "boss/core/shard", new(40f, 60f), new(ShardOrbit, 0f), 14, RigRole.Guard, 20f),
        new("Shard2", "Orbit", "boss/core/shard", new(40f, 60f), new(0f, ShardOrbit), 14, RigRole.Guard, 20f),
        new("Shard3", "Orbit", "boss/core/shard", new(40f, 60f), new(-ShardOrbit, 0f), 14, RigRole.Guard, 20f),
        new("Shard4", "Orbit", "boss/core/shard", new(40f, 60f), new(0f, -ShardOrbit), 14, RigRole.Guard, 20f),
        new("Ground", RigName, "", Vector2.Zero, new(0f, 6f), 0, RigRole.Point),
    ],
    Clips, Status, [], new Vector2(0f, Hover + CoreY), new Color(0.85f, 0.5f, 1f, 0.95f), 2f, Skills);

    private static BossObject.Status Status() => new()
    {
        moveType = Move.xyMove, directionType = BossObject.DirectionType.noDirection, knockBackRatio = new(20f, 20f),
        size = 80f, hp = 5000f, speed = 55f, minSearchCoolTime = 1.5f, maxSearchCoolTime = 3f, idleAnimationClip = "idle",
        bossName = "Hollow Core",
    };

    /// <summary>
    /// The first number of each skill equals the length of the clip it names (2.4, 1.4 or 1.2), so
    /// change the two together.
    /// </summary>
    private static List<BossObject.SkillData> Skills(BossSkillEffects.Kit kit, IReadOnlyDictionary<string, GameObject> p)
    {
        var storm = new List<MonsterMovement.SkillEffect>();
        // Delays run 0.1, 0.2, 0.3 and 0.4, so the shards fire in turn. With two copies 0.45
        // apart, the last bolt is due at 0.85, inside the 1.4 storm clip.
        for (int i = 1; i <= 4; i++) storm.Add(Effect(targetingMove, kit.Shots.Bolt, p["Shard" + i], delay: 0.1f * i, copies: 2, spacing: 0.45f));
        // Implode's blast is delayed 1.3 to fall where the implode clip's Speed curve leaves its
        // plateau of 200.
        return
        [
            Skill("Implode", "implode", 2.4f, 1.5f, 2.5f, 1, Move.noneMove,
                    Effect(parent, kit.Whirl, p["Ground"]), Effect(nonParent, kit.BigBlast, p["Ground"], delay: 1.3f))
                .Pull(70f, 620f).With(MonsterMovement.SkillData.CameraShakeKey, 2.2f),
            Skill("Shard Storm", "storm", 1.4f, 1f, 1.8f, 2, Move.xyMove, storm.ToArray()),
            Skill("Void Rain", "storm", 1.4f, 1.2f, 2f, 1, Move.noneMove,
                Effect(targetingNonMove, kit.Shots.Mortar, p["Ground"], accuracy: 160f, copies: 6, spacing: 0.18f)),
            Skill("Pulse", "pulse", 1.2f, 1f, 1.6f, 1, Move.noneMove, Effect(parent, kit.BigBlast, p["Ground"])),
        ];
    }

    /// <summary>
    /// Body heights are absolute, so idle and dead both start from Hover. Idle turns the orbit 180
    /// degrees per loop; with shards 90 degrees apart, the jump back to 0 lands them on the same
    /// four spots. Every clip drives Speed, so none depends on the value the previous one left. In
    /// dead, the glow's alpha starts at its tint's 0.8 to avoid a jump, the shadow's alpha travels
    /// in a PositionZ track, and the effect event fires at 1.2, just as the body reaches -30.
    /// </summary>
    private static AnimationClip[] Clips() =>
    [
        new AnimationClip("idle", 2f, WrapMode.Loop)
            .AddTrack(Body, AnimatedProperty.PositionY, Wave(2f, Hover, Hover + 12f))
            .AddTrack(Orbit, AnimatedProperty.RotationZ, Curve.Linear(0f, 0f, 2f, 180f))
            .AddScale("Body/Glow", Wave(2f, 1f, 1.12f))
            .AddFieldTrack("", nameof(SpriteSet), Speed, Curve.Constant(0f, 2f, 1f)),
        new AnimationClip("implode", 2.4f)
            .AddScale("Body/Core", WindUp(2.4f, 1f, 0.7f, 0.3f, 0.55f))
            .AddScale(Orbit, WindUp(2.4f, 1f, 0.6f, 0.3f, 0.55f))
            .AddTrack(Orbit, AnimatedProperty.RotationZ, Curve.Linear(0f, 0f, 2.4f, 900f))
            .AddFieldTrack("", nameof(SpriteSet), Speed, new Curve(new Keyframe(0f, 0f), new Keyframe(0.3f, 200f), new Keyframe(1.3f, 200f), new Keyframe(1.5f, 0f))),
        new AnimationClip("storm", 1.4f)
            .AddTrack(Orbit, AnimatedProperty.RotationZ, Curve.EaseInOut(0f, 0f, 1.4f, 270f))
            .AddScale("Body/Core", Pop(1.4f, 1f, 1.2f))
            .AddFieldTrack("", nameof(SpriteSet), Speed, Curve.Constant(0f, 1.4f, 0.4f)),
        new AnimationClip("pulse", 1.2f)
            .AddScale("Body/Glow", Strike(1.2f, 1f, 0.7f, 1.6f, 0.7f))
            .AddScale(Orbit, Strike(1.2f, 1f, 0.8f, 1.4f, 0.7f))
            .AddFieldTrack("", nameof(SpriteSet), Speed, Curve.Constant(0f, 1.2f, 0f)),
        new AnimationClip("dead", 1.5f)
            .AddTrack(Body, AnimatedProperty.PositionY, Curve.EaseInOut(0f, Hover, 1.2f, -30f))
            .AddTrack(Orbit, AnimatedProperty.ScaleX, Curve.EaseInOut(0f, 1f, 1.5f, 1.7f))
            .AddTrack(Orbit, AnimatedProperty.ScaleY, Curve.EaseInOut(0f, 1f, 1.5f, 0.5f))
            .AddTrack("Body/Glow", AnimatedProperty.ColorA, Curve.EaseInOut(0f, 0.8f, 1.2f, 0f))
            .AddTrack(ShadowKeyName, AnimatedProperty.PositionZ, Curve.EaseInOut(0f, ShadowAlpha, 1.5f, 0.12f))
            .AddFieldTrack("", nameof(SpriteSet), Speed, Curve.Constant(0f, 1.5f, 0f))
            .AddEvent(1.2f, nameof(SpriteSet.AddEffect), 0),
    ];
}
