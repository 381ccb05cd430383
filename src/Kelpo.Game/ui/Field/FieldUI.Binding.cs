/*
 * Resolves the screen's layout paths into nodes and components once, so the other parts of FieldUI
 * work with fields instead of searching. A path that finds nothing leaves its field null, and the
 * null-conditional chains carry that through, so a missing piece is skipped rather than stopping
 * the binding. BindLayout also records resting positions, which only hold if nothing has moved
 * those nodes yet. RecomputeAnchors is a separate step that has to come before the start points
 * are read.
 */
using System.Globalization;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// The first frame's binding of the screen's fields to their layout paths.
public partial class FieldUI
{
    /// <summary>
    /// The prefixes end in a slash, so a node name is appended directly.
    /// </summary>
    private const string TopBar = "Top/TopBar/";
    private const string BottomBar = "Bottom/BottomBar/";
    private const string BlockList = "Center/Block/List/";

    /// <summary>The parts whose anchors are placed again before the board is built, which reads the start points.</summary>
    private static readonly string[] AnchoredParts =
        ["Top/TopBar", "Bottom/BottomBar", "Center/Block/List/BlockList", "Center/Block/List/CellList", "StartPoint"];

    // Binds every field to its path, sets the fixed labels, takes the positions of the moves label and of the
    // empty bar, switches the score pulse off and hides the pieces that wait for their moment.
    private void BindLayout()
    {
        mCenterObj = Find("Center");
        // Names count from 1 and the array from 0: mStartPoint[0] holds "StartPoint1".
        for (var p = 0; p < StartPointCount; p++)
            mStartPoint[p] = Find("StartPoint/StartPoint" + (p + 1).ToString(CultureInfo.InvariantCulture));
        mCellListObj = Find(BlockList + "CellList");
        mBlockListObj = Find(BlockList + "BlockList");
        mGObj_Goal = Find(TopBar + "Mission/Goal");
        mGObj_GoalGrid = Find(TopBar + "Mission/Grid");
        mSkillBtnObj1 = Find(BottomBar + "BtnItem1");
        mSkillBtnObj2 = Find(BottomBar + "BtnItem2");
        mSkillBtnObj3 = Find(BottomBar + "BtnItem3");

        mLab_Score = LabelAt(TopBar + "Score/LabelObj/Label");
        mLab_StageNo = LabelAt(TopBar + "Stage/Label");
        mLab_MoveCount = LabelAt(TopBar + "MoveCount/Label");
        mLab_ItemNum1 = LabelAt(BottomBar + "BtnItem1/NumBack/Label");
        mLab_ItemNum2 = LabelAt(BottomBar + "BtnItem2/NumBack/Label");
        mLab_ItemNum3 = LabelAt(BottomBar + "BtnItem3/NumBack/Label");
        mLab_Score_text = LabelAt(TopBar + "Score/Title");
        // The shadow is a child of the number label, so the search starts there; without the label
        // the whole chain yields null.
        mLab_StageNo_Shadow = mLab_StageNo?.Node.Find("Shadow")?.GetComponent<Label>();
        mLab_StageText = LabelAt(TopBar + "Stage/text");
        mLab_MoveCount_Shadow = mLab_MoveCount?.Node.Find("Shadow")?.GetComponent<Label>();
        SetText(LabelAt(TopBar + "MoveCount/text"), LM.GetMsg("moves"));
        SetText(mLab_StageText, LM.GetMsg("CurrentStage"));
        SetText(mLab_Score_text, LM.GetMsg("YourScore"));

        mScore_Tween = Find(TopBar + "Score/LabelObj")?.GetComponent<TweenScale>();
        if (mScore_Tween != null) mScore_Tween.Enabled = false;
        PrepareCounterGlyphs();
        // A world position, unlike the bar's origin below, which is local to its mask.
        if (mLab_MoveCount != null) MoveCount_Position = mLab_MoveCount.Node.WorldPosition;

        mImg_Progress = Find(TopBar + "ProgressBar/SpriteMaskAnchor/ProgressBar");
        // The layout rests the fill at its empty place, x -285; taken after the fill had moved,
        // this would record a wrong zero.
        if (mImg_Progress != null) mProgressBar_OriginPos = mImg_Progress.LocalPosition;
        mProgressBar_Ani = mImg_Progress?.Find("BarEffectObj")?.GetComponent<Animator>();
        for (var i = 0; i < StarCount; i++)
        {
            var star = Find(TopBar + "Star/StarAnchor/Star" + (i + 1).ToString(CultureInfo.InvariantCulture));
            mImg_Star[i] = star?.GetComponent<Sprite>();
            mStarParticle[i] = star?.Find("progress particle");
        }

        BindSkillPopup();
        var colorBomb = Find("ColorBomb02Effect");
        ColorBomb02_WaitingEffect = Hidden(colorBomb?.Find("ColorBomb02_WaitingParticle"));
        ColorBomb02_AfterEffect = Hidden(colorBomb?.Find("ColorBomb02_AfterParticle"));

        var shuffle = Find("Shuffle");
        // ShowShuffle checks this for null and then runs its steps without a banner, so a layout
        // lacking one does not stall the board.
        mTween_Shuffle = shuffle?.GetComponent<UITweener>();
        mShuffle_Label = shuffle?.Find("Label")?.GetComponent<Label>();
        Hidden(shuffle);

        mLogoObj = Hidden(Find(BlockList + "ClearLogo"));
        // Falls back to the zero vector when the layout has no logo.
        mLogoHome = mLogoObj?.LocalPosition ?? default;
        // The logo's children are switched off individually, so activating the logo alone does not
        // reveal them; each needs its own activation.
        mLogo_ScaleObj = Hidden(mLogoObj?.Find("ScaleObj"));
        mLogo_BlackBG = Hidden(mLogoObj?.Find("black BG"));
        mLogo_Bunny = Hidden(mLogoObj?.Find("bunny jump"));
        mLogo_Ani = mLogoObj?.GetComponent<Animator>();
        SetText(mLogo_ScaleObj?.Find("Label")?.GetComponent<Label>(), LM.GetMsg(ClearLogoMessage));
        // Assigns only while the field is null, so a character set earlier is kept.
        mCharacterAni ??= Find(TopBar + "Character")?.GetComponent<SkeletonAnimation>();

        // Not hidden here: SetSpecialBlockForAD decides from the map's data whether the button
        // shows.
        m_AD_Btn = Find(BottomBar + "BtnAD");
        m_AD_Btn_Icon = m_AD_Btn?.Find("BtnAD_Icon")?.GetComponent<Sprite>();
        mDummyParent = Find("DummyAnimation");
        TutorialFinger = Hidden(Find(BlockList + "TutorialFinger"));
        TutorialFade = Hidden(Find(BlockList + "TurorialFade"));
        TutorialLabel = Hidden(Find(BlockList + "TutorialLabel"))?.GetComponent<Label>();

        var boosters = Find("BoosterPanel/AnchorObj");
        MagicCarpet_H = Hidden(boosters?.Find("magic_carpet_h"));
        MagicCarpet_V = Hidden(boosters?.Find("magic_carpet_v"));
        BoostHammerObj = Hidden(boosters?.Find("boost_hammer"));
        BoostHammerAni = BoostHammerObj?.Find("ani")?.GetComponent<SpriteAnimation>();

        // Both auras are bound with their active state left as it is, unlike the pieces passed
        // through Hidden.
        Obj_Aura_Active = Find(TopBar + "top_hud/character_frame/aura_active");
        Obj_Aura_Charge = Find(TopBar + "top_hud/character_frame/aura_charge");
        MoveCountCircleImg = Find(TopBar + "MoveCount/Sprite/movecircle")?.GetComponent<Sprite>();
        FeverFlower = Hidden(Find("fever_flower"));
    }

    private void BindSkillPopup()
    {
        // The panel stays active, because it is put out of sight by sliding: HideSkillPopup moves
        // it up to SkillPopupHiddenY.
        SkillPopup = Find("Center/SkillPopup");
        SkillPopupBtn = SkillPopup?.Find("SkillPopupCloseBtn");
        // Slot i holds picture "Item_0" plus i + 1, so ShowSkillImage can use the booster's
        // zero-based index directly.
        for (var i = 0; i < BoosterCount; i++)
            Skill_Imgs[i] = SkillPopup?.Find("Item_0" + (i + 1).ToString(CultureInfo.InvariantCulture));
        Skill_Title = SkillPopup?.Find("Titlebg/TitleLabel")?.GetComponent<Label>();
        Skill_Info = SkillPopup?.Find("InfoLabel")?.GetComponent<Label>();
    }

    private void RecomputeAnchors()
    {
        // A part with no node or no Anchor is passed over.
        foreach (var path in AnchoredParts) Find(path)?.GetComponent<Anchor>()?.Recompute();
    }

    /// <summary>
    /// Paths are relative to this component's own node, the root of the screen.
    /// </summary>
    private Node? Find(string path) => Node.Find(path);

    private Label? LabelAt(string path) => Node.Find(path)?.GetComponent<Label>();

    /// <summary>
    /// Returns the node it was given, null included, so a field can be bound and hidden in one
    /// expression.
    /// </summary>
    private static Node? Hidden(Node? node)
    {
        node?.SetActive(false);
        return node;
    }

    /// <summary>
    /// Ignores a null label, though the caller's text, such as an LM.GetMsg lookup, has already
    /// been evaluated by then.
    /// </summary>
    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
