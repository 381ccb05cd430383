/*
 * Plays the three boosters (hammer, carpet, colour bomb) on a built board and checks what they
 * hit, when they hit it and what the turn costs. Build makes the board, fills the item counts and
 * puts recorders behind the tile damage and the turn hooks. A test then calls one of the
 * GameManager's Skill_ methods and reads the recorders through the Board record, and
 * AssertFreeTurn plays the turn out and checks its price. Hit frames count from the end of Build,
 * so a timing test has to use its booster before it steps the board.
 */
using System.Globalization;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because the item counts
/// are read back from the static EncryptedPlayerPrefs.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class BoosterTests
{
    /// <summary>
    /// With three to begin with, one use leaves 2, which differs both from an untouched count and
    /// from none.
    /// </summary>
    private const int Items = 3;

    // Every back-tile hit with the frame it came in, counted from the booster's use; the rest as the fake has it.
    private sealed class HitFrames(BoardHarness board, MatchHooksFake inner) : ITileDamage
    {
        /// <summary>
        /// Build sets this last; BackDeath subtracts it from the world's running frame count.
        /// </summary>
        public long Start { get; set; }
        public List<(int X, int Y, long Frame)> Back { get; } = new();

        public void BackDeath(CellData cell)
        {
            // The frame is noted before the call goes on, so this list and the fake's own log both
            // hold the hit.
            Back.Add((cell.miX, cell.miY, board.World.Time.FrameCount - Start));
            inner.BackDeath(cell);
        }

        /// <summary>
        /// From here down the calls pass straight through, so an answer such as
        /// CheckPossibleBreeding's is still the fake's.
        /// </summary>
        public void FrontDeath(CellData cell, bool isSBlock, SkillType skillCheck, BlockType colorCheck) => inner.FrontDeath(cell, isSBlock, skillCheck, colorCheck);
        public void JewelTileProgress(CellData cell) => inner.JewelTileProgress(cell);
        public bool CheckPossibleBreeding(CellData cell) => inner.CheckPossibleBreeding(cell);
        public bool IsExistJewelTileBlockInSBlockPang(BlockData block, SBlockType type) => inner.IsExistJewelTileBlockInSBlockPang(block, type);
        public bool IsExistJewelTileBlockInSBlockPang(BlockData block) => inner.IsExistJewelTileBlockInSBlockPang(block);
        public bool IsExistbJewelTileBlockInSpecialPang(BlockData block, SPangType type) => inner.IsExistbJewelTileBlockInSpecialPang(block, type);
        public void SplashCheck(int index, BlockData block) => inner.SplashCheck(index, block);
        public void SearchNearSplashTileAndBlock(BlockData block, int index) => inner.SearchNearSplashTileAndBlock(block, index);
    }

    /// <summary>
    /// Bundles the harness with its recorders; disposing the record disposes the harness, so a test
    /// needs only one using.
    /// </summary>
    private sealed record Board(BoardHarness Harness, MatchHooksFake Hooks, HitFrames Hits, RecordingTurnHooks Turn) : IDisposable
    {
        public GameManager Game => Harness.Game;

        // The calls that show what was hit, in order.
        public List<string> Hit() => Hooks.Calls.Where(c => c.Split(' ')[0] is "BackDeath" or "FrontDeath" or "LinePang" or "BombPang" or "ColorBombPang").ToList();

        public void Dispose() => Harness.Dispose();
    }

    // The stage waits for input with three of each booster; the tile hits and the turn's end are recorded.
    private static Board Build(MapFixture map, bool realTiles = false)
    {
        var harness = BoardHarness.Build(new StageFixture(map));
        var gm = harness.Game;
        // The fake has to be installed first: HitFrames wraps it, and the assignment below then
        // replaces the game's TileDamage.
        var hooks = MatchHooksFake.InstallIn(gm);
        var hits = new HitFrames(harness, hooks);
        // With realTiles the tiles really change, but HitFrames is out of the path and Hits.Back
        // stays empty.
        if (realTiles) gm.TileDamage = new CellTileDamage();
        else gm.TileDamage = hits;
        var turn = new RecordingTurnHooks(gm);
        gm.TurnHooks = turn;
        // Filled after the harness is built, so these counts replace whatever the stage began
        // with.
        for (var item = 0; item < (int)BtnSkill.Max; item++) gm.SetItemNum(item, Items);
        gm.mgamestate = GameState.InputWait;
        // Read last, so frames spent on the setup do not count towards the hit times.
        hits.Start = harness.World.Time.FrameCount;
        return new Board(harness, hooks, hits, turn);
    }

    /// <summary>
    /// Map grids take tile codes as text.
    /// </summary>
    private static string Tile(TileType tile) => ((int)tile).ToString(CultureInfo.InvariantCulture);

    // Plays the turn the booster started to its end.
    private static void SettleTurn(Board board) =>
        board.Harness.StepUntil(() => board.Game.mgamestate == GameState.InputWait, maxFrames: 900);

    /// <summary>
    /// A booster's turn leaves the move count alone, does not call GimmickCheck and takes exactly
    /// one item. For item 1 the count at index 1 must read 2 and the others 3, both in the game and
    /// in the saved preferences. It steps the board itself, so it belongs at the end of a test,
    /// with movesBefore read before the booster is used.
    /// </summary>
    private static void AssertFreeTurn(Board board, int item, int movesBefore)
    {
        SettleTurn(board);
        var gm = board.Game;
        Assert.Equal(movesBefore, gm.miMoveCount);
        Assert.False(gm.mbSkillActivated);
        Assert.Equal(1, board.Turn.Count("ResetComboLight"));
        Assert.Equal(0, board.Turn.Count("GimmickCheck"));
        for (var i = 0; i < (int)BtnSkill.Max; i++)
        {
            Assert.Equal(i == item ? Items - 1 : Items, gm.GetItemNum(i));
            Assert.Equal(gm.GetItemNum(i), EncryptedPlayerPrefs.GetInt(ProfileKeys.ItemNum(i)));
        }
    }

    /// <summary>
    /// In the maps a newline starts the next row and a dot passes over a cell, so four newlines and
    /// four dots put the O at (4, 4). The hits are compared in order: the tile hit must come before
    /// the bomb or line it sets off. The last two cases hit nothing, yet the turn still runs and
    /// the item is still spent.
    /// </summary>
    public static TheoryData<string, MapFixture, int, string[]> HammerTargets => new()
    {
        { "a plain block", MatchBoard.Map(""), GameManager.GetIdx(4, 4), ["BackDeath 4,4"] },
        { "a bomb", MatchBoard.Map("\n\n\n\n....O"), GameManager.GetIdx(4, 4), ["BackDeath 4,4", "BombPang 4,4"] },
        { "a line block", MatchBoard.Map("\n\n\n\n....V"), GameManager.GetIdx(4, 4), ["BackDeath 4,4", "LinePang 4,4"] },
        {
            "a block in a prison", MatchBoard.Map("", MapFixture.Grid("0", (4, 4, Tile(TileType.PrisonLv2)))), GameManager.GetIdx(4, 4),
            ["FrontDeath 4,4 PrisonLv2 Pang"]
        },
        { "a cell without a block", MatchBoard.Map("") with { BTile = MapFixture.Grid("1", (4, 4, "0")) }, GameManager.GetIdx(4, 4), [] },
        { "no cell of the map", MatchBoard.Map(""), -1, [] },
    };

    [Theory]
    [MemberData(nameof(HammerTargets))]
    public void The_hammer_hits_its_cell_once_and_the_turn_spends_an_item_but_no_move(string _, MapFixture map, int cell, string[] hit)
    {
        using var board = Build(map);
        var moves = board.Game.miMoveCount;
        // Fetched before the strike, because afterwards the cell may hold another block. The null
        // check below allows for targets that have none.
        var block = board.Game.GetBlockData(cell);

        board.Game.Skill_Pang(cell, 0);

        // No frame has been stepped yet: the hammer strikes within the call.
        Assert.Equal(hit, board.Hit());
        Assert.Equal(GameState.BlockWait, board.Game.mgamestate);
        // A front hit is spent on the prison, so the block inside has to survive it.
        if (block != null && hit.Any(h => h.StartsWith("FrontDeath", StringComparison.Ordinal))) Assert.NotEqual(BlockData.BlockState.Death, block.mState);
        // The hammer's panel went with its swing: the disarm does not close it again.
        Assert.DoesNotContain("Sound ClosePopup", board.Hooks.Calls);
        AssertFreeTurn(board, 0, moves);
    }

    public static TheoryData<int, int> WebCells => new()
    {
        // A web in the middle of the board, and one under the top row's last cell beside a hole, where no
        // block can slide in from the side.
        { 2, 3 },
        { 8, 1 },
    };

    [Theory]
    [MemberData(nameof(WebCells))]
    public void The_hammer_removes_a_web_and_the_cleared_cell_is_filled_before_the_turn_ends(int x, int y)
    {
        // The hole at (7, 0) is there in both cases. For the web at (8, 1) it leaves the cell
        // straight above, (8, 0), as the way in.
        var map = MatchBoard.Map("", MapFixture.Grid("0", (x, y, Tile(TileType.Web)))) with { BTile = MapFixture.Grid("1", (7, 0, "0")) };
        using var board = Build(map, realTiles: true);
        var cell = board.Harness.Cell(x, y);
        // A web cell starts without a block, so one found there at the end must have come in
        // during the turn.
        Assert.Null(board.Game.GetBlockData(cell.miIdx));

        board.Game.Skill_Pang(cell.miIdx, 0);

        // The web goes within the call itself; only the refill needs the turn to run.
        Assert.Equal(TileType.None, cell.mFType);
        SettleTurn(board);
        Assert.True(board.Game.GetBlockData(cell.miIdx) is { mState: BlockData.BlockState.Wait }, board.Harness.BlockGrid(0));
    }

    /// <summary>
    /// A pass takes 2.6 s and hits its cells 2.6 / 15 s apart, the first one two such gaps in. For
    /// the carpet at (3, 5) that puts (0, 5) at about 0.35 s, (8, 5) at 1.73 s, (3, 0) at 2.95 s
    /// and (3, 8) at 4.33 s. The board stays held after the last hit, until the second pass ends.
    /// </summary>
    [Fact]
    public void The_carpet_sweeps_the_row_then_the_column_and_holds_the_board_until_5_2_s()
    {
        using var board = Build(MatchBoard.Map(""));
        var gm = board.Game;
        var world = board.Harness.World;
        var carpetH = world.CreateNode("carpet h");
        var carpetV = world.CreateNode("carpet v");
        // The carpets are bare nodes made here, so the test can watch them being placed and
        // switched on and off.
        board.Harness.Field.MagicCarpet_H = carpetH;
        board.Harness.Field.MagicCarpet_V = carpetV;
        var moves = gm.miMoveCount;

        gm.Skill_LineBomb(board.Harness.Cell(3, 5), 1);

        Assert.True(carpetH.ActiveSelf);
        Assert.Equal(board.Harness.Cell(0, 5).Node.WorldPosition.X - GameManager.CarpetLeadIn, carpetH.LocalPosition.X, 3);
        // The loop runs one step past the second pass, so the list ends in two zeros: the frame
        // that lets the board go and the one after it.
        var held = new List<int>();
        for (var f = 1; f <= BoardHarness.FramesFor(2 * GameManager.CarpetPassTime) + 1; f++)
        {
            board.Harness.Step();
            held.Add(gm.iSpecialPang);
            // The handover falls on a single frame: the row's carpet is gone and the column's is
            // already out.
            if (f == BoardHarness.FramesFor(GameManager.CarpetPassTime))
            {
                Assert.False(carpetH.ActiveSelf);
                Assert.True(carpetV.ActiveSelf);
            }
            Assert.NotEqual(GameState.InputWait, gm.mgamestate);
        }
        Assert.False(carpetV.ActiveSelf);
        var end = BoardHarness.FramesFor(5.2);
        Assert.Equal(Enumerable.Repeat(1, end - 1).Concat([0, 0]), held);

        // Cell (k, 5) is hit at (k + 2) × 2.6 / 15 s, cell (3, k) 2.6 s later; (3, 5) once in each pass.
        var expected = new List<(int, int, long)>();
        for (var k = 0; k < 9; k++) expected.Add((k, 5, BoardHarness.FramesFor((k + 2) * 2.6 / 15)));
        for (var k = 0; k < 9; k++) expected.Add((3, k, BoardHarness.FramesFor(2.6 + (k + 2) * 2.6 / 15)));
        // Distinct folds repeats of one cell on one frame, and sorting both sides leaves the order
        // of recording out of it. Cell (3, 5) still counts twice, as its two frames differ.
        Assert.Equal(expected.Order(), board.Hits.Back.Distinct().Order());
        Assert.Equal(1, board.Hooks.Calls.Count(c => c == "Sound ClosePopup"));
        Assert.Equal(2, board.Hooks.Calls.Count(c => c == "Sound Carpet_move"));
        AssertFreeTurn(board, 1, moves);
    }

    /// <summary>
    /// X marks (4, 3), which the tests replace with the block to choose. The closing quotes set how
    /// much indentation is cut from the lines, so moving them would shift the map's columns.
    /// </summary>
    private const string ThreeReds = """
        .........
        .R.......
        .........
        ....X....
        .......R.
        """;

    public static TheoryData<string, char, string[]> RainbowTargets => new()
    {
        // The chosen block at (4, 3) among two more reds: the kinds that fire, sorted.
        { "a plain block fires as a colour bomb of its colour, itself a target", 'R', [] },
        { "a line block turns every block of its colour into a line block", 'V', ["LinePang 1,1", "LinePang 4,3", "LinePang 7,4"] },
        { "a bomb turns every block of its colour into a bomb", 'O', ["BombPang 1,1", "BombPang 4,3", "BombPang 7,4"] },
    };

    [Theory]
    [MemberData(nameof(RainbowTargets))]
    public void The_colour_bomb_booster_fires_every_block_of_the_chosen_colour_and_spends_no_move(string _, char chosen, string[] fired)
    {
        using var board = Build(MatchBoard.Map(ThreeReds.Replace('X', chosen)));
        var gm = board.Game;
        // Taken before the booster runs, so the state of these very blocks can be read after
        // others have filled their cells.
        var reds = new[] { board.Harness.Block(1, 1)!, board.Harness.Block(4, 3)!, board.Harness.Block(7, 4)! };
        var moves = gm.miMoveCount;

        gm.Skill_RainbowBomb(reds[1], 2);

        // The counter goes up within the call and is back at zero when the colour bomb is done,
        // which makes it the thing to wait on.
        Assert.Equal(1, gm.iColorBombPang);
        board.Harness.StepUntil(() => gm.iColorBombPang == 0, maxFrames: 300);
        Assert.All(reds, r => Assert.Equal(BlockData.BlockState.Death, r.mState));
        // Dropping the BackDeath entries leaves the special blocks that went off; sorting makes
        // their firing order irrelevant.
        Assert.Equal(fired, board.Hit().Where(c => !c.StartsWith("BackDeath", StringComparison.Ordinal)).Order());
        AssertFreeTurn(board, 2, moves);
    }

    [Fact]
    public void The_colour_bomb_booster_on_a_colour_bomb_clears_the_board_in_rings()
    {
        using var board = Build(MatchBoard.Map(ThreeReds.Replace('X', 'b')));
        var gm = board.Game;
        var bomb = board.Harness.Block(4, 3)!;
        var corner = board.Harness.Block(0, 0)!;
        var moves = gm.miMoveCount;

        gm.Skill_RainbowBomb(bomb, 2);

        board.Harness.StepUntil(() => gm.iColorBombPang == 0, maxFrames: 300);
        Assert.Equal(BlockData.BlockState.Death, corner.mState);
        // (8, 8) is four columns and five rows from the bomb at (4, 3), as far as a cell can be on
        // this board.
        Assert.Contains(board.Hits.Back, h => (h.X, h.Y) == (8, 8));
        AssertFreeTurn(board, 2, moves);
    }

    /// <summary>
    /// From zero the count must stay at zero and not fall to -1, in the game and in the saved
    /// value. The switch is needed because the hammer takes a cell index, the carpet a cell and the
    /// colour bomb a block.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_booster_used_with_none_left_keeps_the_count_at_none(int item)
    {
        using var board = Build(MatchBoard.Map(ThreeReds.Replace('X', 'R')));
        var gm = board.Game;
        gm.SetItemNum(item, 0);
        var cell = board.Harness.Cell(4, 3);

        switch (item)
        {
            case 0: gm.Skill_Pang(cell.miIdx, 0); break;
            case 1: gm.Skill_LineBomb(cell, 1); break;
            default: gm.Skill_RainbowBomb(board.Harness.Block(4, 3)!, 2); break;
        }

        Assert.Equal(0, gm.GetItemNum(item));
        Assert.Equal(0, EncryptedPlayerPrefs.GetInt(ProfileKeys.ItemNum(item)));
    }
}
