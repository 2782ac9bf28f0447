using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

public sealed partial class InventoryItemDialog
{
    /// <summary>Asks first; a yes sells the copy for its price and takes it out of its slot and the bag.</summary>
    public void OnSell()
    {
        if (currentItem is null) return;
        var item = currentItem;
        var loc = Localize.Instance;
        PopupDialogManager.Instance?.Show(loc.Translate(SellQuestion), () => Sell(item), null, "Yes", "No", enableQuit: false);
    }

    /// <summary>Sells a copy at once (the yes of the question).</summary>
    public void Sell(InventoryItem item)
    {
        if (!item.Alive() || item.saveData is null) return;
        var save = BinarySave.Instance;
        int price = item.GetSellPrice();
        save.DeleteItem(item.Stock);
        save.AddGold(price);
        save.Save();
        inventoryManager?.DeleteItem(item);
        SoundManager.Instance?.PlaySound(SoundSlot.PickupChime);
        ToastMessageManager.Instance?.AddToast("+" + price.ToString(CultureInfo.InvariantCulture), UiColors.GoldIcon);
        if (currentItem == item) currentItem = null;
        Close();
    }

    /// <summary>Raises the copy one level for the gold its star count asks; short of gold, says so and changes nothing.</summary>
    public void OnLevelUp()
    {
        if (currentItem?.saveData is not { } copy) return;
        int price = UserData.Instance?.GetItemLevelUpPrice(currentItem) ?? -1;
        if (price < 0) return;
        var save = BinarySave.Instance;
        if (save.data.gold < price)
        {
            ToastMessageManager.Instance?.AddToast(Localize.Instance.Translate(NotEnoughGold), UiColors.GoldIcon);
            SoundManager.Instance?.PlaySound(SoundSlot.Warning);
            return;
        }
        save.AddGold(-price);
        copy.LevelUp();
        if (save.data.GetItemSaveData(copy.GetStock()) is { } entry && entry != copy) entry.lv = copy.lv;
        save.Save();
        inventoryManager?.Refresh(currentItem);
        SoundManager.Instance?.PlaySound(SoundSlot.RewardOpen);
        Show(currentItem, false);
    }

    /// <summary>Opens the star-up panel; the inventory fills it with the copies that can be consumed.</summary>
    public void OnStarUp()
    {
        if (currentItem?.item is not { } entry) return;
        var panel = StarUpPanelContainer;
        panel.images[StarUpItem].SpriteName = entry.sprite;
        panel.images[StarUpFrame].SpriteName = ItemGrade.Frame(currentItem.Stars);
        tweens[StarUp].Play(true);
        inventoryManager?.OnClickStarUp();
    }

    private UIContainer StarUpPanelContainer
    {
        get
        {
            Init();
            var panel = uiContainers[StarUpPanel];
            if (!panel.inited) panel.Init();
            return panel;
        }
    }

    /// <summary>The star-up panel's count: ticked materials against those needed.</summary>
    public void ShowMaterialCount(int selected, int need, int available)
    {
        var panel = StarUpPanelContainer;
        var count = panel.texts[MaterialCount];
        count.Text = selected.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
        count.Color = selected >= need ? UiColors.Affordable : Color.White;
        panel.gameObjects[NoMaterials].SetActive(available == 0);
        bool ready = selected >= need;
        panel.buttons[StarUpGoButton].Interactable = ready;
        panel.images[StarUpGoButton].Color = ready ? Color.White : UiColors.Dull;
    }
}
