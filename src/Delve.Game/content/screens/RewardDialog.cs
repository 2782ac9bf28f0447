using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The reward choice of the play screen: a heading and three offer cards, each a button with the offer's
/// picture, name and what it does. Arrows or the d-pad move between the cards and Enter or A takes one; there
/// is no way back out, as a cleared map always leaves one reward to take.
/// </summary>
public static class RewardDialog
{
    private static readonly Vector2 WindowSize = new(960, 1320);
    private static readonly Vector2 CardSize = new(860, 300);
    private static readonly Vector2 IconSize = new(200, 200);
    private static readonly Vector2 Words = new(560, 240);
    private static readonly Vector2 NameSize = new(560, 80);
    private static readonly Vector2 DescSize = new(560, 140);
    private const float IconMargin = 40f;

    /// <summary>Every name the dialog's code reads, inside the play screen.</summary>
    public static void Reads(UiNames d) => d.Tweens(SelectItemUI.ShowTween).Buttons(SelectItemUI.Buttons)
        .Images(SelectItemUI.Icons).Texts(SelectItemUI.NameTexts).Texts(SelectItemUI.DescTexts);

    public static void Build(UiPart screen)
    {
        var modal = screen.Modal<SelectItemUI>(InGameUIManager.RewardDialog, WindowSize, spacing: 36f);
        modal.Root.Bind(SelectItemUI.ShowTween, modal.Open);
        var w = modal.Window;
        var heading = w.Box(null, new Vector2(880, 170));
        heading.Picture(null, UiStyles.Ribbon, new Vector2(880, 170), type: ImageType.Sliced).RaycastTarget = false;
        heading.Localized(null, "Choose a reward", UiStyles.Banner, new Vector2(740, 110), UiAnchor.At(0, 10)).RaycastTarget = false;

        Button? first = null;
        for (int k = 0; k < StageRewardItem.Offers; k++)
        {
            var card = w.Button(SelectItemUI.Buttons[k], "", UiStyles.RewardCard, CardSize, localized: false);
            first ??= card.Button;
            var inside = w.Within(card.Button.GetComponent<Image>()!);
            var halo = inside.Picture(null, UiStyles.Rays, IconSize * 1.25f, UiAnchor.Left(IconMargin - 25f));
            halo.RaycastTarget = false;
            halo.Color = UiStyles.RewardHalo;
            inside.Picture(SelectItemUI.Icons[k], null, IconSize, UiAnchor.Left(IconMargin)).RaycastTarget = false;
            var words = inside.Column(null, Words, spacing: 8f, align: TextAnchor.MiddleLeft, at: UiAnchor.Right(IconMargin));
            words.Text(SelectItemUI.NameTexts[k], "", UiStyles.OfferName, NameSize).RaycastTarget = false;
            words.Text(SelectItemUI.DescTexts[k], "", UiStyles.OfferText, DescSize).RaycastTarget = false;
        }
        modal.Root.Focus(first: first);
    }
}
