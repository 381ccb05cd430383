using System.Globalization;
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.UI;

/// <summary>
/// The pause popup of a stage: game time stands still while it shows, and it slides in and out on real time.
/// It offers the sound toggles, resume, retry and the way back to the lobby; every way out sets the time scale
/// back to 1. Opened by <see cref="GameManager.ShowPausePopup"/>, which keeps a second one from opening until
/// this one has gone.
/// </summary>
public sealed class PausePopupUI : UIContainer
{
    public delegate void OptionCallback();

    public const string TemplatePath = UITemplates.Folder + "PausePopup";

    /// <summary>Local x the popup slides in from (one screen to the right) and out to.</summary>
    public const float SlideInFromX = 720f;
    public const float SlideOutToX = 212f;
    public const float SlideInSeconds = 1f;
    public const float SlideOutSeconds = 0.2f;

    public OptionCallback? mListCallBack;
    public OptionCallback? mRetryCallBack;
    public Sprite? mImg_BGM;
    public Sprite? mImg_Wave;
    public Node? mBtn_BGM;
    public Node? mBtn_Wave;

    // Set in the layout.
    public Label? m_CloseLabel;
    public Label? m_RetryLabel;
    public Label? m_HomeLabel;

    /// <summary>Fills and slides in the popup; the next-stage callback is not kept.</summary>
    public void Show(OptionCallback? list, OptionCallback? retry, OptionCallback? next)
    {
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.OpenPopup, 1f);
        ShowInit(150, bTransform: true);
        mListCallBack = list;
        mRetryCallBack = retry;
        mBtn_BGM = Node.Find("Center/BtnBGM");
        mBtn_Wave = Node.Find("Center/BtnWave");
        mImg_BGM = mBtn_BGM?.Find("Icon")?.GetComponent<Sprite>();
        mImg_Wave = mBtn_Wave?.Find("Icon")?.GetComponent<Sprite>();
        UpdateImg();

        Node.LocalPosition = new Vector3(SlideInFromX, 0f, 0f);
        Node.MoveX(0f, SlideInSeconds, Ease.OutBounce).SetRealtime().SetOwner(Node);

        var gm = GameManager.Instance;
        gm.SceneFlowHooks.SetLog("i_scene_pause", "scene_game", gm.miStageNo.ToString(CultureInfo.InvariantCulture));
        EffectManager.Instance.OffTwinkleAni();
        gm.mListTwinkleCell.Clear();
    }

    /// <summary>Resumes play.</summary>
    public void ClickCloseButton()
    {
        Close(CB_Close);
        World.Time.TimeScale = 1f;
    }

    /// <summary>Goes back to the lobby: the board's effects and block motions stop before the lobby callback runs.</summary>
    public void ClickListButton()
    {
        if (mListCallBack != null)
        {
            EffectManager.Instance.OffAllEffect();
            GameManager.Instance.StopAllBlockTween();
            mListCallBack();
        }
        Close(CB_Close);
        World.Time.TimeScale = 1f;
    }

    /// <summary>Plays the stage again; time runs again before the retry callback.</summary>
    public void ClickRetryButton()
    {
        World.Time.TimeScale = 1f;
        mRetryCallBack?.Invoke();
        Close(CB_Close);
    }

    /// <summary>Shows each sound toggle struck through while its kind is muted.</summary>
    public void UpdateImg()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        if (mImg_BGM != null) mImg_BGM.SpriteName = SoundToggles.MusicIcon(sound.bgmMute);
        if (mImg_Wave != null) mImg_Wave.SpriteName = SoundToggles.EffectIcon(sound.bEffectWaveMute);
    }

    /// <summary>Slides the popup out, then closes it.</summary>
    public void CB_Close() =>
        Node.MoveX(SlideOutToX, SlideOutSeconds).SetRealtime().SetOwner(Node).OnComplete(() => GameManager.Instance.HidePopup(bFadeOff: true));

    protected override void OnFirstFrame()
    {
        SetChildBtn(Node.Find("Center"));
        base.OnFirstFrame();
    }

    protected override void OnClick(Node obj)
    {
        var gm = GameManager.Instance;
        switch (obj.Name)
        {
            case "BtnX":
            case "BtnClose":
                ClickCloseButton();
                break;
            case "BtnBGM":
                SoundToggles.ToggleMusic();
                UpdateImg();
                break;
            case "BtnWave":
                SoundToggles.ToggleEffects();
                UpdateImg();
                break;
            case "BtnList":
                gm.bActivateTwinkle = false;
                gm.iFocusStateIndex = gm.miStageNo;
                ClickListButton();
                break;
            case "BtnRetry":
                if (gm.mFieldUI is { IsOpenSkillUI: true } field) field.DisableButton(isHideSkillPopup: true);
                gm.SceneFlowHooks.SetLog("c_scene_repaly", gm.miStageNo.ToString(CultureInfo.InvariantCulture), "retry");
                ClickRetryButton();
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
        if (m_CloseLabel != null) m_CloseLabel.Text = LM.GetMsg("ResumeGame");
        if (m_RetryLabel != null) m_RetryLabel.Text = LM.GetMsg("Retry");
        if (m_HomeLabel != null) m_HomeLabel.Text = LM.GetMsg("ExitLobby");
        base.ChangeLanguage();
    }

    /// <summary>Once the popup has gone, another may open, and game time never stays stopped without it.</summary>
    protected override void OnDestroy()
    {
        if (World.QuitRequested) return;
        GameManager.Instance.IsShowPausePopup = false;
        World.Time.TimeScale = 1f;
    }
}
