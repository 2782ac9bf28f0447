using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using Delve.Engine;
using Delve.Game;

namespace Delve.Benchmarks;

/// <summary>
/// One save write of a well-used record (60 copies, 30 quests, a few coupons), whole and step by step:
/// JSON, raw Deflate, Triple DES, the preference store's file text, and its synced file replace. The steps
/// add up to the whole write; what the whole costs beyond their sum is work a write should not do.
/// At most one write runs per frame.
/// </summary>
[MemoryDiagnoser]
public class SaveWriteBench
{
    private string folder = "";
    private PreferenceStore store = null!;
    private World world = null!;
    private BinarySave save = null!;
    private SaveCipher cipher = null!;
    private string json = "";
    private string compressed = "";
    private Dictionary<string, string> storedStrings = new();
    private Dictionary<string, int> storedInts = new();
    private byte[] storeFile = [];
    private string replacePath = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("delve-bench-save-").FullName;
        store = new PreferenceStore(Path.Combine(folder, PreferenceStore.DefaultFileName));
        world = new World { Preferences = store };
        save = BinarySave.Instance;
        var settings = new GameSettings();
        save.InitLoad(settings);
        save.Load("");
        for (int i = 0; i < 60; i++)
            save.AddItem(new ShopItem { itemType = (ItemType)(i % 6 + 1), inTypeId = i % 6, star = i % 4 + 1 });
        for (int q = 0; q < 30; q++) save.data.quests.Add(new BinarySave.QuestSaveData(q, q * 37));
        save.data.cps.AddRange(["WELCOME", "SPRING2025", "THANKYOU"]);
        save.WritePending();

        // The same inputs each step of the write sees.
        using (var md5 = MD5.Create()) cipher = SaveCipher.FromPassPhrase(md5, settings.SavePassPhrase);
        json = SaveJson.Write(save.data);
        compressed = SaveCompression.Compress(json);
        storeFile = File.ReadAllBytes(store.FilePath);
        if (PreferenceFile.Decode(storeFile, out storedStrings, out storedInts) is { } problem)
            throw new InvalidOperationException("The bench store does not read back: " + problem);
        replacePath = Path.Combine(folder, "replaced.json");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        store.Dispose();
        cipher.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void WholeWrite()
    {
        world.MakeCurrent();
        save.AddGold(1);   // a real change, so the store has something new to flush
        save.Save();
        save.WritePending();
    }

    [Benchmark]
    public string Json() => SaveJson.Write(save.data);

    [Benchmark]
    public string Deflate() => SaveCompression.Compress(json);

    [Benchmark]
    public string Cipher() => cipher.Encipher(compressed);

    [Benchmark]
    public byte[] StoreText() => PreferenceFile.Encode(storedStrings, storedInts);

    [Benchmark]
    public void DurableReplace() => AtomicFile.Replace(replacePath, storeFile);
}
