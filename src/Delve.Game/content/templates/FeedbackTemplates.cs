using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The shared feedback widgets of every scene: the yes/no dialog, the alert, the toast column and
/// the popup service that feeds them. Built hidden; their tweens open and close them.
/// </summary>
public static class FeedbackTemplates
{
    /// <summary>A canvas above the screens with the popup service, both dialogs and the toast service.</summary>
    public static (PopupDialogManager popups, ToastMessageManager toasts) Build(string name = "Feedback", int sortingOrder = 50)
    {
        var canvas = UiBuilder.Canvas(name, sortingOrder).Transform;
        var popups = canvas.GameObject.AddComponent<PopupDialogManager>();
        popups.dialog = Dialog(canvas, "Dialog", twoButtons: true);
        popups.alert = Dialog(canvas, "Alert", twoButtons: false);
        popups.Init();
        var toasts = Toasts(canvas);
        return (popups, toasts);
    }

    private static PopupDialog Dialog(Transform canvas, string name, bool twoButtons)
    {
        var root = UiBuilder.Stretch(canvas, name).GameObject;
        root.SetActive(false);
        root.AddComponent<CanvasGroup>();
        var dim = root.AddComponent<Image>();
        dim.SpriteName = UiBuilder.White;
        dim.Color = new Color(0.02f, 0.02f, 0.06f, 0.65f);   // also stops touches reaching the screen below

        var panel = UiBuilder.Image(root.Transform, "Panel", UiBuilder.Panel, new Vector2(0, 40), new Vector2(900, 620), type: ImageType.Sliced);
        var message = UiBuilder.Label(panel.Transform, "Message", "", new Vector2(0, 90), new Vector2(800, 300), 52f, outline: new Color(0, 0, 0, 0.3f));
        var dialog = root.AddComponent<PopupDialog>();
        dialog.message = message;

        float y = -190;
        var yes = UiBuilder.Button(panel.Transform, "Yes", "", twoButtons ? new Vector2(-200, y) : new Vector2(0, y), new Vector2(360, 150), fontSize: 52f);
        Wire(yes, root, nameof(PopupDialog.OnYes));
        dialog.yesText = Caption(yes);
        if (twoButtons)
        {
            var no = UiBuilder.Button(panel.Transform, "No", "", new Vector2(200, y), new Vector2(360, 150), UiBuilder.ButtonSecondary, UiBuilder.ButtonSecondaryPressed, 52f);
            Wire(no, root, nameof(PopupDialog.OnNo));
            dialog.noText = Caption(no);
        }

        // Opens with a pop and a fade; closing runs it backwards and then hides the dialog.
        var tween = TweenBuilder.Tween(root, life: 0.25f, lifeType: UITween.LifeType.DeActiveAfterReverse);
        TweenBuilder.Step(tween, UITween.TweenType.Scale, panel.GameObject, 0.25f, curve: TweenBuilder.Pop).Vectors(new Vector3(0.6f, 0.6f, 1), Vector3.One);
        TweenBuilder.Step(tween, UITween.TweenType.Alpha_CanvasGroup, root, 0.2f).Alphas(0f, 1f);
        dialog.tween = tween;
        return dialog;
    }

    private static ToastMessageManager Toasts(Transform canvas)
    {
        var column = UiBuilder.Element(canvas, "Toasts", new Vector2(0, -360), new Vector2(900, 600), new Vector2(0.5f, 1f));
        var stack = column.GameObject.AddComponent<StackLayout>();
        stack.Vertical = true;
        stack.Spacing = 16f;
        stack.ChildAlignment = TextAnchor.UpperCenter;

        var toast = UiBuilder.Image(column.Transform, "Toast", "ui/toast", Vector2.Zero, new Vector2(860, 130), type: ImageType.Sliced);
        var icon = UiBuilder.Image(toast.Transform, "Icon", null, new Vector2(70, 0), new Vector2(84, 84), anchor: new Vector2(0, 0.5f));
        var text = UiBuilder.Label(toast.Transform, "Text", "", new Vector2(40, 0), new Vector2(640, 110), 44f);
        var message = toast.GameObject.AddComponent<ToastMessage>();
        message.image = icon;
        message.text = text;

        var manager = column.GameObject.AddComponent<ToastMessageManager>();
        manager.toastMessage = message;
        toast.GameObject.SetActive(false);
        return manager;
    }

    private static void Wire(Button b, GameObject handler, string method)
    {
        b.Handler = handler;
        b.MethodName = method;
    }

    private static Label Caption(Button b) => b.Transform.Find("Text")!.GameObject.GetComponent<Label>()!;
}
