using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>Shows short messages, each a copy of a hidden template; the template's parent lays them out.</summary>
public sealed class ToastMessageManager : Component
{
    /// <summary>The running world's toast service.</summary>
    public static ToastMessageManager? Instance => WorldServices.Find<ToastMessageManager>();

    /// <summary>The hidden template of one toast.</summary>
    public ToastMessage? toastMessage;

    protected override void Awake()
    {
        WorldServices.Serve(this);
        toastMessage?.GameObject.SetActive(false);
    }

    /// <summary>Shows a message (already translated) with an optional icon (a picture name).</summary>
    public ToastMessage? AddToast(string message, string? icon = null)
    {
        if (toastMessage is null)
        {
            Log.Warn("No toast template for: " + message);
            return null;
        }
        var toast = Instantiate(toastMessage, toastMessage.Transform.Parent);
        toast.Transform.LocalScale = Vector3.One;
        toast.Show(message, icon);
        return toast;
    }

    protected override void OnDestroy() => WorldServices.Retire(this);
}
