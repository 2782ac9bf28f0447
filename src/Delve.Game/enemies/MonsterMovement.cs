// The monster body: its fields, its shared per-world lists and its frame. What each step does lives in the
// partial files beside this one (state, hit, contact, death, boss, juice).
using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Every enemy body of the cave: ordinary monsters, boxes, fire vents, stone-sealed monsters, bosses and
/// their minions. A small state machine (idle, chase, wind-up, dead) runs beside the hit flash; contact
/// hurts and pushes the hero; hits come from the hero's effects through <see cref="EnterCollider"/>.
/// </summary>
[UpdateOrder(UpdateOrders.Monsters)]
public partial class MonsterMovement : Component
{
    public enum State
    {
        Idle = 0,
        Move = 1,
        Attack = 2,
        Dead = 3,
    }

    /// <summary>Opacity of a flying monster's shadow over ground (75/255).</summary>
    public const float ShadowAlphaOverGround = 0.29411766f;

    /// <summary>The point the pet and homing effects aim at.</summary>
    public Collider2D? hitPoint;
    public bool isBoss, isBox, isFire, isStone, isUnderBoss, isRevive;
    public List<GameObject> activeWhenBossAwake = new();
    public List<GameObject> activeWhenRevive = new();
    public SkillData? skillData;
    public List<SkillData> bossSkillData = new();
    /// <summary>Holder of the body pictures; its Y rotation (0 or 180) mirrors them. The art faces left.</summary>
    public GameObject? spriteParent;
    public SizeAnchor sizeAnchor = new();
    public Status status = new();
    public GameObject? mainObj, addObj, stoneObj, lightObj, uiObj;
    [NotCloned] public List<SpriteRenderer> sprites = new();
    [NotCloned] public List<SpriteRenderer> spritesAddictive = new();
    [NotCloned] public List<SpriteRenderer> spritesAll = new();
    [NotCloned] private List<SpriteRenderer> stoneSprites = new();
    public Vector3 velopcity;
    public Vector3 knockBack;
    public float attackTime;
    public float attckDelayTime;
    public float damagedTime;
    public float stateDelayTime;
    public State state;
    public float moveSpeed = 1f;
    public float startTime;
    public float shadowAlpha = ShadowAlphaOverGround;
    public float moveTime;
    public float deadTime = 1f;
    [NotCloned] public List<Vector3> pathPoints = new();
    public float pathfindCoolTime;
    public float flipCoolTime;
    public float addictiveAlphaRatio = 1f;
    public float damageTextToastCoolTime;
    public int damageTextToastHeightDegree;
    public Vector3 damageTexToastPos;
    public float damageOnFrame;
    public float missCoolTime;

    private sealed class Shared
    {
        public readonly List<MonsterMovement> list = new();
        public MonsterMovement? boss;
        public Vector3 lastPosition;
    }

    private static Shared Of => WorldServices.State<Shared>();

    /// <summary>The running world's live non-box monsters; the hero's map check clears the map when it empties.</summary>
    public static List<MonsterMovement> MONSTER_LIST => Of.list;

    /// <summary>The awakened boss of the running world, or none.</summary>
    public static MonsterMovement? CurrentBoss { get => Of.boss; set => Of.boss = value; }

    /// <summary>Where a live non-box monster last stood; the stage-clear reward drops there.</summary>
    public static Vector3 MONSTER_LAST_POSITION { get => Of.lastPosition; set => Of.lastPosition = value; }

    /// <summary>Whether a monster has died (it may still be fading out).</summary>
    public bool IsDead => state == State.Dead;

    protected override void Awake()
    {
        state = State.Idle;
        knockBack = Vector3.Zero;
        sprites ??= new();
        spritesAddictive ??= new();
        spritesAll ??= new();
        pathPoints ??= new();
        Gather(mainObj, sprites);
        Gather(addObj, spritesAddictive);
        Gather(spriteParent, spritesAll);
        stoneSprites ??= new();
        Gather(stoneObj, stoneSprites);
        status.Init();
        skillData?.Init(this);
        for (int i = 0; i < bossSkillData.Count; i++) bossSkillData[i].Init(this);
        if (isStone) ShowStone(true);
        AwakeJuice();
    }

    private static void Gather(GameObject? root, List<SpriteRenderer> into)
    {
        into.Clear();
        root?.GetComponentsInChildren(into, includeInactive: true);
    }

    protected override void Start()
    {
        if (!isBox && !MONSTER_LIST.Contains(this)) MONSTER_LIST.Add(this);
        if (isBoss)
        {
            SoundManager.Instance?.BGMPause();
            SetMinionsBeside();
            return;
        }
        // A minion joins its waking boss in a puff of dust.
        if (isUnderBoss) EffectManager.Instance?.AddEffect(EffectEntry.MonsterDeath, 0f, Transform.Position, Vector3.Zero);
        if (isBox || isUnderBoss) return;
        // Hidden until the hero reaches this map; the map check re-places and shows it, then it fades in.
        startTime = 1f;
        SetAlpha(spritesAll, 0f);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        MONSTER_LIST.Remove(this);
        if (CurrentBoss == this) CurrentBoss = null;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (startTime > 0f)
        {
            AppearanceFade(dt);
            return;
        }
        if (isUnderBoss && (!CurrentBoss.Alive() || CurrentBoss!.state == State.Dead)) DeathFade(dt);
        if (isStone)
        {
            ContactStep();
            return;
        }
        if (isBox)
        {
            if (state == State.Dead) DeathFade(dt);
            else ContactStep();
            return;
        }
        FlyingShadow(dt);
        StateStep(dt);
        ContactStep();
        missCoolTime -= dt;
        JuiceStep(dt);
    }

    protected override void LateUpdate()
    {
        if (!isBox && state != State.Dead) MONSTER_LAST_POSITION = Transform.Position;
    }

    /// <summary>The 0.5 s fade-in after the monster is shown on its map; a stone fades in as a stone.</summary>
    private void AppearanceFade(float dt)
    {
        startTime -= 2f * dt;
        float a = startTime <= 0f ? 1f : 1f - startTime;
        SetAlpha(sprites, a);
        SetAlpha(spritesAddictive, 0.5f * MathF.Sin(MathF.PI * startTime));
        // A sealed monster shows only its shell, which must fade in too or the stone stays invisible.
        if (isStone) SetAlpha(stoneSprites, a);
    }

    private void FlyingShadow(float dt)
    {
        if (!status.flying || status.shadow is null) return;
        var map = TileMapObject.Instance;
        if (map is null || map.grid is null) return;
        float target = map.IsOnWalkLayer(Transform.Position) ? ShadowAlphaOverGround : 0f;
        shadowAlpha += dt * 5f * (target - shadowAlpha);
        status.shadow.Color = new Color(0f, 0f, 0f, shadowAlpha);
    }

    /// <summary>Sets the alpha of every sprite of a list, keeping its colour.</summary>
    internal static void SetAlpha(List<SpriteRenderer> list, float alpha)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Alive()) list[i].Color = list[i].Color.WithAlpha(alpha);
    }

    internal static void SetColor(List<SpriteRenderer> list, Color color)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Alive()) list[i].Color = color;
    }

    /// <summary>Moves the root by a world offset.</summary>
    private void MoveBy(Vector3 v) => Transform.Position += v;

    private static Vector3 Flat(Vector3 v) => new(v.X, v.Y, 0f);

    private static Vector3 Normalised(Vector3 v)
    {
        float l = v.Length();
        return l > 0f ? v / l : Vector3.Zero;
    }

    /// <summary>The body centre in the world.</summary>
    public Vector3 AnchorPosition => sizeAnchor.sizeAnchor.Alive() ? sizeAnchor.sizeAnchor!.Transform.Position : Transform.Position;
}
