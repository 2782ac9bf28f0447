namespace Delve.ArtGen.Families.Monsters;

/// <summary>What grows on top of a monster: each chapter has its own, bosses wear crowns and horns.</summary>
public enum Crest
{
    None,
    Sprout,
    Shard,
    Spikes,
    Cap,
    Horns,
    Fin,
    Crystal,
    Crown,
    GreatHorns,
}
