using System.Numerics;
using Delve.Engine;
using static Delve.Game.Content.ClipCurves;

namespace Delve.Game.Content;

/// <summary>
/// The hero, built in code: the body with its clips, the aim pivot and muzzles, the follow point and the
/// camera anchor in their rig slots, the shadow, the shield ring with its hidden orb, the pets (<see cref="PetTemplate"/>), the
/// attack range, the charge gauge and the heart row. Every picture comes from the "hero" atlas by name,
/// drawn at a fixed world size whatever the atlas's pixel size. The template is complete, down to the
/// map bound that marks it as the player, so a clone wakes as the hero monsters chase.
/// </summary>
public static class HeroTemplate
{
    public const string Path = "Hero";

    // Within the hero, parts layer by sorting order: shadow and range under the body, status on top.
    private const int RangeOrder = 1;
    private const int ShadowOrder = 2;
    private const int TrailOrder = 3;
    private const int BodyOrder = 10;
    private const int StatusOrder = 20;

    /// <summary>Height of the heart row and charge gauge above the hero's feet.</summary>
    public const float StatusHeight = 96f;
    /// <summary>Radius of the hero's trigger area: bodies and shots touching it cost a heart.</summary>
    public const float HitRadius = 18f;

    private const float OrbSize = 34f;
    private static readonly Color OrbHalo = new(0.5f, 0.85f, 1f, 0.55f);
    private static readonly Vector2 OrbGage = new(36f, 5f);
    private const float GuardPop = 0.25f;
    private const float BreakTime = 0.3f;

    /// <summary>A hero template; clone one per play scene (the status scales templates it owns).</summary>
    public static GameObject Build(World world)
    {
        var root = GameObject.CreateTemplate("Hero");
        root.Tag = "Player";
        root.Layer = PhysicsLayers.Hero;
        var hero = root.AddComponent<UnitObject>();
        var t = root.Transform;
        var area = root.AddComponent<CircleCollider2D>();
        area.Radius = HitRadius;
        area.Offset = new Vector2(0f, HitRadius);
        area.IsTrigger = true;

        var slots = new GameObject[UnitObject.RigSlots];
        slots[UnitObject.BodySlot] = BuildBody(t, hero);
        var aimPivot = new GameObject("AimPivot", t);
        slots[UnitObject.AimPivotSlot] = aimPivot;
        slots[UnitObject.MuzzleCentreSlot] = Empty(aimPivot.Transform, "MuzzleCentre", new Vector3(56f, 0f, 0f));
        slots[UnitObject.LeftMuzzleSlot] = Empty(aimPivot.Transform, "MuzzleLeft", new Vector3(48f, 16f, 0f));
        slots[UnitObject.RightMuzzleSlot] = Empty(aimPivot.Transform, "MuzzleRight", new Vector3(48f, -16f, 0f));
        slots[UnitObject.AimNeedleSlot] = BuildAimNeedle(t, hero);
        slots[UnitObject.FollowPointSlot] = Part(t, "FollowPoint", "hero/follow", new Vector2(20f, 20f), Vector3.Zero, TrailOrder, new Color(1f, 1f, 1f, 0.6f)).GameObject;
        slots[UnitObject.CameraAnchorSlot] = new GameObject("CameraAnchor", t);
        for (int i = 0; i < slots.Length; i++) slots[i] ??= new GameObject("Slot" + i, t);
        hero.objs.AddRange(slots);

        var shadow = Part(t, "Shadow", "hero/shadow", new Vector2(64f, 26f), new Vector3(0f, 2f, 0f), ShadowOrder, new Color(0f, 0f, 0f, 0.45f));
        shadow.GameObject.AddComponent<ShadowColor>().shadow = shadow;

        var range = Part(t, "AttackRange", "hero/range", new Vector2(1200f, 1200f), Vector3.Zero, RangeOrder, new Color(1f, 1f, 1f, 0.18f));
        range.GameObject.SetActive(false);
        hero.attackRange = range;

        BuildShieldRing(t, hero);
        PetTemplate.Build(t, hero);
        BuildStatus(t, hero);
        BuildParticles(t, hero, slots);
        // Its creation publishes the bound for monsters to chase, so the flag must be set before it.
        root.AddComponent<MapBound>(bound => bound.isPlayer = true);
        return root;
    }

    /// <summary>Clones the registered hero into the running scene.</summary>
    public static UnitObject Spawn(Transform? parent = null)
        => Templates.Spawn(Path, parent).GetComponent<UnitObject>()!;

    private static GameObject BuildBody(Transform hero, UnitObject unit)
    {
        var body = new GameObject("Body", hero);
        var figure = new GameObject("Figure", body.Transform).Transform;
        // Parts sit on the rig points the pictures were drawn for (world units from the feet): the
        // cape hangs from the collar behind the body, the head rests on the neck, the hands at the grips.
        Part(figure, "Cape", "hero/cape", new Vector2(30f, 22f), new Vector3(0f, 22f, 0f), BodyOrder);
        Part(figure, "Torso", "hero/body", new Vector2(26f, 32f), Vector3.Zero, BodyOrder + 1);
        Part(figure, "Head", "hero/head", new Vector2(34f, 34f), new Vector3(0f, 23f, 0f), BodyOrder + 3);
        var handL = Part(figure, "HandL", "hero/hand_l", new Vector2(10f, 10f), new Vector3(-12f, 14f, 0f), BodyOrder + 2);
        var handR = Part(figure, "HandR", "hero/hand_r", new Vector2(10f, 10f), new Vector3(12f, 14f, 0f), BodyOrder + 2);

        // Equipped items show their pictures here; until one is equipped the weapon shows nothing.
        var weapon = Part(handR.Transform, "Weapon", null, new Vector2(28f, 28f), new Vector3(6f, 6f, 0f), BodyOrder + 4);
        unit.weaponSprite = weapon;
        var badge = Part(handL.Transform, "ShieldBadge", "hero/shield_orb", new Vector2(16f, 16f), new Vector3(-5f, 0f, 0f), BodyOrder + 4);
        var crest = Part(figure, "CapeCrest", "hero/shield_orb", new Vector2(10f, 10f), new Vector3(0f, 16f, 0f), BodyOrder + 2);
        unit.shieldSprite.Add(badge);
        unit.shieldSprite.Add(crest);

        var player = body.AddComponent<AnimationPlayer>();
        player.Clips.AddRange(Clips.All());
        player.PlayOnStart = "idle";
        var look = body.AddComponent<UnitPrefeb>();
        look.animation = player;
        unit.unit = look;
        return body;
    }

    /// <summary>The aim needle points where the hero aims; the two magic balls float ahead on either side of it.</summary>
    private static GameObject BuildAimNeedle(Transform hero, UnitObject unit)
    {
        var needle = new GameObject("AimNeedle", hero);
        needle.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
        var left = Part(needle.Transform, "MagicBallLeft", "hero/orb", new Vector2(22f, 22f), new Vector3(-26f, 26f, 0f), BodyOrder + 5);
        var right = Part(needle.Transform, "MagicBallRight", "hero/orb", new Vector2(22f, 22f), new Vector3(26f, 26f, 0f), BodyOrder + 5);
        unit.magicBallSprite.Add(left);
        unit.magicBallSprite.Add(right);
        return needle;
    }

    private static void BuildShieldRing(Transform hero, UnitObject unit)
    {
        var ring = new GameObject("ShieldRing", hero);
        ring.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
        // No speed list: the status sets the spin, and a list would replace it at start.
        var spin = ring.AddComponent<AutoRotate>();
        unit.status.shieldRotate = spin;
        var orb = ShieldOrb(ring, unit);
        orb.GameObject.SetActive(false);
        unit.baseShield = orb;
        unit.shieldSprite.Insert(0, orb.sprites[0]);
    }

    /// <summary>
    /// A shield orb: an upright picture on the spinning ring, a trigger that takes hits for the hero, a
    /// small health bar under it, a pop on every absorbed hit and a shrinking fade when it breaks.
    /// </summary>
    private static UnitPartObject ShieldOrb(GameObject ring, UnitObject unit)
    {
        // The orb is its own picture, so the ring's children are the orbs and the equipped shield shows on each.
        var picture = Part(ring.Transform, "ShieldOrb", "hero/shield_orb", new Vector2(OrbSize, OrbSize), new Vector3(0f, UnitObject.ShieldOrbit, 0f), BodyOrder + 6);
        var root = picture.GameObject;
        root.Layer = PhysicsLayers.Hero;
        root.AddComponent<FixedRotate>().target = ring;
        // A cool halo so the orb reads as a light, not a hole, over the dark void.
        var halo = Part(root.Transform, "Halo", "hero/orb", new Vector2(OrbSize, OrbSize) * 1.9f, Vector3.Zero, BodyOrder + 5, OrbHalo);
        halo.Additive = true;
        var hit = root.AddComponent<CircleCollider2D>();
        hit.Radius = OrbSize * 0.5f;
        hit.IsTrigger = true;

        var gage = Empty(root.Transform, "Gage", new Vector3(0f, -OrbSize * 0.5f - 6f, 0f)).Transform;
        var back = Part(gage, "Back", "hero/gauge_bg", OrbGage + new Vector2(4f, 4f), Vector3.Zero, StatusOrder);
        // The fill is drawn a hundredth of its size: the orb scales it by its strength in hundreds.
        var fill = Part(gage, "Fill", "hero/gauge_fill", OrbGage / UnitPartObject.GageFullScale, Vector3.Zero, StatusOrder + 1);
        fill.Transform.LocalScale = new Vector3(UnitPartObject.GageFullScale, UnitPartObject.GageFullScale, 1f);

        var guard = TweenBuilder.Tween(root, life: GuardPop, ignoreTimeScale: false);
        TweenBuilder.Step(guard, UITween.TweenType.Scale, root, GuardPop).Vectors(new Vector3(1.35f, 1.35f, 1f), Vector3.One);
        var delete = TweenBuilder.Tween(root, life: BreakTime, lifeType: UITween.LifeType.Destoryed, ignoreTimeScale: false);
        TweenBuilder.Step(delete, UITween.TweenType.Scale, root, BreakTime).Vectors(Vector3.One, new Vector3(1.8f, 1.8f, 1f));
        TweenBuilder.Step(delete, UITween.TweenType.Color_Sprite, root, BreakTime).Colors(Color.White, Color.White.WithAlpha(0f));

        var part = root.AddComponent<UnitPartObject>();
        part.unit = unit;
        part.isGuard = true;
        part.sprites.Add(picture);
        part.guardTween = guard;
        part.deleteTween = delete;
        part.guardEffect = BurstEffects.Build(BurstEffects.GuardSpark);
        part.gageSprite.Add(fill);
        part.gageSprite.Add(back);
        part.thisCollider = hit;
        return part;
    }

    private static void BuildStatus(Transform hero, UnitObject unit)
    {
        var anchor = Empty(hero, "StatusAnchor", new Vector3(0f, StatusHeight, 0f)).Transform;
        var row = new GameObject("HeartRow", anchor);
        row.AddComponent<SpriteGrid>().cellWidth = 20f;
        var heart = Part(row.Transform, "Heart", "hero/heart_full", new Vector2(14f, 13f), Vector3.Zero, StatusOrder);
        heart.GameObject.SetActive(false);
        unit.status.heartSprite = heart;

        var gauge = Empty(anchor, "ChargeGauge", new Vector3(0f, -16f, 0f));
        Part(gauge.Transform, "Back", "hero/gauge_bg", new Vector2(80f, 12f), Vector3.Zero, StatusOrder);
        // The bar grows from the gauge's left end: its pivot sits there and the picture to its right.
        var bar = Empty(gauge.Transform, "Bar", new Vector3(-38f, 0f, 0f));
        Part(bar.Transform, "Fill", "hero/gauge_fill", new Vector2(76f, 8f), new Vector3(38f, 0f, 0f), StatusOrder + 1);
        bar.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        gauge.SetActive(false);
        unit.status.statusSprite.Add(gauge);
        unit.status.statusSprite.Add(bar);
    }

    private static void BuildParticles(Transform hero, UnitObject unit, GameObject[] slots)
    {
        var glow = SpriteLookup.Get("hero/orb", 22, 22);
        unit.particle.Add(Emitter(hero, "Aura", glow, true, 6f, 12f, new Color(0.6f, 0.9f, 1f, 0.7f), 24f));
        unit.particle.Add(Emitter(slots[UnitObject.LeftMuzzleSlot].Transform, "SparkLeft", glow, false, 30f, 8f, new Color(1f, 0.9f, 0.5f, 1f), 0f));
        unit.particle.Add(Emitter(slots[UnitObject.RightMuzzleSlot].Transform, "SparkRight", glow, false, 30f, 8f, new Color(1f, 0.9f, 0.5f, 1f), 0f));
        unit.particle.Add(Emitter(hero, "Dust", glow, true, 4f, 10f, new Color(0.8f, 0.75f, 0.65f, 0.5f), 18f));
    }

    private static ParticleEmitter Emitter(Transform parent, string name, Sprite sprite, bool runs, float rate, float size, Color color, float radius)
    {
        var e = new GameObject(name, parent).AddComponent<ParticleEmitter>();
        e.Sprite = sprite;
        e.PlayOnAwake = runs;
        e.Loop = true;
        e.EmissionRate = rate;
        e.Lifetime = new FloatRange(0.4f, 0.8f);
        e.StartSpeed = new FloatRange(10f, 40f);
        e.StartSize = FloatRange.Constant(size);
        e.ColorOverLife = new ColorFade(color, color.WithAlpha(0f));
        e.Shape = new EmitterShape(radius, 360f);
        e.SortingOrder = BodyOrder + 7;
        e.Additive = true;
        e.MaxParticles = 32;
        return e;
    }

    private static GameObject Empty(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        return go;
    }

    /// <summary>A sprite part drawn at a fixed world size, whatever the picture's pixel size.</summary>
    private static SpriteRenderer Part(Transform parent, string name, string? sprite, Vector2 size, Vector3 local, int order, Color? color = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        var r = go.AddComponent<SpriteRenderer>();
        if (sprite is not null) r.Sprite = SpriteLookup.Get(sprite, (int)size.X, (int)size.Y);
        r.Size = size;
        r.SortingOrder = order;
        r.Color = color ?? Color.White;
        return r;
    }

    /// <summary>
    /// The hero body's five clips, as keyframe curves on the figure under the body: a breathing bob, a running
    /// bob with a lean, the dash stretch, the attack pop and the fall. None of them drives a colour, so the hit
    /// flash stays free, and the clips that play once are shorter than the dash so the queued idle pose has
    /// started before the hero can press again.
    /// </summary>
    public static class Clips
    {
        private const string Figure = "Figure";

        public static AnimationClip[] All() => [Idle(), Run(), Dash(), Attack(), Dead(), Cutscene()];

        public static AnimationClip Idle() => new AnimationClip("idle", 1.2f, WrapMode.Loop)
            .AddTrack(Figure, AnimatedProperty.PositionY, Wave(1.2f, 0f, 2f))
            .AddTrack(Figure, AnimatedProperty.ScaleY, Wave(1.2f, 1f, 1.03f));

        public static AnimationClip Run() => new AnimationClip("Run", 0.4f, WrapMode.Loop)
            .AddTrack(Figure, AnimatedProperty.PositionY, Steps(0.4f, 0f, 5f))
            .AddTrack(Figure, AnimatedProperty.RotationZ, Curve.Constant(0f, 0.4f, -5f))
            .AddTrack(Figure + "/Cape", AnimatedProperty.RotationZ, Wave(0.4f, 6f, 14f));

        public static AnimationClip Dash() => new AnimationClip("dash", 0.3f)
            .AddTrack(Figure, AnimatedProperty.ScaleX, Pop(0.3f, 1f, 1.25f))
            .AddTrack(Figure, AnimatedProperty.ScaleY, Pop(0.3f, 1f, 0.8f))
            .AddTrack(Figure, AnimatedProperty.RotationZ, Curve.EaseInOut(0f, -12f, 0.3f, 0f));

        public static AnimationClip Attack() => new AnimationClip("Attack1", 0.3f)
            .AddTrack(Figure, AnimatedProperty.ScaleY, Pop(0.3f, 1f, 1.1f))
            .AddTrack(Figure + "/HandR", AnimatedProperty.RotationZ, Pop(0.3f, 0f, -40f));

        /// <summary>The story pose: a startled hop, a look left and right, and the weapon raised high.</summary>
        public static AnimationClip Cutscene() => new AnimationClip("cutscene2", 1.6f)
            .AddTrack(Figure, AnimatedProperty.PositionY, new Curve(new Keyframe(0f, 0f), new Keyframe(0.25f, 14f), new Keyframe(0.5f, 0f), new Keyframe(0.8f, 8f), new Keyframe(1.1f, 0f)))
            .AddTrack(Figure, AnimatedProperty.RotationZ, new Curve(new Keyframe(0f, 0f), new Keyframe(0.55f, 9f), new Keyframe(0.9f, -9f), new Keyframe(1.2f, 0f)))
            .AddTrack(Figure + "/HandR", AnimatedProperty.RotationZ, WindUp(1.6f, 0f, 130f, 0.45f, 0.8f))
            .AddTrack(Figure + "/HandR", AnimatedProperty.PositionY, WindUp(1.6f, 14f, 24f, 0.45f, 0.8f));

        public static AnimationClip Dead() => new AnimationClip("Dead", 0.5f)
            .AddTrack(Figure, AnimatedProperty.RotationZ, Curve.EaseInOut(0f, 0f, 0.5f, 90f))
            .AddTrack(Figure, AnimatedProperty.PositionY, Curve.EaseInOut(0f, 0f, 0.5f, -10f));
    }
}
