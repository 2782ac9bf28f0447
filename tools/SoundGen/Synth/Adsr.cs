namespace Delve.SoundGen.Synth;

/// <summary>
/// Attack, decay, sustain, release envelope. The attack is a smooth ramp and the release falls to exactly
/// zero with a flat end, so notes never start or stop with a click.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Level at time t for a note held for gate seconds; silent from gate + Release on.</summary>
    public double Level(double t, double gate)
    {
        if (t < 0.0)
        {
            return 0.0;
        }
        if (t < gate)
        {
            return Held(t);
        }
        if (Release <= 0.0)
        {
            return 0.0;
        }
        double u = (t - gate) / Release;
        if (u >= 1.0)
        {
            return 0.0;
        }
        double fall = 1.0 - u;
        return Held(gate) * fall * fall;
    }

    private double Held(double t)
    {
        if (t < Attack)
        {
            double s = Math.Sin(0.5 * Math.PI * t / Attack);
            return s * s;
        }
        if (Decay <= 0.0)
        {
            return Sustain;
        }
        return Sustain + (1.0 - Sustain) * Math.Exp(-(t - Attack) / Decay);
    }
}
