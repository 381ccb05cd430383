using System.Numerics;
using Kelpo.Game.Core;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.UI.Tutorial;

/// <summary>The pooled effects the lessons start; each answers the effect it showed, or nothing for a kind without one.</summary>
public interface ITutorialEffects
{
    HideEffect? AddPangEffect(BlockType kind, Vector3 position, float scale);

    HideEffect? AddPangEffect(TileType kind, Vector3 position, float scale);

    HideEffect? AddPangEffect(EffectType kind, Vector3 position, float parentScale, float childScale);

    /// <summary>Hides every pooled effect.</summary>
    void OffAllEffect();
}
