using System.Globalization;
using Kelpo.Engine.Services;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// Random two-map boards with holes, ice, prisons, closed chains, links that skip a hole and linked entries;
/// on the second map, waves of random deaths must always settle with one block on every open cell.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class BlockSoakTests
{
    private const int Boards = 1000;
    private const int WavesPerBoard = 1;
    private const int KillsPerWave = 20;
    private const int SettleFramesAtMost = 400;

    [Fact]
    public void Waves_of_deaths_on_random_boards_settle_with_one_block_on_every_open_cell_and_none_doubled()
    {
        var random = new SeededRandom(2024);
        var stages = Enumerable.Range(0, Boards).Select(_ => new StageFixture(RandomMap(random, linked: false), RandomMap(random, linked: true))).ToList();
        using var board = BoardHarness.Load(stages, seed: 5);
        board.FillPools();
        var gm = board.Game;
        var waves = new BoardWaves();
        var kills = new SeededRandom(99);

        for (var stage = 1; stage <= Boards; stage++)
        {
            board.Play(stage);
            gm.miCurFieldMapsIndex = 1;
            var firstMap = Snapshot(gm, 0);
            board.Wake();
            board.Settle(SettleFramesAtMost);
            for (var wave = 0; wave < WavesPerBoard; wave++)
            {
                waves.Kill(gm, kills, KillsPerWave);
                board.Settle(SettleFramesAtMost);
                AssertOneBlockOnEveryOpenCell(board, stage);
            }
            Assert.Equal(firstMap, Snapshot(gm, 0));
        }
    }

    private static void AssertOneBlockOnEveryOpenCell(BoardHarness board, int stage)
    {
        var gm = board.Game;
        var count = new int[81];
        foreach (var block in gm.mBlockDataList)
            if (gm.IsOnMapInPlay(block) && block.mState != BlockData.BlockState.None) count[block.miCellIdx]++;
        for (var index = 0; index < 81; index++)
        {
            var cell = gm.GetCellData(index)!;
            var open = GameManager.IsPossibleBlockInCell(cell) && !gm.CheckPrevStoneBlock(index);
            if (count[index] > 1 || (open && count[index] != 1))
                Assert.Fail($"Stage {stage}: cell ({cell.miX}, {cell.miY}) holds {count[index]} blocks.\n{board.BlockGrid(1)}");
        }
    }

    // The first map's blocks by cell, with their state: none of it may change while the second is in play.
    private static List<(int Cell, BlockType Type, BlockData.BlockState State)> Snapshot(GameManager gm, int map) =>
        gm.mBlockDataList.Where(b => b.miNo == map).Select(b => (b.miCellIdx, b.mType, b.mState)).OrderBy(b => b.miCellIdx).ToList();

    // Columns fall down and enter along the top row; some are closed at the top. A hole's cell leads nowhere:
    // the cell above it ends its chain or skips over it, and the cell below starts a chain of its own. Ice and
    // prisons stand on some normal cells. The second map's top row is partly fed from the first map's bottom.
    private static MapFixture RandomMap(IRandom random, bool linked)
    {
        var back = new string[9, 9];
        var front = new string[9, 9];
        var dir = new string[9, 9];
        for (var x = 0; x < 9; x++)
            for (var y = 0; y < 9; y++)
            {
                back[x, y] = random.Value < 0.1f ? "0" : "1";
                front[x, y] = "0";
                if (back[x, y] == "0") continue;
                var r = random.Value;
                if (r < 0.05f) front[x, y] = N(20 + random.Range(0, 5));
                else if (r < 0.08f) front[x, y] = N(18 + random.Range(0, 2));
            }
        for (var x = 0; x < 9; x++)
        {
            for (var y = 0; y < 9; y++)
            {
                var index = x + 9 * y;
                if (back[x, y] == "0" || y == 8) dir[x, y] = "-";
                else if (back[x, y + 1] != "0") dir[x, y] = "v";
                else dir[x, y] = y + 2 < 9 && back[x, y + 2] != "0" && random.Value < 0.5f ? N(index + 18) : "-";
            }
            if (back[x, 0] == "0") continue;
            if (random.Value < 0.15f) dir[x, 0] = "x_" + dir[x, 0];
            else if (linked && random.Value < 0.4f) dir[x, 0] = N(x + 72) + "_" + dir[x, 0];
        }
        return new MapFixture { BTile = Grid(back), FTile = Grid(front), Dir = Grid(dir) };
    }

    private static string Grid(string[,] values) =>
        string.Join('\n', Enumerable.Range(0, 9).Select(y => string.Join(' ', Enumerable.Range(0, 9).Select(x => values[x, y]))));

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
