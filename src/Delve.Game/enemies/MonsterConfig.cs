using Delve.Engine;

namespace Delve.Game;

/// <summary>One candidate of a chapter: a monster template and the stages (both bounds exclusive) it appears at.</summary>
public sealed class MonsterConfigData
{
    /// <summary>The monster's name, the key of its balance row.</summary>
    public string name = "";
    public MonsterMovement? monster;
    /// <summary>Relative weight; the draw below does not use it.</summary>
    public int weight;
    public int minStage;
    public int maxStage;

    public bool Covers(int stage) => minStage < stage && stage < maxStage;
}

/// <summary>
/// A chapter's monster configuration: the template of a spawn is drawn evenly among the candidates whose
/// stage range holds the map number. The monster templates are hidden children of the configuration.
/// </summary>
public sealed class MonsterConfig : Component
{
    public List<MonsterConfigData> monsterData = new();
    [NotCloned] private List<MonsterMovement>? candidates;

    /// <summary>
    /// The template for a spawn at a stage; a stage no entry covers gets any entry of the chapter (the
    /// tables cover every stage the generator asks for), and an empty configuration gets none.
    /// </summary>
    public MonsterMovement? GetMonster(int stage)
    {
        candidates ??= new();
        candidates.Clear();
        for (int i = 0; i < monsterData.Count; i++)
            if (monsterData[i].Covers(stage) && monsterData[i].monster is { } m) candidates.Add(m);
        if (candidates.Count > 0) return candidates[Rng.Range(0, candidates.Count)];
        for (int i = 0; i < monsterData.Count; i++)
            if (monsterData[i].monster is { } any) return any;
        return null;
    }
}

/// <summary>
/// A trigger area on a monster's body (a shield, a weak spot): it flashes white when struck and hands the
/// hit to its monster, which takes a guard part's hits as "miss".
/// </summary>
[UpdateOrder(UpdateOrders.Monsters)]
public sealed class MonsterPartObject : Component
{
    public MonsterMovement? monster;
    public bool isGuard;
    public List<SpriteRenderer> sprites = new();
    public float alpha;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        for (int i = 0; i < sprites.Count; i++)
            if (sprites[i].Alive()) sprites[i].GameObject.SetActive(true);
        alpha = 0.5f;
        monster?.EnterCollider(other, isGuard);
    }

    protected override void Update()
    {
        if (alpha <= 0f) return;
        alpha -= Time.DeltaTime;
        for (int i = 0; i < sprites.Count; i++)
            if (sprites[i].Alive()) sprites[i].Color = new Color(1f, 1f, 1f, alpha);
    }
}
