using System.Numerics;
using Kelpo.Engine.Animation;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// The game screen on "UI Root/FieldUI" of the scene "Game": the board area, the HUD and the screen's input.
/// Its creation readies the central object for play, and its first frame binds the layout and starts the stage;
/// its fixed labels are set then, once, so a change of language changes nothing here.
/// Entered without the title having run, it hands over to the title and builds nothing.
/// </summary>
public partial class FieldUI : UIContainer
{
    /// <summary>The scene the screen belongs to.</summary>
    public const string SceneName = "Game";

    // What the creation hook found: the first frame builds the screen only after the title has run, even when
    // the title's hand-over sets the flag before the scene is left.
    private bool mbEnteredAfterTitle;

    /// <summary>
    /// Creation hook: after the title, the central object takes the screen, the stage is reset, the tutorial popup
    /// is made and the screen becomes the only entry of the UI focus stack; otherwise the title scene loads.
    /// </summary>
    protected override void OnCreated()
    {
        var gm = GameManager.Instance;
        mbEnteredAfterTitle = gm.mbApplicationStart;
        if (mbEnteredAfterTitle)
        {
            gm.InitField();
            gm.FieldHooks.Init_Tutorial();
            gm.ClearUIFocusStack();
            gm.PushUIFocus(Node);
        }
        else
        {
            gm.FieldHooks.ApplicationStart();
        }
        base.OnCreated();
    }

    /// <summary>
    /// First-frame hook: binds the layout and hides its pieces, starts the progress-bar glow, makes the marble
    /// clock, binds the buttons, places the anchored parts and starts the stage.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (mbEnteredAfterTitle)
        {
            BindLayout();
            ProgressBarAniUpdate();
            CreateMarbleClock();
            BindButtons();
            RecomputeAnchors();
            StartStage();
        }
        base.OnFirstFrame();
    }

    private void CreateMarbleClock()
    {
        if (mDummyParent == null) return;
        var clock = World.Templates.Instantiate(MarbleClockTemplate.Path, mDummyParent);
        if (clock == null) return;
        clock.LocalPosition = default;
        clock.LocalScale = Vector3.One;
        mMarbleAniDummy = clock.GetComponent<SpriteAnimation>();
    }

    private void BindButtons()
    {
        SetChildBtn(Node.Find("Top"));
        SetChildBtn(Node.Find("Bottom/BottomBar"));
        SetBtnObject(Node.Find("Center/Fade"));
        SetBtnObject(Node.Find("Center/SkillPopup/SkillPopupCloseBtn"));
        BindInput();
    }
}
