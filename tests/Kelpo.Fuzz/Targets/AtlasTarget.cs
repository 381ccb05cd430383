/*
 * Fuzzes the atlas description parser with bytes read as text, and checks that what it accepts
 * survives being written and parsed again.
 */
using Kelpo.Engine.Rendering;

namespace Kelpo.Fuzz.Targets;

/// <summary>The atlas description: a sprite list or a <see cref="FormatException"/> naming the line.</summary>
public sealed class AtlasTarget : FuzzTarget
{
    public override string Name => "atlas";

    public override void Run(byte[] input)
    {
        var sprites = AtlasDescription.Parse(Text.Read(input));
        var written = AtlasDescription.Write(sprites);
        // Compares the two written texts, not the input, whose spacing or number format may differ
        // from the writer's without being wrong.
        if (AtlasDescription.Write(AtlasDescription.Parse(written)) != written)
            throw new FuzzPropertyException("the written description reads back as other sprites");
    }

    public override bool IsDocumented(Exception exception) => exception is FormatException;

    protected override IEnumerable<byte[]> ShippedSeeds() =>
        Repository.Files(Path.Combine(Repository.Resources, "Atlas"), "*.atlas").Take(2).Select(File.ReadAllBytes);
}
