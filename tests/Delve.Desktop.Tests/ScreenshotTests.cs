/*
 * Runs the game's executable through WindowRunner, has it write PNG files to the temp folder, then
 * decodes them and checks size and content. The pictures are judged by counting distinct colours
 * rather than against stored references, so artwork may change without breaking the tests. Temp
 * names carry a fresh GUID so that parallel runs don't collide, and the finally blocks delete them
 * even when an assertion fails. The last test checks only the exit code and printed text of a
 * refused command line.
 */
using StbImageSharp;

namespace Delve.Desktop.Tests;

public class ScreenshotTests
{
    [SkippableTheory]
    [InlineData("English", 540, 960)]
    [InlineData("Korean", 540, 960)]
    [InlineData("China", 540, 960)]
    [InlineData("Japan", 540, 960)]
    [InlineData("English", 1080, 1920)]
    public void The_gallery_renders_a_full_picture_in_every_script(string language, int width, int height)
    {
        Skip.IfNot(WindowRunner.HasDisplay, "No display and no xvfb-run: window tests skipped.");
        var path = Path.Combine(Path.GetTempPath(), $"delve-gallery-{language}-{width}-{Guid.NewGuid():N}.png");
        try
        {
            var run = WindowRunner.Run("--scene", "gallery", "--language", language, "--size", $"{width}x{height}", "--frames", "20", "--screenshot", path);
            // The exit code is checked before the file is read, so a failed run reports the
            // program's own output instead of a missing-file error.
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}");
            var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
            Assert.Equal(width, image.Width);
            Assert.Equal(height, image.Height);

            // Not blank: many colours, and a real share of pixels away from the backdrop colour.
            var colours = new HashSet<int>();
            int differing = 0;
            var d = image.Data;
            // Takes the backdrop colour from the fifth pixel of the middle row; the last factor
            // turns a pixel index into a byte offset. At 540x960 that is (480 * 540 + 4) * 4 =
            // 1036816.
            int bg = Pixel(d, (height / 2 * width + 4) * 4);
            for (int i = 0; i < d.Length; i += 4)
            {
                int c = Pixel(d, i);
                colours.Add(c);
                if (c != bg) differing++;
            }
            Assert.True(colours.Count > 200, $"only {colours.Count} colours");
            // At least a twentieth of the picture must differ: more than 25920 pixels at 540x960.
            Assert.True(differing > width * height / 20, $"only {differing} pixels differ from the backdrop");
        }
        finally
        {
            if (File.Exists(path)) File.Delete(path);
        }
    }

    [SkippableTheory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void The_play_scene_shows_the_hero_on_map_0_of_a_chapter(int chapter)
    {
        Skip.IfNot(WindowRunner.HasDisplay, "No display and no xvfb-run: window tests skipped.");
        var path = Path.Combine(Path.GetTempPath(), $"delve-main-{chapter}-{Guid.NewGuid():N}.png");
        try
        {
            var run = WindowRunner.Run("--scene", "main", "--chapter", chapter.ToString(), "--seed", "5", "--frames", "30", "--screenshot", path);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}");
            var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
            // No --size is passed above, so this also pins the size of the picture written without
            // one.
            AssertNotBlank(image, 540, 960);
        }
        finally
        {
            if (File.Exists(path)) File.Delete(path);
        }
    }

    [SkippableFact]
    public void Map_previews_write_one_picture_per_map()
    {
        Skip.IfNot(WindowRunner.HasDisplay, "No display and no xvfb-run: window tests skipped.");
        var dir = Path.Combine(Path.GetTempPath(), "delve-previews-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = WindowRunner.Run("--preview-maps", "2", "--count", "3", "--out", dir, "--seed", "9");
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}");
            // GetFiles promises no order, so the names are sorted before being compared as a
            // sequence.
            var files = Directory.GetFiles(dir, "*.png").Order().ToArray();
            Assert.Equal(["chapter2_map0.png", "chapter2_map1.png", "chapter2_map2.png"], files.Select(Path.GetFileName));
            foreach (var f in files) AssertNotBlank(ImageResult.FromMemory(File.ReadAllBytes(f), ColorComponents.RedGreenBlueAlpha), 1400, 1400);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    private static void AssertNotBlank(ImageResult image, int width, int height)
    {
        Assert.Equal(width, image.Width);
        Assert.Equal(height, image.Height);
        var colours = new HashSet<int>();
        for (int i = 0; i < image.Data.Length; i += 4) colours.Add(Pixel(image.Data, i));
        Assert.True(colours.Count > 200, $"only {colours.Count} colours");
    }

    [SkippableFact]
    public void An_unknown_option_is_refused_with_the_usage()
    {
        var run = WindowRunner.Run("--no-such-option");
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Options:", run.Output);
    }

    /// <summary>
    /// Packs red, green and blue into one int and leaves alpha out, so pixels differing only in
    /// opacity count as one colour. Bytes 255, 128, 0 give 0xFF8000.
    /// </summary>
    private static int Pixel(byte[] d, int i) => d[i] << 16 | d[i + 1] << 8 | d[i + 2];
}
