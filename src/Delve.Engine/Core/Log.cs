namespace Delve.Engine;

/// <summary>
/// One-line diagnostics (a missing sprite, an unknown clip). Lines go to <see cref="Sink"/>, or to
/// standard error when none is set; a thread may capture its own lines, so parallel tests stay apart.
/// </summary>
public static class Log
{
    private static Action<string>? sink;
    [ThreadStatic] private static Action<string>? threadSink;

    /// <summary>Where lines go for the whole program (the host's log); null means standard error.</summary>
    public static Action<string>? Sink
    {
        get => Volatile.Read(ref sink);
        set => Volatile.Write(ref sink, value);
    }

    public static void Info(string message) => Write("info: ", message);
    public static void Warn(string message) => Write("warn: ", message);
    /// <summary>Something went wrong that the game survives: a caught fault, a message that could not be delivered.</summary>
    public static void Error(string message) => Write("error: ", message);

    /// <summary>Sends the lines written on this thread to <paramref name="into"/> instead, until disposed.</summary>
    public static IDisposable CaptureThisThread(Action<string> into)
    {
        var restore = new Capture(threadSink);
        threadSink = into;
        return restore;
    }

    private static void Write(string level, string message)
    {
        // One line per message: a stray newline would split it in the host's log.
        string line = level + message.ReplaceLineEndings(" ");
        var target = threadSink ?? Sink;
        if (target is not null) target(line);
        else Console.Error.WriteLine(line);
    }

    private sealed class Capture(Action<string>? previous) : IDisposable
    {
        public void Dispose() => threadSink = previous;
    }
}
