using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// A pet: a small floating bow that trails its follow point near the hero, turns towards what it aims at and
/// shoots an arrow at the nearest monster in range every couple of seconds. It cannot be hurt; while the
/// hero is dead it holds still.
/// </summary>
[UpdateOrder(UpdateOrders.Followers)]
public sealed class PetObject : Component
{
    public enum State
    {
        Move = 1,
        Attack = 2,
        Dead = 3,
    }

    /// <summary>The point arrows start from and distances are measured from.</summary>
    public sealed class SizeAnchor
    {
        public GameObject? sizeAnchor;
        public float size;
    }

    /// <summary>A pet's numbers.</summary>
    public sealed class Status
    {
        /// <summary>Top speed before the speed curve, units per second.</summary>
        public float moveSpeed = 50f;
        /// <summary>Speed factor over one period of the modulation.</summary>
        public Curve? moveCurve;
        public float moveTime = 1f;
        public float attackSpeed = 1f;
        public float attckCoolTime = 2f;
        public float attckDelayTime = 1.5f;
        public bool isFlipAble = true;
        public int atk;
    }

    /// <summary>Least damage an arrow does, whatever the pet spec.</summary>
    public const int MinArrowDamage = 5;
    /// <summary>How far a pet looks for a target, and how fast its arrow flies, before the range spec.</summary>
    public const float SearchRange = 400f;
    public const float ArrowSpeed = 900f;
    /// <summary>Beyond this distance from its follow point a pet flies at full speed...</summary>
    public const float SlowFrom = 400f;
    /// <summary>...and this close it stops.</summary>
    public const float StopAt = 100f;
    /// <summary>How fast the body turns towards its aim (interpolation factor per second).</summary>
    public const float TurnRate = 5f;
    /// <summary>Seconds between two left/right turns at most.</summary>
    public const float FlipCoolTime = 1f;
    /// <summary>Largest size of the random modulation period, seconds either way.</summary>
    public const float MoveTimeSpread = 0.1f;
    /// <summary>The hover: height and period of the body's bob.</summary>
    public const float BobHeight = 4f, BobPeriod = 1.6f;
    /// <summary>Degrees an equipped pet item's picture is turned so its arrow leads, as the pet's own bow does.</summary>
    public const float ItemPictureTurn = -112f;
    /// <summary>How high above its shadow a pet hovers.</summary>
    public const float HoverHeight = 34f;

    private static readonly Quaternion FaceLeft = Quaternion.Identity;
    private static readonly Quaternion FaceRight = MathX.FromEuler(0f, 180f, 0f);

    public GameObject? spriteParent;
    public SizeAnchor sizeAnchor = new();
    public Status status = new();
    public GameObject? mainObj;
    public GameObject? addObj;
    /// <summary>Carries the body, its light and the facing part up and down as the pet hovers; its shadow stays on the ground.</summary>
    public GameObject? hoverObj;
    public Vector3 velopcity;
    public float attackTime;
    public float attckDelayTime;
    public State state;
    public float moveSpeed = 1f;
    public Quaternion trackRotation = Quaternion.Identity;
    public GameObject? tracker;
    public float flipCoolTime;

    [NotCloned] public List<SpriteRenderer> sprites = null!;
    [NotCloned] public List<SpriteRenderer> spritesAddictive = null!;
    [NotCloned] public List<SpriteRenderer> spritesAll = null!;
    [NotCloned] private float bobPhase;

    /// <summary>An arrow's damage for a pet attack spec: its whole part, never below the floor.</summary>
    public static int ArrowDamage(float arrowAtk) => Math.Max(MinArrowDamage, (int)arrowAtk);

    /// <summary>The range spec's factor on search range and arrow speed.</summary>
    public static float RangeFactor(float arrowFireRange) => 1f + arrowFireRange * 0.01f;

    protected override void Awake()
    {
        state = State.Move;
        sprites = Collect(mainObj);
        spritesAddictive = Collect(addObj);
        spritesAll = Collect(GameObject);
        status.moveTime = Rng.Range(-MoveTimeSpread, MoveTimeSpread);
        bobPhase = Rng.Range(0f, BobPeriod);
    }

    protected override void Start()
    {
        if (mainObj is not null) trackRotation = mainObj.Transform.LocalRotation;
    }

    private static List<SpriteRenderer> Collect(GameObject? under) =>
        under is null ? new List<SpriteRenderer>() : new List<SpriteRenderer>(under.GetComponentsInChildren<SpriteRenderer>(true));

    /// <summary>The point arrows leave from.</summary>
    public Vector3 AnchorPosition => sizeAnchor.sizeAnchor.Alive() ? sizeAnchor.sizeAnchor!.Transform.Position : Transform.Position;

    protected override void Update()
    {
        var hero = UnitObject.Instance;
        if (hero is null || hero.isDead) return;
        float dt = Time.DeltaTime;

        moveSpeed = status.moveSpeed * SpeedFactor(Time.GameTime);
        attackTime -= dt * status.attackSpeed;
        var to = tracker.Alive() ? tracker!.Transform.Position - Transform.Position : Vector3.Zero;
        to.Z = 0f;
        float dist = to.Length();
        flipCoolTime -= dt;
        velopcity = dist > 0f ? to / dist * moveSpeed : Vector3.Zero;
        if (flipCoolTime < 0f) Turn();
        if (attackTime < 0f) Shoot(hero);
        if (dist < SlowFrom) velopcity *= MathX.Clamp01((dist - StopAt) / (SlowFrom - StopAt));
        Transform.Position += velopcity * dt;
        if (mainObj is not null)
            mainObj.Transform.LocalRotation = MathX.Slerp(mainObj.Transform.LocalRotation, trackRotation, dt * TurnRate);
        Bob(dt);
    }

    // A period of exactly zero has no speed of its own: the curve's start stands for it.
    private float SpeedFactor(float time)
    {
        if (status.moveCurve is null) return 1f;
        float period = status.moveTime;
        return status.moveCurve.Evaluate(period == 0f ? 0f : MathX.Repeat(time / period, 1f));
    }

    private void Shoot(UnitObject hero)
    {
        Turn();
        float r = RangeFactor(hero.status.ArrowFireRange);
        var from = AnchorPosition;
        var target = Target(from, SearchRange * r);
        if (target is not null)
        {
            var aim = target.hitPoint.Alive() ? target.hitPoint!.Transform.Position : target.AnchorPosition;
            float a = MathF.Atan2(aim.Y - from.Y, aim.X - from.X);
            trackRotation = MathX.FromEuler(0f, 0f, a * MathX.Rad2Deg - 90f);
            attckDelayTime = status.attckDelayTime;
            state = State.Attack;
            EffectManager.Instance?.AddEffectMove(EffectEntry.PetArrow, 0f, new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * (ArrowSpeed * r), from, null, status.atk);
        }
        else
        {
            var point = tracker.Alive() ? tracker!.Transform.Position : Transform.Position;
            float a = MathF.Atan2(point.Y - from.Y, point.X - from.X);
            trackRotation = MathX.FromEuler(0f, 0f, a * MathX.Rad2Deg - 90f);
            state = State.Move;
        }
        attackTime = status.attckCoolTime;
    }

    /// <summary>The nearest live monster that is not sealed in stone, closer than the range; the earlier one on ties.</summary>
    public static MonsterMovement? Target(Vector3 from, float range)
    {
        var monsters = MonsterMovement.MONSTER_LIST;
        MonsterMovement? best = null;
        float bestDistance = range;
        for (int i = 0; i < monsters.Count; i++)
        {
            var m = monsters[i];
            if (!m.Alive() || !m.GameObject.ActiveInHierarchy || m.isStone || m.IsDead) continue;
            var d = m.Transform.Position - from;
            d.Z = 0f;
            float distance = d.Length();
            if (distance < bestDistance)
            {
                best = m;
                bestDistance = distance;
            }
        }
        return best;
    }

    // Faces the way it flies; at most once a second and at every shot.
    private void Turn()
    {
        if (status.isFlipAble && spriteParent is not null)
            spriteParent.Transform.LocalRotation = velopcity.X < 0f ? FaceLeft : FaceRight;
        flipCoolTime = FlipCoolTime;
    }

    private void Bob(float dt)
    {
        if (hoverObj is null) return;
        bobPhase += dt;
        var p = hoverObj.Transform.LocalPosition;
        p.Y = HoverHeight + MathF.Sin(bobPhase * MathF.Tau / BobPeriod) * BobHeight;
        hoverObj.Transform.LocalPosition = p;
    }
}
