using Kelpo.Engine.Nodes;
using System.Collections;
using Kelpo.Engine.Routines;
using Kelpo.Game.Board;
using Kelpo.Game.UI;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.Core;

// The idle twinkle: after a while without input, a sparkle sweeps the board row by row.
public sealed partial class GameManager
{
    /// <summary>Seconds of idle input before the twinkle sweeps.</summary>
    public const float TwinkleIdleTime = 15f;

    /// <summary>Seconds between two rows of the sweep.</summary>
    public const float TwinkleRowDelay = 0.1f;

    /// <summary>Seconds after the twinkle's sound that the idle sound plays.</summary>
    public const float TwinkleIdleSoundDelay = 1f;

    /// <summary>One frame of idle time: any blocking condition resets it; at 15 s the sweep starts unless one runs.</summary>
    public void ProgressTwinkleBlock()
    {
        if (IsTwinkleBlocked())
        {
            input_wait_time = 0f;
            return;
        }
        if (input_wait_time < TwinkleIdleTime)
        {
            input_wait_time += World.Time.DeltaTime;
            return;
        }
        if (co_twinkle is { IsRunning: true }) return;
        mListTwinkleCell.Clear();
        co_twinkle = StartRoutine(Co_TwinkleBlock());
    }

    /// <summary>Ends a running sweep and starts the idle count again.</summary>
    public void StopTwinkleProgress()
    {
        StopRoutine(co_twinkle);
        co_twinkle = null;
        mListTwinkleCell.Clear();
        input_wait_time = 0f;
    }

    private bool IsTwinkleBlocked() =>
        !bActivateTwinkle || mbStageComplete
        || mFieldUI is { } field && field.IsAlive() && (field.mbDrag || field.bShowMission || field.IsOpenSkillUI);

    private IEnumerator Co_TwinkleBlock()
    {
        for (var i = 0; i < CellCount; i++)
            if (GetCellData(0, i) is { } cell && cell.mBType != TileType.None && !IsExtendCell(cell)) mListTwinkleCell.Add(cell);
        BoardSound.Play(SoundManager.eSoundType.Stage_Twinkle, 1f);
        World.Tweens.DelayedCall(TwinkleIdleSoundDelay, () => BoardSound.Play(SoundManager.eSoundType.Stage_Idle, 1f));
        for (var y = 0; y < Constant.CELL_Y; y++)
        {
            for (var i = 0; i < mListTwinkleCell.Count; i++)
                if (mListTwinkleCell[i].miY == y) BoardFeedback?.AddTwinkleEffect(mListTwinkleCell[i].Node.WorldPosition);
            yield return new WaitForSeconds(TwinkleRowDelay);
        }
        mListTwinkleCell.Clear();
        input_wait_time = 0f;
        co_twinkle = null;
    }
}
