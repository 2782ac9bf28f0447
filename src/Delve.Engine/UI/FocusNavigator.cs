using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// Keyboard and gamepad focus among the buttons of the top-most live <see cref="FocusScope"/> (the highest
/// canvas, then the scope that came alive last). Arrows move to the nearest button in that direction, Submit
/// presses the focused one, Back goes to the scope. The ring stays hidden until the first navigation
/// command and hides again at a pointer press, so mouse and touch players never see it.
/// </summary>
public sealed class FocusNavigator
{
    // Sideways distance counts double: in a grid the next button in line beats a nearer one diagonally.
    private const float SidewaysWeight = 2f;

    private readonly World world;
    private readonly List<FocusScope> scopes = new();
    private readonly List<Button> candidates = new();
    private int nextOrder;
    private FocusScope? lastTop;

    internal FocusNavigator(World world) { this.world = world; }

    public static FocusNavigator Of(World world) => world.Ui.Focus;

    /// <summary>The button Submit presses; null before the first navigation or when the scope has none.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Whether the host draws the focus ring (a navigation command came after the last pointer press).</summary>
    public bool Visible { get; private set; }

    /// <summary>The scope whose buttons take focus now.</summary>
    public FocusScope? TopScope
    {
        get
        {
            FocusScope? top = null;
            int topCanvas = -1;
            var canvases = CanvasRegistry.Of(world).InDrawOrder;
            for (int i = 0; i < scopes.Count; i++)
            {
                var s = scopes[i];
                var canvas = s.GetComponentInParent<Canvas>();
                int c = canvas is null ? -1 : canvases.IndexOf(canvas);
                if (top is null || c > topCanvas || (c == topCanvas && s.order > top.order)) { top = s; topCanvas = c; }
            }
            return top;
        }
    }

    /// <summary>Moves focus as a navigation command would (the host's commands arrive through the input).</summary>
    public void Apply(NavigationCommand command)
    {
        var scope = Settle();
        if (scope is null) return;
        if (command == NavigationCommand.Back)
        {
            scope.GoBack();
            Visible = true;   // a key player: the dialog it may have opened shows where focus is
            return;
        }
        if (command <= NavigationCommand.Right
            && UiHandlers.Find<INavigateHandler>(Focused?.gameObject ?? scope.gameObject) is { } taker
            && UiDispatch.Navigate(taker, command, Focused))
            return;
        if (!Visible || Focused is null)
        {
            // The first key only shows where focus is.
            Visible = true;
            Focused ??= FirstOf(scope);
            return;
        }
        if (command == NavigationCommand.Submit)
        {
            Focused.Click();
            return;
        }
        Focused = Nearest(scope, Focused, Direction(command)) ?? Focused;
    }

    /// <summary>Puts focus on a button of the top scope (a screen's own choice when it opens).</summary>
    public void Focus(Button? button)
    {
        var scope = Settle();
        if (button is null || scope is null || IsCandidate(button, scope)) Focused = button;
    }

    /// <summary>A pointer was pressed: the ring hides until the next navigation command.</summary>
    public void HideRing() => Visible = false;

    internal void Process()
    {
        var input = world.Input;
        if (input.NavigationEventCount == 0) { Settle(); return; }
        for (int i = 0; i < input.NavigationEventCount; i++) Apply(input.GetNavigationEvent(i));
    }

    internal void AddScope(FocusScope scope)
    {
        scope.order = nextOrder++;
        if (!scopes.Contains(scope)) scopes.Add(scope);
    }

    internal void RemoveScope(FocusScope scope) => scopes.Remove(scope);

    /// <summary>
    /// Follows the top scope: a scope that loses the top keeps its focused button for when it is on top again;
    /// a focused button that went away or went dull gives focus back to the scope's first button.
    /// </summary>
    private FocusScope? Settle()
    {
        var top = TopScope;
        if (top != lastTop)
        {
            if (lastTop is not null) lastTop.remembered = Focused;
            Focused = top?.remembered;
            lastTop = top;
        }
        if (top is null) { Focused = null; return null; }
        if (Focused is not null && !IsCandidate(Focused, top)) Focused = null;
        if (Focused is null && Visible) Focused = FirstOf(top);
        return top;
    }

    private Button? FirstOf(FocusScope scope)
    {
        if (scope.FirstSelected is { } first && IsCandidate(first, scope)) return first;
        Collect(scope);
        Button? best = null;
        Vector2 bestAt = default;
        for (int i = 0; i < candidates.Count; i++)
        {
            var at = ScreenCentre(candidates[i]);
            // Reading order: the highest row, then the leftmost.
            if (best is null || at.Y < bestAt.Y - 1f || (MathF.Abs(at.Y - bestAt.Y) <= 1f && at.X < bestAt.X)) { best = candidates[i]; bestAt = at; }
        }
        candidates.Clear();
        return best;
    }

    private Button? Nearest(FocusScope scope, Button from, Vector2 direction)
    {
        Collect(scope);
        var origin = ScreenCentre(from);
        Button? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var b = candidates[i];
            if (b == from) continue;
            var v = ScreenCentre(b) - origin;
            float ahead = Vector2.Dot(v, direction);
            if (ahead < 1f) continue;
            float sideways = MathF.Abs(v.X * direction.Y - v.Y * direction.X);
            float score = ahead + SidewaysWeight * sideways;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        candidates.Clear();
        return best;
    }

    /// <summary>Screen pixels, y down, like the arrows.</summary>
    private static Vector2 Direction(NavigationCommand command) => command switch
    {
        NavigationCommand.Up => new Vector2(0, -1),
        NavigationCommand.Down => new Vector2(0, 1),
        NavigationCommand.Left => new Vector2(-1, 0),
        _ => new Vector2(1, 0),
    };

    private static Vector2 ScreenCentre(Button b)
    {
        var layout = b.GetComponent<RectLayout>();
        var canvas = b.GetComponentInParent<Canvas>();
        if (layout is null || canvas is null) return Vector2.Zero;
        var r = layout.Rect;
        var centre = Vector2.Transform(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f), layout.CanvasMatrix);
        return canvas.CanvasToScreen(centre);
    }

    private static bool IsCandidate(Button b, FocusScope scope)
    {
        if (b.destroyed || !b.liveEnabled || !b.IsInteractable || !b.Focusable || b.GetComponent<RectLayout>() is null) return false;
        // The button belongs to the nearest scope above it.
        for (var t = b.Transform; t is not null; t = t.parent)
        {
            var s = t.GameObject.GetComponent<FocusScope>();
            if (s is not null && s.liveEnabled) return s == scope;
        }
        return false;
    }

    private void Collect(FocusScope scope)
    {
        candidates.Clear();
        Visit(scope.gameObject, scope);
    }

    private void Visit(GameObject go, FocusScope scope)
    {
        if (!go.activeInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            // A nested scope keeps its buttons to itself.
            if (comps[i] is FocusScope s && s != scope && s.liveEnabled) return;
        }
        var b = go.GetComponent<Button>();
        if (b is not null && IsCandidate(b, scope)) candidates.Add(b);
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].GameObject, scope);
    }
}
