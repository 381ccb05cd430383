using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>
/// The hint search against every swap: on random settled boards (no run ready) with holes, ice, prisons,
/// webs, slates, jewel dust, paintings, pots, artifacts, marbles, letters, compasses, colour bombs and every
/// special kind, a hint is found exactly when some legal swap lines up a run of a colour or fires a pair of
/// the swap table, each swap tried on the board itself and taken back; and the hinted swap is such a swap.
/// The boards are drawn again in place on one built board, so thousands take seconds.
/// </summary>
public static class HintProperty
{
    public sealed record Result(int Boards, int WithMove, int WithoutMove);

    public sealed class Mismatch(string message) : Exception(message);

    private static readonly TileType[] Fronts =
    [
        TileType.FSlateLv1, TileType.Web, TileType.PrisonLv1, TileType.PrisonLv2, TileType.BlindLv1, TileType.BlindLv3,
        TileType.Multi01, TileType.Empty, TileType.JewelDust_Lv1, TileType.JewelDust_Lv2, TileType.Painting_Child, TileType.Bag,
    ];

    private static readonly BlockType[] Obstacles =
    [
        BlockType.Compass, BlockType.Artifact, BlockType.Artifact_B, BlockType.DisBLv01, BlockType.DisBLv04, BlockType.DisColor_Red,
        BlockType.Marble_Off, BlockType.Marble_On, BlockType.Letter_Lock,
    ];

    private static readonly SBlockType[] Kinds =
        [SBlockType.VLine, SBlockType.HLine, SBlockType.Bomb, SBlockType.Count, SBlockType.Fish, SBlockType.Empty];

    private static readonly BlockType[] Colours =
        [BlockType.RedBlock, BlockType.OrangeBlock, BlockType.YellowBlock, BlockType.GreenBlock, BlockType.BlueBlock, BlockType.PurpleBlock];

    public static Result Run(int boards, int seed)
    {
        using var board = BoardHarness.Build(new StageFixture(MapFixture.NoRuns()));
        var gm = board.Game;
        var blocks = Enumerable.Range(0, GameManager.CellCount).Select(i => gm.GetBlockData(i)!).ToArray();
        var random = new Random(seed);
        var withMove = 0;
        for (var n = 1; n <= boards; n++)
        {
            Draw(gm, blocks, random);
            var hinted = gm.SearchHintBlock();
            var real = AnyRealSwap(gm);
            if (hinted != real)
                throw new Mismatch($"Board {n} of seed {seed}: the search {(hinted ? "found" : "found no")} move, though {(real ? "a" : "no")} swap does something:\n{TurnSoak.Picture(gm)}");
            if (hinted && !IsRealSwap(gm, HintedSwap(gm)))
                throw new Mismatch($"Board {n} of seed {seed}: the hinted swap {HintedSwap(gm)} does nothing:\n{TurnSoak.Picture(gm)}");
            if (hinted) withMove++;
        }
        return new Result(boards, withMove, boards - withMove);
    }

    // Each board its own mix: how full, how many colours, how many obstacles and specials.
    private static void Draw(GameManager gm, BlockData[] blocks, Random random)
    {
        var holes = random.NextDouble() * 0.6;
        var colours = random.Next(3, 7);
        var fronts = random.NextDouble() * 0.3;
        var specials = random.NextDouble() * 0.2;
        for (var i = 0; i < GameManager.CellCount; i++)
        {
            var cell = gm.GetCellData(i)!;
            var block = blocks[i];
            block.miCellIdx = i;
            (cell.mBType, cell.mFType) = (TileType.Normal, TileType.None);
            if (random.NextDouble() < holes) cell.mBType = TileType.None;
            else if (random.NextDouble() < fronts) cell.mFType = Fronts[random.Next(Fronts.Length)];
            // No block stands on a hole or under a slate, a web or a bag.
            if (cell.mBType == TileType.None || cell.mFType is TileType.FSlateLv1 or TileType.Web or TileType.Bag) block.miCellIdx = -1 - i;

            var roll = random.NextDouble();
            (block.mType, block.mSType) = roll switch
            {
                < 0.08 => (Obstacles[random.Next(Obstacles.Length)], SBlockType.None),
                < 0.11 => (BlockType.Bomb01, SBlockType.ColorBomb),
                _ => (Colours[random.Next(colours)], random.NextDouble() < specials ? Kinds[random.Next(Kinds.Length)] : SBlockType.None),
            };
            // Settled: a colour that would line up a run is drawn again, at last a pot.
            for (var tries = 0; RunThrough(gm, i); tries++)
                block.mType = tries < 10 ? Colours[random.Next(colours)] : BlockType.DisBLv01;
        }
    }

    private static bool AnyRealSwap(GameManager gm)
    {
        for (var index = 0; index < GameManager.CellCount; index++)
            if (IsRealSwap(gm, (index, Direction.Right)) || IsRealSwap(gm, (index, Direction.Down))) return true;
        return false;
    }

    // The swap of the hint: the pair's two blocks, or the block to move toward the cell it goes to.
    private static (int From, Direction Dir) HintedSwap(GameManager gm)
    {
        var list = gm.HintBlockList;
        var (from, to) = list.Count == 2 ? (list[0].miCellIdx, list[1].miCellIdx) : (list[^1].miCellIdx, gm.iHintMoveIndex);
        return (from, GameManager.DirectionBetween(from, to));
    }

    private static bool IsRealSwap(GameManager gm, (int From, Direction Dir) swap)
    {
        var from = swap.From;
        if (!gm.IsPossibleSwap(from, swap.Dir, out var to) || gm.GetBlockData(from) is not { } a || gm.GetBlockData(to) is not { } b) return false;
        if (GameManager.GetSPangType(a.mType, a.mSType, b.mType, b.mSType) != SPangType.None) return true;
        (a.miCellIdx, b.miCellIdx) = (to, from);
        var run = RunThrough(gm, from) || RunThrough(gm, to);
        (a.miCellIdx, b.miCellIdx) = (from, to);
        return run;
    }

    // A run of three or more of one colour along a row or column through the cell.
    private static bool RunThrough(GameManager gm, int index)
    {
        var (x, y) = GameManager.GetXY(index);
        if (ColourAt(gm, x, y) is not { } colour) return false;
        int Reach(int dx, int dy)
        {
            var n = 0;
            while (ColourAt(gm, x + dx * (n + 1), y + dy * (n + 1)) == colour) n++;
            return n;
        }
        return Reach(1, 0) + Reach(-1, 0) >= 2 || Reach(0, 1) + Reach(0, -1) >= 2;
    }

    // The colour a cell offers a run: a colour block on a cell, under no ice; nothing for any other block.
    private static BlockType? ColourAt(GameManager gm, int x, int y)
    {
        if (!GameManager.IsValidCellIndex(x, y)) return null;
        var index = GameManager.GetIdx(x, y);
        if (gm.GetCellData(index) is not { } cell || cell.mBType == TileType.None || cell.mFType is >= TileType.BlindLv1 and <= TileType.Multi01) return null;
        return gm.GetBlockData(index) is { mType: >= BlockType.RedBlock and <= BlockType.PurpleBlock } block ? block.mType : null;
    }
}
