namespace Delve.Engine;

/// <summary>One authored call of an event list: a message sent to an object when the event fires.</summary>
public sealed class EventCall
{
    public GameObject? Target;
    public string Method = "";
    public object? Argument;

    public EventCall() { }
    public EventCall(GameObject target, string method, object? argument = null)
    {
        Target = target;
        Method = method;
        Argument = argument;
    }
}

/// <summary>
/// An event wired with the scene: authored calls (target object + method name, sent as messages, so clones
/// call their own copies) plus listeners added by code.
/// </summary>
public sealed class EventList
{
    public readonly List<EventCall> Calls = new();
    private Action? listeners;

    public void AddCall(GameObject target, string method, object? argument = null) => Calls.Add(new EventCall(target, method, argument));

    public void AddListener(Action listener) => listeners += listener;
    public void RemoveListener(Action listener) => listeners -= listener;
    public void RemoveAllListeners() => listeners = null;

    public int Count => Calls.Count + (listeners?.GetInvocationList().Length ?? 0);

    public void Invoke()
    {
        // Index loop: a call may add more calls; those run next time.
        int n = Calls.Count;
        for (int i = 0; i < n; i++)
        {
            var c = Calls[i];
            if (c.Target.Alive()) c.Target!.SendMessage(c.Method, c.Argument);
        }
        listeners?.Invoke();
    }
}
