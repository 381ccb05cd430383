/*
 * Hits obstacles that span several cells through FrontDeath and BackDeath, and checks their hit
 * counts, pieces, tiles and recorded hook calls. A hit may land on any cell of an obstacle, but
 * the count and the child pieces are kept on its parent, the top left cell. Board prepares a game
 * with recording hooks and the tile damage under test, and Hit delivers one blow. The tests step
 * no frames, so all changes they see happen inside the calls themselves.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>Gold bars, crayons, combo lights and paintings under the game's own tile damage.</summary>
[Collection(GameManagerCollection.Name)]
public class BigObstacleTests
{
    /// <summary>
    /// Only the painting needs a back layer. The hooks come back with the board so that tests can
    /// count the recorded calls by their opening words.
    /// </summary>
    private static (BoardHarness Board, MatchHooksFake Hooks) Board(string front, string? back = null)
    {
        var board = BoardHarness.Build(new StageFixture(new MapFixture { Missions = ["Score 0 100000"], FTile = front, BTile = back }));
        var hooks = MatchHooksFake.InstallIn(board.Game);
        board.Game.TileDamage = new CellTileDamage();
        board.Game.SpecialBlasts = new BlockOwnBlasts();
        return (board, hooks);
    }

    private static readonly (int X, int Y)[] Square = [(0, 0), (1, 0), (0, 1), (1, 1)];

    /// <summary>
    /// With the defaults this is an ordinary hit: not special, with no skill and no colour.
    /// </summary>
    private static void Hit(CellData cell, bool special = false, SkillType skill = SkillType.None, BlockType colour = BlockType.None)
    {
        // Each hit comes in a frame of its own, before any death wait started counting.
        cell.mfDeathElapseTime_Count = 0f;
        cell.FrontDeath(special, skill, colour);
    }

    [Fact]
    public void A_gold_bar_of_six_pieces_dies_on_its_sixth_hit_and_a_seventh_does_nothing()
    {
        // Four tile values make up one bar, with 38 on the parent cell. It has six pieces on four
        // cells, so some cells must be hit more than once.
        var (board, hooks) = Board(MapFixture.Grid("0", (0, 0, "38"), (1, 0, "39"), (0, 1, "40"), (1, 1, "41")));
        using var _ = board;
        var parent = board.Cell(0, 0);
        Assert.Equal(6, board.Game.miRemainGoldBarCnt);

        // The blows go round the square and back to its first cell: (0, 0), (1, 0), (0, 1), (1,
        // 1), (0, 0). All five are counted on the parent.
        for (var hit = 0; hit < 5; hit++) Hit(board.Cell(Square[hit % 4].X, Square[hit % 4].Y));
        Assert.Equal(5, parent.miBigCellHitCnt);
        Assert.All(Square, p => Assert.NotEqual(TileType.None, board.Cell(p.X, p.Y).mFType));
        // Each counted hit hides one piece, so five of the six are inactive while all four tiles
        // still stand.
        Assert.Equal(5, parent.mListGoldBarChild.Count(p => !p.ActiveSelf));

        Hit(board.Cell(1, 1));
        // Every cell of the square must lose its tile and be released, which shows as any one of
        // three states: creating blocks, empty, or waiting out a death.
        Assert.All(Square, p => Assert.Equal((TileType.None, true), (board.Cell(p.X, p.Y).mFType, board.Cell(p.X, p.Y).mbCreateBlock || board.Cell(p.X, p.Y).isEmptyCell || board.Cell(p.X, p.Y).bDeathWait)));
        Assert.Equal(0, board.Game.miRemainGoldBarCnt);
        Assert.Equal(6, hooks.Starting("Mission GoldBar").Count());
        Assert.Equal("Sound Pang_GoldBarBox", hooks.Starting("Sound").Last());
        Assert.Contains("Effect GoldBox_particle", hooks.Calls);
        Assert.False(parent.mGoldbarBG.ActiveSelf);

        // The tiles are gone, so the count is called directly. It must neither report a seventh
        // piece nor take the remaining count below 0.
        parent.CheckGoldBarHp(parent.miIdx);
        Assert.Equal(6, hooks.Starting("Mission GoldBar").Count());
        Assert.Equal(0, board.Game.miRemainGoldBarCnt);
    }

    [Fact]
    public void A_five_colour_crayon_loses_only_the_matched_colour_to_a_splash_and_its_first_living_piece_to_a_special()
    {
        var (board, hooks) = Board(MapFixture.Grid("0", (0, 0, "58"), (1, 0, "59"), (0, 1, "60"), (1, 1, "61")));
        using var _ = board;
        var parent = board.Cell(0, 0);
        var pieces = parent.mListCrayonChild;

        // None of the five pieces is orange, so this hit takes nothing.
        Hit(board.Cell(1, 0), colour: BlockType.OrangeBlock);
        Assert.DoesNotContain(pieces, p => p.isDead);

        // A special hit carries no colour and takes the first living piece in list order, the red
        // one at index 0.
        Hit(board.Cell(0, 1), special: true);
        Assert.Equal([true, false, false, false, false], pieces.Select(p => p.isDead));

        // A colour match goes by colour and not by order: blue sits at index 3 and dies while 1
        // and 2 live on.
        Hit(board.Cell(1, 1), colour: BlockType.BlueBlock);
        Assert.Equal([true, false, false, true, false], pieces.Select(p => p.isDead));
        Assert.Equal(["Mission Crayon RedBlock", "Mission Crayon BlueBlock"], hooks.Starting("Mission"));
        Assert.Equal(3, board.Game.miRemainCrayonCnt);

        // Two of five pieces are gone, so three special hits finish the crayon, and the last one
        // clears all four cells.
        for (var hit = 0; hit < 3; hit++) Hit(parent, special: true);
        Assert.All(Square, p => Assert.Equal(TileType.None, board.Cell(p.X, p.Y).mFType));
        Assert.False(parent.mCrayonBG.ActiveSelf);
        Assert.Contains("Effect Crayon_box_particle", hooks.Calls);
        Assert.Equal(0, board.Game.miRemainCrayonCnt);

        // No living piece is left: a later hit does nothing.
        parent.CheckCrayonHP(parent.miIdx, BlockType.None, true);
        Assert.Equal(5, hooks.Starting("Mission Crayon").Count());
    }

    /// <summary>
    /// Lifts the once-a-turn locks for ordinary, vertical and horizontal hits. The hit count is
    /// kept, so progress carries over from turn to turn.
    /// </summary>
    private static void NewTurn(CellData parent) => parent.bComboLightHitCheck = parent.bVLineHitCheck = parent.bHLineHitCheck = false;

    [Fact]
    public void A_combo_light_counts_each_booster_pass_once_and_one_ordinary_hit_a_turn_and_clears_at_four()
    {
        var (board, hooks) = Board(MapFixture.Grid("0", (7, 7, "88")));
        using var _ = board;
        var parent = board.Cell(7, 7);
        var child = board.Cell(8, 8);

        // Both vertical hits belong to one pass, though they strike different cells, because the
        // lock sits on the parent. The horizontal pass has its own lock, so three hits count as 2.
        Hit(child, skill: SkillType.VLine);
        Hit(parent, skill: SkillType.VLine);
        Hit(child, skill: SkillType.HLine);
        Assert.Equal(2, parent.miBigCellHitCnt);
        Hit(child);
        Assert.Equal(3, parent.miBigCellHitCnt);
        Assert.True(parent.ComboLightEye.ActiveSelf);
        Assert.All(parent.mListComboLightChild, l => Assert.Equal(CellData.ComboLightOnSprite, l.SpriteName));
        // All three locks are now set, and the ordinary one also stops a Pang hit, so the count
        // stays at 3.
        foreach (var skill in new[] { SkillType.None, SkillType.Pang, SkillType.VLine, SkillType.HLine }) Hit(child, skill: skill);
        Assert.Equal(3, parent.miBigCellHitCnt);

        NewTurn(parent);
        // The fourth counted hit clears the light. The mission is told once for the whole
        // obstacle, not once per hit.
        Hit(child, special: true);
        Assert.Equal(TileType.None, parent.mFType);
        Assert.All(new[] { (7, 7), (8, 7), (7, 8), (8, 8) }, p => Assert.Equal(TileType.None, board.Cell(p.Item1, p.Item2).mFType));
        Assert.False(parent.ComboLightObj.ActiveSelf);
        Assert.Single(hooks.Starting("Mission ComboLight"));
    }

    [Fact]
    public void Hammer_hits_on_a_combo_light_count_each_time_until_an_ordinary_hit()
    {
        var (board, _) = Board(MapFixture.Grid("0", (2, 2, "88")));
        using var __ = board;
        var parent = board.Cell(2, 2);

        // Pang hits do not set the ordinary lock, so two in the same turn both count and light two
        // of the three lamps.
        Hit(parent, skill: SkillType.Pang);
        Hit(parent, skill: SkillType.Pang);
        Assert.Equal(2, parent.miBigCellHitCnt);
        Assert.Equal(["combolight_on", "combolight_on", "combolight_off"], parent.mListComboLightChild.Select(l => l.SpriteName));
        // This ordinary hit counts as the third and sets the lock, so the Pang hit after it adds
        // nothing.
        Hit(parent);
        Hit(parent, skill: SkillType.Pang);
        Assert.Equal(3, parent.miBigCellHitCnt);
    }

    [Fact]
    public void A_painting_shows_and_reports_once_its_last_jewel_dust_is_gone()
    {
        // The painting covers (4, 4) and (4, 5), and each of the two cells has a back tile of its
        // own that must go first.
        var (board, hooks) = Board(MapFixture.Grid("0", (4, 4, "42")), MapFixture.Grid("1", (4, 4, "48"), (4, 5, "47")));
        using var _ = board;
        var parent = board.Cell(4, 4);
        Assert.True(parent.mPainting_1x2.ActiveSelf);

        // Clearing one cell is not enough: no mission is reported while the parent still has its
        // back tile.
        board.Cell(4, 5).BackDeath();
        Assert.Empty(hooks.Starting("Mission"));
        parent.BackDeath();
        // The timer is zeroed between the two blows, as Hit does for front tiles.
        parent.mfDeathElapseTime_Count = 0f;
        parent.BackDeath();

        Assert.Equal((TileType.Normal, TileType.Normal), (parent.mBType, board.Cell(4, 5).mBType));
        Assert.Equal(["Mission Painting None"], hooks.Starting("Mission"));
        Assert.False(parent.mPainting_1x2.ActiveSelf);
        Assert.Empty(parent.mListPainting);
        Assert.Contains("Sound Pang_Paint", hooks.Calls);
    }
}
