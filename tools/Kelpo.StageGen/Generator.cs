using Kelpo.StageGen.Design;

namespace Kelpo.StageGen;

/// <summary>Every stage of the design, in order, each as its retuning left it.</summary>
public static class Generator
{
    public static IReadOnlyList<GeneratedStage> Generate(IReadOnlyList<Band> bands, IReadOnlyDictionary<int, StageTuning> tuning) =>
        bands.SelectMany(band => Enumerable.Range(band.First, band.Last - band.First + 1)
            .Select(stage => StageBuilder.Build(stage, band, tuning.GetValueOrDefault(stage) ?? StageTuning.Untuned(stage)))).ToList();
}
