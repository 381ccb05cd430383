using System.Numerics;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Board;

// A hit on a block: by its kind it dies or survives with a new look; a block that dies leaves its cell to be
// refilled and fires its special.
public sealed partial class BlockData
{
    /// <summary>Drawing depth of a dying line block's frame sprite, above its neighbours.</summary>
    public const int DyingLineDepth = 7;

    /// <summary>
    /// The block is hit. <paramref name="bEffect"/> shows its effect, plays its sound and scores 10;
    /// <paramref name="bSplash"/> lets a plain block splash its neighbours; the third argument is not used.
    /// Nothing for a dead block, one that merging blocks fly into, or one of another map than the one in play.
    /// </summary>
    public void Death(bool bEffect, bool bSplash, bool skillBomb_)
    {
        var gm = GameManager.Instance;
        if (mState is BlockState.Death or BlockState.None || mTombChildList.Count > 0 || !gm.IsOnMapInPlay(this)) return;
        if (gm.GetCellData(miCellIdx) is not { } cell) return;

        var dies = TakeHitByType(gm, bSplash, out var ownFeedback);
        // A special forming in this pass outlives the pass's hits.
        if (miProtectCount == gm.miCheckMatchCount) return;
        CheckMission();

        if (GameManager.IsExistFrontTile(cell.mFType))
        {
            gm.MissionProgress.UpdateMission_Score(10);
            cell.isEmptyCell = false;
            gm.TileDamage?.FrontDeath(cell, isSBlock: false, SkillType.None, BlockType.None);
            UpdateData();
        }
        else
        {
            if (!GameManager.IsDisBlock(this)) gm.TileDamage?.BackDeath(cell);
            if (!dies)
            {
                UpdateData();
            }
            else
            {
                if (cell.miPrevIdx < 0) gm.mFieldUI!.CreateNewBlockData(miCellIdx);
                else cell.isEmptyCell = true;
                // A line block's blast is all it does.
                if (Die(gm)) return;
            }
        }

        if (!bEffect || !ownFeedback) return;
        ShowEffect();
        PlaySoundEffect();
        gm.MissionProgress.UpdateMission_Score(10);
    }

    // The step by type; false for a survivor. Marbles that are collected show their own feedback.
    private bool TakeHitByType(GameManager gm, bool bSplash, out bool ownFeedback)
    {
        ownFeedback = true;
        switch (mType)
        {
            case BlockType.DisBLv01 or >= BlockType.DisColor_Red and <= BlockType.DisColor_Purple:
                Report(gm, MissionType.DisBlock, mType);
                return true;
            case BlockType.DisBLv02 or BlockType.DisBLv03 or BlockType.DisBLv04:
                mType--;
                return false;
            case BlockType.MarbleLv2_On or BlockType.MarbleLv2_Off:
                return false;
            case BlockType.Marble_On:
                gm.BoardSound.Play(SoundManager.eSoundType.Pang_Marble, 1f);
                gm.BoardFeedback?.AddMarbleCollect(Node.WorldPosition);
                Report(gm, MissionType.Marble, mType);
                ownFeedback = false;
                return true;
            case BlockType.Marble_Off:
                gm.BoardSound.Play(SoundManager.eSoundType.Pang_MarbleOn, 1f);
                mType = BlockType.Marble_On;
                iMarbleCheck = 2;
                return false;
            case BlockType.Letter_Lock:
                gm.BoardSound.Play(SoundManager.eSoundType.Pang_Bottle, 1f);
                mType = BlockType.Letter_Unlock;
                return false;
            case BlockType.Letter_Unlock:
                gm.BoardSound.Play(SoundManager.eSoundType.Pang_BottleLetter, 1f);
                Report(gm, MissionType.Letter, mType);
                return true;
            case BlockType.Compass:
                Report(gm, MissionType.Compass, BlockType.None);
                return true;
            case BlockType.Artifact:
                Report(gm, MissionType.Artifact, BlockType.None);
                gm.miMissionFindTreasureCount++;
                return true;
            case BlockType.Artifact_B:
                Report(gm, MissionType.Artifact_B, BlockType.None);
                gm.miMissionFindTreasureCount_2++;
                return true;
            default:
                if (mSType != SBlockType.ColorBomb && bSplash) gm.TileDamage?.SearchNearSplashTileAndBlock(this, miCellIdx);
                return true;
        }
    }

    private void Report(GameManager gm, MissionType mission, BlockType type)
    {
        var cell = gm.GetCellData(miCellIdx)!;
        gm.MissionProgress.CheckMissionBlockEffect(mission, type, TileType.None, Node.WorldPosition, cell.miX);
    }

    // The block goes dead and its kind fires; true for a line block, whose death ends there.
    private bool Die(GameManager gm)
    {
        StopAllRoutines();
        World.Tweens.KillOwner(Node, complete: false);
        StopMotion();
        mState = BlockState.Death;
        SetBlockColor(Vector4.One);
        mfDeathElapseTime = 0f;
        mBombSpark.SetActive(false);
        if (mSType != SBlockType.Bomb) mImgBase.SpriteName = "";
        mImgFrameSprite.Node.SetActive(false);
        switch (mSType)
        {
            case SBlockType.VLine or SBlockType.HLine:
                mImgFrameSprite.Depth = DyingLineDepth;
                gm.SpecialBlasts.LinePang(this);
                return true;
            case SBlockType.Bomb:
                gm.SpecialBlasts.BombPang(this);
                break;
            case SBlockType.ColorBomb:
                mType = gm.GetRandomBlockTypeInMap();
                if (mType != BlockType.None) gm.SpecialBlasts.ColorBombPang(this, SBlockType.None);
                break;
        }
        return false;
    }

    /// <summary>The pooled effects of the block's type and, but for a bomb, of its kind.</summary>
    public void ShowEffect()
    {
        var feedback = GameManager.Instance.BoardFeedback;
        feedback?.AddPangEffect(mType, Node.WorldPosition, PangEffectScale);
        if (mSType != SBlockType.Bomb) feedback?.AddPangEffect(mSType, Node.WorldPosition, PangEffectScale);
    }

    /// <summary>The sound of the block's kind, then that of its type.</summary>
    public void PlaySoundEffect()
    {
        var sound = GameManager.Instance.BoardSound;
        if (mSType is SBlockType.VLine or SBlockType.HLine) sound.Play(SoundManager.eSoundType.Use_LineBomb, Time.TimeScale);
        else if (mSType == SBlockType.Bomb) sound.Play(SoundManager.eSoundType.Use_Bomb, Time.TimeScale);

        var typeSound = mType switch
        {
            BlockType.DisBLv01 or BlockType.DisBLv02 or >= BlockType.DisColor_Red and <= BlockType.DisColor_Purple => SoundManager.eSoundType.Pang_Pot,
            BlockType.Artifact or BlockType.Artifact_B => SoundManager.eSoundType.Pang_Artifact,
            BlockType.Compass => SoundManager.eSoundType.Pang_Compass,
            _ => (SoundManager.eSoundType?)null,
        };
        if (typeSound is { } kind) sound.Play(kind, 1f);
    }
}
