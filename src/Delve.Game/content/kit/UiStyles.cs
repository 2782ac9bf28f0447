using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>How a text looks: size in reference pixels, colour, an optional outline, and its alignment.</summary>
public readonly record struct TextStyle(float Size, Color Color, Color? Outline = null, TextAnchor Alignment = TextAnchor.MiddleCenter)
{
    public TextStyle WithSize(float size) => this with { Size = size };
    public TextStyle WithColor(Color color) => this with { Color = color };
    public TextStyle Aligned(TextAnchor alignment) => this with { Alignment = alignment };
}

/// <summary>A button's picture at rest and while held.</summary>
public readonly record struct SpritePair(string Normal, string Pressed);

/// <summary>A kind of button: its pictures, its caption and its usual size.</summary>
public readonly record struct ButtonStyle(SpritePair Sprites, TextStyle Caption, Vector2 Size);

/// <summary>A kind of panel: a sliced picture, a tint, and the room kept free inside it.</summary>
public readonly record struct PanelStyle(string? Sprite, Color Tint, Padding Padding);

/// <summary>
/// The one table of the interface's look. Screens name a style from here instead of writing sizes, colours
/// or picture names; a change here changes every screen at once.
/// </summary>
public static partial class UiStyles
{
    // --- Colours -------------------------------------------------------------------------------
    public static readonly Color Gold = new(1f, 0.86f, 0.45f);
    public static readonly Color Cream = new(1f, 0.95f, 0.6f);
    public static readonly Color SoftShadow = new(0, 0, 0, 0.35f);
    public static readonly Color Shadow = new(0, 0, 0, 0.5f);
    public static readonly Color DropShadow = new(0, 0, 0, 0.6f);
    /// <summary>The dark veil behind a dialog; it also stops touches reaching the screen below.</summary>
    public static readonly Color Veil = new(0.02f, 0.02f, 0.06f, 0.65f);
    public static readonly Color Backdrop = new(0.12f, 0.13f, 0.21f);
    public static readonly Color Invisible = new(1f, 1f, 1f, 0f);
    /// <summary>Behind the advert card: nearly the void of the caves.</summary>
    public static readonly Color AdvertBackdrop = new(0.04f, 0.04f, 0.09f, 1f);
    /// <summary>The soft light behind a reward offer's picture.</summary>
    public static readonly Color RewardHalo = new(1f, 0.95f, 0.75f, 0.55f);

    // --- Pictures ------------------------------------------------------------------------------
    public const string White = UiBuilder.White;
    public const string Toast = "ui/toast";
    public const string ProgressBack = "ui/bar_progress_back";
    public const string ProgressFill = "ui/bar_progress_fill";
    public const string HealthBack = "ui/bar_health_back";
    public const string HealthFill = "ui/bar_health_fill";

    // The play screen over the world
    public const string HudPill = "ui/hud_pill";
    public const string MonsterArrow = "ui/arrow_monster";
    public const string BossBarBack = "ui/bar_boss_back";
    public const string BossBarFill = "ui/bar_boss_fill";
    public const string BossBarTrack = "ui/bar_boss_track";
    public const string ExpBarBack = "ui/bar_exp_back";
    public const string ExpBarFill = "ui/bar_exp_fill";
    public const string LevelBadge = "ui/badge_level";
    public const string Rays = "ui/rays";
    public const string Ribbon = "ui/ribbon_title";
    public const string DefeatRibbon = "ui/banner_defeat";
    public const string GoldIcon = "ui/icon_gold";
    public const string GemIcon = "ui/icon_gem";
    public const string PauseIcon = "ui/icon_pause";
    public const string PlayIcon = "ui/icon_play";
    public const string HomeIcon = "ui/icon_home";
    public const string RetryIcon = "ui/icon_retry";
    public const string FlagIcon = "ui/icon_flag";
    public const string SkullIcon = "ui/icon_skull";
    public const string ReviveIcon = "ui/icon_revive";
    public const string CheckIcon = "ui/icon_check";
    /// <summary>The house advert's picture of the game, on the advert card.</summary>
    public const string AdvertPoster = "advert/poster";

    public static readonly SpritePair PrimarySprites = new(UiBuilder.ButtonPrimary, UiBuilder.ButtonPrimaryPressed);
    public static readonly SpritePair SecondarySprites = new(UiBuilder.ButtonSecondary, UiBuilder.ButtonSecondaryPressed);
    public static readonly SpritePair NeutralSprites = new("ui/button_disabled", "ui/button_disabled_pressed");
    public static readonly SpritePair RoundSprites = new("ui/button_round", "ui/button_round_pressed");

    // --- Texts ---------------------------------------------------------------------------------
    public static readonly TextStyle Title = new(68f, Gold, Shadow);
    public static readonly TextStyle Heading = new(52f, Color.White, new Color(0, 0, 0, 0.3f));
    public static readonly TextStyle Body = new(44f, Color.White);
    public static readonly TextStyle Small = new(38f, Color.White);
    public static readonly TextStyle Accent = new(40f, Gold);
    /// <summary>A figure over a bar or over the world.</summary>
    public static readonly TextStyle Figure = new(38f, Color.White, Shadow);
    public static readonly TextStyle BigFigure = new(64f, Gold, Shadow);
    public static readonly TextStyle Damage = new(72f, Cream);
    public static readonly TextStyle DamageShadow = new(72f, DropShadow);
    /// <summary>A counter of the play screen, over the world.</summary>
    public static readonly TextStyle HudFigure = new(58f, Color.White, Shadow);
    public static readonly TextStyle HudCaption = new(40f, Cream, Shadow);
    public static readonly TextStyle Banner = new(64f, Color.White, Shadow);
    /// <summary>A line of a story scene, over the world.</summary>
    public static readonly TextStyle StoryCaption = new(56f, Color.White, DropShadow);
    /// <summary>The black a story scene fades in from and out to.</summary>
    public static readonly Color StoryVeil = new(0f, 0f, 0f, 1f);
    public static readonly Vector2 StoryCaptionSize = new(980, 200);
    public static readonly TextStyle ButtonCaption = new(44f, Color.White, SoftShadow);
    public static readonly TextStyle DialogCaption = new(52f, Color.White, SoftShadow);
    /// <summary>A reward offer's name and what it does, on its card.</summary>
    public static readonly TextStyle OfferName = new(54f, Gold, Shadow, TextAnchor.MiddleLeft);
    public static readonly TextStyle OfferText = new(38f, Color.White, SoftShadow, TextAnchor.UpperLeft);

    // --- Buttons -------------------------------------------------------------------------------
    /// <summary>The main action of a screen: warm and large.</summary>
    public static readonly ButtonStyle Primary = new(PrimarySprites, ButtonCaption, new Vector2(460, 140));
    /// <summary>The main action when its caption is a whole question.</summary>
    public static readonly ButtonStyle PrimaryLongCaption = Primary with { Caption = ButtonCaption.WithSize(36f) };
    /// <summary>Another action beside the main one.</summary>
    public static readonly ButtonStyle Secondary = new(SecondarySprites, ButtonCaption.WithSize(40f), new Vector2(460, 140));
    /// <summary>Switches and options that are neither: toggles, languages.</summary>
    public static readonly ButtonStyle Neutral = new(NeutralSprites, ButtonCaption.WithSize(40f), new Vector2(260, 130));
    /// <summary>A page of a tabbed screen.</summary>
    public static readonly ButtonStyle Tab = new(NeutralSprites, ButtonCaption.WithSize(40f), new Vector2(240, 120));
    /// <summary>A dialog's answer.</summary>
    public static readonly ButtonStyle DialogYes = new(PrimarySprites, DialogCaption, new Vector2(360, 150));
    public static readonly ButtonStyle DialogNo = new(SecondarySprites, DialogCaption, new Vector2(360, 150));
    /// <summary>A round icon button (close, settings); its picture sits on top and the caption is empty.</summary>
    public static readonly ButtonStyle Round = new(RoundSprites, ButtonCaption, new Vector2(136, 140));
    /// <summary>The close button of a panel: round, with <see cref="CloseIcon"/> passed as its icon.</summary>
    public static readonly ButtonStyle Close = Round with { Size = new Vector2(120, 124) };
    public const string CloseIcon = "ui/icon_close";
    /// <summary>A reward offer: a wide card the whole of which is the button.</summary>
    public static readonly ButtonStyle RewardCard = new(SecondarySprites, ButtonCaption, new Vector2(860, 300));

    // --- Panels --------------------------------------------------------------------------------
    public static readonly PanelStyle Window = new(UiBuilder.Panel, Color.White, new Padding(40, 40, 44, 44));
    public static readonly PanelStyle Inset = new(UiBuilder.PanelInner, Color.White, Padding.All(24));
    public static readonly PanelStyle ToastPanel = new(Toast, Color.White, new Padding(32, 32, 10, 10));
    public static readonly PanelStyle Dim = new(White, Veil, default);
    public static readonly PanelStyle Pill = new(HudPill, Color.White, new Padding(28, 28, 8, 8));

    // --- Layout --------------------------------------------------------------------------------
    /// <summary>Room between stacked buttons and rows.</summary>
    public const float Gap = 20f;
    public const float WideGap = 40f;
    /// <summary>Side margin of a full-width screen column.</summary>
    public const float ScreenMargin = 40f;
    public static readonly Vector2 IconSize = new(110, 110);
    /// <summary>Room between a captioned button's left end and its icon.</summary>
    public const float ButtonIconMargin = 24f;
}
