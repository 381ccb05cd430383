using System.Numerics;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Routines;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// The screen's objects, bound to their layout paths on the first frame, and its state. The board's parents and
// start points are declared with the board build.
public partial class FieldUI
{
    public const int StarCount = 3;
    public const int BoosterCount = 3;

    /// <summary>The board area; map moves and the screen shake move it.</summary>
    public Node? mCenterObj;
    /// <summary>Hidden by every HUD refresh.</summary>
    public Node? mGObj_Goal;
    /// <summary>The parent of the HUD goal entries.</summary>
    public Node? mGObj_GoalGrid;
    public Node? mSkillBtnObj1;
    public Node? mSkillBtnObj2;
    public Node? mSkillBtnObj3;
    /// <summary>The shown score.</summary>
    public Label? mLab_Score;
    public Label? mLab_StageNo;
    /// <summary>Moves left.</summary>
    public Label? mLab_MoveCount;
    /// <summary>The booster counts.</summary>
    public Label? mLab_ItemNum1;
    public Label? mLab_ItemNum2;
    public Label? mLab_ItemNum3;
    public Label? mLab_Score_text;
    public Label? mLab_StageNo_Shadow;
    public Label? mLab_StageText;
    public Label? mLab_MoveCount_Shadow;
    /// <summary>The pulse of the score while it counts up.</summary>
    public TweenScale? mScore_Tween;
    /// <summary>World position of the moves label on the first frame.</summary>
    public Vector3 MoveCount_Position;
    /// <summary>The progress bar, moved under its mask.</summary>
    public Node? mImg_Progress;
    /// <summary>The bar's local position on the first frame, when it is empty.</summary>
    public Vector3 mProgressBar_OriginPos;
    /// <summary>The glow on the bar, with its bool "isActive".</summary>
    public Animator? mProgressBar_Ani;
    /// <summary>The bar's travel from empty to full.</summary>
    public Vector3 mProgressBar_BasicUnit = new(285f, 0f, 0f);
    public Sprite?[] mImg_Star = new Sprite?[StarCount];
    /// <summary>The particles each star mark plays when it is earned.</summary>
    public Node?[] mStarParticle = new Node?[StarCount];
    /// <summary>The extra-moves ad button, set in the layout; hidden once used.</summary>
    public Node? ADPushBtn;
    /// <summary>The booster explanation panel with its close button, pictures, title and text.</summary>
    public Node? SkillPopup;
    public Node? SkillPopupBtn;
    public Node?[] Skill_Imgs = new Node?[BoosterCount];
    public Label? Skill_Title;
    public Label? Skill_Info;
    /// <summary>The particles of the colour-bomb combinations.</summary>
    public Node? ColorBomb02_WaitingEffect;
    public Node? ColorBomb02_AfterEffect;
    /// <summary>The HUD goal entries of the stage.</summary>
    public List<SmallGoal> m_List_Goal = new();
    /// <summary>Which booster is armed.</summary>
    public bool[] mabSK_Enable = new bool[BoosterCount];
    /// <summary>The shuffle banner (also the few-moves warning) and its text.</summary>
    public UITweener? mTween_Shuffle;
    public Label? mShuffle_Label;
    /// <summary>Star mark i has played its gain effect in this stage.</summary>
    public bool[] bStarGet = new bool[StarCount];
    /// <summary>The goal intro is showing; input and the back key wait for it.</summary>
    public bool bShowMission;
    /// <summary>The stage-clear logo and its parts.</summary>
    public Node? mLogoObj;
    public Node? mLogo_ScaleObj;
    public Node? mLogo_BlackBG;
    public Animator? mLogo_Ani;
    public Node? mLogo_Bunny;
    public SkeletonAnimation? mCharacterAni;
    public eCharacterState mCharState = eCharacterState.Idle;
    public eCharacterState mCharBeforeState = eCharacterState.Idle;
    /// <summary>The ad booster button, its icon and the special kind it grants in this stage.</summary>
    public Node? m_AD_Btn;
    public Sprite? m_AD_Btn_Icon;
    public SBlockType m_AD_SBlockType;
    /// <summary>The parent of the marble animation clock.</summary>
    public Node? mDummyParent;
    /// <summary>The clock whose frame every marble on the board shows.</summary>
    public SpriteAnimation? mMarbleAniDummy;
    public Node? TutorialFinger;
    public Node? TutorialFade;
    public Label? TutorialLabel;
    /// <summary>The booster pictures.</summary>
    public Node? MagicCarpet_H;
    public Node? MagicCarpet_V;
    public Node? BoostHammerObj;
    public SpriteAnimation? BoostHammerAni;
    /// <summary>The character's auras.</summary>
    public Node? Obj_Aura_Active;
    public RoutineHandle? Co_AuraActive;
    public Node? Obj_Aura_Charge;
    /// <summary>A booster explanation is open.</summary>
    public bool IsOpenSkillUI;
    /// <summary>The ring around the moves.</summary>
    public Sprite? MoveCountCircleImg;
    public Node? FeverFlower;
    /// <summary>Drag and booster state.</summary>
    public bool mbDrag;
    public Node? mDragStartObj;
    public Vector2 mDragDelta;
    public Direction mDragDir;
    public bool isSkillActive;
    /// <summary>The scale of some goal icons.</summary>
    public Vector3 goaliconsize = new(1.15f, 1.15f, 1.15f);
}
