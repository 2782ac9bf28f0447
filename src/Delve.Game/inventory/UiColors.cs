using Delve.Engine;

namespace Delve.Game;

/// <summary>The few colours the inventory's code gives its texts as things change.</summary>
public static class UiColors
{
    /// <summary>A price the player can pay, a count that is complete.</summary>
    public static readonly Color Affordable = new(0.55f, 1f, 0.55f);
    public static readonly Color TooDear = new(1f, 0.42f, 0.38f);
    /// <summary>A button that cannot be pressed yet.</summary>
    public static readonly Color Dull = new(0.55f, 0.56f, 0.62f, 1f);
    public const string GoldIcon = "ui/icon_gold";
}
