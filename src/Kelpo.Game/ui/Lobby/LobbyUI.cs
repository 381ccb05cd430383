using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;
using Kelpo.Game.UI.ReuseGrid;

namespace Kelpo.Game.UI.Lobby;

/// <summary>
/// The lobby on "UI Root/LobbyUI" of the scene "Lobby": the map of every stage in rows of four, the coin counter
/// with the fly-in of coins gained, the star box, and the buttons for options, the leaderboard, achievements, the
/// coin shop, free coins for an ad and the maker's other games. Clicks wait for the daily check to finish.
/// </summary>
public sealed partial class LobbyUI : UIContainer, ILobbyHooks
{
    public const string RootName = "LobbyUI";
    public const string ScrollViewPath = "Center/List/ScrollView";
    public const string CoinLabelPath = "Top/AnchorObj/Field_Gold/Label";
    public const string CoinParticlesPath = "Top/AnchorObj/Field_Gold/CoinParticles/Particles Coin";

    /// <summary>Seconds after the daily popup is due before it opens.</summary>
    public const float AttendPopupDelay = 0.51f;

    public Node? mStageScrollViewGObj;
    public UIReuseGrid? mStageReuseGrid;
    public Panel? mScrollPanel;
    public Node? mAnchor_ListTop, mAnchor_ListBot;
    public Label? mLabelCoin;
    public Node? objTop, objBottom;

    /// <summary>The chest's pulse while a box can be opened, and its label of stars over the goal; set in the layout.</summary>
    public Kelpo.Engine.UI.Layout.TweenScale? StarBoxBtn;
    public Label? StarBoxCountLabel;

    public Node? Ambient_Sound;
    public Node? mGold_Popup;
    public Label? mGold_Popup_Text;
    public Vector3 mgold_Popup_OriginPos;

    /// <summary>Set when the lobby's fade-out ends: the next frame checks for coins gained.</summary>
    public bool bCheckGoldAmount;

    /// <summary>Set on the first frame: the list is built on the next per-frame step.</summary>
    public bool AnchorCheck;

    protected override void OnCreated()
    {
        var gm = GameManager.Instance;
        gm.mLobbyHooks = this;
        if (gm.mbApplicationStart)
        {
            gm.InitLobby();
            gm.ClearUIFocusStack();
            gm.PushUIFocus(Node);
        }
        else
        {
            gm.ApplicationStart();
        }
        base.OnCreated();
    }

    protected override void OnFirstFrame()
    {
        var gm = GameManager.Instance;
        FindFields();
        AdmobManager.Instance.CheckNoAds();
        SetSprite("Top/AnchorObj/BtnRanking/img", "games_leaderboards_white");
        SetSprite("Top/AnchorObj/BtnAchieve/img", "games_achievements_white");
        if (Node.Find("Bottom/AnchorObj/MoreGame_Btn/Label")?.GetComponent<Label>() is { } more) more.Text = LM.GetMsg("moregame");
        AnchorCheck = true;
        if (mGold_Popup != null) mgold_Popup_OriginPos = mGold_Popup.WorldPosition;

        foreach (var name in new[] { "BtnOption", "BtnPlus", "BtnRanking", "BtnAchieve" }) SetBtnObject(objTop?.Find(name));
        foreach (var name in new[] { "MoreGame_Btn", "BtnAd", "chest/Btn_Box" }) SetBtnObject(objBottom?.Find(name));
        SetChildBtn(objBottom);

        SetCoinLabel(gm.iBeforeCoin < gm.iCoin ? gm.iBeforeCoin : gm.iCoin);
        SetStarBoxCountLabel();

        if (SoundManager.Instance is { } sound)
        {
            sound.PlayBGM(MusicTracks.Lobby, loop: true);
            if (EncryptedPlayerPrefs.HasKey(SoundSettings.WaveMuteKey)) sound.bEffectWaveMute = SoundSettings.Read(SoundSettings.WaveMuteKey);
            if (EncryptedPlayerPrefs.HasKey(SoundSettings.BgmMuteKey))
            {
                sound.bgmMute = SoundSettings.Read(SoundSettings.BgmMuteKey);
                sound.SetBGMMute(sound.bgmMute);
            }
        }

        base.OnFirstFrame();
        gm.ActivateFadeOut(GameManager.LoadFadeOutTime);
        gm.CheckAttend();
        gm.bStartLoadGame = false;
    }

    /// <summary>The ad manager's answer to <c>CheckNoAds</c>: the first lobby of a run with ads on asks for an interstitial.</summary>
    public void CheckNoAdssLobby(bool active)
    {
        var gm = GameManager.Instance;
        if (!active || gm.IsFirstAD) return;
        gm.IsFirstAD = true;
        AdmobManager.Instance.ShowInterstitialAD(null);
    }

    /// <summary>The daily popup once no interstitial covers the screen, the coin fly-in, and the list once.</summary>
    protected override void Loop()
    {
        var gm = GameManager.Instance;
        if (gm.bAttendPopUpShow && !AdmobManager.Instance.IsShowAD)
        {
            gm.bAttendPopUpShow = false;
            World.Tweens.DelayedCall(AttendPopupDelay, gm.ShowAttendPopup, Node);
        }
        if (gm.bFinishCheckAttend) GoldPopupProgress();
        if (AnchorCheck)
        {
            BuildList();
            AnchorCheck = false;
        }
    }

    protected override void OnBackKey()
    {
        var gm = GameManager.Instance;
        gm.ShowExitPopup("Quit Game", LM.GetMsg("ExitGame"), gm.OnApplicationEnd, null);
        base.OnBackKey();
    }

    /// <summary>Coin label := the coins held.</summary>
    public void UpdateText() => SetCoinLabel(GameManager.Instance.iCoin);

    /// <summary>The stars collected over the next box's goal; the chest pulses while a box can be opened.</summary>
    public void SetStarBoxCountLabel()
    {
        var gm = GameManager.Instance;
        if (StarBoxCountLabel != null) StarBoxCountLabel.Text = Decimal(gm.StarBoxCount) + "/" + Decimal(GameManager.GetStarBoxGoalCount());
        if (StarBoxBtn == null) return;
        if (gm.IsStarBoxCountPossible())
        {
            StarBoxBtn.PlayForward();
            return;
        }
        StarBoxBtn.Enabled = false;
        StarBoxBtn.Node.LocalScale = Vector3.One;
    }

    /// <summary>Hides the free-coins button once a rewarded ad has paid out this run.</summary>
    public void RefreshADUI()
    {
        if (AdmobManager.Instance.IsShowRewardInCashShop) Node.Find("Bottom/AnchorObj/BtnAd")?.SetActive(false);
    }

    /// <summary>Rebuilds the list and the coin label, after the profile changed under the lobby.</summary>
    public void RefreshUI()
    {
        mStageReuseGrid?.ClearItem(update: false);
        MakeStageList();
        UpdateText();
    }

    /// <summary>Adds coins and plays the coin sound and sparkle.</summary>
    public void GetCoin(int value)
    {
        GameManager.Instance.iCoin += value;
        PlayGetCoin();
    }

    public UIReuseGrid? GetStageGrid() => mStageReuseGrid;

    /// <summary>Rebinds every visible cell.</summary>
    public void UpdateStageList() => mStageReuseGrid?.UpdateAllCellData();

    internal static string Decimal(int value) => CountTexts.Of(value);

    private void FindFields()
    {
        mStageScrollViewGObj = Node.Find(ScrollViewPath);
        mStageReuseGrid = mStageScrollViewGObj?.Find("Grid")?.GetComponent<UIReuseGrid>();
        mScrollPanel = mStageScrollViewGObj?.GetComponent<Panel>();
        mAnchor_ListTop = Node.Find("Anchor_List/List_Top");
        mAnchor_ListBot = Node.Find("Anchor_List/List_Bot");
        mLabelCoin = Node.Find(CoinLabelPath)?.GetComponent<Label>();
        objTop = Node.Find("Top/AnchorObj");
        objBottom = Node.Find("Bottom/AnchorObj");
        Ambient_Sound = Node.Find("wave sound");
        mGold_Popup = Node.Find("gold_popup");
        mGold_Popup_Text = mGold_Popup?.Find("Label_plus/amount")?.GetComponent<Label>();
    }

    private void SetSprite(string path, string sprite)
    {
        if (Node.Find(path)?.GetComponent<Sprite>() is { } img) img.SpriteName = sprite;
    }

    private void SetCoinLabel(int coins)
    {
        if (mLabelCoin != null) mLabelCoin.Text = Decimal(coins);
    }
}
