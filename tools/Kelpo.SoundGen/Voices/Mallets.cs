using Kelpo.SoundGen.Dsp;

namespace Kelpo.SoundGen.Voices;

/// <summary>Struck bars and bells made of decaying partials, with a soft mallet knock.</summary>
public static class Mallets
{
    // A marimba bar: its tuned overtones lie near 4 and 10 times the fundamental and die away fast.
    private static readonly (double Ratio, double Gain, double DecayShare)[] Marimba = [(1, 1, 1), (3.99, 0.22, 0.3), (9.9, 0.05, 0.12)];
    // A small bell: the inharmonic partials of a struck plate.
    private static readonly (double Ratio, double Gain, double DecayShare)[] Bell = [(1, 1, 1), (2.76, 0.45, 0.55), (5.4, 0.22, 0.3), (8.93, 0.1, 0.18)];

    /// <summary>A marimba note; low notes ring longer.</summary>
    public static Sound MarimbaNote(int rate, double hz, double velocity)
    {
        var decay = Math.Clamp(0.45 * Math.Sqrt(262 / hz), 0.12, 0.8);
        var sound = Partials(rate, hz, velocity, decay, Marimba, attack: 0.002);
        return sound.Mix(Knock(rate, hz, velocity * 0.12));
    }

    /// <summary>A bell or glockenspiel note ringing for about <paramref name="ring"/> seconds.</summary>
    public static Sound BellNote(int rate, double hz, double velocity, double ring = 0.6) =>
        Partials(rate, hz, velocity, ring, Bell, attack: 0.001);

    private static Sound Partials(int rate, double hz, double velocity, double decay, (double Ratio, double Gain, double DecayShare)[] partials, double attack)
    {
        var sound = new Sound(rate, decay * 5 + attack);
        foreach (var (ratio, gain, share) in partials)
        {
            var f = hz * ratio;
            if (f > rate * 0.45) continue;
            var d = decay * share;
            sound.Mix(Tones.Tone(rate, sound.Seconds, f, t => Env.Perc(t, attack, d)), 0, gain * velocity);
        }
        return sound.FadeEdges(0, 0.01);
    }

    // The soft thump of the mallet, a few milliseconds of low-passed noise.
    private static Sound Knock(int rate, double hz, double gain) =>
        Tones.Noise(rate, 0.02, new Noise((ulong)(hz * 1000)), t => Env.Perc(t, 0.0005, 0.004), FilterKind.LowPass, Math.Min(4 * hz, 5000)).Scale(gain);
}
