using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// A yes/no dialog or a one-button alert. Its tween opens it when played forwards and closes it when played
/// backwards (the tween's life type hides it at the end). Wire the buttons to <see cref="OnYes"/> and <see cref="OnNo"/>.
/// </summary>
[UpdateOrder(UpdateOrders.Screens)]
public sealed class PopupDialog : Component
{
    public Label? message;
    public Action? yesAction;
    public Action? noAction;
    public UITween? tween;
    public Label? yesText;
    public Label? noText;
    public bool enableQuit;

    /// <summary>Takes the entry's text, answers and captions, and opens.</summary>
    internal void Open(PopupData data)
    {
        if (message is not null) message.Text = data.message;
        yesAction = data.yesAction;
        noAction = data.noAction;
        if (yesText is not null) yesText.Text = data.yes ?? "";
        if (noText is not null) noText.Text = data.no ?? "";
        enableQuit = data.enableQuit;
        if (tween is not null) tween.Play(true);
        else GameObject.SetActive(true);
    }

    public void OnYes() => Answer(yesAction);

    public void OnNo() => Answer(noAction);

    public void Close()
    {
        if (tween is not null) tween.Play(false);
        else GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (enableQuit && GameObject.World!.Input.BackKeyUp) OnNo();
    }

    // One answer per question: a second tap, or the back key, while the dialog closes must not
    // buy twice or quit after a yes.
    private void Answer(Action? action)
    {
        yesAction = null;
        noAction = null;
        enableQuit = false;
        action?.Invoke();
        Close();
    }
}
