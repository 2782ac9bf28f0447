using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The hero's pets, part of the hero template: a holder that leaves the hero when it wakes (pets fly on
/// their own) with the hidden pet new pets are cloned from, and the follow points they take in turn. A pet
/// is a small bow that hovers over its shadow with a soft light and little wings that show which way it
/// faces; the bow itself turns towards what it shoots at and shows the equipped pet item's picture.
/// </summary>
public static class PetTemplate
{
    private const int ShadowOrder = 2;
    private const int BodyOrder = 12;

    /// <summary>Radius at which the follow points circle the hero.</summary>
    public const float PetOrbit = 90f;
    /// <summary>Follow points: two on each of the two circling trackers, opposite each other.</summary>
    public const int FollowPoints = 4;

    private static readonly Vector2 BowSize = new(40f, 40f);
    private static readonly Vector2 WingsSize = new(58f, 29f);
    private static readonly Vector2 GlowSize = new(76f, 76f);
    private static readonly Vector2 ShadowSize = new(32f, 12f);
    private static readonly Color GlowTint = new(0.75f, 0.95f, 1f, 0.6f);

    /// <summary>
    /// The speed factor over one period: a pet surges and eases as it flies, so several pets never move in step.
    /// With the base speed of 50 it tops out a little above the hero's walk.
    /// </summary>
    public static readonly Curve Surge = new(new Keyframe(0f, 6f), new Keyframe(0.5f, 9f), new Keyframe(1f, 6f));

    public static void Build(Transform hero, UnitObject unit)
    {
        var holder = new GameObject("Pets", hero);
        var pet = Pet(holder.Transform, unit);
        pet.GameObject.SetActive(false);
        unit.basePet = pet;
        FollowPointsOn(hero, unit);
    }

    private static PetObject Pet(Transform holder, UnitObject unit)
    {
        var root = new GameObject("Pet", holder);
        root.Layer = PhysicsLayers.Hero;
        EffectParts.Picture(root.Transform, "Shadow", "hero/shadow", ShadowSize, ShadowOrder, new Color(0f, 0f, 0f, 0.35f));

        var hover = new GameObject("Hover", root.Transform);
        hover.Transform.LocalPosition = new Vector3(0f, PetObject.HoverHeight, 0f);
        var glowHolder = new GameObject("Light", hover.Transform);
        EffectParts.Picture(glowHolder.Transform, "Glow", "hero/pet_glow", GlowSize, BodyOrder - 1, GlowTint, additive: true);
        var facing = new GameObject("Facing", hover.Transform);
        EffectParts.Picture(facing.Transform, "Wings", "hero/pet_wings", WingsSize, BodyOrder, local: new Vector3(0f, -2f, 0f));
        var body = new GameObject("Bow", hover.Transform);
        var bow = EffectParts.Picture(body.Transform, "Picture", "hero/pet_bow", BowSize, BodyOrder + 1);
        unit.petSprite = bow;
        var anchor = new GameObject("ArrowPoint", body.Transform);

        var p = root.AddComponent<PetObject>();
        p.spriteParent = facing;
        p.mainObj = body;
        p.addObj = glowHolder;
        p.hoverObj = hover;
        p.sizeAnchor = new PetObject.SizeAnchor { sizeAnchor = anchor, size = BowSize.X };
        p.status.moveCurve = Surge;
        return p;
    }

    // Two trackers circle the hero and turn back at every tap; each carries two points, opposite each other.
    private static void FollowPointsOn(Transform hero, UnitObject unit)
    {
        var trackers = new Transform[2];
        for (int i = 0; i < trackers.Length; i++)
        {
            var tracker = new GameObject("PetTracker" + i, hero);
            tracker.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
            tracker.AddComponent<Tracker>().isLeft = i == 1;
            trackers[i] = tracker.Transform;
        }
        for (int n = 0; n < FollowPoints; n++)
        {
            float side = n % 4 < 2 ? 1f : -1f;
            float x = (n % 2 == 0 ? PetOrbit : -PetOrbit) * side;
            var point = new GameObject("Point" + n, trackers[n % 2]);
            point.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            unit.petTracker.Add(point);
        }
    }
}
