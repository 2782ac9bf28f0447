using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Presses screen buttons the way a finger does: it waits a human moment after the button comes into view,
/// puts a pointer down on the button's centre and lifts it there on the next frame. Only a button that is
/// shown and can be pressed is touched; the screen's own code is never called.
/// </summary>
public sealed class ButtonPresser
{
    /// <summary>The finger the bot presses with, apart from the mouse and real touches.</summary>
    public const int Finger = 7;
    /// <summary>Real seconds between a button coming into view and the press, at least and at most.</summary>
    public const float ReactMin = 0.5f, ReactMax = 1f;

    private readonly Random rng;
    private Button? aimed;
    private float seen;
    private float reaction;
    private bool down;
    private Vector2 at;

    public ButtonPresser(int seed) => rng = new Random(seed);

    /// <summary>Presses made so far.</summary>
    public int Presses { get; private set; }

    /// <summary>
    /// Works towards pressing this button (none: let any press go). Call once a frame with the real time
    /// since the last; true on the frame the finger lifts off the button.
    /// </summary>
    public bool Press(Button? wanted, float realDt, InputState input)
    {
        if (wanted != aimed)
        {
            if (down) input.PointerUp(Finger, at);
            down = false;
            aimed = wanted;
            seen = 0f;
            reaction = ReactMin + (float)rng.NextDouble() * (ReactMax - ReactMin);
        }
        if (aimed is null || !Pressable(aimed)) { seen = 0f; return false; }
        if (down)
        {
            input.PointerUp(Finger, at);
            down = false;
            aimed = null;
            Presses++;
            return true;
        }
        seen += realDt;
        if (seen < reaction || OnScreen(aimed) is not { } point) return false;
        at = point;
        input.PointerDown(Finger, at);
        down = true;
        return false;
    }

    /// <summary>Shown, switched on and not greyed out.</summary>
    public static bool Pressable(Button? button) =>
        button.Alive() && button!.Enabled && button.GameObject.ActiveInHierarchy && button.IsInteractable;

    /// <summary>The screen pixel over the button's centre, or none when it is not on a canvas.</summary>
    public static Vector2? OnScreen(Button button)
    {
        var rect = button.GameObject.GetComponent<RectLayout>();
        var canvas = button.GameObject.GetComponentInParent<Canvas>();
        if (rect is null || canvas is null) return null;
        return canvas.CanvasToScreen(Vector2.Transform(rect.Rect.Center, rect.CanvasMatrix));
    }
}
