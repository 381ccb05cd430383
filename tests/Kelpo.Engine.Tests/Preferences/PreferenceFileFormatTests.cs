/*
 * Writes 50,000 random floats through PreferenceFileFormat into memory, reads the bytes back and
 * compares value by value, with no file or store involved.
 */
using Kelpo.Engine.Preferences;

namespace Kelpo.Engine.Tests.Preferences;

public class PreferenceFileFormatTests
{
    [Fact]
    public void AnyFloatBitPatternReadsBackAsTheSameFloat()
    {
        // The fixed seed draws the same values on each run, so a failing key can be reproduced.
        var random = new Random(2024);
        var written = new Dictionary<string, PreferenceValue>();
        for (var i = 0; i < 50_000; i++)
            written[$"f{i}"] = PreferenceValue.Of(BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue)));

        using var stream = new MemoryStream();
        PreferenceFileFormat.Write(stream, written);
        Assert.True(PreferenceFileFormat.TryRead(stream.ToArray(), out var read, out var dropped, out var problem), problem);
        Assert.Empty(dropped);

        foreach (var (key, value) in written)
        {
            // Comparing bits below also tells 0 from -0, which == would not.
            var back = read[key].Float;
            // Every NaN is saved as the one named NaN; all other values keep their exact bits.
            if (float.IsNaN(value.Float)) Assert.True(float.IsNaN(back), key);
            else Assert.Equal(BitConverter.SingleToInt32Bits(value.Float), BitConverter.SingleToInt32Bits(back));
        }
    }
}
