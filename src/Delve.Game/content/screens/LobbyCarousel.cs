using System.Globalization;
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The chapter carousel: a strip of cards (one per chapter in its own colours, then the card of chapters
/// still to come) dragged sideways in a clipped window, the figure that stands on the centred card, and
/// the lock and coming-soon marks shown over it.
/// </summary>
public static class LobbyCarousel
{
    public const string LockHint = "lobby_locked_hint";
    public const string SoonHint = "lobby_soon_hint";

    public static void Build(UiPart screen, LobbyUIManager lobby)
    {
        var look = UiStyles.Lobby.CarouselSize;
        float pitch = UiStyles.Lobby.CardPitch;
        int cards = lobby.maxStage + 1;
        // Room before the first card and after the last, so the scroll view lets either end reach the centre.
        float lead = (look.X - pitch) / 2f;

        var window = screen.Box("Carousel", look, UiAnchor.At(0, UiStyles.Lobby.CarouselY));
        var strip = window.Box("Strip", new Vector2(cards * pitch + 2 * lead, look.Y), new UiAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero));
        strip.Layout.Pivot = new Vector2(0f, 0.5f);

        var depth = window.Add<CarouselDepth>();
        depth.window = window.Layout;
        depth.pitch = pitch;
        depth.sideScale = UiStyles.Lobby.SideCardScale;
        depth.sideAlpha = UiStyles.Lobby.SideCardAlpha;
        for (int i = 0; i < cards; i++)
        {
            var card = Card(strip, i, lead + pitch * i + pitch / 2f, lobby.maxStage);
            lobby.mapItems.Add(card);
            depth.cards.Add(card.GetComponent<RectLayout>()!);
            depth.shades.Add(card.GetComponent<CanvasGroup>()!);
        }

        var scroll = window.Add<MapScrollView>();
        var view = window.Add<ScrollView>();
        view.Viewport = window.Layout;
        view.Content = strip.Layout;
        view.Horizontal = true;
        view.Vertical = false;
        scroll.scroll = view;
        scroll.lobbyUIManager = lobby;
        // The window itself takes the press, so a drag between the cards moves the strip too.
        var grip = window.Fill(null).Picture(null, UiStyles.White, look, tint: UiStyles.Invisible);
        grip.RaycastTarget = true;
        grip.GameObject.Transform.SetSiblingIndex(0);

        // Lets the lobby stop drawing the cards while a bar view covers them.
        lobby.carouselGroup = window.Add<CanvasGroup>();
        lobby.itemParent = strip.Layout;
        lobby.scrollRect = view;
        lobby.size = pitch;
        lobby.stripLead = lead;
        lobby.unitObj = LobbyFigure.Build(strip);

        Marks(screen);
    }

    /// <param name="middle">The card's centre from the strip's left end.</param>
    private static MapItem Card(UiPart strip, int index, float middle, int maxStage)
    {
        var look = UiStyles.Lobby.CardSize;
        var card = strip.Box("Card" + (index + 1), look, UiAnchor.Left(middle));
        // Placed by its middle, so it shrinks towards its own centre as it leaves the carousel's.
        card.Layout.Pivot = new Vector2(0.5f, 0.5f);
        card.Add<CanvasGroup>();
        var frame = card.Fill(null).Picture(null, UiStyles.Lobby.CardFrame(index), look, type: ImageType.Sliced);
        frame.Layout!.SetAnchorsStretch();
        var art = card.Picture(null, UiStyles.Lobby.CardArt(index), UiStyles.Lobby.CardArtSize, UiAnchor.Top(UiStyles.Lobby.CardArtTop));
        var item = card.Add<MapItem>();
        item.picture = art;
        var stand = card.Box(null, Vector2.Zero, UiAnchor.At(UiStyles.Lobby.StandPoint.X, UiStyles.Lobby.StandPoint.Y));
        stand.GameObject.Name = "Stand";
        item.stand = stand.Transform;

        bool soon = index >= maxStage;
        var words = card.Column(null, new Vector2(look.X, 160), spacing: 0f, at: UiAnchor.Bottom(UiStyles.Lobby.CardWordsBottom));
        if (!soon) words.Localized(null, "Chapter", UiStyles.Lobby.CardNumber, UiStyles.Lobby.CardCaptionSize);
        words.Localized(null, soon ? "Coming Soon" : "Chapter " + (index + 1), UiStyles.Lobby.CardName, UiStyles.Lobby.CardNameSize);
        if (!soon)
        {
            // The chapter's number in a gold badge on the picture's corner.
            var numberBadge = card.Picture(null, UiStyles.Lobby.NumberBadge, UiStyles.Lobby.NumberBadgeSize, UiAnchor.TopLeft(UiStyles.Lobby.NumberBadgeInset, UiStyles.Lobby.NumberBadgeInset));
            item.mapText = card.Within(numberBadge).Text(null, (index + 1).ToString(CultureInfo.InvariantCulture), UiStyles.Lobby.CardNumeral, UiStyles.Lobby.NumberBadgeSize);
        }
        var badge = card.Picture(null, UiStyles.Lobby.LockBadge, UiStyles.Lobby.CardLockSize, UiAnchor.TopRight(10, 10));
        item.lockMark = badge.GameObject;
        badge.GameObject.SetActive(false);
        return item;
    }

    /// <summary>What the centred card says about itself: locked (and how to open it), or not yet made.</summary>
    private static void Marks(UiPart screen)
    {
        var at = UiAnchor.At(0, UiStyles.Lobby.CarouselY + UiStyles.Lobby.MarkRise);
        Mark(screen, LobbyUIManager.LockObject, UiStyles.Lobby.LockBadge, "Locked", LockHint, at);
        // The card itself already says "Coming soon"; its mark only says when.
        Mark(screen, LobbyUIManager.ComingSoonObject, null, null, SoonHint, at);
    }

    private static void Mark(UiPart screen, string name, string? badge, string? title, string hint, UiAnchor at)
    {
        var mark = screen.Panel(name, UiStyles.Lobby.MarkPanel, UiStyles.Lobby.MarkBox, at);
        var back = mark.Stacked(spacing: 6f, align: TextAnchor.MiddleCenter, padding: UiStyles.Lobby.MarkPanel.Padding);
        if (badge is not null) back.Picture(null, badge, UiStyles.Lobby.BadgeSize).RaycastTarget = false;
        if (title is not null) back.Localized(null, title, UiStyles.Lobby.Mark, UiStyles.Lobby.MarkSize);
        back.Localized(null, hint, UiStyles.Lobby.Hint, UiStyles.Lobby.HintSize);
        // A mark only tells: a finger on it still drags the cards under it.
        mark.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        mark.GameObject.SetActive(false);
    }
}
