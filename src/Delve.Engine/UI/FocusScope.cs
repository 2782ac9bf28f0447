namespace Delve.Engine;

/// <summary>Receives the back command (Escape, gamepad B) of the screen or dialog it sits on or above.</summary>
public interface IBackHandler
{
    void OnBack();
}

/// <summary>
/// Marks a screen or a modal dialog for keyboard and gamepad focus: while it is the top-most live scope,
/// focus moves only among its own active, interactable buttons, so an open dialog captures focus and gives
/// it back when it closes. Back clicks <see cref="BackButton"/> if set, otherwise tells the nearest
/// <see cref="IBackHandler"/> on this object or an ancestor.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>Where focus lands first; null picks the top-left button.</summary>
    public Button? FirstSelected { get; set; }

    /// <summary>The button the back command presses (a dialog's "No" or "Close").</summary>
    public Button? BackButton { get; set; }

    [NotCloned] internal Button? remembered;
    [NotCloned] internal int order;

    internal void GoBack()
    {
        if (BackButton is { } b && b.liveEnabled && b.IsInteractable) b.Click();
        else UiHandlers.Find<IBackHandler>(gameObject)?.OnBack();
    }

    protected internal override void OnEnable()
    {
        if (gameObject.World is { } w) FocusNavigator.Of(w).AddScope(this);
    }

    protected internal override void OnDisable()
    {
        if (gameObject.World is { } w) FocusNavigator.Of(w).RemoveScope(this);
    }
}
