/*
 * Builds the star-up panel that lies over the item dialog, and the effect played on its target
 * picture. Its elements register with three containers: the panel's own for what DialogReads lists
 * under StarUpPanel, the dialog's for the opening tween, and the manager's for the materials grid,
 * the same tween and the effect. Control returns through the effect: when its tween finishes, it
 * calls the manager's OnStarUp.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

public static partial class InventoryView
{
    /// <summary>
    /// The sections add up to 90 + 220 + 60 + 560 + 150 = 1080, leaving 320 of the height for four
    /// gaps and the padding.
    /// </summary>
    private static readonly Vector2 StarUpWindow = new(1010, 1400);
    private static readonly Vector2 TargetBox = new(Inner, 220);
    private static readonly Vector2 TargetPicture = new(200, 200);
    private static readonly Vector2 MaterialsView = new(Inner, 560);
    private const int MaterialColumns = 4;
    private static readonly Vector2 EffectSize = new(420, 420);
    /// <summary>
    /// Shared by the tween's life, the glow's turn and the start of the fade, so changing it keeps
    /// the three ending together.
    /// </summary>
    private const float EffectLife = 1.8f;

    /// <summary>
    /// The star-up panel over the dialog: the copy to raise, the count of ticked materials against those
    /// needed, the copies that can be consumed, and the button that plays the star-up effect, whose end
    /// performs the star-up.
    /// </summary>
    private static void BuildStarUp(UiPart dialogPart, InventoryManager manager)
    {
        var modal = dialogPart.Modal<UIContainer>(InventoryItemDialog.StarUpPanel, StarUpWindow, UiAnchor.Center, UiStyles.Gap);
        var panel = modal.Root;
        var column = modal.Window;
        column.Localized(null, "Star Up", UiStyles.Title, new Vector2(Inner, 90));

        var target = column.Box("Target", TargetBox);
        var picture = target.Box("Picture", TargetPicture, UiAnchor.Left(60));
        var frame = picture.Fill(null).Add<Image>();
        frame.Type = ImageType.Sliced;
        // Bound by hand, since a component added to an unnamed fill has no name to be found by.
        panel.Container.Bind(InventoryItemDialog.StarUpFrame, frame);
        // At three quarters the picture is 150 wide, which leaves 25 of the frame visible on each
        // side.
        picture.Picture(InventoryItemDialog.StarUpItem, null, TargetPicture * 0.75f);
        var count = target.Column("Count", new Vector2(560, 200), 4f, at: UiAnchor.Right(40));
        count.Localized(null, "Materials", UiStyles.Caption, new Vector2(560, 60));
        count.Text(InventoryItemDialog.MaterialCount, "0/1", UiStyles.BigFigure.WithSize(84f), new Vector2(560, 120));
        // The picture's layout is wrapped again with the manager as container, so the effect's
        // name registers there, where ScreenReads expects it, and not in the panel.
        StarUpEffect(new UiPart(picture.Layout, manager), manager);

        column.Localized(null, "Star up hint", UiStyles.Caption, new Vector2(Inner, 60));
        var (grid, viewport) = ScrollGrid(column, "Materials", MaterialsView, UiAnchor.Top(), MaterialColumns);
        // StarUp names two things on the manager: this grid as a rect and, further down, the
        // opening tween. ScreenReads asks for both kinds.
        manager.Bind(InventoryManager.StarUp, grid.Layout);
        manager.baseStarItem = ItemWidget(grid, "Material", manager);
        // Put in the viewport and not in the grid, so it is neither laid out as a cell nor
        // scrolled.
        var none = viewport.Localized(InventoryItemDialog.NoMaterials, "No materials", UiStyles.Caption, new Vector2(860, 200));
        none.GameObject.SetActive(false);

        var buttons = column.Row("Buttons", ButtonRow, UiStyles.WideGap);
        buttons.Button(InventoryItemDialog.StarUpGoButton, "Star Up", UiStyles.DialogMain);
        var close = buttons.Button(InventoryItemDialog.StarUpCloseButton, "Close", UiStyles.DialogSide);

        // One opening tween under two names, so the dialog and the manager can each find it in
        // their own container.
        dialogPart.Bind(InventoryItemDialog.StarUp, modal.Open);
        manager.Bind(InventoryManager.StarUp, modal.Open);
        // Going back presses the panel's close button, so it leaves the same way as a tap on
        // Close.
        panel.Focus(back: close.Button);
    }

    /// <summary>The hidden burst played over the copy: a spinning glow and a star that swell and fade, then the star-up happens.</summary>
    private static void StarUpEffect(UiPart over, InventoryManager manager)
    {
        var effect = over.Box(InventoryManager.StarUpEffect, EffectSize);
        // The fade step works on this group, so glow and star fade as one.
        effect.Add<CanvasGroup>();
        var burst = effect.Picture(null, UiStyles.StarBurst, EffectSize);
        // Neither picture takes touches, so the burst does not block what lies under it.
        burst.RaycastTarget = false;
        var star = effect.Picture(null, UiStyles.StarIcon, EffectSize * 0.45f);
        star.RaycastTarget = false;

        var tween = TweenBuilder.Tween(effect.GameObject, life: EffectLife, lifeType: UITween.LifeType.Destoryed);
        TweenBuilder.Step(tween, UITween.TweenType.Scale, effect.GameObject, 0.6f, curve: TweenBuilder.Pop).Vectors(new Vector3(0.2f, 0.2f, 1), Vector3.One);
        // A steady turn of 240 degrees over the whole life, about 133 per unit of time.
        TweenBuilder.Step(tween, UITween.TweenType.Rotate, burst.GameObject, EffectLife, curve: TweenBuilder.Linear).Vectors(Vector3.Zero, new Vector3(0, 0, -240));
        // The star pulses between 0.9 and 1.2 on top of the scale of the whole effect, which is
        // its parent.
        TweenBuilder.Step(tween, UITween.TweenType.Scale, star.GameObject, 0.5f, UITween.AnimationType.PingPong).Vectors(new Vector3(0.9f, 0.9f, 1), new Vector3(1.2f, 1.2f, 1));
        // The fade waits until 1.8 - 0.45 = 1.35 and so reaches zero exactly at the end of the
        // life.
        TweenBuilder.Step(tween, UITween.TweenType.Alpha_CanvasGroup, effect.GameObject, 0.45f, delay: EffectLife - 0.45f).Alphas(1f, 0f);
        // The call is made by method name on the manager's object; nameof makes the compiler catch
        // a rename of OnStarUp.
        tween.OnFinishedEventForward.AddCall(manager.GameObject, nameof(InventoryManager.OnStarUp));
        manager.Bind(InventoryManager.StarUpEffect, tween);
        effect.GameObject.SetActive(false);
    }
}
