using Delve.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace Delve.Desktop;

/// <summary>Draws one frame of the world: the world through the camera, then the UI canvases, then developer panels.</summary>
internal sealed class SceneDrawer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly AtlasLibrary atlases;
    private readonly WorldRenderer worldRenderer;
    private readonly FontLibrary fonts;
    private readonly UiRenderer uiRenderer;
    private readonly GuiRenderer guiRenderer;

    private const int BatchCapacity = 8192;

    /// <summary>Draws the world with the art folder and the fonts read for it (1-based chapter).</summary>
    public SceneDrawer(GraphicsDevice device, World world, ArtFolder art, FontLibrary fonts, int chapter)
    {
        this.device = device;
        this.world = world;
        // Room for a whole cave in one batch (and in the world's draw list) from the start, so neither regrows mid-play.
        batch = new SpriteBatch(device, BatchCapacity);
        atlases = new AtlasLibrary(device, art, SpriteLibrary.For(world), chapter);
        worldRenderer = new WorldRenderer(device, batch, atlases, world, BatchCapacity);
        this.fonts = fonts;
        uiRenderer = new UiRenderer(device, batch, atlases, fonts, world);
        guiRenderer = new GuiRenderer(device, batch, atlases, fonts, world);
    }

    /// <summary>Draw calls of the last frame, as the device counted them.</summary>
    public long LastDrawCalls { get; private set; }

    /// <summary>Rebuilds of the world's tile list so far; a frame that moves it repainted the map.</summary>
    public long TileRebuilds => worldRenderer.TileRebuilds;

    public void Draw(int width, int height)
    {
        long before = device.Metrics.DrawCount;
        // Each pass reads game objects; a fault in one is logged and the other passes still draw.
        try
        {
            device.Clear(worldRenderer.Background(width, height));
            worldRenderer.Draw(width, height);
        }
        catch (Exception e) { Survive("drawing the world", e, worldRenderer.End); }
        try { uiRenderer.Draw(); }
        catch (Exception e) { Survive("drawing the interface", e, uiRenderer.End); }
        try { guiRenderer.Draw(); }
        catch (Exception e) { Survive("drawing the developer panels", e, guiRenderer.End); }
        LastDrawCalls = device.Metrics.DrawCount - before;
    }

    private readonly World world;

    /// <summary>Logs a drawing fault and ends the pass's batch, which the fault may have left open.</summary>
    private void Survive(string pass, Exception e, Action endBatch)
    {
        world.Faults.Report(pass, e);
        try { endBatch(); }
        catch (Exception again) { world.Faults.Report(pass + " (closing the batch)", again); }
    }

    /// <summary>
    /// The --stats line about textures: the chapter page the world drew from, any world picture that came
    /// from elsewhere, and what the atlases and the glyph pages hold on the device.
    /// </summary>
    public string TextureReport()
    {
        var off = worldRenderer.OffPage;
        string page = atlases.PageName is { } name ? "world page " + name : "no world page";
        string elsewhere = off.Count == 0 ? "0 world pictures from other atlases" : $"{off.Count} world pictures from other atlases ({string.Join(", ", off.Order(StringComparer.Ordinal).Take(8))})";
        return FormattableString.Invariant($"textures: {page}, {elsewhere}; atlases {atlases.TextureCount} textures {atlases.TextureBytes / 1048576.0:0.0} MB, glyphs {fonts.TextureCount} textures {fonts.TextureBytes / 1048576.0:0.0} MB");
    }

    /// <summary>Map pictures of a chapter, drawn with the loaded atlases.</summary>
    public string? WritePreviews(int chapter, int seed, int count, string dir)
        => MapPreviewWriter.Write(device, atlases, SpriteLibrary.For(world), chapter, seed, count, dir);

    /// <summary>Copies the finished frame into the letterbox of the window.</summary>
    public void Blit(Texture2D frame, Rectangle target)
    {
        batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp);
        batch.Draw(frame, target, Color.White);
        batch.End();
    }

    /// <summary>Puts one more decoded atlas picture on the device, ahead of its first use (a quiet frame's work).</summary>
    public bool UploadOneWaitingPicture() => atlases.UploadOneWaiting();

    public void Dispose()
    {
        uiRenderer.Dispose();
        fonts.Dispose();
        atlases.Dispose();
        batch.Dispose();
    }
}
