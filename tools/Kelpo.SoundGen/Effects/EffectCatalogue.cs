using Kelpo.Game.UI;
using static Kelpo.Game.UI.SoundManager;

namespace Kelpo.SoundGen.Effects;

/// <summary>The recipe of every sound kind that has a clip of its own (Fever is a music track).</summary>
public static class EffectCatalogue
{
    public static IReadOnlyDictionary<eSoundType, ClipRecipe> Build()
    {
        var recipes = new Dictionary<eSoundType, ClipRecipe>();
        MatchingEffects.AddTo(recipes);
        MissionEffects.AddTo(recipes);
        StageEffects.AddTo(recipes);
        UiEffects.AddTo(recipes);
        for (var kind = 0; kind < SoundClips.ClipKindCount; kind++)
            if ((eSoundType)kind != eSoundType.Fever && !recipes.ContainsKey((eSoundType)kind))
                throw new InvalidOperationException($"Sound kind {(eSoundType)kind} has no recipe.");
        return recipes;
    }
}
