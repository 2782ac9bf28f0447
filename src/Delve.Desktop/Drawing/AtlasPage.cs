using Delve.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Delve.Desktop;

/// <summary>
/// One atlas picture on the graphics device, uploaded when a sprite of it is first drawn (a chapter's page
/// earlier, in a quiet frame), so a start waits only for the pictures its first screen shows.
/// </summary>
internal sealed class AtlasPage
{
    private readonly GraphicsDevice? device;
    private readonly AtlasJob? job;
    private Texture2D? texture;
    private readonly Texture2D fallback;

    public AtlasPage(GraphicsDevice device, AtlasJob job, Texture2D fallback)
    {
        this.device = device;
        this.job = job;
        this.fallback = fallback;
    }

    /// <summary>A page that is there already (the white square).</summary>
    public AtlasPage(Texture2D ready)
    {
        texture = ready;
        fallback = ready;
    }

    public string Name => job?.Name ?? "white";
    public bool IsUploaded => texture is not null;
    /// <summary>The picture is decoded and waits only for its upload.</summary>
    public bool IsDecoded => job is not null && job.IsDecoded;
    /// <summary>The picture could not be read: its sprites draw as missing.</summary>
    public bool Failed { get; private set; }

    public Texture2D Texture => texture ?? Upload();

    /// <summary>Bytes on the device (none before the upload).</summary>
    public long Bytes => texture is null || Failed ? 0 : 4L * texture.Width * texture.Height;

    private Texture2D Upload()
    {
        var atlas = AtlasPictures.Decoded(job!);
        // Once on the device the decoded bytes are not needed; a page picked again decodes anew.
        job!.Forget();
        if (atlas is null)
        {
            Failed = true;
            return texture = fallback;
        }
        var t = new Texture2D(device, atlas.Width, atlas.Height) { Name = job.Name };
        t.SetData(atlas.Rgba);
        return texture = t;
    }

    public void Dispose()
    {
        job?.Forget();
        if (texture is not null && texture != fallback) texture.Dispose();
    }
}
