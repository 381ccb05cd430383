using Kelpo.SoundGen.Dsp;
using Kelpo.SoundGen.Music;
using Kelpo.SoundGen.Voices;

namespace Kelpo.SoundGen.Effects;

/// <summary>The shared gestures of the effects: blips, chimes, booms, whooshes, cracks, clangs and sparkles.</summary>
public static class Fx
{
    public const int Rate = 44100;

    public static Sound Silence(double seconds) => new(Rate, seconds);

    /// <summary>A short tone gliding from one pitch to another.</summary>
    public static Sound Blip(double fromHz, double toHz, double seconds, Wave? wave = null, double decay = 0.06, double attack = 0.003) =>
        Tones.Tone(Rate, seconds, Tones.Glide(fromHz, toHz, seconds * 0.7), t => Env.Perc(t, attack, decay), wave).FadeEdges(0, 0.01);

    /// <summary>A bell note at a MIDI pitch.</summary>
    public static Sound Chime(double midi, double ring = 0.35, double velocity = 1) => Mallets.BellNote(Rate, Pitch.Hz(midi), velocity, ring);

    /// <summary>A marimba note at a MIDI pitch.</summary>
    public static Sound Marimba(double midi, double velocity = 1) => Mallets.MarimbaNote(Rate, Pitch.Hz(midi), velocity);

    /// <summary>Notes one after another, <paramref name="step"/> seconds apart, each made by <paramref name="note"/>.</summary>
    public static Sound Arp(double seconds, double step, Func<double, Sound> note, params double[] midis)
    {
        var sound = Silence(seconds);
        for (var i = 0; i < midis.Length; i++) sound.Mix(note(midis[i]), i * step, 1.0 / Math.Sqrt(1 + i * 0.15));
        return sound;
    }

    /// <summary>An explosion: noise behind a closing low-pass over a falling sub tone.</summary>
    public static Sound Boom(string seed, double seconds, double brightHz = 3500, double subHz = 95, double decay = 0.22)
    {
        var noise = Tones.Noise(Rate, seconds, Noise.For(seed), t => Env.Perc(t, 0.004, decay), FilterKind.LowPass,
            t => 180 + brightHz * Math.Exp(-t / (decay * 0.6)), 0.9);
        var sub = Tones.Tone(Rate, seconds, t => 32 + subHz * Math.Exp(-t / 0.09), t => Env.Perc(t, 0.003, decay * 1.2));
        return noise.Mix(sub, 0, 0.9).FadeEdges(0.001, 0.05);
    }

    /// <summary>A rush of air: band-passed noise sweeping between two frequencies, swelling in and out.</summary>
    public static Sound Whoosh(string seed, double seconds, double fromHz, double toHz, double q = 1.4, double top = 0.4) =>
        Tones.Noise(Rate, seconds, Noise.For(seed), t => Env.Swell(t, seconds * top, seconds), FilterKind.BandPass,
            Tones.Glide(fromHz, toHz, seconds), q);

    /// <summary>A crack or break: a short burst of band-passed noise.</summary>
    public static Sound Crack(string seed, double centreHz, double decay = 0.03, double q = 1.2, double seconds = 0.2) =>
        Tones.Noise(Rate, seconds, Noise.For(seed), t => Env.Perc(t, 0.0008, decay), FilterKind.BandPass, centreHz, q).FadeEdges(0, 0.01);

    /// <summary>Several small cracks scattered over <paramref name="spread"/> seconds (rubble, shards).</summary>
    public static Sound Crumble(string seed, double seconds, int count, double spread, double lowHz, double highHz)
    {
        var sound = Silence(seconds);
        var random = Noise.For(seed + "#");
        for (var i = 0; i < count; i++)
        {
            var at = spread * Math.Pow(random.Next(), 1.6);
            var gain = 1 - 0.6 * at / spread;
            sound.Mix(Crack(seed + i, random.Range(lowHz, highHz), random.Range(0.008, 0.025), 2), at, gain);
        }
        return sound;
    }

    /// <summary>Struck metal: inharmonic partials over <paramref name="hz"/> that ring for <paramref name="ring"/> seconds.</summary>
    public static Sound Clang(double hz, double ring, double seconds)
    {
        var sound = Silence(seconds);
        foreach (var (ratio, gain) in new[] { (1.0, 1.0), (1.47, 0.6), (2.09, 0.45), (2.56, 0.3), (3.43, 0.2) })
            sound.Mix(Tones.Tone(Rate, seconds, hz * ratio, t => Env.Perc(t, 0.001, ring / ratio)), 0, gain);
        return sound.FadeEdges(0, 0.02);
    }

    /// <summary>Tiny high bell pings scattered over <paramref name="spread"/> seconds.</summary>
    public static Sound Sparkle(string seed, double seconds, int count, double spread, double lowMidi = 96, double highMidi = 108)
    {
        var sound = Silence(seconds);
        var random = Noise.For(seed);
        for (var i = 0; i < count; i++)
        {
            var at = spread * i / count + random.Range(0, spread / count);
            sound.Mix(Chime(Math.Round(random.Range(lowMidi, highMidi)), 0.12, 1), at, random.Range(0.5, 1));
        }
        return sound;
    }

    /// <summary>A laser zap: a saw gliding between two pitches behind a low-pass that follows it.</summary>
    public static Sound Zap(double fromHz, double toHz, double seconds, double decay)
    {
        var glide = Tones.Glide(fromHz, toHz, seconds * 0.8);
        var zap = Tones.Tone(Rate, seconds, glide, t => Env.Perc(t, 0.003, decay), Waves.Saw);
        return Tones.LowPass(zap, t => glide(t) * 3).FadeEdges(0, 0.02);
    }

    /// <summary>A soft thud: a low sine knocked down in pitch.</summary>
    public static Sound Thud(double hz, double decay = 0.05, double seconds = 0.25) =>
        Tones.Tone(Rate, seconds, t => hz * (1 + 0.8 * Math.Exp(-t / 0.012)), t => Env.Perc(t, 0.001, decay)).FadeEdges(0, 0.01);

    /// <summary>A short bright click (buttons, latches).</summary>
    public static Sound Click(string seed, double hz = 3000) => Crack(seed, hz, 0.004, 1.5, 0.04);
}
