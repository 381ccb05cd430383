using System.Collections;
using System.Globalization;
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Routines;
using Kelpo.Game.Board;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.UI;

/// <summary>
/// The end of a stage. Cleared: the stars earned pop in one by one, the star record is raised when beaten, the
/// stars go to the star box and 10 coins are paid; next, retry and close. Failed: the stage's goals, retry and
/// close. Opened by <see cref="GameManager.ShowResultPopup"/>.
/// </summary>
public sealed class ResultPopupUI : UIContainer
{
    public delegate void ResultCallback();

    public const string TemplatePath = UITemplates.Folder + "ResultPopup";

    /// <summary>The preference key of a stage's star record is this followed by the stage number.</summary>
    public const string StarRecordKey = "miStarNum_";

    public const int ClearCoins = 10;
    public const float FirstStarDelay = 0.2f, StarInterval = 0.3f;
    public const float ClearRetryX = -125f;
    public const float PulseScale = 1.1f, PulseSeconds = 0.5f;

    public const string StarGrey = "StarGrey", StarYellow = "StarYellow";

    public ResultCallback? mRetryCallBack;
    public ResultCallback? mNextCallBack;
    public PausePopupUI.OptionCallback? mCloseCallBack;

    // Set in the layout.
    public Label? StarBoxCountLabel;
    public Node? StarBoxBtn;
    public Sprite?[] oImg_Star = new Sprite?[3];

    /// <summary>The stars this result earned; 0 on a fail.</summary>
    public int EarnedStars { get; private set; }

    private bool Cleared => GameManager.Instance.mgamestate == GameManager.GameState.ResultClear;

    public void Show(ResultCallback? retry, ResultCallback? next, PausePopupUI.OptionCallback? close)
    {
        var gm = GameManager.Instance;
        SoundManager.Instance?.StopLoopEffectSound(SoundManager.eSoundType.Fever);
        ShowInit(150, bTransform: true);
        mRetryCallBack = retry;
        mNextCallBack = next;
        mCloseCallBack = close;

        SetText("Top/Level/Label", LM.GetMsg("CurrentStage") + " " + Decimal(gm.miStageNo));
        SetText("Center/YourScoreAmountText", Decimal(gm.miStageScore));
        foreach (var path in (string[])["Deco_Win", "Deco_Lose", "Center/BtnNext", "Center/BtnRetry", "Center/BtnClose"])
            Node.Find(path)?.SetActive(false);
        foreach (var star in oImg_Star)
        {
            if (star == null) continue;
            star.SpriteName = StarGrey;
            star.Node.SetActive(false);
        }

        if (Cleared) ShowClear(gm);
        else ShowFail(gm);
        SetStarBoxCountLabel();
    }

    private void ShowClear(GameManager gm)
    {
        EarnedStars = gm.GetStarCount();
        RaiseStarRecord(gm, EarnedStars);
        gm.LogEvent("StageClear", "StageID", StageId(gm, withVersion: true));
        gm.LogEvent("ScoreMoveLog", "Log", "Stage : " + Decimal(gm.miStageNo) + "_Score : " + Decimal(gm.miStageScore)
            + "_MyMoveCount : " + Decimal(gm.logMoveCount));
        gm.TrackStageClearMilestone(gm.miStageNo);
        gm.StarBoxCount += EarnedStars;
        SoundManager.Instance?.PlayBGM(MusicTracks.ResultPopup, loop: false);

        Node.Find("Deco_Win")?.SetActive(true);
        if (Node.Find("Center/BtnNext") is { } nextButton)
        {
            nextButton.SetActive(true);
            NextBtnScaleTweening(nextButton);
        }
        SetText("Deco_Win/Result/Label", LM.GetMsg("complete"));
        Node.Find("Center/BtnClose")?.SetActive(true);
        PlaceRetry(ClearRetryX);

        StartRoutine(PopStar());
        for (var i = 0; i < EarnedStars && i < oImg_Star.Length; i++)
            if (oImg_Star[i] is { } star) star.SpriteName = StarYellow;
        gm.iCoin += ClearCoins;
    }

    private void ShowFail(GameManager gm)
    {
        EarnedStars = 0;
        SoundManager.Instance?.PlayBGM(MusicTracks.Fail, loop: false);
        Node.Find("Deco_Lose")?.SetActive(true);
        PlaceRetry(0f);
        Node.Find("Center/BtnClose")?.SetActive(true);
        gm.LogEvent("StageFail", "StageID", StageId(gm, withVersion: true));
        gm.SceneFlowHooks.SetLog("i_scene_fail", Decimal(gm.miStageNo), Decimal(gm.GetMoveCount()), Decimal(gm.logFlurryMoveCount));
        SetText("Deco_Lose/Result/Label", LM.GetMsg("fail"));
        if (Node.Find("Deco_Lose/GoalClear/Grid") is { } grid) ResultGoalIcons.Fill(grid, gm);
    }

    // The record is what the stage list holds or, before any list has read it, what the preferences hold;
    // only a strictly better result is kept and written.
    private static void RaiseStarRecord(GameManager gm, int stars)
    {
        var key = StarRecordKey + Decimal(gm.miStageNo);
        var record = Math.Max(gm.mCurStageData?.miStarNum ?? 0, EncryptedPlayerPrefs.GetInt(key, 0));
        if (gm.mCurStageData != null) gm.mCurStageData.miStarNum = Math.Max(record, stars);
        if (stars <= record) return;
        EncryptedPlayerPrefs.SetInt(key, stars);
    }

    private void PlaceRetry(float x)
    {
        if (Node.Find("Center/BtnRetry") is not { } retry) return;
        retry.SetActive(true);
        retry.LocalPosition = new Vector3(x, retry.LocalPosition.Y, retry.LocalPosition.Z);
    }

    /// <summary>Shows the three stars 0.3 s apart after 0.2 s, with a sound for each one earned.</summary>
    public IEnumerator PopStar()
    {
        yield return new WaitForSeconds(FirstStarDelay);
        for (var i = 0; i < oImg_Star.Length; i++)
        {
            oImg_Star[i]?.Node.SetActive(true);
            if (EarnedStars > i) SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.StageClear_GetStar1 + i, 1f);
            yield return new WaitForSeconds(StarInterval);
        }
    }

    /// <summary>Pulses the button to 1.1 and back, half a second each way, for as long as it is active.</summary>
    public void NextBtnScaleTweening(Node button)
    {
        if (!button.ActiveInHierarchy || button.IsDestroyed) return;
        button.ScaleTo(new Vector3(PulseScale, PulseScale, 1f), PulseSeconds, Ease.OutBack).SetOwner(button)
            .OnComplete(() => button.ScaleTo(Vector3.One, PulseSeconds).SetOwner(button).OnComplete(() => NextBtnScaleTweening(button)));
    }

    /// <summary>The star-box count against the box's goal; the button pulses while a box can be opened.</summary>
    public void SetStarBoxCountLabel()
    {
        var gm = GameManager.Instance;
        if (StarBoxCountLabel != null) StarBoxCountLabel.Text = Decimal(gm.StarBoxCount) + "/" + Decimal(GameManager.GetStarBoxGoalCount());
        StarBoxAni(gm.IsStarBoxCountPossible());
    }

    /// <summary>Runs the star-box button's pulse, or stops it with the button at its own size.</summary>
    public void StarBoxAni(bool isOn)
    {
        if (StarBoxBtn == null) return;
        if (isOn)
        {
            if (!Node.World.Tweens.IsTweening(StarBoxBtn)) NextBtnScaleTweening(StarBoxBtn);
            return;
        }
        Node.World.Tweens.KillOwner(StarBoxBtn, complete: false);
        StarBoxBtn.LocalScale = Vector3.One;
    }

    /// <summary>Opens the star box when the stars reach its goal; the native ad stops taking taps under it.</summary>
    public void OnClickStarBox()
    {
        var gm = GameManager.Instance;
        if (!gm.IsStarBoxCountPossible()) return;
        gm.ShowStarBoxPopup();
        Services.Ads.AdmobManager.Instance.SettingNativeADColliderActive(false);
    }

    public void ClickRetryButton()
    {
        mRetryCallBack?.Invoke();
        Close(CB_Close);
    }

    public void ClickNextButton()
    {
        mNextCallBack?.Invoke();
        Close(CB_Close);
    }

    /// <summary>Back to the lobby, which scrolls to this stage.</summary>
    public void ClickCloseButton()
    {
        var gm = GameManager.Instance;
        gm.SceneFlowHooks.SetLog(Cleared ? "c_scene_clear" : "c_scene_fail", Decimal(gm.miStageNo), "home");
        if (mCloseCallBack != null) mCloseCallBack();
        else gm.CB_ResultUI_GoLobby();
        gm.iFocusStateIndex = gm.mCurStageData?.miIndex ?? gm.miStageNo;
        Close(CB_Close);
    }

    public void CB_Close()
    {
        SoundManager.Instance?.StopBGM();
        GameManager.Instance.HidePopup(bFadeOff: true);
    }

    protected override void OnFirstFrame()
    {
        SetChildBtn(Node.Find("Center"));
        SetChildBtn(Node.Find("Bottom"));
        base.OnFirstFrame();
    }

    // A closing popup takes no more answers: a second press would pay, load or open the next popup twice.
    protected override void OnClick(Node obj)
    {
        if (mbClose) return;
        var gm = GameManager.Instance;
        if (gm.mStarBoxPopupUI is { Node: { IsDestroyed: false, ActiveInHierarchy: true } }) return;
        switch (obj.Name)
        {
            case "BtnStarCount":
                OnClickStarBox();
                break;
            case "BtnRetry":
                gm.SceneFlowHooks.SetLog(Cleared ? "StageClearRetry" : "StageFailRetry", StageId(gm, withVersion: false));
                ClickRetryButton();
                break;
            case "BtnNext":
                ClickNext(gm);
                break;
            case "BtnClose":
                ClickCloseButton();
                break;
            case "ADBtn":
                OnClickADS();
                break;
        }
    }

    /// <summary>The ad button: a rewarded ad whose reward pays 100 coins through the hand-off, or a word that one is on its way.</summary>
    public void OnClickADS()
    {
        var ads = AdmobManager.sInstance;
        ads.IsShowRewardInStage = false;
        if (ads.IsLoadedRewardAD())
        {
            ads.IsShowRewardInStage = true;
            ads.ShowRewardAD(null);
            return;
        }
        GameManager.Instance.ShowMsgPopup(MsgPopupType.OK, LM.GetMsg("ad_loading_notice"), () => AdmobManager.sInstance.SettingNativeADColliderActive(true), null, bCloseFade: true);
        ads.LoadRewardAD();
    }

    // The last stage has no next one; after stage 10 the review prompt comes first, once per installation.
    private void ClickNext(GameManager gm)
    {
        if (gm.miStageNo >= gm.miMaxStageNo)
        {
            ClickCloseButton();
            return;
        }
        if (gm.miStageNo == StoreSuggestionPopup.AfterStage && EncryptedPlayerPrefs.GetInt(StoreSuggestionPopup.SeenKey, 0) == 0)
        {
            Close(CB_Close);
            gm.ShowStoreSuggetionPopup();
            return;
        }
        gm.SceneFlowHooks.SetLog("c_scene_clear", Decimal(gm.miStageNo), "next");
        gm.miStageNo += 1;
        ClickNextButton();
    }

    protected override void OnBackKey()
    {
        if (mbClose) return;
        ClickCloseButton();
        base.OnBackKey();
    }

    public override void ChangeLanguage()
    {
        SetText("Center/YourScoreText", LM.GetMsg("YourScore") + " : ");
        SetText("Center/BtnNext/Label", LM.GetMsg("Next"));
        SetText("Center/BtnRetry/Label", LM.GetMsg("Retry"));
        SetText("Center/BtnClose/Label", LM.GetMsg("ExitLobby"));
        SetText("ADGroup/AdNotice/Label", LM.GetMsg("ads"));
        SetText("Bottom/ADBtn/Label", LM.GetMsg("ads") + " +" + AdmobManager.RewardCoin.ToString(CultureInfo.InvariantCulture));
        base.ChangeLanguage();
    }

    // The stage's analytics id, with or without the game's version at its end.
    private static string StageId(GameManager gm, bool withVersion)
    {
        var id = FieldUI.StageId(gm);
        return withVersion ? id : id[..id.LastIndexOf('_')];
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
