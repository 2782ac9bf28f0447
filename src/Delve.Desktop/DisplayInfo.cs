/*
 * Asks SDL on each call for display 0's diagonal DPI, and falls back to a constant when the
 * library or its function is missing.
 */
using System.Runtime.InteropServices;

namespace Delve.Desktop;

/// <summary>The monitor's dots per inch, read through the window library; never 0.</summary>
internal static class DisplayInfo
{
    public const float Fallback = 96f;

    [DllImport("SDL2", EntryPoint = "SDL_GetDisplayDPI")]
    private static extern int GetDisplayDpi(int displayIndex, out float ddpi, out float hdpi, out float vdpi);

    public static float Dpi()
    {
        try
        {
            // SDL returns 0 on success; an error code, or a zero, negative or infinite reading,
            // falls through to 96.
            if (GetDisplayDpi(0, out var d, out _, out _) == 0 && d > 0f && float.IsFinite(d)) return d;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        return Fallback;
    }
}
