using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The profile's tables: carrying capacity by profile level and the gold price of item levels by star
/// count. A first cut holding only what the inventory asks; the profile service replaces it.
/// </summary>
public sealed class UserData : Component
{
    public static UserData? Instance => WorldServices.Find<UserData>();

    /// <summary>Entry k − 1: carrying capacity at profile level k.</summary>
    public int[] itemWeightTable = [];
    public int[] itemExpTableRank1 = [];
    public int[] itemExpTableRank2 = [];
    public int[] itemExpTableRank3 = [];
    public int[] itemExpTableRank4 = [];
    public int[] itemExpTableRank5 = [];
    /// <summary>Highest item level per star count (entry s − 1): the length of the rank-s table.</summary>
    public int[] itemMaxLevel = new int[5];

    protected override void Awake() => RefreshMaxLevels();

    public void Init()
    {
        WorldServices.Serve(this);
        RefreshMaxLevels();
    }

    protected override void OnDestroy() => WorldServices.Retire(this);

    public int GetMaxWeight(int level) => level < 1 || level > itemWeightTable.Length ? 0 : itemWeightTable[level - 1];

    /// <summary>Gold for a copy's next level at a level and star count; −1 at its cap or outside 1 to 5 stars.</summary>
    public int GetItemLevelUpPrice(int level, int stars)
    {
        if (stars < 1 || stars > 5) return -1;
        if (level >= itemMaxLevel[stars - 1]) return -1;
        var table = RankTable(stars);
        return level < 1 ? -1 : table[level - 1];
    }

    private int[] RankTable(int stars) => stars switch
    {
        1 => itemExpTableRank1,
        2 => itemExpTableRank2,
        3 => itemExpTableRank3,
        4 => itemExpTableRank4,
        _ => itemExpTableRank5,
    };

    private void RefreshMaxLevels()
    {
        itemMaxLevel = new int[5];
        for (int s = 1; s <= 5; s++) itemMaxLevel[s - 1] = RankTable(s).Length;
    }
}
