namespace Delve.ArtGen.Families.Monsters;

/// <summary>
/// Every kind of every chapter and the chapters' cave bosses. Each chapter has two walkers, a
/// flier, a heavy and a ranged kind built from the shared body families in the chapter's colours;
/// fliers are bats in the warmer caves and wisps in the cold and glowing ones. Bosses are the
/// same families grown large, each with its own crest, crown or horns.
/// </summary>
public static class MonsterRoster
{
    private static readonly IBodyBuilder Blob = new BlobBody();
    private static readonly IBodyBuilder Crawler = new CrawlerBody();
    private static readonly IBodyBuilder Bat = new FlierBody(wisp: false);
    private static readonly IBodyBuilder Wisp = new FlierBody(wisp: true);
    private static readonly IBodyBuilder Golem = new GolemBody();
    private static readonly IBodyBuilder CoreGolem = new GolemBody(core: true);
    private static readonly IBodyBuilder Caster = new CasterBody();

    public static IReadOnlyList<MonsterKind> Kinds { get; } = MonsterPalette.All.SelectMany(ChapterKinds).ToList();

    public static IReadOnlyList<MonsterKind> Boxes { get; } = Style.ChapterPalette.All
        .Select(c => new MonsterKind(c.Number, BoxBody.IsCrate(c.Number) ? "crate" : "urn", MonsterRole.Box, 40f, new BoxBody(c), Crest.None))
        .ToList();

    public static IReadOnlyList<MonsterKind> Bosses { get; } = new[]
    {
        new MonsterKind(1, "boss", MonsterRole.Boss, 190f, Blob, Crest.Crown),
        new MonsterKind(2, "boss", MonsterRole.Boss, 220f, CoreGolem, Crest.Shard),
        new MonsterKind(3, "boss", MonsterRole.Boss, 190f, Bat, Crest.Spikes),
        new MonsterKind(4, "boss", MonsterRole.Boss, 210f, Blob, Crest.Cap),
        new MonsterKind(5, "boss", MonsterRole.Boss, 240f, CoreGolem, Crest.GreatHorns),
        new MonsterKind(6, "boss", MonsterRole.Boss, 210f, Crawler, Crest.Crown),
        new MonsterKind(7, "boss", MonsterRole.Boss, 230f, Wisp, Crest.GreatHorns),
    };

    private static IEnumerable<MonsterKind> ChapterKinds(MonsterPalette p)
    {
        int n = p.Chapter;
        bool wisps = n is 3 or 4 or 7;
        yield return new MonsterKind(n, "slime", MonsterRole.Walker, 44f, Blob, p.Crest);
        yield return new MonsterKind(n, "beetle", MonsterRole.Walker, 46f, Crawler, p.Crest);
        yield return new MonsterKind(n, wisps ? "wisp" : "bat", MonsterRole.Flier, 46f, wisps ? Wisp : Bat, Crest.None);
        yield return new MonsterKind(n, "golem", MonsterRole.Heavy, 76f, Golem, p.Crest);
        yield return new MonsterKind(n, "caster", MonsterRole.Ranged, 60f, Caster, p.Crest);
    }
}
