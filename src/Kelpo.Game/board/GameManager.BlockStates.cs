using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The state the turn loop gives every resting block of the map in play at once.
public sealed partial class GameManager
{
    /// <summary>Gives every block of the map in play that rests or looks for moves the state <paramref name="state"/>; the interval is not used.</summary>
    public void SetAllBlockState(BlockData.BlockState state, float _interval)
    {
        foreach (var block in BlocksOfMapInPlay())
            if (block.mState is BlockData.BlockState.Wait or BlockData.BlockState.CheckMove) block.mState = state;
    }
}
