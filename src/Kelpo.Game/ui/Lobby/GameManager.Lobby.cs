using System.Globalization;
using Kelpo.Engine.Nodes;
using Kelpo.Game.UI;
using Kelpo.Game.UI.Lobby;

namespace Kelpo.Game.Core;

// The lobby's set-up of the central object and the end of its fade.
public sealed partial class GameManager
{
    /// <summary>The lobby screen while it exists.</summary>
    public LobbyUI? mLobbyUI;

    /// <summary>The lobby's set-up: no stage in play, the scene type, and the lobby screen.</summary>
    public void InitLobby()
    {
        mgamestate = GameState.None;
        mSceneType = SceneType.Lobby;
        mLobbyUI = World.Find("UI Root/" + LobbyUI.RootName)?.GetComponent<LobbyUI>();
    }

    /// <summary>The best stars stored for a stage; 0 when none are.</summary>
    public static int StoredStars(int stageNo) =>
        EncryptedPlayerPrefs.GetInt(ResultPopupUI.StarRecordKey + stageNo.ToString(CultureInfo.InvariantCulture), 0);

    /// <summary>Gives every stage of the table its stored stars, so a stage played without the lobby compares with them.</summary>
    public static void FillStarRecords(StageTable table)
    {
        foreach (var stage in table.mStageDataDic.Values) stage.miStarNum = StoredStars(stage.miIndex);
    }

    /// <summary>The end of a fade-out in the lobby sets the lobby's coin check, once the fade its load left has lifted.</summary>
    private void OnFadeOutEnd()
    {
        if (mLobbyUI.IsAlive()) mLobbyUI.bCheckGoldAmount = true;
    }
}
