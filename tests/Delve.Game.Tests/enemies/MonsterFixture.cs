using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>
/// A hero on open ground with the play scene's effect manager, and monsters built by the game's own body
/// builder from a status line of our choosing, shown as the map check shows them when the hero arrives.
/// </summary>
internal sealed class MonsterFixture : IDisposable
{
    public readonly HeroFixture Hero;
    public readonly EffectManager Effects;
    private readonly GameObject templates = GameObject.CreateTemplate("TestMonsters");

    public MonsterFixture(bool hard = false, Vector3? heroAt = null)
    {
        Hero = new HeroFixture(heroAt, before: () => GameSession.Current.HardMode = hard);
        Effects = EffectCatalogue.Spawn();
        Hero.Step();
    }

    /// <summary>A status line: ranges 300/100, speed 50, wind-up 1 s, 100 hit points, 10 experience, 5 gold.</summary>
    public static float[] Line(float search = 300f, float attack = 100f, float speed = 50f, int hp = 100, float windUp = 1f,
        float coolTime = 2f, int exp = 10, int gold = 5) =>
        [search, attack, speed, 1f, hp, coolTime, windUp, 0.5f, 0.5f, 1f, exp, gold];

    public static MonsterKind Kind(MonsterRole role = MonsterRole.Walker, float[]? line = null, bool stone = false, bool revive = false, string name = "test")
    {
        bool flier = role == MonsterRole.Flier;
        var art = new MonsterArt(1, name, role.ToString(), 56f, flier, flier ? 21f : 0f, "monster/c1/test/body", "", "", "monster/c1/test/glow",
            "monster/c1/test/flash", "monster/c1/test/shadow", "monster/stone/small/body", new Vector2(0f, 28f));
        return new(name, 1, role, art, stone, revive, false, line ?? Line());
    }

    /// <summary>A template of a kind under the fixture's hidden holder.</summary>
    public MonsterMovement Template(MonsterKind kind, MonsterKind? minion = null, int minions = 0) =>
        kind.Role == MonsterRole.Boss
            ? MonsterBodies.Build(kind, null, null, minion, minions)
            : MonsterBodies.Build(kind, MonsterSkills.Build(templates.Transform), templates.Transform);

    /// <summary>A clone placed and shown, its fade-in run to the end.</summary>
    public MonsterMovement Spawn(MonsterKind kind, Vector3 at, Transform? parent = null) => Show(Template(kind), at, parent);

    public MonsterMovement Show(MonsterMovement template, Vector3 at, Transform? parent = null)
    {
        var m = EngineObject.Instantiate(template, parent);
        m.Transform.Position = at;
        Step();                     // it starts, joins the list and hides until its map is entered
        m.GameObject.SetActive(true);
        Step(40);                   // the 0.5 s fade-in
        return m;
    }

    /// <summary>A hero's attack collider with a damage, tagged as the hero's effects are.</summary>
    public static Collider2D Shot(int damage, Vector3 at = default)
    {
        // On the hero's attack layer, as the hero's shots are: the hero never takes its own shots.
        var go = new GameObject("Shot") { Tag = MonsterMovement.EffectTag, Layer = PhysicsLayers.HeroAttack };
        go.Transform.Position = at;
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = 6f;
        c.IsTrigger = true;
        go.AddComponent<EffectCollider>().damage = damage;
        return c;
    }

    public List<TextToast> Texts() => Effects.GameObject.GetComponentsInChildren<TextToast>();

    public List<string> TextStrings() => Texts().Select(t => t.labels[0].Text).ToList();

    /// <summary>Live drops of a kind anywhere in the scene.</summary>
    public static int Drops(DropItem.ItemType kind) =>
        Scenes.Active.RootObjects.SelectMany(r => r.GetComponentsInChildren<DropItem>()).Count(d => d.itemType == kind && !d.IsDestroyed);

    public void Step(int frames = 1) => Hero.Step(frames);

    public void Dispose() => Hero.Dispose();
}
