using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.UI.Tutorial;

/// <summary>
/// The tutorial popup: a lesson played on a scripted 5 x 5 mock board, again and again, until the check
/// button or the back key closes it; the goal intro follows. The popup is made once per game scene, hidden,
/// and shown again on every start of a tutorial stage.
/// Files: this one (fields, show, replay loop, close), .Records (a block's and a cell's objects), .Binding (the
/// template's objects), .Reset (the board put back before each replay), .Steps (the step vocabulary and shared
/// operations), .Lessons (the dispatch by stage) and .Lessons1to4, .Lessons5to8, .Lessons18to41, .Lessons51to111,
/// .Lessons146to251, .Lessons301to451
/// (the lessons).
/// </summary>
public sealed partial class TutorialPopupUI : UIContainer
{
    public const string TemplatePath = UITemplates.Folder + "TutorialPopup";
    public const string FingerTexture = "Texture/Tutorial/finger";

    /// <summary>Game seconds from <see cref="Show"/> to the first replay.</summary>
    public const float FirstReplayDelay = 0.3f;

    /// <summary>The popup dim's depth as <see cref="Show"/> asks for it.</summary>
    public const float FadeDeep = 150f;

    /// <summary>True once <see cref="CellBlockInit"/> has bound the template's objects; it survives retries.</summary>
    public bool bInit;

    /// <summary>A replay is due: set by the first delay and by each timeline's last step, read by the per-frame hook.</summary>
    public bool bProgressTutorial;

    /// <summary>The pooled effects the current replay started; forgotten (not switched off) when the next one starts.</summary>
    public readonly List<HideEffect?> m_listHideEffect = new();

    public strCell[] mListCell = [];
    public strBlock[] mListBlock = [];
    public strBlock[] mListNewBlock = [];
    public strBlock[] mListPangBlock = [];
    public strBlock[] mListPangBlock2 = [];
    public ColorBombBeam[] mListColorBombBeam = [];
    public Node[] mListGold = [];
    public Node[] mListCoin = [];
    public Node[] mListExtend = [];
    public Node? mBombBlast;
    public Node? mBombBlast2;
    public Node? mColorBombSpriteAni;
    public Node? mPainting;
    public Label? ConfirmLabel;
    public Label? TitleLabel;
    public Label? mDiscLabel;
    public Node? mBigCellBG;

    /// <summary>Where the lessons' pooled effects come from.</summary>
    public ITutorialEffects Effects { get; set; } = new PooledTutorialEffects();

    /// <summary>How many timelines have started on this popup object.</summary>
    public int ReplayCount { get; private set; }

    private static GameManager Gm => GameManager.Instance;

    /// <summary>
    /// Opens the popup on the current stage: the dim, the template bound once, the texts, the lesson's start
    /// picture at once, and the first replay 0.3 s of game time later.
    /// </summary>
    public void Show()
    {
        ShowInit(FadeDeep, bTransform: false);
        if (!bInit) CellBlockInit();
        SettingTutorialLocalization();
        bProgressTutorial = false;
        SettingTutorialByStageIndex(Gm.miStageNo);
        World.Tweens.DelayedCall(FirstReplayDelay, () => bProgressTutorial = true);
    }

    /// <summary>The check button's label, the title and the stage's lesson text ("Tutorial " and the stage number).</summary>
    public void SettingTutorialLocalization()
    {
        if (ConfirmLabel != null) ConfirmLabel.Text = LM.GetMsg("Confirm_Tutorial_Popup");
        if (TitleLabel != null) TitleLabel.Text = LM.GetMsg("Tutorial_Title");
        if (mDiscLabel != null) mDiscLabel.Text = LM.GetMsg(LessonMessageId(Gm.miStageNo));
    }

    /// <summary>The message id of a stage's lesson text.</summary>
    public static string LessonMessageId(int stage) =>
        "Tutorial " + stage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The replay loop: when a replay is due, the kept effects are forgotten, the board reset and the timeline started.</summary>
    protected override void Update()
    {
        if (!bProgressTutorial) return;
        m_listHideEffect.Clear();
        SettingTutorialByStageIndex(Gm.miStageNo);
        ProgressTutorialByStageIndex(Gm.miStageNo);
    }

    /// <summary>The check button is bound straight to <see cref="ClosePopup"/>, the one route its click takes.</summary>
    protected override void OnFirstFrame()
    {
        if (Node.Find("BtnCheck") is { } button) UIEvents.Of(button).Click = ClosePopup;
        base.OnFirstFrame();
    }

    /// <summary>The check button's click.</summary>
    public void ClosePopup(Node obj) => CloseAndResumeTime();

    protected override void OnClick(Node obj)
    {
        if (obj.Name == "BtnCheck") CloseAndResumeTime();
        base.OnClick(obj);
    }

    protected override void OnBackKey()
    {
        CloseAndResumeTime();
        base.OnBackKey();
    }

    private void CloseAndResumeTime()
    {
        CB_Close();
        World.Time.TimeScale = 1f;
    }

    /// <summary>
    /// Closes the lesson, once per show: every game tween and delayed call stops (the engine's own timers, the
    /// screen fade among them, are apart and go on), the effects go off, the popup leaves the focus stack and
    /// hides, the game screen takes the focus back and the goal intro starts.
    /// </summary>
    public void CB_Close()
    {
        var gm = Gm;
        if (!gm.isTutorialProgress) return;
        World.Tweens.KillAll(complete: false);
        Effects.OffAllEffect();
        gm.isTutorialProgress = false;
        foreach (var beam in mListColorBombBeam) beam.SetActive(false);
        foreach (var effect in m_listHideEffect)
            if (effect.IsAlive()) effect.OffHideAni();
        m_listHideEffect.Clear();
        foreach (var line in mListPangBlock) line.obj.SetActive(false);
        bProgressTutorial = false;
        gm.PopUIFocus();
        Node.SetActive(false);
        gm.mFieldUI?.CB_CloseTutorial();
        gm.FieldHooks.ShowMission();
    }
}
