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
                AtlasPictures.BeginLoading(dir, 1, play: false);
                atlases = AtlasPictures.Load(dir, 1, play: false).Atlases.Select(AtlasPictures.Decoded).OfType<DecodedAtlas>().ToList();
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

    [Theory]
    [InlineData("ui.png")]      // the usual file: its early decode is used, with the sprite list read after it
    [InlineData("other.png")]   // a list naming another picture gets that one, not the file decoded early
    public void The_first_screens_picture_decodes_before_its_sprite_list_is_read(string texture)
    {
        var dir = Path.Combine(Path.GetTempPath(), "delve-early-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var art = Path.Combine(AssetPaths.Root, "art");
            File.WriteAllText(Path.Combine(dir, "ui.json"), File.ReadAllText(Path.Combine(art, "hero.json")).Replace("\"hero.png\"", $"\"{texture}\""));
            File.Copy(Path.Combine(art, "hero.png"), Path.Combine(dir, texture));
            if (texture != "ui.png") File.Copy(Path.Combine(art, "fx.png"), Path.Combine(dir, "ui.png"));

            AtlasPictures.BeginLoading(dir, 1, play: false);
            var ui = AtlasPictures.Decoded(Assert.Single(AtlasPictures.Load(dir, 1, play: false).Atlases));

            Assert.NotNull(ui);
            Assert.NotEmpty(ui.File.Sprites);
            Assert.Equal(Path.Combine(dir, texture), ui.PngPath);
            var plain = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(dir, texture)), ColorComponents.RedGreenBlueAlpha);
            AtlasPictures.Premultiply(plain.Data);
            Assert.Equal(plain.Data, ui.Rgba);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData(1, true, new[] { "ui", "world_c1" })]
    [InlineData(2, true, new[] { "ui", "world_c2" })]
    [InlineData(1, false, new[] { "lobby", "ui" })]   // the lobby draws no world: the page waits until its chapter is picked
    [InlineData(3, true, new[] { "ui" })]    // a chapter without a page draws from the atlases
    public async Task Only_the_first_screens_pictures_decode_first(int chapter, bool play, string[] first)
    {
        var dir = Path.Combine(Path.GetTempPath(), "delve-pages-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var art = Path.Combine(AssetPaths.Root, "art");
            // fx is on neither page: only a picture a first frame shows decodes first.
            foreach (var name in new[] { "ui", "lobby", "hero", "fx" })
            {
                File.Copy(Path.Combine(art, name + ".json"), Path.Combine(dir, name + ".json"));
                File.Copy(Path.Combine(art, name + ".png"), Path.Combine(dir, name + ".png"));
            }
            // Two pages that between them hold every hero picture, so the hero atlas decodes after the first screen's pictures.
            foreach (var page in new[] { "world_c1", "world_c2" })
            {
                File.WriteAllText(Path.Combine(dir, page + ".json"), File.ReadAllText(Path.Combine(art, "hero.json")).Replace("\"hero.png\"", $"\"{page}.png\""));
                File.Copy(Path.Combine(art, "hero.png"), Path.Combine(dir, page + ".png"));
            }

            var folder = AtlasPictures.Load(dir, chapter, play);

            Assert.Equal(first, folder.DrawnFirst.Order(StringComparer.Ordinal));
            Assert.Equal(["fx", "hero", "lobby", "ui", "world_c1", "world_c2"], folder.Atlases.Select(a => a.Name));
            // After the first screen's pictures the all-chapter atlases decode; a page only once its chapter is picked.
            await folder.FirstDecoded.WaitAsync(TimeSpan.FromSeconds(30));
            string[] started = ["fx", "hero", "lobby", .. first];
            Assert.Equal(started.Distinct().Order(StringComparer.Ordinal), folder.Atlases.Where(a => a.HasStarted).Select(a => a.Name).Order(StringComparer.Ordinal));
            var later = AtlasPictures.Decoded(folder.Atlases.First(a => a.Name == "hero"));
            Assert.NotNull(later);
            Assert.NotEmpty(later.Rgba);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
