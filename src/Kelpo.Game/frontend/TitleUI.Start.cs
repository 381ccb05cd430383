using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.Frontend;

public sealed partial class TitleUI
{
    /// <summary>
    /// The start button: ignored until the tables are loaded and the board's pools are full, and once accepted.
    /// It shows the loading circle for the button, then opens the lobby, or on a first run (or with the layout's
    /// switch) the stage directly, with the lobby counted as passed.
    /// </summary>
    private void PressStart()
    {
        var gm = GameManager.Instance;
        if (!gm.CompliteLoad || !gm.mbPreLoadBlockComplete || isClickedScreen) return;
        var hooks = gm.SceneFlowHooks;
        hooks.SetLog("c_start", "scene_title");

        TitleLoadingCircle?.SetActive(true);
        Node.Find(StartButtonPath)?.SetActive(false);
        TitleImg = null;
        isClickedScreen = true;
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.Click_StartBtn, 1f);
        if (hooks.m_isAutoLogIn) hooks.GoogleNoTryLogIn();

        if (gm.bFirstActivateException)
        {
            ActivateSelector = true;
            StageNo = 1;
        }
        if (DirectStageNo is { } named)
        {
            ActivateSelector = true;
            StageNo = named;
        }
        if (!ActivateSelector)
        {
            gm.LoadLobby();
            return;
        }
        gm.IsFirstAD = true;
        gm.mbLoadLobbyComplete = true;
        if (gm.mStageTable?.Get(StageNo) == null)
        {
            World.Log.Error($"There is no stage {StageNo}: the game holds stages 1 to {gm.miMaxStageNo}. Opening stage 1.");
            StageNo = 1;
        }
        gm.miStageNo = StageNo;
        AdmobManager.sInstance.STAGEPLAYCNT += 1;
        gm.LoadGame();
    }

    // The message tables may be among what failed to load; then the heading is the English one.
    private static string LoadErrorHeading() =>
        LM.GetMsg("DataLoadError") is { Length: > 0 } heading ? heading : "The game data could not be loaded.";

    // The start button and the blinking picture give way to the error and the way out.
    private void ShowLoadError(TableLoadError error)
    {
        var panel = Node.Find(LoadErrorPath);
        if (panel == null || panel.ActiveSelf) return;
        Node.Find(StartButtonPath)?.SetActive(false);
        TitleImg?.Node.SetActive(false);
        var label = panel.Find("Label")?.GetComponent<Label>();
        if (label != null) label.Text = LoadErrorHeading() + "\n" + GameManager.Instance.LoadErrorText;
        panel.SetActive(true);
    }
}
