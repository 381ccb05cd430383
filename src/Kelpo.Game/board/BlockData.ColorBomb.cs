using System.Collections;
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Board;

// The colour bomb's blast: beams to every block of its colour, one after another, then all of them blow up
// together. It runs on the central object; the bomb is not removed while a colour bomb is at work.
public sealed partial class BlockData
{
    /// <summary>Children of the colour-bomb animation that grow with it.</summary>
    public static readonly string[] ColorBombAniParts = ["ColorBomb_WaitingParticle", "GlowParticle"];

    /// <summary>
    /// The colour-bomb blast against the blocks of its own colour; <paramref name="_stype"/> is the kind of
    /// the block it was swapped with (None, VLine, HLine or Bomb): a line or a bomb turns the targets into
    /// line blocks or bombs that fire one by one.
    /// </summary>
    public void ColorBombPang(SBlockType _stype)
    {
        var gm = GameManager.Instance;
        gm.BoardSound.Play(SoundManager.eSoundType.Stage_ColorbombStart, 1f);
        gm.BoardCharacter?.ShowChargeAura(show: true);
        gm.iColorBombPang += 1;
        mImgFrameSprite.Node.SetActive(false);

        gm.StartBoardWork(_stype switch
        {
            SBlockType.VLine or SBlockType.HLine => Co_LineColorBombPang(),
            SBlockType.Bomb => Co_BombColorBombPang(),
            _ => Co_ColorBombPang(),
        });
    }

    /// <summary>
    /// The plain colour-bomb routine: a beam to each target, 0.1 s apart and each gap 0.9 times the last, the
    /// explosion 1.8 s minus the sum of the gaps after the start, then the end step.
    /// </summary>
    public IEnumerator Co_ColorBombPang()
    {
        var gm = GameManager.Instance;
        var start = Time.GameTime;
        var jewel = false;
        var ani = GrowColorBombAni(gm);

        var interval = Constant.COLORBOMB_INTERVAL;
        var sum = Constant.COLORBOMB_INTERVAL;
        var elapsed = 0.0;
        var targets = new List<BlockData>();
        var beams = new List<IColorBombBeam>();
        for (var i = 0; i < gm.mBlockDataList.Count; i++)
        {
            var block = gm.mBlockDataList[i];
            if (!IsColorBombTarget(gm, block, mType)) continue;
            targets.Add(block);
            block.bColorBombTarget = true;
            if (gm.GetCellData(block.miCellIdx) is { mBType: TileType.JewelTile }) jewel = true;
            FireBeam(gm, block, beams);

            elapsed += interval;
            yield return BoardWaits.Elapsed(Time, start, elapsed);
            interval *= Constant.COLORBOMB_INTERVAL_MULTIPLIER;
            sum += interval;
        }
        yield return BoardWaits.Elapsed(Time, start, elapsed + Constant.COLORBOMB_DELAY - sum);

        ani?.SetActive(false);
        gm.BoardCharacter?.ShowChargeAura(show: false);
        gm.BoardCharacter?.AuraActivateOn();
        foreach (var target in targets) Explode(gm, target, jewel);
        foreach (var beam in beams) beam.SetActive(false);
        beams.Clear();
        gm.BoardSound.Play(SoundManager.eSoundType.Matching_ColorBombX2, 1f);
        ColorBombPangEnd();
    }

    /// <summary>The end of every colour-bomb blast: the bomb is spent and dies, and the board may move again.</summary>
    public void ColorBombPangEnd()
    {
        var gm = GameManager.Instance;
        mSType = SBlockType.None;
        gm.BoardFeedback?.AddColorBombEffect(Node.WorldPosition);
        Death(bEffect: false, bSplash: true, skillBomb_: false);
        gm.iColorBombPang -= 1;
        gm.BoardCharacter?.SetCharacterIdleState();
    }

    /// <summary>Turns the block a further 270 degrees in 0.2 s, so that a quarter turn ends upright. The time is not used.</summary>
    public void SpinBlock270(float _fTime) => Node.RotateTo(Node.LocalRotation + 270f, 0.2f, Ease.OutQuint);

    /// <summary>
    /// A block of the map in play, of the colour <paramref name="colour"/>, on the board, neither in the pool
    /// nor dead, and not itself a colour bomb.
    /// </summary>
    public static bool IsColorBombTarget(GameManager gm, BlockData block, BlockType colour) =>
        block.mType == colour && block.miCellIdx >= 0 && block.mState is not (BlockState.None or BlockState.Death)
        && block.mSType != SBlockType.ColorBomb && gm.IsOnMapInPlay(block);

    internal Node? GrowColorBombAni(GameManager gm)
    {
        var ani = gm.BoardFeedback?.AddColorBombSpriteAni(Node.WorldPosition);
        if (ani == null) return null;
        var grown = new Vector3(3f, 3f, 1f);
        ani.ScaleTo(grown, 1.79f, Ease.OutBack);
        foreach (var part in ColorBombAniParts) ani.Find(part)?.ScaleTo(grown, 1.79f, Ease.InOutQuad);
        return ani;
    }

    internal void FireBeam(GameManager gm, BlockData target, List<IColorBombBeam> beams)
    {
        if (gm.BoardFeedback?.TakeColorBombBeam() is not { } beam) return;
        beam.SetActive(true);
        beams.Add(beam);
        beam.SettingLineRenderer(Node.WorldPosition, target.Node.WorldPosition);
        beam.SettingColor(target.mType);
    }

    // A target under a front tile keeps its place and the tile takes the hit; any other dies with its splash.
    private static void Explode(GameManager gm, BlockData target, bool jewel)
    {
        target.bColorBombTarget = false;
        var cell = gm.GetCellData(target.miCellIdx);
        if (cell != null) gm.JewelStep(cell, jewel);
        if (cell != null && GameManager.IsExistFrontTile(cell.mFType)) gm.TileDamage?.FrontDeath(cell, isSBlock: false, SkillType.None, BlockType.None);
        else target.Death(bEffect: true, bSplash: true, skillBomb_: false);
        if (cell != null) gm.BoardFeedback?.AddPangEffect(EffectType.ExplosionFireballBlue_noSound, cell.Node.WorldPosition, 0f, 0f);
        gm.BoardSound.Play(SoundManager.eSoundType.Matching_BombX2_Explosion, 1f);
    }
}
