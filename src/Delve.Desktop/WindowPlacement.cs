using Delve.Engine;

namespace Delve.Desktop;

/// <summary>
/// Where the window stood when the player last closed the game: its position, its size and whether it
/// was full screen. Kept in the preference store (an option of this machine, not progress), and fitted
/// back onto the display when read, so a window never opens off screen or larger than the display.
/// </summary>
internal readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string FullScreenKey = "FullScreen";

    public const int MinWidth = 90;
    public const int MinHeight = 160;

    /// <summary>The stored placement, or null when none was stored (a first start keeps the default window).</summary>
    public static WindowPlacement? Read(PreferenceStore store)
    {
        if (!store.HasKey(WidthKey) || !store.HasKey(HeightKey)) return null;
        return new WindowPlacement(store.GetInt(XKey), store.GetInt(YKey), store.GetInt(WidthKey), store.GetInt(HeightKey), store.GetInt(FullScreenKey) != 0);
    }

    public void Write(PreferenceStore store)
    {
        store.SetInt(XKey, X);
        store.SetInt(YKey, Y);
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        store.SetInt(FullScreenKey, FullScreen ? 1 : 0);
    }

    /// <summary>This placement held inside a display of the given size: no smaller than the least window, no larger than the display, fully on it.</summary>
    public WindowPlacement FittedTo(int displayWidth, int displayHeight)
    {
        int w = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, displayWidth));
        int h = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, displayHeight));
        int x = Math.Clamp(X, 0, Math.Max(0, displayWidth - w));
        int y = Math.Clamp(Y, 0, Math.Max(0, displayHeight - h));
        return new WindowPlacement(x, y, w, h, FullScreen);
    }
}
