/*
 * Runs the stage finale, in which leftover moves turn plain blocks into line blocks and the
 * specials then fire, and checks its timing, scoring and choice of blocks. Start builds a
 * completed stage, puts a recorder around the blasts, starts the finale and returns the pieces as
 * one Finale; the tests then step frames and read the recorded cells and frame numbers. One
 * conversion takes 0.1 s, and the converted blocks fire 0.7 s after the walk ends, or 1.8 s after
 * it when a colour bomb fires first. By default the blasts go to the fake hooks; two tests pass
 * BlockOwnBlasts to have them act on the board.
 */
using System.Globalization;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// Shares the collection of the other board tests, so xUnit does not run them side by side.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class FinaleTests
{
    // The specials that fire, with the frame each fired in, counted from the finale's start.
    private sealed class FiredSpecials(BoardHarness board, IBlockBlasts inner) : IBlockBlasts
    {
        /// <summary>
        /// Start has to be set just before the finale begins, because recorded frames are relative
        /// to it.
        /// </summary>
        public long Start { get; set; }
        public List<(string Call, long Frame)> All { get; } = new();

        /// <summary>
        /// The cell is turned back into "x,y" text, so index 40 becomes 4,4. Recording comes before
        /// the inner call, so a special set off by another is listed after the one that caused it,
        /// and with the cell it had when it fired.
        /// </summary>
        private void Add(string call, BlockData block) =>
            All.Add(($"{call} {block.miCellIdx % 9},{block.miCellIdx / 9}", board.World.Time.FrameCount - Start));

        public void LinePang(BlockData block)
        {
            Add("Line", block);
            inner.LinePang(block);
        }

        public void BombPang(BlockData block)
        {
            Add("Bomb", block);
            inner.BombPang(block);
        }

        /// <summary>
        /// The partner is passed on but not recorded; the tests compare just the kind, cell and
        /// frame.
        /// </summary>
        public void ColorBombPang(BlockData block, SBlockType partner)
        {
            Add("ColorBomb", block);
            inner.ColorBombPang(block, partner);
        }
    }

    /// <summary>
    /// Disposing the finale disposes the board it owns, so a test needs a single using.
    /// </summary>
    private sealed record Finale(BoardHarness Board, MatchHooksFake Hooks, FiredSpecials Fired, RecordingTurnHooks Turn) : IDisposable
    {
        public GameManager Game => Board.Game;

        public void Dispose() => Board.Dispose();
    }

    // The stage is complete with some moves left and the finale starts, as the mission check starts it.
    private static Finale Start(MapFixture map, int moves, IBlockBlasts? blasts = null, Action<BoardHarness>? prepare = null) =>
        Start(new StageFixture(map), moves, blasts, prepare);

    /// <summary>
    /// The order matters. The recorder and the turn hooks are in place before the finale starts,
    /// prepare can still change the board or the map in play, and the start frame is read last.
    /// StartFinale converts the first block within its own call, so anything prepared later would
    /// come too late.
    /// </summary>
    private static Finale Start(StageFixture stage, int moves, IBlockBlasts? blasts = null, Action<BoardHarness>? prepare = null)
    {
        var board = BoardHarness.Build(stage);
        var hooks = MatchHooksFake.InstallIn(board.Game);
        var fired = new FiredSpecials(board, blasts ?? hooks);
        board.Game.SpecialBlasts = fired;
        var turn = new RecordingTurnHooks(board.Game);
        board.Game.TurnHooks = turn;
        board.Game.miMoveCount = moves;
        board.Game.mbStageComplete = true;
        board.Game.mgamestate = GameManager.GameState.Finale;
        prepare?.Invoke(board);
        fired.Start = board.World.Time.FrameCount;
        board.Game.StartFinale();
        return new Finale(board, hooks, fired, turn);
    }

    /// <summary>
    /// Looks at the blocks of every map, not just the one in play.
    /// </summary>
    private static List<BlockData> LineBlocks(GameManager gm) =>
        gm.mBlockDataList.Where(b => b.mSType is SBlockType.VLine or SBlockType.HLine).ToList();

    [Fact]
    public void Five_moves_give_five_line_blocks_0_1_s_apart_for_500_points_that_fire_together_0_7_s_after_the_last()
    {
        using var finale = Start(MatchBoard.Map(""), moves: 5);
        var gm = finale.Game;
        var shown = new List<(int Moves, int Lines)>();
        // The state is noted before each step, so shown[0] is the board right after StartFinale
        // and shown[n] the board after n steps. The loop runs one frame beyond 1.2 s, the moment
        // the line blocks fire.
        for (var frame = 0; frame <= BoardHarness.FramesFor(1.2) + 1; frame++)
        {
            shown.Add((gm.miMoveCount, LineBlocks(gm).Count));
            finale.Board.Step();
        }

        // One conversion at 0, 0.1, 0.2, 0.3 and 0.4 s, each spending a move.
        int At(double seconds) => BoardHarness.FramesFor(seconds);
        // One move is already spent and one line block made before any frame has passed.
        Assert.Equal((4, 1), shown[0]);
        Assert.Equal((3, 2), shown[At(0.1)]);
        Assert.Equal((2, 3), shown[At(0.2)]);
        Assert.Equal((1, 4), shown[At(0.3)]);
        Assert.Equal((0, 5), shown[At(0.4)]);
        Assert.Equal(5, finale.Turn.Count("UpdateText"));
        Assert.Equal(5, gm.logFlurryMoveCount);
        // Just the first five scores are compared, because the deaths after the walk add scores of
        // their own.
        Assert.Equal(Enumerable.Repeat("Score 100", 5), finale.Hooks.Starting("Score").Take(5));
        Assert.Equal(Enumerable.Repeat("Effect MuzzleFireballBlue", 5),
            finale.Hooks.Starting("Effect MuzzleFireballBlue"));

        // The five fire in one step 0.7 s after the walk, and the board settles from there.
        var lines = finale.Fired.All.Where(f => f.Call.StartsWith("Line", StringComparison.Ordinal)).ToList();
        Assert.Equal(5, lines.Count);
        // Five conversions of 0.1 s end the walk at 0.5 s, one interval after the last conversion
        // at 0.4 s. Adding 0.7 s gives 1.2 s.
        Assert.All(lines, f => Assert.Equal(At(1.2), f.Frame));
        Assert.True(gm.mbFinaleDone && gm.mbFinaleDone2 && gm.mbChangeBlockDone);
        Assert.NotEqual(GameManager.GameState.Finale, gm.mgamestate);
    }

    [Fact]
    public void While_blocks_are_converted_a_line_sweep_passes_over_the_line_blocks_and_kills_plain_ones()
    {
        using var finale = Start(MatchBoard.Map(""), moves: 5);
        var gm = finale.Game;
        // Single holds because exactly one conversion happens inside StartFinale and no frame has
        // been stepped since.
        var converted = LineBlocks(gm).Single();
        // Blocks with a negative cell index stand on no cell, so they are left out as targets for
        // the sweep.
        var plain = gm.mBlockDataList.First(b => b.mSType == SBlockType.None && b.miCellIdx >= 0);

        gm.CheckLineBombCellBlockDeath(converted.miCellIdx, 0, false, SkillType.None);
        gm.CheckLineBombCellBlockDeath(plain.miCellIdx, 0, false, SkillType.None);

        Assert.NotEqual(BlockData.BlockState.Death, converted.mState);
        Assert.Equal(BlockData.BlockState.Death, plain.mState);
        // Confirms that the sweeps ran while the walk was still going on, which is the condition
        // under which line blocks are spared.
        Assert.False(gm.mbChangeBlockDone);
    }

    [Fact]
    public void A_colour_bomb_fires_when_the_walk_ends_and_the_converted_blocks_1_8_s_later()
    {
        using var finale = Start(MatchBoard.Map("....b...."), moves: 3);
        var gm = finale.Game;
        // Three conversions end the walk at 0.3 s and the wait of 1.8 s brings the line blocks to
        // 2.1 s; one more frame makes sure that step has run.
        finale.Board.Step(BoardHarness.FramesFor(0.3 + 1.8) + 1);

        Assert.Equal(("ColorBomb 4,0", (long)BoardHarness.FramesFor(0.3)), finale.Fired.All[0]);
        var lines = finale.Fired.All.Skip(1).ToList();
        Assert.Equal(3, lines.Count);
        Assert.All(lines, f => Assert.Equal(BoardHarness.FramesFor(2.1), f.Frame));
        Assert.True(gm.mbFinaleDone);
    }

    [Fact]
    public void A_converted_block_of_the_colour_bombs_colour_fires_as_its_target_and_only_once()
    {
        // Among pots, two red blocks and a colour bomb, which can only take red.
        var map = new MapFixture { Block = MapFixture.Grid(Pot, (0, 4, Red), (2, 4, Red), (4, 4, Value(BlockType.Bomb01))) };
        // Real blasts are needed here, since the colour bomb has to hit the converted blocks
        // itself.
        using var finale = Start(map, moves: 2, blasts: new BlockOwnBlasts());
        finale.Board.Step(BoardHarness.FramesFor(0.2 + 1.8) + 2);

        var lines = finale.Fired.All.Where(f => f.Call.StartsWith("Line", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Line 0,4", "Line 2,4"], lines.Select(f => f.Call).Order());
        // The walk of two moves ends at 0.2 s and the general firing is due at 2.0 s. Frames
        // strictly between the two show that the colour bomb set the blocks off. The board is
        // stepped past 2.0 s, so a second firing would have made the list longer than two.
        Assert.All(lines, f => Assert.InRange(f.Frame, BoardHarness.FramesFor(0.2) + 1, BoardHarness.FramesFor(2.0) - 1));
        Assert.True(finale.Game.mbFinaleDone);
    }

    /// <summary>
    /// Grid cells are written as the number of the block type. Pots fill the boards here because
    /// the walk cannot convert them.
    /// </summary>
    private static readonly string Pot = Value(BlockType.DisBLv01);
    private static readonly string Red = Value(BlockType.RedBlock);

    private static string Value(BlockType type) => ((int)type).ToString(CultureInfo.InvariantCulture);

    // Sum of the finale's own scores: the conversions and the moves left, not the 10 of a death.
    private static int FinaleScore(MatchHooksFake hooks) =>
        hooks.Starting("Score ").Select(c => int.Parse(c[6..], CultureInfo.InvariantCulture)).Where(n => n != 10).Sum();

    public static TheoryData<string, string, int, int> LeftoverMoves => new()
    {
        // Plain blocks placed among pots, the moves at the start, the score the finale gives, the blocks converted.
        { "three plain blocks", "R...P...R", 10, 1000 },
        { "no plain block", "", 10, 1000 },
        { "more plain blocks than moves", "RPRPRPRPR", 4, 400 },
    };

    [Theory]
    [MemberData(nameof(LeftoverMoves))]
    public void Every_move_left_scores_100_whatever_the_walk_could_convert_and_none_is_left_to_spend(string _, string plain, int moves, int score)
    {
        // The position in the text becomes x in row 4, and characters other than R and P become
        // pots. An empty text gives no entries, which leaves a board of pots alone.
        var cells = plain.Select((c, x) => (X: x, Y: 4, Value: c switch { 'R' => Red, 'P' => Value(BlockType.PurpleBlock), _ => Pot }));
        var map = new MapFixture { Block = MapFixture.Grid(Pot, cells.ToArray()) };
        using var finale = Start(map, moves);
        // The time covers the longest possible walk, one conversion for each move: 10 moves need
        // 1.0 s plus the 0.7 s wait.
        finale.Board.Step(BoardHarness.FramesFor(0.1 * moves + 0.7) + 1);

        Assert.Equal(score, FinaleScore(finale.Hooks));
        Assert.Equal(0, finale.Game.miMoveCount);
        Assert.Equal(moves, finale.Game.logFlurryMoveCount);
        // The smaller number limits the conversions: 3 blocks with 10 moves fire 3 line blocks,
        // and 9 blocks with 4 moves fire 4.
        Assert.Equal(Math.Min(plain.Count(c => c != '.'), moves), finale.Fired.All.Count);
        Assert.True(finale.Game.mbFinaleDone);
    }

    public static TheoryData<SBlockType, bool> Kinds => new()
    {
        { SBlockType.None, false },
        { SBlockType.Count, false },
        { SBlockType.VLine, true },
        { SBlockType.HLine, true },
        { SBlockType.Bomb, true },
        { SBlockType.ColorBomb, true },
        { SBlockType.Fish, true },
        { SBlockType.Empty, true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_but_none_and_count_is_a_special_that_the_finale_fires(SBlockType kind, bool special)
    {
        using var board = BoardHarness.Build(new StageFixture(MatchBoard.Map("")));
        MatchHooksFake.InstallIn(board.Game);
        var gm = board.Game;
        var block = board.Block(4, 4)!;
        // The kind is written straight onto a plain block, so the board holds at most this one
        // special and both calls below depend on it alone.
        block.mSType = kind;

        Assert.Equal(special, gm.IsExistSBlock());
        gm.SBlockDeath();
        Assert.Equal(special, block.mState == BlockData.BlockState.Death);
    }

    [Fact]
    public void On_the_second_map_the_first_maps_blocks_are_neither_converted_nor_fired()
    {
        var second = new MapFixture { Block = MapFixture.Grid(Pot, (4, 4, Red)) };
        // The first map gets a line block as bait: it would be recorded as a second firing if the
        // finale looked beyond the map in play.
        using var finale = Start(new StageFixture(MatchBoard.Map("\n\n\n\n....V"), second), moves: 3,
            prepare: board => board.Game.miCurFieldMapsIndex = 1);
        var gm = finale.Game;
        // A single red block can be converted, so the walk lasts 0.1 s although there are three
        // moves.
        finale.Board.Step(BoardHarness.FramesFor(0.1 + 0.7) + 1);

        Assert.Equal(["Line 4,4"], finale.Fired.All.Select(f => f.Call));
        Assert.Equal(SBlockType.VLine, finale.Board.Block(0, 4, 4)!.mSType);
        Assert.DoesNotContain(gm.mBlockDataList, b => b.miNo == 0 && b.mSType == SBlockType.HLine);
        // One conversion and two moves without a block to convert still give 3 * 100.
        Assert.Equal(300, FinaleScore(finale.Hooks));
        // The fired block leaves the board 0.3 s after it died; the first map's line block does not count.
        finale.Board.Step(BoardHarness.FramesFor(0.3) + 1);
        Assert.False(gm.IsExistSBlock());
    }

    [Fact]
    public void A_special_that_a_cascade_forms_after_the_finale_fires_at_the_next_settle_and_the_stage_then_clears()
    {
        // The purple line block splits two red pairs; once its row is gone, the four reds meet in a column.
        using var board = BoardHarness.Build(new StageFixture(MatchBoard.Map("\n\n\n\n....R\n....R\n....h\n....R\n....R")));
        // With no moves left nothing is converted, so the line blocks recorded below come from the
        // board itself.
        var gm = board.Game;
        var fired = new FiredSpecials(board, new BlockOwnBlasts());
        gm.SpecialBlasts = fired;
        (gm.miMoveCount, gm.mbStageComplete, gm.mbShowStageClear, gm.mgamestate) = (0, true, true, GameManager.GameState.InputWait);
        var settles = 0;
        var settled = false;
        // The settled flag makes a settle count once, on entering InputWait, however many frames
        // the state lasts. The limit of 20 s ends the run if the stage never clears.
        board.StepUntil(() =>
        {
            if (gm.mgamestate == GameManager.GameState.InputWait && !settled) settles++;
            settled = gm.mgamestate == GameManager.GameState.InputWait;
            return gm.mgamestate == GameManager.GameState.ResultClear;
        }, BoardHarness.FramesFor(20));

        // The finale fires the line block; the column of four makes a line block on its top cell, which falls
        // to the bottom as the other three clear, and the mission check fires it once the board has settled again.
        Assert.Equal(["Line 4,6", "Line 4,8"], fired.All.Select(f => f.Call).Take(2));
        Assert.True(settles >= 2, $"{settles} settles");
        Assert.False(gm.IsExistSBlock());
        Assert.Equal(0, gm.iSpecialPang);
    }

    [Fact]
    public void A_block_of_kind_count_is_neither_converted_nor_fired()
    {
        var map = new MapFixture { Block = MapFixture.Grid(Pot, (4, 4, Red)) };
        using var finale = Start(map, moves: 2, prepare: board => board.Block(4, 4)!.mSType = SBlockType.Count);
        // Nothing can be converted, so the finale is over after the 0.7 s wait and needs no time
        // for a walk.
        finale.Board.Step(BoardHarness.FramesFor(0.7) + 1);

        Assert.Equal(SBlockType.Count, finale.Board.Block(4, 4)!.mSType);
        Assert.Empty(finale.Fired.All);
        // Both moves are paid at 100 each even though no block took them.
        Assert.Equal(200, FinaleScore(finale.Hooks));
        Assert.True(finale.Game.mbFinaleDone);
    }
}
