using System.Collections;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The finale of a cleared stage: each move left turns a plain block into a line block for 100 points, the
// colour bombs fire, then the converted blocks, and the mission check fires every special left until none is.
public sealed partial class GameManager
{
    /// <summary>Seconds between two conversions of the finale.</summary>
    public const float FinaleChangeInterval = 0.1f;

    /// <summary>Seconds a converted block's line takes to fly before the converted blocks fire.</summary>
    public const float FinaleProjectileTime = 0.6f;

    /// <summary>Points for each move left at the finale.</summary>
    public const int FinaleMoveScore = 100;

    /// <summary>Seconds the finale gives the colour bombs before the converted blocks fire.</summary>
    public const float FinaleColorBombWait = Constant.COLORBOMB_DELAY;

    /// <summary>Runs the finale on the central object; a stage reset stops it.</summary>
    public void StartFinale() => StartBoardWork(Co_Finale_ChangeLineBlock());

    /// <summary>
    /// The finale. Positions of the block list are visited in random order while moves are left; each plain
    /// block of the map in play becomes a random line block, spends a move and scores 100, 0.1 s apart. Moves
    /// the walk could not spend score 100 each all the same. The colour bombs then fire and get 1.8 s, or
    /// else 0.7 s pass, and in one step the converted blocks still on the board fire with every special left.
    /// While it converts, line sweeps pass over line blocks.
    /// </summary>
    public IEnumerator Co_Finale_ChangeLineBlock()
    {
        mbFinaleDone2 = true;
        mbChangeBlockDone = false;
        var converted = new List<BlockData>();
        var order = GetRandList(mBlockDataList.Count);
        logFlurryMoveCount = miMoveCount;
        var start = Time.GameTime;
        var elapsed = 0.0;

        for (var p = 0; p < order.Length && miMoveCount > 0; p++)
        {
            // Blocks leave the list while the walk waits.
            if (order[p] >= mBlockDataList.Count) continue;
            var block = mBlockDataList[order[p]];
            if (!IsFinaleCandidate(block)) continue;
            ConvertToLineBlock(block);
            converted.Add(block);
            elapsed += FinaleChangeInterval;
            yield return BoardWaits.Elapsed(Time, start, elapsed);
        }
        if (miMoveCount > 0)
        {
            MissionProgress.UpdateMission_Score(FinaleMoveScore * miMoveCount);
            miMoveCount = 0;
            TurnHooks.UpdateText();
        }

        if (IsExistColorBomb())
        {
            ColorBombDeath();
            elapsed += FinaleColorBombWait;
        }
        else
        {
            elapsed += mfSpeed_ChangeSBlockDone + FinaleProjectileTime;
        }
        yield return BoardWaits.Elapsed(Time, start, elapsed);

        mgamestate = GameState.BlockWait;
        SetAllBlockState(BlockData.BlockState.CheckMove, 0f);
        foreach (var block in converted)
            if (IsConvertedStillOnBoard(block)) block.Death(bEffect: true, bSplash: true, skillBomb_: false);
        converted.Clear();
        if (IsExistSBlock()) SBlockDeath();
        mbFinaleDone = true;
        mbChangeBlockDone = true;
    }

    /// <summary>Whether a special block (any kind but None and Count) stands on the map in play.</summary>
    public bool IsExistSBlock()
    {
        foreach (var block in BlocksOfMapInPlay())
            if (IsFinaleSpecial(block)) return true;
        return false;
    }

    /// <summary>Every special block on the map in play dies with effect and splash and fires its kind.</summary>
    public void SBlockDeath()
    {
        foreach (var block in BlocksOfMapInPlay())
            if (IsFinaleSpecial(block)) block.Death(bEffect: true, bSplash: true, skillBomb_: false);
    }

    /// <summary>Whether a colour bomb stands on the map in play.</summary>
    public bool IsExistColorBomb()
    {
        foreach (var block in BlocksOfMapInPlay())
            if (IsOnBoardColorBomb(block)) return true;
        return false;
    }

    /// <summary>Every colour bomb on the map in play dies with effect and fires at a random colour of the map.</summary>
    public void ColorBombDeath()
    {
        foreach (var block in BlocksOfMapInPlay())
            if (IsOnBoardColorBomb(block)) block.Death(bEffect: true, bSplash: true, skillBomb_: false);
    }

    private void ConvertToLineBlock(BlockData block)
    {
        miMoveCount -= 1;
        TurnHooks.UpdateText();
        if (mFieldUI is { } field && field.IsAlive()) BoardFeedback?.AddPangEffect(EffectType.MuzzleFireballBlue, field.MoveCount_Position, 0f, 0f);
        BoardFeedback?.AddPangEffect(EffectType.ExplosionFireballBlue, block.Node.WorldPosition, 0f, 0f);
        block.mSType = RandomLineKind();
        block.UpdateData();
        MissionProgress.UpdateMission_Score(FinaleMoveScore);
    }

    private bool IsFinaleCandidate(BlockData block) =>
        block.miCellIdx >= 0 && block.mSType == SBlockType.None && IsBaseColour(block.mType)
        && block.mState is not (BlockData.BlockState.None or BlockData.BlockState.Death) && IsOnMapInPlay(block);

    // A converted block that a colour bomb or a blast has not taken meanwhile.
    private bool IsConvertedStillOnBoard(BlockData block) =>
        block.miCellIdx >= 0 && block.mSType is SBlockType.VLine or SBlockType.HLine
        && block.mState is not (BlockData.BlockState.None or BlockData.BlockState.Death) && IsOnMapInPlay(block);

    private static bool IsFinaleSpecial(BlockData block) =>
        block.miCellIdx >= 0 && block.mSType is not (SBlockType.None or SBlockType.Count);

    private static bool IsOnBoardColorBomb(BlockData block) => block.miCellIdx >= 0 && block.mSType == SBlockType.ColorBomb;
}
