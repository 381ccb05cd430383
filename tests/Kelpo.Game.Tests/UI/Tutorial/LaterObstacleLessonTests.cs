/*
 * Plays tutorial lessons on a TutorialFixture and checks sprites, doors, outlines and positions at
 * set moments. A test opens a stage's lesson, waits for its first replay, and passes StepTo times
 * counted from that start. Moments often come in pairs around a step, such as 0.8 and 0.9 s, which
 * pins a change to a short window. StepTo only goes forward, so the times in a test must rise. The
 * board is 5 cells wide and numbered row by row: 12 is the middle cell, with 7 above and 17 below
 * it.
 */
using System.Numerics;
using Kelpo.Engine.UI;
using Kelpo.Game.Board;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI.Tutorial;

namespace Kelpo.Game.Tests.UI.Tutorial;

/// <summary>What the obstacles of the later lessons do between the swaps: caves, bottles, marbles, the missing cells, prisons.</summary>
[Collection(GameManagerCollection.Name)]
public class LaterObstacleLessonTests
{
    [Fact]
    public void Each_cave_gives_up_its_airplane_only_while_its_door_is_open()
    {
        using var f = new TutorialFixture(146);
        var start = f.StepUntilReplay(1);
        var cells = f.Popup.mListCell;
        // Sums up cells 11, 12 and 13 in one word each. A door with fill 0 counts as open at
        // either rest height, 0 or DoorTravel, and one with fill 1 counts as shut only at height
        // 0; anything between is moving. The comparisons are exact, so a door must end its move on
        // precisely these values.
        string Caves() => string.Join(" ", new[] { 11, 12, 13 }.Select(c =>
            !cells[c].cave.ActiveSelf ? "gone"
            : cells[c].door.FillAmount == 0f && cells[c].door.Node.LocalPosition.Y is 0f or TutorialPopupUI.DoorTravel ? "open"
            : cells[c].door.FillAmount == 1f && cells[c].door.Node.LocalPosition.Y == 0f ? "shut"
            : "moving"));

        // The first match finds cell 12 shut; its door opens and cell 11's shuts before the second, which frees
        // cell 12; cell 11 opens again in time for the third.
        (double At, string Caves)[] checkpoints =
        [
            (0.8, "open shut open"), (0.9, "open shut gone"), (2.2, "moving moving gone"), (2.45, "shut open gone"),
            (3.75, "shut open gone"), (3.85, "shut gone gone"), (5.4, "open gone gone"), (6.7, "open gone gone"),
            (6.8, "gone gone gone"),
        ];
        // Cell 13's cave goes between 0.8 and 0.9 s, cell 12's between 3.75 and 3.85 s, and cell
        // 11's between 6.7 and 6.8 s. The moment at 2.2 s falls while the doors of 11 and 12 both
        // move.
        foreach (var (at, caves) in checkpoints)
        {
            StepTo(f, start + at);
            Assert.True(caves == Caves(), $"At {at} s the caves are {Caves()}, not {caves}.");
        }

        // The airplanes left from the cells whose caves went and flew to the collecting point.
        StepTo(f, start + 9.2);
        var collectAt = f.Popup.mListNewBlock[25].obj.WorldPosition;
        foreach (var i in new[] { 11, 12, 13 })
        {
            var airplane = f.Popup.mListBlock[i];
            Assert.Equal("Cave_Airplane", airplane.imgBlock!.SpriteName);
            Assert.False(airplane.obj.ActiveSelf);
            // Hiding an airplane leaves its position alone, so the end of its flight can still be
            // read here.
            Assert.True(Vector3.Distance(collectAt, airplane.obj.WorldPosition) < 0.01f);
        }
    }

    [Fact]
    public void A_retry_after_a_close_while_the_doors_move_starts_them_as_the_lesson_does()
    {
        using var f = new TutorialFixture(146);
        // Taken before the replay starts, as the picture the retry has to bring back.
        var picture = f.State();
        var start = f.StepUntilReplay(1);
        StepTo(f, start + 2.2);
        // Without a difference at this point, the equality after the retry would prove nothing.
        Assert.NotEqual(picture, f.State());
        f.Tap(f.CheckButton);
        Assert.False(f.Popup.Node.ActiveSelf);

        f.Retry();
        Assert.Equal(picture, f.State());
        // Fill 0 is an open door and 1 a shut one, so this is the "open shut open" the lesson
        // begins with.
        Assert.Equal([0f, 1f, 0f], new[] { 11, 12, 13 }.Select(c => f.Popup.mListCell[c].door.FillAmount));
    }

    /// <summary>
    /// The names stand for cells 11, 12 and 13. In stage 451 the left marble goes on, off, on,
    /// while the other two go off, on and then to the icon they are collected as.
    /// </summary>
    public static TheoryData<int, string, string, string> MiddleRowObstacles => new()
    {
        { 191, "Letter_Lock Letter_Lock Letter_Lock", "Letter_Lock Letter_Unlock Letter_Unlock", "Letter_Unlock Letter_Open Letter_Open" },
        { 451, "Marble_On Marble_Off Marble_Off", "Marble_Off Marble_On Marble_On", "Marble_On Marble_Icon Marble_Icon" },
    };

    [Theory]
    [MemberData(nameof(MiddleRowObstacles))]
    public void The_first_match_changes_the_right_two_obstacles_and_the_second_changes_the_left_one_and_collects_the_two(
        int stage, string atStart, string afterFirst, string afterSecond)
    {
        using var f = new TutorialFixture(stage);
        var start = f.StepUntilReplay(1);
        var blocks = f.Popup.mListBlock;
        string Obstacles() => string.Join(" ", new[] { 11, 12, 13 }.Select(i => blocks[i].imgBlock!.SpriteName));

        StepTo(f, start + 0.8);
        Assert.Equal(atStart, Obstacles());
        StepTo(f, start + 0.9);
        Assert.Equal(afterFirst, Obstacles());
        StepTo(f, start + 3.4);
        Assert.Equal(afterSecond, Obstacles());

        StepTo(f, start + 5.8);
        var collectAt = f.Popup.mListNewBlock[25].obj.WorldPosition;
        // The left obstacle has only changed state, so it stays on the board while the other two
        // are hidden at the collecting point.
        Assert.True(blocks[11].obj.ActiveSelf);
        Assert.All(new[] { blocks[12], blocks[13] }, b =>
        {
            Assert.False(b.obj.ActiveSelf);
            Assert.True(Vector3.Distance(collectAt, b.obj.WorldPosition) < 0.01f);
        });
    }

    [Fact]
    public void The_match_brings_back_the_middle_missing_cell_and_the_outline_runs_round_the_two_gaps_left()
    {
        using var f = new TutorialFixture(301);
        // Must be read before the replay, because reading it resets the popup and would wipe out a
        // lesson in progress.
        var whole = BareOutline(f);
        var start = f.StepUntilReplay(1);
        var cells = f.Popup.mListCell;

        // The gap of cells 11 to 13 drawn round, on top of the board's border.
        var gap = new Dictionary<int, OutLinePieces>
        {
            [6] = whole[6] | OutLinePieces.Line_Down | OutLinePieces.SmallEdge_Down_Left,
            [7] = whole[7] | OutLinePieces.Line_Down,
            [8] = whole[8] | OutLinePieces.Line_Down | OutLinePieces.SmallEdge_Down_Right,
            [10] = whole[10] | OutLinePieces.Line_Right,
            [11] = OutLinePieces.None, [12] = OutLinePieces.None, [13] = OutLinePieces.None,
            [14] = whole[14] | OutLinePieces.Line_Left,
            [16] = whole[16] | OutLinePieces.Line_Up | OutLinePieces.SmallEdge_Up_Left,
            [17] = whole[17] | OutLinePieces.Line_Up,
            [18] = whole[18] | OutLinePieces.Line_Up | OutLinePieces.SmallEdge_Up_Right,
        };
        // Cells 7 and 17 gain just the line facing the gap. Cells 6, 8, 16 and 18 gain that line
        // and a small edge at the gap's outer end.
        StepTo(f, start + 0.8);
        AssertOutline(f, whole, gap);
        Assert.Equal(["", "", ""], new[] { 11, 12, 13 }.Select(c => cells[c].sprite!.SpriteName));
        Assert.All(f.Popup.mListExtend, e => Assert.True(e.ActiveSelf));
        // The markers stand on the cells above the gap, as the board shows where it extends.
        Assert.Equal([6, 7, 8], f.Popup.mListExtend.Select(e => f.CellOf(e.WorldPosition)));

        // Starts from a copy, so cells 10, 11, 13 and 14 keep their values. With cell 12 back, 7
        // and 17 return to the bare outline, and the cells beside them gain a second small edge,
        // since each gap is now one cell wide and ends on both sides. Cell 12 itself has a gap to
        // its left and its right.
        var twoGaps = new Dictionary<int, OutLinePieces>(gap)
        {
            [6] = gap[6] | OutLinePieces.SmallEdge_Down_Right,
            [7] = whole[7],
            [8] = gap[8] | OutLinePieces.SmallEdge_Down_Left,
            [12] = OutLinePieces.Line_Left | OutLinePieces.Line_Right,
            [16] = gap[16] | OutLinePieces.SmallEdge_Up_Right,
            [17] = whole[17],
            [18] = gap[18] | OutLinePieces.SmallEdge_Up_Left,
        };
        StepTo(f, start + 0.9);
        AssertOutline(f, whole, twoGaps);
        Assert.Equal(["", TutorialPopupUI.CellSpriteName, ""], new[] { 11, 12, 13 }.Select(c => cells[c].sprite!.SpriteName));
        // Only the marker over the restored cell goes; those above cells 11 and 13 stay.
        Assert.Equal([true, false, true], f.Popup.mListExtend.Select(e => e.ActiveSelf));
    }

    [Fact]
    public void The_match_opens_the_two_prisons_beside_it_and_the_one_below_stays()
    {
        using var f = new TutorialFixture(351);
        var start = f.StepUntilReplay(1);
        // Back and front sprite names joined by a slash, so an opened prison, with both names
        // empty, reads "/".
        string Tiles(int c) => f.Popup.mListCell[c].backTile.SpriteName + "/" + f.Popup.mListCell[c].frontTile.SpriteName;

        StepTo(f, start + 0.8);
        Assert.Equal(["Prison_BG/Prison_Lv1", "Prison_BG/Prison_Lv1", "Prison_BG/Prison_Lv1"], new[] { 11, 13, 17 }.Select(Tiles));
        StepTo(f, start + 3.3);
        Assert.Equal(["/", "/", "Prison_BG/Prison_Lv1"], new[] { 11, 13, 17 }.Select(Tiles));
    }

    /// <summary>
    /// Stages for which HasLesson is false drop out of the list and give no test case.
    /// </summary>
    public static TheoryData<int> LessonStages =>
        new(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 18, 21, 31, 41, 51, 66, 86, 111, 146, 191, 251, 301, 351, 401, 451 }.Where(TutorialPopupUI.HasLesson));

    [Theory]
    [MemberData(nameof(LessonStages))]
    public void Every_sprite_a_lesson_shows_is_drawn_from_its_atlas(int stage)
    {
        using var f = new TutorialFixture(stage);
        var start = f.StepUntilReplay(1);
        var sprites = new List<Sprite>();
        var missing = new HashSet<string>();
        // Specials show the board's frame sets, which are the harness's stand-ins here.
        var standIns = f.Gm.mSpriteBlockArray.Select(s => s.SpriteName).ToHashSet();
        // Covers one full pass, up to the second replay; the limit of 12 s of game time ends the
        // loop for a lesson that does not repeat sooner.
        while (f.Popup.ReplayCount < 2 && f.World.Time.GameTime - start < 12)
        {
            f.Popup.Node.GetComponentsInChildren(sprites, includeInactive: false);
            // A sprite with a name but no atlas counts as missing too, while one with an empty
            // name draws nothing to look up and is skipped. Finds are gathered instead of asserted
            // at once, so a failure lists them all with their node and time.
            foreach (var s in sprites.Where(s => s.SpriteName.Length > 0 && !standIns.Contains(s.SpriteName) && s.Atlas?.Find(s.SpriteName) == null))
                missing.Add($"{s.SpriteName} on {s.Node.Name} at {f.World.Time.GameTime - start:0.00} s");
            sprites.Clear();
            f.Step(3);
        }
        Assert.Empty(missing);
    }

    /// <summary>
    /// Stops on the first frame at or after the given time, and does nothing if that time has
    /// already passed.
    /// </summary>
    private static void StepTo(TutorialFixture f, double gameTime)
    {
        while (f.World.Time.GameTime < gameTime) f.Step();
    }

    // The outline of the whole board, as the reset draws it.
    private static OutLinePieces[] BareOutline(TutorialFixture f)
    {
        f.Popup.SettingTutorialByStageIndex(0);
        // ToArray reads the outlines now; a lazy query would read them later, after the lesson has
        // changed them.
        return f.Popup.mListCell.Select(c => c.outline.Shown()).ToArray();
    }

    private static void AssertOutline(TutorialFixture f, OutLinePieces[] whole, Dictionary<int, OutLinePieces> changed)
    {
        // Goes through all 25 cells, so a cell missing from the changed set must still show its
        // bare outline and a stray change fails as well.
        for (var c = 0; c < 25; c++)
            Assert.True((changed.TryGetValue(c, out var p) ? p : whole[c]) == f.Popup.mListCell[c].outline.Shown(),
                $"Cell {c} shows {f.Popup.mListCell[c].outline.Shown()}, not {(changed.TryGetValue(c, out var q) ? q : whole[c])}.");
    }
}
