/*
 * Steps a TutorialFixture frame by frame and checks what the tutorial popup shows, when, and which
 * effects it asks for. The Lessons rows feed one theory that follows a lesson from its opening
 * through one whole replay to the start of the next; two more tests look closer at the beams of
 * stage 4 and the artifact of stage 8. ReplayCount tells which replay is running, and
 * bProgressTutorial turning true marks the last frame before the next one. The end of a lesson
 * must therefore be read before another Step, because that step resets the board.
 */
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI.Tutorial;

namespace Kelpo.Game.Tests.UI.Tutorial;

/// <summary>Each lesson played to its end on the mock board and started again.</summary>
[Collection(GameManagerCollection.Name)]
public class LessonTests
{
    /// <summary>
    /// A row holds the stage, the seconds from one replay's start to the next, the last picture as
    /// TutorialFixture.Picture writes it, and the effect requests in the order they are made. Cells
    /// count from 0, five to a row, so cell 17 is row 3, column 2, both counted from 0. Requests
    /// are split at single spaces, so a string that is continued with + has to end in a space, or
    /// two requests would run together.
    /// </summary>
    public static TheoryData<int, float, string, string> Lessons => new()
    {
        {
            1, 2.85f, "GYYPR | GPRGG | BPBBY | BGYGG | PPYBB",
            "RedBlock@11 RedBlock@12 RedBlock@13 BSlateLv1@11 BSlateLv1@12 BSlateLv1@13"
        },
        {
            2, 3.85f, "PY.GB | PP.PY | YG.YP | P...R | RP.YR",
            "BlueBlock@12 BlueBlock@16 BlueBlock@17 BlueBlock@18 YellowBlock@12 GreenBlock@22 RedBlock@7 GreenBlock@2"
        },
        {
            3, 3.85f, "PYPYG | PG.GR | R...Y | ..... | R...P",
            "BlueBlock@12 BlueBlock@16 BlueBlock@17 BlueBlock@18 RedBlock@7 GreenBlock@11 RedBlock@12 PurpleBlock@13 " +
            "YellowBlock@15 PurpleBlock@19 PurpleBlock@21 YellowBlock@22 GreenBlock@23"
        },
        {
            4, 5.7f, ".Y.YR | .G.YG | RG.GR | YY.Y. | R.YG.",
            "BlueBlock@12 PurpleBlock@5 PurpleBlock@2 PurpleBlock@7 PurpleBlock@19 PurpleBlock@21 PurpleBlock@24"
        },
        {
            5, 2.8f, "PBPGR | GGRDR | GDDDY | PBYRP | GYGPY",
            "BlueBlock@10 BlueBlock@11 BlueBlock@12 DisBLv01@6 DisBLv01@7 DisBLv01@13"
        },
        {
            6, 2.45f, "GG.YR | GR.BR | ..... | PB.BP | GY.PY",
            "RedBlock@7 BlueBlock@11 YellowBlock@12 PurpleBlock@13 YellowBlock@17 BlueBlock@2 PurpleBlock@10 YellowBlock@14 GreenBlock@22"
        },
        {
            7, 4.45f, "G...P | ..... | ..... | ..... | G...R",
            "YellowBlock@7 BlueBlock@17 BlueBlock@6 GreenBlock@11 RedBlock@16 RedBlock@8 GreenBlock@18 " +
            "GreenBlock@5 YellowBlock@10 BlueBlock@15 GreenBlock@9 GreenBlock@14 BlueBlock@19 " +
            "RedBlock@1 YellowBlock@2 RedBlock@3 BlueBlock@21 YellowBlock@22 RedBlock@23"
        },
        {
            8, 4.25f, "RGRBB | YRYPP | RG(A+G)YG | PPYGR | YR.YG",
            "BlueBlock@12 BlueBlock@17 BlueBlock@22 Artifact@22"
        },
        {
            18, 2.7f, "PRYBY | YBGRY | PFBGR | RPRRY | GBRGY",
            "PurpleBlock@7 PurpleBlock@8 PurpleBlock@9 FSlateLv1@12 FSlateLv1@13"
        },
        { 21, 3.85f, "RGGPP | PRTBY | YRTGP | PPTBY | RRYPR", "BlueBlock@6 BlueBlock@11 BlueBlock@16" },
        {
            31, 3.85f, "RGGPP | PRPBY | YRRGP | PPYBY | RRYPR",
            "BlueBlock@6 BlueBlock@11 BlueBlock@16 BlindLv1@7 BlindLv1@12 BlindLv1@17"
        },
        // Refill 17 drops in unpainted, with the template's purple.
        {
            41, 4.65f, "RYGGP | GYYBY | RRPRP | GYRGY | RRYRR",
            "BlueBlock@7 BlueBlock@12 BlueBlock@17 PurpleBlock@16 PurpleBlock@17 PurpleBlock@18"
        },
        {
            51, 6.65f, "PBRBG | B...R | P...R | G...B | GBGYY",
            "GreenBlock@8 GreenBlock@13 GreenBlock@18 PurpleBlock@8 PurpleBlock@13 PurpleBlock@16 PurpleBlock@17 PurpleBlock@18 " +
            "GoldBox_particle@6"
        },
        {
            66, 5.65f, "PRBBP | GYGGR | R...P | BBRPP | PPBYY",
            "GreenBlock@17 GreenBlock@18 GreenBlock@19 JewelDust_Lv1@17 JewelDust_Lv1@18 JewelDust_Lv1@19 " +
            "RedBlock@11 RedBlock@12 RedBlock@10 JewelDust_Lv1@10 JewelDust_Lv1@11 JewelDust_Lv1@12 " +
            "YellowBlock@11 YellowBlock@12 YellowBlock@13 JewelDust_Lv1@11 JewelDust_Lv1@12 JewelDust_Lv1@13"
        },
        {
            86, 4.55f, "PBPBG | RRKBR | P.KGB | R.KYR | B.YRG",
            "PurpleBlock@8 PurpleBlock@13 PurpleBlock@18 GreenBlock@11 GreenBlock@16 GreenBlock@21"
        },
        // Refills 17 and 22 drop in unpainted, with the template's purple and blue; the compasses have floated off.
        {
            111, 4.8f, "PBPBG | RRB.R | PGP.B | GR..R | BGYRG",
            "PurpleBlock@3 PurpleBlock@8 PurpleBlock@13 BlindLv1@7 BlindLv1@12 YellowBlock@18 YellowBlock@13 YellowBlock@8 BlindLv1@17"
        },
        {
            146, 9.25f, "YBGPG | GPPYB | R.... | PGBYB | BGYRG",
            "YellowBlock@8 YellowBlock@9 YellowBlock@7 Cave_Open@13 GreenBlock@9 GreenBlock@7 GreenBlock@8 Cave_Open@12 " +
            "RedBlock@12 RedBlock@13 RedBlock@14 Cave_Open@11"
        },
        {
            191, 5.85f, "YBRPR | Y...P | RL..B | PGBYB | RRYGP",
            "YellowBlock@8 YellowBlock@9 YellowBlock@7 Letter_Unlock@12 Letter_Unlock@13 " +
            "GreenBlock@6 GreenBlock@7 GreenBlock@8 Letter_Unlock@11 Letter_Lock@12 Letter_Lock@13"
        },
        {
            251, 3.25f, "PB... | RRP.R | PG..B | GRD.R | BGYRG",
            "PurpleBlock@3 PurpleBlock@8 PurpleBlock@13 DisColor_Purple@7 YellowBlock@18 YellowBlock@8 YellowBlock@13 " +
            "GreenBlock@4 GreenBlock@3 GreenBlock@2 DisColor_Yellow@12"
        },
        { 301, 3.35f, "YBBYP | Y...Y | R...R | PGBYB | RRYGP", "RedBlock@6 RedBlock@7 RedBlock@8" },
        { 351, 3.35f, "YBRYP | YGRGY | R...R | PGBYB | RRYGP", "BlueBlock@11 BlueBlock@12 BlueBlock@13 PrisonLv1@11 PrisonLv1@13" },
        {
            401, 3.25f, "PB... | RRP.R | PG..B | GRF.R | BGYRG",
            "PurpleBlock@3 PurpleBlock@8 PurpleBlock@13 FSlate_Purple@7 YellowBlock@18 YellowBlock@8 YellowBlock@13 " +
            "GreenBlock@4 GreenBlock@3 GreenBlock@2 FSlate_Yellow@12"
        },
        {
            451, 5.85f, "YBRPR | Y...P | RM..B | PGBYB | RRYGP",
            "YellowBlock@8 YellowBlock@9 YellowBlock@7 Marble@12 Marble@13 GreenBlock@6 GreenBlock@7 GreenBlock@8 " +
            "marble_collect@12 marble_collect@13"
        },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_lesson_plays_its_script_to_the_end_and_starts_again_from_its_start_picture(int stage, float length, string final, string effects)
    {
        // The constructor has already opened the lesson. A stage above 12 is played on starter
        // board 12 under its own number.
        using var f = new TutorialFixture(stage);
        Assert.True(f.Gm.isTutorialProgress);
        // Taken before any replay has started, so it is the start picture that the second replay
        // must restore.
        var start = f.State();

        var first = f.StepUntilReplay(1);
        // Time advances in whole frames, so the start is accepted from half a frame to two and a
        // half frames after the delay, about 8 to 42 ms at 60 frames a second.
        Assert.InRange(first - f.ShownAt, TutorialPopupUI.FirstReplayDelay + TutorialFixture.Frame * 0.5, TutorialPopupUI.FirstReplayDelay + TutorialFixture.Frame * 2.5);
        // The frame before the next replay shows the lesson's last picture.
        while (!f.Popup.bProgressTutorial) f.Step();
        Assert.Equal(final, f.Picture());
        // Since keeps the requests made at or after the first replay's start, and the second has
        // not begun yet, so one replay's requests are compared, with order and duplicates
        // counting.
        Assert.Equal(effects.Split(' '), f.Effects.Since(first));

        var second = f.StepUntilReplay(2);
        var fromShow = second - f.ShownAt;
        // The time is again measured from the show, so it spans the first delay and one full
        // lesson. For stage 1 that is 2.85 s past the delay, plus about 8 to 58 ms; the upper
        // bound leaves one frame more than for the first start.
        Assert.InRange(fromShow, TutorialPopupUI.FirstReplayDelay + length + TutorialFixture.Frame * 0.5,
            TutorialPopupUI.FirstReplayDelay + length + TutorialFixture.Frame * 3.5);
        // State covers positions, scales, sprites, depths, cells and the extras on show, so a
        // change to any of these that the reset leaves behind fails here.
        Assert.Equal(start, f.State());
    }

    [Fact]
    public void The_colour_bombs_beams_fire_ever_sooner_after_each_other_and_reach_the_purple_cells()
    {
        // Adding 2.4 s places the beam times on the lesson's timeline. Each gap is nine tenths of
        // the one before: 0.09, 0.081, 0.0729 and so on. Rounding to six places lets the sums be
        // compared exactly with the literals.
        var due = TutorialPopupUI.CascadeBeamTimes(7).Select(t => Math.Round(2.4 + t, 6));
        Assert.Equal([2.5, 2.59, 2.671, 2.7439, 2.80951, 2.868559, 2.921703], due);

        using var f = new TutorialFixture(4);
        var start = f.StepUntilReplay(1);
        while (f.World.Time.GameTime - start < 3.2) f.Step();
        // At 3.2 s the last beam, due at 2.921703 s, has been fired, so the whole list can be
        // checked at once.
        var beams = f.Popup.mListColorBombBeam;
        Assert.All(beams, b => Assert.True(b.Node.ActiveSelf));
        // Ends are compared in list order, which here rises by cell number; CellOf turns each end
        // into its nearest cell, so small offsets do not matter.
        Assert.Equal([0, 2, 5, 7, 19, 21, 24], beams.Select(b => f.CellOf(b.mLineRenderer!.EndPosition)));
        Assert.All(beams, b => Assert.Equal(17, f.CellOf(b.mLineRenderer!.StartPosition)));
    }

    [Fact]
    public void The_artifact_stays_large_and_on_top_until_the_next_reset()
    {
        using var f = new TutorialFixture(8);
        f.StepUntilReplay(1);
        while (!f.Popup.bProgressTutorial) f.Step();
        // Block 7 is the artifact in this lesson. The last picture of stage 8 has it as "(A+G)" at
        // cell 12, with A first because Picture sorts by depth, highest first.
        var artifact = f.Popup.mListBlock[7];
        Assert.Equal(TutorialPopupUI.ArtifactScale, artifact.obj.LocalScale.X, 3);
        Assert.Equal(TutorialPopupUI.ArtifactDepth, artifact.imgBlock!.Depth);
        Assert.True(f.Popup.mListCell[22].goalMarker.ActiveSelf);

        // This one frame starts the second replay, whose reset has to undo both the scale and the
        // depth.
        f.Step();
        Assert.Equal(1f, artifact.obj.LocalScale.X);
        Assert.Equal(TutorialPopupLayout.BlockDepth, artifact.imgBlock.Depth);
    }
}
