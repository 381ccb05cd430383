using System.Numerics;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.UI.Tutorial;

/// <summary>
/// The lessons' effects from the shared pools. The pools draw over the board and under popups, so a pool that
/// shows an effect for a lesson is raised over the popup's board until <see cref="OffAllEffect"/> puts it back.
/// </summary>
public sealed class PooledTutorialEffects : ITutorialEffects
{
    private readonly Dictionary<Panel, int> _raised = new();

    public HideEffect? AddPangEffect(BlockType kind, Vector3 position, float scale) =>
        Raised(EffectManager.Instance.AddPangEffect(kind, position, scale));

    public HideEffect? AddPangEffect(TileType kind, Vector3 position, float scale) =>
        Raised(EffectManager.Instance.AddPangEffect(kind, position, scale));

    public HideEffect? AddPangEffect(EffectType kind, Vector3 position, float parentScale, float childScale) =>
        Raised(EffectManager.Instance.AddPangEffect(kind, position, parentScale, childScale));

    public void OffAllEffect()
    {
        EffectManager.Instance.OffAllEffect();
        foreach (var (panel, depth) in _raised) panel.Depth = depth;
        _raised.Clear();
    }

    private HideEffect? Raised(HideEffect? effect)
    {
        if (effect != null && Panel.Of(effect.Node) is { } panel && !_raised.ContainsKey(panel))
        {
            _raised[panel] = panel.Depth;
            panel.Depth = TutorialPopupLayout.EffectDepth;
        }
        return effect;
    }
}
