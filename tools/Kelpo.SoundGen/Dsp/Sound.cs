namespace Kelpo.SoundGen.Dsp;

/// <summary>A mono buffer of samples at a fixed rate, with the edits clips are made of.</summary>
public sealed class Sound
{
    public Sound(int rate, double seconds) : this(rate, (int)Math.Round(seconds * rate)) { }

    public Sound(int rate, int frames)
    {
        Rate = rate;
        Samples = new double[frames];
    }

    public int Rate { get; }

    public double[] Samples { get; }

    public int Length => Samples.Length;

    public double Seconds => (double)Samples.Length / Rate;

    /// <summary>Adds <paramref name="other"/> starting <paramref name="at"/> seconds in, cut at this buffer's end.</summary>
    public Sound Mix(Sound other, double at = 0, double gain = 1)
    {
        var start = (int)Math.Round(at * Rate);
        for (var i = Math.Max(0, -start); i < other.Length && start + i < Length; i++) Samples[start + i] += other.Samples[i] * gain;
        return this;
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/>.</summary>
    public Sound Scale(double gain)
    {
        for (var i = 0; i < Length; i++) Samples[i] *= gain;
        return this;
    }

    /// <summary>Multiplies each sample by a curve of time in seconds.</summary>
    public Sound Shape(Func<double, double> curve)
    {
        for (var i = 0; i < Length; i++) Samples[i] *= curve((double)i / Rate);
        return this;
    }

    /// <summary>Runs every sample through <paramref name="filter"/>.</summary>
    public Sound Filter(Func<double, double> filter)
    {
        for (var i = 0; i < Length; i++) Samples[i] = filter(Samples[i]);
        return this;
    }

    /// <summary>Raised-cosine fades at both ends, so the clip starts and ends at rest.</summary>
    public Sound FadeEdges(double fadeIn, double fadeOut)
    {
        var a = Math.Min(Length, (int)(fadeIn * Rate));
        for (var i = 0; i < a; i++) Samples[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / a);
        var b = Math.Min(Length, (int)(fadeOut * Rate));
        for (var i = 0; i < b; i++) Samples[Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / b);
        return this;
    }

    /// <summary>Removes any constant offset with a one-pole high-pass at about 15 Hz.</summary>
    public Sound RemoveDc()
    {
        var r = 1 - 2 * Math.PI * 15 / Rate;
        double x1 = 0, y1 = 0;
        for (var i = 0; i < Length; i++)
        {
            var x = Samples[i];
            y1 = x - x1 + r * y1;
            x1 = x;
            Samples[i] = y1;
        }
        return this;
    }

    public double Peak()
    {
        var peak = 0.0;
        foreach (var s in Samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Scales the buffer so that its peak is <paramref name="peak"/>.</summary>
    public Sound Normalise(double peak)
    {
        var current = Peak();
        return current > 0 ? Scale(peak / current) : this;
    }

    /// <summary>
    /// The first <paramref name="loopSeconds"/> as a seamless loop: what rings on past the loop's end is added
    /// back onto its start, as it would sound when the loop runs round.
    /// </summary>
    public Sound FoldLoop(double loopSeconds)
    {
        var loop = new Sound(Rate, loopSeconds);
        for (var i = 0; i < Length; i++) loop.Samples[i % loop.Length] += Samples[i];
        return loop;
    }

    /// <summary>A copy cut or padded with silence to <paramref name="seconds"/>.</summary>
    public Sound Resize(double seconds) => new Sound(Rate, seconds).Mix(this);
}
