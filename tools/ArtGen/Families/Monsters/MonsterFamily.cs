using Delve.ArtGen.Core;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>The pictures of a list of kinds: every part, the wind-up glow, the hit flash and the shadow of each.</summary>
public sealed class MonsterFamily : ISpriteFamily
{
    private readonly IReadOnlyList<MonsterKind> kinds;

    public MonsterFamily(IReadOnlyList<MonsterKind> kinds) => this.kinds = kinds;

    public IEnumerable<Sprite> Build()
        => kinds.SelectMany(k => MonsterSprites.Build(k.Prefix, k.Body, MonsterPalette.Of(k.Chapter), k.Crest, k.Size, k.PixelsPerUnit, k.IsBoss ? 1.45f : 1f, k.WindsUp));
}
