using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// A choice from a list of options. A click opens the option list under the element; the host draws it from
/// <see cref="Options"/>, <see cref="IsOpen"/>, <see cref="GetOptionRect"/> and <see cref="PressedOption"/>.
/// Pressing and releasing on an option chooses it and closes the list; a press anywhere else closes it.
/// A <see cref="ValueChanged"/> subscriber that throws is a fault of this element: logged, and the choice stands.
/// </summary>
public sealed class Dropdown : Component, IPointerClickHandler
{
    private int value;
    private List<string> options = new();
    private bool open;
    private int pressedOption = -1;
    [NotCloned] private Canvas? openCanvas;

    public List<string> Options { get => options; set => options = value ?? new List<string>(); }

    /// <summary>Height of one option row, in the element's own units.</summary>
    public float ItemHeight { get; set; } = 80f;

    public bool Interactable { get; set; } = true;

    /// <summary>Shows the chosen option's text, if set.</summary>
    public Label? CaptionLabel { get; set; }

    /// <summary>Raised with the new index when the choice changes.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>Index of the chosen option; setting it raises <see cref="ValueChanged"/> when it changes.</summary>
    public int Value
    {
        get => value;
        set => SetValue(value, notify: true);
    }

    public bool IsOpen => open;

    /// <summary>The option under a held pointer, or -1.</summary>
    public int PressedOption
    {
        get => pressedOption;
        internal set => pressedOption = value;
    }

    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(gameObject);

    public void SetValueWithoutNotify(int index) => SetValue(index, notify: false);

    /// <summary>Row <paramref name="index"/> of the open list, in the element's local rect space: stacked down from its bottom edge.</summary>
    public RectF GetOptionRect(int index)
    {
        var r = GetComponent<RectLayout>()?.Rect ?? default;
        return new RectF(r.X, r.Y - (index + 1) * ItemHeight, r.Width, ItemHeight);
    }

    /// <summary>The option row under a screen point, or -1 (also when closed).</summary>
    public int HitOption(Vector2 screen)
    {
        var layout = GetComponent<RectLayout>();
        if (!open || openCanvas is null || layout is null || ItemHeight <= 0f) return -1;
        var local = layout.CanvasToLocal(openCanvas.ScreenToCanvas(screen));
        var r = layout.Rect;
        var list = new RectF(r.X, r.Y - Options.Count * ItemHeight, r.Width, Options.Count * ItemHeight);
        if (!list.Contains(local)) return -1;
        return Math.Min((int)((r.Y - local.Y) / ItemHeight), Options.Count - 1);
    }

    public void Show()
    {
        if (open || !liveEnabled || gameObject.World is not { } world) return;
        openCanvas = GetComponentInParent<Canvas>();
        if (openCanvas is null) return;
        open = true;
        world.Ui.NoteOpened(this);
    }

    public void Hide()
    {
        if (!open) return;
        open = false;
        pressedOption = -1;
        gameObject.World?.Ui.NoteClosed(this);
    }

    /// <summary>Chooses an option as a tap on it would, and closes the list.</summary>
    public void Choose(int index)
    {
        Value = index;
        Hide();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable) return;
        if (open) Hide(); else Show();
    }

    protected internal override void Awake()
    {
        // A copy of an open list starts closed: only the original is known to the UI as open.
        open = false;
        pressedOption = -1;
    }

    protected internal override void Start() => RefreshCaption();

    protected internal override void OnDisable() => Hide();

    private void SetValue(int index, bool notify)
    {
        index = Options.Count == 0 ? 0 : Math.Clamp(index, 0, Options.Count - 1);
        if (index == value) return;
        value = index;
        RefreshCaption();
        if (notify) UiDispatch.Raise(ValueChanged, value, this, nameof(ValueChanged));
    }

    private void RefreshCaption()
    {
        if (CaptionLabel is not null && value < Options.Count) CaptionLabel.Text = Options[value];
    }
}
