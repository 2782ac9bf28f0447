/*
 * Builds the equipment panel: two columns of slots, the hearts, the hero figure between them and
 * the load gauge below. BuildEquipment stores each slot that Slot returns in the manager's
 * itemSlots, at the kind's number less one, whichever column it stands in. Hearts, gauge, load
 * text and slot buttons are instead bound by name for the manager to look up, as ScreenReads
 * lists.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

public static partial class InventoryView
{
    /// <summary>
    /// Three slots with two gaps of 24 leave (600 - 48) / 3 = 184 for each, the same as the
    /// column's width.
    /// </summary>
    private static readonly Vector2 SlotColumn = new(184, 600);
    private const float SlotSide = 40f;
    private const float SlotGap = 24f;
    private const float HeartsTop = 34f;
    private static readonly Vector2 HeartGap = new(6, 6);
    private const int HeartColumns = 8;
    /// <summary>
    /// Centred in the 1040 wide panel it spans 260 to 780, which keeps 36 free towards the slot
    /// columns at 224 and 816.
    /// </summary>
    private static readonly Vector2 FigureBox = new(520, 420);
    private const float FigureLift = 6f;
    private static readonly Vector2 LoadRow = new(560, 70);
    private const float LoadBottom = 36f;

    /// <summary>Weapon, magic ball and pet down the left; armour, shield and shoes down the right; the hero between.</summary>
    private static readonly ItemType[] LeftKinds = [ItemType.Weapon, ItemType.MagicBall, ItemType.Pet];
    /// <summary>
    /// ScreenReads asks for a button for every ItemType value, so a kind added to the enum needs a
    /// place in one of these two lists.
    /// </summary>
    private static readonly ItemType[] RightKinds = [ItemType.Armor, ItemType.Shield, ItemType.Shose];

    private static void BuildEquipment(UiPart panel, InventoryManager manager)
    {
        var left = panel.Column("LeftSlots", SlotColumn, SlotGap, at: UiAnchor.Left(SlotSide));
        foreach (var kind in LeftKinds) manager.itemSlots[(int)kind - 1] = Slot(left, kind);
        var right = panel.Column("RightSlots", SlotColumn, SlotGap, at: UiAnchor.Right(SlotSide));
        foreach (var kind in RightKinds) manager.itemSlots[(int)kind - 1] = Slot(right, kind);

        var hearts = panel.Grid("Hearts", UiStyles.HeartSize, HeartGap, HeartColumns, UiAnchor.Top(HeartsTop));
        // One heart is built here under the name the manager reads; the grid puts eight in a row,
        // so a ninth would start the second.
        hearts.Picture(InventoryManager.Heart, UiStyles.HeartIcon, UiStyles.HeartSize);

        BuildFigure(panel.Box("Figure", FigureBox, UiAnchor.At(0, FigureLift)), manager);

        var load = panel.Row("Load", LoadRow, 12f, at: UiAnchor.Bottom(LoadBottom));
        load.Picture(null, UiStyles.WeightIcon, UiStyles.SmallIcon);
        var bar = load.Bar(InventoryManager.LoadGauge, UiStyles.ProgressBack, UiStyles.LoadFill, UiStyles.LoadBar);
        bar.Fill.FillAmount = 0f;
        // Placed within the bar's back, so the text lies over the gauge instead of becoming the
        // row's next item.
        load.Within(bar.Back).Text(InventoryManager.ItemCost, "0/0", UiStyles.Figure, UiStyles.LoadBar);
    }

    /// <summary>
    /// One equipment slot, a button named after its kind: the plate with the kind engraved on it when empty,
    /// the copy's picture in its grade frame when full, the kind icon in the corner and the copy's stars on top.
    /// </summary>
    private static InventoryManager.ItemSlot Slot(UiPart column, ItemType kind)
    {
        var plate = column.Picture(InventoryManager.SlotButton(kind), UiStyles.SlotEmpty, UiStyles.SlotSize, type: ImageType.Sliced);
        var button = plate.GameObject.AddComponent<Button>();
        button.PressedColor = UiStyles.Pressed;
        // The picture's name has to lead to the Button as well, because ScreenReads looks the slot
        // up as a button.
        column.Container.Bind(plate.GameObject.Name, button);
        var inside = column.Within(plate);
        // Kinds count from 1 and the icon list from 0, the same shift as in itemSlots.
        string kindIcon = ItemContent.KindIcons[(int)kind - 1];

        // Starts in the empty look: the kind's own icon in the ghost tint stands where the copy's
        // picture goes.
        var picture = inside.Picture(null, kindIcon, UiStyles.SlotPicture, UiAnchor.At(0, -4), tint: UiStyles.KindGhost);
        var pop = TweenBuilder.Tween(picture.GameObject);
        // Just the picture grows, from half to full size; the plate, kind icon and stars keep
        // still.
        TweenBuilder.Step(pop, UITween.TweenType.Scale, picture.GameObject, 0.3f, curve: TweenBuilder.Pop).Vectors(new Vector3(0.5f, 0.5f, 1), Vector3.One);
        var slot = new InventoryManager.ItemSlot
        {
            itemImg = picture,
            frameImg = plate,
            equipTween = pop,
            typeImg = inside.Picture(null, kindIcon, UiStyles.KindBadge, UiAnchor.TopLeft(10, 10)),
            starImg = StarRow(inside, null, UiStyles.SmallStar, UiAnchor.Bottom(14)),
        };
        // Zero stars hides the whole row, to match the empty slot.
        InventoryItem.ShowStars(slot.starImg, 0);
        return slot;
    }
}
