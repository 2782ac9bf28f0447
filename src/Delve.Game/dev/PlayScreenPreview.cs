using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// A developer's look at a panel of the play screen: a second into the play it opens the pause panel, fells
/// the hero for the revive panel, clears the chapter for the result, leaves a stage reward flying to the
/// hero or at its feet (the choice), or fells the hero and asks for the revive advert, the way play would.
/// </summary>
[UpdateOrder(UpdateOrders.DeveloperSetup)]
public sealed class PlayScreenPreview : Component
{
    public const string Pause = "pause", Dead = "dead", Result = "result", Reward = "reward", Choice = "choice", Advert = "advert";
    public static readonly string[] Panels = [Pause, Dead, Result, Reward, Choice, Advert];
    /// <summary>How far from the hero the previewed reward starts its flight.</summary>
    public const float RewardDistance = 220f;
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
            case Reward:
            case Choice:
                // A reward as a cleared map leaves it: in flight towards the hero, or already there.
                var at = hero.GetPosition() + new System.Numerics.Vector3(panel == Reward ? RewardDistance : 0f, panel == Reward ? 60f : 0f, 0f);
                if (EffectManager.Instance?.AddStageRewardItem(at)?.GetComponent<StageRewardItem>() is { } reward && panel == Choice) reward.delayActiveTime = 0f;
                break;
            case Advert:
                // Felled, then the advert button of the revive panel pressed.
                hero.damagePowerTime = hero.reviveTime = 0f;
                hero.status.hp = 1;
                hero.SetDamage(1);
                hud.OnButton(InGameUIManager.ReviveAdButton);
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
