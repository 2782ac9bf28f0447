using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

public static partial class InventoryView
{
    /// <summary>One picture of the hero's rig: its size in world units, its own pivot (0..1 from the bottom left) and where that pivot sits.</summary>
    private readonly record struct RigPart(string Name, string? Sprite, Vector2 Size, Vector2 Pivot, Vector2 At);

    // The rig of the play scene's hero (feet at 0, 0, y up), drawn large: the cape behind, then body, hands and head.
    private static readonly RigPart Shadow = new("Shadow", "hero/shadow", new(64, 26), new(0.5f, 0.5f), new(0, 1));
    private static readonly RigPart Cape = new("Cape", "hero/cape", new(30, 22), new(0.5f, 0.909f), new(0, 22));
    private static readonly RigPart Body = new("Torso", "hero/body", new(26, 32), new(0.5f, 0.047f), Vector2.Zero);
    private static readonly RigPart HandLeft = new("HandL", "hero/hand_l", new(10, 10), new(0.5f, 0.5f), new(-12, 14));
    private static readonly RigPart Head = new("Head", "hero/head", new(34, 34), new(0.5f, 0.059f), new(0, 23));
    private static readonly RigPart HandRight = new("HandR", "hero/hand_r", new(10, 10), new(0.5f, 0.5f), new(12, 14));
    private static readonly RigPart Weapon = new("Weapon", null, new(30, 30), new(0.5f, 0.5f), new(19, 22));
    private static readonly RigPart Shield = new("Shield", "hero/shield_orb", new(20, 20), new(0.5f, 0.5f), new(-17, 13));
    private static readonly RigPart BallLeft = new("MagicBallLeft", "hero/orb", new(16, 16), new(0.5f, 0.5f), new(-26, 46));
    private static readonly RigPart BallRight = new("MagicBallRight", "hero/orb", new(16, 16), new(0.5f, 0.5f), new(26, 46));
    private static readonly RigPart Pet = new("Pet", null, new(20, 20), new(0.5f, 0.5f), new(-32, 24));

    /// <summary>Where the feet stand in the figure's box, in rig units below its centre.</summary>
    private const float FeetBelowCentre = 30f;

    /// <summary>The hero of the play scene, standing in the middle of the slots and wearing what is equipped.</summary>
    private static void BuildFigure(UiPart box, InventoryManager manager)
    {
        Part(box, Shadow);
        Part(box, Cape);
        Part(box, Body);
        Part(box, HandLeft);
        manager.shieldSprite = Part(box, Shield);
        Part(box, Head);
        Part(box, HandRight);
        manager.weaponSprite = Part(box, Weapon);
        manager.magicBallSprite.Add(Part(box, BallLeft));
        manager.magicBallSprite.Add(Part(box, BallRight));
        manager.petSprite = Part(box, Pet);
    }

    private static Image Part(UiPart box, RigPart part)
    {
        float s = UiStyles.FigureScale;
        var centre = part.At + (new Vector2(0.5f, 0.5f) - part.Pivot) * part.Size - new Vector2(0, FeetBelowCentre);
        var image = box.Picture(null, part.Sprite, part.Size * s, UiAnchor.At(centre.X * s, centre.Y * s));
        image.GameObject.Name = part.Name;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        if (part.Sprite is null) image.GameObject.SetActive(false);
        return image;
    }
}
