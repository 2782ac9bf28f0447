/*
 * Builds a popup manager with a question dialog and an alert for the popup tests to drive. The
 * manager is created first because MakeDialog parents each dialog to it, and Init runs only once
 * both dialogs are assigned.
 */
using System.Numerics;
using Delve.Engine;
using static Delve.Game.UITween;

namespace Delve.Game.Tests;

/// <summary>A scene's popup service with a question dialog and an alert, each opened by a quarter-second tween.</summary>
internal sealed class PopupFixture
{
    public const float OpenTime = 0.25f;

    public readonly PopupDialogManager manager;
    public readonly PopupDialog dialog;
    public readonly PopupDialog alert;

    public PopupFixture()
    {
        manager = new GameObject("Popups").AddComponent<PopupDialogManager>();
        dialog = MakeDialog("Dialog", withSecondButton: true);
        alert = MakeDialog("Alert", withSecondButton: false);
        manager.dialog = dialog;
        manager.alert = alert;
        manager.Init();
    }

    private PopupDialog MakeDialog(string name, bool withSecondButton)
    {
        var go = new GameObject(name, manager.Transform);
        // Switched off before its components are added, so the dialog starts hidden until the
        // manager shows it.
        go.SetActive(false);
        var popup = go.AddComponent<PopupDialog>();
        popup.message = Child(go, "Message");
        popup.yesText = Child(go, "YesText");
        // The alert has no second button, so its noText stays null.
        if (withSecondButton) popup.noText = Child(go, "NoText");
        var tween = go.AddComponent<UITween>();
        tween.playOnAwake = false;
        tween.life = OpenTime;
        // Playing the tween backwards ends by deactivating the dialog, which is what the tests
        // read as closed.
        tween.lifeType = LifeType.DeActiveAfterReverse;
        tween.tweenData.Add(new TweenData { tweenObj = go, tweenType = TweenType.Scale, duration = OpenTime, from = Vector3.Zero, to = Vector3.One });
        popup.tween = tween;
        return popup;
    }

    private static Label Child(GameObject parent, string name) => new GameObject(name, parent.Transform).AddComponent<Label>();
}
