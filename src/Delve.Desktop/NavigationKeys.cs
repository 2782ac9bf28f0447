using Delve.Engine;
using Microsoft.Xna.Framework.Input;
using XnaButtons = Microsoft.Xna.Framework.Input.Buttons;

namespace Delve.Desktop;

/// <summary>
/// Turns arrows, the d-pad and the left stick into focus moves (repeating while held), Enter and the
/// gamepad's A into Submit, and Escape and the gamepad's B or Back into Back. Back fires on release, like the
/// back key, so a dialog closed by it does not hand the same press to the screen below.
/// </summary>
internal sealed class NavigationKeys
{
    public const double RepeatDelay = 0.45;
    public const double RepeatEvery = 0.12;
    private const float StickThreshold = 0.5f;
    private const int Count = (int)NavigationCommand.Back + 1;

    private readonly bool[] held = new bool[Count];
    private readonly bool[] down = new bool[Count];
    private readonly double[] nextRepeat = new double[Count];

    public void Poll(InputState input, bool windowActive)
    {
        GamePadState pad;
        try { pad = GamePad.GetState(0); }
        catch (Exception) { pad = default; }
        Read(windowActive ? Keyboard.GetState() : default, pad, down);
        Feed(input, down, Environment.TickCount64 / 1000.0);
    }

    /// <summary>Which commands the keyboard and gamepad hold now, one flag per command.</summary>
    public static void Read(in KeyboardState k, in GamePadState pad, bool[] into)
    {
        var stick = pad.ThumbSticks.Left;
        into[(int)NavigationCommand.Up] = k.IsKeyDown(Keys.Up) || pad.IsButtonDown(XnaButtons.DPadUp) || stick.Y > StickThreshold;
        into[(int)NavigationCommand.Down] = k.IsKeyDown(Keys.Down) || pad.IsButtonDown(XnaButtons.DPadDown) || stick.Y < -StickThreshold;
        into[(int)NavigationCommand.Left] = k.IsKeyDown(Keys.Left) || pad.IsButtonDown(XnaButtons.DPadLeft) || stick.X < -StickThreshold;
        into[(int)NavigationCommand.Right] = k.IsKeyDown(Keys.Right) || pad.IsButtonDown(XnaButtons.DPadRight) || stick.X > StickThreshold;
        into[(int)NavigationCommand.Submit] = k.IsKeyDown(Keys.Enter) || pad.IsButtonDown(XnaButtons.A);
        into[(int)NavigationCommand.Back] = k.IsKeyDown(Keys.Escape) || pad.IsButtonDown(XnaButtons.B) || pad.IsButtonDown(XnaButtons.Back);
    }

    /// <summary>Sends the commands whose flags changed (or that repeat) at <paramref name="now"/> seconds.</summary>
    public void Feed(InputState input, bool[] holding, double now)
    {
        for (int i = 0; i < Count; i++)
        {
            var command = (NavigationCommand)i;
            bool isDown = holding[i];
            bool repeats = command <= NavigationCommand.Right;
            if (command == NavigationCommand.Back) { if (held[i] && !isDown) input.Navigate(command); }
            else if (isDown && !held[i]) { input.Navigate(command); nextRepeat[i] = now + RepeatDelay; }
            else if (isDown && repeats && now >= nextRepeat[i]) { input.Navigate(command); nextRepeat[i] = now + RepeatEvery; }
            held[i] = isDown;
        }
    }
}
