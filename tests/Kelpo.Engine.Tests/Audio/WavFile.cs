/*
 * Builds WAV files in memory from a list of chunks. Format, Data and Chunk add to the list in call
 * order and return the same object, so calls can be chained and a wrong order can be written on
 * purpose. ToBytes then writes the RIFF header and the chunks, and fills in the total size last.
 */
using System.Buffers.Binary;

namespace Kelpo.Engine.Tests.Audio;

/// <summary>Writes WAV files chunk by chunk, so tests can make good ones and break them on purpose.</summary>
internal sealed class WavFile
{
    /// <summary>
    /// A null ClaimedSize means the body's real length is written; a number is written as it
    /// stands, even when it does not match the body.
    /// </summary>
    private readonly List<(string Id, byte[] Body, int? ClaimedSize)> _chunks = new();

    public string Riff { get; init; } = "RIFF";
    public string Wave { get; init; } = "WAVE";

    /// <summary>A plain PCM file of silence: "fmt " then "data".</summary>
    public static WavFile Pcm(int channels, int rate, int bits, int frames) =>
        new WavFile().Format(1, channels, rate, bits).Data(new byte[frames * channels * bits / 8]);

    /// <summary>
    /// The body has at least 16 bytes so that the fixed fields can be written, and is then cut to
    /// size: size 12 drops the block align and bit depth. The default block align is the bytes of
    /// one frame, 2 * 16 / 8 = 4 for 16-bit stereo. A subFormat goes to offset 24 and so needs a
    /// size of at least 26.
    /// </summary>
    public WavFile Format(int tag, int channels, int rate, int bits, int? blockAlign = null, int size = 16, int? subFormat = null)
    {
        var body = new byte[Math.Max(size, 16)];
        var align = blockAlign ?? channels * bits / 8;
        BinaryPrimitives.WriteUInt16LittleEndian(body, (ushort)tag);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(4), rate);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(8), rate * align);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(12), (ushort)align);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(14), (ushort)bits);
        if (subFormat is { } sub) BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(24), (ushort)sub);
        return Chunk("fmt ", body[..size]);
    }

    public WavFile Data(byte[] samples, int? claimedSize = null) => Chunk("data", samples, claimedSize);

    public WavFile Chunk(string id, byte[] body, int? claimedSize = null)
    {
        _chunks.Add((id, body, claimedSize));
        return this;
    }

    public byte[] ToBytes()
    {
        var output = new MemoryStream();
        output.Write(System.Text.Encoding.ASCII.GetBytes(Riff));
        output.Write(new byte[4]);
        output.Write(System.Text.Encoding.ASCII.GetBytes(Wave));
        Span<byte> size = stackalloc byte[4];
        foreach (var (id, body, claimed) in _chunks)
        {
            output.Write(System.Text.Encoding.ASCII.GetBytes(id));
            BinaryPrimitives.WriteInt32LittleEndian(size, claimed ?? body.Length);
            output.Write(size);
            output.Write(body);
            // Chunks start at even offsets, so an odd body gets a padding byte. A chunk with a
            // claimed size gets none, so the file can end exactly where its body does.
            if (body.Length % 2 == 1 && claimed == null) output.WriteByte(0);
        }
        var bytes = output.ToArray();
        // The size field does not count the RIFF id or itself, hence the 8 bytes less.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
