using System.Globalization;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The gallery's developer panel (immediate-mode, screen pixels): the seconds since start, the time scale
/// with a pause switch (screens on unscaled time keep moving), a button that pops a toast, the
/// number of game faults the world has caught (each one is in the log) and the ways into the effects scene and
/// the boss tool.
/// </summary>
public sealed class GalleryDevPanel : GuiPanel
{
    // Captions are remade only when what they show changes, so a steady gallery frame makes no text.
    [NotCloned] private string? clock, faults;
    [NotCloned] private int clockSeconds = -1, faultCount = -1;
    [NotCloned] private float clockScale = -1f;

    protected override void OnGui(Gui gui)
    {
        var screen = GameObject.World!.Input.ScreenSize;
        float x = screen.X - 170f, y = 8f;
        gui.Box(new RectF(x, y, 162f, 222f), "Developer");
        int seconds = (int)Time.UnscaledTime;
        if (clock is null || seconds != clockSeconds || Time.TimeScale != clockScale)
        {
            (clockSeconds, clockScale) = (seconds, Time.TimeScale);
            clock = seconds.ToString(CultureInfo.InvariantCulture) + " s  x" + Time.TimeScale.ToString("0.##", CultureInfo.InvariantCulture);
        }
        gui.Label(new RectF(x + 8f, y + 24f, 146f, 20f), clock);
        if (gui.Button(new RectF(x + 8f, y + 48f, 70f, 48f), Time.TimeScale == 0f ? "Run" : "Pause"))
            Time.TimeScale = Time.TimeScale == 0f ? 1f : 0f;
        if (gui.Button(new RectF(x + 84f, y + 48f, 70f, 48f), "Toast"))
            ToastMessageManager.Instance?.AddToast("frame " + Time.FrameCount.ToString(CultureInfo.InvariantCulture));
        int count = GameObject.World.Faults.Count;
        if (faults is null || count != faultCount)
        {
            faultCount = count;
            faults = "faults: " + count.ToString(CultureInfo.InvariantCulture);
        }
        gui.Label(new RectF(x + 8f, y + 100f, 146f, 20f), faults);
        if (gui.Button(new RectF(x + 8f, y + 128f, 146f, 40f), "Effects")) Scenes.Load(FxTestScene.Name);
        if (gui.Button(new RectF(x + 8f, y + 174f, 146f, 40f), "Boss Tool")) Scenes.Load(BossToolScene.Name);
    }
}
