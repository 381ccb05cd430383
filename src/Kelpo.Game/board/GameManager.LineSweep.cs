using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The line sweep: a column or row is hit cell by cell from a start cell outward. Line blocks, combinations
// and the finale share it; it runs on the central object, so a firing block that is recycled meanwhile does
// not cut it short.
public sealed partial class GameManager
{
    /// <summary>Seconds between two steps of a line sweep.</summary>
    public const float LineSweepStep = 0.065f;

    /// <summary>Steps of a line sweep: the start cell, then distances 1 to 8 on both sides.</summary>
    public const int LineSweepSteps = 9;

    /// <summary>
    /// Starts a line sweep of kind <paramref name="stype"/> (VLine: the column, HLine: the row) from cell
    /// <paramref name="index"/> after <paramref name="_delay"/> seconds; with <paramref name="isJewelTile"/>
    /// the cells it hits may turn into jewel tiles. Another kind hits nothing but takes as long. The first
    /// argument is not used.
    /// </summary>
    public void LineBombProgress(BlockType type, SBlockType stype, int index, bool isJewelTile, float _delay) =>
        StartBoardWork(LineSweepRoutine.Take(mLineSweeps, this, stype, index, isJewelTile, _delay));

    /// <summary>
    /// A line sweep's hit on cell <paramref name="_index"/> of the map in play: a cell that may turn into a
    /// jewel tile does so under a jewel sweep; a front tile takes the hit alone; otherwise the back tile is hit
    /// and the block dies, but for a colour bomb, a colour-bomb target, a compass or an artifact, and for a
    /// line block while the finale changes blocks. The distance is not used.
    /// </summary>
    public void CheckLineBombCellBlockDeath(int _index, int _distance, bool _isJewelTile, SkillType _skillType)
    {
        if (GetCellData(_index) is not { } cell) return;
        JewelStep(cell, _isJewelTile);
        if (IsExistFrontTile(cell.mFType))
        {
            TileDamage?.FrontDeath(cell, isSBlock: true, _skillType, BlockType.None);
            return;
        }
        if (cell.mBType is not (TileType.None or TileType.JewelTile)) TileDamage?.BackDeath(cell);

        if (GetBlockData(_index) is not { } block || IsSparedByLine(block)) return;
        block.Death(bEffect: true, bSplash: false, skillBomb_: false);
    }

    private bool IsSparedByLine(BlockData block) =>
        block.mSType == SBlockType.ColorBomb
        || block.bColorBombTarget
        || (!mbChangeBlockDone && block.mSType is SBlockType.VLine or SBlockType.HLine)
        || block.mType is BlockType.Compass or BlockType.Artifact or BlockType.Artifact_B
        || block.mState == BlockData.BlockState.Death;

    /// <summary>Under a jewel blast, a hit cell that may turn into a jewel tile does, after <paramref name="sound"/> if one is given.</summary>
    public void JewelStep(CellData cell, bool isJewelTile, SoundManager.eSoundType? sound = null)
    {
        if (!isJewelTile || TileDamage is not { } tiles || !tiles.CheckPossibleBreeding(cell)) return;
        if (sound is { } kind) BoardSound.Play(kind, 1f);
        tiles.JewelTileProgress(cell);
    }

    /// <summary>Lowers <see cref="iSpecialPang"/> after <paramref name="seconds"/> of game time.</summary>
    public void ReleaseSpecialPangAfter(float seconds) => StartBoardWork(SpecialPangRelease.Take(mSpecialPangReleases, this, seconds));
}
