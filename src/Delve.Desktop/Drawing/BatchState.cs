using Microsoft.Xna.Framework.Graphics;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace Delve.Desktop;

/// <summary>
/// The sprite batch with its current blend and clip: drawing with the same settings keeps one batch
/// open; a change ends it and starts the next, so draw calls only break where they must.
/// </summary>
internal sealed class BatchState(GraphicsDevice device, SpriteBatch batch)
{
    private static readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private bool open;
    private BlendState? blend;
    private XnaRect? clip;

    public SpriteBatch Batch => batch;

    public void Use(BlendState wanted, XnaRect? wantedClip = null)
    {
        if (open && blend == wanted && clip == wantedClip) return;
        End();
        if (wantedClip is { } c) device.ScissorRectangle = XnaRect.Intersect(c, device.Viewport.Bounds);
        batch.Begin(SpriteSortMode.Deferred, wanted, SamplerState.LinearClamp, DepthStencilState.None, wantedClip is null ? RasterizerState.CullNone : scissored);
        open = true;
        blend = wanted;
        clip = wantedClip;
    }

    public void End()
    {
        if (!open) return;
        open = false;   // first: a batch whose flush threw must not be ended twice
        batch.End();
    }
}
