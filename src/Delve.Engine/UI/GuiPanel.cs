namespace Delve.Engine;

/// <summary>
/// A developer panel drawn in immediate mode: <see cref="OnGui"/> runs once a frame while enabled. An
/// OnGui that throws is a fault of the panel: what it drew so far stays, and the next panel still runs.
/// </summary>
public abstract class GuiPanel : Component
{
    [NotCloned] internal long creationOrder = -1;

    protected abstract void OnGui(Gui gui);

    internal void RunGui(Gui gui) => OnGui(gui);

    protected internal override void Awake()
    {
        if (gameObject.World is { } w) creationOrder = w.Gui.NextCreationOrder();
    }

    protected internal override void OnEnable() => gameObject.World?.Gui.Add(this);

    protected internal override void OnDisable() => gameObject.World?.Gui.Remove(this);
}
