/*
 * Filters one sample per call, keeping its memory in two integrator states, so an instance serves
 * a single signal fed in order.
 */
namespace Delve.SoundGen.Synth;

/// <summary>Two-pole state-variable low-pass (trapezoidal form); stays stable while its cutoff sweeps.</summary>
public sealed class LowPass
{
    private readonly double _sampleRate;
    private readonly double _k;
    private double _ic1;
    private double _ic2;

    public LowPass(double sampleRate, double q = 0.707)
    {
        _sampleRate = sampleRate;
        _k = 1.0 / q;
    }

    public double Process(double input, double cutoffHz)
    {
        // The tangent below grows without bound towards half the sample rate, so the cutoff stops
        // at 0.45 of it.
        double fc = Math.Clamp(cutoffHz, 10.0, 0.45 * _sampleRate);
        double g = Math.Tan(Math.PI * fc / _sampleRate);
        double a1 = 1.0 / (1.0 + g * (g + _k));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = input - _ic2;
        double v1 = a1 * _ic1 + a2 * v3;
        double v2 = _ic2 + a2 * _ic1 + a3 * v3;
        // Both states advance only after v1 and v2 have been computed from the old ones.
        _ic1 = 2.0 * v1 - _ic1;
        _ic2 = 2.0 * v2 - _ic2;
        return v2;
    }
}
