namespace Delve.Game;

/// <summary>One queued question or alert: what to show, on which dialog, and what each answer does.</summary>
public sealed class PopupData
{
    public string message = "";
    public Action? yesAction;
    public Action? noAction;
    /// <summary>Caption of the first button.</summary>
    public string? yes;
    /// <summary>Caption of the second button; none on an alert.</summary>
    public string? no;
    public PopupDialog? dialog;
    /// <summary>The back key answers with the second button.</summary>
    public bool enableQuit;
}
