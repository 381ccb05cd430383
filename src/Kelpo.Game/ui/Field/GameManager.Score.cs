using Kelpo.Engine.Nodes;

namespace Kelpo.Game.Core;

// The shown score counting up to the earned score, one step a frame.
public sealed partial class GameManager
{
    /// <summary>The count-up's steps: the gap up to which each applies, and the step.</summary>
    private static readonly (int Gap, int Step)[] ScoreSteps = [(100, 5), (300, 10), (600, 15), (1000, 20), (1500, 25)];
    private const int LargestScoreStep = 45;
    /// <summary>The count-up runs this much faster once the stage is complete.</summary>
    private const int FinaleScoreFactor = 3;

    /// <summary>
    /// Every frame: while the shown score is below the earned one it grows by a step chosen by the gap (tripled
    /// after the stage is complete), never past the earned score, and the score pulses; then the pulse stops.
    /// Nothing while the game screen is absent. Tied to frames: at 60 a second a gap of 100 closes in 20 frames.
    /// </summary>
    public void UpdateScore()
    {
        var field = mFieldUI;
        if (!field.IsAlive()) return;
        if (miStageScore < miTargetScore)
        {
            if (!ScoreScaleAniCheck)
            {
                ScoreScaleAniCheck = true;
                field.ScoreLabelAniOnOff(isOn: true);
            }
            var step = ScoreStep(miTargetScore - miStageScore) * (mbStageComplete ? FinaleScoreFactor : 1);
            miStageScore = Math.Min(miStageScore + step, miTargetScore);
            field.UpdateScoreText();
        }
        else if (ScoreScaleAniCheck)
        {
            ScoreScaleAniCheck = false;
            field.ScoreLabelAniOnOff(isOn: false);
        }
    }

    // One a star of the stage, so an earned star's effect makes no routine.
    private readonly Stack<SwitchOffAfter> mSwitchOffs = SwitchOffAfter.MakePool(3);

    /// <summary>Switches <paramref name="obj"/> off after <paramref name="delay"/> game seconds, unless it is gone by then.</summary>
    public void DelayObjActiveFalse(Node obj, float delay) => RunRoutine(SwitchOffAfter.Take(mSwitchOffs, obj, delay));

    private static int ScoreStep(int gap)
    {
        foreach (var (upTo, step) in ScoreSteps)
            if (gap <= upTo) return step;
        return LargestScoreStep;
    }
}
