namespace Delve.ArtGen.Families.Monsters;

public enum MonsterRole
{
    Walker,
    Flier,
    Heavy,
    Ranged,
    Boss,
    Box,
}

/// <summary>One kind of monster of a chapter: its name, what it does, its height in world units and how it is drawn.</summary>
public sealed record MonsterKind(int Chapter, string Name, MonsterRole Role, float Size, IBodyBuilder Body, Crest Crest)
{
    public bool IsBoss => Role == MonsterRole.Boss;

    public string Prefix => Role switch
    {
        MonsterRole.Boss => $"boss/c{Chapter}",
        MonsterRole.Box => $"monster/box/c{Chapter}",
        _ => $"monster/c{Chapter}/{Name}",
    };

    /// <summary>Boxes do not wind up attacks, so they have no glow.</summary>
    public bool WindsUp => Role != MonsterRole.Box;

    /// <summary>The stone shell that fits this body when it starts sealed.</summary>
    public string StoneShell => StoneShells.For(Size);

    /// <summary>Bosses are drawn at 1 pixel a unit so all seven fit one page; ordinary kinds at the world's 2.</summary>
    public float PixelsPerUnit => IsBoss ? 1f : Style.WorldScale.PixelsPerUnit;

    public bool Flying => Body.Flying;

    /// <summary>The names of its pictures under its prefix: the drawn parts, then glow (unless a box), flash and shadow.</summary>
    public IReadOnlyList<string> Parts()
    {
        var plan = new BodyPlan(1f);
        Body.Lay(plan, MonsterPalette.Of(Chapter), Crest);
        return plan.Parts.Concat(WindsUp ? new[] { "glow" } : Array.Empty<string>()).Concat(new[] { "flash", "shadow" }).ToList();
    }

    /// <summary>Where its shots leave, in world units from the pivot with y up: a caster's gem, the middle of any other body.</summary>
    public (float X, float Y) Muzzle => Body is CasterBody
        ? (MathF.Round(CasterBody.Gem.X * Size / 100f), MathF.Round(-CasterBody.Gem.Y * Size / 100f))
        : (0f, MathF.Round(Size / 2f));

    /// <summary>How high a flier's pivot floats over its shadow, in world units.</summary>
    public float Hover => Flying ? MathF.Round(Size * (IsBoss ? 0.18f : 0.45f)) : 0f;
}
