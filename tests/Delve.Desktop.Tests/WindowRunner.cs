/*
 * Builds a command line for the game's dll, runs it as a child process and returns its exit code
 * with everything it printed. Run chooses between the real display and xvfb-run, RunWithoutDisplay
 * strips the display variables, and both hand over to Finish, which waits and collects. Window
 * tests ask HasDisplay first, because Run starts the program directly when neither display is
 * available.
 */
using System.Diagnostics;

namespace Delve.Desktop.Tests;

/// <summary>
/// Starts the game's executable for a few frames and lets it write a screenshot. Uses the display when
/// there is one, else a virtual one through xvfb-run; without either the window tests skip.
/// </summary>
internal static class WindowRunner
{
    /// <summary>
    /// The PATH search runs at most once, on first use, and its result is kept even when it is
    /// null.
    /// </summary>
    private static readonly Lazy<string?> xvfbRun = new(() => FindOnPath("xvfb-run"));

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || xvfbRun.Value is not null;

    public static string ExecutablePath => Path.Combine(AppContext.BaseDirectory, "Delve.dll");

    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    public sealed record Result(int ExitCode, string Output);

    public static Result Run(params string[] args)
    {
        string dotnet = Dotnet;
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && xvfbRun.Value is not null)
        {
            psi.FileName = xvfbRun.Value;
            // The -a switch lets xvfb-run pick a free server number, so runs side by side don't
            // clash. The virtual screen has to hold the largest window asked for; 1080x1920 fits
            // in 2048x2048.
            foreach (var a in new[] { "-a", "-s", "-screen 0 2048x2048x24", dotnet, ExecutablePath }) psi.ArgumentList.Add(a);
        }
        else
        {
            psi.FileName = dotnet;
            psi.ArgumentList.Add(ExecutablePath);
        }
        foreach (var a in args) psi.ArgumentList.Add(a);
        return Finish(psi);
    }

    /// <summary>Starts the executable with no display at all, so any window it tried to open would fail.</summary>
    public static Result RunWithoutDisplay(params string[] args)
    {
        var psi = new ProcessStartInfo(Dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Only the child's copy of the environment changes; the test process keeps its variables.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        psi.ArgumentList.Add(ExecutablePath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return Finish(psi);
    }

    private static Result Finish(ProcessStartInfo psi)
    {
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the child runs. Waiting first could hang, since a child
        // blocks once a pipe's buffer is full.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            // The whole tree is killed because under xvfb-run the game is a descendant, not the
            // process started here.
            p.Kill(entireProcessTree: true);
            return new Result(-1, "timed out");
        }
        return new Result(p.ExitCode, stdout.Result + stderr.Result);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
