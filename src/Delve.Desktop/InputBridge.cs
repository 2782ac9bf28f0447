/*
 * Compares what the mouse, touch panel, keyboard and gamepad report now with what was remembered
 * from the last poll, and sends the engine the difference as pointer events. Mapped keys and pad
 * buttons are instead written as their current state on each poll. Poll sets the screen size and
 * focus first, then runs one step per device and lets NavigationKeys do its own reading last. The
 * remembered mouse, wheel, finger and back-button state ties one frame to the next, so use one
 * instance for the whole run.
 */
using System.Numerics;
using Delve.Engine;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using XnaButtons = Microsoft.Xna.Framework.Input.Buttons;

namespace Delve.Desktop;

/// <summary>
/// Turns mouse, touch, keyboard and gamepad into the engine's input. The mouse acts as finger 0;
/// real touches are fingers 1 and up. Escape and the gamepad's B and Back buttons are the back key.
/// </summary>
internal sealed class InputBridge
{
    private static readonly (Keys key, KeyCode code)[] keyMap = BuildKeyMap();
    private static readonly (XnaButtons button, GamepadButton code)[] buttonMap =
    [
        (XnaButtons.A, GamepadButton.A), (XnaButtons.B, GamepadButton.B), (XnaButtons.X, GamepadButton.X), (XnaButtons.Y, GamepadButton.Y),
        (XnaButtons.Start, GamepadButton.Start), (XnaButtons.Back, GamepadButton.Back),
        (XnaButtons.LeftShoulder, GamepadButton.LeftShoulder), (XnaButtons.RightShoulder, GamepadButton.RightShoulder),
        (XnaButtons.LeftStick, GamepadButton.LeftStick), (XnaButtons.RightStick, GamepadButton.RightStick),
        (XnaButtons.DPadUp, GamepadButton.DPadUp), (XnaButtons.DPadDown, GamepadButton.DPadDown),
        (XnaButtons.DPadLeft, GamepadButton.DPadLeft), (XnaButtons.DPadRight, GamepadButton.DPadRight),
    ];

    /// <summary>
    /// The button state last reported to the engine, already combined with window focus, not the
    /// raw hardware state.
    /// </summary>
    private bool mouseDown;
    private Vector2 lastMouse;
    /// <summary>
    /// Null until the first poll, so the wheel's running total at that moment is not taken for a
    /// scroll.
    /// </summary>
    private int? lastWheel;
    /// <summary>One notch of a common mouse wheel.</summary>
    private const float WheelNotch = 120f;
    /// <summary>
    /// Fingers the engine has been told are down. An id entering the set sends PointerDown; an id
    /// leaving it sends PointerUp or PointerCancel, so the calls stay paired.
    /// </summary>
    private readonly HashSet<int> touchesDown = new();
    private readonly HashSet<int> touchesSeen = new();
    private readonly List<int> vanished = new();
    private bool backFromPad;
    private readonly NavigationKeys navigation = new();

    /// <summary>Reads the devices and feeds the world's input. Call once per frame before stepping the world.</summary>
    public void Poll(InputState input, Letterbox box, bool windowActive)
    {
        // Pointer positions are measured from the letterbox's corner, so the size given here is
        // the box's and not the window's.
        input.ScreenSize = new Vector2(box.Width, box.Height);
        input.HasFocus = windowActive;
        PollMouse(input, box, windowActive);
        PollTouches(input, box);
        PollKeyboard(input, windowActive);
        // Runs after the keyboard step, which writes Escape on each poll and would overwrite a
        // press sent from the pad.
        PollGamepad(input);
        navigation.Poll(input, windowActive);
    }

    private void PollMouse(InputState input, Letterbox box, bool windowActive)
    {
        var m = Mouse.GetState();
        var pos = box.ToScreen(m.X, m.Y);
        // Losing focus counts as letting go: a drag in progress gets its PointerUp on the next
        // poll even if the button is still held.
        bool down = windowActive && m.LeftButton == ButtonState.Pressed;
        if (down && !mouseDown) input.PointerDown(0, pos);
        else if (down && pos != lastMouse) input.PointerMove(0, pos);
        else if (!down && mouseDown) input.PointerUp(0, pos);
        else if (!down && pos != lastMouse) input.PointerMove(0, pos);   // hover keeps the pointer position fresh
        mouseDown = down;
        // Kept in letterbox pixels, so a resize that shifts the box also counts as movement under
        // a still mouse.
        lastMouse = pos;
        // The wheel value is a running total, so the difference is what was scrolled: from 240 to
        // 360 is 120 / 120 = 1 notch.
        if (lastWheel is { } before && windowActive && m.ScrollWheelValue != before) input.AddScrollWheel((m.ScrollWheelValue - before) / WheelNotch);
        // Updated without focus too, so scrolling done over another window does not arrive as one
        // jump on return.
        lastWheel = m.ScrollWheelValue;
    }

    private void PollTouches(InputState input, Letterbox box)
    {
        TouchCollection touches;
        try { touches = TouchPanel.GetState(); }
        catch (InvalidOperationException) { return; }   // no touch device on this machine
        touchesSeen.Clear();
        foreach (var t in touches)
        {
            // Shifted by one to keep finger 0 for the mouse: touch id 0 becomes finger 1.
            int id = t.Id + 1;
            var pos = box.ToScreen((int)t.Position.X, (int)t.Position.Y);
            touchesSeen.Add(id);
            switch (t.State)
            {
                case TouchLocationState.Pressed:
                    if (touchesDown.Add(id)) input.PointerDown(id, pos);
                    break;
                case TouchLocationState.Moved:
                    // A move from a finger not yet known to be down, its press having gone unseen,
                    // is sent as the press.
                    if (touchesDown.Add(id)) input.PointerDown(id, pos);
                    else input.PointerMove(id, pos);
                    break;
                case TouchLocationState.Released:
                    // A release for a finger that was never reported down is dropped.
                    if (touchesDown.Remove(id)) input.PointerUp(id, pos);
                    break;
                case TouchLocationState.Invalid:
                    if (touchesDown.Remove(id)) input.PointerCancel(id);
                    break;
            }
        }
        // A finger that vanished without a release (device lost) is cancelled, never left stuck down.
        // (A loop, not a predicate: a lambda capturing the input would allocate every frame.)
        vanished.Clear();
        // Gathered into a list first, so touchesDown is not changed while it is being walked.
        foreach (int id in touchesDown)
            if (!touchesSeen.Contains(id)) vanished.Add(id);
        foreach (int id in vanished)
        {
            touchesDown.Remove(id);
            input.PointerCancel(id);
        }
    }

    private static void PollKeyboard(InputState input, bool windowActive)
    {
        var k = Keyboard.GetState();
        // Without focus each mapped key is written as up, so a key held while switching windows
        // does not stay down.
        foreach (var (key, code) in keyMap) input.SetKey(code, windowActive && k.IsKeyDown(key));
    }

    private void PollGamepad(InputState input)
    {
        GamePadState pad;
        try { pad = GamePad.GetState(0); }
        catch (Exception) { return; }
        if (!pad.IsConnected)
        {
            input.SetGamepadStick(Vector2.Zero);
            return;
        }
        var stick = pad.ThumbSticks.Left;
        // Opposite directions cancel out: left and right together give 0 on that axis.
        var dpad = new Vector2(
            (pad.DPad.Right == ButtonState.Pressed ? 1 : 0) - (pad.DPad.Left == ButtonState.Pressed ? 1 : 0),
            (pad.DPad.Up == ButtonState.Pressed ? 1 : 0) - (pad.DPad.Down == ButtonState.Pressed ? 1 : 0));
        // The d-pad wins over the stick whenever it points somewhere. Normalizing gives a diagonal
        // the same length as a straight push, (1, 1) becoming about (0.71, 0.71); the zero test
        // also avoids dividing by a zero length.
        input.SetGamepadStick(dpad != Vector2.Zero ? Vector2.Normalize(dpad) : new Vector2(stick.X, stick.Y));
        foreach (var (button, code) in buttonMap) input.SetGamepadButton(code, pad.IsButtonDown(button));
        bool back = pad.IsButtonDown(XnaButtons.B) || pad.IsButtonDown(XnaButtons.Back);
        // Written only on a change, so an idle pad leaves the keyboard's Escape alone.
        if (back != backFromPad) input.SetKey(KeyCode.Escape, back);
        backFromPad = back;
    }

    private static (Keys, KeyCode)[] BuildKeyMap()
    {
        var list = new List<(Keys, KeyCode)>();
        // These loops rely on both enums numbering letters, digits and function keys in unbroken
        // runs: i = 2 pairs Keys.C with KeyCode.C.
        for (int i = 0; i < 26; i++) list.Add((Keys.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) list.Add((Keys.D0 + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((Keys.F1 + i, KeyCode.F1 + i));
        list.AddRange([
            (Keys.Space, KeyCode.Space), (Keys.Enter, KeyCode.Enter), (Keys.Escape, KeyCode.Escape), (Keys.Tab, KeyCode.Tab),
            (Keys.Back, KeyCode.Backspace), (Keys.LeftShift, KeyCode.LeftShift), (Keys.RightShift, KeyCode.RightShift),
            (Keys.LeftControl, KeyCode.LeftControl), (Keys.RightControl, KeyCode.RightControl),
            (Keys.LeftAlt, KeyCode.LeftAlt), (Keys.RightAlt, KeyCode.RightAlt),
            (Keys.Up, KeyCode.UpArrow), (Keys.Down, KeyCode.DownArrow), (Keys.Left, KeyCode.LeftArrow), (Keys.Right, KeyCode.RightArrow),
        ]);
        return list.ToArray();
    }
}
