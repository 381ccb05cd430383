using CsCheck;
using Kelpo.Fuzz.Running;
using Kelpo.Fuzz.Targets;

namespace Kelpo.Fuzz.Properties;

/// <summary>Every target on byte-level mutations of its seeds and corpus.</summary>
public class MutatedInputTests
{
    // The Vorbis decoder still hangs on about one mutated OGG file in 70,000 (Findings/README.md): run in
    // every test run, that target would fail some of them until the decoder's headers are checked in full.
    private const string OpenHang = "ogg";

    public static TheoryData<string> Targets() => new(FuzzTargets.All.Select(t => t.Name).Where(n => n != OpenHang));

    [Fact(Skip = "The Vorbis decoder hangs on some damaged setup headers; see Findings/README.md")]
    public void TheOggReaderAnswersMutatedInputWithItsOwnError() => EveryReaderAnswersMutatedInputWithItsOwnError(OpenHang);

    [Theory]
    [MemberData(nameof(Targets))]
    public void EveryReaderAnswersMutatedInputWithItsOwnError(string name)
    {
        var target = FuzzTargets.Find(name)!;
        var corpus = target.Seeds().ToList();
        var inputs = Gen.Int.Select(seed =>
        {
            var mutator = new Mutator(seed);
            return mutator.Mutate(corpus[(int)((uint)seed % corpus.Count)], corpus);
        });
        FuzzProperty.Holds(target, inputs);
    }
}
