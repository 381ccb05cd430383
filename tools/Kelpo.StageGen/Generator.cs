using Kelpo.StageGen.Design;

namespace Kelpo.StageGen;

/// <summary>Every stage of the design, in order, each with the moves its retuning added.</summary>
public static class Generator
{
    public static IReadOnlyList<GeneratedStage> Generate(IReadOnlyList<Band> bands, IReadOnlyDictionary<int, int> extraMoves) =>
        bands.SelectMany(band => Enumerable.Range(band.First, band.Last - band.First + 1)
            .Select(stage => StageBuilder.Build(stage, band, extraMoves.GetValueOrDefault(stage)))).ToList();
}
