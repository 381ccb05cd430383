/*
 * Carries the board's feedback calls to two places: pooled effects, beams and shots come from
 * EffectManager, while the flinch animations run on GameManager. It keeps no state of its own, and
 * the HideEffect that several pool calls return is dropped here.
 */
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Effects;

/// <summary>The board's feedback in the game: effects from the effect pools, block animations from the central object.</summary>
public sealed class GameBoardFeedback : IBoardFeedback
{
    /// <summary>
    /// Looked up on each call, so a change of world is followed. The lookup can create a manager,
    /// whose pools stay empty until Init runs.
    /// </summary>
    private static EffectManager Effects => EffectManager.Instance;

    public void AddPangEffect(BlockType type, Vector3 position, float scale) => Effects.AddPangEffect(type, position, scale);

    public void AddPangEffect(SBlockType kind, Vector3 position, float scale) => Effects.AddPangEffect(kind, position, scale);

    public void AddPangEffect(TileType tile, Vector3 position, float scale) => Effects.AddPangEffect(tile, position, scale);

    /// <summary>
    /// A scale of 0 means leave that scale as it is, not shrink to nothing.
    /// </summary>
    public void AddPangEffect(EffectType kind, Vector3 position, float parentScale, float childScale) =>
        Effects.AddPangEffect(kind, position, parentScale, childScale);

    /// <summary>
    /// The 0 keeps the root's scale; only the children are set, to 0.1.
    /// </summary>
    public void AddMarbleCollect(Vector3 position) =>
        Effects.AddPangEffect(EffectType.marble_collect, position, 0f, EffectTemplates.ChildScale);

    public void AddPangBombEffect(Vector3 position) => Effects.AddPangBombEffect(position);

    public void AddPangBombX2Effect(Vector3 position) => Effects.AddPangBombX2Effect(position);

    /// <summary>
    /// This effect has no hide timer, so it stays until the returned node or all effects are
    /// hidden.
    /// </summary>
    public Node? AddColorBombSpriteAni(Vector3 position) => Effects.AddColorBombSpriteAni(position);

    public void AddColorBombEffect(Vector3 position) => Effects.AddColorBombEffect(position);

    public void AddTwinkleEffect(Vector3 position) => Effects.AddTwinkleEffect(position);

    public void AddFingerEffect(Vector3 position, float scale) => Effects.AddFingerEffect(position, scale);

    /// <summary>
    /// Covers the effect kinds and the beams, but not bubble shots or mission flights.
    /// </summary>
    public void OffAllEffect() => Effects.OffAllEffect();

    /// <summary>
    /// Neither shown nor placed here; that is left to the caller.
    /// </summary>
    public IColorBombBeam? TakeColorBombBeam() => Effects.ColorBombBeamList.Get();

    public CBezierCurve? TakeBubbleShot() => Effects.BubbleShooterProjectileList.Get();

    public void FlinchBlockScaleSBlock(BlockData block) => GameManager.Instance.FlinchBlockScaleSBlock(block);

    public void FlinchBlockScaleDouble(Node node) => GameManager.Instance.FlinchBlockScaleDouble(node);

    public void FlinchBlockBombpang(BlockData block) => GameManager.Instance.FlinchBlockBombpang(block);

    public void FlinchBlockScaleBombBombPang(BlockData block) => GameManager.Instance.FlinchBlockScaleBombBombPang(block);
}
