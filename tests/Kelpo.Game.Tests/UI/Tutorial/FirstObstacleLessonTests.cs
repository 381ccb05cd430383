using System.Globalization;
using System.Numerics;
using Kelpo.Engine.UI;
using Kelpo.Game.Board;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI.Tutorial;

namespace Kelpo.Game.Tests.UI.Tutorial;

/// <summary>What the first obstacle lessons (front slates to compasses) do to their obstacles, step by step, and what each replay puts back.</summary>
[Collection(GameManagerCollection.Name)]
public class FirstObstacleLessonTests
{
    private static string Seconds(double t) => t.ToString("0.00", CultureInfo.InvariantCulture);

    // Plays one replay of the lesson, calling look with the time since the timeline started at each frame.
    private static void PlayOnce(TutorialFixture f, Action<double> look)
    {
        var start = f.StepUntilReplay(1);
        while (!f.Popup.bProgressTutorial)
        {
            f.Step();
            look(f.World.Time.GameTime - start);
        }
    }

    public static TheoryData<int, int, string, float> Looks => new()
    {
        { 18, 12, "FSlateLv1", CellData.TileSize },
        { 21, 7, "Torch_Off", CellData.TileSize },
        { 86, 17, "Bag_Close", CellData.TileSize },
        { 111, 12, "Compass", BlockData.BaseSize },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void An_obstacle_painted_on_a_block_is_drawn_at_the_size_the_board_draws_it(int stage, int block, string sprite, float size)
    {
        using var f = new TutorialFixture(stage);
        var picture = f.Popup.mListBlock[block].imgBlock!;
        Assert.Equal(sprite, picture.SpriteName);
        Assert.Equal((size, size), (picture.Width, picture.Height));

        // The next lesson's colour block there is a block's size again.
        f.Popup.SettingTutorialByStageIndex(1);
        Assert.Equal((BlockData.BaseSize, BlockData.BaseSize), (picture.Width, picture.Height));
    }

    [Fact]
    public void The_jewel_tile_spreads_to_the_cells_of_the_first_match_then_to_the_ends_of_the_second()
    {
        using var f = new TutorialFixture(41);
        string Jewels() => string.Join(",", Enumerable.Range(0, 25).Where(c => f.Popup.mListCell[c].backTile.SpriteName == "JewelTile"));
        Assert.Equal("12", Jewels());
        var changes = new List<string>();
        var last = Jewels();
        PlayOnce(f, t =>
        {
            if (Jewels() == last) return;
            last = Jewels();
            changes.Add($"{last}@{Seconds(t)}");
        });
        // Each change lands in the frame of its step (0.85 s, 2.1 s), or the one after.
        Assert.Equal(2, changes.Count);
        Assert.Matches(@"^7,12,17@0\.8[5-9]$", changes[0]);
        Assert.Matches(@"^7,12,16,17,18@2\.1[0-4]$", changes[1]);
    }

    public static TheoryData<int, string, string> Flights => new()
    {
        // Two gold pieces leave the bar with the first match and the other four with the second.
        { 51, "gold", "Gold0@1.0 Gold1@1.0 Gold2@4.2 Gold3@4.2 Gold4@4.2 Gold5@4.2" },
        // The bag of cell 7 gives one coin; those of cells 12 and 17 give one for each match beside them.
        { 86, "coins", "Coin0@1.0 from 7, Coin1@1.0 from 12, Coin2@1.0 from 17, Coin1@3.1 from 12, Coin2@3.1 from 17" },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void Collected_pieces_leave_at_their_steps_and_land_on_the_collecting_point_at_their_own_size(int stage, string kind, string expected)
    {
        using var f = new TutorialFixture(stage);
        var pieces = kind == "gold" ? f.Popup.mListGold : f.Popup.mListCoin;
        var shown = pieces.Select(p => p.ActiveSelf).ToArray();
        var starts = new List<string>();
        PlayOnce(f, t =>
        {
            for (var k = 0; k < pieces.Length; k++)
            {
                if (pieces[k].ActiveSelf && !shown[k])
                {
                    var from = kind == "gold" ? "" : $" from {f.CellOf(pieces[k].WorldPosition)}";
                    starts.Add($"{pieces[k].Name}@{t.ToString("0.0", CultureInfo.InvariantCulture)}{from}");
                }
                shown[k] = pieces[k].ActiveSelf;
            }
        });
        Assert.Equal(expected, string.Join(kind == "gold" ? " " : ", ", starts));

        if (kind != "gold") return;
        // Every piece has landed on refill 17 by the end of the lesson, hidden at scale 1, and the bar is empty.
        var landing = f.Popup.mListNewBlock[17].obj.WorldPosition;
        Assert.All(pieces, p =>
        {
            Assert.False(p.ActiveSelf);
            Assert.Equal(1f, p.LocalScale.X);
            Assert.True(Vector3.Distance(landing, p.WorldPosition) < 0.01f);
        });
        Assert.All(f.Popup.mListCell[TutorialPopupUI.GoldBarCell].goldBar.Children, piece => Assert.False(piece.ActiveSelf));
        Assert.False(f.Popup.mBigCellBG!.ActiveSelf);
        // The gold box bursts with its own scale left as it is and its parts at 0.2.
        var burst = f.Effects.Requests.FindIndex(r => r.Request.StartsWith("GoldBox_particle", StringComparison.Ordinal));
        Assert.Equal((0f, TutorialPopupUI.GoldBoxPartScale), f.Effects.Scales[burst]);
    }

    [Fact]
    public void The_second_finger_of_the_gold_bar_lesson_shows_opaque_on_every_replay()
    {
        using var f = new TutorialFixture(51);
        var finger = f.Popup.mListBlock[19].finger!;
        for (var replay = 1; replay <= 2; replay++)
        {
            var start = f.StepUntilReplay(replay);
            Assert.False(finger.Node.ActiveSelf);
            while (!finger.Node.ActiveSelf) f.Step();
            Assert.InRange(f.World.Time.GameTime - start, 3.65, 3.7);
            Assert.Equal(1f, finger.Alpha);
            // It fades once block 19 has arrived in cell 18.
            while (f.World.Time.GameTime - start < 4.2) f.Step();
            Assert.Equal(0f, finger.Alpha);
        }
    }

    [Fact]
    public void Coins_still_flying_when_the_lesson_starts_again_stop_hidden_at_their_own_size()
    {
        using var f = new TutorialFixture(86);
        f.StepUntilReplay(1);
        // The coins of the second match grow until 4.05 s and fly until 4.85 s, after the replay at 4.55 s.
        var coins = f.Popup.mListCoin;
        f.StepUntilReplay(2);
        var stopped = coins.Select(c => c.WorldPosition).ToArray();
        Assert.All(coins, c =>
        {
            Assert.False(c.ActiveSelf);
            Assert.Equal(1f, c.LocalScale.X);
        });

        f.Step(30);
        Assert.Equal(stopped, coins.Select(c => c.WorldPosition));
        Assert.All(coins, c => Assert.Equal(1f, c.LocalScale.X));
        Assert.All(coins, c => Assert.Equal(1f, c.GetComponent<Sprite>()!.Alpha));
    }

    [Fact]
    public void The_painting_under_the_jewel_dust_lifts_off_and_settles_larger_over_its_cell()
    {
        using var f = new TutorialFixture(66);
        var cell = f.Popup.mListCell[TutorialPopupUI.PaintingCell];
        Assert.True(cell.paintinig.ActiveSelf);
        Assert.All(f.Popup.mListCell, c => Assert.Equal("JewelDust_B", c.backTile.SpriteName));
        var panel = f.Popup.mPainting!;
        double? revealed = null;
        PlayOnce(f, t => revealed ??= panel.ActiveSelf ? t : null);

        Assert.InRange(revealed!.Value, 3.15, 3.2);
        Assert.False(cell.paintinig.ActiveSelf);
        Assert.True(panel.ActiveSelf);
        Assert.True(Vector3.Distance(cell.obj.WorldPosition, panel.WorldPosition) < 0.01f);
        Assert.Equal(TutorialPopupUI.PaintingRevealScale, panel.LocalScale.X, 3);
        // The dust is gone from the cells of the three matches only.
        var dusty = Enumerable.Range(0, 25).Where(c => f.Popup.mListCell[c].backTile.SpriteName == "JewelDust_B");
        Assert.Equal(Enumerable.Range(0, 25).Except([10, 11, 12, 13, 17, 18, 19]), dusty);
    }

    [Fact]
    public void The_compasses_float_off_as_their_ice_breaks_and_the_ice_of_the_last_one_holds_until_the_second_match()
    {
        using var f = new TutorialFixture(111);
        int[] column = [7, 12, 17];
        Assert.All(column, c => Assert.Equal("IceLv1", f.Popup.mListCell[c].frontTile.SpriteName));
        var floated = new Dictionary<int, double>();
        var ice = new List<string>();
        PlayOnce(f, t =>
        {
            foreach (var c in column)
            {
                if (!floated.ContainsKey(c) && f.Popup.mListBlock[c].imgBlock!.Depth == TutorialPopupLayout.FloatDepth) floated[c] = t;
                if (f.Popup.mListCell[c].frontTile.SpriteName == "" && !ice.Contains($"{c}")) ice.Add($"{c}");
            }
        });
        Assert.Equal(["7", "12", "17"], ice);
        Assert.All(floated.Where(p => p.Key != 17), p => Assert.InRange(p.Value, 0.85, 0.9));
        Assert.InRange(floated[17], 2.3, 2.35);
        // Each compass ends hidden, back at its own depth and size.
        Assert.All(column, c =>
        {
            var block = f.Popup.mListBlock[c];
            Assert.False(block.obj.ActiveSelf);
            Assert.Equal(TutorialPopupLayout.BlockDepth, block.imgBlock!.Depth);
            Assert.Equal(1f, block.obj.LocalScale.X);
        });
    }
}
