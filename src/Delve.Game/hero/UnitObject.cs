using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The hero: one per play scene, reached by monsters, drops, effects and the HUD through <see cref="Instance"/>.
/// Its status comes from the equipped items of the save record; its frame (movement, aim, charge, camera)
/// is in the other parts of this class.
/// </summary>
[UpdateOrder(UpdateOrders.Hero)]
public sealed partial class UnitObject : Component
{
    // Fixed slots of the rig in objs.
    public const int BodySlot = 0;
    public const int AimNeedleSlot = 1;
    public const int MuzzleCentreSlot = 3;
    public const int AimPivotSlot = 5;
    public const int LeftMuzzleSlot = 7;
    public const int RightMuzzleSlot = 8;
    public const int FollowPointSlot = 9;
    public const int CameraAnchorSlot = 10;
    public const int RigSlots = 11;

    public Camera? camera;
    public UnitPrefeb? unit;
    public Vector3 position;
    public float pressedTime;
    /// <summary>The rig; see the slot constants. Unused slots hold empty objects so the numbers stay put.</summary>
    public List<GameObject> objs = new();
    /// <summary>0 and 3 run by themselves; 1 and 2 play during an attack burst.</summary>
    public List<ParticleEmitter> particle = new();
    public MobileInputController? joyStick;
    public Vector3 particleVel;
    public bool isDead;
    /// <summary>The attack range circle, shown while the stick is held.</summary>
    public SpriteRenderer? attackRange;
    public List<SpriteRenderer> shieldSprite = new();
    public SpriteRenderer? weaponSprite;
    public List<SpriteRenderer> magicBallSprite = new();
    public SpriteRenderer? petSprite;
    public List<GameObject> petTracker = new();
    public int petIndex;
    public Status status = new();
    public float skillTime;
    public bool isClear;
    public Vector3 velopcity;
    public float cameraHeight;
    public Vector3 preJoystickInput;
    public int subAtkCnt;
    public float dashTime = -1f;
    public float attackTime;
    public float attackCoolTime = 0.4f;
    public float skillMaxTime = 0.7f;
    public float subAttackTime;
    public float subAttackCoolTime = 0.4f;
    public float clearCoolTime = 2f;
    public float reviveTime;
    public float damagePowerTime;
    public bool isNeedToRefreshShield;
    public Vector3 knockBack;

    /// <summary>The hero of the running scene, or null when there is none.</summary>
    public static UnitObject? Instance => WorldServices.Find<UnitObject>();

    /// <summary>Whether the running world's hero takes the stick as held.</summary>
    private sealed class StickHold
    {
        public bool pressed;
    }

    /// <summary>True while the hero takes the stick as held (walking and charging).</summary>
    public static bool isPressed
    {
        get => WorldServices.State<StickHold>().pressed;
        set => WorldServices.State<StickHold>().pressed = value;
    }

    protected override void Awake()
    {
        camera = Camera.Main;
        PhysicsLayers.Apply();
        // The follow point trails the hero, so it must not move with it.
        Slot(FollowPointSlot)?.SetParent(Transform.Parent);
        // Pets fly on their own, so their holder leaves the hero too.
        if (basePet.Alive()) basePet!.Transform.Parent?.SetParent(Transform.Parent);
        ApplyEquippedItems();
    }

    protected override void Start()
    {
        Time.TargetFrameRate = 60;
        // A hero made before the scene's camera still finds it.
        if (!camera.Alive()) camera = Camera.Main;
        joyStick = GameObject.FindObjectOfType<MobileInputController>();
        preJoystickInput = Vector3.Zero;
        position = Transform.Position;
        isPressed = false;
        WorldServices.Serve(this);
        status.Init();
        // Every hero starts with one shield orb and one pet.
        GetShield();
        AddBow();
    }

    protected override void OnDestroy() => WorldServices.Retire(this);

    public Vector3 GetPosition() => position;

    /// <summary>Puts the hero (and its follow point) on a new map and the camera rig over it.</summary>
    public void SetPosition(Vector3 pos)
    {
        var follow = Slot(FollowPointSlot);
        if (follow is not null) follow.Position = pos;
        Transform.Position = pos;
        position = pos;
        var rig = CameraRig;
        var anchor = Slot(CameraAnchorSlot);
        if (rig is not null && anchor is not null) rig.LocalPosition = anchor.Position;
    }

    /// <summary>Cross-fades the body to a clip; a clip that plays once hands over to "idle" when it ends.</summary>
    public void PlayAnimation(string name, float fade)
    {
        var player = unit?.animation;
        if (player is null) return;
        player.CrossFade(name, fade);
        // Looping clips run until the next cross-fade, so only a clip that ends queues the idle pose.
        if (player.GetClip(name) is { WrapMode: WrapMode.Once }) player.PlayQueued("idle");
    }

    /// <summary>Heals up to the number of hearts; a dead hero is not healed.</summary>
    public void GetHeart(int heal)
    {
        if (isDead) return;
        status.hp = Math.Min(status.hp + heal, status.maxHp);
        PlayHealGlow();
        status.UpdateUI();
    }

    /// <summary>A rig slot's transform, or null when the slot is missing or empty.</summary>
    internal Transform? Slot(int index) => (uint)index < (uint)objs.Count && objs[index].Alive() ? objs[index].Transform : null;

    /// <summary>The object the camera hangs from, which follows the hero.</summary>
    internal Transform? CameraRig => camera.Alive() ? camera!.Transform.Parent : null;
}
