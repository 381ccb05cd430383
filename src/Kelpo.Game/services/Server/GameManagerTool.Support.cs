/*
 * Sends the two support commands and applies their replies. Each public method first checks that
 * no request is running and that a server is set, then starts a routine that builds the request
 * and hands it to SendCommand, which calls the matching apply method once a reply can be read. The
 * stored support id links the two: ApplyCsName saves it, and CsReward sends it back to collect
 * rewards.
 */
using System.Collections;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;
using Kelpo.Game.UI;

namespace Kelpo.Game.Services.Server;

// The two support requests: a support id for the player, and the rewards support has granted to it.
public sealed partial class GameManagerTool
{
    public const string CsNameCreateCommand = "csNameCreate", CsRewardCommand = "csReward";

    /// <summary>The plain preference that switches ads off when it reads "True".</summary>

    public const string CoinReward = "coin", NoAdsReward = "noads";

    /// <summary>Asks for a support id unless a request is running; <paramref name="callback"/> runs when the request is over, before the busy state ends.</summary>
    public void SendRequestCSName(Action? callback)
    {
        // A call turned away here returns without running the callback. The busy test comes first,
        // so CanSend logs nothing while another request runs.
        if (IsBusy || !CanSend(CsNameCreateCommand)) return;
        StartRoutine(CsNameCreate(callback));
    }

    /// <summary>Collects the rewards granted to the stored support id unless a request is running.</summary>
    public void SendRequestCSReward()
    {
        if (IsBusy || !CanSend(CsRewardCommand)) return;
        StartRoutine(CsReward());
    }

    private bool CanSend(string command)
    {
        if (ServerAddress != null) return true;
        World.Log.Info($"No game server is set; {command} is not sent.");
        return false;
    }

    private IEnumerator CsNameCreate(Action? callback)
    {
        var request = new RequestCsNameCreate { packageName = GameManager.Context.Settings.GameServerPackageName };
        return SendCommand<ResponseCsNameCreate>(CsNameCreateCommand, nameof(CsNameCreate), request, ApplyCsName, callback);
    }

    private IEnumerator CsReward()
    {
        // This method has no yield of its own, so the stored id is read as soon as it is called,
        // not when the routine first advances.
        var request = new RequestCsReward
        {
            packageName = GameManager.Context.Settings.GameServerPackageName,
            csName = World.Preferences.GetString(OptionPopupUI.SupportNameKey),
        };
        return SendCommand<ResponseCsReward>(CsRewardCommand, nameof(CsReward), request, ApplyCsReward, null);
    }

    private void ApplyCsName(ResponseCsNameCreate reply)
    {
        // Other result codes show the player nothing; SendCommand has already traced them.
        if (reply.result != Success) return;
        var name = ReplyText.SupportName(reply.csName);
        // An empty name is refused before the write, so an id stored earlier survives.
        if (name.Length == 0)
        {
            Refuse(CsNameCreateCommand, "the support id has no printable text");
            return;
        }
        World.Preferences.SetString(OptionPopupUI.SupportNameKey, name);
        ShowMessage("id_get");
    }

    private void ApplyCsReward(ResponseCsReward reply)
    {
        // This code is not Success, so it must be tested first, or the player would get no
        // message.
        if (reply.result == NothingToGrant)
        {
            ShowMessage("no_message");
            return;
        }
        if (reply.result != Success) return;
        var rewards = reply.rewards ?? [];
        var cap = GameManager.Context.Settings.GameServerMaxRewardCoins;
        // All rewards are checked before any is granted, so a reply is applied whole or not at
        // all. With a cap of 1000, a list of 500 and 2000 coins is refused and the 500 is not
        // added either.
        foreach (var reward in rewards)
        {
            if (reward == null)
            {
                Refuse(CsRewardCommand, "a reward is empty");
                return;
            }
            if (reward.type == CoinReward && (reward.value <= 0 || reward.value > cap))
            {
                Refuse(CsRewardCommand, $"{reward.value} coins are outside 1 to {cap}");
                return;
            }
        }
        var gm = GameManager.Instance;
        foreach (var reward in rewards)
        {
            Trace($"reward : {reward.type} {reward.value}");
            // A type without a case here is traced but grants nothing; the check above limits the
            // value of coins only.
            switch (reward.type)
            {
                case CoinReward:
                    gm.AddCoins(reward.value);
                    break;
                case NoAdsReward:
                    World.Preferences.SetString(AdmobManager.NoAdsKey, "True");
                    AdmobManager.Instance.CheckNoAds();
                    break;
            }
        }
        // The lobby text is refreshed once, after the last reward, and only while the lobby is the
        // current scene.
        if (gm.mSceneType == SceneType.Lobby) gm.mLobbyHooks?.UpdateText();
        ShowMessage("cs_complete");
    }

    private static void ShowMessage(string messageId) =>
        GameManager.Instance.ShowMsgPopup(MsgPopupType.OK, LM.GetMsg(messageId), null, null, bCloseFade: true);
}
