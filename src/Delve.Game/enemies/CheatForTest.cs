using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The boss tool's screen: the hero never falls (its hearts are refilled every frame), and the current
/// boss's bar shows its fill, a trailing fill, its hit points and its name as authored.
/// </summary>
[UpdateOrder(UpdateOrders.Screens)]
public sealed class CheatForTest : UIContainer
{
    [NotCloned] public UnitObject? unit;
    [NotCloned] private IBossHealth? named;
    [NotCloned] private float hpShown = -1f;

    protected override void Update()
    {
        unit ??= UnitObject.Instance;
        if (unit.Alive()) unit!.status.hp = unit.status.maxHp;
        var bar = uiContainers.GetValueOrDefault(InGameUIManager.BossScreen);
        if (bar is null) return;
        if (!bar.inited) bar.Init();
        var boss = BossHealth.Current;
        if (bar.GameObject.ActiveSelf != (boss is not null)) bar.GameObject.SetActive(boss is not null);
        if (boss is null) return;
        named = InGameUIManager.ShowBoss(bar, boss, named, ref hpShown, Time.DeltaTime, translate: false);
    }
}
