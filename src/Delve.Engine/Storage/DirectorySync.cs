using System.Runtime.InteropServices;

namespace Delve.Engine;

/// <summary>
/// Makes a rename inside a directory durable on POSIX systems by syncing the directory itself;
/// without it a power cut right after a save could bring back the old file.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;   // O_RDONLY is 0 on Linux and macOS

    /// <summary>True when the directory was synced; false on Windows (a rename there needs no extra step) or on failure.</summary>
    public static bool TryFlush(string directory)
    {
        if (OperatingSystem.IsWindows()) return false;
        try
        {
            int fd = open(directory, ReadOnly);
            if (fd < 0) return false;
            try { return fsync(fd) == 0; }
            finally { close(fd); }
        }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }

    [DllImport("libc")]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
