namespace Kelpo.SoundGen.Dsp;

/// <summary>Waveforms of a phase in cycles (0 to 1). Saw and pulse are band-limited with PolyBLEP steps.</summary>
public static class Osc
{
    public static double Sine(double phase) => Math.Sin(2 * Math.PI * phase);

    public static double Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return p < 0.5 ? 4 * p - 1 : 3 - 4 * p;
    }

    /// <summary>A saw rising from -1 to 1; <paramref name="step"/> is the phase advance per sample.</summary>
    public static double Saw(double phase, double step)
    {
        var p = phase - Math.Floor(phase);
        return 2 * p - 1 - Blep(p, step);
    }

    /// <summary>A pulse high for <paramref name="width"/> of each cycle, centred on 0.</summary>
    public static double Pulse(double phase, double step, double width)
    {
        var p = phase - Math.Floor(phase);
        var value = p < width ? 1.0 : -1.0;
        value += Blep(p, step);
        var q = p - width;
        q -= Math.Floor(q);
        return value - Blep(q, step) - (2 * width - 1);
    }

    // The correction of a unit step at phase 0, spread over one sample either side.
    private static double Blep(double p, double step)
    {
        if (p < step)
        {
            var t = p / step;
            return t + t - t * t - 1;
        }
        if (p > 1 - step)
        {
            var t = (p - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
