namespace Kelpo.Game.Core;

// The speeds of block moves and special effects.
public sealed partial class GameManager
{
    // UI units per second unless a time. Each starts at its Constant value, and nothing writes them after.

    /// <summary>Nothing in the game reads it.</summary>
    public bool mbAccelMove = true;
    /// <summary>The speed of a fall (BlockData.Motion).</summary>
    public int miBlockAccel = Constant.BlockAccel;
    /// <summary>The speed of a plain move outside a swap (BlockData.Motion).</summary>
    public int miBlockSpeed = Constant.BlockSpeed;
    /// <summary>The speed of a swap's and a swap back's moves (BlockData.Motion).</summary>
    public int miBlockSwapSpeed = Constant.BlockSwapSpeed;
    /// <summary>The speed of a matched block flying into its special's cell (BlockData.Tomb).</summary>
    public int miBlockMoveSpeed = Constant.BlockMoveSpeed;
    /// <summary>Nothing in the game reads it.</summary>
    public int miLinePangSpeed = Constant.LinePangSpeed;
    /// <summary>Nothing in the game reads it.</summary>
    public float mfSpeed_ChangeSBlock = Constant.Speed_ChangeSBlock;
    /// <summary>Seconds the finale waits for its converted blocks when no colour bomb fires.</summary>
    public float mfSpeed_ChangeSBlockDone = Constant.Speed_ChangeSBlockDone;
    /// <summary>Seconds a bomb sprite shows before it goes back to its pool (PangBlock).</summary>
    public float mfSpeed_BombPang = Constant.Speed_BombPang;
}
