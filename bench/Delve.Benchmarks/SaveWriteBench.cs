using BenchmarkDotNet.Attributes;
using Delve.Engine;
using Delve.Game;

namespace Delve.Benchmarks;

/// <summary>
/// One save write of a well-used record (60 copies, 30 quests, a few coupons): JSON, raw Deflate,
/// Triple DES, and the preference store's synced file replace. At most one of these runs per frame.
/// </summary>
[MemoryDiagnoser]
public class SaveWriteBench
{
    private string folder = "";
    private PreferenceStore store = null!;
    private World world = null!;
    private BinarySave save = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("delve-bench-save-").FullName;
        store = new PreferenceStore(Path.Combine(folder, PreferenceStore.DefaultFileName));
        world = new World { Preferences = store };
        save = BinarySave.Instance;
        save.InitLoad(new GameSettings());
        save.Load("");
        for (int i = 0; i < 60; i++)
            save.AddItem(new ShopItem { itemType = (ItemType)(i % 6 + 1), inTypeId = i % 6, star = i % 4 + 1 });
        for (int q = 0; q < 30; q++) save.data.quests.Add(new BinarySave.QuestSaveData(q, q * 37));
        save.data.cps.AddRange(["WELCOME", "SPRING2025", "THANKYOU"]);
        save.WritePending();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void WriteOnce()
    {
        world.MakeCurrent();
        save.AddGold(1);   // a real change, so the store has something new to flush
        save.Save();
        save.WritePending();
    }
}
