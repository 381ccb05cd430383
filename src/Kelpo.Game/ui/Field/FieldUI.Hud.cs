using System.Globalization;
using System.Numerics;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// The heads-up display: score, stage number, moves, booster counts, star marks and progress bar.
public partial class FieldUI
{
    public const string StarGrey = "StarGrey";
    public const string StarYellow = "StarYellow";
    /// <summary>Game seconds an earned star's particles play.</summary>
    public const float StarParticleSeconds = 2f;
    public const float StarBounceScale = 1.5f;
    public const float StarBounceSeconds = 0.2f;

    /// <summary>The shown score with thousands separators, the same in every language ("1,234,567").</summary>
    public static string FormatScore(int score) => score.ToString(ScoreFormat, CultureInfo.InvariantCulture);

    private const string ScoreFormat = "#,0";

    /// <summary>The largest booster count its badge shows in full; above it, "99+".</summary>
    public const int MaxShownBoosterCount = 99;

    /// <summary>A booster count as its small round badge shows it: the number up to 99, then "99+".</summary>
    public static string FormatBoosterCount(int count) => count > MaxShownBoosterCount ? OverMaxBoosterCount : Decimal(count);

    private static readonly string OverMaxBoosterCount = Decimal(MaxShownBoosterCount) + "+";

    // The score's characters, written in place so that the count-up makes no string.
    private readonly char[] _scoreChars = new char[16];

    /// <summary>Refreshes the whole HUD; every operation that changes a shown counter calls it.</summary>
    public void UpdateText()
    {
        var gm = GameManager.Instance;
        mGObj_Goal?.SetActive(false);
        ShowScore(gm);
        ShowWithShadow(mLab_StageNo, mLab_StageNo_Shadow, gm.miStageNo);
        ShowWithShadow(mLab_MoveCount, mLab_MoveCount_Shadow, gm.miMoveCount);
        SetText(mLab_ItemNum1, FormatBoosterCount(gm.GetItemNum(0)));
        SetText(mLab_ItemNum2, FormatBoosterCount(gm.GetItemNum(1)));
        SetText(mLab_ItemNum3, FormatBoosterCount(gm.GetItemNum(2)));
        ShowProgress(gm);
    }

    /// <summary>Refreshes the score, the star marks and the progress bar; each step of the score count-up calls it.</summary>
    public void UpdateScoreText()
    {
        var gm = GameManager.Instance;
        ShowScore(gm);
        ShowProgress(gm);
    }

    /// <summary>Runs or stops the score's pulse; stopped, the score stands at its own size again.</summary>
    public void ScoreLabelAniOnOff(bool isOn)
    {
        if (mScore_Tween != null) mScore_Tween.Enabled = isOn;
        if (!isOn) ResetScoreScale();
    }

    // The score's parent, which the pulse scales, back at its own size.
    private void ResetScoreScale()
    {
        if (mLab_Score?.Node.Parent is { } parent) parent.LocalScale = Vector3.One;
    }

    private void ShowScore(GameManager gm)
    {
        if (mLab_Score == null) return;
        gm.miStageScore.TryFormat(_scoreChars, out var length, ScoreFormat, CultureInfo.InvariantCulture);
        mLab_Score.SetText(_scoreChars.AsSpan(0, length));
    }

    // The bar covers the shown part of the stage's total score target, never more than full; a stage without a
    // target shows a full bar. Each earned star turns yellow and plays its effect once in the stage.
    private void ShowProgress(GameManager gm)
    {
        foreach (var star in mImg_Star)
            if (star != null) star.SpriteName = StarGrey;

        var total = gm.GetScoreCount(bTotal: true);
        var ratio = total > 0 ? Math.Min(1f, (float)gm.miStageScore / total) : 1f;
        if (mImg_Progress != null) mImg_Progress.LocalPosition = mProgressBar_OriginPos + mProgressBar_BasicUnit * ratio;

        var earned = Math.Min(gm.GetStarCount(), StarCount);
        for (var i = 0; i < earned; i++)
        {
            if (mImg_Star[i] is { } star) star.SpriteName = StarYellow;
            if (bStarGet[i]) continue;
            bStarGet[i] = true;
            PlayStarGain(gm, i);
        }
    }

    private void PlayStarGain(GameManager gm, int i)
    {
        if (mStarParticle[i] is { } particle)
        {
            particle.SetActive(true);
            gm.DelayObjActiveFalse(particle, StarParticleSeconds);
        }
        if (mImg_Star[i] is { } star)
            World.Tweens.Scale(star.Node, new Vector3(StarBounceScale), StarBounceSeconds).SetLoops(2, LoopMode.PingPong);
    }

    // The characters the counters show: the score with its separators, the other counts with the badges' "99+".
    private const string ScoreCharacters = "0123456789,";
    private const string CountCharacters = "0123456789+";

    // The counters' glyphs are made ready with the screen's first frame, the score's at every size of its pulse,
    // so a count that changes in play rasterises nothing.
    private void PrepareCounterGlyphs()
    {
        mLab_Score?.PrepareGlyphs(ScoreCharacters, mScore_Tween?.To.X ?? 1f);
        foreach (var count in (ReadOnlySpan<Engine.UI.Label?>)[mLab_StageNo, mLab_MoveCount, mLab_ItemNum1, mLab_ItemNum2, mLab_ItemNum3])
            count?.PrepareGlyphs(CountCharacters);
    }

    private static void ShowWithShadow(Engine.UI.Label? label, Engine.UI.Label? shadow, int value)
    {
        var text = Decimal(value);
        SetText(label, text);
        SetText(shadow, text);
    }

    private static string Decimal(int value) => CountTexts.Of(value);
}
