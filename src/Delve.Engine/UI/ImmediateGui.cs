using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// Runs the developer panels after the frame's late callbacks and keeps what they drew in
/// <see cref="Commands"/> for the host. A press inside a panel button is taken before the UI and the world
/// see it (against the buttons drawn the frame before), so the game never reacts to it.
/// </summary>
public sealed class ImmediateGui
{
    private struct HeldPointer
    {
        public int Id;
        public Vector2 PressPosition;
        public Vector2 Position;
        public bool Lifted;
        public bool Cancelled;
    }

    private readonly World world;
    private readonly Gui gui;
    private readonly List<GuiPanel> panels = new();
    private readonly List<GuiCommand> commands = new();
    private readonly List<RectF> lastButtons = new();
    private readonly List<HeldPointer> held = new();
    private long nextCreationOrder;

    public ImmediateGui(World world)
    {
        this.world = world;
        gui = new Gui(this);
    }

    /// <summary>What the panels drew this frame, in order.</summary>
    public IReadOnlyList<GuiCommand> Commands => commands;

    internal long NextCreationOrder() => nextCreationOrder++;

    internal void Add(GuiPanel panel)
    {
        if (panels.Contains(panel)) return;
        int i = panels.Count;
        while (i > 0 && panels[i - 1].creationOrder > panel.creationOrder) i--;
        panels.Insert(i, panel);
    }

    internal void Remove(GuiPanel panel) => panels.Remove(panel);

    internal void Run()
    {
        commands.Clear();
        // Index loop: a panel may switch itself or another off while drawing.
        for (int i = 0; i < panels.Count; i++)
        {
            var p = panels[i];
            if (p.liveEnabled && !p.destroyed) world.CallGui(p, gui);
        }
        held.RemoveAll(static h => h.Lifted);
        lastButtons.Clear();
        for (int i = 0; i < commands.Count; i++)
            if (commands[i].Kind == GuiCommandKind.Button) lastButtons.Add(commands[i].Rect);
    }

    internal void Record(in GuiCommand command) => commands.Add(command);

    /// <summary>Called for each pointer event before the UI: takes presses on last frame's buttons and the pointers held since.</summary>
    internal bool TakePointer(int index, in PointerEvent e)
    {
        int h = IndexOfHeld(e.Id);
        if (e.Phase == PointerPhase.Down)
        {
            if (h >= 0) held.RemoveAt(h);   // a lift we never saw
            if (!OnLastButton(e.Position)) return false;
            Hold(index, e);
            return true;
        }
        if (h < 0) return false;
        var p = held[h];
        p.Position = e.Position;
        p.Lifted = e.Phase is PointerPhase.Up or PointerPhase.Cancel;
        p.Cancelled = e.Phase == PointerPhase.Cancel;
        held[h] = p;
        world.Input.MarkUsed(index);
        return true;
    }

    /// <summary>A button drawn for the first time this frame: presses inside it that nobody took are its own.</summary>
    internal void TakeNewPresses(RectF rect)
    {
        var input = world.Input;
        for (int i = 0; i < input.PointerEventCount; i++)
        {
            var e = input.GetPointerEvent(i);
            if (e.Phase == PointerPhase.Down && !input.IsUsed(i) && rect.Contains(e.Position) && IndexOfHeld(e.Id) < 0) Hold(i, e);
        }
    }

    /// <summary>Whether a pointer pressed inside the rectangle was lifted inside it this frame; <paramref name="pressed"/> if one is still held.</summary>
    internal bool Released(RectF rect, out bool pressed)
    {
        pressed = false;
        bool released = false;
        for (int i = 0; i < held.Count; i++)
        {
            var p = held[i];
            if (!rect.Contains(p.PressPosition)) continue;
            if (!p.Lifted) pressed = true;
            else if (!p.Cancelled && rect.Contains(p.Position)) released = true;
        }
        return released;
    }

    private void Hold(int index, in PointerEvent e)
    {
        held.Add(new HeldPointer { Id = e.Id, PressPosition = e.Position, Position = e.Position });
        world.Input.MarkUsed(index);
        world.Input.SetPointerOverUi(e.Id, true);
    }

    private bool OnLastButton(Vector2 p)
    {
        for (int i = 0; i < lastButtons.Count; i++)
            if (lastButtons[i].Contains(p)) return true;
        return false;
    }

    private int IndexOfHeld(int id)
    {
        for (int i = 0; i < held.Count; i++)
            if (held[i].Id == id) return i;
        return -1;
    }
}
