using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Hero;

/// <summary>
/// White pictures for particles to tint, at 2x: a soft dot and a wide glow. The shots themselves are
/// drawn in the fx atlas.
/// </summary>
public sealed class ParticleFamily : ISpriteFamily
{
    public IEnumerable<Sprite> Build()
    {
        yield return WorldSprite.Centred("fx/soft_dot", 32, 32, c => Glow.Radial(c, new SKPoint(16f, 16f), 16f, SKColors.White, core: 0.25f));
        yield return WorldSprite.Centred("fx/glow", 128, 128, c => Glow.Radial(c, new SKPoint(64f, 64f), 64f, ColorMath.WithAlpha(SKColors.White, 0.85f)));
    }
}
