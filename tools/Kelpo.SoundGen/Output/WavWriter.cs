/*
 * Builds the complete WAV file in memory, header first and then the dithered samples, as the input
 * that the OGG encoder hands to oggenc.
 */
using System.Buffers.Binary;
using Kelpo.SoundGen.Dsp;

namespace Kelpo.SoundGen.Output;

/// <summary>Writes a sound as a 16-bit mono PCM WAV file, with a triangular dither drawn from a fixed seed.</summary>
public static class WavWriter
{
    public static byte[] ToBytes(Sound sound)
    {
        var bytes = new byte[44 + sound.Length * 2];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out the 8 bytes of the tag and the size field itself.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), sound.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), sound.Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), sound.Length * 2);
        // A new generator with the same seed on each call keeps the bytes repeatable for equal
        // samples.
        var dither = new Noise(1);
        for (var i = 0; i < sound.Length; i++)
        {
            var value = sound.Samples[i] * short.MaxValue + (dither.Next() - dither.Next());
            // Dither can push a full-scale sample past the 16-bit range, so it is clamped before
            // the cast, which could otherwise wrap to the opposite sign.
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(44 + i * 2), (short)Math.Clamp(Math.Round(value), short.MinValue, short.MaxValue));
        }
        return bytes;
    }
}
