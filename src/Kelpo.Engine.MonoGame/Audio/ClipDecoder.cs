using System.Buffers.Binary;
using Kelpo.Engine.Audio;
using Kelpo.Engine.Services;
using NVorbis;

namespace Kelpo.Engine.MonoGame.Audio;

/// <summary>Decodes WAV (ours) and OGG Vorbis (through NVorbis, which MonoGame ships with) into 16-bit PCM clips.</summary>
internal static class ClipDecoder
{
    // What MonoGame's voices accept.
    private const int MinRate = 8000;
    private const int MaxRate = 48000;

    public static MonoGameAudioClip? Decode(string name, byte[] data, ILog log)
    {
        if (WavReader.TryRead(data, out var wav))
            return Playable(name, wav.Channels, wav.SampleRate, log) ? new MonoGameAudioClip(name, WavReader.ToPcm16(data, wav), wav.SampleRate, wav.Channels) : null;
        if (OggVorbisInfo.TryRead(data, out var ogg))
            return Playable(name, ogg.Channels, ogg.SampleRate, log) ? DecodeVorbis(name, data, ogg.FrameCount, log) : null;
        return null;
    }

    /// <summary>
    /// Decodes to 16-bit PCM, cut at the frame count of the stream's last page: the decoder can run a few
    /// hundred frames past the end, which would tick at every loop and stretch the clip's length.
    /// </summary>
    private static MonoGameAudioClip? DecodeVorbis(string name, byte[] data, long frameCount, ILog log)
    {
        if (!OggPageCheck.OneWholeStream(data))
        {
            log.Warning($"Audio clip {name}: its OGG pages are damaged, cut or hold more than one stream.");
            return null;
        }
        if (!VorbisSetupCheck.SetupFits(data))
        {
            log.Warning($"Audio clip {name}: its OGG Vorbis headers are damaged.");
            return null;
        }
        try
        {
            // Without the end-of-stream flag the decoder does not cut the last packet at the last page's granule
            // position (the frame count cuts it here): a damaged packet there sent its sample count below
            // zero, and the decoder's read never returned.
            var stream = OggPageSeal.Resealed(data, endsStream: false);
            using var reader = new VorbisReader(new MemoryStream(stream, writable: false), closeOnDispose: true);
            var channels = reader.Channels;
            var wanted = checked(frameCount * channels);
            // Sized by what the decoder gives, not by the last page, whose frame count a damaged file can inflate.
            var pcm = new MemoryStream();
            var samples = new float[4096 * channels];
            var chunk = new byte[samples.Length * 2];
            long total = 0;
            int read;
            while (total < wanted && (read = reader.ReadSamples(samples, 0, samples.Length)) > 0)
            {
                read = (int)Math.Min(read, wanted - total);
                total += read;
                for (var i = 0; i < read; i++)
                    BinaryPrimitives.WriteInt16LittleEndian(chunk.AsSpan(i * 2), ToInt16(samples[i]));
                pcm.Write(chunk, 0, read * 2);
            }
            return new MonoGameAudioClip(name, pcm.ToArray(), reader.SampleRate, channels);
        }
        // Whatever a damaged file makes the decoder throw, the clip is simply missing.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Warning($"Audio clip {name}: cannot decode its OGG Vorbis data ({e.Message}).");
            return null;
        }
    }

    private static short ToInt16(float sample) =>
        (short)Math.Clamp((int)MathF.Round(sample * short.MaxValue), short.MinValue, short.MaxValue);

    private static bool Playable(string name, int channels, int rate, ILog log)
    {
        if (channels is 1 or 2 && rate is >= MinRate and <= MaxRate) return true;
        log.Warning($"Audio clip {name}: {channels} channels at {rate} Hz cannot be played (mono or stereo, {MinRate}-{MaxRate} Hz).");
        return false;
    }
}
