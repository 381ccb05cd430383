using System.Collections;
using Kelpo.Engine.Routines;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The conveyor step after a settle: every belt cell of the map in play hands its block and front tile one
// cell along its belt, and the turn loop waits until the step has ended. The belts of a map not in play
// stand still: its cell indices name other cells than the blocks in play stand on.
public sealed partial class GameManager
{
    public const float ConveyorGlideTime = 0.3f;
    public const float ConveyorStepTime = 0.45f;

    /// <summary>Starts the conveyor step; it clears <see cref="bProgressConveyer"/> when it ends.</summary>
    public void ConveyerCheck() => StartBoardWork(Co_ConveyerCheck());

    private IEnumerator Co_ConveyerCheck()
    {
        while (IsSpecialPangRunning) yield return null;
        BoardSound.Play(SoundManager.eSoundType.Rail_Move, 1f);
        foreach (var cell in MapInPlayConveyorCells()) ConvayerMoveProgress(cell, ConveyorDestination(cell));
        yield return new WaitForSeconds(ConveyorStepTime);
        foreach (var cell in MapInPlayConveyorCells()) cell.EndConveyerMove();
        bProgressConveyer = false;
    }

    /// <summary>The map in play has a belt, so a settle of its board runs the conveyor step.</summary>
    public bool HasConveyorInPlay()
    {
        for (var index = 0; index < CellCount; index++)
            if (GetCellData(index) is { } cell && IsConveyerCell(cell.mBType)) return true;
        return false;
    }

    private IEnumerable<CellData> MapInPlayConveyorCells()
    {
        for (var index = 0; index < CellCount; index++)
            if (GetCellData(index) is { } cell && IsConveyerCell(cell.mBType)) yield return cell;
    }

    /// <summary>The cell index a belt cell's content moves to; outside the board when the tile is no belt.</summary>
    public static int ConveyorDestination(CellData cell)
    {
        var (dx, dy) = ConveyorSteps.Of(cell.mBType);
        return (dx, dy) == (0, 0) ? OutsideIndex : GetIdx(cell.miX + dx, cell.miY + dy);
    }

    /// <summary>
    /// Moves one belt cell's content to the cell at <paramref name="_index"/> of the map in play: its front tile's
    /// object glides there and the tile waits in the destination's <see cref="CellData.mConveyerFType"/>; its
    /// block glides there and takes the destination's index on arrival.
    /// </summary>
    public void ConvayerMoveProgress(CellData _cell, int _index)
    {
        if (GetCellData(_index) is not { } destination) return;
        _cell.GlideFrontTileTo(destination, ConveyorGlideTime);
        destination.mConveyerFType = _cell.mFType;
        if (GetBlockData(_cell.miIdx) is not { } block) return;
        block.Node.MoveWorldTo(destination.Node.WorldPosition, ConveyorGlideTime).OnComplete(() =>
        {
            block.miCellIdx = destination.miIdx;
            block.miMoveIdx = BlockData.NoMove;
        });
    }
}
