using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The search for a move to hint at, over the blocks of the map in play: a run of five, an L or T shape, a run
// of four, a run of three, then a colour bomb beside a block it fires with, then two specials side by side.
// Every move it finds does something when swapped: a member or partner counts where the match check or the
// swap table would take it.
public sealed partial class GameManager
{
    /// <summary>
    /// Finds a move and fills <see cref="HintBlockList"/>: for a run the members in pattern order and then the
    /// block to move (its target cell in <see cref="iHintMoveIndex"/>), for a pair the two blocks. False, with
    /// the list empty, when the board has no move.
    /// </summary>
    public bool SearchHintBlock()
    {
        HintBlockList.Clear();
        for (var pass = 0; pass < 4; pass++)
            foreach (var block in BlocksOfMapInPlay())
            {
                if (!IsRunMover(block)) continue;
                switch (pass)
                {
                    case 0: GetColorbombHintBlockList(block.mType, block.miCellIdx); break;
                    case 1: GetBombPangHintBlockList(block); break;
                    case 2: GetLinebombHintBlockList(block); break;
                    default: GetHintBlockList(block); break;
                }
                if (HintBlockList.Count == 0) continue;
                HintBlockList.Add(block);
                return true;
            }
        return SearchPairHint(colorBombs: true) || SearchPairHint(colorBombs: false);
    }

    /// <summary>The first run of five the block of <paramref name="_type"/> on <paramref name="_cellIndex"/> makes; a colour bomb may be its target.</summary>
    public void GetColorbombHintBlockList(BlockType _type, int _cellIndex) =>
        FindRunHint(_type, SBlockType.None, _cellIndex, HintPattern.FiveRuns, anyTarget: true);

    /// <summary>The first L or T shape the block makes.</summary>
    public void GetBombPangHintBlockList(BlockData block) => FindRunHint(block, HintPattern.Shapes);

    /// <summary>The first run of four the block makes.</summary>
    public void GetLinebombHintBlockList(BlockData block) => FindRunHint(block, HintPattern.FourRuns);

    /// <summary>The first run of three the block makes.</summary>
    public void GetHintBlockList(BlockData block) => FindRunHint(block, HintPattern.ThreeRuns);

    /// <summary>
    /// The first side neighbour (left, right, up, down) on a swappable cell whose block a swap with the block
    /// of <paramref name="cell"/> fires: with <paramref name="bSBlock"/> a line block or bomb, without it any
    /// block a colour bomb fires with. Nothing when none.
    /// </summary>
    public BlockData? IsExistBlockInAllSides(CellData cell, bool bSBlock)
    {
        var (x, y) = GetXY(cell.miIdx);
        foreach (var (dx, dy) in DirectionSteps.SideSteps)
        {
            if (SwapPartnerAt(x + dx, y + dy) is not { } block) continue;
            if (bSBlock ? IsLineOrBomb(block) : FiresWithColorBomb(block)) return block;
        }
        return null;
    }

    private void FindRunHint(BlockData mover, HintPattern[] patterns) =>
        FindRunHint(mover.mType, mover.mSType, mover.miCellIdx, patterns, anyTarget: false);

    private void FindRunHint(BlockType type, SBlockType kind, int cellIndex, HintPattern[] patterns, bool anyTarget)
    {
        var (x, y) = GetXY(cellIndex);
        foreach (var pattern in patterns)
        {
            if (!FitsPattern(pattern, x, y, type, kind, anyTarget)) continue;
            iHintMoveIndex = GetIdx(x + pattern.Target.Dx, y + pattern.Target.Dy);
            foreach (var (dx, dy) in pattern.Members) HintBlockList.Add(GetBlockData(GetIdx(x + dx, y + dy))!);
            return;
        }
    }

    // The members hold blocks of the mover's colour that the match check takes; the target holds a block on a
    // swappable cell. A colour bomb there is the colour bomb's own move (the pair pass) unless the swap fires
    // nothing, when the match check runs as for any block.
    private bool FitsPattern(HintPattern pattern, int x, int y, BlockType type, SBlockType kind, bool anyTarget)
    {
        foreach (var (dx, dy) in pattern.Members)
            if (!IsValidCellIndex(x + dx, y + dy) || MatchableType(GetIdx(x + dx, y + dy)) != type) return false;
        if (SwapPartnerAt(x + pattern.Target.Dx, y + pattern.Target.Dy) is not { } target) return false;
        return anyTarget || target.mSType != SBlockType.ColorBomb || GetSPangType(type, kind, target.mType, target.mSType) == SPangType.None;
    }

    // The pass of the colour bombs or of the line blocks and bombs: the first that has a partner.
    private bool SearchPairHint(bool colorBombs)
    {
        foreach (var block in BlocksOfMapInPlay())
        {
            if (colorBombs ? block.mSType != SBlockType.ColorBomb : !IsLineOrBomb(block)) continue;
            if (!IsOnSwappableCell(block, out var cell)) continue;
            if (IsExistBlockInAllSides(cell, !colorBombs) is not { } partner) continue;
            HintBlockList.Add(block);
            HintBlockList.Add(partner);
            return true;
        }
        return false;
    }

    // A block to move into a run: on a swappable cell, of a colour (the match check leaves runs of anything
    // else alone), and none of the blocks a move never takes.
    private bool IsRunMover(BlockData block) =>
        block.mType is >= BlockType.RedBlock and < BlockType.Bomb01 && IsOnSwappableCell(block, out _);

    private bool IsOnSwappableCell(BlockData block, out CellData cell)
    {
        cell = null!;
        if (block.miCellIdx < 0 || block.mState == BlockData.BlockState.None || IsLeavingBoard(block)) return false;
        if (GetCellData(block.miCellIdx) is not { } found || !IsPossibleSwapCell(found)) return false;
        cell = found;
        return true;
    }

    // The block a swap into (x, y) would move: on the map, on a swappable cell, and staying on the board.
    private BlockData? SwapPartnerAt(int x, int y)
    {
        if (!IsValidCellIndex(x, y)) return null;
        var index = GetIdx(x, y);
        if (GetCellData(index) is not { } cell || !IsPossibleSwapCell(cell)) return null;
        return GetBlockData(index) is { } block && !IsLeavingBoard(block) ? block : null;
    }

    private static bool IsLineOrBomb(BlockData block) => block.mSType is SBlockType.VLine or SBlockType.HLine or SBlockType.Bomb;

    private static bool FiresWithColorBomb(BlockData block) =>
        GetSPangType(BlockType.Bomb01, SBlockType.ColorBomb, block.mType, block.mSType) != SPangType.None;
}
