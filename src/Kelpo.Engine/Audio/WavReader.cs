using System.Buffers.Binary;

namespace Kelpo.Engine.Audio;

/// <summary>Reads PCM WAV files (8- or 16-bit, plain or extensible header); anything else is refused, never thrown at.</summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Finds the format and the samples of a WAV file; false when the bytes are not a PCM WAV this reader takes.</summary>
    public static bool TryRead(ReadOnlySpan<byte> file, out WavInfo info)
    {
        info = default;
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8)) return false;
        int channels = 0, rate = 0, bits = 0;
        var at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 4, 4));
            var body = at + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > file.Length) return false;
                var fmt = file.Slice(body, (int)Math.Min(size, (uint)(file.Length - body)));
                if (!ReadFormat(fmt, out channels, out rate, out bits)) return false;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels == 0) return false;
                var blockAlign = channels * bits / 8;
                // A streamed or cut-off file may claim more data than it has: keep the whole frames present.
                var available = (int)Math.Min(size, (uint)(file.Length - body));
                info = new WavInfo(channels, rate, bits, body, available - available % blockAlign);
                return true;
            }
            // Counted in long: a size near 2^31 would otherwise wrap the position past the end to below it.
            var next = body + (long)size + (size & 1);
            if (next > file.Length) return false;
            at = (int)next;
        }
        return false;
    }

    /// <summary>The samples of <paramref name="info"/> as 16-bit signed little-endian PCM.</summary>
    public static byte[] ToPcm16(ReadOnlySpan<byte> file, in WavInfo info)
    {
        var data = file.Slice(info.DataOffset, info.DataLength);
        if (info.BitsPerSample == 16) return data.ToArray();
        var pcm = new byte[data.Length * 2];
        for (var i = 0; i < data.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(i * 2), (short)((data[i] - 128) << 8));
        return pcm;
    }

    private static bool ReadFormat(ReadOnlySpan<byte> fmt, out int channels, out int rate, out int bits)
    {
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        rate = sampleRate is > 0 and <= int.MaxValue ? (int)sampleRate : 0;
        // An extensible header names its real format in the first two bytes of its sub-format GUID.
        if (tag == FormatExtensible && fmt.Length >= 26) tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        return tag == FormatPcm && channels > 0 && rate > 0 && bits is 8 or 16 && blockAlign == channels * bits / 8;
    }
}
