using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>A hero on open ground with the play scene's effect manager: shots, texts and glows really spawn.</summary>
internal sealed class CombatFixture : IDisposable
{
    public readonly HeroFixture F = new();
    public readonly EffectManager Effects;

    public CombatFixture()
    {
        Effects = EffectCatalogue.Spawn();
        F.Step();
    }

    public UnitObject Hero => F.Hero;
    public World World => F.W.World;

    public void Step(int frames = 1) => F.Step(frames);

    /// <summary>The moving effects in flight, by catalogue template name.</summary>
    public List<EffectObject> Shots(string name) => EffectFixture.Live(Effects)
        .Where(e => e.type == EffectType.move && e.GameObject.Name.StartsWith(name, StringComparison.Ordinal)).ToList();

    /// <summary>A hostile body: a plain trigger on the default layer, as a monster's body or shot is.</summary>
    public static GameObject Body(Vector3 at, float radius = 10f)
    {
        var go = new GameObject("Body");
        go.Transform.Position = at;
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.IsTrigger = true;
        return go;
    }

    /// <summary>Starts an attack burst along a direction without waiting for the charge.</summary>
    public void StartBurst(Vector3 direction)
    {
        Hero.skillTime = UnitObject.BurstTime;
        Hero.particleVel = Vector3.Normalize(direction) * UnitObject.ShotSpeed;
    }

    public List<UnitPartObject> Orbs() => Hero.baseShield!.Transform.Parent!.Children
        .Select(t => t.GameObject).Where(g => g.ActiveSelf).Select(g => g.GetComponent<UnitPartObject>()!).ToList();

    public void Dispose() => F.Dispose();
}

/// <summary>Records the effect hits its object's trigger receives.</summary>
internal sealed class HitProbe : Component
{
    public readonly List<int> damages = new();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.GetComponent<EffectCollider>() is { } hit) damages.Add(hit.GetDamage());
    }
}
