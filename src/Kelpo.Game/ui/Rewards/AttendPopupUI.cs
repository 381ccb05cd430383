/*
 * Presents a daily bonus that GameManager has already paid, so closing the popup pays nothing
 * more. Show copies the day's units from GameManager into m_Reward_Quantity, and Coins turns them
 * into the amount that the label, the ad payment and the log use. A watched ad comes back through
 * CB_AD, which pays the same amount again and doubles the units. The buttons and the back key all
 * leave through Close and CB_Close, which reports the bonus and lets the lobby's daily flow go on.
 */
using System.Globalization;
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.UI;

/// <summary>
/// The daily bonus: shows the coins today's check has paid, doubles them for a rewarded ad, and on closing ends
/// the lobby's daily flow with the coin fly-in. Opened by <see cref="GameManager.ShowAttendPopup"/>.
/// </summary>
public sealed class AttendPopupUI : UIContainer
{
    public const string TemplatePath = UITemplates.Folder + "AttendPopup";

    public const string AdButtonPath = "Bottom/BtnAD";

    public const float PulseScale = 1.2f, PulseSeconds = 0.2f;

    public enum AttendRewardType
    {
        Coin = 0,
    }

    // Set in the layout.
    public Label? m_Title_Label, m_CheckBtn_Label, m_Reward_Label, m_ADBtn_Label;
    public Sprite? m_Reward_Icon;

    public AttendRewardType m_Reward_Type;

    /// <summary>Units of <see cref="GameManager.AttendCoinUnit"/> coins shown; all of them are paid.</summary>
    public int m_Reward_Quantity;

    /// <summary>The ad has doubled the bonus.</summary>
    public bool isadreward;

    /// <summary>
    /// Follows m_Reward_Quantity, so its value changes when the ad doubles the units: 2 units give
    /// 100 coins before the ad and 200 after it.
    /// </summary>
    public int Coins => m_Reward_Quantity * GameManager.AttendCoinUnit;

    public void Show()
    {
        isadreward = false;
        ShowInit(150, bTransform: true);
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.OpenAttendPopup, 1f);
        CheckAttendReward();
    }

    /// <summary>Shows today's bonus as drawn and paid by the daily check.</summary>
    public void CheckAttendReward()
    {
        m_Reward_Type = AttendRewardType.Coin;
        if (m_Reward_Icon != null) m_Reward_Icon.SpriteName = RewardSprites.Gold;
        m_Reward_Quantity = GameManager.Instance.mAttendRewardQuantity;
        ShowRewardText();
    }

    public void OnClickCheckBtn() => Close(CB_Close);

    /// <summary>
    /// Without a loaded ad this only shows a notice and requests one, leaving the popup open so
    /// that the button can be pressed again.
    /// </summary>
    public void OnClickADBtn()
    {
        var ads = AdmobManager.Instance;
        if (ads.IsLoadedRewardAD())
        {
            ads.isGoldRewardAD = false;
            ads.ShowRewardAD(CB_AD);
            return;
        }
        GameManager.Instance.ShowMsgPopup(MsgPopupType.OK, LM.GetMsg("ad_loading_notice"), null, null, bCloseFade: false);
        ads.LoadRewardAD();
    }

    /// <summary>The ad was watched: the bonus doubles, the second half paid at once.</summary>
    public void CB_AD()
    {
        // A repeated callback, or one that arrives once the popup is closing, pays nothing.
        if (isadreward || mbClose) return;
        var gm = GameManager.Instance;
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.Box_Open, 1f);
        isadreward = true;
        // Must run before the units double, because Coins is computed from them: with 1 unit this
        // adds 50 and the label then shows +100. The other way round it would add 100.
        gm.AddCoins(Coins);
        m_Reward_Quantity *= 2;
        // Keeps GameManager's copy in step, so another CheckAttendReward would show the doubled
        // bonus.
        gm.mAttendRewardQuantity = m_Reward_Quantity;
        if (m_Reward_Label != null)
        {
            var label = m_Reward_Label.Node;
            label.ScaleTo(new Vector3(PulseScale, PulseScale, 1f), PulseSeconds).SetOwner(Node)
                .OnComplete(() => label.ScaleTo(Vector3.One, PulseSeconds).SetOwner(Node));
        }
        ShowRewardText();
        Node.Find(AdButtonPath)?.SetActive(false);
    }

    /// <summary>Reports the bonus; its coins were paid with the day and the ad.</summary>
    public void GetAttendReward()
    {
        // Coins reads the popup's own units, so clearing GameManager's count afterwards does not
        // alter the logged amount.
        var gm = GameManager.Instance;
        gm.SceneFlowHooks.SetLog(isadreward ? "c_ad_reward" : "c_item_get", "attend_popup", "coin",
            Coins.ToString(CultureInfo.InvariantCulture));
        gm.mAttendRewardQuantity = 0;
    }

    /// <summary>
    /// Hides this popup before asking for the push reward one. ShowAttendPopup also sets
    /// bFinishCheckAttend when the template is missing, so the daily check is marked finished on
    /// both paths.
    /// </summary>
    public void CB_Close()
    {
        var gm = GameManager.Instance;
        GetAttendReward();
        gm.HidePopup(bFadeOff: true);
        gm.ShowPushRewardPopup();
        gm.bFinishCheckAttend = true;
        gm.ShowLobbyGoldPopup();
    }

    private void ShowRewardText()
    {
        if (m_Reward_Label != null) m_Reward_Label.Text = "+" + Coins.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnFirstFrame()
    {
        SetChildBtn(Node.Find("Bottom"));
        base.OnFirstFrame();
    }

    protected override void OnClick(Node obj)
    {
        // Once closing has begun, a further press must not start another close or ad.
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
            case "BtnAD":
                SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.BtnOK, 1f);
                OnClickADBtn();
                break;
        }
    }

    protected override void OnBackKey()
    {
        if (mbClose) return;
        OnClickCheckBtn();
        base.OnBackKey();
    }

    public override void ChangeLanguage()
    {
        if (m_Title_Label != null) m_Title_Label.Text = LM.GetMsg("DailyBonus_Title");
        if (m_CheckBtn_Label != null) m_CheckBtn_Label.Text = LM.GetMsg("DailyBonus_Confirm");
        if (m_ADBtn_Label != null) m_ADBtn_Label.Text = LM.GetMsg("DailyBonus_Title") + "\nx2";
        base.ChangeLanguage();
    }
}
