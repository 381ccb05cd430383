namespace Kelpo.SoundGen.Dsp;

/// <summary>Amplitude envelopes as functions of time in seconds; every attack is a smooth rise, never a step.</summary>
public static class Env
{
    /// <summary>A smooth rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static double Perc(double t, double attack, double decay) =>
        t < 0 ? 0 : t < attack ? Rise(t / attack) : Math.Exp(-(t - attack) / decay);

    /// <summary>
    /// Attack, decay to <paramref name="sustain"/>, held while the note lasts (<paramref name="gate"/> seconds),
    /// then a release with time constant <paramref name="release"/>.
    /// </summary>
    public static double Adsr(double t, double attack, double decay, double sustain, double release, double gate)
    {
        if (t < 0) return 0;
        var held = t < attack ? Rise(t / attack) : sustain + (1 - sustain) * Math.Exp(-(t - attack) / decay);
        if (t <= gate) return held;
        var atGate = gate < attack ? Rise(gate / attack) : sustain + (1 - sustain) * Math.Exp(-(gate - attack) / decay);
        return atGate * Math.Exp(-(t - gate) / release);
    }

    /// <summary>A swell: a smooth rise to 1 at <paramref name="top"/> seconds, then a smooth fall to 0 at <paramref name="end"/>.</summary>
    public static double Swell(double t, double top, double end) =>
        t <= 0 || t >= end ? 0 : t < top ? Rise(t / top) : Rise((end - t) / (end - top));

    /// <summary>A fall from 1 to 0 between <paramref name="from"/> and <paramref name="to"/> seconds.</summary>
    public static double FadeOut(double t, double from, double to) =>
        t <= from ? 1 : t >= to ? 0 : Rise((to - t) / (to - from));

    /// <summary>Raised cosine from 0 to 1.</summary>
    public static double Rise(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * x);
}
