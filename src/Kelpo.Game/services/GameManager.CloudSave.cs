using System.Globalization;
using System.Text;
using Kelpo.Game.Services;
using Kelpo.Engine.Nodes;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// Saving the progress to the player's saved game and loading it back, and the snapshot it holds.
public sealed partial class GameManager
{
    /// <summary>The encrypted preference holding the snapshot last saved or loaded.</summary>
    public const string SaveDataKey = "SaveData";

    public const string SaveCompleteMsg = "Save Complete";
    public const string LocalDataFoundMsg = "로딩 데이터 로컬에 있음";
    public const string LocalDataMissingMsg = "로딩 데이터 로컬에 없음";
    public const string OpenFailedMsg = "구글 로드 실패 : ";
    public const string ReadFailedMsg = "게임 데이터 로드 실패 : ";
    public const string LoadDoneMsg = "게임 데이터 로드 성공";
    /// <summary>Named after a load failure when the saved data is not a snapshot this game can apply.</summary>
    public const string BadDataStatus = "BadData";

    /// <summary>Saves a fresh snapshot to the player's saved game.</summary>
    public void TryGoogleSave() => GoogleSave(CreateJson());

    /// <summary>Signs in first when needed; then opens the player's saved game and commits <paramref name="text"/> to it.</summary>
    public void GoogleSave(string text)
    {
        if (!GoogleLogInCheck())
        {
            TryGoogleLogIn(eLogInType.Save);
            return;
        }
        isSaving = true;
        m_SaveData = text;
        Services.SavedGames.Open(SavedGameName(), (status, game) =>
        {
            if (status != SavedGameStatus.Success || game == null)
            {
                isSaving = false;
                return;
            }
            var now = World.Clock.Now;
            Services.SavedGames.Commit(game, now.TimeOfDay, "Saved at " + now.ToString(CultureInfo.CurrentCulture),
                Encoding.UTF8.GetBytes(text), (committed, _) =>
                {
                    isSaving = false;
                    if (committed != SavedGameStatus.Success) return;
                    EncryptedPlayerPrefs.SetString(SaveDataKey, text);
                    ShowServiceMsg(SaveCompleteMsg);
                });
        });
    }

    /// <summary>Applies the local copy of the last snapshot when there is one; otherwise loads the saved game.</summary>
    public void TryGoogleLoad()
    {
        var local = EncryptedPlayerPrefs.GetString(SaveDataKey, "");
        if (local.Length > 0)
        {
            ShowServiceMsg(LocalDataFoundMsg);
            if (!UnpackJson(local)) ShowServiceMsg(ReadFailedMsg + BadDataStatus);
            return;
        }
        ShowServiceMsg(LocalDataMissingMsg);
        GoogleLoad();
    }

    /// <summary>Signs in first when needed; then reads the player's saved game, applies it and keeps it as the local copy.</summary>
    public void GoogleLoad()
    {
        isLoading = true;
        if (!GoogleLogInCheck())
        {
            TryGoogleLogIn(eLogInType.Load);
            return;
        }
        Services.SavedGames.Open(SavedGameName(), (status, game) =>
        {
            if (status != SavedGameStatus.Success || game == null)
            {
                isLoading = false;
                ShowServiceMsg(OpenFailedMsg + status);
                return;
            }
            Services.SavedGames.Read(game, (read, bytes) =>
            {
                isLoading = false;
                if (read != SavedGameStatus.Success)
                {
                    ShowServiceMsg(ReadFailedMsg + read);
                    return;
                }
                var text = Encoding.UTF8.GetString(bytes);
                if (!UnpackJson(text))
                {
                    ShowServiceMsg(ReadFailedMsg + BadDataStatus);
                    return;
                }
                EncryptedPlayerPrefs.SetString(SaveDataKey, text);
                ShowServiceMsg(LoadDoneMsg);
            });
        });
    }

    /// <summary>A fresh snapshot of the profile: the cleared level, coins, ad time, attendance, boosters and every stage's stars.</summary>
    public string CreateJson()
    {
        var stars = new int[mStageTable != null ? miMaxStageNo : 0];
        for (var k = 0; k < stars.Length; k++)
        {
            var stage = k + 1;
            // The stage list reads the stored stars only when it is built: the record is the better of the two.
            stars[k] = Math.Max(mStageTable!.Get(stage)?.miStarNum ?? 0, EncryptedPlayerPrefs.GetInt(StarKey(stage), 0));
        }
        var items = new int[PlayerSnapshot.ItemKinds];
        for (var i = 0; i < items.Length; i++) items[i] = GetItemNum(i);
        return new PlayerSnapshot(Services.GameService.PlayerId, iClearLevel, iCoin, iAdTime, AttendTime.Ticks, items, stars).ToJson();
    }

    /// <summary>
    /// Applies a snapshot, all of it or nothing: false (and nothing changed) when it is not a snapshot this game can
    /// apply or belongs to a player other than the one signed in. Stars of stages the table lacks are ignored.
    /// </summary>
    public bool UnpackJson(string text)
    {
        var snapshot = PlayerSnapshot.Parse(text, Constant.MaxStage, out var problem);
        var player = Services.GameService.PlayerId;
        if (snapshot != null && player.Length > 0 && snapshot.Id != player) problem = "it belongs to another player";
        if (snapshot == null || problem.Length > 0)
        {
            World.Log.Warning($"The saved player data is not applied: {problem}.");
            return false;
        }
        iClearLevel = snapshot.Stage;
        iCoin = snapshot.Coin;
        iAdTime = snapshot.AdTime;
        m_AttendTime = new DateTime(snapshot.AttendTicks);
        for (var i = 0; i < PlayerSnapshot.ItemKinds; i++) SetItemNum(i, i < snapshot.ItemCount.Length ? snapshot.ItemCount[i] : 0);
        for (var k = 0; k < snapshot.StarValue.Length; k++)
        {
            if (mStageTable?.Get(k + 1) is not { } stage) continue;
            stage.miStarNum = snapshot.StarValue[k];
            EncryptedPlayerPrefs.SetInt(StarKey(k + 1), snapshot.StarValue[k]);
        }
        if (mSceneType == SceneType.Lobby && mLobbyUI.IsAlive()) mLobbyUI.RefreshUI();
        return true;
    }

    private string SavedGameName() => Services.GameService.PlayerId + "_DATA";

    private static string StarKey(int stage) => ResultPopupUI.StarRecordKey + stage.ToString(CultureInfo.InvariantCulture);

    private void ShowServiceMsg(string text) => ShowMsgPopup(MsgPopupType.OK, text, null, null, bCloseFade: true);
}
