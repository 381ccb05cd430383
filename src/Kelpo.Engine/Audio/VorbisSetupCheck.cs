namespace Kelpo.Engine.Audio;

/// <summary>
/// Whether the codebooks of an OGG Vorbis file's setup header fit in the header: a damaged header can declare
/// millions of entries or lookup values, which a decoder would try to build before it noticed the header ends.
/// Reads the first stream's third packet; codebooks are packed LSB first, as the Vorbis I format lays them out.
/// </summary>
public static class VorbisSetupCheck
{
    private const int CodebookSync = 0x564342;

    public static bool CodebooksFit(ReadOnlySpan<byte> file)
    {
        var setup = ThirdPacket(file);
        if (setup is null || setup.Length < 8 || setup[0] != 5) return false;
        var bits = new BitReader(setup.AsSpan(7));
        var count = bits.Read(8) + 1;
        for (var i = 0; i < count; i++)
            if (!CodebookFits(ref bits)) return false;
        return !bits.Overrun;
    }

    private static bool CodebookFits(ref BitReader bits)
    {
        if (bits.Read(24) != CodebookSync) return false;
        var dimensions = bits.Read(16);
        var entries = bits.Read(24);
        if (bits.Read(1) == 0)
        {
            var sparse = bits.Read(1) == 1;
            // Each entry takes at least one bit (sparse) or five, so count them against what is left first.
            if ((long)entries * (sparse ? 1 : 5) > bits.Remaining) return false;
            for (var e = 0; e < entries; e++)
                if (!sparse || bits.Read(1) == 1) bits.Read(5);
        }
        else
        {
            bits.Read(5);
            for (long current = 0; current < entries;)
            {
                current += bits.Read(ILog(entries - current));
                if (current > entries || bits.Overrun) return false;
            }
        }

        var lookup = bits.Read(4);
        if (lookup == 0) return !bits.Overrun;
        if (lookup > 2 || dimensions == 0) return false;
        bits.Read(32);
        bits.Read(32);
        var valueBits = bits.Read(4) + 1;
        bits.Read(1);
        var values = lookup == 1 ? Lookup1Values(entries, dimensions) : (long)entries * dimensions;
        if (values * valueBits > bits.Remaining) return false;
        for (long v = 0; v < values; v++) bits.Read(valueBits);
        return !bits.Overrun;
    }

    // The greatest r with r^dimensions <= entries.
    private static long Lookup1Values(int entries, int dimensions)
    {
        var r = (long)Math.Floor(Math.Pow(entries, 1.0 / dimensions));
        while (r > 0 && Math.Pow(r, dimensions) > entries) r--;
        while (Math.Pow(r + 1, dimensions) <= entries) r++;
        return r;
    }

    private static int ILog(long value)
    {
        var n = 0;
        for (; value > 0; value >>= 1) n++;
        return n;
    }

    /// <summary>The third packet of the first page's stream, or null when the pages end before it does.</summary>
    private static byte[]? ThirdPacket(ReadOnlySpan<byte> file)
    {
        var packet = new List<byte>();
        var packets = 0;
        uint? serial = null;
        for (var at = 0; at + 27 <= file.Length && file.Slice(at, 4).SequenceEqual("OggS"u8);)
        {
            var segments = file[at + 26];
            var body = at + 27 + segments;
            if (body > file.Length) return null;
            var pageSerial = BitConverter.ToUInt32(file.Slice(at + 14, 4));
            serial ??= pageSerial;
            var offset = body;
            for (var s = 0; s < segments; s++)
            {
                var length = file[at + 27 + s];
                if (offset + length > file.Length) return null;
                if (pageSerial == serial) packet.AddRange(file.Slice(offset, length));
                offset += length;
                if (length == 255 || pageSerial != serial) continue;
                if (++packets == 3) return packet.ToArray();
                packet.Clear();
            }
            at = offset;
        }
        return null;
    }

    private ref struct BitReader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> _bytes = bytes;
        private long _position;

        public readonly long Remaining => Math.Max(0, _bytes.Length * 8L - _position);

        public readonly bool Overrun => _position > _bytes.Length * 8L;

        public int Read(int count)
        {
            var value = 0;
            for (var i = 0; i < count; i++, _position++)
            {
                var index = _position >> 3;
                if (index < _bytes.Length && (_bytes[(int)index] >> (int)(_position & 7) & 1) == 1) value |= 1 << i;
            }
            return value;
        }
    }
}
