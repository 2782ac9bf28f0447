namespace Delve.Desktop;

/// <summary>The largest 9:16 area centred in the window; the rest is black bars.</summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const float Aspect = 9f / 16f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int w = windowWidth, h = (int)MathF.Round(windowWidth / Aspect);
        if (h > windowHeight)
        {
            h = windowHeight;
            w = (int)MathF.Round(windowHeight * Aspect);
        }
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, Math.Max(1, w), Math.Max(1, h));
    }

    /// <summary>A window pixel in the game's screen pixels (origin at the letterbox's top-left).</summary>
    public System.Numerics.Vector2 ToScreen(int windowX, int windowY) => new(windowX - X, windowY - Y);
}
