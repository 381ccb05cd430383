/*
 * Cuts the sound into half-overlapping frames, fades each with a Hann window, transforms it and
 * sums power over all frames before dividing once. Loud frames therefore count for more than quiet
 * ones.
 */
namespace Kelpo.SoundGen.Dsp;

/// <summary>Where a sound's energy lies: its spectral centroid, averaged over windowed frames.</summary>
public static class Spectrum
{
    private const int FrameSize = 2048;

    /// <summary>The energy-weighted mean frequency in Hz (0 for silence).</summary>
    public static double Centroid(Sound sound)
    {
        var re = new double[FrameSize];
        var im = new double[FrameSize];
        double weighted = 0, total = 0;
        // The Max gives a short sound one frame, padded with zeros. With 5000 samples the frames
        // start at 0, 1024 and 2048.
        for (var start = 0; start + FrameSize <= Math.Max(sound.Length, FrameSize); start += FrameSize / 2)
        {
            for (var i = 0; i < FrameSize; i++)
            {
                var x = start + i < sound.Length ? sound.Samples[start + i] : 0;
                re[i] = x * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / FrameSize));
                im[i] = 0;
            }
            Fft(re, im);
            // Bin 0 is only the constant offset, and the upper half mirrors the lower for real
            // input.
            for (var k = 1; k < FrameSize / 2; k++)
            {
                var power = re[k] * re[k] + im[k] * im[k];
                // Bin k stands for k * Rate / 2048 Hz, so at 44100 bin 100 is about 2153 Hz.
                weighted += power * k * sound.Rate / FrameSize;
                total += power;
            }
        }
        return total > 0 ? weighted / total : 0;
    }

    // In-place radix-2 transform.
    private static void Fft(double[] re, double[] im)
    {
        // The length must be a power of two.
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            // Here j is i with its bits reversed; the test swaps each pair once, such as 1 and 4
            // when n is 8.
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (var size = 2; size <= n; size <<= 1)
        {
            var angle = -2 * Math.PI / size;
            for (var start = 0; start < n; start += size)
                for (var k = 0; k < size / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    int a = start + k, b = a + size / 2;
                    double tr = re[b] * wr - im[b] * wi, ti = re[b] * wi + im[b] * wr;
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                }
        }
    }
}
