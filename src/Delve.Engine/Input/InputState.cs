using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// Input of one world. The host feeds raw events between frames (pointer down, move, up; keys;
/// gamepad); each frame starts by turning them into this frame's pointer events, touches, key edges
/// and the axes "Horizontal" and "Vertical". The UI looks at pointer events first and marks those it takes.
/// </summary>
public sealed class InputState
{
    public const float DefaultDpi = 96f;
    /// <summary>Below this the gamepad stick reads as centred.</summary>
    public const float StickDeadZone = 0.2f;
    /// <summary>Units per second at which the smoothed axes follow the raw ones.</summary>
    public const float AxisSensitivity = 3f;

    private const int KeySlots = 128;
    private const int ButtonSlots = 16;

    private readonly List<PointerEvent> queued = new();
    private readonly List<PointerEvent> frameEvents = new();
    private readonly List<bool> frameUsed = new();
    private readonly Dictionary<int, TouchTrack> tracks = new();
    private readonly List<int> endedIds = new();
    private readonly List<Touch> touches = new();
    private readonly HashSet<int> overUi = new();
    private readonly List<NavigationCommand> queuedNavigation = new();
    private readonly List<NavigationCommand> frameNavigation = new();

    private readonly bool[] keyNow = new bool[KeySlots];
    private readonly bool[] keyPrev = new bool[KeySlots];
    private readonly bool[] keyHeld = new bool[KeySlots];   // as fed by the host
    private readonly bool[] keyPressedSinceLastFrame = new bool[KeySlots];
    private readonly bool[] buttonNow = new bool[ButtonSlots];
    private readonly bool[] buttonPrev = new bool[ButtonSlots];
    private readonly bool[] buttonHeld = new bool[ButtonSlots];
    private readonly bool[] buttonPressedSinceLastFrame = new bool[ButtonSlots];
    private Vector2 stickFed;
    private Vector2 stick;
    private float wheelFed, wheel;
    private float horizontal, vertical, horizontalRaw, verticalRaw;
    private float dpi = DefaultDpi;

    private sealed class TouchTrack
    {
        public Vector2 Position, PressPosition, LastFramePosition;
        public bool Began, Moved, Ended, Canceled;
    }

    // --- Fed by the host -----------------------------------------------------------------------

    public Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>The window has the player's attention; the host sets it every frame.</summary>
    public bool HasFocus
    {
        get => hasFocus;
        set
        {
            if (hasFocus && !value) focusLostQueued = true;
            hasFocus = value;
        }
    }

    /// <summary>The window lost focus since the last frame (a play pauses itself on it).</summary>
    public bool FocusLost { get; private set; }
    private bool hasFocus = true, focusLostQueued;

    /// <summary>Dots per inch of the screen; never 0 (falls back to 96).</summary>
    public float Dpi
    {
        get => dpi;
        set => dpi = value > 0f && float.IsFinite(value) ? value : DefaultDpi;
    }

    public void PointerDown(int id, Vector2 position) => queued.Add(new PointerEvent(id, PointerPhase.Down, position, Vector2.Zero, position));

    public void PointerMove(int id, Vector2 position) => queued.Add(new PointerEvent(id, PointerPhase.Move, position, Vector2.Zero, position));

    public void PointerUp(int id, Vector2 position) => queued.Add(new PointerEvent(id, PointerPhase.Up, position, Vector2.Zero, position));

    public void PointerCancel(int id) => queued.Add(new PointerEvent(id, PointerPhase.Cancel, Vector2.Zero, Vector2.Zero, Vector2.Zero));

    public void SetKey(KeyCode key, bool down)
    {
        int k = (int)key;
        if ((uint)k >= KeySlots) return;
        keyHeld[k] = down;
        if (down) keyPressedSinceLastFrame[k] = true;   // a tap shorter than a frame still counts
    }

    public void SetGamepadButton(GamepadButton button, bool down)
    {
        int b = (int)button;
        if ((uint)b >= ButtonSlots) return;
        buttonHeld[b] = down;
        if (down) buttonPressedSinceLastFrame[b] = true;
    }

    /// <summary>A focus move for the UI, taken in at the start of the next frame.</summary>
    public void Navigate(NavigationCommand command) => queuedNavigation.Add(command);

    /// <summary>The left stick, x right and y up, each in [-1, 1].</summary>
    public void SetGamepadStick(Vector2 value) => stickFed = value;

    /// <summary>Adds wheel notches turned since the last frame (positive away from the player).</summary>
    public void AddScrollWheel(float notches) => wheelFed += notches;

    // --- Read by the game ----------------------------------------------------------------------

    public int PointerEventCount => frameEvents.Count;
    public PointerEvent GetPointerEvent(int index) => frameEvents[index];

    /// <summary>The UI took this event; the world should not act on it.</summary>
    public void MarkUsed(int index) => frameUsed[index] = true;
    public bool IsUsed(int index) => frameUsed[index];

    /// <summary>Whether the pointer went down on the UI (kept until it is lifted).</summary>
    public bool IsPointerOverUi(int id) => overUi.Contains(id);
    public void SetPointerOverUi(int id, bool value)
    {
        if (value) overUi.Add(id); else overUi.Remove(id);
    }

    public int NavigationEventCount => frameNavigation.Count;
    public NavigationCommand GetNavigationEvent(int index) => frameNavigation[index];

    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    public bool GetKey(KeyCode key) => keyNow[(int)key];
    public bool GetKeyDown(KeyCode key) => keyNow[(int)key] && !keyPrev[(int)key];
    public bool GetKeyUp(KeyCode key) => !keyNow[(int)key] && keyPrev[(int)key];

    /// <summary>The back key (Escape) was released this frame.</summary>
    public bool BackKeyUp => GetKeyUp(KeyCode.Escape);

    public bool GetButton(GamepadButton b) => buttonNow[(int)b];
    public bool GetButtonDown(GamepadButton b) => buttonNow[(int)b] && !buttonPrev[(int)b];
    public bool GetButtonUp(GamepadButton b) => !buttonNow[(int)b] && buttonPrev[(int)b];

    /// <summary>The gamepad stick after the dead zone.</summary>
    public Vector2 Stick => stick;

    /// <summary>Wheel notches turned this frame, positive away from the player.</summary>
    public float ScrollWheel => wheel;

    /// <summary>"Horizontal" or "Vertical", smoothed towards the raw value; other names read 0.</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => horizontal,
        "Vertical" => vertical,
        _ => 0f,
    };

    /// <summary>"Horizontal" or "Vertical" as held right now: keys give -1, 0 or 1, the stick its deflection.</summary>
    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => horizontalRaw,
        "Vertical" => verticalRaw,
        _ => 0f,
    };

    /// <summary>The first pointer's position this frame, or the last known one.</summary>
    public Vector2 PointerPosition { get; private set; }

    // --- Frame ---------------------------------------------------------------------------------

    internal void BeginFrame(World world)
    {
        frameEvents.Clear();
        frameUsed.Clear();
        touches.Clear();
        FocusLost = focusLostQueued;
        focusLostQueued = false;

        // Pointers that ended last frame leave now.
        for (int i = 0; i < endedIds.Count; i++)
        {
            tracks.Remove(endedIds[i]);
            overUi.Remove(endedIds[i]);
        }
        endedIds.Clear();
        foreach (var t in tracks.Values)
        {
            t.Began = t.Moved = false;
            t.LastFramePosition = t.Position;
        }

        for (int i = 0; i < queued.Count; i++) Accept(queued[i]);
        queued.Clear();
        wheel = wheelFed;
        wheelFed = 0f;
        frameNavigation.Clear();
        frameNavigation.AddRange(queuedNavigation);
        queuedNavigation.Clear();

        foreach (var (id, t) in tracks)
        {
            var phase = t.Canceled ? TouchPhase.Canceled : t.Ended ? TouchPhase.Ended : t.Began ? TouchPhase.Began : t.Moved ? TouchPhase.Moved : TouchPhase.Stationary;
            touches.Add(new Touch(id, t.Position, t.Position - t.LastFramePosition, phase, t.PressPosition));
            if (t.Ended || t.Canceled) endedIds.Add(id);
        }
        touches.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));

        for (int k = 0; k < KeySlots; k++)
        {
            keyPrev[k] = keyNow[k];
            keyNow[k] = keyHeld[k] || keyPressedSinceLastFrame[k];
            keyPressedSinceLastFrame[k] = false;
        }
        for (int b = 0; b < ButtonSlots; b++)
        {
            buttonPrev[b] = buttonNow[b];
            buttonNow[b] = buttonHeld[b] || buttonPressedSinceLastFrame[b];
            buttonPressedSinceLastFrame[b] = false;
        }

        stick = stickFed.Length() < StickDeadZone ? Vector2.Zero : Vector2.Clamp(stickFed, -Vector2.One, Vector2.One);
        horizontalRaw = Combine(KeyAxis(KeyCode.A, KeyCode.LeftArrow, KeyCode.D, KeyCode.RightArrow), stick.X);
        verticalRaw = Combine(KeyAxis(KeyCode.S, KeyCode.DownArrow, KeyCode.W, KeyCode.UpArrow), stick.Y);
        float dt = world.Time.UnscaledDeltaTime;
        horizontal = Smooth(horizontal, horizontalRaw, dt);
        vertical = Smooth(vertical, verticalRaw, dt);
    }

    private void Accept(PointerEvent e)
    {
        tracks.TryGetValue(e.Id, out var t);
        switch (e.Phase)
        {
            case PointerPhase.Down:
                if (t is not null && !t.Ended && !t.Canceled) return;   // already down: ignore the repeat
                t = new TouchTrack { Position = e.Position, PressPosition = e.Position, LastFramePosition = e.Position, Began = true };
                tracks[e.Id] = t;
                Emit(new PointerEvent(e.Id, PointerPhase.Down, e.Position, Vector2.Zero, e.Position));
                break;
            case PointerPhase.Move:
                if (t is null || t.Ended || t.Canceled) { PointerPosition = e.Position; return; }   // hover: no event
                if (e.Position == t.Position) return;
                var delta = e.Position - t.Position;
                t.Position = e.Position;
                t.Moved = true;
                Emit(new PointerEvent(e.Id, PointerPhase.Move, e.Position, delta, t.PressPosition));
                break;
            case PointerPhase.Up:
                if (t is null || t.Ended || t.Canceled) return;
                var d = e.Position - t.Position;
                t.Position = e.Position;
                t.Ended = true;
                Emit(new PointerEvent(e.Id, PointerPhase.Up, e.Position, d, t.PressPosition));
                break;
            case PointerPhase.Cancel:
                if (t is null || t.Ended || t.Canceled) return;
                t.Canceled = true;
                Emit(new PointerEvent(e.Id, PointerPhase.Cancel, t.Position, Vector2.Zero, t.PressPosition));
                break;
        }
    }

    private void Emit(PointerEvent e)
    {
        frameEvents.Add(e);
        frameUsed.Add(false);
        PointerPosition = e.Position;
    }

    private float KeyAxis(KeyCode neg1, KeyCode neg2, KeyCode pos1, KeyCode pos2)
    {
        float v = 0f;
        if (keyNow[(int)neg1] || keyNow[(int)neg2]) v -= 1f;
        if (keyNow[(int)pos1] || keyNow[(int)pos2]) v += 1f;
        return v;
    }

    private static float Combine(float keys, float stickAxis) => MathF.Abs(keys) >= MathF.Abs(stickAxis) ? keys : stickAxis;

    private static float Smooth(float current, float target, float dt)
    {
        // Reversing direction snaps through zero, so a turn feels immediate.
        if (target != 0f && current != 0f && MathF.Sign(target) != MathF.Sign(current)) current = 0f;
        return MathX.MoveTowards(current, target, AxisSensitivity * dt);
    }

    internal void EndFrame() { }
}

/// <summary>The running world's input.</summary>
public static class Input
{
    private static InputState S => World.Current.Input;
    public static float GetAxis(string name) => S.GetAxis(name);
    public static float GetAxisRaw(string name) => S.GetAxisRaw(name);
    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
    public static bool BackKeyUp => S.BackKeyUp;
    public static bool FocusLost => S.FocusLost;
    public static bool GetButtonUp(GamepadButton b) => S.GetButtonUp(b);
    public static int TouchCount => S.TouchCount;
    public static Touch GetTouch(int i) => S.GetTouch(i);
    public static float Dpi => S.Dpi;
    public static Vector2 PointerPosition => S.PointerPosition;
    public static bool IsPointerOverUi(int id) => S.IsPointerOverUi(id);
}
