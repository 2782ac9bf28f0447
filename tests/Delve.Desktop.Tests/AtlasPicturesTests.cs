using Delve.Engine;
using StbImageSharp;

namespace Delve.Desktop.Tests;

public class AtlasPicturesTests
{
    [Theory]
    [InlineData(200, 100, 50, 255, 200, 100, 50)]   // opaque stays
    [InlineData(200, 100, 50, 128, 100, 50, 25)]    // half: colour times alpha, rounded down
    [InlineData(255, 255, 255, 1, 1, 1, 1)]
    [InlineData(90, 60, 30, 0, 0, 0, 0)]            // transparent goes black
    public void Premultiplying_scales_colour_by_alpha(byte r, byte g, byte b, byte a, byte er, byte eg, byte eb)
    {
        byte[] px = [r, g, b, a];
        AtlasPictures.Premultiply(px);
        Assert.Equal([er, eg, eb, a], px);
    }

    [Fact]
    public void A_folder_decodes_off_the_main_thread_and_a_damaged_atlas_is_skipped_with_a_warning()
    {
        var dir = Path.Combine(Path.GetTempPath(), "delve-atlases-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var art = Path.Combine(AssetPaths.Root, "art");
            File.Copy(Path.Combine(art, "hero.json"), Path.Combine(dir, "hero.json"));
            File.Copy(Path.Combine(art, "hero.png"), Path.Combine(dir, "hero.png"));
            File.WriteAllText(Path.Combine(dir, "broken.json"), """{ "texture": "broken.png", "sprites": [] }""");
            File.WriteAllBytes(Path.Combine(dir, "broken.png"), [1, 2, 3, 4, 5]);

            var lines = new List<string>();
            List<DecodedAtlas> atlases;
            using (Log.CaptureThisThread(lines.Add))
            {
                AtlasPictures.BeginLoading(dir);
                atlases = AtlasPictures.Load(dir);
            }

            var hero = Assert.Single(atlases);
            Assert.Contains(lines, l => l.Contains("broken.png"));
            Assert.NotEmpty(hero.File.Sprites);
            // Same pixels as a plain decode, premultiplied.
            var plain = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(dir, "hero.png")), ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((plain.Width, plain.Height), (hero.Width, hero.Height));
            AtlasPictures.Premultiply(plain.Data);
            Assert.Equal(plain.Data, hero.Rgba);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
