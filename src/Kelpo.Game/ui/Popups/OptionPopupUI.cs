using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.UI;

/// <summary>
/// The options popup: the sound toggles, the version, the privacy page, the player's support id, the
/// sign-in button and the saved-game save and load buttons. It slides in from the left and out to the right. Opened by <see cref="GameManager.ShowOptionPopup"/>.
/// </summary>
public sealed class OptionPopupUI : UIContainer
{
    public const string TemplatePath = UITemplates.Folder + "OptionPopup";

    /// <summary>The plain preference holding the player's support id.</summary>
    public const string SupportNameKey = "CSName";

    public const float SlideInFromX = -2000f;
    public const float SlideInSeconds = 1f;
    public const float SlideOutSeconds = 0.2f;

    // Set in the layout.
    public Label? CSBtnLabel;
    public Label? CSLabel;
    public Label? mVersionText;

    public void Show()
    {
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.OpenPopup, 1f);
        ShowInit(150, bTransform: true);
        foreach (var name in new[] { "PrivacyOptions", "PrivacyPolicy", "EffectWaveIcon", "BGMIcon", "CSBtn", "BtnLogInOut", "BtnSave", "BtnLoad", "Backbg" })
            SetBtnObject(Node.Find(name));
        SetChildBtn(Node.Find("Button"));
        SetText("Back/SettingTitle", LM.GetMsg("option"));
        SetText("PrivacyPolicy/Label", LM.GetMsg("privacy"));
        SetText("BtnSave/Label", LM.GetMsg("cloud_save"));
        SetText("BtnLoad/Label", LM.GetMsg("cloud_load"));
        SetText("PrivacyOptions/Label", LM.GetMsg("privacy_options"));
        if (mVersionText != null) mVersionText.Text = Constant.VERSION;
        CheckUserId();
        UpdateImg();
        LogInOutTextSetting();
        Node.Find("PrivacyOptions")?.SetActive(IsPrivacyOptionsRequirement());

        Node.LocalPosition = new System.Numerics.Vector3(SlideInFromX, 0f, 0f);
        Node.MoveX(0f, SlideInSeconds, Ease.OutBounce).SetOwner(Node);
    }

    /// <summary>Whether the ads' consent asks for a way back to the privacy choice.</summary>
    public static bool IsPrivacyOptionsRequirement() => AdmobManager.sInstance.PrivacyOptionsRequired;

    /// <summary>Reopens the ads' consent choice.</summary>
    public static void ShowPrivacyForm() => AdmobManager.sInstance.ShowPrivacyOptionsForm();

    /// <summary>The support button's texts: the stored id when there is one, else the way to the mailbox.</summary>
    public void CheckUserId()
    {
        var store = World.Preferences;
        var known = store.HasKey(SupportNameKey);
        if (CSBtnLabel != null) CSBtnLabel.Text = known ? "CHECK CS" : "Check Mailbox";
        if (CSLabel != null) CSLabel.Text = known ? "USERID : " + store.GetString(SupportNameKey) : "";
    }

    public void UpdateImg()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        SetSprite("BGMIcon", SoundToggles.MusicIcon(sound.bgmMute));
        SetSprite("EffectWaveIcon", SoundToggles.EffectIcon(sound.bEffectWaveMute));
    }

    /// <summary>The sign-in button, which names whether the player is signed in.</summary>
    public void LogInOutTextSetting()
    {
        Node.Find("BtnLogInOut/google")?.SetActive(true);
        Node.Find("BtnLogInOut/ios")?.SetActive(false);
        var signedIn = GameManager.Instance.SceneFlowHooks.GoogleLogInCheck();
        SetText("BtnLogInOut/google/Label", LM.GetMsg(signedIn ? "google_connected" : "google_connect"));
    }

    /// <summary>Starts a sign-in when the player is not signed in (never a sign-out), then names the state again.</summary>
    public void OnClickLogInOutBtn()
    {
        var hooks = GameManager.Instance.SceneFlowHooks;
        if (!hooks.GoogleLogInCheck()) hooks.TryGoogleLogIn(GameManager.eLogInType.Option);
        LogInOutTextSetting();
    }

    /// <summary>Saves the player's progress to the saved game, unless a save is under way.</summary>
    public void OnClickSaveBtn()
    {
        var gm = GameManager.Instance;
        if (!gm.isSaving) gm.TryGoogleSave();
    }

    /// <summary>Restores the player's progress from the saved game, unless a load is under way.</summary>
    public void OnClickLoadBtn()
    {
        var gm = GameManager.Instance;
        if (!gm.isLoading) gm.TryGoogleLoad();
    }

    /// <summary>
    /// Opens the privacy page of the language: the Korean one for "Kr", the other for every other code. Only an
    /// http or https address from the settings opens; anything else is named in the log.
    /// </summary>
    public void LinkPrivacy()
    {
        var context = GameManager.Context;
        var text = GameManager.Instance.mCountryStr == "Kr" ? context.Settings.PrivacyPolicyUrlKr : context.Settings.PrivacyPolicyUrl;
        if (GameSettings.WebAddress(text) is { } address) context.Browser.Open(address);
        else World.Log.Warning($"The privacy page '{text}' is not an http or https address; nothing opens.");
    }

    /// <summary>Slides out to the right by the width of "Back", then closes.</summary>
    public void ClickCloseButton()
    {
        var gm = GameManager.Instance;
        if (gm.mOptionPopupUI == this) gm.mOptionPopupUI = null;
        var width = Node.Find("Back")?.GetComponent<Widget>()?.Width ?? 0f;
        Node.MoveX(width, SlideOutSeconds).SetOwner(Node).OnComplete(() => Close(CB_Close));
    }

    public void CB_Close()
    {
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.ClosePopup, 1f);
        GameManager.Instance.HidePopup(bFadeOff: true);
    }

    protected override void OnClick(Node obj)
    {
        switch (obj.Name)
        {
            case "EffectWaveIcon":
                SoundToggles.ToggleEffects();
                UpdateImg();
                break;
            case "BGMIcon":
                SoundToggles.ToggleMusic();
                UpdateImg();
                break;
            case "PrivacyOptions":
                ShowPrivacyForm();
                break;
            case "PrivacyPolicy":
                LinkPrivacy();
                break;
            case "BtnLogInOut":
                OnClickLogInOutBtn();
                break;
            case "BtnSave":
                OnClickSaveBtn();
                break;
            case "BtnLoad":
                OnClickLoadBtn();
                break;
            case "BtnClose":
            case "Backbg":
                ClickCloseButton();
                break;
        }
    }

    protected override void OnBackKey()
    {
        ClickCloseButton();
        base.OnBackKey();
    }

    public override void ChangeLanguage()
    {
        LogInOutTextSetting();
        SetText("BtnSave/Label", LM.GetMsg("cloud_save"));
        SetText("BtnLoad/Label", LM.GetMsg("cloud_load"));
        base.ChangeLanguage();
    }

    private void SetSprite(string path, string spriteName)
    {
        var sprite = Node.Find(path)?.GetComponent<Sprite>();
        if (sprite != null) sprite.SpriteName = spriteName;
    }
}
