using Delve.Engine;

namespace Delve.Game;

public sealed partial class UnitObject
{
    /// <summary>Pixel size assumed for an item picture the atlases do not have yet; renderers draw it at their own size.</summary>
    private const int ItemPictureSize = 128;

    /// <summary>
    /// Copies the specs of the six equipped items into the status and shows their pictures. A later slot's
    /// spec replaces an earlier one of the same kind. Without a catalogue the status keeps its defaults.
    /// </summary>
    private void ApplyEquippedItems()
    {
        var catalogue = ShopItemManager.Instance;
        if (catalogue is null) return;
        var equipped = BinarySave.Instance.data.GetEquipItems();
        for (int slot = 0; slot < equipped.Length; slot++)
        {
            var copy = equipped[slot];
            if (copy is null || copy.GetStock() == 0) continue;
            var item = catalogue.GetItemById(copy.GetId());
            if (item is null) continue;
            ShowPicture(item);
            foreach (var spec in item.itemSpec)
                status.SetSpec(spec.specType, spec.GetValue(copy.GetLV(), copy.GetStar()));
        }
    }

    private void ShowPicture(ShopItem item)
    {
        switch (item.itemType)
        {
            case ItemType.Weapon: SetPicture(weaponSprite, item.sprite); break;
            case ItemType.MagicBall: SetPictures(magicBallSprite, item.sprite); break;
            case ItemType.Pet:
                SetPicture(petSprite, item.sprite);
                // The item's bow is drawn with its arrow to the lower left; the pet aims along its picture's up.
                if (petSprite is not null) petSprite.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, PetObject.ItemPictureTurn);
                break;
            case ItemType.Shield: SetPictures(shieldSprite, item.sprite); break;
        }
    }

    private void SetPictures(List<SpriteRenderer> renderers, string sprite)
    {
        for (int i = 0; i < renderers.Count; i++) SetPicture(renderers[i], sprite);
    }

    private void SetPicture(SpriteRenderer? renderer, string sprite)
    {
        if (renderer is null || string.IsNullOrEmpty(sprite)) return;
        renderer.Sprite = SpriteLookup.Get(sprite, ItemPictureSize, ItemPictureSize);
    }
}
