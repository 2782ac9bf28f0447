/*
 * Mixes a recipe's layers into one non-looping buffer, long enough for the layer that ends last
 * plus a short tail, then masters it in place.
 */
using Delve.SoundGen.Synth;

namespace Delve.SoundGen.Effects;

/// <summary>Renders an effect: mixes its layers, fades the edges to silence and sets the peak level.</summary>
public static class EffectBuilder
{
    public const int SampleRate = 44100;
    public const double PeakDb = -3.0;
    private const double FadeIn = 0.002;
    private const double FadeOut = 0.012;
    private const double Tail = 0.01;

    public static double[] Render(EffectRecipe recipe)
    {
        // Max throws if the recipe has no layers.
        double seconds = recipe.Layers.Max(l => l.End) + Tail;
        var buffer = new SampleBuffer(SampleRate, (int)Math.Ceiling(seconds * SampleRate), looping: false);
        LayerRenderer.RenderAll(recipe.Layers, buffer);
        var samples = buffer.Samples;
        // Fading runs before normalizing, so the peak is set from the faded samples.
        Mastering.FadeEdges(samples, SampleRate, FadeIn, FadeOut);
        Mastering.NormalizePeak(samples, PeakDb);
        return samples;
    }
}
