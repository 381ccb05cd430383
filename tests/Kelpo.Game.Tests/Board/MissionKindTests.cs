/*
 * Checks how each kind of mission is counted and when CheckMission calls it met. Rows is the
 * table: a name leads to a mission text, a map, an event on the board and the expected count, and
 * one theory plays each row with moves left and again with none. A second test compares the table
 * with MissionType, so a new kind cannot go without a row. The remaining tests cover what one slot
 * in a row cannot show: several slots together, coloured slates and an empty slot.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// Every mission kind in slot 0 of a one-map stage: the board that asks for it, the events that count it, the
/// count after them, and whether the slot is met then: Clear when met, else None with moves left and Fail
/// with none. Tile events stand for the hits that remove the tiles; block events are the blocks' own deaths.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class MissionKindTests
{
    /// <param name="Map">The map without its mission.</param>
    /// <param name="Event">What happens on the board before the test.</param>
    /// <param name="Count">The count the kind is judged by: what is left, or what has been done.</param>
    public sealed record Row(string Mission, MapFixture Map, Action<BoardHarness> Event, Func<GameManager, int> Count, int CountAfter, bool Met);

    /// <summary>
    /// Static fields are set in the order they are written, so this one, Nothing and ThreeReds must
    /// stay above Rows, which reads them while it is being built.
    /// </summary>
    private static readonly MapFixture Plain = new();

    /// <summary>
    /// Writes each block type as its number, the form the map grid takes; cells that are not named
    /// hold "0".
    /// </summary>
    private static MapFixture Blocks(params (int X, int Y, BlockType Type)[] blocks) =>
        new() { Block = MapFixture.Grid("0", blocks.Select(b => (b.X, b.Y, ((int)b.Type).ToString())).ToArray()) };

    private static MapFixture Fronts(params (int X, int Y, TileType Tile)[] tiles) =>
        new() { FTile = MapFixture.Grid("0", tiles.Select(t => (t.X, t.Y, ((int)t.Tile).ToString())).ToArray()) };

    /// <summary>
    /// Takes the fill as well, since the jewel rows need a board whose back tiles are all of one
    /// sort except for the named cell.
    /// </summary>
    private static MapFixture Backs(string fill, params (int X, int Y, TileType Tile)[] tiles) =>
        new() { BTile = MapFixture.Grid(fill, tiles.Select(t => (t.X, t.Y, ((int)t.Tile).ToString())).ToArray()) };

    /// <summary>
    /// Kills in the order given, and a cell may be named twice: the letter row hits (2, 8) once to
    /// unlock the letter and again to collect it.
    /// </summary>
    private static Action<BoardHarness> Kill(params (int X, int Y)[] cells) => board =>
    {
        foreach (var (x, y) in cells) board.Kill(x, y);
    };

    /// <summary>
    /// Writes the tile straight into the cell, so the count is tested without a match or blast
    /// having to remove the tile.
    /// </summary>
    private static Action<BoardHarness> Front(int x, int y, TileType tile) => board => board.Cell(x, y).mFType = tile;

    private static Action<BoardHarness> Back(int x, int y, TileType tile) => board => board.Cell(x, y).mBType = tile;

    /// <summary>
    /// For rows where the count must be right with the board untouched.
    /// </summary>
    private static readonly Action<BoardHarness> Nothing = _ => { };

    // Red blocks of the no-runs board stand where (x + 3y) is a multiple of 6.
    private static readonly (int, int)[] ThreeReds = [(0, 0), (6, 0), (3, 1)];

    /// <summary>
    /// Each key is the name of a test case; a repeated key would silently replace the earlier row,
    /// because entries are set through the indexer. Count is either a rest, met at 0, or a tally,
    /// met at the mission's last number: "Block 1 3" is met by three dead reds and not by two,
    /// while Compass is met when none of its two is left. Many kinds fail to count down on a first
    /// hit: a pot of level 2 steps down, an unlit marble lights, and a locked letter only unlocks,
    /// so all three still count 1.
    /// </summary>
    public static readonly Dictionary<string, Row> Rows = new()
    {
        ["Score: three blocks die with their effect"] = new("Score 0 30", Plain,
            board => { foreach (var (x, y) in ThreeReds) board.Block(x, y)!.Death(true, false, false); }, gm => gm.miTargetScore, 30, true),
        ["Score: short of its target"] = new("Score 0 40", Plain,
            board => board.Block(0, 0)!.Death(true, false, false), gm => gm.miTargetScore, 10, false),
        ["bSlate: one of two slates cleared"] = new("bSlate 0 0", Backs("1", (0, 8, TileType.BSlateLv1), (1, 8, TileType.BSlateLv3)),
            Back(0, 8, TileType.Normal), gm => gm.GetRemainSlateCount(false), 1, false),
        ["Block: three reds die"] = new("Block 1 3", MapFixture.NoRuns(), Kill(ThreeReds), gm => gm.miMissionBlockCount1, 3, true),
        ["Block: two of three reds"] = new("Block 1 3", MapFixture.NoRuns(), Kill((0, 0), (6, 0)), gm => gm.miMissionBlockCount1, 2, false),
        ["Compass: both die"] = new("Compass 0 2", Blocks((2, 8, BlockType.Compass), (5, 8, BlockType.Compass)),
            Kill((2, 8), (5, 8)), gm => gm.GetRemainCompassCount(false), 0, true),
        ["Compass: one of two dies"] = new("Compass 0 2", Blocks((2, 8, BlockType.Compass), (5, 8, BlockType.Compass)),
            Kill((2, 8)), gm => gm.GetRemainCompassCount(false), 1, false),
        ["Artifact: one delivered"] = new("Artifact 0 1", Blocks((4, 8, BlockType.Artifact)), Kill((4, 8)), gm => gm.miMissionFindTreasureCount, 1, true),
        ["Artifact_B: none delivered"] = new("Artifact_B 0 1", Blocks((4, 8, BlockType.Artifact_B)), Nothing, gm => gm.miMissionFindTreasureCount_2, 0, false),
        ["Artifact_B: one delivered"] = new("Artifact_B 0 1", Blocks((4, 8, BlockType.Artifact_B)), Kill((4, 8)), gm => gm.miMissionFindTreasureCount_2, 1, true),
        ["JewelTile: the last normal cell turns"] = new("JewelTile 0 0", Backs("9", (0, 0, TileType.Normal)),
            Back(0, 0, TileType.JewelTile), gm => gm.GetNotJewelTileCellCnt() - gm.GetCurbJewelTileCount(false), 0, true),
        ["JewelTile: a goal cell never turns and asks for nothing"] = new("JewelTile 0 0", Backs("9", (4, 8, TileType.Goal)),
            Nothing, gm => gm.GetNotJewelTileCellCnt() - gm.GetCurbJewelTileCount(false), 0, true),
        ["JewelTile: a slate will turn once cleared"] = new("JewelTile 0 0", Backs("9", (4, 8, TileType.BSlateLv2)),
            Nothing, gm => gm.GetNotJewelTileCellCnt() - gm.GetCurbJewelTileCount(false), 1, false),
        ["Multi01: covered cell cleared"] = new("Multi01 0 0", Fronts((1, 1, TileType.Multi01)), Front(1, 1, TileType.None), gm => gm.GetRemainMulti01Count(false), 0, true),
        ["Web: still there"] = new("Web 0 0", Fronts((1, 1, TileType.Web)), Nothing, gm => gm.GetRemainMulti02Count(false), 1, false),
        ["DisBlock: one pot of two"] = new("DisBlock 0 0", Blocks((3, 8, BlockType.DisBLv01), (4, 8, BlockType.DisColor_Red)),
            Kill((3, 8)), gm => gm.GetRemainDisBlockCount(false), 1, false),
        ["DisBlock: a pot of level 2 steps down and stays"] = new("DisBlock 0 0", Blocks((3, 8, BlockType.DisBLv02)),
            Kill((3, 8)), gm => gm.GetRemainDisBlockCount(false), 1, false),
        ["DisColor: the slot's colour gone, another left"] = new("DisColor 51 0", Blocks((3, 8, BlockType.DisColor_Red), (4, 8, BlockType.DisColor_Orange)),
            Kill((3, 8)), gm => gm.GetRemainColorDisBlock(BlockType.DisColor_Red), 0, true),
        ["fSlate: a coloured slate of level 2 left"] = new("fSlate 0 0", Fronts((2, 2, TileType.FSlateLv1), (3, 3, TileType.FSlate_Red_Lv2)),
            Front(2, 2, TileType.None), gm => gm.GetRemainFSlateCnt(), 1, false),
        ["Marble: a lit marble collected"] = new("Marble 0 0", Blocks((2, 8, BlockType.Marble_On)), Kill((2, 8)), gm => gm.GetRemainMarbleBlock(), 0, true),
        ["Marble: an unlit one lights and stays"] = new("Marble 0 0", Blocks((2, 8, BlockType.Marble_Off)), Kill((2, 8)), gm => gm.GetRemainMarbleBlock(), 1, false),
        ["Letter: unlocked, not yet collected"] = new("Letter 0 0", Blocks((2, 8, BlockType.Letter_Lock)), Kill((2, 8)), gm => gm.GetRemainLetterBlock(), 1, false),
        ["Letter: unlocked and collected"] = new("Letter 0 0", Blocks((2, 8, BlockType.Letter_Lock)), Kill((2, 8), (2, 8)), gm => gm.GetRemainLetterBlock(), 0, true),
        ["Bag: two hits"] = new("Bag 0 2", Plain, board => board.Game.miMissionBagCount += 2, gm => gm.miMissionBagCount, 2, true),
        ["Torch: lit"] = new("Torch 0 0", Fronts((1, 1, TileType.Torch_Off)), Front(1, 1, TileType.Torch_On), gm => gm.GetRemainTorchCount(), 0, true),
        ["Cave: an open cave is still one"] = new("Cave 0 0", Fronts((1, 1, TileType.Cave_Close)), Front(1, 1, TileType.Cave_Open), gm => gm.GetRemainCaveCnt(), 1, false),
        ["GoldBar: a piece left"] = new("GoldBar 0 0", Plain, board => board.Game.miRemainGoldBarCnt = 1, gm => gm.miRemainGoldBarCnt, 1, false),
        ["Ice: level 4 ice counts until gone"] = new("Ice 0 0", Fronts((1, 1, TileType.BlindLv1), (2, 2, TileType.BlindLv4)),
            Front(1, 1, TileType.None), gm => gm.GetRemainIceCnt(), 1, false),
        ["Painting: revealed"] = new("Painting 0 0", Plain, board => board.Cell(2, 2).mListPainting.Clear(), gm => gm.GetRemainPaint(), 0, true),
        ["Painting: still covered"] = new("Painting 0 0", Plain, board => board.Cell(2, 2).mListPainting.Add(3), gm => gm.GetRemainPaint(), 1, false),
        ["Crayon: last piece gone"] = new("Crayon 0 0", Plain, board => board.Game.miRemainCrayonCnt = 0, gm => gm.miRemainCrayonCnt, 0, true),
        ["IronBox: broken"] = new("IronBox 0 0", Fronts((1, 1, TileType.IronBox_Lv2)), Front(1, 1, TileType.None), gm => gm.GetRemainIronBox(), 0, true),
        ["Prison: one of two left"] = new("Prison 0 0", Fronts((1, 1, TileType.PrisonLv1), (2, 2, TileType.PrisonLv2)),
            Front(1, 1, TileType.None), gm => gm.GetRemainPrison(), 1, false),
        ["BubbleShooter: one slate of two"] = new("BubbleShooter 0 2", Plain, board => board.Game.miMissionbubleShooterCount++, gm => gm.miMissionbubleShooterCount, 1, false),
        ["ComboLight: finished"] = new("ComboLight 0 0", Fronts((1, 1, TileType.ComboLightParent)), Front(1, 1, TileType.None), gm => gm.GetRemainComboLight(), 0, true),
    };

    /// <summary>
    /// Passes names only, since the rows hold delegates that the test runner could not write out;
    /// the theory looks its row up again.
    /// </summary>
    public static TheoryData<string> Kinds => new(Rows.Keys);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_mission_kind_is_counted_by_its_events_and_met_or_not(string name)
    {
        var row = Rows[name];
        // The with expression copies the map, so the mission is not written into Plain, which
        // several rows share.
        using var board = BoardHarness.Build(new StageFixture(row.Map with { Missions = [row.Mission] }));
        var gm = board.Game;

        row.Event(board);
        // Deaths take time, so the steps let blocks finish dying and leave the count before it is
        // read.
        board.Step(60);

        // The raw count is checked first; if it is right and the next line fails, the fault lies
        // in the comparison with the target.
        Assert.Equal(row.CountAfter, row.Count(gm));
        Assert.Equal(row.Met ? Ret_Mission.Clear : Ret_Mission.None, gm.CheckMission(0));
        // The same board is judged a second time without moves: a met slot stays Clear, while an
        // unmet one changes from None to Fail.
        gm.miMoveCount = 0;
        Assert.Equal(row.Met ? Ret_Mission.Clear : Ret_Mission.Fail, gm.CheckMission(0));
    }

    /// <summary>
    /// Fails as soon as MissionType gains a kind that no row asks for, and lists the missing names.
    /// </summary>
    [Fact]
    public void Every_mission_kind_has_a_row()
    {
        // The kind is the first word of the mission text: "Block 1 3" gives Block.
        var kinds = Rows.Values.Select(r => r.Mission.Split(' ')[0]).ToHashSet();
        // The underscore matters: it leaves out coloured kinds such as fSlate_Red, while plain
        // fSlate still needs a row.
        var missing = Enum.GetNames<MissionType>().Where(k => k != nameof(MissionType.None) && !k.StartsWith("fSlate_", StringComparison.Ordinal) && !kinds.Contains(k));
        // The coloured slates have their own test: no map file may ask for them.
        Assert.Empty(missing);
    }

    /// <summary>
    /// Slot 0 is asked, but the answer depends on its neighbours: with 3 of 3 and 1 of 2 it is not
    /// met, although its own count is full. The empty third slot asks for 0 and has 0.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0, true)]
    [InlineData(3, 1, 0, false)]
    public void A_block_slot_is_met_only_when_every_slot_has_its_count(int first, int second, int third, bool met)
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { Missions = ["Block 1 3", "Block 7 2", "None 0 0"] }));
        var gm = board.Game;
        (gm.miMissionBlockCount1, gm.miMissionBlockCount2, gm.miMissionBlockCount3) = (first, second, third);

        Assert.Equal(met ? Ret_Mission.Clear : Ret_Mission.None, gm.CheckMission(0));
    }

    // The content tool refuses such a row; a table made otherwise may still hold one. A Score slot's counter
    // never grows, so it never reaches the slot's target.
    [Fact]
    public void A_block_slot_beside_a_score_slot_with_a_target_is_never_met()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { Missions = ["Score 0 0", "Block 1 3"] }));
        var gm = board.Game;
        // The target is written after the build because the mission text above carries 0. The
        // score of 5000 set next is well over this 3000, which shows that the score is not what
        // the block slot compares.
        gm.mCurMapData!.miM_Count[0] = 3000;
        (gm.miMissionBlockCount2, gm.miTargetScore) = (3, 5000);

        Assert.Equal(Ret_Mission.None, gm.CheckMission(1));
    }

    [Fact]
    public void A_coloured_slate_slot_is_never_met_and_fails_when_the_moves_run_out()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { Missions = ["fSlate 0 0"] }));
        var gm = board.Game;
        // The coloured kind is put in after the build, in place of the plain fSlate that the map
        // asked for.
        gm.mCurMapData!.m_ListMissionType[0] = MissionType.fSlate_Red;

        // The board has no slate at all, yet the slot is not Clear: nothing left to remove does
        // not count as met for this kind.
        Assert.Equal(Ret_Mission.None, gm.CheckMission(0));
        gm.miMoveCount = 0;
        Assert.Equal(Ret_Mission.Fail, gm.CheckMission(0));
    }

    /// <summary>
    /// A map without missions leaves slot 0 empty, and that must read as None and not as Clear,
    /// although nothing is left to do.
    /// </summary>
    [Fact]
    public void An_empty_slot_is_never_met()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture()));

        Assert.Equal(Ret_Mission.None, board.Game.CheckMission(0));
    }
}
