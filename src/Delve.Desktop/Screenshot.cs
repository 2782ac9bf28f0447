/*
 * Encodes the frame into a temporary file beside the destination and then moves it into place, so
 * a failed encode leaves an earlier picture at that path intact.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Delve.Desktop;

/// <summary>Writes a rendered frame to a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>Returns null on success, else a one-line reason.</summary>
    public static string? Save(RenderTarget2D frame, string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            string tmp = path + ".tmp";
            // The stream is closed before the move, because Windows refuses to move a file held
            // open this way.
            using (var fs = File.Create(tmp)) frame.SaveAsPng(fs, frame.Width, frame.Height);
            File.Move(tmp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return $"Could not write the screenshot {path}: {e.Message}";
        }
    }
}
