using Kelpo.SoundGen.Dsp;

namespace Kelpo.SoundGen.Voices;

/// <summary>The plain building blocks of effects: tones that glide, noise through a moving filter, FM bells.</summary>
public static class Tones
{
    /// <summary>A tone whose frequency follows <paramref name="hz"/> and loudness <paramref name="envelope"/>, both of time in seconds.</summary>
    public static Sound Tone(int rate, double seconds, Func<double, double> hz, Func<double, double> envelope, Wave? wave = null)
    {
        wave ??= Waves.Sine;
        var sound = new Sound(rate, seconds);
        var phase = 0.0;
        for (var i = 0; i < sound.Length; i++)
        {
            var t = (double)i / rate;
            var step = hz(t) / rate;
            sound.Samples[i] = wave(phase, step) * envelope(t);
            phase += step;
        }
        return sound;
    }

    /// <summary>A steady tone.</summary>
    public static Sound Tone(int rate, double seconds, double hz, Func<double, double> envelope, Wave? wave = null) =>
        Tone(rate, seconds, _ => hz, envelope, wave);

    /// <summary>An exponential glide from <paramref name="from"/> to <paramref name="to"/> Hz over <paramref name="seconds"/>, then held.</summary>
    public static Func<double, double> Glide(double from, double to, double seconds) =>
        t => from * Math.Pow(to / from, Math.Clamp(t / seconds, 0, 1));

    /// <summary>Noise through a filter whose cutoff follows <paramref name="hz"/>.</summary>
    public static Sound Noise(int rate, double seconds, Noise noise, Func<double, double> envelope,
        FilterKind kind, Func<double, double> hz, double q = 0.707)
    {
        var sound = new Sound(rate, seconds);
        var filter = Make(kind, rate, hz(0), q);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = (double)i / rate;
            if (i % 16 == 0) filter.Tune(hz(t), q);
            sound.Samples[i] = filter.Process(noise.White()) * envelope(t);
        }
        return sound;
    }

    /// <summary>Noise through a fixed filter.</summary>
    public static Sound Noise(int rate, double seconds, Noise noise, Func<double, double> envelope, FilterKind kind, double hz, double q = 0.707) =>
        Noise(rate, seconds, noise, envelope, kind, _ => hz, q);

    /// <summary>
    /// A two-operator FM tone: a sine carrier at <paramref name="hz"/> whose phase is moved by a sine at
    /// <paramref name="ratio"/> times its frequency, by <paramref name="index"/> (of time) radians.
    /// </summary>
    public static Sound Fm(int rate, double seconds, Func<double, double> hz, double ratio, Func<double, double> index, Func<double, double> envelope)
    {
        var sound = new Sound(rate, seconds);
        double carrier = 0, modulator = 0;
        for (var i = 0; i < sound.Length; i++)
        {
            var t = (double)i / rate;
            var f = hz(t);
            sound.Samples[i] = Math.Sin(2 * Math.PI * carrier + index(t) * Math.Sin(2 * Math.PI * modulator)) * envelope(t);
            carrier += f / rate;
            modulator += f * ratio / rate;
        }
        return sound;
    }

    /// <summary>A sound through a low-pass whose cutoff follows <paramref name="hz"/>.</summary>
    public static Sound LowPass(Sound sound, Func<double, double> hz, double q = 0.707)
    {
        var filter = Biquad.LowPass(sound.Rate, hz(0), q);
        for (var i = 0; i < sound.Length; i++)
        {
            if (i % 16 == 0) filter.Tune(hz((double)i / sound.Rate), q);
            sound.Samples[i] = filter.Process(sound.Samples[i]);
        }
        return sound;
    }

    public static Biquad Make(FilterKind kind, int rate, double hz, double q) => kind switch
    {
        FilterKind.LowPass => Biquad.LowPass(rate, hz, q),
        FilterKind.HighPass => Biquad.HighPass(rate, hz, q),
        _ => Biquad.BandPass(rate, hz, q),
    };
}

public enum FilterKind { LowPass, HighPass, BandPass }
