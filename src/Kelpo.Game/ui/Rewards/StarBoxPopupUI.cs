using System.Collections;
using System.Globalization;
using System.Numerics;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Routines;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.UI;

/// <summary>
/// The star box: opening it draws two rewards of different types, which fly out of the box; collecting pays
/// them once (twice over for a rewarded ad) and spends the box's stars. Closed unopened it pays nothing and
/// keeps the stars. Opened by <see cref="GameManager.ShowStarBoxPopup"/>.
/// </summary>
public sealed class StarBoxPopupUI : UIContainer
{
    public const string TemplatePath = UITemplates.Folder + "StarBoxPopup";

    /// <summary>The present box's trigger that plays its opening.</summary>
    public const string OpenTrigger = "Open";

    public const float GetButtonDelay = 0.2f;
    public const float RewardShowDelay = 0.4f, RewardGrowSeconds = 0.8f;
    public const float RewardSpread = 150f, RewardRise = 1.14f, RewardSpreadSeconds = 0.64f;
    public const float ButtonsDelay = 0.4f;

    /// <summary>How long after the box has closed the no-ad notice opens.</summary>
    public const float NoticeDelay = 0.2f;

    public enum StarboxRewardType
    {
        Coin = 0,
        RainBowChance = 1,
        CrossChance = 2,
        AxeChance = 3,
    }

    // Set in the layout.
    public Animator? present_box;
    public Node? Get_Btn, Reward_Btn, AD_Btn;
    public Node? Reward_1_Obj, Reward_2_Obj;
    public Label? Reward_1_Label, Reward_2_Label, OpenLabel, ReceiveLabel;
    public Sprite? Reward_1_Icon, Reward_2_Icon;

    public StarboxRewardType FirstType, SecondType;
    public StarBoxReward Reward1, Reward2;

    /// <summary>The rewards have been paid; nothing pays them again.</summary>
    public bool IsGranted { get; private set; }

    private bool Opened => Reward_1_Obj is { ActiveSelf: true };

    public void Show()
    {
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.OpenPopup, 1f);
        ShowInit(150, bTransform: true);
        foreach (var node in new[] { Get_Btn, Reward_1_Obj, Reward_2_Obj, Reward_Btn, AD_Btn }) node?.SetActive(false);
        present_box?.Node.SetActive(true);
        Node.World.Tweens.DelayedCall(GetButtonDelay, () => Get_Btn?.SetActive(true), Node);
    }

    /// <summary>Opens the box: the rewards are drawn, the lid flies off and the rewards rise out of it.</summary>
    public void OpenBox()
    {
        TestRandom();
        SetReward();
        Get_Btn?.SetActive(false);
        foreach (var reward in new[] { Reward_1_Obj, Reward_2_Obj })
            if (reward != null) reward.LocalScale = Vector3.Zero;
        present_box?.SetTrigger(OpenTrigger);
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.Box_Open, 1f);

        var tweens = Node.World.Tweens;
        tweens.DelayedCall(RewardShowDelay, GrowRewards, Node);
        tweens.Value(0f, RewardSpread, RewardSpreadSeconds, SpreadRewards).SetOwner(Node)
            .OnComplete(() => tweens.DelayedCall(ButtonsDelay, ShowCollectButtons, Node));
    }

    /// <summary>Draws the two reward types, which always differ.</summary>
    public void TestRandom() => (FirstType, SecondType) = StarBoxDraw.Types(Node.World.Random);

    public StarBoxReward GetItemSetting(StarboxRewardType type) => StarBoxDraw.Reward(type, Node.World.Random);

    /// <summary>Draws both amounts and shows each reward's icon and amount.</summary>
    public void SetReward()
    {
        Reward1 = GetItemSetting(FirstType);
        Reward2 = GetItemSetting(SecondType);
        ShowReward(Reward1, Reward_1_Icon, Reward_1_Label);
        ShowReward(Reward2, Reward_2_Icon, Reward_2_Label);
    }

    /// <summary>Pays both rewards once, spends the box's stars, refreshes what shows them and closes.</summary>
    public void GetReward() => Collect(isdouble: false);

    /// <summary>The ad was watched: both rewards are paid twice over.</summary>
    public void CB_GetReward() => Collect(isdouble: true);

    public void GrantReward(StarBoxReward reward, bool isdouble)
    {
        var gm = GameManager.Instance;
        var amount = (isdouble ? 2 : 1) * reward.Amount;
        var item = StarBoxDraw.ItemOf(reward.Type);
        if (item < 0) gm.AddCoins(amount);
        else gm.SetItemNum(item, EncryptedPlayerPrefs.GetInt(ProfileKeys.ItemNum(item), gm.GetItemNum(item)) + amount);
        gm.SceneFlowHooks.SetLog(isdouble ? "c_ad_reward" : "c_item_get", "starboxpopup", StarBoxDraw.EventNameOf(reward.Type),
            amount.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickAdButton()
    {
        var ads = AdmobManager.Instance;
        if (ads.IsLoadedRewardAD())
        {
            ads.isGoldRewardAD = false;
            ads.ShowRewardAD(CB_GetReward);
            return;
        }
        ads.LoadRewardAD();
        GetReward();
        // The notice waits for the box to have left the focus stack, so closing the box cannot take it down.
        GameManager.Instance.StartRoutine(ShowAdNotice());
    }

    private static IEnumerator ShowAdNotice()
    {
        yield return new WaitForSecondsRealtime(NoticeDelay);
        GameManager.Instance.ShowMsgPopup(MsgPopupType.OK, LM.GetMsg("ad_loading_notice"), null, null, bCloseFade: true);
    }

    /// <summary>Stops the box's animation and closes it.</summary>
    public void ClickCloseButton()
    {
        Node.World.Tweens.KillOwner(Node, complete: false);
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.BtnCancel, 1f);
        present_box?.Node.SetActive(false);
        Close(CB_Close);
    }

    public void CB_Close()
    {
        var gm = GameManager.Instance;
        AdmobManager.Instance.SettingNativeADColliderActive(true);
        gm.HidePopup(bFadeOff: true);
        if (gm.mStarBoxPopupUI == this) gm.mStarBoxPopupUI = null;
        if (FirstType == StarboxRewardType.Coin || SecondType == StarboxRewardType.Coin) gm.ShowLobbyGoldPopup();
    }

    private void Collect(bool isdouble)
    {
        if (IsGranted || !Opened) return;
        IsGranted = true;
        GrantReward(Reward1, isdouble);
        GrantReward(Reward2, isdouble);
        var gm = GameManager.Instance;
        gm.CalcuStarCount();
        if (gm.mSceneType == SceneType.Lobby) gm.mLobbyHooks?.SetStarBoxCountLabel();
        else if (gm.mSceneType == SceneType.Game)
        {
            gm.mFieldUI?.UpdateText();
            (gm.mResultPopupUI as ResultPopupUI)?.SetStarBoxCountLabel();
        }
        ClickCloseButton();
    }

    private void GrowRewards()
    {
        foreach (var reward in new[] { Reward_1_Obj, Reward_2_Obj })
        {
            if (reward == null) continue;
            reward.SetActive(true);
            reward.ScaleTo(Vector3.One, RewardGrowSeconds, Ease.OutBack).SetOwner(Node);
        }
    }

    private void SpreadRewards(float v)
    {
        if (Reward_1_Obj != null) Reward_1_Obj.LocalPosition = new Vector3(v, RewardRise * v, 0f);
        if (Reward_2_Obj != null) Reward_2_Obj.LocalPosition = new Vector3(-v, RewardRise * v, 0f);
    }

    private void ShowCollectButtons()
    {
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.Box_Show, 1f);
        Reward_Btn?.SetActive(true);
        AD_Btn?.SetActive(true);
    }

    private static void ShowReward(StarBoxReward reward, Sprite? icon, Label? label)
    {
        if (icon != null) icon.SpriteName = StarBoxDraw.SpriteOf(reward.Type);
        if (label != null) label.Text = "X" + reward.Amount.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnFirstFrame()
    {
        SetChildBtn(Node.Find("Button"));
        base.OnFirstFrame();
    }

    protected override void OnClick(Node obj)
    {
        if (mbClose) return;
        switch (obj.Name)
        {
            case "Get_Btn":
                OpenBox();
                break;
            case "Reward_Btn":
                GetReward();
                break;
            case "AD_Btn":
                OnClickAdButton();
                break;
            case "BtnClose":
                CloseOrCollect();
                break;
        }
    }

    // Closing a box whose rewards show collects them; an unopened box closes with nothing paid.
    private void CloseOrCollect()
    {
        if (Opened) GetReward();
        else ClickCloseButton();
    }

    protected override void OnBackKey()
    {
        if (mbClose) return;
        CloseOrCollect();
        base.OnBackKey();
    }

    public override void ChangeLanguage()
    {
        if (OpenLabel != null) OpenLabel.Text = LM.GetMsg("Open_Present_Box");
        if (ReceiveLabel != null) ReceiveLabel.Text = LM.GetMsg("Get_Present");
        base.ChangeLanguage();
    }
}
