using Kelpo.SoundGen.Dsp;

namespace Kelpo.SoundGen.Voices;

/// <summary>The drum kit: synthesized kick, snare, hats, shaker and tom.</summary>
public static class Drums
{
    /// <summary>A kick: a sine falling quickly from 150 Hz to 50 Hz, with a little click.</summary>
    public static Sound Kick(int rate, double velocity)
    {
        var body = Tones.Tone(rate, 0.45, t => 50 + 100 * Math.Exp(-t / 0.035), t => Env.Perc(t, 0.001, 0.16));
        body.Mix(Tones.Noise(rate, 0.01, new Noise(11), t => Env.Perc(t, 0.0003, 0.002), FilterKind.LowPass, 3000), 0, 0.25);
        return body.Scale(velocity).FadeEdges(0, 0.01);
    }

    /// <summary>A snare: band-passed noise over a short tone.</summary>
    public static Sound Snare(int rate, double velocity, Noise noise)
    {
        var snare = Tones.Noise(rate, 0.3, noise, t => Env.Perc(t, 0.001, 0.07), FilterKind.BandPass, 2200, 0.7);
        snare.Mix(Tones.Tone(rate, 0.3, t => 160 + 60 * Math.Exp(-t / 0.02), t => Env.Perc(t, 0.001, 0.045)), 0, 0.5);
        return snare.Scale(velocity).FadeEdges(0, 0.01);
    }

    /// <summary>A closed (short) or open (long) hi-hat.</summary>
    public static Sound Hat(int rate, double velocity, Noise noise, bool open = false)
    {
        var decay = open ? 0.12 : 0.022;
        return Tones.Noise(rate, decay * 6, noise, t => Env.Perc(t, 0.0005, decay), FilterKind.HighPass, rate * 0.3, 0.9)
            .Scale(velocity).FadeEdges(0, 0.005);
    }

    /// <summary>A shaker: a short swell of high band-passed noise.</summary>
    public static Sound Shaker(int rate, double velocity, Noise noise) =>
        Tones.Noise(rate, 0.09, noise, t => Env.Swell(t, 0.015, 0.09), FilterKind.BandPass, rate * 0.25, 1.2).Scale(velocity);

    /// <summary>A tom at <paramref name="hz"/>, bending down a little.</summary>
    public static Sound Tom(int rate, double hz, double velocity) =>
        Tones.Tone(rate, 0.4, t => hz * (1 + 0.4 * Math.Exp(-t / 0.03)), t => Env.Perc(t, 0.001, 0.11)).Scale(velocity).FadeEdges(0, 0.01);

    /// <summary>A soft crash: long high noise.</summary>
    public static Sound Crash(int rate, double velocity, Noise noise) =>
        Tones.Noise(rate, 1.6, noise, t => Env.Perc(t, 0.002, 0.35), FilterKind.HighPass, rate * 0.18, 0.6).Scale(velocity).FadeEdges(0, 0.05);
}
