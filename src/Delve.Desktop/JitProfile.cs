using System.Runtime;

namespace Delve.Desktop;

/// <summary>
/// Records which methods the start compiles and, on later starts, compiles them ahead on spare cores
/// while the window opens (the runtime's multi-core JIT). The profile lives in the user's cache folder;
/// without one the game starts as before.
/// </summary>
internal static class JitProfile
{
    public static void Start()
    {
        try
        {
            var cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            if (string.IsNullOrEmpty(cache)) cache = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
            var dir = Path.Combine(cache, "Delve");
            Directory.CreateDirectory(dir);
            ProfileOptimization.SetProfileRoot(dir);
            ProfileOptimization.StartProfile("startup.jitprofile");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only home only costs start-up time.
        }
    }
}
