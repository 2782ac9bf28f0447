namespace Delve.Engine;

/// <summary>
/// Two drawing parameters a group of sprites shares: a brightness for hit glows and a blend towards the
/// ashen death look. The host reads them as it draws; clones share the material they were given.
/// </summary>
public sealed class SpriteMaterial : IAsset
{
    /// <summary>Brightness; 1 draws the picture as it is, 2 adds its own colour once more on top.</summary>
    public float Intensity = 1f;
    /// <summary>0 draws normally, 1 draws the death look: darkened and drained towards a cold grey.</summary>
    public float EffectAmount;

    /// <summary>The tint the death look multiplies a sprite's colour by at full strength.</summary>
    public static readonly Color DeathTint = new(0.42f, 0.4f, 0.5f, 1f);

    public void Reset()
    {
        Intensity = 1f;
        EffectAmount = 0f;
    }

    /// <summary>A sprite colour with the death look applied by the material's amount.</summary>
    public Color Tint(Color c)
    {
        if (EffectAmount <= 0f) return c;
        float k = Math.Clamp(EffectAmount, 0f, 1f);
        return new Color(c.R * (1f + (DeathTint.R - 1f) * k), c.G * (1f + (DeathTint.G - 1f) * k), c.B * (1f + (DeathTint.B - 1f) * k), c.A);
    }

    /// <summary>The share of the colour added on top for the glow (0 when there is none).</summary>
    public float Glow => Intensity > 1f ? Intensity - 1f : 0f;
}
