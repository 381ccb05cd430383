using System.Collections;
using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// A colour bomb with a line block or a bomb, and the colour-bomb booster on one: every block of one colour is
// beamed and turned into a line block or a bomb, then each fires in turn, faster and faster.
public sealed partial class GameManager
{
    /// <summary>Seconds between the first two firings of a converting colour bomb; each next gap is 0.92 times the last.</summary>
    public const float ConvertFireInterval = 0.3f;
    public const float ConvertFireMultiplier = 0.92f;

    /// <summary>
    /// The colour-bomb booster on a line block or a bomb <paramref name="_block"/>: every block of its colour,
    /// itself included, becomes a line block (for a line kind) or a bomb (for Bomb) and fires in its turn.
    /// </summary>
    public void CombineColorBombPang(BlockData _block, SBlockType _sblockType)
    {
        BoardSound.Play(SoundManager.eSoundType.Stage_ColorbombStart, 1f);
        BoardCharacter?.ShowChargeAura(show: true);
        iColorBombPang += 1;
        _block.mImgFrameSprite.Node.SetActive(false);
        StartBoardWork(CoCombineColorBombPang(_block, _sblockType));
    }

    /// <summary>The booster's converting routine, centred on the chosen block with its own colour.</summary>
    public IEnumerator CoCombineColorBombPang(BlockData _block, SBlockType _sblockType)
    {
        var jewel = TileDamage?.IsExistJewelTileBlockInSBlockPang(_block) ?? false;
        Func<SBlockType> kind = _sblockType == SBlockType.Bomb ? () => SBlockType.Bomb : RandomLineKind;
        return Co_ConvertColorBomb(_block, kind, jewel, jewelBeforeDeath: true);
    }

    /// <summary>VLine or HLine, each equally likely.</summary>
    public SBlockType RandomLineKind() => World.Random.Range(0, 2) == 0 ? SBlockType.VLine : SBlockType.HLine;

    /// <summary>
    /// The converting routine centred on <paramref name="centre"/>, for its colour. The beams go out to the
    /// targets one by one, 0.1 s apart and each gap 0.9 times the last; each target takes its new kind from
    /// <paramref name="newKind"/> as its beam arrives and keeps its mark until it fires. The firing begins
    /// 1.8 s minus the gaps after the start; the targets fire 0.3 s apart, each gap 0.92 times the last, and
    /// the centre's end step follows the last gap. A target under a front tile keeps its new kind and the
    /// tile takes a plain hit; a jewel combination turns the cell of each target that dies, before or after
    /// its death.
    /// </summary>
    internal IEnumerator Co_ConvertColorBomb(BlockData centre, Func<SBlockType> newKind, bool jewel, bool jewelBeforeDeath)
    {
        var start = Time.GameTime;
        var colour = centre.mType;
        var ani = centre.GrowColorBombAni(this);

        var interval = Constant.COLORBOMB_INTERVAL;
        var sum = Constant.COLORBOMB_INTERVAL;
        var elapsed = 0.0;
        var targets = new List<BlockData>();
        var beams = new List<IColorBombBeam>();
        // Blocks a death appends meanwhile stand above the board and are no targets.
        for (var i = 0; i < mBlockDataList.Count; i++)
        {
            var block = mBlockDataList[i];
            if (!BlockData.IsColorBombTarget(this, block, colour)) continue;
            targets.Add(block);
            block.bColorBombTarget = true;
            centre.FireBeam(this, block, beams);
            block.mSType = newKind();
            block.Node.LocalRotation += 90f;
            block.UpdateData();
            block.SpinBlock270(0f);

            elapsed += interval;
            yield return BoardWaits.Elapsed(Time, start, elapsed);
            interval *= Constant.COLORBOMB_INTERVAL_MULTIPLIER;
            sum += interval;
        }
        elapsed += Constant.COLORBOMB_DELAY - sum;
        yield return BoardWaits.Elapsed(Time, start, elapsed);

        ani?.SetActive(false);
        foreach (var beam in beams) beam.SetActive(false);
        beams.Clear();
        BoardCharacter?.ShowChargeAura(show: false);
        BoardCharacter?.AuraActivateOn();
        BoardSound.Play(SoundManager.eSoundType.Matching_ColorBombX2, 1f);

        interval = ConvertFireInterval;
        foreach (var target in targets)
        {
            FireConverted(target, jewel, jewelBeforeDeath);
            elapsed += interval;
            yield return BoardWaits.Elapsed(Time, start, elapsed);
            interval *= ConvertFireMultiplier;
        }
        centre.ColorBombPangEnd();
    }

    private void FireConverted(BlockData target, bool jewel, bool jewelBeforeDeath)
    {
        target.bColorBombTarget = false;
        var cell = GetCellData(target.miCellIdx);
        if (cell != null && IsExistFrontTile(cell.mFType))
        {
            TileDamage?.FrontDeath(cell, isSBlock: false, SkillType.None, BlockType.None);
            return;
        }
        if (jewelBeforeDeath && cell != null) JewelStep(cell, jewel);
        target.Death(bEffect: true, bSplash: true, skillBomb_: false);
        if (!jewelBeforeDeath && cell != null) JewelStep(cell, jewel);
    }
}
