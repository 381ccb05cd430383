using System.Numerics;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>The pooled effects and block animations that show what happens on the board.</summary>
public interface IBoardFeedback
{
    void AddPangEffect(BlockType type, Vector3 position, float scale);

    void AddPangEffect(SBlockType kind, Vector3 position, float scale);

    /// <summary>The sparkle of a collected marble.</summary>
    void AddMarbleCollect(Vector3 position);

    /// <summary>The wobble of a block that has just taken its special kind.</summary>
    void FlinchBlockScaleSBlock(BlockData block);
}
