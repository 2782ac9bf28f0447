namespace Delve.Engine;

/// <summary>
/// A pressable element. A click is a press and a release over the same button (or the press itself with
/// <see cref="ClickOnDown"/>). A click is sent by name: to <see cref="Handler"/> as the message
/// <see cref="MethodName"/> if set, otherwise to the nearest <see cref="IButtonHandler"/> on this object or an
/// ancestor; <see cref="Clicked"/> is raised either way. While held, the sibling image shows the pressed look.
/// A handler that throws is a fault of its component (logged, counted); the click still raises <see cref="Clicked"/>.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const string DefaultMethodName = "OnButton";

    [NotCloned] private string? restoreSprite;
    [NotCloned] private Color restoreColor;
    [NotCloned] private bool pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>Takes the keyboard and gamepad focus ring; off for a button that has its own key (a pause button during play).</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Shown when released; null keeps whatever the image had before the press.</summary>
    public string? NormalSpriteName { get; set; }
    public string? PressedSpriteName { get; set; }
    /// <summary>Colour the image takes while held; null leaves the colour alone.</summary>
    public Color? PressedColor { get; set; }

    /// <summary>Fire on touch-down (for widgets that must react at once), not on release.</summary>
    public bool ClickOnDown { get; set; }

    /// <summary>Receives the message <see cref="MethodName"/> with this button's object name.</summary>
    public GameObject? Handler { get; set; }
    public string MethodName { get; set; } = DefaultMethodName;

    public event Action<Button>? Clicked;

    public bool IsPressed => pressed;

    /// <summary>Whether a press would do anything now: the button and every group above it are interactable.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(gameObject);

    /// <summary>Sends the click as if the button had been pressed.</summary>
    public void Click()
    {
        if (Handler is not null) Handler.SendMessage(MethodName, Name);
        else if (UiHandlers.Find<IButtonHandler>(gameObject) is { } handler) UiDispatch.Button(handler, Name);
        UiDispatch.Raise(Clicked, this, this, nameof(Clicked));
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable) return;
        SetPressed(true);
        if (ClickOnDown) Click();
    }

    public void OnPointerUp(PointerEventData data) => SetPressed(false);

    public void OnPointerClick(PointerEventData data)
    {
        if (!ClickOnDown && IsInteractable) Click();
    }

    protected internal override void OnDisable() => SetPressed(false);

    private void SetPressed(bool value)
    {
        if (pressed == value) return;
        pressed = value;
        var image = GetComponent<Image>();
        if (image is null) return;
        if (value)
        {
            restoreSprite = image.SpriteName;
            restoreColor = image.Color;
            if (PressedSpriteName is not null) image.SpriteName = PressedSpriteName;
            if (PressedColor is { } tint) image.Color = tint;
        }
        else
        {
            if (PressedSpriteName is not null) image.SpriteName = NormalSpriteName ?? restoreSprite;
            if (PressedColor is not null) image.Color = restoreColor;
        }
    }
}
