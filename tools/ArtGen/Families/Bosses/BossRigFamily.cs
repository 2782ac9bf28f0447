using Delve.ArtGen.Core;

namespace Delve.ArtGen.Families.Bosses;

/// <summary>The parts of the three rigged bosses, at 2 pixels per world unit; their clips move the parts, no frames are drawn.</summary>
public sealed class BossRigFamily : ISpriteFamily
{
    public IEnumerable<Sprite> Build() => DrownedKingArt.Build().Concat(CinderRamArt.Build()).Concat(HollowCoreArt.Build());
}
