using Delve.Engine;
using Microsoft.Xna.Framework.Input;
using XnaButtons = Microsoft.Xna.Framework.Input.Buttons;

namespace Delve.Desktop;

/// <summary>
/// Turns arrows, the d-pad and the left stick into focus moves (repeating while held), Enter and the
/// gamepad's A into Submit, and Escape and the gamepad's B into Back. Back fires on release, like the
/// back key, so a dialog closed by it does not hand the same press to the screen below.
/// </summary>
internal sealed class NavigationKeys
{
    private const double RepeatDelay = 0.45;
    private const double RepeatEvery = 0.12;
    private const float StickThreshold = 0.5f;

    private static readonly NavigationCommand[] commands =
        [NavigationCommand.Up, NavigationCommand.Down, NavigationCommand.Left, NavigationCommand.Right, NavigationCommand.Submit, NavigationCommand.Back];

    private readonly bool[] held = new bool[commands.Length];
    private readonly double[] nextRepeat = new double[commands.Length];

    public void Poll(InputState input, bool windowActive)
    {
        var k = windowActive ? Keyboard.GetState() : default;
        GamePadState pad;
        try { pad = GamePad.GetState(0); }
        catch (Exception) { pad = default; }
        var stick = pad.IsConnected ? pad.ThumbSticks.Left : default;
        double now = Environment.TickCount64 / 1000.0;
        for (int i = 0; i < commands.Length; i++)
        {
            var command = commands[i];
            bool down = command switch
            {
                NavigationCommand.Up => k.IsKeyDown(Keys.Up) || pad.IsButtonDown(XnaButtons.DPadUp) || stick.Y > StickThreshold,
                NavigationCommand.Down => k.IsKeyDown(Keys.Down) || pad.IsButtonDown(XnaButtons.DPadDown) || stick.Y < -StickThreshold,
                NavigationCommand.Left => k.IsKeyDown(Keys.Left) || pad.IsButtonDown(XnaButtons.DPadLeft) || stick.X < -StickThreshold,
                NavigationCommand.Right => k.IsKeyDown(Keys.Right) || pad.IsButtonDown(XnaButtons.DPadRight) || stick.X > StickThreshold,
                NavigationCommand.Submit => k.IsKeyDown(Keys.Enter) || pad.IsButtonDown(XnaButtons.A),
                _ => k.IsKeyDown(Keys.Escape) || pad.IsButtonDown(XnaButtons.B),
            };
            bool repeats = command <= NavigationCommand.Right;
            if (command == NavigationCommand.Back) { if (held[i] && !down) input.Navigate(command); }
            else if (down && !held[i]) { input.Navigate(command); nextRepeat[i] = now + RepeatDelay; }
            else if (down && repeats && now >= nextRepeat[i]) { input.Navigate(command); nextRepeat[i] = now + RepeatEvery; }
            held[i] = down;
        }
    }
}
