using System.Numerics;
using Delve.Engine;
using static Delve.Game.MonsterMovement;

namespace Delve.Game.Content;

/// <summary>What a monster is for: how it moves and which attack it has.</summary>
public enum MonsterRole
{
    Walker,
    Flier,
    Heavy,
    Ranged,
    Boss,
    Minion,
    Box,
    Fire,
}

/// <summary>
/// One monster of the tables: its name, chapter (1-based, 0 for the vent), role, pictures, flags and
/// status line. A box carries the pictures of every chapter (<see cref="ChapterArt"/>) and shows its chapter's.
/// </summary>
public sealed record MonsterKind(string Name, int Chapter, MonsterRole Role, MonsterArt Art, bool Stone, bool Revive, bool Small, float[] Status)
{
    public IReadOnlyList<MonsterArt> ChapterArt { get; init; } = [];

    /// <summary>Contact radius: a share of the body's height.</summary>
    public float Size => Art.Height * (Small ? 0.8f : 1f) * 0.42f;

    public bool Flying => Art.Flying;
}

/// <summary>
/// The one builder of monster bodies. Every template has the same tree, so the behaviour finds its parts
/// by field: a ground shadow, the mirrored picture holder (body, wind-up glow, hit silhouette, stone
/// shell, light, launch tip and feet), the HP bar above the head, the body centre for contact, and a
/// trigger area for hits. The role picks the attack, the move curve and whether it keeps to the ground.
/// </summary>
internal static class MonsterBodies
{
    // Within a body, parts layer by sorting order: shadow, body, glow, silhouette, status on top.
    private const int ShadowOrder = 2;
    private const int BodyOrder = 10;
    private const int GlowOrder = 11;
    private const int FlashOrder = 12;
    private const int StatusOrder = 20;

    /// <summary>How high a flier floats above its shadow.</summary>
    public const float FlyHeight = 46f;
    /// <summary>Picture height per unit of contact radius.</summary>
    private const float HeightPerSize = 2.3f;
    private const float HpBarWidth = 40f;
    private const float HpBarHeight = 7f;
    private static readonly Color HpFill = new(1f, 0.35f, 0.3f, 1f);
    private const string LargeShell = "monster/stone/large/body";
    private const float LargeShellHeight = 90f;

    public static MonsterMovement Build(MonsterKind kind, MonsterSkills.Set? skills, Transform? under, MonsterKind? minion = null, int minions = 0, bool lastBoss = false)
    {
        // A boss is a template of its own; every other body is a hidden candidate under its configuration.
        var root = under is null ? GameObject.CreateTemplate(kind.Name) : new GameObject(kind.Name, under);
        var m = root.AddComponent<MonsterMovement>();
        m.isBoss = kind.Role == MonsterRole.Boss;
        m.isBox = kind.Role is MonsterRole.Box or MonsterRole.Fire;
        m.isFire = kind.Role == MonsterRole.Fire;
        m.isUnderBoss = kind.Role == MonsterRole.Minion;
        // Bosses sleep as stone until the hero comes to them.
        m.isStone = kind.Stone || m.isBoss;
        m.isRevive = kind.Revive;
        if (m.isBox)
        {
            root.Tag = MonsterMovement.BoxTag;
            // Shots break a box, but walking into one only pushes (a vent burns through its contact step).
            root.Layer = PhysicsLayers.Map;
        }
        m.status.SetStatus(kind.Status);
        m.status.name = m.isBoss ? BossTitle(kind.Name) : kind.Name;
        m.status.flying = kind.Flying;
        m.status.isFlipAble = !m.isBox;
        m.status.moveCurve = MoveCurve(kind.Role);

        float size = kind.Size;
        var art = kind.Art;
        float height = art.Height;
        float lift = art.Hover;
        var t = root.Transform;

        // A box with a look per chapter has a shadow per chapter too, shown with its look.
        bool chapterLooks = m.isBox && kind.ChapterArt.Count > 0;
        SpriteRenderer Shadow(MonsterArt a, string name) => Picture(t, name, Or(a.Shadow, "fx/drop_shadow"), new Vector2(size * 2.4f, size), Vector3.Zero, ShadowOrder,
            kind.Flying ? new Color(0f, 0f, 0f, ShadowAlphaOverGround) : Color.White, centred: true);
        if (!chapterLooks)
        {
            var shadow = Shadow(art, "Shadow");
            if (kind.Flying) m.status.shadow = shadow;
        }

        var holder = new GameObject("Sprites", t);
        m.spriteParent = holder;
        if (kind.Small) holder.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // The pictures face right; the body faces left when unturned, so they hang mirrored once.
        var mirror = new GameObject("Art", holder.Transform);
        mirror.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var feetAt = new Vector3(0f, lift, 0f);
        var box = new Vector2(height, height);

        m.mainObj = new GameObject("Main", mirror.Transform);
        m.addObj = new GameObject("Glow", mirror.Transform);
        var flash = new GameObject("Flash", mirror.Transform);
        if (chapterLooks)
        {
            var look = root.AddComponent<ChapterLook>();
            look.perChapter = 3;
            foreach (var a in kind.ChapterArt)
            {
                look.looks.Add(Shadow(a, "Shadow" + a.Chapter).GameObject);
                look.looks.Add(Picture(m.mainObj.Transform, "Body" + a.Chapter, a.Body, box, feetAt, BodyOrder, Color.White).GameObject);
                var f = Picture(flash.Transform, "Flash" + a.Chapter, a.Flash, box, feetAt, FlashOrder, new Color(1f, 1f, 1f, 0f));
                m.flashSprites.Add(f);
                look.looks.Add(f.GameObject);
            }
        }
        else
        {
            if (art.Feet.Length > 0) Picture(m.mainObj.Transform, "Feet", art.Feet, box, feetAt, BodyOrder - 1, Color.White);
            if (art.Wings.Length > 0) Picture(m.mainObj.Transform, "Wings", art.Wings, box, feetAt, BodyOrder - 1, Color.White);
            var bodyPicture = Picture(m.mainObj.Transform, "Body", art.Body, box, feetAt, BodyOrder, Color.White, centred: m.isFire);
            if (m.isFire) Flames(m.mainObj.Transform, bodyPicture, feetAt, size);
            if (art.Glow.Length > 0) Picture(m.addObj.Transform, "Glow", art.Glow, box, feetAt, GlowOrder, new Color(1f, 1f, 1f, 0f), additive: true, centred: m.isFire);
            if (art.Flash.Length > 0) m.flashSprites.Add(Picture(flash.Transform, "Flash", art.Flash, box, feetAt, FlashOrder, new Color(1f, 1f, 1f, 0f)));
        }
        m.stoneObj = new GameObject("Stone", mirror.Transform);
        Picture(m.stoneObj.Transform, "Shell", Or(art.Stone, LargeShell), box, Vector3.Zero, BodyOrder, Color.White);
        // A boss has no shell of its own size: the largest is grown to its height.
        if (art.Stone.Length == 0) m.stoneObj.Transform.LocalScale = Vector3.One * MathF.Max(1f, height / LargeShellHeight);
        m.stoneObj.SetActive(false);

        var tip = new GameObject("Tip", mirror.Transform);
        tip.Transform.LocalPosition = new Vector3(art.Muzzle.X + size * 0.6f, lift + art.Muzzle.Y, 0f);
        var feet = new GameObject("Feet", mirror.Transform);
        feet.Transform.LocalPosition = new Vector3(size * 0.5f, 4f, 0f);
        var body = new Vector3(0f, lift + height * 0.5f, 0f);

        var anchor = new GameObject("SizeAnchor", t);
        anchor.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        m.sizeAnchor = new SizeAnchor { sizeAnchor = anchor, size = size + 12f };

        if (!m.isBox) m.uiObj = HpBar(t, m, (lift + height) * (kind.Small ? 0.8f : 1f) + 10f);

        var hit = root.AddComponent<CircleCollider2D>();
        hit.Radius = height * 0.42f;
        hit.Offset = new Vector2(0f, body.Y);
        hit.IsTrigger = true;
        m.hitPoint = hit;
        // Fliers cross the void; everything else keeps to the walkable ground.
        if (!kind.Flying) root.AddComponent<MapBound>();
        if (kind.Role == MonsterRole.Heavy && kind.Chapter >= ArmouredFrom) Crest(m, mirror.Transform, new Vector3(0f, lift + height * 0.92f, 0f), size * 0.55f);

        if (m.isBoss) skills ??= MonsterSkills.Build(t);
        if (m.isBox || skills is null) return m;
        int chapter = Math.Max(1, kind.Chapter);
        if (m.isBoss)
        {
            m.skillData = MonsterSkills.BossVolley(skills, tip, lastBoss);
            m.bossSkillData = MonsterSkills.BossRage(skills, tip, feet, lastBoss);
            if (minion is not null) AddMinions(m, minion, skills, minions);
        }
        else m.skillData = MonsterSkills.For(kind.Role, skills, tip, feet, chapter);
        return m;
    }

    /// <summary>Minions wait switched off inside their boss and join the fight when it wakes, around it.</summary>
    private static void AddMinions(MonsterMovement boss, MonsterKind minion, MonsterSkills.Set? skills, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var m = Build(minion, skills, boss.Transform);
            float a = MathF.PI * 2f * i / count;
            m.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 140f, MathF.Sin(a) * 80f, 0f);
            m.GameObject.SetActive(false);
            boss.activeWhenBossAwake.Add(m.GameObject);
        }
    }

    /// <summary>The boss's name as the boss bar shows it: the text key, words split ("MossGolem" → "Moss Golem").</summary>
    public static string BossTitle(string name)
    {
        var sb = new System.Text.StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1])) sb.Append(' ');
            sb.Append(name[i]);
        }
        return sb.ToString();
    }

    private static IFloatCurve MoveCurve(MonsterRole role) => role switch
    {
        // Walkers scurry in little hops, heavies lurch, fliers swoop, the rest glide.
        MonsterRole.Walker or MonsterRole.Minion => new Curve(new Keyframe(0f, 0.5f), new Keyframe(0.35f, 1.5f), new Keyframe(0.7f, 0.7f), new Keyframe(1f, 0.5f)),
        MonsterRole.Heavy or MonsterRole.Boss => new Curve(new Keyframe(0f, 0.2f), new Keyframe(0.5f, 1.7f), new Keyframe(1f, 0.2f)),
        MonsterRole.Flier => new Curve(new Keyframe(0f, 0.8f), new Keyframe(0.5f, 1.25f), new Keyframe(1f, 0.8f)),
        _ => Curve.Constant(0f, 1f, 1f),
    };

    private static GameObject HpBar(Transform root, MonsterMovement m, float y)
    {
        var ui = new GameObject("UI", root);
        ui.Transform.LocalPosition = new Vector3(0f, y, 0f);
        float w = m.isBoss ? HpBarWidth * 2.5f : HpBarWidth;
        Picture(ui.Transform, "Back", "monster/hpbar/back", new Vector2(w, HpBarHeight), Vector3.Zero, StatusOrder, Color.White, centred: true)
            .Size = new Vector2(w, HpBarHeight);
        // The fill grows from the bar's left end; its scale runs from 100 (full) to 0.
        var fillGo = new GameObject("Fill", ui.Transform);
        fillGo.Transform.LocalPosition = new Vector3(-w * 0.5f, 0f, 0f);
        fillGo.Transform.LocalScale = new Vector3(100f, 100f, 1f);
        var fill = fillGo.AddComponent<SpriteRenderer>();
        fill.Sprite = new Sprite("monster/hpbar/fill", (int)w, (int)HpBarHeight) { Pivot = new Vector2(0f, 0.5f) };
        fill.Size = new Vector2(w / 100f, HpBarHeight / 100f);
        fill.SortingOrder = StatusOrder + 1;
        fill.Color = HpFill;
        m.status.statusSprite.Add(fill);
        return ui;
    }

    /// <summary>The vent's fire: flickering flame frames standing on the grate, and rising sparks.</summary>
    private static void Flames(Transform main, SpriteRenderer vent, Vector3 at, float size)
    {
        var flame = Picture(main, "Flame", "monster/fire/flame_0", new Vector2(size * 1.5f, size * 3f), at, BodyOrder + 1, Color.White);
        var flicker = flame.GameObject.AddComponent<SpriteFlicker>();
        flicker.picture = flame;
        for (int i = 0; i < 3; i++) flicker.frames.Add(SpriteLookup.Get("monster/fire/flame_" + i, (int)(size * 1.5f), (int)(size * 3f)));
        var go = new GameObject("Sparks", main);
        go.Transform.LocalPosition = at + new Vector3(0f, size, 0f);
        var e = go.AddComponent<ParticleEmitter>();
        e.Sprite = SpriteLookup.Get("fx/soft_dot", 16, 16, 2f);
        e.PlayOnAwake = true;
        e.Loop = true;
        e.EmissionRate = 10f;
        e.Lifetime = new FloatRange(0.4f, 0.8f);
        e.StartSize = new FloatRange(4f, 8f);
        e.StartSpeed = new FloatRange(30f, 70f);
        e.ColorOverLife = new ColorFade(new Color(1f, 0.75f, 0.3f, 0.9f), new Color(1f, 0.25f, 0.1f, 0f));
        e.Shape = new EmitterShape(size * 0.4f, 40f);
        e.SortingOrder = GlowOrder;
        e.Additive = true;
        e.MaxParticles = 24;
    }

    /// <summary>From this chapter on, heavies wear an armoured crest that turns shots aside ("miss").</summary>
    public const int ArmouredFrom = 5;

    private static void Crest(MonsterMovement m, Transform under, Vector3 at, float radius)
    {
        var go = new GameObject("Crest", under);
        go.Transform.LocalPosition = at;
        var area = go.AddComponent<CircleCollider2D>();
        area.Radius = radius;
        area.IsTrigger = true;
        var part = go.AddComponent<MonsterPartObject>();
        part.monster = m;
        part.isGuard = true;
        var glint = Picture(go.Transform, "Glint", "fx/spark_ring", new Vector2(radius * 2f, radius * 2f), Vector3.Zero, FlashOrder + 1,
            new Color(1f, 1f, 1f, 0f), additive: true, centred: true);
        glint.GameObject.SetActive(false);
        part.sprites.Add(glint);
    }

    private static string Or(string name, string fallback) => name.Length > 0 ? name : fallback;

    /// <summary>
    /// A picture at its atlas size, placed by its pivot (the feet); a name the atlases lack draws as a
    /// placeholder of the given size standing on the same point (or centred on it).
    /// </summary>
    private static SpriteRenderer Picture(Transform parent, string name, string sprite, Vector2 size, Vector3 at, int order, Color color,
        bool additive = false, bool centred = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        var world = World.CurrentOrNull;
        if (world is not null && SpriteLibrary.For(world).TryGet(sprite, out var found)) r.Sprite = found;
        else
        {
            r.Sprite = new Sprite(sprite, (int)size.X, (int)size.Y) { Pivot = new Vector2(0.5f, centred ? 0.5f : 0f) };
            r.Size = size;
        }
        r.SortingOrder = order;
        r.Color = color;
        r.Additive = additive;
        return r;
    }
}
