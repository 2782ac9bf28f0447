using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

public static partial class InventoryView
{
    /// <summary>
    /// The hidden template of one owned copy's cell (a bag cell or a star-up material): grade frame, stars
    /// along the top, the picture, the kind icon and level along the bottom, and the tick shown when picked.
    /// Its elements are the widget's own, not the screen's: every clone carries its own.
    /// </summary>
    private static InventoryItem ItemWidget(UiPart parent, string name, InventoryManager manager)
    {
        var cell = parent.Box(null, UiStyles.BagCell);
        cell.GameObject.Name = name;
        var frame = cell.Add<Image>();
        frame.SpriteName = ItemGrade.Frame(1);
        frame.Type = ImageType.Sliced;
        var button = cell.Add<Button>();
        button.PressedColor = UiStyles.Pressed;

        var widget = cell.Add<InventoryItem>();
        widget.frame = frame;
        widget.inventoryManager = manager;
        widget.starImg = StarRow(cell, null, UiStyles.SmallStar, UiAnchor.Top(14));
        widget.image = cell.Picture(null, null, UiStyles.CellPicture, UiAnchor.At(0, 4));
        widget.typeImage = cell.Picture(null, null, UiStyles.KindBadge, UiAnchor.Bottom(16).Moved(-48, 0));
        widget.text = cell.Text(null, "LV 1", UiStyles.ItemLevel, new Vector2(100, 48), UiAnchor.Bottom(16).Moved(30, 0));

        var tick = cell.Fill(null, 12f);
        tick.GameObject.Name = "Selected";
        var veil = tick.Add<Image>();
        veil.SpriteName = UiStyles.Inset.Sprite;
        veil.Type = ImageType.Sliced;
        veil.Color = UiStyles.SelectVeil;
        veil.RaycastTarget = false;
        tick.Picture(null, UiStyles.SelectMark, UiStyles.SelectMarkSize).RaycastTarget = false;
        widget.selectObj = tick.GameObject;
        tick.GameObject.SetActive(false);

        cell.GameObject.SetActive(false);
        return widget;
    }
}
