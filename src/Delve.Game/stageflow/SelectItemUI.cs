using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The reward choice: three offers with their pictures, names and what they do. It pauses the play until the
/// player picks one by mouse, keys or gamepad; the pick goes to the hero and only the first pick counts.
/// </summary>
public sealed class SelectItemUI : UIContainer, IButtonHandler
{
    public const string ShowTween = "Show";
    /// <summary>Per offer k: the button "Item" + k, its picture "Icon" + k, its name "Name" + k and its text "Desc" + k.</summary>
    public const string ItemButton = "Item";
    public const string ItemIcon = "Icon";
    public const string ItemName = "Name";
    public const string ItemDesc = "Desc";
    /// <summary>An offer's description key is its kind's name with this after it.</summary>
    public const string DescSuffix = "_desc";

    public static readonly string[] Buttons = Names(ItemButton);
    public static readonly string[] Icons = Names(ItemIcon);
    public static readonly string[] NameTexts = Names(ItemName);
    public static readonly string[] DescTexts = Names(ItemDesc);

    public StageRewardItem.RewardItem?[] rewardItems = new StageRewardItem.RewardItem?[StageRewardItem.Offers];
    public bool isGetEnable;

    /// <summary>The play screen's reward choice, or null outside a play.</summary>
    public static SelectItemUI? OfPlay() => InGameUIManager.instance?.Sub(InGameUIManager.RewardDialog) as SelectItemUI;

    private static string[] Names(string prefix)
    {
        var names = new string[StageRewardItem.Offers];
        for (int i = 0; i < names.Length; i++) names[i] = prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return names;
    }

    /// <summary>A reward arrived with its offers: they fill the dialog and it opens.</summary>
    public void Offer(IReadOnlyList<StageRewardItem.RewardItem?> offers)
    {
        Array.Clear(rewardItems);
        for (int k = 0; k < offers.Count && k < rewardItems.Length; k++)
            if (offers[k] is { } offer) SetOffer(k, offer);
        Refresh();
    }

    /// <summary>Offer k: its picture, translated name and description.</summary>
    public void SetOffer(int k, StageRewardItem.RewardItem offer)
    {
        if (!inited) Init();
        rewardItems[k] = offer;
        string kind = offer.itemType.ToString();
        if (images?.GetValueOrDefault(Icons[k]) is { } icon) icon.SpriteName = offer.reward;
        if (texts?.GetValueOrDefault(NameTexts[k]) is { } name) name.Text = Localize.Instance.Translate(kind);
        if (texts?.GetValueOrDefault(DescTexts[k]) is { } desc) desc.Text = Localize.Instance.Translate(kind + DescSuffix);
        // A table short of three offers leaves the rest of the row out.
        if (buttons?.GetValueOrDefault(Buttons[k]) is { } button) button.GameObject.SetActive(true);
    }

    /// <summary>The reward reached the hero: the choice opens and the play holds.</summary>
    public void Refresh()
    {
        Init();
        for (int k = 0; k < rewardItems.Length; k++)
            if (rewardItems[k] is null && buttons?.GetValueOrDefault(Buttons[k]) is { } button) button.GameObject.SetActive(false);
        SoundManager.Instance?.PlaySound(SoundSlot.RewardOpen, 1f);
        tweens?.GetValueOrDefault(ShowTween)?.Play(true);
        Time.TimeScale = 0f;
        isGetEnable = true;
    }

    public void OnButton(string name)
    {
        for (int k = 0; k < Buttons.Length; k++)
            if (name == Buttons[k]) OnClickBtnByIndex(k);
    }

    /// <summary>The player's pick; any later click of this showing does nothing.</summary>
    public void OnClickBtnByIndex(int i)
    {
        if (!isGetEnable || (uint)i >= (uint)rewardItems.Length || rewardItems[i] is not { } offer) return;
        isGetEnable = false;
        Time.TimeScale = 1f;
        ToastMessageManager.Instance?.AddToast(Localize.Instance.Translate(offer.itemType.ToString()), offer.reward);
        InGameUIManager.instance?.AddGetItem(offer.reward);
        UnitObject.Instance?.GetItem(offer.itemType);
        tweens?.GetValueOrDefault(ShowTween)?.Play(false);
    }
}
