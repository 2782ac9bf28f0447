using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>The inventory's part of the style table: slots, bag cells, the item dialog and the star-up panel.</summary>
public static partial class UiStyles
{
    // --- Pictures ------------------------------------------------------------------------------
    /// <summary>The sunken plate of an empty equipment slot; its kind shows faintly on it.</summary>
    public const string SlotEmpty = "ui/slot_empty";
    public const string LoadFill = "ui/bar_load_fill";
    public const string WeightIcon = "ui/icon_bag";
    public const string SelectMark = "ui/mark_select";
    public const string StarIcon = "ui/icon_star";
    public const string HeartIcon = "ui/icon_heart";
    public const string StarBurst = "ui/burst_star";

    // --- Colours -------------------------------------------------------------------------------
    /// <summary>An empty slot's kind icon: a faint engraving on the plate.</summary>
    public static readonly Color KindGhost = new(1f, 1f, 1f, 0.28f);
    /// <summary>Over a ticked star-up material.</summary>
    public static readonly Color SelectVeil = new(0.05f, 0.2f, 0.08f, 0.55f);
    public static readonly Color Pressed = new(0.8f, 0.8f, 0.85f, 1f);

    // --- Texts ---------------------------------------------------------------------------------
    public static readonly TextStyle ItemLevel = new(34f, Color.White, Shadow);
    public static readonly TextStyle ItemTitle = new(58f, Gold, Shadow);
    public static readonly TextStyle Stats = new(40f, Color.White, null, TextAnchor.UpperLeft);
    public static readonly TextStyle StatsSmall = new(34f, Color.White, null, TextAnchor.UpperLeft);
    public static readonly TextStyle Caption = new(36f, new Color(0.78f, 0.82f, 1f), null);

    // --- Sizes ---------------------------------------------------------------------------------
    public static readonly Vector2 SlotSize = new(184, 184);
    public static readonly Vector2 SlotPicture = new(124, 124);
    public static readonly Vector2 BagCell = new(184, 210);
    public static readonly Vector2 BagSpacing = new(15, 16);
    public const int BagColumns = 5;
    public static readonly Vector2 CellPicture = new(120, 120);
    public static readonly Vector2 KindBadge = new(48, 48);
    public static readonly Vector2 SmallStar = new(30, 30);
    public static readonly Vector2 HeartSize = new(58, 58);
    public static readonly Vector2 SmallIcon = new(64, 64);
    public static readonly Vector2 LoadBar = new(430, 56);
    public static readonly Vector2 SelectMarkSize = new(84, 84);
    /// <summary>World units of the hero's rig to reference pixels of its figure on the inventory.</summary>
    public const float FigureScale = 6.2f;

    /// <summary>A dialog's side action (sell, close) beside the main one.</summary>
    public static readonly ButtonStyle DialogSide = Secondary with { Size = new Vector2(400, 140) };
    public static readonly ButtonStyle DialogMain = Primary with { Size = new Vector2(400, 140) };
}
