using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Frontend;

/// <summary>
/// The title screen on "UI Root/TitleUI" of the scene "Title": the game's logo, the blinking picture and the
/// start button, which opens the lobby, or on a first run stage 1 directly; its options button opens the options
/// popup, and the back key asks whether to quit. The first title scene of a run only
/// loads the title again; the one that follows sets the game up. When the game data does not load, the screen
/// says why and offers only a way out.
/// </summary>
public sealed partial class TitleUI : UIContainer
{
    public const string SceneName = "Title";
    public const string StartButtonPath = "Bottom/Btn_Start";
    public const string LoadErrorPath = "LoadError";
    public const string OptionButtonName = "BtnOption";

    /// <summary>Seconds before each blink of the title picture, and the length of each half of it.</summary>
    public const float BlinkDelay = 1.5f;
    public const float BlinkHalf = 0.2f;

    /// <summary>The start button has been accepted; ends the blink.</summary>
    public bool isClickedScreen;

    /// <summary>The picture that blinks; set in the layout, and let go once the start button is accepted.</summary>
    public Widget? TitleImg;

    public Node? TitleLogoObj;
    public Node? TitlePressedBtn;
    public Node? TitleLoadingCircle;

    /// <summary>The layout's direct-start switch: the start button goes straight into stage <see cref="StageNo"/>.</summary>
    public bool ActivateSelector;
    public int StageNo;

    /// <summary>A stage named on the command line: the start button goes straight into it, on a first run too.</summary>
    public int? DirectStageNo;

    // What the creation hook found: only the title scene that follows the first sets itself up.
    private bool mbSetUp;

    /// <summary>
    /// Creation hook: the first title scene of the run loads the title again; the next one sets up the central
    /// object and the UI focus stack and builds the effect pools.
    /// </summary>
    protected override void OnCreated()
    {
        var gm = GameManager.Instance;
        mbSetUp = gm.mbApplicationStart;
        if (!mbSetUp)
        {
            gm.ApplicationStart();
        }
        else
        {
            gm.InitTitle();
            gm.ClearUIFocusStack();
            gm.PushUIFocus(Node);
            gm.InitEffectsOnce();
        }
        base.OnCreated();
    }

    /// <summary>
    /// First-frame hook: the push check, the blink, the start button, the mute settings, the title music, the
    /// game service; then the load error when the data did not load.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (mbSetUp)
        {
            var gm = GameManager.Instance;
            gm.SceneFlowHooks.StartPushCheck();
            TitleLogoObj = Node.Find("TitleLogo");
            AdjustLogoAlpha();
            var start = Node.Find(StartButtonPath);
            SetBtnObject(start);
            SetBtnObjectPress(start);
            TitlePressedBtn ??= start?.Find("Btn_Start_Pressed");
            TitleLoadingCircle = Node.Find("Bottom/LoadingCircle");
            var sound = SoundManager.Instance;
            if (sound != null)
            {
                sound.bgmMute = SoundSettings.Read(SoundSettings.BgmMuteKey);
                sound.bEffectWaveMute = SoundSettings.Read(SoundSettings.WaveMuteKey);
                sound.PlayBGM(MusicTracks.Opening, loop: true);
            }
            gm.SceneFlowHooks.InitLogIn();
            SetBtnObject(Node.Find(LoadErrorPath + "/BtnQuit"));
            SetBtnObject(Node.Find(OptionButtonName));
        }
        base.OnFirstFrame();
    }

    /// <summary>Shows the load error once the data has failed to load.</summary>
    protected override void Loop()
    {
        if (mbSetUp && GameManager.Instance.LoadError is { } error) ShowLoadError(error);
    }

    /// <summary>Asks whether to quit.</summary>
    protected override void OnBackKey()
    {
        var gm = GameManager.Instance;
        gm.ShowExitPopup("Quit Game", LM.GetMsg("ExitGame"), gm.OnApplicationEnd, null);
        base.OnBackKey();
    }

    protected override void OnClick(Node obj)
    {
        switch (obj.Name)
        {
            case "Btn_Start":
                PressStart();
                break;
            case "BtnQuit":
                GameManager.Instance.OnApplicationEnd();
                break;
            case OptionButtonName:
                GameManager.Instance.ShowOptionPopup();
                break;
        }
    }

    protected override void OnPress(Node obj, bool pressed)
    {
        if (obj.Name != "Btn_Start") return;
        if (pressed) OnPressStartBtn();
        else OnReleaseStartBtn();
    }

    /// <summary>Shows the start button's pressed look.</summary>
    public void OnPressStartBtn() => PressedLook()?.SetActive(true);

    /// <summary>Hides the start button's pressed look.</summary>
    public void OnReleaseStartBtn() => PressedLook()?.SetActive(false);

    /// <summary>
    /// The blink of the title picture: after 1.5 s it fades in over 0.2 s and out over 0.2 s, then starts over,
    /// until the start button is accepted.
    /// </summary>
    public void AdjustLogoAlpha()
    {
        if (isClickedScreen) return;
        World.Tweens.DelayedCall(BlinkDelay, () =>
            World.Tweens.Value(0f, 1f, BlinkHalf, TitleAlphaUpdate).SetOwner(Node).OnComplete(() =>
                World.Tweens.Value(1f, 0f, BlinkHalf, TitleAlphaUpdate).SetOwner(Node).OnComplete(AdjustLogoAlpha)), Node);
    }

    /// <summary>Sets the alpha of the blinking picture; nothing once it has been let go.</summary>
    public void TitleAlphaUpdate(float alpha)
    {
        if (TitleImg != null) TitleImg.Alpha = alpha;
    }

    private Node? PressedLook() => TitlePressedBtn ??= Node.Find(StartButtonPath + "/Btn_Start_Pressed");
}
