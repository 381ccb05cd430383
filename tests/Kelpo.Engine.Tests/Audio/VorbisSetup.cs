namespace Kelpo.Engine.Tests.Audio;

/// <summary>
/// The three header packets of a small, well-formed Vorbis stream in an OGG file: two codebooks (a scalar one
/// and a two-dimensional vector one), one floor of type 1, one residue, one mapping, one mode. Each field a
/// test damages is a property, so a case reads as <c>Good with { ResidueBook = 7 }</c>.
/// </summary>
public sealed record VorbisSetup
{
    public static readonly VorbisSetup Good = new();

    public int Channels { get; init; } = 2;
    public int BlockSizes { get; init; } = 0xB8;
    public uint CommentCount { get; init; }
    public int DeclaredCodebooks { get; init; } = 2;
    public int VectorBookDimensions { get; init; } = 2;
    public int VectorBookLookup { get; init; } = 1;
    public int TimeValue { get; init; }
    public int FloorType { get; init; } = 1;
    public int FloorSubclassBook { get; init; } = 1;
    public int FloorX { get; init; } = 5;
    public int ResidueType { get; init; } = 2;
    public int ResidueBegin { get; init; }
    public int ResidueClassifications { get; init; } = 2;
    public int ResidueClassBook { get; init; }
    public int ResidueBook { get; init; } = 1;
    public int CouplingAngle { get; init; } = 1;
    public int MappingReserved { get; init; }
    public int MappingFloor { get; init; }
    public int ModeWindow { get; init; }
    public int ModeMapping { get; init; }
    public int Framing { get; init; } = 1;

    public byte[] ToFile()
    {
        var identification = OggFile.Identification(Channels, 44100);
        identification[28] = (byte)BlockSizes;
        return new OggFile()
            .Page(0, identification)
            .Page(0, Comments())
            .Page(0, Setup())
            .Page(4410, new byte[100])
            .ToBytes();
    }

    private byte[] Comments()
    {
        var packet = new List<byte> { 3 };
        packet.AddRange("vorbis"u8.ToArray());
        packet.AddRange(BitConverter.GetBytes(5));
        packet.AddRange("kelpo"u8.ToArray());
        packet.AddRange(BitConverter.GetBytes(CommentCount));
        packet.Add(1);
        return packet.ToArray();
    }

    private byte[] Setup()
    {
        var bits = new BitWriter();
        bits.Write(DeclaredCodebooks - 1, 8);
        // Book 0: scalar, two entries of length 1.
        bits.Write(0x564342, 24).Write(1, 16).Write(2, 24).Write(0, 1).Write(0, 1).Write(0, 5).Write(0, 5).Write(0, 4);
        // Book 1: four entries of length 2, a lookup of two one-bit values a dimension.
        bits.Write(0x564342, 24).Write(VectorBookDimensions, 16).Write(4, 24).Write(0, 1).Write(0, 1);
        for (var e = 0; e < 4; e++) bits.Write(1, 5);
        bits.Write(VectorBookLookup, 4);
        if (VectorBookLookup != 0)
        {
            bits.Write(0, 32).Write(0, 32).Write(0, 4).Write(0, 1);
            var values = VectorBookLookup == 1 ? 2 : 4 * VectorBookDimensions;
            for (var v = 0; v < values; v++) bits.Write(v & 1, 1);
        }
        bits.Write(0, 6).Write(TimeValue, 16);
        // Floor 1: one partition of class 0, one point at FloorX besides 0 and 16.
        bits.Write(0, 6).Write(FloorType, 16).Write(1, 5).Write(0, 4).Write(0, 3).Write(0, 2).Write(FloorSubclassBook, 8);
        bits.Write(1, 2).Write(4, 4).Write(FloorX, 4);
        // Residue: classification 0 codes nothing, 1 codes its first pass with book ResidueBook.
        bits.Write(0, 6).Write(ResidueType, 16).Write(ResidueBegin, 24).Write(64, 24).Write(15, 24);
        bits.Write(ResidueClassifications - 1, 6).Write(ResidueClassBook, 8);
        for (var c = 0; c < ResidueClassifications; c++) bits.Write(c == 1 ? 1 : 0, 3).Write(0, 1);
        if (ResidueClassifications > 1) bits.Write(ResidueBook, 8);
        // Mapping: one submap; two channels couple 0 with CouplingAngle.
        bits.Write(0, 6).Write(0, 16).Write(0, 1);
        if (Channels == 2) bits.Write(1, 1).Write(0, 8).Write(0, 1).Write(CouplingAngle, 1);
        else bits.Write(0, 1);
        bits.Write(MappingReserved, 2).Write(0, 8).Write(MappingFloor, 8).Write(0, 8);
        bits.Write(0, 6).Write(0, 1).Write(ModeWindow, 16).Write(0, 16).Write(ModeMapping, 8);
        bits.Write(Framing, 1);
        return [5, .. "vorbis"u8.ToArray(), .. bits.ToBytes()];
    }

    private sealed class BitWriter
    {
        private readonly List<byte> _bytes = [];
        private int _position;

        public BitWriter Write(long value, int count)
        {
            for (var i = 0; i < count; i++, _position++)
            {
                if ((_position & 7) == 0) _bytes.Add(0);
                if ((value >> i & 1) == 1) _bytes[^1] |= (byte)(1 << (_position & 7));
            }
            return this;
        }

        public byte[] ToBytes() => _bytes.ToArray();
    }
}
