using System.Diagnostics;
using Kelpo.SoundGen.Dsp;
using NVorbis;

namespace Kelpo.SoundGen.Output;

/// <summary>
/// Encodes sounds to OGG Vorbis with oggenc (Debian package vorbis-tools). A fixed stream serial number keeps
/// the output the same from run to run.
/// </summary>
public static class OggEncoder
{
    private const int Attempts = 10;

    /// <summary>
    /// Encodes at <paramref name="quality"/>, or a touch above it when the game's decoder would read a few frames
    /// past the end of that encoding (it does not always cut the last block at the stream's length, which would
    /// put a gap into a loop).
    /// </summary>
    public static byte[] EncodeExact(Sound sound, double quality)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var bytes = Encode(sound, quality + attempt * 0.1);
            if (DecodedFrames(bytes) == sound.Length) return bytes;
        }
        throw new InvalidOperationException($"No encoding of {sound.Seconds:0.###} s decodes to exactly its length.");
    }

    private static long DecodedFrames(byte[] ogg)
    {
        using var reader = new VorbisReader(new MemoryStream(ogg), closeOnDispose: true);
        var buffer = new float[8192];
        long frames = 0;
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0) frames += read / reader.Channels;
        return frames;
    }

    private static byte[] Encode(Sound sound, double quality)
    {
        var folder = Directory.CreateTempSubdirectory("kelpo-soundgen-");
        try
        {
            var wav = Path.Combine(folder.FullName, "clip.wav");
            var ogg = Path.Combine(folder.FullName, "clip.ogg");
            File.WriteAllBytes(wav, WavWriter.ToBytes(sound));
            var start = new ProcessStartInfo("oggenc")
            {
                ArgumentList = { "--quiet", "--quality", quality.ToString(System.Globalization.CultureInfo.InvariantCulture), "--serial", "1", "--output", ogg, wav },
                RedirectStandardError = true,
            };
            Process process;
            try
            {
                process = Process.Start(start) ?? throw new InvalidOperationException("oggenc did not start.");
            }
            catch (System.ComponentModel.Win32Exception e)
            {
                throw new InvalidOperationException("oggenc is missing: install the Debian package vorbis-tools.", e);
            }
            using (process)
            {
                var errors = process.StandardError.ReadToEnd();
                process.WaitForExit();
                if (process.ExitCode != 0) throw new InvalidOperationException($"oggenc failed ({process.ExitCode}): {errors}");
            }
            return File.ReadAllBytes(ogg);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
