using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Delve.Engine;
using Delve.Game;
using Delve.Game.Content;

namespace Delve.Benchmarks;

/// <summary>
/// The autoplay bot. <see cref="WholeChapter"/> plays chapter 1 (normal, seed 7) headless from the scene load
/// to the result's Home at the fixed frame time; its "x real time" column is the game seconds played over the
/// mean wall time. <see cref="BotFrame"/> is one bot-driven frame of a fight on map 1 (the bot looks, steers,
/// the world steps, the run reads the screen) with everyone's hit points raised so the fight lasts;
/// <see cref="BotOnly"/> is the bot's own look and stick on that frozen fight, which must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SpeedColumnConfig))]
public class AutoplayBench
{
    public const int Chapter = 1;
    public const int Seed = 7;
    private const float Dt = AutoplayRun.HeadlessFrame;
    private const int Lasting = 1_000_000_000;

    private World world = null!;
    private AutoplayRun run = null!;

    private static (World world, AutoplayRun run) Open()
    {
        var world = new World();
        world.Random.SetSeed(Seed);
        GameSession.Of(world).Chapter = Chapter - 1;
        GameScenes.RegisterAll(world);
        world.Scenes.LoadScene(PlayScene.Name);
        return (world, new AutoplayRun(world, Chapter, hard: false, Seed, _ => { }));
    }

    /// <summary>Game seconds of the benchmarked chapter, played once outside the measurement.</summary>
    public static double PlayedSeconds()
    {
        var (w, r) = Open();
        using (w)
        {
            r.PlayHeadless();
            return r.PlayedSeconds;
        }
    }

    [Benchmark]
    public double WholeChapter()
    {
        var (w, r) = Open();
        using (w)
        {
            r.PlayHeadless();
            if (r.Outcome == AutoplayOutcome.Failed) throw new InvalidOperationException(r.Failure);
            return r.PlayedSeconds;
        }
    }

    [GlobalSetup(Targets = [nameof(BotFrame), nameof(BotOnly)])]
    public void SetupFight()
    {
        (world, run) = Open();
        // Into the first fight: the bridge from map 0, then monsters in view.
        for (int i = 0; i < 60 * 60 && run.Bot.Look.Monsters.Count < 2; i++) Frame();
        if (run.Bot.Look.Monsters.Count < 2) throw new InvalidOperationException("No fight within a minute of play");
        foreach (var m in MonsterMovement.MONSTER_LIST) m.status.hp = m.status.maxHp = Lasting;
        UnitObject.Instance!.status.hp = Lasting;
        for (int i = 0; i < 300; i++) Frame();   // warm up: bursts, hits, dodges, path searches
    }

    [GlobalCleanup]
    public void Cleanup() => world?.Dispose();

    private void Frame()
    {
        run.BeforeStep();
        world.Step(Dt);
        run.AfterStep();
    }

    [Benchmark]
    public void BotFrame()
    {
        world.MakeCurrent();
        Frame();
    }

    [Benchmark]
    public void BotOnly()
    {
        world.MakeCurrent();
        run.Bot.See(Dt);
        run.Bot.Stick(Dt);
    }

    private sealed class SpeedColumnConfig : ManualConfig
    {
        public SpeedColumnConfig() => AddColumn(new SpeedColumn());
    }

    /// <summary>Game time over wall time for the whole chapter.</summary>
    private sealed class SpeedColumn : IColumn
    {
        private double? played;
        public string Id => nameof(SpeedColumn);
        public string ColumnName => "x real time";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => "Game seconds played per wall second (whole chapter only)";
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public bool IsAvailable(Summary summary) => true;
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            if (benchmarkCase.Descriptor.WorkloadMethod.Name != nameof(WholeChapter)) return "-";
            if (summary[benchmarkCase]?.ResultStatistics is not { } stats) return "?";
            played ??= PlayedSeconds();
            return (played.Value / (stats.Mean / 1e9)).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "x";
        }
    }
}
