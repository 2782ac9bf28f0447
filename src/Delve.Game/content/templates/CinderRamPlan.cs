/*
 * Describes one rigged boss as data: a parts list, starting stats, skills and the clips that pose
 * the parts. Plan ties them together and takes Clips, Status and Skills as methods, so Skills can
 * be given the effect kit and the part objects as arguments. The pieces meet through strings:
 * skills name clips and parts, and clips reach a part by its chain of parent names. Renaming or
 * re-parenting a part means changing the clips and skills that use it.
 */
using System.Numerics;
using Delve.Engine;
using static Delve.Game.Content.BossRigs;
using static Delve.Game.Content.ClipCurves;
using static Delve.Game.MonsterMovement.SkillEffectType;
using Move = Delve.Game.BossObject.MoveType;

namespace Delve.Game.Content;

/// <summary>
/// The Cinder Ram of the magma caverns: a heavy beast with two great curled horns. It paces to and fro,
/// lowers its head and charges leaving blasts in its wake, smashes the ground with its horns and spits
/// homing embers. The horns turn shots aside.
/// </summary>
internal static class CinderRamPlan
{
    /// <summary>
    /// BuildRiggedBoss looks up the balance row by the plan's name, so this must match the table's
    /// spelling.
    /// </summary>
    public const string Name = "CinderRam";
    /// <summary>
    /// Body serves both as a part name and as a clip path because it hangs directly under the rig
    /// root; Head is a path only, and the plan's rows use the short "Head". Speed must match the
    /// field's spelling on SpriteSet.
    /// </summary>
    private const string Body = "Body", Head = "Body/Torso/Head", Speed = "velopcity.x";

    /// <summary>
    /// Draw orders put the head (12) between the back horn (11) and the front horn (13). Feet hangs
    /// from the rig root, so the charge's body tilt leaves it in place, while Mouth swings with the
    /// head.
    /// </summary>
    public static readonly BossPlan Plan = new(Name,
    [
        new(Body, RigName, "", Vector2.Zero, Vector2.Zero, 0, RigRole.Point),
        new("Legs", Body, "boss/ram/legs", new(150f, 56f), Vector2.Zero, 9),
        new("Torso", Body, "boss/ram/body", new(180f, 120f), new(0f, 30f), 10, RigRole.Body, 58f, new(0f, 60f)),
        new("Head", "Torso", "boss/ram/head", new(92f, 92f), new(72f, 66f), 12, RigRole.Body, 36f, new(10f, 40f)),
        new("HornBack", "Head", "boss/ram/horn", new(70f, 70f), new(-16f, 62f), 11, RigRole.Guard, 22f, new(0f, 30f), Tint: new Color(0.8f, 0.76f, 0.72f, 1f)),
        new("HornFront", "Head", "boss/ram/horn", new(78f, 78f), new(6f, 58f), 13, RigRole.Guard, 26f, new(0f, 34f)),
        new("Mouth", "Head", "", Vector2.Zero, new(44f, 24f), 0, RigRole.Point),
        new("Feet", RigName, "", Vector2.Zero, new(70f, 6f), 0, RigRole.Point),
    ],
    Clips, Status, [("Head", 40f)], new Vector2(0f, 55f), new Color(1f, 0.55f, 0.2f, 0.95f), 1.6f, Skills);

    /// <summary>
    /// The hp here lasts only when the balance table has no row for this boss; otherwise
    /// BuildRiggedBoss overwrites it. The idle clip's name must match one in Clips.
    /// </summary>
    private static BossObject.Status Status() => new()
    {
        moveType = Move.xMove, directionType = BossObject.DirectionType.leftRightDirection, knockBackRatio = new(30f, 20f),
        size = 85f, hp = 5000f, speed = 70f, minSearchCoolTime = 0.8f, maxSearchCoolTime = 1.6f, idleAnimationClip = "idle",
        bossName = "Cinder Ram",
    };

    /// <summary>
    /// The number after each clip name equals that clip's length; change both together. The
    /// charge's four blasts start at 0.4, 0.6, 0.8 and 1.0 s, within the clip's run.
    /// </summary>
    private static List<BossObject.SkillData> Skills(BossSkillEffects.Kit kit, IReadOnlyDictionary<string, GameObject> p) =>
    [
        Skill("Charge", "charge", 1.3f, 1f, 1.8f, 2, Move.xyMove, Effect(nonParent, kit.QuickBlast, p["Feet"], delay: 0.4f, copies: 4, spacing: 0.2f)),
        Skill("Horn Quake", "quake", 1.3f, 1.2f, 2f, 2, Move.noneMove, Effect(nonParent, kit.BigBlast, p["Mouth"]))
            .With(MonsterMovement.SkillData.CameraShakeKey, 0.75f),
        Skill("Ember Spit", "spit", 1f, 0.8f, 1.4f, 1, Move.noneMove, Effect(targetingMove, kit.Shots.Homing, p["Mouth"], delay: 0.3f, copies: 3, spacing: 0.22f)),
    ];

    /// <summary>
    /// Position keys are absolute, so the idle torso rests at 30, its offset in Plan. The quake's
    /// strike lands at 0.6 of 1.3 s, which is 0.78 s, the time of its event. Skill clips bring the
    /// parts back to rest; "dead" ends in its fallen pose.
    /// </summary>
    private static AnimationClip[] Clips() =>
    [
        new AnimationClip("idle", 1f, WrapMode.Loop)
            .AddTrack("Body/Torso", AnimatedProperty.PositionY, Wave(1f, 30f, 34f))
            .AddTrack(Head, AnimatedProperty.RotationZ, Wave(1f, -3f, 4f))
            .AddTrack("Body/Legs", AnimatedProperty.ScaleY, Steps(1f, 1f, 0.94f))
            .AddFieldTrack("", nameof(SpriteSet), Speed, Curve.Constant(0f, 1f, 1f)),
        new AnimationClip("charge", 1.3f)
            .AddTrack(Head, AnimatedProperty.RotationZ, WindUp(1.3f, 0f, -22f, 0.25f, 0.85f))
            .AddTrack(Body, AnimatedProperty.RotationZ, WindUp(1.3f, 0f, -6f, 0.3f, 0.85f))
            .AddTrack("Body/Legs", AnimatedProperty.ScaleY, Steps(0.65f, 1f, 0.86f))
            .AddFieldTrack("", nameof(SpriteSet), Speed,
                new Curve(new Keyframe(0f, 0f), new Keyframe(0.3f, 0f), new Keyframe(0.45f, 5.5f), new Keyframe(1.1f, 5.5f), new Keyframe(1.3f, 0f))),
        new AnimationClip("quake", 1.3f)
            .AddTrack(Head, AnimatedProperty.RotationZ, Strike(1.3f, 0f, 28f, -34f, 0.6f))
            .AddTrack("Body/Torso", AnimatedProperty.ScaleY, Strike(1.3f, 1f, 1.08f, 0.9f, 0.6f))
            .AddFieldTrack("", nameof(SpriteSet), Speed, Curve.Constant(0f, 1.3f, 0f))
            .AddEvent(0.78f, nameof(SpriteSet.AddEffect), 0),
        new AnimationClip("spit", 1f)
            .AddTrack(Head, AnimatedProperty.RotationZ, Pop(1f, 0f, 14f))
            .AddTrack(Head, AnimatedProperty.ScaleX, Pop(1f, 1f, 1.12f))
            .AddFieldTrack("", nameof(SpriteSet), Speed, Curve.Constant(0f, 1f, 0f)),
        new AnimationClip("dead", 1.3f)
            .AddTrack(Body, AnimatedProperty.RotationZ, Curve.EaseInOut(0f, 0f, 1.3f, 16f))
            .AddTrack(Body, AnimatedProperty.PositionY, Curve.EaseInOut(0f, 0f, 1.3f, -18f))
            .AddTrack(Head, AnimatedProperty.RotationZ, Curve.EaseInOut(0f, 0f, 1.1f, -40f))
            .AddTrack("Body/Legs", AnimatedProperty.ScaleY, Curve.EaseInOut(0f, 1f, 1.3f, 0.6f))
            .AddTrack(ShadowKeyName, AnimatedProperty.PositionZ, Curve.EaseInOut(0f, ShadowAlpha, 1.3f, 0.15f))
            .AddFieldTrack("", nameof(SpriteSet), Speed, Curve.Constant(0f, 1.3f, 0f))
            .AddEvent(1.1f, nameof(SpriteSet.AddEffect), 0),
    ];
}
