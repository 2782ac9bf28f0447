using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// A developer's look at a panel of the play screen: a second into the play it opens the pause panel, fells
/// the hero for the revive panel, or clears the chapter for the result, the way play would.
/// </summary>
[UpdateOrder(UpdateOrders.DeveloperSetup)]
public sealed class PlayScreenPreview : Component
{
    public const string Pause = "pause", Dead = "dead", Result = "result";
    public static readonly string[] Panels = [Pause, Dead, Result];
    public const float After = 1f;

    public string panel = Pause;
    [NotCloned] private float waited;
    [NotCloned] private bool done;

    protected override void Update()
    {
        if (done || (waited += Time.UnscaledDeltaTime) < After) return;
        var hud = InGameUIManager.instance;
        var hero = UnitObject.Instance;
        if (hud is null || hero is null) return;
        done = true;
        switch (panel)
        {
            case Pause:
                hero.damagePowerTime = 0f;
                hud.OnButton(InGameUIManager.PauseButton);
                break;
            case Dead:
                hero.damagePowerTime = hero.reviveTime = 0f;
                hero.status.hp = 1;
                hero.SetDamage(1);
                break;
            case Result:
                // A play's worth of earnings, so the panel shows figures and its gauge moves.
                hud.AddGold(146);
                for (int i = 0; i < 40; i++) hud.GetExp(3);
                hud.StartStageClear();
                break;
        }
    }
}
