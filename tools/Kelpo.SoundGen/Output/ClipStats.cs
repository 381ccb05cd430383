using Kelpo.SoundGen.Dsp;

namespace Kelpo.SoundGen.Output;

/// <summary>The numbers printed for each clip, to check what cannot be listened to here.</summary>
public static class ClipStats
{
    public static string Describe(string path, Sound sound, int bytes)
    {
        var rms = Math.Sqrt(sound.Samples.Sum(s => s * s) / Math.Max(1, sound.Length));
        return $"{path,-52} {sound.Seconds,6:0.00} s  peak {Db(sound.Peak()),6:0.0} dB  rms {Db(rms),6:0.0} dB  " +
               $"centroid {Spectrum.Centroid(sound),6:0} Hz  {bytes / 1024.0,6:0.0} KiB";
    }

    private static double Db(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));
}
