using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public partial class MonsterMovement
{
    /// <summary>Chance in 100 (at most this number) that a broken box adds a gold or heart drop outside hard mode.</summary>
    public const int BoxBonusChance = 14;
    /// <summary>Chance in 100 (at most this number) that a monster drops a gold or a heart outside hard mode.</summary>
    public const int MonsterBonusChance = 9;
    /// <summary>Chance in 100 (below this number) that a monster without the bonus drops gold.</summary>
    public const int MonsterGoldChance = 60;

    /// <summary>Kills the monster with its rewards: drops, experience and a kill for the HUD, the death visual.</summary>
    public void Die()
    {
        if (!isBox) MONSTER_LIST.Remove(this);
        DropRewards();
        if (!isBox)
        {
            SoundManager.Instance?.PlaySound(isBoss ? SoundSlot.BossDeath : SoundSlot.MonsterDeath, 1f);
            if (InGameUIManager.instance.Alive()) InGameUIManager.instance!.GetExp(status.exp);
        }
        state = State.Dead;
        // A fading body is no longer there to be bumped into: it neither hurts the hero nor takes shots.
        foreach (var body in GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true)) body.Enabled = false;
        if (uiObj is not null) uiObj.SetActive(false);
        HitStep(Time.DeltaTime, true);
        foreach (var animator in GameObject.GetComponentsInChildren<AnimationPlayer>(includeInactive: true)) animator.Enabled = false;
        OnDeathJuice();
        if (isBoss) BossDied();
    }

    private void DropRewards()
    {
        var effects = EffectManager.Instance;
        if (effects is null) return;
        var at = Transform.Position;
        bool hard = LobbyUIManager.HARD_MODE;
        if (isBox)
        {
            int n = Rng.Range(3, 7);
            int gold = n * (LobbyUIManager.SELECT_CHAPTER + 1);
            for (int i = 0; i < gold; i++) effects.AddItem((int)DropItem.ItemType.Gold, at);
            if (!hard && Rng.Range(0, 100) <= BoxBonusChance) effects.AddItem(Rng.Range(0, 2), at);
            return;
        }
        if (isUnderBoss) return;
        if (Rng.Range(0, 100) <= MonsterBonusChance && !hard)
        {
            effects.AddItem(Rng.Range(0, 2), at);
            return;
        }
        if (Rng.Range(0, 100) >= MonsterGoldChance) return;
        int k = Rng.Range(0, status.gold);
        for (int i = 0; i < k; i++) effects.AddItem((int)DropItem.ItemType.Gold, at);
    }
}
