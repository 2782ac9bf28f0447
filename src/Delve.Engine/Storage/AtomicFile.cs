using System.Globalization;

namespace Delve.Engine;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new complete file:
/// write a temporary file beside it, sync it, rename it over the old one, sync the directory.
/// </summary>
internal static class AtomicFile
{
    private const string TempMarker = ".tmp-";
    private static long tempCounter;

    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        string directory = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(directory);
        // Process id and counter: unique among live writers; a same-named leftover belongs to a dead process.
        string temp = path + TempMarker
            + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-"
            + Interlocked.Increment(ref tempCounter).ToString(CultureInfo.InvariantCulture);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        DirectorySync.TryFlush(directory);
    }

    /// <summary>Deletes temporary files of this path left by a killed writer; returns how many went.</summary>
    public static int RemoveStaleTemps(string path)
    {
        string? directory = Path.GetDirectoryName(path);
        if (directory is null || !Directory.Exists(directory)) return 0;
        string prefix = Path.GetFileName(path) + TempMarker;
        int removed = 0;
        foreach (var file in Directory.EnumerateFiles(directory, prefix + "*"))
        {
            if (!IsTempName(Path.GetFileName(file), prefix)) continue;
            if (TryDelete(file)) removed++;
        }
        return removed;
    }

    /// <summary>Exactly "&lt;name&gt;.tmp-&lt;digits&gt;-&lt;digits&gt;", nothing the player might have put there.</summary>
    internal static bool IsTempName(string fileName, string prefix)
    {
        if (!fileName.StartsWith(prefix, StringComparison.Ordinal)) return false;
        var rest = fileName.AsSpan(prefix.Length);
        int dash = rest.IndexOf('-');
        return dash > 0 && AllDigits(rest[..dash]) && AllDigits(rest[(dash + 1)..]);
    }

    private static bool AllDigits(ReadOnlySpan<char> s)
    {
        if (s.IsEmpty) return false;
        foreach (char c in s) if (c < '0' || c > '9') return false;
        return true;
    }

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }
}
