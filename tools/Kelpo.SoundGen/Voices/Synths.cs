using Kelpo.SoundGen.Dsp;

namespace Kelpo.SoundGen.Voices;

/// <summary>The held voices of the music: a chip lead, a plucked string, a round bass and a soft pad.</summary>
public static class Synths
{
    /// <summary>A narrow-pulse chip lead with a late vibrato, held for <paramref name="gate"/> seconds.</summary>
    public static Sound ChipLead(int rate, double hz, double velocity, double gate, Wave? wave = null)
    {
        var release = 0.06;
        var sound = Tones.Tone(rate, gate + release * 6,
            t => hz * (1 + 0.005 * Math.Sin(2 * Math.PI * 5.5 * t) * Env.Rise((t - 0.12) / 0.15)),
            t => Env.Adsr(t, 0.004, 0.08, 0.55, release, gate) * velocity, wave ?? Waves.Pulse25);
        return Tones.LowPass(sound, _ => Math.Min(hz * 8, 6000)).FadeEdges(0, 0.005);
    }

    /// <summary>A plucked string (Karplus-Strong) that fades over about <paramref name="ring"/> seconds.</summary>
    public static Sound Pluck(int rate, double hz, double velocity, double ring = 0.5)
    {
        var sound = new Sound(rate, ring * 4);
        // The loop takes rate / hz samples: the line, half a sample in the damping average, the rest in an all-pass.
        var delay = rate / hz - 0.5;
        var length = (int)Math.Floor(delay);
        var fraction = delay - length;
        if (fraction < 0.2)
        {
            length--;
            fraction++;
        }
        var allpass = (1 - fraction) / (1 + fraction);
        var line = new double[length];
        var noise = new Noise((ulong)(hz * 7919));
        // The string starts bent like a plucked one (a triangle) with a little noise for the bite.
        for (var i = 0; i < length; i++) line[i] = Osc.Triangle((double)i / length + 0.25) * 0.8 + noise.White() * 0.2;
        // Each round loses a little so that the note dies in about "ring" seconds.
        var loss = Math.Pow(0.001, 1.0 / (ring * hz * 1.5));
        double previous = 0, apIn = 0, apOut = 0;
        for (var i = 0; i < sound.Length; i++)
        {
            var j = i % length;
            var value = line[j];
            var damped = loss * 0.5 * (value + previous);
            apOut = allpass * damped + apIn - allpass * apOut;
            apIn = damped;
            line[j] = apOut;
            previous = value;
            sound.Samples[i] = value;
        }
        return sound.RemoveDc().FadeEdges(0.002, 0.02).Normalise(velocity);
    }

    /// <summary>A round bass: triangle with a little square for body, low-passed.</summary>
    public static Sound Bass(int rate, double hz, double velocity, double gate)
    {
        var release = 0.05;
        var length = gate + release * 6;
        var body = Tones.Tone(rate, length, hz, t => Env.Adsr(t, 0.004, 0.12, 0.7, release, gate));
        body.Mix(Tones.Tone(rate, length, hz, t => Env.Adsr(t, 0.004, 0.12, 0.7, release, gate), Waves.Triangle), 0, 0.8);
        body.Mix(Tones.Tone(rate, length, hz * 2, t => Env.Adsr(t, 0.004, 0.06, 0.2, release, gate), Waves.Square), 0, 0.12);
        return Tones.LowPass(body, t => 300 + 900 * Math.Exp(-t / 0.08)).Scale(velocity).FadeEdges(0, 0.005);
    }

    /// <summary>A soft pad of three slightly detuned saws behind a low-pass, swelling in and out.</summary>
    public static Sound Pad(int rate, double hz, double velocity, double gate)
    {
        var release = 0.35;
        var length = gate + release * 5;
        var pad = new Sound(rate, length);
        foreach (var detune in new[] { -0.004, 0.0, 0.005 })
            pad.Mix(Tones.Tone(rate, length, hz * (1 + detune), t => Env.Adsr(t, 0.25, 0.4, 0.8, release, gate), Waves.Saw), 0, 1.0 / 3);
        return Tones.LowPass(pad, _ => Math.Min(hz * 4, 2000)).Scale(velocity).FadeEdges(0, 0.01);
    }
}
