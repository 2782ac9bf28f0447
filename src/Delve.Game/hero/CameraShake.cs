using System.Collections;
using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Shakes the top object of the camera rig. Anyone asks for a shake through the static requests, which keep
/// one pending shake (the last request wins); this component starts it once its delay has run out and
/// jitters its object around the place it had when the shake began.
/// </summary>
[UpdateOrder(UpdateOrders.CameraRig)]
public sealed class CameraShake : Component
{
    /// <summary>Shake once on start with the authored strength and length.</summary>
    public bool debugMode;
    public float shakeAmount;
    public float shakeDuration;
    [NotCloned] public bool isRunning;
    [NotCloned] private Vector3 origin;

    /// <summary>The pending request. It belongs to the running world, so every run (and every test) has its own.</summary>
    private sealed class PendingShake
    {
        public bool isNeedToShake;
        public float SHAKE_DELAY;
        public float amount = 0.35f;
        public float duration = 0.012f;
        public float timeScale = 1f;
    }

    private static PendingShake Pending => WorldServices.State<PendingShake>();

    public static bool isNeedToShake { get => Pending.isNeedToShake; set => Pending.isNeedToShake = value; }
    public static float SHAKE_DELAY { get => Pending.SHAKE_DELAY; set => Pending.SHAKE_DELAY = value; }
    public static float amount { get => Pending.amount; set => Pending.amount = value; }
    public static float duration { get => Pending.duration; set => Pending.duration = value; }
    /// <summary>Clock speed of shakes; the last request's value applies to whatever shake is running.</summary>
    public static float timeScale { get => Pending.timeScale; set => Pending.timeScale = value; }

    public static void StartShakeCamera(float delay) => Ask(delay, 6f, 0.3f, 1f);
    public static void StartShakeCameraWhenAttackSuccess() => Ask(0f, 15f, 0.3f, 0.25f);
    public static void StartShakeCameraWhenBossDie() => Ask(0f, 10f, 0.7f, 0.25f);
    public static void StartShakeCameraWhenIntroEnd() => Ask(3f, 15f, 7f, 0.25f);
    public static void StartShakeCameraWhenDamage() => Ask(0f, 10f, 0.1f, 0.25f);
    public static void StartShakeCameraWhenNextMap() => Ask(0f, 10f, 0.2f, 0.25f);

    private static void Ask(float delay, float strength, float length, float clockSpeed)
    {
        var p = Pending;
        p.isNeedToShake = true;
        p.SHAKE_DELAY = delay;
        p.amount = strength;
        p.duration = length;
        p.timeScale = clockSpeed;
    }

    protected override void Start()
    {
        if (debugMode) ShakeCamera();
    }

    protected override void LateUpdate()
    {
        var p = Pending;
        if (!p.isNeedToShake) return;
        if (p.SHAKE_DELAY >= 0f) p.SHAKE_DELAY -= Time.DeltaTime;
        if (p.SHAKE_DELAY < 0f)
        {
            p.isNeedToShake = false;
            ShakeCamera(p.amount, p.duration);
        }
    }

    protected override void OnDestroy()
    {
        if (World.CurrentOrNull is not null) isNeedToShake = false;
    }

    public void ShakeCamera() => ShakeCamera(shakeAmount, shakeDuration);

    /// <summary>Starts a shake, or retargets the running one without resetting its clock.</summary>
    public void ShakeCamera(float strength, float length)
    {
        shakeAmount = strength;
        shakeDuration = length;
        if (!isRunning && GameObject.ActiveInHierarchy) StartRoutine(Shake());
    }

    protected override void OnDisable()
    {
        // Switching the rig off stops the routine; leave the rig where it rests, ready for the next shake.
        if (!isRunning) return;
        Transform.LocalPosition = origin;
        isRunning = false;
    }

    private IEnumerator Shake()
    {
        isRunning = true;
        origin = Transform.Position;
        float clock = 0f;
        while (clock <= shakeDuration)
        {
            if (Time.TimeScale > 0f)
            {
                var jitter = Rng.InsideUnitCircle() * shakeAmount;
                Transform.LocalPosition = origin + new Vector3(jitter.X, jitter.Y, 0f);
            }
            clock += Time.DeltaTime * timeScale;
            yield return null;
        }
        Transform.LocalPosition = origin;
        isRunning = false;
    }
}
