namespace Delve.Engine;

/// <summary>A range that each particle draws a value from, both ends included.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public float Sample(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>A particle's colour from birth to death, blended straight between the two.</summary>
public readonly record struct ColorFade(Color Start, Color End)
{
    public static ColorFade Constant(Color color) => new(color, color);

    /// <summary>The colour at a fraction of the life, 0 at birth and 1 at death.</summary>
    public Color At(float lifeFraction) => Color.Lerp(Start, End, lifeFraction);
}

/// <summary>
/// Where particles start and where they head: anywhere within a circle of <see cref="Radius"/> around
/// the emitter, moving in a cone of <see cref="ConeAngle"/> degrees around the emitter's up (360: all round).
/// </summary>
public readonly record struct EmitterShape(float Radius, float ConeAngle)
{
    public static EmitterShape Point => new(0f, 360f);
}
