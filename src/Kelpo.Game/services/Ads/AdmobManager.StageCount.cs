using System.Globalization;
using Kelpo.Game.Core;

namespace Kelpo.Game.Services.Ads;

// The stage-start counter that paces interstitials, and the interstitial on the way back to the lobby.
public sealed partial class AdmobManager
{
    /// <summary>An interstitial shows at the third stage start counted.</summary>
    public const int InterstitialStageCount = 3;

    private int m_StagePlayCnt;

    /// <summary>Stage starts counted; reaching 3 shows an interstitial and counts on from 1.</summary>
    public int STAGEPLAYCNT
    {
        get => m_StagePlayCnt;
        set
        {
            m_StagePlayCnt = value;
            if (value != InterstitialStageCount) return;
            var gm = GameManager.Instance;
            gm.SceneFlowHooks.SetLog("i_ad_interstitial", "scene_game", gm.miStageNo.ToString(CultureInfo.InvariantCulture));
            ShowInterstitialAD(null);
            m_StagePlayCnt = 1;
        }
    }

    /// <summary>The close callback of the interstitial shown once the lobby has loaded: a player still in the game goes to the lobby.</summary>
    public void CB_CloseInterstitial_GoLobby()
    {
        var gm = GameManager.Instance;
        if (gm.mSceneType != SceneType.Game) return;
        gm.iFocusStateIndex = gm.mCurStageData?.miIndex ?? gm.miStageNo;
        gm.LoadLobby();
    }
}
