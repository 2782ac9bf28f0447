/*
 * Builds the advert card as a template and hands its factory to the world's resources. Build lays
 * a backdrop over the screen and hangs the poster, the tag, the countdown and the buttons on it,
 * so that one opening tween fades them all together. The card is left in its counting state, with
 * the close button and the earned notice switched off. Changing that state is not done here: the
 * parts it concerns carry names taken from AdvertCard.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The advert card: a full-screen house advert for the game (its poster, name and a line about it) with the
/// "advertisement" tag, the countdown to the reward and the skip button; once the countdown is over, a close
/// button and a word that the reward is earned. It lies above the play screen and below the toasts.
/// </summary>
public static class AdvertCardScreen
{
    public const int SortingOrder = 45;

    private static readonly Vector2 PosterSize = new(1000, 1250);
    private static readonly Vector2 TagSize = new(330, 96);
    private static readonly Vector2 TimerSize = new(400, 120);
    private static readonly Vector2 EarnedSize = new(860, 130);
    private static readonly Vector2 SkipSize = new(520, 150);
    private static readonly Vector2 StarSize = new(64, 64);

    /// <summary>
    /// Names the tween, text, objects and buttons that must exist under exactly these names. Build
    /// takes them from the same AdvertCard constants, so a part renamed or dropped there must
    /// change here too; purely decorative parts are built with a null name and stay off the list.
    /// </summary>
    public static readonly UiNames Reads = new UiNames()
        .Tweens(AdvertCard.OpenTween).Texts(AdvertCard.CountdownText)
        .Objects(AdvertCard.CountdownObject, AdvertCard.EarnedObject)
        .Buttons(AdvertCard.SkipButton, AdvertCard.CloseButton);

    public static GameObject Build(World world)
    {
        var screen = UiKit.Screen<AdvertCard>("AdvertCard", SortingOrder, template: true);
        var root = screen.GameObject;
        var back = screen.Fill(null);
        // The opening tween animates this group's alpha, which covers the backdrop and everything
        // under it.
        back.Add<CanvasGroup>();
        var veil = back.GameObject.AddComponent<Image>();
        veil.SpriteName = UiStyles.White;
        veil.Color = UiStyles.AdvertBackdrop;

        Poster(back);
        Tag(back);
        var timer = back.Panel(AdvertCard.CountdownObject, UiStyles.Pill, TimerSize, UiAnchor.TopRight(40, 40))
            .Stacked(vertical: false, spacing: 16f, align: TextAnchor.MiddleCenter, padding: UiStyles.Pill.Padding);
        timer.Localized(null, "Reward in", UiStyles.HudCaption.Aligned(TextAnchor.MiddleRight), new Vector2(250, 90));
        // Plain text, not a localized key, because it holds a figure.
        timer.Text(AdvertCard.CountdownText, "5", UiStyles.HudFigure, new Vector2(80, 100));

        var close = back.Button(AdvertCard.CloseButton, "", UiStyles.Close, at: UiAnchor.TopRight(40, 36), icon: UiStyles.CloseIcon);
        var skip = back.Button(AdvertCard.SkipButton, "Skip ad", UiStyles.Secondary, SkipSize, UiAnchor.Bottom(70));
        var earned = back.Panel(AdvertCard.EarnedObject, UiStyles.Pill, EarnedSize, UiAnchor.Bottom(80))
            .Stacked(vertical: false, spacing: 18f, align: TextAnchor.MiddleCenter, padding: UiStyles.Pill.Padding);
        earned.Picture(null, UiStyles.CheckIcon, new Vector2(80, 80));
        earned.Localized(null, "Reward earned", UiStyles.HudFigure.WithSize(50f), new Vector2(680, 110));
        // Close shares the top right corner with the countdown, and the earned notice shares the
        // bottom edge with the skip button. Each pair overlaps, so only one of the two should show
        // at a time.
        close.Button.GameObject.SetActive(false);
        earned.GameObject.SetActive(false);
        // Focus starts on skip because close is inactive at this point.
        screen.Focus(first: skip.Button);

        // The tween's life and its single step both use UiModal.OpenSeconds, so the fade from 0 to
        // 1 fills the whole tween.
        var open = screen.Bind(AdvertCard.OpenTween, TweenBuilder.Tween(back.GameObject, life: UiModal.OpenSeconds));
        TweenBuilder.Step(open, UITween.TweenType.Alpha_CanvasGroup, back.GameObject, UiModal.OpenSeconds).Alphas(0f, 1f);
        return root;
    }

    public static void Register(World world) => world.Resources.RegisterTemplate(AdvertCard.Path, () => Build(world));

    // The house advert: the game's poster with its name over it and a line and a rating under it.
    private static void Poster(UiPart back)
    {
        var poster = back.Box(null, PosterSize, UiAnchor.At(0, 40));
        // The poster's pictures and texts are not raycast targets, so they take no touches
        // themselves.
        poster.Picture(null, UiStyles.AdvertPoster, PosterSize).RaycastTarget = false;
        poster.Localized(null, "Delve", UiStyles.Title.WithSize(150f), new Vector2(900, 200), UiAnchor.Top(40)).RaycastTarget = false;
        var words = poster.Column(null, new Vector2(920, 300), spacing: 14f, at: UiAnchor.Bottom(40));
        words.Localized(null, "advert_tagline", UiStyles.Heading, new Vector2(900, 150)).RaycastTarget = false;
        var stars = words.Row(null, new Vector2(500, 80), spacing: 10f);
        // Five stars of 64 with four gaps of 10 take 360 of the row's 500 width.
        for (int i = 0; i < 5; i++) stars.Picture(null, UiStyles.StarIcon, StarSize).RaycastTarget = false;
    }

    private static void Tag(UiPart back)
    {
        var tag = back.Panel(null, UiStyles.Pill, TagSize, UiAnchor.TopLeft(40, 52)).Stacked(vertical: false, padding: UiStyles.Pill.Padding);
        tag.Localized(null, "Advertisement", UiStyles.HudCaption, new Vector2(290, 80)).RaycastTarget = false;
    }
}
