using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The popup service of a scene: questions and alerts wait in a queue and one is shown per frame;
/// an entry for a dialog that is still open simply refills it.
/// </summary>
[UpdateOrder(UpdateOrders.Screens)]
public sealed class PopupDialogManager : Component
{
    /// <summary>The running world's popup service.</summary>
    public static PopupDialogManager? Instance => WorldServices.Find<PopupDialogManager>();

    public const string AlertCaption = "OK";

    /// <summary>Shows yes/no questions.</summary>
    public PopupDialog? dialog;
    /// <summary>Shows alerts.</summary>
    public PopupDialog? alert;
    public Queue<PopupData> popupDataQueue = new();

    /// <summary>Becomes the scene's popup service, with nothing waiting.</summary>
    public void Init()
    {
        WorldServices.Serve(this);
        popupDataQueue = new Queue<PopupData>();
    }

    /// <summary>Queues a question; the captions are translation keys, the message is shown as given.</summary>
    public void Show(string message, Action? yesAction, Action? noAction, string yes, string no, bool enableQuit)
    {
        popupDataQueue.Enqueue(new PopupData
        {
            message = message,
            yesAction = yesAction,
            noAction = noAction,
            yes = TextSource.Translate(yes),
            no = TextSource.Translate(no),
            dialog = dialog,
            enableQuit = enableQuit,
        });
    }

    /// <summary>Queues a one-button alert captioned "OK" in every language.</summary>
    public void Alert(string message, Action? yesAction)
    {
        popupDataQueue.Enqueue(new PopupData
        {
            message = message,
            yesAction = yesAction,
            yes = AlertCaption,
            dialog = alert,
        });
    }

    protected override void Update()
    {
        if (popupDataQueue.Count == 0) return;
        var next = popupDataQueue.Dequeue();
        if (next.dialog is null)
        {
            Log.Warn("Popup without a dialog to show it: " + next.message);
            return;
        }
        next.dialog.Open(next);
    }

    protected override void OnDestroy() => WorldServices.Retire(this);
}
