using Kelpo.Game.Core;
using Kelpo.Game.Tests.UI.Popups;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Results;

/// <summary>A screen with stage 1 of the complete tables in play, its score target 3000, ready for the end of the stage.</summary>
internal sealed class ResultFlowFixture : IDisposable
{
    public ResultFlowFixture()
    {
        Ui = new ScreenFixture();
        Hooks = Ui.RecordHooks();
        Gm.miStageNo = 1;
        Gm.mCurStageData = Gm.mStageTable!.Get(1);
        Gm.mCurMapData = Gm.GetFieldMapData(0);
    }

    public ScreenFixture Ui { get; }

    public Frontend.RecordingSceneFlowHooks Hooks { get; }

    public GameManager Gm => Ui.Gm;

    /// <summary>What the result popup's callbacks were asked for, in order.</summary>
    public List<string> Roads { get; } = new();

    /// <summary>Ends the stage in <paramref name="state"/> with <paramref name="score"/> and opens the result popup.</summary>
    public ResultPopupUI ShowResult(GameManager.GameState state, int score = 0)
    {
        Gm.mgamestate = state;
        Gm.miStageScore = score;
        Gm.ShowResultPopup(() => Roads.Add("retry"), () => Roads.Add("next " + Gm.miStageNo), () => Roads.Add("lobby"));
        Ui.Step();
        return Ui.Top<ResultPopupUI>();
    }

    public void Dispose() => Ui.Dispose();
}
