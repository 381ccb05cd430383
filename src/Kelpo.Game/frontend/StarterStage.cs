using System.Collections;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Routines;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Frontend;

/// <summary>
/// Opens the game scene on a stage of the starter content, as the title will once the scene flow exists: when
/// the tables have loaded it makes the persistent roots and the pool list, fills the board's pools and loads
/// the scene "Game" with the title's flags set. When a table the game needs is missing or damaged, it shows which
/// in the message box, whose OK quits.
/// </summary>
public sealed class StarterStage : Behaviour
{
    public int StageNo { get; set; } = 1;

    protected override void OnCreated() => StartRoutine(Co_Open());

    private IEnumerator Co_Open()
    {
        var gm = GameManager.Instance;
        yield return new WaitUntil(() => gm.CompliteLoad || gm.LoadError != null);
        PersistentRoots.Ensure(World);
        gm.mPopupRoot = World.FindRoot(PersistentRoots.PopupRootName);
        gm.mLoadingRoot = World.FindRoot(PersistentRoots.LoadingRootName);
        if (!gm.CompliteLoad)
        {
            gm.ShowMsgPopup(MsgPopupType.OK, gm.LoadErrorText!, World.Quit, null, true);
            yield break;
        }
        StarterPoolList.Create(gm);
        yield return gm.Co_LoadPreBlockObj();

        gm.MissionProgress ??= new HudScoreProgress();
        gm.miStageNo = StageNo;
        gm.mbApplicationStart = true;
        gm.mbLoadGameComplete = true;
        gm.mbLoadLobbyComplete = true;
        World.Scenes.Load(FieldUI.SceneName);
    }
}
