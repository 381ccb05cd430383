/*
 * Calls the step that closes a move, UpdateMission_Progress, directly on hand-laid boards, without
 * playing a swap first. SpendMove runs it as an ordinary move, and BoosterTurn raises
 * mbSkillActivated beforehand so that it counts as free. The tests then read cells, blocks,
 * remaining counts and played sounds to see which gimmicks moved on. Frames are stepped only for
 * the cave doors, whose picture moves over time while the tile type changes at once.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>The end-of-move step: combo lights, caves, marbles and the spreading tiles.</summary>
[Collection(GameManagerCollection.Name)]
public class TurnGimmickTests
{
    /// <summary>
    /// A map without missions gets a score mission with a target of 100000, so every board here has
    /// at least one mission; a map that names its own keeps them.
    /// </summary>
    private static BoardHarness Board(MapFixture map, ScriptedRandom? random = null)
    {
        var board = BoardHarness.Build(new StageFixture(map with { Missions = map.Missions.Length > 0 ? map.Missions : ["Score 0 100000"] }), random: random);
        board.Game.TileDamage = new CellTileDamage();
        return board;
    }

    private static void SpendMove(BoardHarness board) => board.Game.UpdateMission_Progress();

    /// <summary>
    /// The flag is raised but not lowered here. Tests that spend an ordinary move afterwards rely
    /// on the step clearing it.
    /// </summary>
    private static void BoosterTurn(BoardHarness board)
    {
        board.Game.mbSkillActivated = true;
        board.Game.UpdateMission_Progress();
    }

    /// <summary>
    /// Each row gives the turn, the lamps left from a start of two, and the number of off sounds.
    /// An ordinary hit makes 2 + 1 = 3 and stops the fade; a vertical sweep also adds one, but the
    /// fade still comes, so 2 + 1 - 1 = 2 with one sound.
    /// </summary>
    public static TheoryData<string, int, int> ComboLightTurns => new()
    {
        { "none", 1, 1 },
        { "ordinary hit", 3, 0 },
        { "vertical sweep", 2, 1 },
        { "booster turn", 2, 0 },
    };

    [Theory]
    [MemberData(nameof(ComboLightTurns))]
    public void A_combo_light_at_two_fades_one_lamp_unless_it_took_an_ordinary_hit_or_no_move_was_spent(string turn, int count, int offSounds)
    {
        using var board = Board(new MapFixture { FTile = MapFixture.Grid("0", (2, 2, "88")) });
        var parent = board.Cell(2, 2);
        // The count is written directly instead of being reached by hits, so no hit flag is set
        // before the turn under test.
        parent.miBigCellHitCnt = 2;
        // "none" and "booster turn" match no case on purpose: the light takes no hit in them.
        switch (turn)
        {
            case "ordinary hit": parent.CheckComboLightHP(parent.miIdx, SkillType.None); break;
            case "vertical sweep": parent.CheckComboLightHP(parent.miIdx, SkillType.VLine); break;
        }
        if (turn == "booster turn") BoosterTurn(board);
        else SpendMove(board);

        Assert.Equal(count, parent.miBigCellHitCnt);
        Assert.Equal(offSounds, board.Sounds.Names.Count(n => n == "Pang_combolight_Off"));
        // All three flags must be down after every kind of turn, the free one included, or a hit
        // would still shield the light in the next turn.
        Assert.Equal((false, false, false), (parent.bComboLightHitCheck, parent.bVLineHitCheck, parent.bHLineHitCheck));
    }

    [Fact]
    public void An_unlit_combo_light_stays_at_zero_without_a_sound()
    {
        using var board = Board(new MapFixture { FTile = MapFixture.Grid("0", (2, 2, "88")) });
        SpendMove(board);
        // Zero is the floor: a fade without this limit would give -1 and an off sound.
        Assert.Equal(0, board.Cell(2, 2).miBigCellHitCnt);
        Assert.DoesNotContain("Pang_combolight_Off", board.Sounds.Names);
    }

    [Fact]
    public void Marbles_placed_lit_go_out_after_one_spent_move_and_marbles_lit_by_a_hit_after_two()
    {
        using var board = Board(new MapFixture { Block = MapFixture.Grid("0", (1, 1, "57"), (3, 3, "57"), (5, 5, "58")) });
        var placed = board.Block(1, 1)!;
        var hit = board.Block(3, 3)!;
        var second = board.Block(5, 5)!;
        // iMarbleCheck is the number of spent moves a marble stays lit. Placed marbles begin with
        // 1; the 2 written here puts this one in the state of a marble lit by a hit.
        hit.iMarbleCheck = 2;

        BoosterTurn(board);
        // A free turn ages nothing, so both numbers are unchanged.
        Assert.Equal((1, 2), (placed.iMarbleCheck, hit.iMarbleCheck));

        SpendMove(board);
        // The first spent move uses up the placed marble's 1, while the other still has one of its
        // two moves left.
        Assert.Equal((BlockType.Marble_Off, BlockType.Marble_On), (placed.mType, hit.mType));
        Assert.Single(board.Sounds.Names, n => n == "Pang_MarbleOff");

        SpendMove(board);
        Assert.Equal((BlockType.Marble_Off, BlockType.Marble_Off), (placed.mType, hit.mType));
        SpendMove(board);
        Assert.Equal(BlockType.MarbleLv2_On, second.mType);
        // Two sounds after three spent moves, one for each marble that went out; neither the
        // marble at (5, 5) nor those already off add any.
        Assert.Equal(2, board.Sounds.Names.Count(n => n == "Pang_MarbleOff"));
    }

    [Fact]
    public void Every_spent_move_toggles_every_cave_at_once_and_its_door_ends_closed_or_open()
    {
        using var board = Board(new MapFixture { FTile = MapFixture.Grid("0", (1, 1, "36"), (4, 4, "37")) });
        var closed = board.Cell(1, 1);
        var open = board.Cell(4, 4);

        SpendMove(board);
        // The types swap within the call itself, before any frame has passed.
        Assert.Equal((TileType.Cave_Open, TileType.Cave_Close), (closed.mFType, open.mFType));
        Assert.Equal(2, board.Sounds.Names.Count(n => n == "Cave_Door"));
        // The door moves over CaveCloseTime; the extra frame makes sure that the movement has
        // ended before its position is read.
        board.Step(BoardHarness.FramesFor(CellData.CaveCloseTime) + 1);
        // An open cave has its door raised by 85 with nothing filled; a closed one has it at zero
        // and fully filled.
        Assert.Equal((new System.Numerics.Vector3(0f, 85f, 0f), 0f), (closed.m_imgCaveDoor.Node.LocalPosition, closed.m_imgCaveDoor.FillAmount));
        Assert.Equal((System.Numerics.Vector3.Zero, 1f), (open.m_imgCaveDoor.Node.LocalPosition, open.m_imgCaveDoor.FillAmount));

        BoosterTurn(board);
        Assert.Equal((TileType.Cave_Open, TileType.Cave_Close), (closed.mFType, open.mFType));
    }

    // A block layer where the cells beside (4, 4) hold the given blocks and everything else is plain.
    private static string Around(string left, string right, string up, string down) =>
        MapFixture.Grid("0", (3, 4, left), (5, 4, right), (4, 3, up), (4, 5, down), (4, 4, "50"));

    /// <summary>
    /// Each row leaves one right answer whatever order the neighbours are visited in. In the third,
    /// 48 on the left and 4 above could both be taken, and the rank alone decides for (4, 3).
    /// </summary>
    public static TheoryData<string, string, (int X, int Y)> Victims => new()
    {
        // Pots (compasses) and letters are never taken; a line block is taken when no plain block is beside.
        { "plain block first", Around("38", "1", "61", "38"), (5, 4) },
        { "line block when no plain", Around("38", "2", "61", "38"), (5, 4) },
        { "bomb before colour bomb", Around("48", "61", "4", "38"), (4, 3) },
        { "colour bomb last", Around("48", "61", "38", "38"), (3, 4) },
    };

    [Theory]
    [MemberData(nameof(Victims))]
    public void Multi01_covers_the_first_fitting_neighbour_and_keeps_its_block(string _, string blocks, (int X, int Y) victim)
    {
        using var board = Board(new MapFixture { Colors = "1 1 1 1 1 1", Block = blocks, FTile = MapFixture.Grid("0", (4, 4, "24")) });
        // Fetched before the move, so the later check can show that the covered block is the same
        // object and not a new one.
        var block = board.Block(victim.X, victim.Y);
        Assert.NotNull(block);

        SpendMove(board);

        Assert.Equal(TileType.Multi01, board.Cell(victim.X, victim.Y).mFType);
        Assert.Same(block, board.Block(victim.X, victim.Y));
        // The source and one victim make 2, so a move spreads to a single neighbour.
        Assert.Equal(2, board.Game.GetRemainMulti01Count(false));
        Assert.True(board.Game.mbInfectionCheck);
    }

    [Fact]
    public void Spreading_tiles_whose_neighbours_are_only_pots_and_letters_do_not_spread()
    {
        // The fill of 38 lies above and below both spreading tiles, and 61 at their outer sides.
        // Two tiles before the move and two after it mean that neither found a victim.
        var blocks = MapFixture.Grid("38", (2, 4, "61"), (6, 4, "61"), (4, 4, "50"), (3, 4, "50"), (5, 4, "50"));
        using var board = Board(new MapFixture { Block = blocks, FTile = MapFixture.Grid("0", (3, 4, "24"), (5, 4, "24")) });
        SpendMove(board);
        Assert.Equal(2, board.Game.GetRemainMulti01Count(false));
    }

    [Fact]
    public void A_web_removes_the_block_it_covers_and_raises_its_goal_count_while_multi01_spreads_at_the_same_move()
    {
        using var board = Board(new MapFixture
        {
            Missions = ["Web 0 5"],
            FTile = MapFixture.Grid("0", (0, 0, "24"), (8, 8, "25")),
        });
        // Taken before the move, because covering a block with a web drops it from this list.
        var listed = board.Game.mBlockDataList.Count;

        SpendMove(board);

        Assert.Equal(2, board.Game.GetRemainMulti01Count(false));
        Assert.Equal(2, board.Game.GetRemainMulti02Count(false));
        // From the corner (8, 8) the web can reach only these two cells, and either is valid.
        // Single fails if it took none or both.
        var web = new[] { (7, 8), (8, 7) }.Single(p => board.Cell(p.Item1, p.Item2).mFType == TileType.Web);
        Assert.Null(board.Block(web.Item1, web.Item2));
        // Two tiles spread but only one block is gone: Multi01 keeps the block it covers, so the
        // loss is the web's.
        Assert.Equal(listed - 1, board.Game.mBlockDataList.Count);
    }

    [Fact]
    public void A_web_destroyed_during_the_move_and_a_booster_turn_stop_all_spreading()
    {
        using var board = Board(new MapFixture { FTile = MapFixture.Grid("0", (0, 0, "24"), (8, 8, "25"), (4, 4, "25")) });
        // One of the two webs is destroyed before the move ends. That holds back Multi01 as well
        // as the remaining web, so both counts stay at 1.
        board.Cell(4, 4).FrontDeath(false, SkillType.None, BlockType.None);
        SpendMove(board);
        BoosterTurn(board);
        Assert.Equal((1, 1), (board.Game.GetRemainMulti01Count(false), board.Game.GetRemainMulti02Count(false)));
    }

    [Fact]
    public void The_random_order_swaps_each_position_with_a_drawn_one()
    {
        var random = new ScriptedRandom();
        using var board = Board(new MapFixture(), random);
        // Scripted after the board is built, so building cannot use up the draws. From 0 1 2 3,
        // position 0 swaps with 2 (2 1 0 3), 1 with 0 (1 2 0 3), 2 with 0 (0 2 1 3), and 3 with
        // itself.
        random.Script(2, 0, 0, 3);
        Assert.Equal([0, 2, 1, 3], board.Game.GetRandList(4));
        Assert.Empty(board.Game.GetRandList(0));
    }
}
