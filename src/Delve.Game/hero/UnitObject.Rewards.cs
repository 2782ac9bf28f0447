using Delve.Engine;

namespace Delve.Game;

public sealed partial class UnitObject
{
    /// <summary>How much one fire-rate pick-up shortens the main shot's reload, in seconds.</summary>
    public const float AtkPlusStep = 0.06f;
    /// <summary>Dash strength one dash pick-up adds.</summary>
    public const float DashRollStep = 5f;
    /// <summary>Hearts a heal pick-up restores.</summary>
    public const int HealHearts = 3;
    /// <summary>Seconds of protection every pick-up grants.</summary>
    public const float PickupProtection = 1f;

    /// <summary>The stage reward template whose counts the pick-ups lower; the scene's when none is set.</summary>
    public StageRewardItem? baseRewardItem;
    /// <summary>The hidden pet that new pets are cloned from.</summary>
    public PetObject? basePet;

    /// <summary>Applies a stage reward pick-up and takes one from its count in the reward table.</summary>
    public void GetItem(StageRewardItem.ItemType itemType)
    {
        var table = baseRewardItem ??= EffectManager.Instance?.RewardTemplate;
        if (table?.Entry(itemType) is { } entry) entry.maxCnt--;
        switch (itemType)
        {
            case StageRewardItem.ItemType.HeartPlus:
                status.maxHp += 1;
                GetHeart(1);
                break;
            case StageRewardItem.ItemType.ShieldPlus:
                GetShield();
                break;
            case StageRewardItem.ItemType.BowPlus:
                AddBow();
                break;
            case StageRewardItem.ItemType.ArrowPlus:
                status.attckCount += 1;
                break;
            case StageRewardItem.ItemType.AtkPlus:
                attackCoolTime -= AtkPlusStep;
                break;
            case StageRewardItem.ItemType.Heal:
                GetHeart(HealHearts);
                break;
            case StageRewardItem.ItemType.DashRoll:
                status.dashSpeed += DashRollStep;
                break;
        }
        damagePowerTime = PickupProtection;
        status.UpdateUI();
    }

    /// <summary>
    /// One more pet, cloned beside its hidden template: it takes the next follow point in turn and shoots with
    /// the pet specs of the equipped items.
    /// </summary>
    public PetObject? AddBow()
    {
        if (!basePet.Alive() || petTracker.Count == 0) return null;
        var template = basePet!.GameObject;
        var copy = EngineObject.Instantiate(template, template.Transform.Parent);
        copy.Transform.LocalScale = template.Transform.LocalScale;
        var pet = copy.GetComponent<PetObject>()!;
        pet.tracker = petTracker[petIndex % petTracker.Count];
        pet.Transform.Position = pet.tracker.Transform.Position;
        pet.status.atk = PetObject.ArrowDamage(status.ArrowAtk);
        pet.status.attackSpeed = 1f + status.ArrowCoolTime * 0.01f;
        copy.SetActive(true);
        petIndex++;
        return pet;
    }
}
