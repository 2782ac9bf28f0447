using System.Collections;

namespace Delve.Engine;

/// <summary>
/// A behaviour attached to a scene object. Override the lifecycle methods you need; only components
/// that override <see cref="Update"/> or <see cref="LateUpdate"/> are ticked. A callback that throws
/// (lifecycle, contact, routine step, message, UI handler) is a fault: it is caught, logged with the
/// object's path and this type, counted in <see cref="World.Faults"/>, and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    internal GameObject gameObject = null!;
    internal bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool liveEnabled;      // OnEnable delivered and OnDisable not yet
    internal int updateSlot = -1;
    internal int lateSlot = -1;
    internal int updateOrder;       // of its type, read when it is enabled
    internal bool startQueued;

    public GameObject GameObject => gameObject;
    public Transform Transform => gameObject.Transform;
    public override string Name { get => gameObject.Name; set => gameObject.Name = value; }
    public string Tag { get => gameObject.Tag; set => gameObject.Tag = value; }

    /// <summary>Whether the component takes part while its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            gameObject.world?.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && gameObject.ActiveInHierarchy && awoken;

    /// <summary>Once, when the object is first active in the hierarchy.</summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    /// <summary>Once, before the component's first frame.</summary>
    protected internal virtual void Start() { }
    /// <summary>Every frame.</summary>
    protected internal virtual void Update() { }
    /// <summary>Every frame after all others have moved.</summary>
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public void SendMessage(string method, object? arg = null, bool requireReceiver = false) => gameObject.SendMessage(method, arg, requireReceiver);

    /// <summary>Starts a routine owned by this component; it runs until its first wait right away.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var world = gameObject.world ?? throw new InvalidOperationException("A template cannot run routines: " + gameObject.Name);
        if (!gameObject.ActiveInHierarchy)
            throw new InvalidOperationException("Routine started on an inactive object: " + gameObject.Name);
        return world.routines.Start(this, body);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => gameObject.world?.routines.StopOwnedBy(this);

    internal void RequestDestroy(float delay)
    {
        var world = gameObject.world;
        if (world is null) { gameObject.RemoveComponentNow(this); return; }
        world.QueueDestroy(this, delay);
    }

    public override string ToString() => $"{gameObject.Name} ({GetType().Name})";
}
