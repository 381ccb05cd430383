/*
 * Checks that VorbisSetupCheck accepts well-formed Vorbis headers and refuses ones with a field
 * out of range or cut short. VorbisSetup writes a complete small file from its properties, so a
 * damaged case is the good record with one or a few properties changed. The changed file is
 * written with correct page checksums, which leaves the header content as the thing under test.
 */
using Kelpo.Engine.Audio;

namespace Kelpo.Engine.Tests.Audio;

public class VorbisSetupCheckTests
{
    /// <summary>
    /// The two cases take different paths in the mapping: two channels write a coupling step, one
    /// channel writes none.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void AWellFormedSetupFits(int channels) =>
        Assert.True(VorbisSetupCheck.SetupFits((VorbisSetup.Good with { Channels = channels }).ToFile()));

    /// <summary>
    /// Several limits come from the good setup. Block sizes are two powers of two, the short one in
    /// the low four bits: 0xE8 gives a long block of 2^14 = 16384, and 0x9A gives short 1024
    /// against long 512. Book 0 has two entries of one dimension and so can spell two
    /// classifications, not three. The residue ends at 64, so 65 begins past it, and floor X 0
    /// repeats a point that is already there.
    /// </summary>
    public static TheoryData<string, VorbisSetup> DamagedSetups() => new()
    {
        { "a block size past 8192", VorbisSetup.Good with { BlockSizes = 0xE8 } },
        { "a short block longer than the long", VorbisSetup.Good with { BlockSizes = 0x9A } },
        { "more comments than the packet holds", VorbisSetup.Good with { CommentCount = 0x7FFFFFFF } },
        { "more codebooks declared than written", VorbisSetup.Good with { DeclaredCodebooks = 3 } },
        { "fewer codebooks declared than written", VorbisSetup.Good with { DeclaredCodebooks = 1 } },
        { "a vector book of 2^24 values", VorbisSetup.Good with { VectorBookDimensions = 0x8000 } },
        { "a time transform that is not zero", VorbisSetup.Good with { TimeValue = 1 } },
        { "a floor of type 2", VorbisSetup.Good with { FloorType = 2 } },
        { "a floor subclass book past the books", VorbisSetup.Good with { FloorSubclassBook = 3 } },
        { "a floor point twice at one X", VorbisSetup.Good with { FloorX = 0 } },
        { "a residue of type 3", VorbisSetup.Good with { ResidueType = 3 } },
        { "a residue that begins past its end", VorbisSetup.Good with { ResidueBegin = 65 } },
        { "a residue book past the books", VorbisSetup.Good with { ResidueBook = 9 } },
        { "a residue book without vectors", VorbisSetup.Good with { VectorBookLookup = 0 } },
        { "more classifications than the class book spells", VorbisSetup.Good with { ResidueClassifications = 3 } },
        { "a class book without dimensions", VorbisSetup.Good with { ResidueClassBook = 1, VectorBookDimensions = 0, VectorBookLookup = 0 } },
        { "a channel coupled with itself", VorbisSetup.Good with { CouplingAngle = 0 } },
        { "a mapping's reserved bits set", VorbisSetup.Good with { MappingReserved = 2 } },
        { "a mapping's floor past the floors", VorbisSetup.Good with { MappingFloor = 1 } },
        { "a mode's window type not zero", VorbisSetup.Good with { ModeWindow = 1 } },
        { "a mode's mapping past the mappings", VorbisSetup.Good with { ModeMapping = 1 } },
        { "no framing bit", VorbisSetup.Good with { Framing = 0 } },
    };

    [Theory]
    [MemberData(nameof(DamagedSetups))]
    public void ADamagedSetupDoesNotFit(string damage, VorbisSetup setup) =>
        Assert.False(VorbisSetupCheck.SetupFits(setup.ToFile()), damage);

    [Fact]
    public void ASetupCutAnywhereDoesNotFit()
    {
        var file = VorbisSetup.Good.ToFile();
        // The last page holds only the 100 filler bytes, after a 27-byte header and one lacing
        // value. Without it the three header packets are still whole, so that length must fit,
        // while any shorter one must not.
        var headers = file.Length - (27 + 1 + 100);
        Assert.True(VorbisSetupCheck.SetupFits(file.AsSpan(0, headers)));
        for (var length = 0; length < headers; length++)
            Assert.False(VorbisSetupCheck.SetupFits(file.AsSpan(0, length)), $"cut at {length} bytes");
    }
}
