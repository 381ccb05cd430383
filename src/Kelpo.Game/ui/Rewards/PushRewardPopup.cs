/*
 * Pays the coins of a push message held in GameManager's PushRewardDic, which stays the only
 * record of the reward until the popup closes. Show and GetAttendReward each work out the amount
 * from that dictionary through PushRewardPayload, so the label and the payment follow the same
 * rules. The buttons and the back key all lead through Close to CB_Close, which pays, clears the
 * dictionary and hides the popup.
 */
using System.Globalization;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// Coins a push message sent: shown, then paid when the popup closes, and the waiting reward cleared. Opened by
/// <see cref="GameManager.ShowPushRewardPopup"/>.
/// </summary>
public sealed class PushRewardPopup : UIContainer
{
    // Set in the layout.
    public Label? m_Title_Label, m_CheckBtn_Label, m_Reward_Label;

    public void Show()
    {
        ShowInit(150, bTransform: true);
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.OpenAttendPopup, 1f);
        var coins = PushRewardPayload.Coins(GameManager.Instance.PushRewardDic);
        // Data that pays nothing leaves the label blank instead of showing +0; a "gold" entry of
        // "0150" shows +150.
        if (m_Reward_Label != null) m_Reward_Label.Text = coins is { } c ? "+" + c.ToString(CultureInfo.InvariantCulture) : "";
    }

    public void OnClickCheckBtn() => Close(CB_Close);

    /// <summary>Pays the waiting reward, if it pays anything, and clears it.</summary>
    public void GetAttendReward()
    {
        var gm = GameManager.Instance;
        // An emptied dictionary means the reward has been handled, so a second call pays nothing.
        if (gm.PushRewardDic.Count == 0) return;
        if (PushRewardPayload.Coins(gm.PushRewardDic) is { } coins)
        {
            gm.AddCoins(coins);
            // Comes after AddCoins because the lobby's fly-in shows only a gain not shown yet.
            gm.ShowLobbyGoldPopup();
        }
        // Runs for data that pays nothing too, so an unusable message does not stay waiting.
        gm.PushRewardDic.Clear();
    }

    public void CB_Close()
    {
        GetAttendReward();
        GameManager.Instance.HidePopup(bFadeOff: true);
    }

    protected override void OnFirstFrame()
    {
        SetChildBtn(Node.Find("Bottom"));
        base.OnFirstFrame();
    }

    protected override void OnClick(Node obj)
    {
        if (mbClose) return;
        switch (obj.Name)
        {
            case "BtnCheck":
                SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.BtnOK, 1f);
                OnClickCheckBtn();
                break;
            case "BtnClose":
                SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.BtnCancel, 1f);
                OnClickCheckBtn();
                break;
        }
    }

    protected override void OnBackKey()
    {
        // While the popup is closing the key is ignored, base handling included.
        if (mbClose) return;
        OnClickCheckBtn();
        base.OnBackKey();
    }

    public override void ChangeLanguage()
    {
        if (m_Title_Label != null) m_Title_Label.Text = LM.GetMsg("DailyBonus_Title");
        if (m_CheckBtn_Label != null) m_CheckBtn_Label.Text = LM.GetMsg("DailyBonus_Confirm");
        base.ChangeLanguage();
    }
}
