using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.Board;

/// <summary>The pooled effects and block animations that show what happens on the board.</summary>
public interface IBoardFeedback
{
    void AddPangEffect(BlockType type, Vector3 position, float scale);

    void AddPangEffect(SBlockType kind, Vector3 position, float scale);

    /// <summary>The pang effect of a tile kind; nothing for a kind that has none.</summary>
    void AddPangEffect(TileType kind, Vector3 position, float scale) { }

    /// <summary>An effect of a kind; a scale of 0 leaves the object's or its children's scale as it is.</summary>
    void AddPangEffect(EffectType kind, Vector3 position, float parentScale, float childScale);

    /// <summary>The sparkle of a collected marble.</summary>
    void AddMarbleCollect(Vector3 position);

    /// <summary>The blast of a bomb, hidden again after a second.</summary>
    void AddPangBombEffect(Vector3 position);

    /// <summary>The blast of two bombs swapped together, hidden again after a second.</summary>
    void AddPangBombX2Effect(Vector3 position);

    /// <summary>The growing colour-bomb animation; it stays until the caller hides it.</summary>
    Node? AddColorBombSpriteAni(Vector3 position);

    /// <summary>The particles a colour bomb leaves when it is spent.</summary>
    void AddColorBombEffect(Vector3 position);

    /// <summary>Hides every pooled effect, flight and beam at once.</summary>
    void OffAllEffect();

    /// <summary>The next shot of the bubble-shooter pool; nothing when there is no pool.</summary>
    CBezierCurve? TakeBubbleShot() => null;

    /// <summary>The next beam of the colour-bomb beam pool; nothing when there is no pool.</summary>
    IColorBombBeam? TakeColorBombBeam();

    /// <summary>The wobble of a block that has just taken its special kind.</summary>
    void FlinchBlockScaleSBlock(BlockData block);

    /// <summary>The double pulse of a firing line block's projectile.</summary>
    void FlinchBlockScaleDouble(Node node);

    /// <summary>The swell of a firing bomb.</summary>
    void FlinchBlockBombpang(BlockData block);

    /// <summary>The swell of the grown block of two bombs swapped together.</summary>
    void FlinchBlockScaleBombBombPang(BlockData block);

    /// <summary>The idle sparkle over a cell.</summary>
    void AddTwinkleEffect(Vector3 position) { }

    /// <summary>The booster's finger effect, its parts scaled to <paramref name="scale"/>.</summary>
    void AddFingerEffect(Vector3 position, float scale) { }
}
