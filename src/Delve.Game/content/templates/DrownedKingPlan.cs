/*
 * Describes a rigged boss as data, from its parts and stats to its skills and the clips that move
 * it. Plan gathers these, with Clips, Status and Skills passed as methods; Skills receives the
 * shared effect kit and the built parts by name. A skill picks its clip by name and hangs its
 * effects on point parts such as CrownTip or SlamPoint. The timing of an effect and the pose in
 * its clip are set separately, in Skills and in Clips, so a change to one usually calls for a
 * change to the other.
 */
using System.Numerics;
using Delve.Engine;
using static Delve.Game.Content.BossRigs;
using static Delve.Game.Content.ClipCurves;
using static Delve.Game.MonsterMovement.SkillEffectType;
using Move = Delve.Game.BossObject.MoveType;

namespace Delve.Game.Content;

/// <summary>
/// The Drowned King of the sunken ruins: a robed king with a golden crown and a trident. He strides after
/// the hero, slams the trident down, pulls the hero into a whirlpool, fires bolts from his crown and
/// rains mortar marks. The crown and the trident turn shots aside. He guards the sixth chapter's last map.
/// </summary>
internal static class DrownedKingPlan
{
    /// <summary>
    /// Must equal the boss's name in the balance table, since BuildRiggedBoss finds the hit points
    /// by it; without a match the value in Status stays.
    /// </summary>
    public const string Name = "DrownedKing";
    /// <summary>
    /// Body is a direct child of the rig root, so the same word works as part name and as clip
    /// path; deeper parts need the full path, such as "Body/Head/Crown". Speed is the field name
    /// the clips write on SpriteSet.
    /// </summary>
    private const string Body = "Body", Speed = "velopcity.x";

    /// <summary>
    /// The trident is a child of HandR, so clips swing it by turning the hand alone, and its order
    /// 9 draws it behind the robe (10). CrownTip follows the crown and head as they move, whereas
    /// SlamPoint and Whirlpool hang from the rig root and ignore the body's bobbing and leaning.
    /// The hands are given no role or radius, unlike the robe, head, crown and trident.
    /// </summary>
    public static readonly BossPlan Plan = new(Name,
    [
        new(Body, RigName, "", Vector2.Zero, Vector2.Zero, 0, RigRole.Point),
        new("Robe", Body, "boss/king/robe", new(170f, 140f), Vector2.Zero, 10, RigRole.Body, 62f, new(0f, 70f)),
        new("Head", Body, "boss/king/head", new(96f, 96f), new(0f, 124f), 12, RigRole.Body, 40f, new(0f, 46f)),
        new("Crown", "Head", "boss/king/crown", new(84f, 56f), new(0f, 76f), 13, RigRole.Guard, 30f, new(0f, 24f)),
        new("CrownTip", "Crown", "", Vector2.Zero, new(0f, 44f), 0, RigRole.Point),
        new("HandL", Body, "boss/king/hand", new(46f, 46f), new(-92f, 82f), 14, FlipX: true),
        new("HandR", Body, "boss/king/hand", new(46f, 46f), new(92f, 82f), 14),
        new("Trident", "HandR", "boss/king/trident", new(56f, 200f), new(0f, -40f), 9, RigRole.Guard, 26f, new(0f, 172f)),
        new("SlamPoint", RigName, "", Vector2.Zero, new(150f, 10f), 0, RigRole.Point),
        new("Whirlpool", RigName, "", Vector2.Zero, new(0f, 10f), 0, RigRole.Point),
    ],
    Clips, Status, [("Head", 44f)], new Vector2(0f, 60f), new Color(0.55f, 0.95f, 1f, 0.95f), 1.2f, Skills);

    /// <summary>
    /// The hp is a fallback, replaced by the balance row's value when there is one. The idle clip
    /// name has to exist in Clips.
    /// </summary>
    private static BossObject.Status Status() => new()
    {
        moveType = Move.xyMove, directionType = BossObject.DirectionType.leftRightDirection, knockBackRatio = new(40f, 25f),
        size = 95f, hp = 28000f, speed = 45f, minSearchCoolTime = 1.2f, maxSearchCoolTime = 2.4f, idleAnimationClip = "idle",
        bossName = "Drowned King",
    };

    /// <summary>
    /// Blast timing follows from BigBlast's 0.9 s warning. Started with the slam clip, it lands
    /// just after the strike pose at 0.6 × 1.4 = 0.84 s. In the pull, the 1 s delay puts the
    /// landing at 1.9 s, and its 0.25 s window closes at 2.15 s, before the 2.2 s clip ends; the
    /// whirlpool itself deals no damage. Five bolts 0.16 s apart span 0.64 s, and four mortar marks
    /// 0.3 s apart span 0.9 s.
    /// </summary>
    private static List<BossObject.SkillData> Skills(BossSkillEffects.Kit kit, IReadOnlyDictionary<string, GameObject> p) =>
    [
        Skill("Trident Slam", "slam", 1.4f, 1f, 2f, 2, Move.noneMove, Effect(nonParent, kit.BigBlast, p["SlamPoint"]))
            .With(MonsterMovement.SkillData.CameraShakeKey, 0.9f),
        Skill("Tidal Pull", "pull", 2.2f, 1.5f, 2.5f, 1, Move.noneMove,
                Effect(parent, kit.Whirl, p["Whirlpool"]), Effect(nonParent, kit.BigBlast, p["Whirlpool"], delay: 1f))
            .Pull(90f, 560f).With(BossObject.SkillData.SizeShiftKey, 110f),
        Skill("Crown Bolts", "cast", 1.3f, 0.8f, 1.6f, 2, Move.xyMove, Effect(targetingMove, kit.Shots.Bolt, p["CrownTip"], copies: 5, spacing: 0.16f)),
        Skill("Rain of Tears", "rain", 1.6f, 1f, 2f, 1, Move.noneMove,
                Effect(targetingNonMove, kit.Shots.Mortar, p["CrownTip"], accuracy: 140f, copies: 4, spacing: 0.3f))
            .With(MonsterMovement.SkillData.CameraShakeKey, 0.4f),
    ];

    /// <summary>
    /// Tracks hold absolute local values, so the rest figures repeat Plan's offsets: hands at x ±92
    /// and y 82, crown at y 76. Moving a part there without changing them makes it jump when a clip
    /// starts. The idle curves end where they begin, which keeps the loop seamless. In "pull" the
    /// speed holds 180 until 1.9 s, the moment the blast lands. In "dead" the crown hops to 110,
    /// then drops to -110 by 1 s, when the event fires, while the body sinks until 1.2 s.
    /// </summary>
    private static AnimationClip[] Clips() =>
    [
        new AnimationClip("idle", 1.6f, WrapMode.Loop)
            .AddTrack(Body, AnimatedProperty.PositionY, Wave(1.6f, 0f, 5f))
            .AddTrack("Body/HandL", AnimatedProperty.PositionY, Wave(1.6f, 82f, 90f))
            .AddTrack("Body/HandR", AnimatedProperty.PositionY, Wave(1.6f, 82f, 88f))
            .AddTrack("Body/Head/Crown", AnimatedProperty.RotationZ, Wave(1.6f, -3f, 3f))
            .AddFieldTrack("", nameof(SpriteSet), Speed, Curve.Constant(0f, 1.6f, 1f)),
        new AnimationClip("slam", 1.4f)
            .AddTrack("Body/HandR", AnimatedProperty.RotationZ, Strike(1.4f, 0f, 55f, -60f, 0.6f))
            .AddTrack("Body/HandR", AnimatedProperty.PositionY, Strike(1.4f, 82f, 120f, 60f, 0.6f))
            .AddTrack(Body, AnimatedProperty.ScaleY, WindUp(1.4f, 1f, 0.92f, 0.55f, 0.7f))
            .AddFieldTrack("", nameof(SpriteSet), Speed, Curve.Constant(0f, 1.4f, 0f)),
        new AnimationClip("pull", 2.2f)
            .AddTrack("Body/HandL", AnimatedProperty.PositionX, WindUp(2.2f, -92f, -60f, 0.2f, 0.85f))
            .AddTrack("Body/HandR", AnimatedProperty.PositionX, WindUp(2.2f, 92f, 60f, 0.2f, 0.85f))
            .AddTrack("Body/HandL", AnimatedProperty.PositionY, WindUp(2.2f, 82f, 130f, 0.2f, 0.85f))
            .AddTrack("Body/HandR", AnimatedProperty.PositionY, WindUp(2.2f, 82f, 130f, 0.2f, 0.85f))
            .AddTrack(Body, AnimatedProperty.RotationZ, Wave(2.2f, 0f, 4f))
            .AddFieldTrack("", nameof(SpriteSet), Speed, new Curve(new Keyframe(0f, 0f), new Keyframe(0.3f, 180f), new Keyframe(1.9f, 180f), new Keyframe(2.2f, 0f))),
        new AnimationClip("cast", 1.3f)
            .AddScale("Body/Head/Crown", Pop(1.3f, 1f, 1.25f))
            .AddTrack("Body/Head", AnimatedProperty.RotationZ, WindUp(1.3f, 0f, 8f))
            .AddFieldTrack("", nameof(SpriteSet), Speed, Curve.Constant(0f, 1.3f, 0.6f)),
        new AnimationClip("rain", 1.6f)
            .AddTrack("Body/HandL", AnimatedProperty.PositionY, WindUp(1.6f, 82f, 150f))
            .AddTrack("Body/HandR", AnimatedProperty.PositionY, WindUp(1.6f, 82f, 150f))
            .AddTrack(Body, AnimatedProperty.ScaleY, WindUp(1.6f, 1f, 1.06f))
            .AddFieldTrack("", nameof(SpriteSet), Speed, Curve.Constant(0f, 1.6f, 0f)),
        new AnimationClip("dead", 1.2f)
            .AddTrack(Body, AnimatedProperty.RotationZ, Curve.EaseInOut(0f, 0f, 1.2f, -14f))
            .AddTrack(Body, AnimatedProperty.PositionY, Curve.EaseInOut(0f, 0f, 1.2f, -22f))
            .AddTrack("Body/Head/Crown", AnimatedProperty.PositionX, Curve.EaseInOut(0f, 0f, 1f, 70f))
            .AddTrack("Body/Head/Crown", AnimatedProperty.PositionY, new Curve(new Keyframe(0f, 76f), new Keyframe(0.35f, 110f), new Keyframe(1f, -110f)))
            .AddTrack("Body/Head/Crown", AnimatedProperty.RotationZ, Curve.EaseInOut(0f, 0f, 1f, -100f))
            .AddTrack(ShadowKeyName, AnimatedProperty.PositionZ, Curve.EaseInOut(0f, ShadowAlpha, 1.2f, 0.15f))
            .AddFieldTrack("", nameof(SpriteSet), Speed, Curve.Constant(0f, 1.2f, 0f))
            .AddEvent(1f, nameof(SpriteSet.AddEffect), 0),
    ];
}
