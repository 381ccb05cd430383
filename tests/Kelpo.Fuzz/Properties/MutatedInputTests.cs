/*
 * Runs every registered fuzz target, one theory case per name, on mutated copies of its seeds
 * through FuzzProperty.Holds.
 */
using CsCheck;
using Kelpo.Fuzz.Running;
using Kelpo.Fuzz.Targets;

namespace Kelpo.Fuzz.Properties;

/// <summary>Every target on byte-level mutations of its seeds and corpus.</summary>
public class MutatedInputTests
{
    public static TheoryData<string> Targets() => new(FuzzTargets.All.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(Targets))]
    public void EveryReaderAnswersMutatedInputWithItsOwnError(string name)
    {
        var target = FuzzTargets.Find(name)!;
        var corpus = target.Seeds().ToList();
        var inputs = Gen.Int.Select(seed =>
        {
            var mutator = new Mutator(seed);
            // The cast to uint keeps the index in range for negative seeds: with 10 inputs, -1
            // becomes 4294967295 and picks index 5.
            return mutator.Mutate(corpus[(int)((uint)seed % corpus.Count)], corpus);
        });
        FuzzProperty.Holds(target, inputs);
    }
}
