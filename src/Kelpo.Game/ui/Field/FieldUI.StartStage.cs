using System.Globalization;
using System.Numerics;
using System.Reflection;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// The start of a stage, on the first frame and when a stage is played again inside the game scene.
public partial class FieldUI
{
    /// <summary>The move ring's colour at the start of a stage.</summary>
    public static readonly Vector4 MoveRingStartColor = new(0.235f, 0.811f, 1f, 1f);

    /// <summary>
    /// Starts the current stage: builds its maps, opens the tutorial or the goal intro, then resets the goal
    /// entries and the HUD, and last arms the stage's play. Its steps run in this order on purpose: the intro
    /// starts before the HUD goal entries are made, and the stage's progress starts last.
    /// </summary>
    public void StartStage()
    {
        var gm = GameManager.Instance;
        var hooks = gm.FieldHooks;
        hooks.LogEvent("StagePlay", "StageID", StageId(gm));
        StopAllRoutines();
        CancelHammer();
        // A map move of the stage played before may have slid the board area; the first map shows where it opened.
        if (mCenterObj != null) mCenterObj.LocalPosition = Vector3.Zero;
        hooks.PlayRandomBGM();
        if (mCharacterAni != null) mCharacterAni.Loop = true;
        mCharState = eCharacterState.Idle;
        IsConveyerStage = false;

        CreateCellBlockData();
        SettingCellOutLine();

        if (mTween_Shuffle != null) mTween_Shuffle.Enabled = false;
        m_AD_Btn?.SetActive(true);
        SetSpecialBlockForAD();

        if (hooks.CheckTutorial()) hooks.StartTutorial();
        else hooks.ShowMission();

        Array.Clear(bStarGet);
        if (mGObj_GoalGrid != null)
            foreach (var child in mGObj_GoalGrid.Children) child.Destroy();
        HideColorBombBeams(gm);

        m_List_Goal = new List<SmallGoal>();
        hooks.SettingMissionText();
        UpdateText();
        gm.mbInfectionCheck = true;
        for (var index = 0; index < gm.GetMissionTypeCnt(); index++) hooks.UpdateMissionText(index, 0);
        UpdateFirstMapCells(gm);

        if (MoveCountCircleImg != null) MoveCountCircleImg.Color = MoveRingStartColor;
        ResetScoreScale();

        Co_AuraActive = null;
        mCharState = eCharacterState.None;
        hooks.ChangeCharacterState(eCharacterState.Idle);
        gm.StartStageProgress();
    }

    /// <summary>
    /// The stage's analytics id: the system language's name, the stage number and the game's version, joined
    /// by "_" ("Korean_12_1.0.0").
    /// </summary>
    public static string StageId(GameManager gm)
    {
        var culture = GameManager.Context.SystemLanguage.Culture;
        var language = culture.IsNeutralCulture ? culture : culture.Parent;
        return language.EnglishName + "_" + gm.miStageNo.ToString(CultureInfo.InvariantCulture) + "_" + GameVersion;
    }

    private static readonly string GameVersion =
        typeof(FieldUI).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? typeof(FieldUI).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    // Every beam of the colour-bomb beam pool goes out of sight.
    private static void HideColorBombBeams(GameManager gm)
    {
        if (gm.mPoolColorBombBeam == null) return;
        foreach (var beam in gm.mPoolColorBombBeam.Children) beam.SetActive(false);
    }

    // The cells of the first map refresh their look, in index order.
    private static void UpdateFirstMapCells(GameManager gm)
    {
        if (gm.mCellDataDicList.Count == 0) return;
        var cells = gm.mCellDataDicList[0];
        for (var index = 0; index < cells.Count; index++)
            if (cells.TryGetValue(index, out var cell)) cell.UpdateData();
    }
}
