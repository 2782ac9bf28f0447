using System.Numerics;
using BenchmarkDotNet.Attributes;
using Delve.Engine;
using Delve.Game;
using Delve.Game.Content;

namespace Delve.Benchmarks;

/// <summary>
/// The busiest play frame of a hard-mode chapter 1: twelve monsters, the halfway boss awake with its
/// minions, and 200 live effects around the hero, on the shipped tables. Everyone's hit points are raised
/// so the crowd lasts the whole run.
/// <see cref="FightWindow"/> is one second (60 frames) of the fight: the hero walks, charges and fires bursts
/// into the crowd, monsters chase, search paths and attack, damage numbers and skill shots spawn; divide by
/// 60 for a frame. <see cref="SteadyFrame"/> is one frame of the same crowd wandering before it has noticed
/// the hero (no search, no attack, no shot), so nothing is spawned and its allocation column shows what a
/// frame costs without spawns. <see cref="PetsAdded"/> gives the hero more pets beside the one it starts
/// with; they shoot in the fight and hold their fire in the steady frame.
/// </summary>
[MemoryDiagnoser]
public class BusyFrameBench
{
    public const int Monsters = 12;
    public const int Effects = 200;
    public const int WindowFrames = 60;
    private const float Dt = 1f / 60f;
    private const int Lasting = 1_000_000_000;

    private World world = null!;

    /// <summary>Pets given to the hero on top of the one every hero starts with.</summary>
    [Params(0, 4)]
    public int PetsAdded { get; set; }

    private void Build()
    {
        world = new World();
        world.Random.SetSeed(1234);
        var session = GameSession.Of(world);
        session.Chapter = 0;
        session.HardMode = true;
        GameScenes.RegisterAll(world);
        world.Scenes.LoadScene(MonsterTestScene.Name);
        for (int i = 0; i < 60; i++) world.Step(Dt);
        // The showcase has set its monsters down; the play scene proper has no such helper.
        foreach (var root in Scenes.Active.RootObjects)
            foreach (var showcase in root.GetComponentsInChildren<MonsterShowcase>()) showcase.Enabled = false;

        var map = TileMapObject.Instance ?? throw new InvalidOperationException("The play scene has no map");
        var hero = UnitObject.Instance ?? throw new InvalidOperationException("The play scene has no hero");
        var config = map.currentSet?.monsterConfig ?? throw new InvalidOperationException("Chapter 1 has no monsters");
        var kinds = config.monsterData.Select(d => d.monster).Where(m => m is not null && !m.isBoss).Distinct().ToList();
        var at = hero.GetPosition();
        var ring = map.walkAblePoint.Where(p => Vector3.Distance(p, at) is > 200f and < 600f).ToList();
        for (int i = Ordinary(); i < Monsters; i++)
        {
            var copy = EngineObject.Instantiate(kinds[i % kinds.Count]!, map.monsterParent?.Transform);
            copy.Transform.Position = ring[i * 7 % ring.Count];
            copy.GameObject.SetActive(true);
            copy.GetComponent<MapBound>()?.SetStartPoint();
            MonsterMovement.MONSTER_LIST.Add(copy);
        }

        // The boss wakes at the first touch and brings its minions.
        var boss = MonsterMovement.MONSTER_LIST.First(m => m.isBoss);
        var touch = new GameObject("Touch");
        boss.EnterCollider(touch.AddComponent<CircleCollider2D>(), false);
        for (int i = 0; i < 60; i++) world.Step(Dt);
        EngineObject.Destroy(touch);

        var effects = EffectManager.Instance ?? throw new InvalidOperationException("The play scene has no effects");
        for (int i = 0; i < Effects; i++)
        {
            float a = MathF.Tau * i / Effects;
            var e = effects.AddEffect(EffectEntry.HitSpark, 0f, at + new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * (40f + i % 5 * 30f), Vector3.Zero);
            if (e is not null) e.life = 0f;   // lives until the run ends
        }
        foreach (var m in MonsterMovement.MONSTER_LIST) m.status.hp = m.status.maxHp = Lasting;
        hero.status.hp = Lasting;   // the heart row stays as it is
        for (int i = 0; i < PetsAdded; i++) hero.AddBow();
        world.Step(Dt);

        int live = effects.GameObject.GetComponentsInChildren<EffectObject>().Count(e => e.GameObject.ActiveInHierarchy);
        if (Ordinary() < Monsters || MonsterMovement.CurrentBoss is null || !MonsterMovement.MONSTER_LIST.Any(m => m.isUnderBoss) || live < Effects)
            throw new InvalidOperationException($"The crowd is short: {Ordinary()} monsters, boss {MonsterMovement.CurrentBoss?.Name}, {live} effects");
    }

    private static int Ordinary() => MonsterMovement.MONSTER_LIST.Count(m => !m.isBoss && !m.isUnderBoss);

    [GlobalSetup(Target = nameof(FightWindow))]
    public void SetupFight()
    {
        Build();
        world.Input.SetKey(KeyCode.D, true);
        world.Input.SetKey(KeyCode.W, true);
        for (int i = 0; i < 120; i++) world.Step(Dt);   // warm up: bursts, hits, skills, path searches
    }

    [GlobalSetup(Target = nameof(SteadyFrame))]
    public void SetupSteady()
    {
        Build();
        foreach (var m in MonsterMovement.MONSTER_LIST)
        {
            m.status.rangeSearch = 0f;
            m.attackTime = Lasting;
        }
        foreach (var root in Scenes.Active.RootObjects)
            foreach (var pet in root.GetComponentsInChildren<PetObject>()) pet.attackTime = Lasting;
        for (int i = 0; i < 300; i++) world.Step(Dt);   // past every chase and wind-up already under way
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void FightWindow()
    {
        world.MakeCurrent();
        for (int i = 0; i < WindowFrames; i++) world.Step(Dt);
    }

    [Benchmark]
    public void SteadyFrame()
    {
        world.MakeCurrent();
        world.Step(Dt);
    }
}
