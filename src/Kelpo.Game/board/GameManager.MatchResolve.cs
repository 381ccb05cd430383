using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The last step of a match check: every matched block forms its special, merges into one, or dies.
public sealed partial class GameManager
{
    private readonly List<BlockData> mFormingSpecials = new();

    private void ResolveMatchedCells()
    {
        mFormingSpecials.Clear();
        for (var x = 0; x < Constant.CELL_X; x++)
            for (var y = 0; y < Constant.CELL_Y; y++)
            {
                var code = maMatch[x, y];
                if (code <= 0) continue;
                var index = GetIdx(x, y);
                // Compass runs and other obstacles above the colour bomb are left alone.
                if (GetBlockData(index) is not { mType: <= BlockType.Bomb01 } block) continue;
                var kind = FormingKind(code);
                if (kind != SBlockType.None) FormSpecial(block, index, kind);
                else if (GetTargetTransform(x, y) is { } target) MergeInto(block, target);
                else DiePlainly(block);
            }
        // A special that nothing flies into takes its kind now; waiting for children would hold the board forever.
        for (var i = 0; i < mFormingSpecials.Count; i++)
            if (mFormingSpecials[i].mTombChildList.Count == 0) mFormingSpecials[i].ChangeToWaitSBlockType();
    }

    // The block keeps its place: its current kind fires (a plain block splashes), it outlives this pass and
    // waits for its new kind.
    private void FormSpecial(BlockData block, int index, SBlockType kind)
    {
        switch (block.mSType)
        {
            case SBlockType.VLine or SBlockType.HLine:
                SpecialBlasts.LinePang(block);
                break;
            case SBlockType.Bomb:
                SpecialBlasts.BombPang(block);
                break;
            case SBlockType.ColorBomb:
                SpecialBlasts.ColorBombPang(block, SBlockType.None);
                break;
            default:
                TileDamage?.SplashCheck(index, block);
                break;
        }
        block.miProtectCount = miCheckMatchCount;
        block.ChangeBlockSType(kind);
        mFormingSpecials.Add(block);
    }

    // A member under a blocking front tile other than a prison stays where it is, and so does one that its
    // prison keeps in.
    private void MergeInto(BlockData block, CellData target)
    {
        var cell = GetCellData(block.miCellIdx)!;
        if (IsExistFrontTile(cell.mFType) && !IsBindCell(cell)) return;
        var special = GetBlockData(target.miIdx)!;
        special.isTombBlock = true;
        block.GoTomb(target.Node.LocalPosition);
        if (block.mState is not (BlockData.BlockState.GoTomb or BlockData.BlockState.Death)) return;
        block.isTombBlock = true;
        mTombBlockCnt++;
        special.mTombChildList.Add(block);
    }

    // The match sound plays on every third plain death; the count runs on across turns.
    private void DiePlainly(BlockData block)
    {
        if (iNormalPangSoundCnt > 1)
        {
            BoardSound.Play(SoundManager.eSoundType.Matching_Normal, 1f);
            iNormalPangSoundCnt = 0;
        }
        else
        {
            iNormalPangSoundCnt++;
        }
        block.Death(bEffect: true, bSplash: true, skillBomb_: false);
    }
}
