/*
 * Walks the three header packets as a decoder would, but keeps only counts and codebook shapes.
 * SetupFits is the entry point: FirstPackets reassembles the packets from the pages, the first two
 * are checked by byte offset, and the third goes through one BitReader passed by ref from section
 * to section. Each section must consume exactly its own bits, or the sections after it are read
 * from the wrong place. Counts returned by one section bound the indexes of later ones. Reads past
 * the end give zeros and set Overrun, so damage ends in false, not an exception.
 */
using System.Buffers.Binary;

namespace Kelpo.Engine.Audio;

/// <summary>
/// Whether an OGG Vorbis file's identification and setup headers hold together before a decoder builds
/// anything from them. A damaged setup header can declare millions of codebook entries, or floors, residues,
/// mappings and modes that point past what was declared or at codebooks that cannot step through a vector;
/// a decoder can spin on those for good. Reads the first stream's three header packets (the setup packed LSB
/// first, as the Vorbis I format lays it out) and checks every field a decoder sizes, loops or indexes by.
/// </summary>
public static class VorbisSetupCheck
{
    private const int CodebookSync = 0x564342;
    private const int MaxFloor1Values = 65;

    public static bool SetupFits(ReadOnlySpan<byte> file)
    {
        var packets = FirstPackets(file, 3);
        if (packets is null) return false;
        var identification = packets[0];
        if (identification.Length < 30 || identification[0] != 1) return false;
        int channels = identification[11];
        // Both block sizes are exponents of two packed in one byte, the small one in the low half:
        // 0xB8 gives 8 and 11, so blocks of 256 and 2048. The range 6..13 means 64..8192.
        int smallBlock = identification[28] & 15, largeBlock = identification[28] >> 4;
        if (channels == 0 || smallBlock is < 6 or > 13 || largeBlock is < 6 or > 13 || smallBlock > largeBlock) return false;
        if ((identification[29] & 1) == 0) return false;

        if (!CommentsFit(packets[1])) return false;
        var setup = packets[2];
        if (setup.Length < 8 || setup[0] != 5 || !setup.AsSpan(1, 6).SequenceEqual("vorbis"u8)) return false;
        // The bit-packed part starts after the type byte and the six signature bytes.
        var bits = new BitReader(setup.AsSpan(7));
        // Counts are stored less one, so 8 bits give 1..256 books.
        var books = new Codebook[bits.Read(8) + 1];
        for (var i = 0; i < books.Length; i++)
            if (!ReadCodebook(ref bits, out books[i])) return false;
        // The && chain runs in stream order, which the shared reader depends on. The last bit is
        // the framing bit; past the end it would read as 0 and fail too.
        return TimesFit(ref bits)
            && ReadFloors(ref bits, books, out var floors)
            && ReadResidues(ref bits, books, out var residues)
            && ReadMappings(ref bits, channels, floors, residues, out var mappings)
            && ModesFit(ref bits, mappings)
            && bits.Read(1) == 1
            && !bits.Overrun;
    }

    // The comment header: a vendor string and a list of comments, each length first; every length must fit.
    private static bool CommentsFit(ReadOnlySpan<byte> comments)
    {
        if (comments.Length < 7 || comments[0] != 3 || !comments.Slice(1, 6).SequenceEqual("vorbis"u8)) return false;
        var at = 7;
        if (!SkipString(comments, ref at) || at + 4 > comments.Length) return false;
        var count = BinaryPrimitives.ReadUInt32LittleEndian(comments[at..]);
        at += 4;
        // The counter is long because the count can reach 2^32 - 1. A false count ends soon, since
        // each string needs at least its four length bytes.
        for (long i = 0; i < count; i++)
            if (!SkipString(comments, ref at)) return false;
        return true;
    }

    private static bool SkipString(ReadOnlySpan<byte> packet, ref int at)
    {
        if (at + 4 > packet.Length) return false;
        var length = BinaryPrimitives.ReadUInt32LittleEndian(packet[at..]);
        // The subtraction cannot go below 0 after the check above, and a length that passes fits
        // in an int. On failure the position stays where it was.
        if (length > packet.Length - at - 4) return false;
        at += 4 + (int)length;
        return true;
    }

    /// <summary>What the later sections need of a codebook: its entries, whether it can decode vectors, and their length.</summary>
    private readonly record struct Codebook(int Entries, int Dimensions, bool HasLookup)
    {
        public bool DecodesVectors => HasLookup && Dimensions > 0;
    }

    /// <summary>
    /// Reads one codebook whole, even the values nobody keeps, so that the reader stands at the
    /// next book or section. Loops run by declared counts are either measured against Remaining
    /// first or stopped by Overrun.
    /// </summary>
    private static bool ReadCodebook(ref BitReader bits, out Codebook book)
    {
        book = default;
        if (bits.Read(24) != CodebookSync) return false;
        var dimensions = bits.Read(16);
        // ILog bounds each factor by a power of two, so the sum bounds the product: 8 dimensions
        // (4 bits) and 256 entries (9 bits) give 13, under the limit of 24.
        var entries = bits.Read(24);
        // A decoder's tables grow with entries times dimensions; no encoder writes a book past 2^24 of them.
        if (ILog(dimensions) + ILog(entries) > 24) return false;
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
            // The ordered form holds a starting codeword length, then how many entries share each
            // successive length.
            bits.Read(5);
            for (long current = 0; current < entries;)
            {
                // The width shrinks with the entries left: of 8 entries the first run takes 4
                // bits, and after a run of 3 the next takes 3. A run of 0 makes no headway, and
                // past the end every run reads as 0, so without the Overrun check this loop would
                // not finish.
                current += bits.Read(ILog(entries - current));
                if (current > entries || bits.Overrun) return false;
            }
        }

        var lookup = bits.Read(4);
        if (lookup == 0)
        {
            book = new Codebook(entries, dimensions, false);
            return !bits.Overrun;
        }
        // Zero dimensions must be refused here, because Lookup1Values divides by them.
        if (lookup > 2 || dimensions == 0) return false;
        bits.Read(32);
        bits.Read(32);
        var valueBits = bits.Read(4) + 1;
        bits.Read(1);
        // Type 1 shares a short list of values among the dimensions, type 2 stores one per entry
        // and dimension: 81 entries of 4 dimensions take 3 values or 324.
        var values = lookup == 1 ? Lookup1Values(entries, dimensions) : (long)entries * dimensions;
        if (values * valueBits > bits.Remaining) return false;
        for (long v = 0; v < values; v++) bits.Read(valueBits);
        book = new Codebook(entries, dimensions, true);
        return !bits.Overrun;
    }

    // The time domain transforms are placeholders, each zero.
    private static bool TimesFit(ref BitReader bits)
    {
        var count = bits.Read(6) + 1;
        for (var i = 0; i < count; i++)
            if (bits.Read(16) != 0) return false;
        return !bits.Overrun;
    }

    /// <summary>
    /// The count (1..64) goes out to bound the floor indexes in ReadMappings.
    /// </summary>
    private static bool ReadFloors(ref BitReader bits, Codebook[] books, out int count)
    {
        count = bits.Read(6) + 1;
        for (var i = 0; i < count; i++)
        {
            var fits = bits.Read(16) switch
            {
                0 => Floor0Fits(ref bits, books),
                1 => Floor1Fits(ref bits, books),
                _ => false,
            };
            if (!fits || bits.Overrun) return false;
        }
        return true;
    }

    private static bool Floor0Fits(ref BitReader bits, Codebook[] books)
    {
        var order = bits.Read(8);
        var rate = bits.Read(16);
        var barkMapSize = bits.Read(16);
        bits.Read(6);
        bits.Read(8);
        // None of these may be zero, as a decoder sizes or divides by them.
        if (order == 0 || rate == 0 || barkMapSize == 0) return false;
        var count = bits.Read(4) + 1;
        for (var i = 0; i < count; i++)
        {
            var book = bits.Read(8);
            // Its vectors fill the coefficients a book's length at a time.
            if (book >= books.Length || !books[book].DecodesVectors) return false;
        }
        return true;
    }

    private static bool Floor1Fits(ref BitReader bits, Codebook[] books)
    {
        var partitions = bits.Read(5);
        var partitionClasses = new int[partitions];
        // Ends one past the highest class used, as a description follows for every class up to it:
        // classes 0, 2, 1 give 3.
        var classCount = 0;
        for (var i = 0; i < partitions; i++)
        {
            partitionClasses[i] = bits.Read(4);
            classCount = Math.Max(classCount, partitionClasses[i] + 1);
        }
        var dimensions = new int[classCount];
        for (var c = 0; c < classCount; c++)
        {
            dimensions[c] = bits.Read(3) + 1;
            // With 0 subclass bits there is no master book to read, but still one subclass book.
            var subclasses = bits.Read(2);
            if (subclasses > 0 && bits.Read(8) >= books.Length) return false;
            // Book numbers are stored plus one: 0 becomes -1, meaning no book, and passes; 1 means
            // book 0.
            for (var s = 0; s < 1 << subclasses; s++)
                if (bits.Read(8) - 1 >= books.Length) return false;
        }
        bits.Read(2);
        var rangeBits = bits.Read(4);
        // The two ends of the curve count towards the limit, which leaves room for 63 points from
        // the stream. Those are below 1 << rangeBits, so they can only repeat 0 or each other.
        var xs = new HashSet<int> { 0, 1 << rangeBits };
        foreach (var c in partitionClasses)
            for (var d = 0; d < dimensions[c]; d++)
            {
                if (xs.Count == MaxFloor1Values) return false;
                // Two points at one X leave the curve between them undefined.
                if (!xs.Add(bits.Read(rangeBits))) return false;
            }
        return true;
    }

    private static bool ReadResidues(ref BitReader bits, Codebook[] books, out int count)
    {
        count = bits.Read(6) + 1;
        for (var i = 0; i < count; i++)
        {
            // Only residue types 0, 1 and 2 exist.
            if (bits.Read(16) > 2) return false;
            var begin = bits.Read(24);
            var end = bits.Read(24);
            bits.Read(24);
            var classifications = bits.Read(6) + 1;
            var classBook = bits.Read(8);
            if (begin > end || classBook >= books.Length) return false;
            // Each entry of the classification book spells one classification per dimension.
            if (!ClassificationsFit(books[classBook], classifications)) return false;
            // The stream holds all cascades before the first book number, so they are kept for a
            // second loop.
            var cascades = new int[classifications];
            for (var c = 0; c < classifications; c++)
            {
                var low = bits.Read(3);
                // Three low bits, then a flag for five more: low 5 and high 2 make 21, binary
                // 10101, so passes 0, 2 and 4 each name a book.
                cascades[c] = bits.Read(1) == 1 ? bits.Read(5) << 3 | low : low;
            }
            foreach (var cascade in cascades)
                for (var pass = 0; pass < 8; pass++)
                {
                    if ((cascade >> pass & 1) == 0) continue;
                    var book = bits.Read(8);
                    if (book >= books.Length || !books[book].DecodesVectors) return false;
                }
            if (bits.Overrun) return false;
        }
        return true;
    }

    private static bool ClassificationsFit(Codebook book, int classifications)
    {
        if (book.Dimensions == 0) return false;
        // Builds classifications^dimensions step by step and stops once it exceeds the entries, so
        // it cannot overflow: 10 classifications in 2 dimensions need 100 entries.
        long spelled = 1;
        for (var d = 0; d < book.Dimensions; d++)
            if ((spelled *= classifications) > book.Entries) return false;
        return true;
    }

    private static bool ReadMappings(ref BitReader bits, int channels, int floors, int residues, out int count)
    {
        count = bits.Read(6) + 1;
        // Enough bits for the highest channel index: 6 channels take 3. Mono takes 0, so both
        // channels of a coupling step read as 0 and the step is refused.
        var channelBits = ILog(channels - 1);
        for (var i = 0; i < count; i++)
        {
            if (bits.Read(16) != 0) return false;
            var submaps = bits.Read(1) == 1 ? bits.Read(4) + 1 : 1;
            if (bits.Read(1) == 1)
            {
                var steps = bits.Read(8) + 1;
                for (var s = 0; s < steps; s++)
                {
                    var magnitude = bits.Read(channelBits);
                    var angle = bits.Read(channelBits);
                    if (magnitude == angle || magnitude >= channels || angle >= channels) return false;
                }
            }
            if (bits.Read(2) != 0) return false;
            // With a single submap the stream has no per-channel choice, and reading one would
            // shift everything after it.
            if (submaps > 1)
                for (var c = 0; c < channels; c++)
                    if (bits.Read(4) >= submaps) return false;
            for (var s = 0; s < submaps; s++)
            {
                bits.Read(8);
                if (bits.Read(8) >= floors || bits.Read(8) >= residues) return false;
            }
            if (bits.Overrun) return false;
        }
        return true;
    }

    private static bool ModesFit(ref BitReader bits, int mappings)
    {
        var count = bits.Read(6) + 1;
        for (var i = 0; i < count; i++)
        {
            bits.Read(1);
            // Window and transform type must both be 0; the last field picks a mapping.
            if (bits.Read(16) != 0 || bits.Read(16) != 0 || bits.Read(8) >= mappings) return false;
        }
        return !bits.Overrun;
    }

    // The greatest r with r^dimensions <= entries.
    private static long Lookup1Values(int entries, int dimensions)
    {
        // Floating-point roots can land just under a whole number, such as 2.999 for 81^(1/4),
        // which would floor to 2; the loops then correct the guess either way.
        var r = (long)Math.Floor(Math.Pow(entries, 1.0 / dimensions));
        while (r > 0 && Math.Pow(r, dimensions) > entries) r--;
        while (Math.Pow(r + 1, dimensions) <= entries) r++;
        return r;
    }

    /// <summary>
    /// Bits needed to write the value: 0 gives 0, 7 gives 3, 8 gives 4.
    /// </summary>
    private static int ILog(long value)
    {
        var n = 0;
        for (; value > 0; value >>= 1) n++;
        return n;
    }

    /// <summary>The first packets of the first page's stream, or null when the pages end before they do.</summary>
    private static byte[][]? FirstPackets(ReadOnlySpan<byte> file, int count)
    {
        var packets = new List<byte[]>();
        // Lives outside the page loop because a packet may continue on the next page.
        var packet = new List<byte>();
        uint? serial = null;
        for (var at = 0; at + 27 <= file.Length && file.Slice(at, 4).SequenceEqual("OggS"u8);)
        {
            var segments = file[at + 26];
            var body = at + 27 + segments;
            if (body > file.Length) return null;
            var pageSerial = BitConverter.ToUInt32(file.Slice(at + 14, 4));
            // The first page fixes the stream; pages of others are stepped over, but their lengths
            // still move the offset to the next page.
            serial ??= pageSerial;
            var offset = body;
            for (var s = 0; s < segments; s++)
            {
                var length = file[at + 27 + s];
                if (offset + length > file.Length) return null;
                if (pageSerial == serial) packet.AddRange(file.Slice(offset, length));
                offset += length;
                // A segment of 255 bytes means the packet goes on, a shorter one ends it: 300
                // bytes are stored as 255 and 45, 510 as 255, 255 and 0.
                if (length == 255 || pageSerial != serial) continue;
                packets.Add(packet.ToArray());
                if (packets.Count == count) return packets.ToArray();
                packet.Clear();
            }
            at = offset;
        }
        return null;
    }

    /// <summary>
    /// Mutable struct: pass it by ref, or the callee advances a copy and the caller reads the same
    /// bits again.
    /// </summary>
    private ref struct BitReader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> _bytes = bytes;
        private long _position;

        public readonly long Remaining => Math.Max(0, _bytes.Length * 8L - _position);

        public readonly bool Overrun => _position > _bytes.Length * 8L;

        /// <summary>
        /// The first bit read becomes the lowest of the result: from 0x0B, Read(3) gives 3 and the
        /// next Read(1) gives 1. The position moves on even past the end, which is how Overrun
        /// notices. A count of 32 can give a negative number.
        /// </summary>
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
