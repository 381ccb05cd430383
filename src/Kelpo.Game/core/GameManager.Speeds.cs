namespace Kelpo.Game.Core;

// The speeds of block moves and special effects.
public sealed partial class GameManager
{
    // UI units per second unless a time.
    public bool mbAccelMove = true;
    public int miBlockAccel = Constant.BlockAccel;
    public int miBlockSpeed = Constant.BlockSpeed;
    public int miBlockSwapSpeed = Constant.BlockSwapSpeed;
    public int miBlockMoveSpeed = Constant.BlockMoveSpeed;
    public int miLinePangSpeed = Constant.LinePangSpeed;
    public float mfSpeed_ChangeSBlock = Constant.Speed_ChangeSBlock;
    public float mfSpeed_ChangeSBlockDone = Constant.Speed_ChangeSBlockDone;
    /// <summary>Seconds.</summary>
    public float mfSpeed_BombPang = Constant.Speed_BombPang;
}
