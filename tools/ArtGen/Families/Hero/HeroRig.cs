using SkiaSharp;

namespace Delve.ArtGen.Families.Hero;

/// <summary>
/// Where the rig's parts attach, in world units from the body's pivot (the feet), y up. Each
/// part's own pivot goes on its point: the head's neck, the cape's collar, the hands' grips.
/// </summary>
public static class HeroRig
{
    public static readonly SKPoint Neck = new(0f, 23f);
    public static readonly SKPoint Collar = new(0f, 22f);
    public static readonly SKPoint HandLeft = new(-12f, 14f);
    public static readonly SKPoint HandRight = new(12f, 14f);
    public static readonly SKPoint MuzzleLeft = new(-22f, 24f);
    public static readonly SKPoint MuzzleRight = new(22f, 24f);
    public static readonly SKPoint Hearts = new(0f, 66f);
    public static readonly SKPoint Gauge = new(0f, -8f);

    /// <summary>Radius of the shield orbs' circle round the body's middle.</summary>
    public const float ShieldRing = 34f;

    public static readonly SKPoint ShieldCentre = new(0f, 20f);
}
