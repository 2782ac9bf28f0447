using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

/// <summary>An effect manager on its own in a world, with helpers for small effect templates and test monsters.</summary>
internal static class EffectFixture
{
    public static EffectManager Manager() => new GameObject("Effects").AddComponent<EffectManager>();

    /// <summary>A hidden effect template with one hit collider, as the catalogue makes them.</summary>
    public static EffectObject Template(EffectType type = EffectType.non_move, float life = 0f, string name = "Effect")
    {
        var go = GameObject.CreateTemplate(name);
        go.SetActive(false);
        var effect = go.AddComponent<EffectObject>();
        effect.type = type;
        effect.life = life;
        var hit = new GameObject("Hit", go.Transform).AddComponent<EffectCollider>();
        hit.parentEffect = effect;
        effect.effectColliders.Add(hit);
        return effect;
    }

    /// <summary>A live monster in the world's list whose aim point sits at a place.</summary>
    public static MonsterMovement Monster(Vector3 at)
    {
        var go = new GameObject("Monster");
        go.Transform.Position = at;
        // Only the body matters here: switched off, it neither hides until its map is entered nor chases.
        var monster = go.AddComponent<MonsterMovement>();
        monster.Enabled = false;
        monster.hitPoint = new GameObject("HitPoint", go.Transform).AddComponent<CircleCollider2D>();
        MonsterMovement.MONSTER_LIST.Add(monster);
        return monster;
    }

    public static List<EffectObject> Live(EffectManager m) => m.GameObject.GetComponentsInChildren<EffectObject>();
}

/// <summary>Records the pushes a monster would take.</summary>
internal sealed class KnockBackProbe : Component
{
    public readonly List<Vector3> pushes = new();

    public void MakeKnockBack(Vector3 push) => pushes.Add(push);
}

/// <summary>Records where its object was when it woke.</summary>
internal sealed class WakeProbe : Component
{
    public Vector3 wokeAt;
    public Vector3 wokeAngles;

    protected override void Awake()
    {
        wokeAt = Transform.Position;
        wokeAngles = Transform.LocalEulerAngles;
    }
}
