/*
 * Produces one waveform sample per call from a phase kept in 0..1, which advances by the given
 * cycles per sample. Because frequency only changes the size of the advance, pitch can sweep
 * without a jump in the wave.
 */
namespace Delve.SoundGen.Synth;

/// <summary>A phase-accumulating oscillator; the pulse uses polyBLEP edges so it stays soft at high pitch.</summary>
public sealed class Oscillator
{
    private readonly Wave _wave;
    private readonly double _duty;
    private readonly NoiseSource _noise;
    private double _phase;
    private double _held;

    public Oscillator(Wave wave, double duty, uint seed)
    {
        _wave = wave;
        _duty = Math.Clamp(duty, 0.05, 0.95);
        _noise = new NoiseSource(seed);
        _held = _noise.Next();
    }

    /// <summary>Next sample for a frequency given as cycles per sample (frequency / sample rate).</summary>
    public double Next(double cyclesPerSample)
    {
        double dt = Math.Clamp(cyclesPerSample, 0.0, 0.5);
        double t = _phase;
        double value = _wave switch
        {
            Wave.Sine => Math.Sin(2.0 * Math.PI * t),
            Wave.Triangle => 4.0 * Math.Abs(((t + 0.75) % 1.0) - 0.5) - 1.0,
            Wave.Pulse => Pulse(t, dt),
            Wave.Noise => _held,
            _ => 0.0,
        };

        _phase += dt;
        // Must run before the phase is wrapped, or the overflow would be lost. A step of 0.25
        // draws a new value every fourth sample; a step of 0 never wraps, so it draws one each
        // time.
        if (_wave == Wave.Noise && (_phase >= 1.0 || dt == 0.0))
        {
            _held = _noise.Next();
        }
        _phase -= Math.Floor(_phase);
        return value;
    }

    private double Pulse(double t, double dt)
    {
        double value = t < _duty ? 1.0 : -1.0;
        value += PolyBlep(t, dt);
        // The falling edge sits at the duty point, so the phase is shifted to put that edge at 0
        // and the correction is subtracted.
        value -= PolyBlep((t - _duty + 1.0) % 1.0, dt);
        // At duty 0.25 the mean is 0.25 - 0.75 = -0.5; removing it leaves levels of 1.5 and -0.5.
        return value - (2.0 * _duty - 1.0); // no DC for narrow pulses
    }

    /// <summary>
    /// Nonzero only within one step either side of an edge. At t = 0 it gives -1, which pulls the
    /// pulse to the midpoint of its jump.
    /// </summary>
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0.0)
        {
            return 0.0;
        }
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}
