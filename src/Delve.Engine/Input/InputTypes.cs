using System.Numerics;

namespace Delve.Engine;

public enum PointerPhase
{
    Down = 0,
    Move = 1,
    Up = 2,
    Cancel = 3,
}

/// <summary>One pointer event of a frame, in screen pixels (origin top-left, y down).</summary>
public readonly record struct PointerEvent(int Id, PointerPhase Phase, Vector2 Position, Vector2 Delta, Vector2 PressPosition);

public enum TouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}

/// <summary>A finger (or the mouse as finger 0) as seen this frame.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, Vector2 PressPosition);

/// <summary>Keyboard keys the game reads. Values are fixed so stored bindings stay valid.</summary>
public enum KeyCode
{
    None = 0,
    A = 1, B = 2, C = 3, D = 4, E = 5, F = 6, G = 7, H = 8, I = 9, J = 10, K = 11, L = 12, M = 13,
    N = 14, O = 15, P = 16, Q = 17, R = 18, S = 19, T = 20, U = 21, V = 22, W = 23, X = 24, Y = 25, Z = 26,
    Alpha0 = 30, Alpha1 = 31, Alpha2 = 32, Alpha3 = 33, Alpha4 = 34, Alpha5 = 35, Alpha6 = 36, Alpha7 = 37, Alpha8 = 38, Alpha9 = 39,
    Space = 40, Enter = 41, Escape = 42, Tab = 43, Backspace = 44,
    LeftShift = 45, RightShift = 46, LeftControl = 47, RightControl = 48, LeftAlt = 49, RightAlt = 50,
    UpArrow = 51, DownArrow = 52, LeftArrow = 53, RightArrow = 54,
    F1 = 61, F2 = 62, F3 = 63, F4 = 64, F5 = 65, F6 = 66, F7 = 67, F8 = 68, F9 = 69, F10 = 70, F11 = 71, F12 = 72,
}

/// <summary>Gamepad buttons. Values are fixed.</summary>
public enum GamepadButton
{
    A = 0, B = 1, X = 2, Y = 3,
    Start = 4, Back = 5,
    LeftShoulder = 6, RightShoulder = 7,
    LeftStick = 8, RightStick = 9,
    DPadUp = 10, DPadDown = 11, DPadLeft = 12, DPadRight = 13,
}

/// <summary>A move of the keyboard or gamepad focus, fed by the host from arrows, d-pad, Enter, Escape and A/B.</summary>
public enum NavigationCommand
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
    /// <summary>Press the focused button (Enter, gamepad A).</summary>
    Submit = 4,
    /// <summary>Close the top dialog or leave the screen (Escape, gamepad B).</summary>
    Back = 5,
}
