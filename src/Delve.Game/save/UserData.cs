using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The profile rules on top of the save record: the level curve, the carrying capacity each level
/// grants, and the gold price and level cap of item level-ups by star count. The tables are authored on
/// the template; the values they rule (level, experience, gold, gems) live in the save record. The lobby
/// starts a fresh copy once a run with <see cref="Init"/>.
/// </summary>
public sealed class UserData : Component
{
    /// <summary>The live profile of the running world; null before the lobby has started one.</summary>
    public static UserData? Instance => WorldServices.Find<UserData>();

    /// <summary>Entry k − 1: the cumulative experience that leaves level k.</summary>
    public int[] expTable = [];
    /// <summary>Entry k − 1: the carrying capacity at profile level k.</summary>
    public int[] itemWeightTable = [];
    /// <summary>The lobby must redraw level, gold, gems and the experience bar; it clears this once it has.</summary>
    public bool isLobbyUIRefreshNeed;
    public int maxLevel;
    /// <summary>Gold for the next item level of a one-star copy: entry lv − 1 takes it from lv to lv + 1.</summary>
    public int[] itemExpTableRank1 = [];
    public int[] itemExpTableRank2 = [];
    public int[] itemExpTableRank3 = [];
    public int[] itemExpTableRank4 = [];
    public int[] itemExpTableRank5 = [];
    /// <summary>Entry s − 1: the highest item level of a copy with s stars (the length of its price list).</summary>
    [NotCloned] public int[] itemMaxLevel = [];

    [NotCloned] private BinarySave? wallet;

    protected override void Awake()
    {
        itemMaxLevel = new int[UserDataTab.Ranks];
        for (int s = 1; s <= itemMaxLevel.Length; s++) itemMaxLevel[s - 1] = RankTable(s).Length;
    }

    /// <summary>Makes this copy the live profile, keeps it across scene loads and redraws the lobby whenever the wallet changes.</summary>
    public void Init()
    {
        WorldServices.Serve(this);
        maxLevel = expTable.Length;
        DontDestroyOnLoad(GameObject.Transform.Root.GameObject);
        if (wallet is not null) return;
        wallet = BinarySave.Instance;
        wallet.WalletChanged += OnWalletChanged;
    }

    protected override void OnDestroy()
    {
        if (wallet is not null) wallet.WalletChanged -= OnWalletChanged;
        wallet = null;
        WorldServices.Retire(this);
    }

    private void OnWalletChanged() => isLobbyUIRefreshNeed = true;

    private static BinarySave.SaveData Record => BinarySave.Instance.data;

    /// <summary>
    /// Pays experience into the profile and asks the save to write; true when the level rose. One level
    /// at most per call: experience beyond the threshold is lost. At the top level nothing changes.
    /// Experience is never taken away: a negative amount counts as none.
    /// </summary>
    public bool UpdateExp(int getExp)
    {
        var record = Record;
        int lv = record.lv;
        if (lv >= maxLevel) return false;
        int needed = GetMaxExp(lv);
        int total = (int)Math.Min(int.MaxValue, (long)GetCurrenyExp(lv) + Math.Max(0, getExp));
        bool levelUp = total >= needed;
        if (levelUp)
        {
            record.lv = lv + 1;
            total = GetCurrenyExp(lv + 1);
        }
        record.exp = total;
        isLobbyUIRefreshNeed = true;
        BinarySave.Instance.Save();
        return levelUp;
    }

    /// <summary>The experience that leaves a level: 0 below level 1; a level past the table reads its last entry.</summary>
    public int GetMaxExp(int level) => Entry(expTable, level);

    /// <summary>The saved experience, never below what the level took to reach (an old save may hold less).</summary>
    public int GetCurrenyExp(int level) => Math.Max(Record.exp, GetMaxExp(level - 1));

    /// <summary>
    /// How far the player is through the current level, 0 to 1. A level that needs nothing more (its
    /// threshold equals the last one, as past the end of the table) reads as full.
    /// </summary>
    public float GetExpRatio()
    {
        int lv = Record.lv;
        int low = GetMaxExp(lv - 1), high = GetMaxExp(lv);
        if (high <= low) return 1f;
        return Math.Clamp((float)(GetCurrenyExp(lv) - low) / (high - low), 0f, 1f);
    }

    /// <summary>The carrying capacity at a profile level: 0 below level 1; a level past the table keeps the last capacity.</summary>
    public int GetMaxWeight(int level) => Entry(itemWeightTable, level);

    /// <summary>The gold that takes a copy with these stars from its level to the next, or −1 at its star count's cap (or for a star count outside one to five).</summary>
    public int GetItemLevelUpPrice(int level, int stars)
    {
        if (stars < 1 || stars > itemMaxLevel.Length || level < 1 || level >= itemMaxLevel[stars - 1]) return -1;
        return RankTable(stars)[level - 1];
    }

    private int[] RankTable(int stars) => stars switch
    {
        1 => itemExpTableRank1,
        2 => itemExpTableRank2,
        3 => itemExpTableRank3,
        4 => itemExpTableRank4,
        5 => itemExpTableRank5,
        _ => [],
    };

    private static int Entry(int[] table, int level) =>
        level < 1 || table.Length == 0 ? 0 : table[Math.Min(level, table.Length) - 1];
}
