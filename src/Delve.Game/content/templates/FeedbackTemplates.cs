using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The shared feedback widgets of every scene: the yes/no dialog, the alert, the toast column and
/// the popup service that feeds them, on one canvas above the screens. Built hidden; their tweens open
/// and close them. Each dialog captures keyboard and gamepad focus while it is open.
/// </summary>
public static class FeedbackTemplates
{
    public const string Path = "UI/Feedback";
    public const string CanvasName = "Feedback";
    public const int SortingOrder = 50;

    public const string Dialog = "Dialog";
    public const string Alert = "Alert";
    public const string Toasts = "Toasts";
    public const string Toast = "Toast";

    public const string Panel = "Panel";
    public const string Message = "Message";
    public const string Yes = "Yes";
    public const string No = "No";
    public const string YesText = Yes + UiPart.CaptionSuffix;
    public const string NoText = No + UiPart.CaptionSuffix;
    /// <summary>The tween that opens a dialog forwards and closes it backwards.</summary>
    public const string Open = "Open";
    public const string Icon = "Icon";
    public const string Text = "Text";

    private static readonly Vector2 DialogSize = new(900, 620);
    private static readonly Vector2 ToastSize = new(860, 130);

    /// <summary>Every name the wiring below reads.</summary>
    public static readonly UiNames Reads = new UiNames()
        .In(Dialog, d => d.Texts(Message, YesText, NoText).Buttons(Yes, No).Tweens(Open))
        .In(Alert, d => d.Texts(Message, YesText).Buttons(Yes).Tweens(Open))
        .In(Toast, t => t.Images(Icon).Texts(Text))
        .Objects(Toasts);

    /// <summary>Registration for worlds that spawn the feedback canvas without the full template set (gallery tests).</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(Path, () => Build(world));

    /// <summary>The feedback canvas template: the popup service with both dialogs and the toast service.</summary>
    public static GameObject Build(World world)
    {
        var canvas = UiKit.Screen<UIContainer>(CanvasName, SortingOrder, template: true, focus: false);
        var popups = canvas.Add<PopupDialogManager>();
        popups.dialog = BuildDialog(canvas, Dialog, twoButtons: true);
        popups.alert = BuildDialog(canvas, Alert, twoButtons: false);
        BuildToasts(canvas);
        return canvas.GameObject;
    }

    /// <summary>Clones the feedback canvas into the running scene and makes its services the scene's.</summary>
    public static (PopupDialogManager popups, ToastMessageManager toasts) Spawn(World world)
    {
        if (!world.Resources.Contains(Path)) Register(world);
        var copy = EngineObject.Instantiate(world.Resources.LoadTemplate(Path)!);
        var popups = copy.GetComponent<PopupDialogManager>()!;
        popups.Init();
        return (popups, copy.GetComponentInChildren<ToastMessageManager>()!);
    }

    private static PopupDialog BuildDialog(UiPart canvas, string name, bool twoButtons)
    {
        var modal = canvas.Modal<UIContainer>(name, DialogSize, windowName: Panel);
        var part = modal.Root;
        var panel = modal.Window;
        panel.Text(Message, "", UiStyles.Heading, new Vector2(800, 330));
        var answers = panel.Row("Answers", new Vector2(800, UiStyles.DialogYes.Size.Y), spacing: 40f);
        var yes = answers.Button(Yes, "", UiStyles.DialogYes, localized: false);
        var no = twoButtons ? answers.Button(No, "", UiStyles.DialogNo, localized: false) : (KitButton?)null;

        part.Bind(Open, modal.Open);

        // Enter answers yes; Escape answers with the second button, or closes an alert.
        part.Focus(first: yes.Button, back: (no ?? yes).Button);
        return Wire(part.Container, part.GameObject.AddComponent<PopupDialog>());
    }

    /// <summary>Connects a dialog to its elements through the names it reads.</summary>
    private static PopupDialog Wire(UIContainer c, PopupDialog dialog)
    {
        dialog.message = c.Text(Message);
        dialog.tween = c.Tween(Open);
        dialog.yesText = c.Text(YesText);
        dialog.noText = c.TextOrNull(NoText);
        Answer(c.Button(Yes), dialog, nameof(PopupDialog.OnYes));
        if (c.ButtonOrNull(No) is { } no) Answer(no, dialog, nameof(PopupDialog.OnNo));
        return dialog;
    }

    private static void Answer(Button b, PopupDialog dialog, string method)
    {
        b.Handler = dialog.GameObject;
        b.MethodName = method;
    }

    private static void BuildToasts(UiPart canvas)
    {
        var column = canvas.Column(Toasts, new Vector2(900, 600), 16f, at: UiAnchor.Top(60));
        var toast = column.Nested<UIContainer>(Toast, ToastSize);
        var back = toast.GameObject.AddComponent<Image>();
        back.SpriteName = UiStyles.ToastPanel.Sprite;
        back.Type = ImageType.Sliced;
        toast.Picture(Icon, null, new Vector2(84, 84), UiAnchor.Left(28));
        toast.Text(Text, "", UiStyles.Body, new Vector2(640, 110), UiAnchor.At(40, 0));

        var message = toast.Add<ToastMessage>();
        message.image = toast.Container.Image(Icon);
        message.text = toast.Container.Text(Text);
        var manager = column.Add<ToastMessageManager>();
        manager.toastMessage = message;
        toast.GameObject.SetActive(false);
    }
}
