using System.Numerics;
using Kelpo.Engine;
using Kelpo.Game.Core;
using Kelpo.Game.UI.Effects;
using Kelpo.Game.UI.Tutorial;

namespace Kelpo.Game.Tests.UI.Tutorial;

/// <summary>
/// The lessons' effect requests as "kind@cell" (the cell nearest to the position), with the game time of each.
/// Every request gets an effect object of its own, shown, except kinds that have no effect (the artifact, the
/// corked bottle), which get none; <see cref="OffAllEffect"/> records how many of those objects still showed.
/// </summary>
internal sealed class RecordingTutorialEffects(World world, Func<Vector3, int> cellOf) : ITutorialEffects
{
    public List<(string Request, double Time)> Requests { get; } = new();

    /// <summary>The scales of each request, in the order of <see cref="Requests"/>: the effect's own (0 leaves it) and its parts' (0 leaves them).</summary>
    public List<(float Own, float Parts)> Scales { get; } = new();

    public List<HideEffect> Made { get; } = new();

    /// <summary>For each call of <see cref="OffAllEffect"/>: how many made effects were still showing.</summary>
    public List<int> OffAllEffectShowing { get; } = new();

    public HideEffect? AddPangEffect(BlockType kind, Vector3 position, float scale) =>
        Record(kind.ToString(), position, (0f, scale), kind is not (BlockType.Artifact or BlockType.Letter_Lock));

    public HideEffect? AddPangEffect(TileType kind, Vector3 position, float scale) => Record(kind.ToString(), position, (0f, scale), true);

    public HideEffect? AddPangEffect(EffectType kind, Vector3 position, float parentScale, float childScale) =>
        Record(kind.ToString(), position, (parentScale, childScale), true);

    public void OffAllEffect() => OffAllEffectShowing.Add(Made.Count(e => e.Node.ActiveSelf));

    public IEnumerable<string> Since(double time) => Requests.Where(r => r.Time >= time).Select(r => r.Request);

    private HideEffect? Record(string kind, Vector3 position, (float Own, float Parts) scales, bool hasEffect)
    {
        Requests.Add(($"{kind}@{cellOf(position)}", world.Time.GameTime));
        Scales.Add(scales);
        if (!hasEffect) return null;
        var effect = world.CreateNode("Effect").AddComponent<HideEffect>();
        effect.mf_HideTime = 10f;
        effect.Show();
        Made.Add(effect);
        return effect;
    }
}
