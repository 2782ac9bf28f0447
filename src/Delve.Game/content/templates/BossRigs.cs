using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>What a part of a boss rig does in a fight besides being drawn.</summary>
internal enum RigRole
{
    Plain,
    /// <summary>Takes hits (a hit point).</summary>
    Body,
    /// <summary>Turns hits aside and flashes green.</summary>
    Guard,
    /// <summary>No picture: a launch point for the skills.</summary>
    Point,
}

/// <summary>One part of a rig: its picture and size in world units, its parent part, place, drawing order and role.</summary>
internal sealed record RigPart(string Name, string Parent, string Sprite, Vector2 Size, Vector2 At, int Order,
    RigRole Role = RigRole.Plain, float Radius = 0f, Vector2 HitAt = default, bool FlipX = false, bool Additive = false, Color? Tint = null);

/// <summary>
/// One rigged boss as authored: its parts, clips, numbers, the further body circles (by part), the tint of
/// its blasts, the pause before its first skill and its skills, made from the parts and the effect kit.
/// </summary>
internal sealed record BossPlan(string Name, RigPart[] Parts, Func<AnimationClip[]> Clips, Func<BossObject.Status> Status,
    (string Part, float Size)[] ExtraCircles, Vector2 BodyAt, Color BlastTint, float FirstCoolTime,
    Func<BossSkillEffects.Kit, IReadOnlyDictionary<string, GameObject>, List<BossObject.SkillData>> Skills);

/// <summary>
/// The one builder of rigged bosses. Every boss has the same tree: a shadow holder that lays the rig's
/// blackened copy flat on the ground, the rig (sprite set and animation player) with its parts and hit
/// areas, the body centre and the depth point. A stage boss sleeps under a waking root until the hero
/// comes; a tool boss fights as soon as it is placed.
/// </summary>
internal static class BossRigs
{
    public const string RigName = "Rig";
    public const string ShadowKeyName = "ShadowKey";
    /// <summary>The shadow lies flat in front of the feet: mirrored downwards and squashed.</summary>
    public static readonly Vector3 ShadowScale = new(1f, -0.32f, 1f);
    public const float ShadowAlpha = 0.38f;

    public static readonly BossPlan[] All = [DrownedKingPlan.Plan, CinderRamPlan.Plan, HollowCorePlan.Plan];

    /// <summary>The rigged bosses that hold a chapter's boss map, by the name the map asks for.</summary>
    public static readonly BossPlan[] InChapters = [DrownedKingPlan.Plan];

    /// <summary>The boss tool's copies: "BossTool/" and the boss's name.</summary>
    public const string ToolFolder = "BossTool/";

    public static BossPlan? StageBoss(string name) => Array.Find(InChapters, p => p.Name == name);

    public static void Register(World world)
    {
        foreach (var plan in All) world.Resources.RegisterTemplate(ToolFolder + plan.Name, () => Build(plan, asleep: false));
    }

    /// <summary>A boss template: asleep under a waking root for a stage, or fighting at once for the tool.</summary>
    public static GameObject Build(BossPlan plan, bool asleep)
    {
        var root = GameObject.CreateTemplate(plan.Name);
        var body = asleep ? new GameObject("Boss", root.Transform) : root;
        var boss = body.AddComponent<BossObject>();
        boss.status = plan.Status();
        boss.coolTime = plan.FirstCoolTime;
        var t = body.Transform;

        var shadow = new GameObject("Shadow", t);
        shadow.Transform.LocalScale = ShadowScale;
        shadow.Transform.LocalPosition = new Vector3(8f, 2f, 0f);
        boss.shadowParent = shadow;

        var rig = new GameObject(RigName, t);
        var player = rig.AddComponent<AnimationPlayer>();
        player.Clips.AddRange(plan.Clips());
        var set = rig.AddComponent<SpriteSet>();
        boss.bossSpriteSet = set;
        var key = new GameObject(ShadowKeyName, rig.Transform);
        key.Transform.LocalPosition = new Vector3(0f, 0f, ShadowAlpha);
        boss.shadowAlphaKey = key;

        var parts = new Dictionary<string, GameObject>(StringComparer.Ordinal) { [RigName] = rig };
        foreach (var p in plan.Parts) parts[p.Name] = Part(p, parts[p.Parent].Transform, boss, set);

        var anchor = new GameObject("SizeAnchor", t);
        anchor.Transform.LocalPosition = new Vector3(plan.BodyAt, 0f);
        boss.sizeAnchor = anchor;
        boss.depthPoint = new GameObject("DepthPoint", t);
        foreach (var (part, size) in plan.ExtraCircles) boss.extraSizeAnchor.Add(new BossObject.SizeAnchor { sizeAnchor = parts[part], size = size });

        var kit = BossSkillEffects.Build(root.Transform, plan.BlastTint);
        boss.skillData = plan.Skills(kit, parts);
        // The clips' footfalls raise dust (effect 0 of the set).
        set.effects.Add(kit.Dust);

        // It walks the map's ground as the cave bodies do.
        body.AddComponent<MapBound>();
        if (asleep)
        {
            body.SetActive(false);
            root.AddComponent<BossAwakening>(a => a.boss = boss);
        }
        return root;
    }

    private static GameObject Part(RigPart p, Transform parent, BossObject boss, SpriteSet set)
    {
        var go = new GameObject(p.Name, parent);
        go.Transform.LocalPosition = new Vector3(p.At, 0f);
        if (p.Role == RigRole.Point) return go;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteLookup.Get(p.Sprite, (int)p.Size.X * 2, (int)p.Size.Y * 2, 2f);
        r.Size = p.Size;
        r.SortingOrder = p.Order;
        r.FlipX = p.FlipX;
        r.Additive = p.Additive;
        r.Color = p.Tint ?? Color.White;
        if (p.Role is RigRole.Body or RigRole.Guard) HitArea(go, p, boss, set, r);
        return go;
    }

    private static void HitArea(GameObject part, RigPart p, BossObject boss, SpriteSet set, SpriteRenderer picture)
    {
        var go = new GameObject(p.Role == RigRole.Body ? "HitPoint" : "Guard", part.Transform);
        go.Transform.LocalPosition = new Vector3(p.HitAt, 0f);
        if (p.Role == RigRole.Body) go.Tag = BossObject.HitPointTag;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = p.Radius;
        circle.IsTrigger = true;
        go.AddComponent<BossHitArea>().boss = boss;
        set.colliders.Add(circle);
        if (p.Role == RigRole.Guard) set.sprites_guard.Add(picture);
    }

    /// <summary>A skill record.</summary>
    public static BossObject.SkillData Skill(string name, string clip, float time, float minCool, float maxCool, int weight,
        BossObject.MoveType move, params MonsterMovement.SkillEffect[] effects) => new()
    {
        skillName = name, animationClip = clip, animationTime = time, minCoolTime = minCool, maxCoolTime = maxCool, weight = weight,
        moveType = move, skillEffect = effects.ToList(),
    };

    /// <summary>One effect of a skill, placed by its kind from a tip.</summary>
    public static MonsterMovement.SkillEffect Effect(MonsterMovement.SkillEffectType type, EffectObject effect, GameObject tip, float delay = 0f,
        float accuracy = 0f, int copies = 0, float spacing = 0f, params float[] more)
    {
        var e = new MonsterMovement.SkillEffect { type = type, effect = effect, tip = tip, delay = delay, accuracyRate = accuracy, copyEffectDelay = more.ToList() };
        if (copies > 0)
        {
            e.extraValue.Add(new MonsterMovement.ExtraValue(MonsterMovement.SkillEffect.CopyCountKey, copies));
            e.extraValue.Add(new MonsterMovement.ExtraValue(MonsterMovement.SkillEffect.CopyDelayKey, spacing));
        }
        return e;
    }

    public static BossObject.SkillData With(this BossObject.SkillData skill, string key, float value)
    {
        skill.extraValue.Add(new MonsterMovement.ExtraValue(key, value));
        return skill;
    }

    public static BossObject.SkillData Pull(this BossObject.SkillData skill, float min, float max)
    {
        skill.skillType = MonsterMovement.SkillType.pullSpecialSkill;
        return skill.With(BossObject.SkillData.RangeMinKey, min).With(BossObject.SkillData.RangeMaxKey, max);
    }
}
