/*
 * Builds the item dialog, a modal window whose column holds the header, the stats, the comparison
 * with the equipped copy and the actions. BuildDialog creates the modal, gives the dialog its
 * manager, window layout and two heights, then runs the section builders from top to bottom and
 * adds the star-up panel. The dialog's code reaches the elements in two ways: through fields set
 * here, or by the InventoryItemDialog names they are bound under, which DialogReads lists. A
 * renamed or moved element must therefore still match that list.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

public static partial class InventoryView
{
    private static readonly Vector2 DialogWindow = new(1010, 1470);
    /// <summary>
    /// Being a const, it has its value before any static field is initialised. C# leaves the order
    /// of static fields between partial declarations open, and the star-up sizes use it too.
    /// </summary>
    private const float Inner = 920f;
    private static readonly Vector2 HeaderSize = new(Inner, 290);
    private static readonly Vector2 PictureBox = new(270, 270);
    private static readonly Vector2 BigPicture = new(200, 200);
    private static readonly Vector2 BigKind = new(72, 72);
    private static readonly Vector2 TitleColumn = new(560, 290);
    private static readonly Vector2 BigStar = new(58, 58);
    private static readonly Vector2 StatsBox = new(Inner, 250);
    private static readonly Vector2 DiffBox = new(Inner, 300);
    private static readonly Vector2 DiffCell = new(172, 196);
    /// <summary>
    /// The info row, upgrade box and button row take 80 + 150 + 150 = 380 of the 440, which leaves
    /// 60 for the two gaps.
    /// </summary>
    private static readonly Vector2 ActionsBox = new(Inner, 440);
    private static readonly Vector2 InfoRow = new(Inner, 80);
    private static readonly Vector2 UpgradeBox = new(Inner, 150);
    private static readonly Vector2 ButtonRow = new(Inner, 150);
    /// <summary>
    /// Must stay above BoxWindowHeight, as must HeaderSize and StatsBox: static fields initialise
    /// in textual order, and one declared later would still count as zero. The three heights give
    /// 290 + 250 + 260 = 800 before gaps and padding.
    /// </summary>
    private static readonly Vector2 BoxActionsBox = new(Inner, 260);
    /// <summary>Header, stats and the box actions with their gaps and the window's padding.</summary>
    private static readonly float BoxWindowHeight = HeaderSize.Y + StatsBox.Y + BoxActionsBox.Y + 2 * UiStyles.Gap
        + UiStyles.Window.Padding.Top + UiStyles.Window.Padding.Bottom;

    private const string OpenTween = "Open";

    /// <summary>
    /// Builds the dialog under the inventory view and returns it for the manager to keep.
    /// </summary>
    private static InventoryItemDialog BuildDialog(UiPart view, InventoryManager manager)
    {
        var modal = view.Modal<InventoryItemDialog>(DialogName, DialogWindow, UiAnchor.Center, UiStyles.Gap);
        var dialog = (InventoryItemDialog)modal.Root.Container;
        dialog.inventoryManager = manager;
        var column = modal.Window;
        dialog.window = column.Layout;
        // Two heights for one window: the full one has room for all sections, while the box one
        // counts just header, stats and box actions, so it fits only while the comparison and the
        // normal actions are hidden.
        dialog.fullHeight = DialogWindow.Y;
        dialog.boxHeight = BoxWindowHeight;
        BuildHeader(column, dialog);
        var stats = column.Panel("Stats", UiStyles.Inset, StatsBox);
        // Rich text is on so that markup in the stat lines is rendered instead of shown as typed.
        // The label measures 860 by 210 inside the 920 by 250 plate.
        Written(stats, InventoryItemDialog.ItemDec, UiStyles.Stats, StatsBox - new Vector2(60, 40)).RichText = true;
        BuildDiff(column);
        var actions = BuildActions(column, dialog);
        BuildBoxActions(column);

        // The opening tween is both bound by name and kept in a field.
        dialog.tween = modal.Root.Bind(OpenTween, modal.Open);
        // Focus starts on the equip button, so the actions have to be built before this call.
        modal.Root.Focus(first: actions.Button);
        BuildStarUp(modal.Root, manager);
        return dialog;
    }

    /// <summary>
    /// Fills the header and stores its frame, pictures and stars in dialog fields; the name, level
    /// and close button are found by name instead.
    /// </summary>
    private static void BuildHeader(UiPart column, InventoryItemDialog dialog)
    {
        var header = column.Box("Header", HeaderSize);
        var picture = header.Box("Picture", PictureBox, UiAnchor.Left());
        // The frame is created first, so the copy's picture and the kind icon are drawn over it.
        var frame = picture.Fill(null).Add<Image>();
        frame.Type = ImageType.Sliced;
        frame.SpriteName = ItemGrade.Frame(1);
        dialog.frame = frame;
        dialog.image = picture.Picture(null, null, BigPicture);
        dialog.typeImage = picture.Picture(null, null, BigKind, UiAnchor.TopLeft(14, 14));

        // The column spans 320 to 880 of the 920 width, leaving 50 between it and the 270 wide
        // picture. Name, stars and level need 140 + 58 + 70 plus two gaps of 6, which is 280 of
        // the 290 height.
        var title = header.Column("Title", TitleColumn, 6f, at: UiAnchor.Right().Moved(-40, 0));
        Written(title, InventoryItemDialog.ItemName, UiStyles.ItemTitle, new Vector2(560, 140));
        dialog.starImages = StarRow(title, "Stars", BigStar, spacing: 6f);
        title.Text(InventoryItemDialog.ItemLevel, "LV 1", UiStyles.Heading, new Vector2(560, 70));
        // The negative insets push the button 30 past the header's corner, towards the window's
        // own.
        header.Button(InventoryItemDialog.CloseButton, "", UiStyles.Close, at: UiAnchor.TopRight(-30, -30), icon: UiStyles.CloseIcon);
    }

    /// <summary>
    /// The equipped copy of the same kind, drawn as a bag cell (grade frame, stars, picture, kind and level),
    /// and its stats against this copy's.
    /// </summary>
    private static void BuildDiff(UiPart column)
    {
        // A container of its own: DialogReads looks up the Diff names inside it, so an element
        // moved out of this part would no longer be found there.
        var diff = column.Nested<UIContainer>(InventoryItemDialog.Diff, DiffBox);
        var plate = diff.Add<Image>();
        plate.SpriteName = UiStyles.Inset.Sprite;
        plate.Type = ImageType.Sliced;
        // Ends 68 below the top, just above the stat text that starts at 76. Both are 640 wide and
        // begin at 250, clear of the cell, which ends at 202.
        diff.Localized(null, "Equipped", UiStyles.Caption.Aligned(TextAnchor.MiddleLeft), new Vector2(640, 50), UiAnchor.TopRight(30, 18));

        var cell = diff.Box("Cell", DiffCell, UiAnchor.Left(30));
        var frame = cell.Fill(null).Add<Image>();
        frame.Type = ImageType.Sliced;
        // The frame was added as a bare component with no name, so it is bound by hand for the
        // lookup of DiffFrame.
        diff.Container.Bind(InventoryItemDialog.DiffFrame, frame);
        // Nested again, with unnamed stars: DialogReads expects the DiffStars container but no
        // names within it.
        var stars = cell.Nested<UIContainer>(InventoryItemDialog.DiffStars, new Vector2(ItemGrade.MaxStars * 30, 28), UiAnchor.Top(12));
        stars.Stacked(vertical: false, spacing: 0f, align: TextAnchor.MiddleCenter);
        for (int i = 0; i < ItemGrade.MaxStars; i++) stars.Picture(null, UiStyles.StarIcon, UiStyles.SmallStar * 0.9f);
        cell.Picture(InventoryItemDialog.DiffItem, null, UiStyles.CellPicture * 0.9f, UiAnchor.At(0, 2));
        // Kind and level share the bottom edge on either side of the centre; the level spans -20
        // to 76, inside the cell's half width of 86.
        cell.Picture(InventoryItemDialog.DiffType, null, UiStyles.KindBadge * 0.9f, UiAnchor.Bottom(12).Moved(-44, 0));
        cell.Text(InventoryItemDialog.DiffLevel, "LV 1", UiStyles.ItemLevel.WithSize(30f), new Vector2(96, 44), UiAnchor.Bottom(12).Moved(28, 0));
        Written(diff, InventoryItemDialog.DiffSpec, UiStyles.StatsSmall, new Vector2(640, 200), UiAnchor.TopRight(30, 76)).RichText = true;
    }

    /// <summary>The prices, the level-up or star-up area, and the equip and sell buttons; returns the equip button.</summary>
    private static KitButton BuildActions(UiPart column, InventoryItemDialog dialog)
    {
        var actions = column.Column(InventoryItemDialog.Actions, ActionsBox, UiStyles.Gap);
        // The four texts take 680 of the 920 and the five gaps 80, so 160 is left for the two
        // icons.
        var info = actions.Row("Info", InfoRow, 16f);
        info.Picture(null, UiStyles.GoldIcon, UiStyles.SmallIcon);
        info.Localized(null, "Sell Price", UiStyles.Caption.Aligned(TextAnchor.MiddleLeft), new Vector2(250, 70));
        info.Text(InventoryItemDialog.SellPrice, "0", UiStyles.Accent.Aligned(TextAnchor.MiddleLeft), new Vector2(170, 70));
        info.Picture(null, UiStyles.WeightIcon, UiStyles.SmallIcon);
        info.Localized(null, "Weight", UiStyles.Caption.Aligned(TextAnchor.MiddleLeft), new Vector2(170, 70));
        info.Text(InventoryItemDialog.ItemCost, "1", UiStyles.Accent.Aligned(TextAnchor.MiddleLeft), new Vector2(90, 70));

        // A plain box, not a column: the level-up row, the star-up row and the max-level label lie
        // on the same spot at the same size, so two shown together would overlap. Just the label
        // starts hidden.
        var upgrade = actions.Box("Upgrade", UpgradeBox);
        var levelUp = upgrade.Row(InventoryItemDialog.LevelUpArea, UpgradeBox, 16f);
        levelUp.Picture(null, UiStyles.GoldIcon, UiStyles.SmallIcon);
        levelUp.Text(InventoryItemDialog.LevelPrice, "0", UiStyles.BigFigure.WithSize(54f).Aligned(TextAnchor.MiddleLeft), new Vector2(230, 100));
        levelUp.Button(InventoryItemDialog.LevelUpButton, "Level Up", UiStyles.DialogMain);
        var starUp = upgrade.Row(InventoryItemDialog.StarUpArea, UpgradeBox, 16f);
        starUp.Button(InventoryItemDialog.OpenStarUpButton, "Star Up", UiStyles.DialogMain);
        var max = upgrade.Localized(InventoryItemDialog.MaxLevel, "Max Level", UiStyles.Title, UpgradeBox);
        max.GameObject.SetActive(false);

        var buttons = actions.Row("Buttons", ButtonRow, UiStyles.WideGap);
        var equip = buttons.Button(InventoryItemDialog.EquipButton, "Equip", UiStyles.DialogMain);
        var unequip = buttons.Button(InventoryItemDialog.UnequipButton, "Unequip", UiStyles.DialogMain);
        buttons.Button(InventoryItemDialog.SellButton, "Sell", UiStyles.DialogSide);
        // The equip button is added before the unequip button; keep this order for code that reads
        // the list by position.
        dialog.buttonsItem.Add(equip.Button.GameObject);
        dialog.buttonsItem.Add(unequip.Button.GameObject);
        return equip;
    }

    /// <summary>In box mode: how many new copies are still to come, and the button that shows the next.</summary>
    private static void BuildBoxActions(UiPart column)
    {
        var box = column.Column(InventoryItemDialog.BoxActions, BoxActionsBox, UiStyles.Gap);
        box.Text(InventoryItemDialog.BoxLeft, "", UiStyles.Accent, new Vector2(Inner, 70));
        box.Button(InventoryItemDialog.NextButton, "OK", UiStyles.Primary);
        // Starts hidden, so the dialog begins in its normal layout.
        box.GameObject.SetActive(false);
    }
}
