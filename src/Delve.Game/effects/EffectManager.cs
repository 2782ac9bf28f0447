using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The scene's spawner of everything short-lived: effects from the catalogue or from a template, drops,
/// the stage reward and floating texts, at once or after a delay, and its own list of delayed actions.
/// Every spawn is a fresh clone of a template, placed first and shown after; nothing is reused.
/// A delay of at most <see cref="ImmediateDelay"/> spawns at once; a longer one waits in the list.
/// </summary>
[UpdateOrder(UpdateOrders.Effects)]
public sealed class EffectManager : Component
{
    /// <summary>Delays up to this many seconds spawn in the same call.</summary>
    public const float ImmediateDelay = 0.01f;

    /// <summary>The effect catalogue, by index (<see cref="EffectEntry"/>).</summary>
    public List<EffectObject> objs = new();
    /// <summary>Drop templates, by <see cref="DropItem.ItemType"/>.</summary>
    public List<DropItem> items = new();
    /// <summary>The stage reward template.</summary>
    public GameObject? baseRewardItems;
    /// <summary>Pending delayed actions, in insertion order.</summary>
    public List<EffectEventData> effectEventList = new();
    /// <summary>Floating text templates, by <see cref="TextSlot"/>.</summary>
    public List<TextToast> textToast = new();
    public Camera? camera;

    /// <summary>The running scene's manager, or null when it has none.</summary>
    public static EffectManager? Instance => WorldServices.Find<EffectManager>();

    protected override void Awake()
    {
        camera = Camera.Main;
        WorldServices.Serve(this);
    }

    protected override void OnDestroy() => WorldServices.Retire(this);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // Actions added while these fire wait for the next frame; a fired one leaves without the
        // next one skipping its countdown.
        int pending = effectEventList.Count;
        for (int i = 0; i < effectEventList.Count && pending > 0; pending--)
        {
            var e = effectEventList[i];
            e.delay -= dt;
            if (e.delay >= 0f)
            {
                i++;
                continue;
            }
            effectEventList.RemoveAt(i);
            Fire(e);
        }
    }

    private static void Fire(EffectEventData e)
    {
        // One failing action must not keep the others from firing this frame.
        try { e.delayEvent?.Invoke(); }
        catch (Exception ex) { Log.Warn("A delayed effect action failed: " + ex); }
    }

    /// <summary>Appends a delayed action.</summary>
    public void AddEvent(float delay, DoSomething action) => effectEventList.Add(new EffectEventData(delay, action));

    // --- Effects ---------------------------------------------------------------------------

    /// <summary>The template at once at a world position, unturned.</summary>
    public EffectObject? AddEffect(EffectObject? template, Vector3 position) => AddEffect(template, 0f, position, Vector3.Zero);

    public EffectObject? AddEffect(int index, float delay, Vector3 position, Vector3 angles) => AddEffect(objs[index], delay, position, angles);

    /// <summary>Under the manager at a world position, turned by local Euler angles; nothing without a template.</summary>
    public EffectObject? AddEffect(EffectObject? template, float delay, Vector3 position, Vector3 angles)
    {
        if (!template.Alive()) return null;
        return Later(delay, () => Show(Place(template!, Transform, position, angles)));
    }

    public EffectObject? AddEffect(int index, float delay, GameObject? parent, Vector3 angles) => AddEffect(objs[index], delay, parent, angles);

    /// <summary>Under a parent (the top of the scene when none) at its origin, turned by local Euler angles.</summary>
    public EffectObject? AddEffect(EffectObject template, float delay, GameObject? parent, Vector3 angles)
        => Later(delay, () => UnderParent(template, parent, angles));

    /// <summary>Under the manager where a target is when it spawns, plus an offset; nothing without a template.</summary>
    public EffectObject? AddEffect(EffectObject? template, float delay, GameObject target, Vector3 offset, Vector3 angles)
    {
        if (!template.Alive()) return null;
        return Later(delay, () => target.Alive() ? Show(Place(template!, Transform, target.Transform.Position + offset, angles)) : null);
    }

    /// <summary>Under the manager at the start object, pointing at the target (both read when it spawns); nothing without a template.</summary>
    public EffectObject? AddEffect(EffectObject? template, float delay, GameObject start, GameObject target)
    {
        if (!template.Alive()) return null;
        return Later(delay, () => start.Alive() && target.Alive()
            ? Show(Place(template!, Transform, start.Transform.Position, Facing(start, target)))
            : null);
    }

    /// <summary>Under a parent at its origin, pointing from the start object to the target (read when it spawns).</summary>
    public EffectObject? AddEffect(EffectObject template, float delay, GameObject? parent, GameObject start, GameObject target)
        => Later(delay, () => start.Alive() && target.Alive() ? UnderParent(template, parent, Facing(start, target)) : null);

    /// <summary>
    /// A moving effect of the catalogue at a world position, turned nose-first along its velocity, then
    /// launched with the velocity and damage. The hitter is not used.
    /// </summary>
    public EffectObject? AddEffectMove(int index, float delay, Vector3 velocity, Vector3 position, GameObject? hitter, int damage)
    {
        var template = objs[index];
        var angles = new Vector3(0f, 0f, EffectObject.HeadingDegrees(velocity));
        return Later(delay, () =>
        {
            var effect = Show(Place(template, Transform, position, angles));
            effect.Init(velocity, damage);
            return effect;
        });
    }

    // --- Drops, rewards, texts ---------------------------------------------------------------

    /// <summary>A drop of a kind (<see cref="DropItem.ItemType"/>) at a position, at once, beside its template.</summary>
    public DropItem AddItem(int index, Vector3 position)
    {
        var template = items[index];
        var drop = Clone(template.GameObject, template.Transform.Parent);
        drop.Transform.Position = position;
        drop.SetActive(true);
        return drop.GetComponent<DropItem>()!;
    }

    /// <summary>The stage reward template's table, whose counts are those left in this play.</summary>
    public StageRewardItem? RewardTemplate => baseRewardItems.Alive() ? baseRewardItems!.GetComponent<StageRewardItem>() : null;

    /// <summary>
    /// The stage reward at a position, at once, beside its template; none once every offer of the play has
    /// been taken as often as it may be.
    /// </summary>
    public GameObject? AddStageRewardItem(Vector3 position)
    {
        if (baseRewardItems is not { } template) return null;
        if (RewardTemplate is { } table && !table.CanDraw())
        {
            Log.Info("Every stage reward of this play has been taken: the cleared map leaves none");
            return null;
        }
        var reward = Clone(template, template.Transform.Parent);
        reward.Transform.Position = position;
        reward.SetActive(true);
        return reward;
    }

    /// <summary>A floating text of a slot (<see cref="TextSlot"/>) at a world position, under the manager.</summary>
    public TextToast? AddTestToast(int index, float delay, Vector3 position, string text)
    {
        var template = textToast[index];
        return Later(delay, () =>
        {
            var toast = Clone(template.GameObject, Transform);
            toast.Transform.Position = position;
            var made = toast.GetComponent<TextToast>()!;
            if (made.labels.Count > 0) made.labels[0].Text = text;
            toast.SetActive(true);
            return made;
        });
    }

    // --- Spawning ------------------------------------------------------------------------------

    /// <summary>Runs a spawn now (returning what it made) or appends it as a delayed action.</summary>
    private T? Later<T>(float delay, Func<T?> spawn) where T : class
    {
        if (delay <= ImmediateDelay) return spawn();
        AddEvent(delay, () => spawn());
        return null;
    }

    private EffectObject? UnderParent(EffectObject template, GameObject? parent, Vector3 angles)
    {
        // A parent removed before a delayed spawn takes its effect with it.
        if (parent is not null && !parent.Alive()) return null;
        var copy = Clone(template.GameObject, parent?.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalEulerAngles = angles;
        return Show(copy);
    }

    private static GameObject Place(EffectObject template, Transform parent, Vector3 position, Vector3 angles)
    {
        var copy = Clone(template.GameObject, parent);
        copy.Transform.Position = position;
        copy.Transform.LocalEulerAngles = angles;
        return copy;
    }

    private static EffectObject Show(GameObject copy)
    {
        copy.SetActive(true);
        return copy.GetComponent<EffectObject>()!;
    }

    /// <summary>A hidden clone, so it wakes only once it is placed.</summary>
    private static GameObject Clone(GameObject template, Transform? parent)
    {
        bool shown = template.ActiveSelf;
        if (shown) template.SetActive(false);
        try { return EngineObject.Instantiate(template, parent); }
        finally { if (shown) template.SetActive(true); }
    }

    private static Vector3 Facing(GameObject start, GameObject target)
    {
        var d = target.Transform.Position - start.Transform.Position;
        return new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * (180f / MathF.PI));
    }
}
