using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The swap of a dragged block with its neighbour, and the combination a pair of special blocks fires.
public sealed partial class GameManager
{
    /// <summary>
    /// The swap a drag asks for (<see cref="BlockData_Swap"/>): one that starts puts the turn loop into DragWait,
    /// waiting for both swap moves, with every block awake. False, and the turn as it was, when it does not start.
    /// </summary>
    public bool StartDragSwap(BlockData block, Direction dir)
    {
        if (!BlockData_Swap(block, dir)) return false;
        input_wait_time = 0f;
        mgamestate = GameState.DragWait;
        miDragMove = 2;
        SetAllBlockState(BlockData.BlockState.CheckMove, 0f);
        return true;
    }

    /// <summary>
    /// Swaps a block of the map in play with its neighbour in <paramref name="dir"/>: both cells must be
    /// swappable; then the sound Move_Block, and when the neighbour holds a block the combination of the pair
    /// is chosen and both move, each to the other's cell. True when the swap started. A dying or merging block
    /// is swapped with nothing, so that a move cannot bring it back.
    /// </summary>
    public bool BlockData_Swap(BlockData block, Direction dir)
    {
        if (block.miCellIdx < 0 || !IsOnMapInPlay(block) || IsLeavingBoard(block)) return false;
        var origin = block.miCellIdx;
        miGoBackIdx = origin;
        mGoBackDir = dir;
        if (!IsPossibleSwap(origin, dir, out var next)) return false;

        BoardSound.Play(SoundManager.eSoundType.Move_Block, 1f);
        if (GetBlockData(next) is not { } partner || IsLeavingBoard(partner)) return false;

        mSPang = GetSPangType(block.mType, block.mSType, partner.mType, partner.mSType);
        block.miMoveIdx = next;
        partner.miMoveIdx = origin;
        miMovedIdx1 = next;
        miMovedIdx2 = origin;
        block.mState = BlockData.BlockState.CheckMove;
        partner.mState = BlockData.BlockState.CheckMove;
        block.Move(isDrag: true);
        partner.Move(isDrag: true);
        return true;
    }

    private static bool IsLeavingBoard(BlockData block) => block.mState is BlockData.BlockState.Death or BlockData.BlockState.GoTomb;

    /// <summary>Whether cell <paramref name="idx"/> and its neighbour in <paramref name="dir"/> (its index in <paramref name="nextidx"/>, 0 off the map) can be swapped.</summary>
    public bool IsPossibleSwap(int idx, Direction dir, out int nextidx)
    {
        var (dx, dy) = dir.Step();
        var (x, y) = GetXY(idx);
        (x, y) = (x + dx, y + dy);
        if ((dx, dy) == (0, 0) || !IsValidCellIndex(x, y))
        {
            nextidx = 0;
            return false;
        }
        nextidx = GetIdx(x, y);
        return GetCellData(idx) is { } from && IsPossibleSwapCell(from) && GetCellData(nextidx) is { } to && IsPossibleSwapCell(to);
    }

    /// <summary>A cell with a back tile and no front tile that stops a swap (paintings, jewel dust, conveyors and warps do not).</summary>
    public static bool IsPossibleSwapCell(CellData cell) => cell.mBType != TileType.None && !IsExistFrontTile(cell.mFType);

    /// <summary>
    /// The combination a swap fires, by the special kinds of the dragged block and its partner: two lines a
    /// cross, a line and a bomb, two bombs, a colour bomb with a line, a bomb or another colour bomb; a colour
    /// bomb with a plain block only when that is a colour block. None for any pair with another kind.
    /// </summary>
    public static SPangType GetSPangType(BlockType draggedType, SBlockType draggedKind, BlockType partnerType, SBlockType partnerKind)
    {
        var row = PairKindIndex(draggedKind);
        var column = PairKindIndex(partnerKind);
        if (row < 0 || column < 0) return SPangType.None;
        var pang = SPangTable[row, column];
        if (pang == SPangType.ColorBomb && (draggedType > BlockType.Bomb01 || partnerType > BlockType.Bomb01)) return SPangType.None;
        return pang;
    }

    // Rows the dragged block's kind, columns the partner's: None, VLine, HLine, Bomb, ColorBomb.
    private static readonly SPangType[,] SPangTable =
    {
        { SPangType.None, SPangType.None, SPangType.None, SPangType.None, SPangType.ColorBomb },
        { SPangType.None, SPangType.LineX2, SPangType.LineX2, SPangType.LineBomb, SPangType.LineColorBomb },
        { SPangType.None, SPangType.LineX2, SPangType.LineX2, SPangType.LineBomb, SPangType.LineColorBomb },
        { SPangType.None, SPangType.LineBomb, SPangType.LineBomb, SPangType.BombX2, SPangType.BombColorBomb },
        { SPangType.ColorBomb, SPangType.LineColorBomb, SPangType.LineColorBomb, SPangType.BombColorBomb, SPangType.ColorBombX2 },
    };

    private static int PairKindIndex(SBlockType kind) => kind switch
    {
        SBlockType.None => 0,
        SBlockType.VLine => 1,
        SBlockType.HLine => 2,
        SBlockType.Bomb => 3,
        SBlockType.ColorBomb => 4,
        _ => -1,
    };
}
