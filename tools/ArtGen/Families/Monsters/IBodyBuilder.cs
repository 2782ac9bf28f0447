namespace Delve.ArtGen.Families.Monsters;

/// <summary>One family of monster bodies (blobs, crawlers, fliers, golems, casters), laid out from a chapter's colours and crest.</summary>
public interface IBodyBuilder
{
    /// <summary>True when the body hovers: it gets no feet and keeps its shadow on the ground.</summary>
    bool Flying { get; }

    void Lay(BodyPlan plan, MonsterPalette p, Crest crest);
}
