using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Frontend;
using Kelpo.Game.Tests.Support.Lobby;
using Kelpo.Game.Tests.UI.Popups;
using Kelpo.Game.UI;
using Kelpo.Game.UI.Lobby;

namespace Kelpo.Game.Tests.UI.Lobby;

/// <summary>
/// The real lobby headless, entered from the title after a first run, over a stage table of
/// <c>stages</c> stages with stars stored for stage 1 (3) and stage 2 (1). The game scene is a stand-in. The
/// first lobby of the day (unless <c>attendedToday</c>) opens the daily bonus 0.51 s in; the lobby takes clicks
/// once it is closed.
/// </summary>
internal sealed class LobbyFixture : IDisposable
{
    public const int StarsOfStage1 = 3, StarsOfStage2 = 1;

    public LobbyFixture(int stages = 16, int clearLevel = 0, int? focus = null, Action<GameManager>? beforeLobby = null, bool attendedToday = false)
    {
        Flow = new SceneFlowFixture();
        EncryptedPlayerPrefs.SetInt("miStarNum_1", StarsOfStage1);
        EncryptedPlayerPrefs.SetInt("miStarNum_2", StarsOfStage2);
        Flow.OpenTitle();
        StageTables.Resize(Gm, stages);
        Gm.bFirstActivateException = false;
        Gm.iClearLevel = clearLevel;
        Gm.iFocusStateIndex = focus ?? clearLevel;
        beforeLobby?.Invoke(Gm);
        if (attendedToday) Gm.AttendTime = Gm.World.Clock.Now;
        Flow.ClickStart();
        Flow.StepUntil(() => Lobby?.mStageReuseGrid?.IsInit() == true && Gm.mbLoadLobbyComplete, "the lobby opens with its list");
    }

    public SceneFlowFixture Flow { get; }

    public GameManager Gm => Flow.Gm;

    public LobbyUI? Lobby => Gm.mLobbyUI is { } lobby && !lobby.Node.IsDestroyed ? lobby : null;

    public ScrollView View => Lobby!.mStageReuseGrid!.m_ScrollView!;

    /// <summary>The stage cells on screen, by stage number.</summary>
    public Dictionary<int, StageItem> ShownStages() =>
        Lobby!.mStageReuseGrid!.m_cellList!.Where(c => c.Node.ActiveSelf).Cast<StageItemBannerVer>()
            .SelectMany(row => row.stageItems).Select(item => item!).ToDictionary(item => item.mStageItemData!.miNo);

    /// <summary>Steps until the daily check has handed over, closing the daily bonus as a player does, so clicks count.</summary>
    public void WaitForDailyCheck()
    {
        Flow.StepUntil(() => Gm.bFinishCheckAttend || DailyBonusCheck is { } check && UIEvents.Of(check).Click != null,
            "the daily check finishes or its bonus opens");
        DailyBonus?.Click("Bottom/BtnCheck");
        Flow.StepUntil(() => Gm.bFinishCheckAttend, "the daily check finishes");
    }

    /// <summary>The daily bonus popup while it is on top.</summary>
    public AttendPopupUI? DailyBonus => Gm.PeekUIFocus()?.GetComponent<AttendPopupUI>();

    private Kelpo.Engine.Nodes.Node? DailyBonusCheck => DailyBonus?.Node.Find("Bottom/BtnCheck");

    public void Step(int frames = 1) => Flow.Step(frames);

    public void Dispose() => Flow.Dispose();
}
