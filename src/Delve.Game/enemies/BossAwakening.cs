using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Holds a rigged boss asleep on its map until the hero has crossed onto that map and come within reach;
/// then the boss wakes and its fight starts. While it sleeps it holds the map, so the map is not clear.
/// </summary>
[UpdateOrder(UpdateOrders.Monsters)]
public sealed class BossAwakening : Component
{
    /// <summary>How close the hero comes before the boss wakes.</summary>
    public float wakeRange = 650f;
    /// <summary>The boss, switched off on the template.</summary>
    public BossObject? boss;

    protected override void Awake()
    {
        if (!BossObject.SLEEPING.Contains(this)) BossObject.SLEEPING.Add(this);
    }

    protected override void OnDestroy() => BossObject.SLEEPING.Remove(this);

    protected override void Update()
    {
        var hero = UnitObject.Instance;
        if (hero is null || !boss.Alive()) return;
        // Not while the hero is still on the bridge: the previous map's crossing must end first.
        if (PortalObject.Instance is { clearState: true }) return;
        var d = hero.GetPosition() - Transform.Position;
        d.Z = 0f;
        if (d.Length() > wakeRange) return;
        // Hard mode doubles a boss's hit points, as it does every monster's.
        if (LobbyUIManager.HARD_MODE) boss!.status.hp *= 2f;
        boss!.GameObject.SetActive(true);
        BossObject.SLEEPING.Remove(this);
        CameraShake.StartShakeCamera(0f);
        Enabled = false;
    }
}
