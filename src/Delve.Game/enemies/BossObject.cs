using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// A boss with a sprite rig instead of a cave body: it wanders by its move type, acts out weighted skills
/// on a cool-down, pushes the hero out of its body circles, takes hits with damage numbers and dies with
/// its rig's death look. In a play it drives the boss bar and, when it falls, the chapter clear; in the
/// boss tool it can be held to manual casting. The rig's shadow is a blackened copy made at the start.
/// </summary>
[UpdateOrder(UpdateOrders.Monsters)]
public partial class BossObject : Component
{
    /// <summary>Frames longer than this count as this long: a hitch never throws the boss across the hall.</summary>
    public const float MaxStep = 0.083333336f;
    public const float IdleFade = 0.2f;
    public const float SkillFade = 0.1f;

    public SpriteSet? bossSpriteSet;
    public GameObject? shadowParent;
    /// <summary>Animated key whose local z is the shadow's opacity.</summary>
    public GameObject? shadowAlphaKey;
    public GameObject? depthPoint;
    /// <summary>Centre of the main body circle.</summary>
    public GameObject? sizeAnchor;
    public List<SizeAnchor> extraSizeAnchor = new();
    public Status status = new();
    public List<SkillData> skillData = new();
    public bool isDead = true;
    [NotCloned] public UnitObject? unit;
    [NotCloned] public SpriteSet? shadowSpriteSet;
    [NotCloned] public SkillData? currentSKill;
    public float delayTime;
    public float coolTime = 3f;
    public Vector3 velopcity;
    public Vector3 velopcityTrack;
    public float searchCoolTime = 1f;
    public Vector3 knockBack;
    public float damageOnFrame;
    public float damageTextToastCoolTime;
    public int damageTextToastHeightDegree;
    public Vector3 damageTexToastPos;

    private sealed class Shared
    {
        public Vector3 position;
        public readonly List<BossObject> fighting = new();
        public readonly List<BossAwakening> sleeping = new();
    }

    private static Shared Of => WorldServices.State<Shared>();

    /// <summary>Where the running world's stage boss (not a summoned one) stands; zero before one starts.</summary>
    public static Vector3 BOSS_POSITION { get => Of.position; set => Of.position = value; }

    /// <summary>Stage bosses of the running world that are fighting: the map is not clear while one lives.</summary>
    public static List<BossObject> FIGHTING => Of.fighting;

    /// <summary>Stage bosses waiting for the hero to come to their map.</summary>
    public static List<BossAwakening> SLEEPING => Of.sleeping;

    /// <summary>A rigged stage boss, asleep or fighting, holds its map: it is not clear yet.</summary>
    public static bool HoldsStage => Of.fighting.Count > 0 || Of.sleeping.Count > 0;

    /// <summary>The first stage boss whose fight has started, for the boss bar.</summary>
    public static BossObject? Current
    {
        get
        {
            // One placed this frame has not taken its numbers yet (its maximum comes with its start).
            var list = Of.fighting;
            for (int i = 0; i < list.Count; i++)
                if (!list[i].isDead) return list[i];
            return null;
        }
    }

    /// <summary>The fighting stage boss whose body is nearest to a point, or none.</summary>
    public static BossObject? Nearest(Vector3 from)
    {
        var list = Of.fighting;
        BossObject? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (!b.Alive() || b.isDead || !b.GameObject.ActiveInHierarchy) continue;
            float d = Vector3.DistanceSquared(b.AnchorPosition, from);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = b;
        }
        return best;
    }

    /// <summary>Centre of the main body circle in the world.</summary>
    public Vector3 AnchorPosition => sizeAnchor.Alive() ? sizeAnchor!.Transform.Position : Transform.Position;

    // A stage boss holds its map from the moment it is there, before its first frame.
    protected override void Awake()
    {
        if (!status.isDeleteType && !FIGHTING.Contains(this)) FIGHTING.Add(this);
    }

    protected override void Start()
    {
        if (!status.isDeleteType) BOSS_POSITION = Vector3.Zero;
        for (int i = 0; i < skillData.Count; i++) skillData[i].Init(this);
        unit = UnitObject.Instance;
        if (bossSpriteSet is not null && shadowParent.Alive())
        {
            shadowSpriteSet = EngineObject.Instantiate(bossSpriteSet, shadowParent!.Transform);
            shadowSpriteSet.ShadowInit();
        }
        if (BossDebug.DEBUG_MODE && !BossDebug.bossList.Contains(this)) BossDebug.bossList.Add(this);
        StopAnimation();
        StartBattle();
    }

    protected override void OnDestroy()
    {
        FIGHTING.Remove(this);
        if (BossDebug.DEBUG_MODE) BossDebug.bossList.Remove(this);
    }

    public void StartBattle()
    {
        isDead = false;
        bossSpriteSet?.StartBattle();
        shadowSpriteSet?.StartBattle();
        PlayAnimation(status.idleAnimationClip, IdleFade);
        if (status.isDeleteType) return;
        if (!FIGHTING.Contains(this)) FIGHTING.Add(this);
        SoundManager.Instance?.BGMPlay(MusicSlot.Boss);
        if (InGameUIManager.instance.Alive()) InGameUIManager.instance!.StartBossHP();
    }

    /// <summary>Cross-fades body and shadow to a clip unless it already plays.</summary>
    public void PlayAnimation(string clip, float fadeTime)
    {
        Fade(bossSpriteSet, clip, fadeTime);
        Fade(shadowSpriteSet, clip, fadeTime);
    }

    private static void Fade(SpriteSet? set, string clip, float fadeTime)
    {
        var player = set?.animation;
        if (player is null || string.IsNullOrEmpty(clip) || player.IsPlaying(clip)) return;
        player.CrossFade(clip, fadeTime);
    }

    public void StopAnimation()
    {
        bossSpriteSet?.animation?.Stop();
        shadowSpriteSet?.animation?.Stop();
    }

    protected override void Update()
    {
        if (isDead) return;
        if (!status.isDeleteType) BOSS_POSITION = Transform.Position;
        float dt = Math.Min(Time.DeltaTime, MaxStep);
        velopcityTrack += (velopcity - velopcityTrack) * 5f * dt;
        bool acting = delayTime > 0f;
        if (acting) ActStep(dt);
        else WanderStep(dt);
        knockBack += (Vector3.Zero - knockBack) * 20f * dt;
        Transform.Position += knockBack * dt;
        float pace = bossSpriteSet?.velopcity.X ?? 1f;
        Transform.Position += (acting ? velopcity : velopcityTrack) * status.speed * dt * pace;
    }

    private void ActStep(float dt)
    {
        delayTime -= dt;
        currentSKill?.UpdateSkill(unit, dt);
        if (delayTime > 0f) return;
        currentSKill?.EndSkill();
        PlayAnimation(status.idleAnimationClip, IdleFade);
    }

    private void WanderStep(float dt)
    {
        searchCoolTime -= dt;
        if (searchCoolTime < 0f)
        {
            MoveByMoveType(status.moveType);
            searchCoolTime = Rng.Range(status.minSearchCoolTime, status.maxSearchCoolTime);
        }
        if (coolTime >= 0f)
        {
            coolTime -= dt;
            return;
        }
        // With the boss tool in manual mode the boss waits for a skill started by hand.
        if (BossDebug.AutoSKillMode || !BossDebug.DEBUG_MODE) StartSkill(GetSKill());
    }

    public void MoveByMoveType(MoveType type)
    {
        var hero = unit.Alive() ? unit!.Transform.Position : Transform.Position;
        var here = Transform.Position;
        switch (type)
        {
            case MoveType.xyMove:
                var d = new Vector3(hero.X - here.X, hero.Y - here.Y, 0f);
                velopcity = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
                break;
            case MoveType.xMove:
                velopcity.X = here.X < hero.X ? 1f : -1f;
                break;
        }
        if (status.directionType != DirectionType.leftRightDirection) return;
        if (velopcity.X < -0.1f) Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        else if (velopcity.X > 0.1f) Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>Starts skill number index: its clip, its action time and cool-down, its effects, its move.</summary>
    public void StartSkill(int index)
    {
        if (skillData.Count == 0 || (uint)index >= (uint)skillData.Count) return;
        var skill = currentSKill = skillData[index];
        PlayAnimation(skill.animationClip, SkillFade);
        delayTime = skill.animationTime;
        coolTime = skill.animationTime + Rng.Range(skill.minCoolTime, skill.maxCoolTime);
        skill.StartSkill(unit);
        velopcity = velopcityTrack = Vector3.Zero;
        MoveByMoveType(skill.moveType);
    }

    /// <summary>A skill index drawn by weight.</summary>
    public int GetSKill()
    {
        float total = 0f;
        for (int i = 0; i < skillData.Count; i++) total += skillData[i].weight;
        if (total <= 0f) return 0;
        float r = Rng.Range(0f, 1f);
        for (int i = 0; i < skillData.Count; i++)
        {
            float p = skillData[i].weight / total;
            if (r < p) return i;
            r -= p;
        }
        return 0;
    }
}
