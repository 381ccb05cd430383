/*
 * Covers how the shown score, miStageScore, climbs to the earned score, miTargetScore, and how
 * numbers are written on the HUD. UpdateScore makes one step, whose size depends on the gap and on
 * whether the stage is complete; stepping the screen makes it run each frame. The text tests set
 * values on the game manager, call UpdateText and read the labels, so they need no count-up.
 */
using System.Globalization;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>The score's count-up, one step a frame toward the earned score, and its text in every culture.</summary>
[Collection(GameManagerCollection.Name)]
public class FieldScoreTests
{
    /// <summary>
    /// The step grows at gaps above 100, 300, 600, 1000 and 1500, and a complete stage triples it:
    /// a gap of 101 gives 10 in play and 30 when complete. A gap of 3 gives 3 in both cases,
    /// because the step is cut to what is left.
    /// </summary>
    public static TheoryData<int, bool, int> Steps => new()
    {
        // gap, stage complete, step
        { 3, false, 3 },
        { 100, false, 5 },
        { 101, false, 10 },
        { 300, false, 10 },
        { 301, false, 15 },
        { 600, false, 15 },
        { 601, false, 20 },
        { 1000, false, 20 },
        { 1001, false, 25 },
        { 1500, false, 25 },
        { 1501, false, 45 },
        { 3, true, 3 },
        { 100, true, 15 },
        { 101, true, 30 },
        { 1500, true, 75 },
        { 1501, true, 135 },
        { 2000, true, 135 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void One_step_closes_the_gap_by_its_step_and_never_passes_the_earned_score(int gap, bool complete, int step)
    {
        using var screen = new GameScreenFixture();
        var gm = screen.Gm;
        // Starting at 700 rather than 0 shows that the step comes from the gap and not from the
        // size of either score.
        gm.miStageScore = 700;
        gm.miTargetScore = 700 + gap;
        gm.mbStageComplete = complete;

        gm.UpdateScore();

        Assert.Equal(700 + step, gm.miStageScore);
        Assert.Equal(FieldUI.FormatScore(700 + step), screen.Field.mLab_Score!.Text);
    }

    [Fact]
    public void A_gap_of_100_closes_in_20_frames_while_the_score_pulses_and_the_pulse_then_stops_at_full_size()
    {
        using var screen = new GameScreenFixture();
        var gm = screen.Gm;
        var pulse = screen.Field.mScore_Tween!;
        gm.miTargetScore = 100;

        // A gap of 100 or less closes by 5 a frame, so 19 frames give 95 and the twentieth gives
        // 100. The pulse is still on until then, and one more frame is needed to see it stopped.
        screen.Step(19);
        Assert.Equal(95, gm.miStageScore);
        Assert.True(pulse.Enabled);
        Assert.True(gm.ScoreScaleAniCheck);

        screen.Step();
        Assert.Equal(100, gm.miStageScore);
        screen.Step();
        Assert.False(pulse.Enabled);
        Assert.False(gm.ScoreScaleAniCheck);
        Assert.Equal(System.Numerics.Vector3.One, pulse.Node.LocalScale);
    }

    /// <summary>
    /// With mFieldUI null the count-up must neither throw nor move, so a gap of 500 leaves the
    /// shown score at 0.
    /// </summary>
    [Fact]
    public void Without_a_game_screen_the_score_stands()
    {
        using var screen = new GameScreenFixture();
        var gm = screen.Gm;
        gm.mFieldUI = null;
        gm.miTargetScore = 500;

        gm.UpdateScore();

        Assert.Equal(0, gm.miStageScore);
    }

    public static TheoryData<string> Cultures => new()
    {
        "ko-KR", "en-US", "ja-JP", "zh-CN", "zh-TW", "ru-RU", "fr-FR", "es-ES", "pt-PT", "de-DE", "th-TH", "vi-VN",
        "id-ID", "it-IT", "sv-SE", "de-CH", "hi-IN", "ar-SA",
    };

    [Theory]
    [MemberData(nameof(Cultures))]
    public void The_score_shows_with_commas_every_three_digits_whatever_the_culture(string culture)
    {
        // The cultures belong to the running thread, so they are saved here and put back in the
        // finally block even when an assertion fails. Otherwise later tests on the thread would
        // run in the wrong culture.
        var (current, ui) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
            using var screen = new GameScreenFixture(culture: culture);
            screen.Gm.miStageScore = 1234567;

            // The same text is expected in cultures that group digits differently, such as de-DE
            // with points or hi-IN, which would write 12,34,567.
            screen.Field.UpdateText();

            Assert.Equal("1,234,567", screen.Field.mLab_Score!.Text);
            Assert.Equal("20", screen.Field.mLab_MoveCount!.Text);
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (current, ui);
        }
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(99, "99")]
    [InlineData(100, "99+")]
    [InlineData(123456, "99+")]
    public void A_booster_badge_shows_its_count_up_to_99_and_99_plus_above(int count, string text)
    {
        using var screen = new GameScreenFixture();
        // Only items 0 and 2 get the count. The middle badge keeps its "1", which shows that each
        // badge reads its own item.
        screen.Gm.SetItemNum(0, count);
        screen.Gm.SetItemNum(2, count);

        screen.Field.UpdateText();

        Assert.Equal((text, "1", text), (screen.Field.mLab_ItemNum1!.Text, screen.Field.mLab_ItemNum2!.Text, screen.Field.mLab_ItemNum3!.Text));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    public void Thousands_are_grouped_from_the_right(int score, string text) =>
        Assert.Equal(text, FieldUI.FormatScore(score));

    /// <summary>
    /// 999 and 1000 test both sides of the edge, for moves in one pair of rows and for the stage
    /// number with 1000 and 7. Unlike the score, these numbers take no comma, so 12345 reads
    /// "12345", and each shadow label must carry the same text as its label.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(999, 1000)]
    [InlineData(1000, 12345)]
    public void Stage_number_and_moves_read_the_same_on_both_sides_of_the_texts_made_ahead(int moves, int stage)
    {
        using var screen = new GameScreenFixture();
        screen.Gm.miMoveCount = moves;
        screen.Gm.miStageNo = stage;

        screen.Field.UpdateText();

        var (movesText, stageText) = (moves.ToString(CultureInfo.InvariantCulture), stage.ToString(CultureInfo.InvariantCulture));
        Assert.Equal((movesText, movesText), (screen.Field.mLab_MoveCount!.Text, screen.Field.mLab_MoveCount_Shadow!.Text));
        Assert.Equal((stageText, stageText), (screen.Field.mLab_StageNo!.Text, screen.Field.mLab_StageNo_Shadow!.Text));
    }
}
