using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>The lobby's part of the look: its pictures, the carousel's measures and the bars.</summary>
public static partial class UiStyles
{
    public static class Lobby
    {
        // --- Pictures ------------------------------------------------------------------------------
        public const string TopBar = "lobby/top_bar";
        public const string LevelBadge = "lobby/level_badge";
        public const string BottomBar = "lobby/bottom_bar";
        public const string Tab = "lobby/tab";
        public const string TabSelected = "lobby/tab_selected";
        public const string LockBadge = "lobby/badge_lock";
        public const string HardBadge = "lobby/badge_hard";
        public const string Backdrop = "lobby/backdrop";

        /// <summary>A tab's icon: "lobby/tab_home" … in tab order.</summary>
        public static string TabIcon(int tab) => "lobby/tab_" + LobbyTab.Names[tab].ToLowerInvariant();

        /// <summary>A card's frame and picture: chapters 1..7, then the card of chapters still to come.</summary>
        public static string CardFrame(int index) => "lobby/card_frame_" + CardSuffix(index);
        public static string CardArt(int index) => "lobby/card_art_" + CardSuffix(index);
        private static string CardSuffix(int index) => index < LobbyUIManager.MaxStage ? "ch" + (index + 1) : "soon";

        /// <summary>The backdrop's tint while each card is centred: chapters 1..7 in their caves' colours, then the night of those to come.</summary>
        public static readonly Color[] ChapterTints =
        [
            new(0.80f, 1.00f, 0.82f), new(1.00f, 0.86f, 0.68f), new(0.80f, 0.92f, 1.00f), new(0.78f, 0.95f, 0.92f),
            new(1.00f, 0.72f, 0.66f), new(0.74f, 0.98f, 0.95f), new(0.88f, 0.74f, 1.00f), new(0.80f, 0.80f, 0.92f),
        ];

        // --- Carousel ------------------------------------------------------------------------------
        public static readonly Vector2 CarouselSize = new(1080, 1000);
        public const float CarouselY = 40f;
        public static readonly Vector2 CardSize = new(640, 900);
        public const float CardPitch = 720f;
        /// <summary>A card a pitch away from the centre: a little smaller and dimmer.</summary>
        public const float SideCardScale = 0.86f;
        public const float SideCardAlpha = 0.75f;
        public static readonly Vector2 CardArtSize = new(580, 490);
        public const float CardArtTop = 30f;
        /// <summary>Where the figure stands on a card's picture, from the card's centre.</summary>
        public static readonly Vector2 StandPoint = new(0, 57);
        public static readonly Vector2 CardLockSize = new(150, 150);
        public static readonly TextStyle CardName = new(58f, Color.White, Shadow);
        public static readonly TextStyle CardNumber = new(40f, Cream, SoftShadow);
        public static readonly Vector2 CardNameSize = new(600, 90);
        /// <summary>The chapter's name and number sit above the card's foot, which the Hard button covers.</summary>
        public const float CardWordsBottom = 200f;
        public static readonly Vector2 CardCaptionSize = new(600, 56);
        public const string NumberBadge = LevelBadge;
        public static readonly Vector2 NumberBadgeSize = new(110, 110);
        public const float NumberBadgeInset = 8f;
        public static readonly TextStyle CardNumeral = new(54f, Color.White, Shadow);
        /// <summary>World units of the figure's rig to reference pixels.</summary>
        public const float FigureScale = 4f;
        public const float BreatheTime = 1.4f;
        public static readonly Vector3 BreatheScale = new(1.02f, 1.05f, 1f);

        // --- Marks over the centred card -------------------------------------------------------------
        /// <summary>The marks sit over the middle of the centred card's picture.</summary>
        public const float MarkRise = 150f;
        public static readonly Vector2 MarkBox = new(660, 400);
        public static readonly PanelStyle MarkPanel = new(Toast, Color.White, new Padding(30, 30, 24, 24));
        public static readonly Vector2 MarkSize = new(600, 80);
        public static readonly Vector2 HintSize = new(600, 110);
        public static readonly Vector2 BadgeSize = new(120, 120);
        public static readonly TextStyle Mark = new(46f, Color.White, Shadow);
        public static readonly TextStyle Hint = new(35f, Cream, Shadow);

        // --- Top bar -------------------------------------------------------------------------------
        public static readonly Vector2 TopBarSize = new(1080, 190);
        public static readonly PanelStyle TopBarPanel = new(TopBar, Color.White, new Padding(30, 30, 10, 26));
        public const string GoldIcon = "ui/icon_gold";
        public const string GemIcon = "ui/icon_gem";
        public static readonly Vector2 LevelCaptionSize = new(150, 40);
        public static readonly Vector2 LevelFigureSize = new(150, 80);
        public static readonly Vector2 WalletFigureSize = new(150, 80);
        public const float TopBarHidden = 260f;
        public static readonly Vector2 LevelBadgeSize = new(150, 150);
        public static readonly TextStyle LevelFigure = new(60f, Color.White, Shadow);
        public static readonly TextStyle LevelCaption = new(30f, Cream, Shadow);
        public static readonly Vector2 ExpBarSize = new(330, 44);
        public static readonly Vector2 WalletSize = new(230, 90);
        public static readonly Vector2 WalletIcon = new(80, 80);
        public static readonly TextStyle WalletFigure = new(46f, Color.White, Shadow, TextAnchor.MiddleLeft);

        // --- Title and play buttons ------------------------------------------------------------------
        public static readonly TextStyle GameTitle = new(120f, Gold, Shadow);
        public static readonly Vector2 GameTitleSize = new(1000, 160);
        public const float GameTitleTop = 230f;
        public static readonly ButtonStyle Play = Primary with { Size = new Vector2(520, 160), Caption = ButtonCaption.WithSize(60f) };
        public static readonly ButtonStyle HardPlay = Secondary with { Size = new Vector2(480, 120), Caption = ButtonCaption.WithSize(42f) };
        public static readonly Vector2 HardBadgeSize = new(84, 84);
        public const float HardBadgeInset = 14f;
        /// <summary>Play at the bottom, Hard at the top over the foot of the centred card.</summary>
        public static readonly Vector2 PlayGroupSize = new(1080, 400);
        public const float PlayGroupBottom = 290f;
        public const float PlayGroupHidden = -300f;

        // --- Bottom bar and views ----------------------------------------------------------------------
        public static readonly Vector2 BottomBarSize = new(1080, 230);
        public static readonly PanelStyle BottomBarPanel = new(BottomBar, Color.White, default);
        public const float TabGap = 12f;
        public static readonly ButtonStyle TabButton = new(new SpritePair(Tab, Tab), ButtonCaption, new Vector2(250, 200));
        public static readonly Color TabPressed = new(0.8f, 0.8f, 0.85f);
        public static readonly Vector2 TabIconSize = new(110, 110);
        public static readonly TextStyle TabCaption = new(36f, Color.White, Shadow);
        public static readonly Vector2 TabCaptionSize = new(250, 60);
        /// <summary>The area a bar view fills: the screen between the top bar and the bottom bar.</summary>
        public static readonly Vector2 ViewSize = new(1080, 1500);
        public const float ViewBottom = 230f;
        public const float ViewSlide = 120f;
        public static readonly Vector2 SoonPanelSize = new(900, 620);
        public static readonly Vector2 SoonIconSize = new(200, 200);
        public static readonly TextStyle SoonTitle = Title;
        public static readonly TextStyle SoonBody = Body.WithColor(Cream);
        public static readonly Vector2 SoonTextSize = new(800, 200);

        // --- Loading and leaving ------------------------------------------------------------------------
        public static readonly Vector2 LoadingBarSize = new(700, 60);
        /// <summary>The fill sits this far inside the track (the kit's bar inset).</summary>
        public const float LoadingInset = 5f;
        public static readonly Color Curtain = new(0.02f, 0.02f, 0.05f, 1f);

        // --- Timing ----------------------------------------------------------------------------------
        public const float SlideTime = 0.35f;
        public const float FadeTime = 0.25f;
        public const float EnterTime = 0.45f;
    }
}
