using System.Text;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>
/// Random swaps through the real turn loop, with the game's own hooks, on <see cref="IrregularBoards"/>. At
/// every InputWait the board must be whole: one block on every cell its chain can fill and at most one on any
/// other, none waiting above the board, every block resting on its cell, no counter left running, every
/// projectile back in its pool; and every turn must be back in InputWait within its time (15 s of game time
/// unless the options say otherwise). A broken rule throws <see cref="SoakFailure"/> with the board, its seed
/// and the turn. The maps carry a mission that is never met, so the stage stays in play.
/// </summary>
public static class TurnSoak
{
    /// <summary>
    /// How a run plays: the share of swaps that pair two specials or a colour bomb with a block whenever the
    /// board has such a pair, the turns played on one board, the specials strewn on each map, and the game
    /// time a turn may take; the share of turns that use a random booster on a random target instead of a
    /// swap, and whether each board ends by clearing its stage, whose finale must reach the result.
    /// </summary>
    public sealed record Options(double PairShare = 0, int TurnsPerBoard = 50, int Specials = IrregularBoards.DefaultSpecials, int SecondsPerTurnAtMost = 15,
        bool Obstacles = false, double BoosterShare = 0, bool FinaleAtEnd = false)
    {
        /// <summary>Boards with every obstacle, half of the turns a booster, each board ended by its finale.</summary>
        public static readonly Options Boosters = new(TurnsPerBoard: 10, SecondsPerTurnAtMost: 20, Obstacles: true, BoosterShare: 0.5, FinaleAtEnd: true);

        public static readonly Options Plain = new();

        /// <summary>Boards with every kind of obstacle.</summary>
        public static readonly Options Obstacle = new(Obstacles: true);

        /// <summary>Most swaps a special pair while the board has one, on boards thick with specials, 20 s a turn.</summary>
        public static readonly Options SpecialPairs = new(PairShare: 0.85, TurnsPerBoard: 5, Specials: 30, SecondsPerTurnAtMost: 20);
    }

    public sealed class SoakFailure(string message) : Exception(message);

    /// <summary>What a run did.</summary>
    public readonly record struct Result(int Turns, int Boards, long Frames, int TurnsThatMatched, int TurnsThatPairedSpecials);

    // What a run has done so far.
    private sealed class Tally
    {
        public long Frames;
        public int Matched;
        public int Paired;
    }

    /// <summary>Plays <paramref name="turns"/> turns over as many boards as it takes, drawn from <paramref name="seed"/>.</summary>
    public static Result Run(int turns, int seed, Options? options = null)
    {
        options ??= Options.Plain;
        var random = new Random(seed);
        var (played, boards) = (0, 0);
        var tally = new Tally();
        while (played < turns)
        {
            var stage = IrregularBoards.Next(random, options.Specials, options.Obstacles);
            var boardSeed = random.Next();
            var count = Math.Min(options.TurnsPerBoard, turns - played);
            Play(stage, boardSeed, count, random, options, $"seed {seed}, board {boards} ({stage.Description}, board seed {boardSeed})", tally);
            played += count;
            boards++;
        }
        return new Result(played, boards, tally.Frames, tally.Matched, tally.Paired);
    }

    private static void Play(IrregularBoards.Stage stage, int boardSeed, int turns, Random random, Options options, string what, Tally tally)
    {
        using var board = BoardHarness.Build(stage.Fixture, seed: boardSeed);
        var gm = board.Game;
        gm.BoardSound = new SoundManagerBoardSound();
        gm.miCurFieldMapsIndex = stage.MapInPlay;
        gm.mCurMapData = gm.GetFieldMapData(stage.MapInPlay);
        gm.StartStageProgress();
        gm.mgamestate = GameManager.GameState.InputWait;
        var framesAtMost = options.SecondsPerTurnAtMost * 60;
        tally.Frames += AwaitInput(board, what, "the stage start", framesAtMost);
        for (var turn = 1; turn <= turns; turn++)
        {
            var at = $"{what}, turn {turn}";
            if (options.BoosterShare > 0 && random.NextDouble() < options.BoosterShare)
            {
                var movesBefore = gm.miMoveCount;
                var booster = UseBooster(gm, random);
                tally.Frames += AwaitInput(board, what, $"turn {turn} ({booster})", framesAtMost);
                if (gm.miMoveCount != movesBefore) throw new SoakFailure($"{at}: the {booster} spent {movesBefore - gm.miMoveCount} moves.");
                continue;
            }
            var pair = options.PairShare > 0 && random.NextDouble() < options.PairShare ? PairSwap(gm, random) : null;
            var paired = pair != null;
            var (x, y, dir) = pair ?? PickSwap(board, random, at);
            var moves = gm.miMoveCount;
            board.Drag(x, y, dir);
            var combination = paired ? $", {gm.mSPang}" : "";
            tally.Frames += AwaitInput(board, what, $"turn {turn} (swap of ({x}, {y}) {dir}{combination})", framesAtMost);
            if (gm.miMoveCount < moves - 1) throw new SoakFailure($"{at}: one turn spent {moves - gm.miMoveCount} moves.");
            if (gm.miMoveCount < moves) tally.Matched++;
            if (paired) tally.Paired++;
        }
        if (options.FinaleAtEnd) tally.Frames += PlayFinale(board, what);
    }

    // Hammer, carpet or colour bomb on a random target the game screen would take it at.
    private static string UseBooster(GameManager gm, Random random)
    {
        var cells = new List<CellData>();
        for (var index = 0; index < GameManager.CellCount; index++)
            if (gm.GetCellData(index) is { mFType: not (>= TileType.MapExtend_Up and <= TileType.MapExtend_Right) } cell) cells.Add(cell);
        var colourBlocks = new List<BlockData>();
        foreach (var block in gm.BlocksOfMapInPlay())
            if (block is { miCellIdx: >= 0, mType: >= BlockType.RedBlock and <= BlockType.Bomb01, mState: BlockData.BlockState.Wait }) colourBlocks.Add(block);
        var target = cells[random.Next(cells.Count)];
        var held = gm.GetBlockData(target.miIdx);
        switch (random.Next(3))
        {
            case 0:
                gm.Skill_Pang(target.miIdx, 0);
                return $"hammer on {target.miIdx} ({target.mFType} over {held?.mType.ToString() ?? "no block"})";
            case 1:
                gm.Skill_LineBomb(target, 1);
                return $"carpet on {target.miIdx}";
            default:
                if (colourBlocks.Count == 0) goto case 0;
                var chosen = colourBlocks[random.Next(colourBlocks.Count)];
                gm.Skill_RainbowBomb(chosen, 2);
                return $"colour bomb on {chosen.miCellIdx} ({chosen.mType}, {chosen.mSType})";
        }
    }

    // The stage is cleared with the moves left: the finale must spend them all, fire every special and reach
    // the result within a minute, with the board whole.
    private static int PlayFinale(BoardHarness board, string what)
    {
        var gm = board.Game;
        gm.mbStageComplete = true;
        gm.mbShowStageClear = true;
        gm.mbFinaleDone = false;
        gm.mbFinaleDone2 = false;
        const int framesAtMost = 60 * 60;
        for (var frame = 1; frame <= framesAtMost; frame++)
        {
            board.Step();
            if (gm.mgamestate != GameManager.GameState.ResultClear) continue;
            var fault = gm.miMoveCount != 0 ? $"{gm.miMoveCount} moves left unspent"
                : gm.IsExistSBlock() ? "a special is left on the board"
                : Broken(gm);
            if (fault != null) throw new SoakFailure($"{what}: after the finale: {fault}\n{Picture(gm)}");
            return frame;
        }
        throw new SoakFailure($"{what}: the finale did not reach the result within a minute; the state is {gm.mgamestate}, " +
            $"iSpecialPang {gm.iSpecialPang}, icolorbombpang {gm.icolorbombpang}.\n{Picture(gm)}");
    }

    // A swap that fires a combination: two specials, or a colour bomb with a colour block.
    private static (int X, int Y, Direction Dir)? PairSwap(GameManager gm, Random random)
    {
        var swaps = new List<(int, int, Direction)>();
        for (var index = 0; index < GameManager.CellCount; index++)
            foreach (var dir in RunSwaps.Directions)
                if (gm.IsPossibleSwap(index, dir, out var next) && gm.GetBlockData(index) is { } block && gm.GetBlockData(next) is { } partner
                    && GameManager.GetSPangType(block.mType, block.mSType, partner.mType, partner.mSType) != SPangType.None)
                    swaps.Add(At(index, dir));
        return swaps.Count == 0 ? null : swaps[random.Next(swaps.Count)];
    }

    private static (int X, int Y, Direction Dir) At(int index, Direction dir)
    {
        var (x, y) = GameManager.GetXY(index);
        return (x, y, dir);
    }

    // A swap the board takes: most of the time one that lines up three, else half of the time one that starts on a special.
    private static (int X, int Y, Direction Dir) PickSwap(BoardHarness board, Random random, string at)
    {
        var gm = board.Game;
        if (random.NextDouble() < RunSwapShare && RunSwap(gm, random) is { } run) return run;
        var specialsFirst = random.Next(2) == 0;
        foreach (var specialsOnly in specialsFirst ? [true, false] : new[] { false })
        {
            var starts = new List<int>();
            for (var i = 0; i < gm.mBlockDataList.Count; i++)
                if (gm.mBlockDataList[i] is { miCellIdx: >= 0 } block && gm.IsOnMapInPlay(block) && (!specialsOnly || block.mSType != SBlockType.None))
                    starts.Add(block.miCellIdx);
            for (var attempt = 0; attempt < 1000 && starts.Count > 0; attempt++)
            {
                var index = starts[random.Next(starts.Count)];
                var dir = RunSwaps.Directions[random.Next(4)];
                if (gm.IsPossibleSwap(index, dir, out var next) && gm.GetBlockData(next) != null) return At(index, dir);
            }
        }
        throw new SoakFailure($"{at}: no swap can be made on\n{Picture(gm)}");
    }

    private const double RunSwapShare = 0.7;

    private static (int X, int Y, Direction Dir)? RunSwap(GameManager gm, Random random)
    {
        var swaps = RunSwaps.Find(gm);
        if (swaps.Count == 0) return null;
        var swap = swaps[random.Next(swaps.Count)];
        return (swap.X, swap.Y, swap.Dir);
    }

    private static int AwaitInput(BoardHarness board, string what, string after, int framesAtMost)
    {
        var gm = board.Game;
        for (var frame = 1; frame <= framesAtMost; frame++)
        {
            board.Step();
            if (gm.mgamestate != GameManager.GameState.InputWait) continue;
            if (Broken(gm) is { } fault) throw new SoakFailure($"{what}: after {after}: {fault}\n{Picture(gm)}");
            // A frame of input wait, as a player takes, so that the stage progress step runs on every settle; a
            // board left without a move is shuffled and settles again.
            board.Step();
            if (gm.mgamestate == GameManager.GameState.ShuffleWait) continue;
            if (gm.mgamestate != GameManager.GameState.InputWait)
                throw new SoakFailure($"{what}: after {after} the stage left play for {gm.mgamestate}.\n{Picture(gm)}");
            return frame + 1;
        }
        throw new SoakFailure($"{what}: {after} was not back in InputWait within {framesAtMost / 60} s; the state is {gm.mgamestate}, " +
            $"iSpecialPang {gm.iSpecialPang}, icolorbombpang {gm.icolorbombpang}.\n{Picture(gm)}");
    }

    /// <summary>The first rule the board at InputWait breaks, or null.</summary>
    public static string? Broken(GameManager gm)
    {
        if ((gm.iSpecialPang, gm.icolorbombpang, gm.mTombBlockCnt, gm.miDragMove) != (0, 0, 0, 0))
            return $"counters left at iSpecialPang {gm.iSpecialPang}, icolorbombpang {gm.icolorbombpang}, mTombBlockCnt {gm.mTombBlockCnt}, miDragMove {gm.miDragMove}";
        foreach (var ring in new[] { gm.mPangBlockDataRingBuffer, gm.mPangBlock2DataRingBuffer, gm.mPangBombDataRingBuffer, gm.mPangBomb2DataRingBuffer })
            if (ring.mDataList.Find(p => p.mState != PangBlock.PBlockState.None) is { } busy) return $"a projectile is left {busy.mState}";
        var onCell = new int[GameManager.CellCount];
        var blocks = gm.mBlockDataList;
        for (var i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i];
            if (block.mState == BlockData.BlockState.None) return $"a returned block is still listed (cell {block.miCellIdx})";
            if (blocks.IndexOf(block) != i) return $"the block on {block.miCellIdx} is listed twice";
            if (!gm.IsOnMapInPlay(block)) continue;
            if (block.miCellIdx < 0) return $"a block waits in slot {block.miCellIdx} above entry cell {block.miNextIdxInNew}";
            if (block.mState != BlockData.BlockState.Wait || block.mbWaitChange)
                return $"the block on {block.miCellIdx} is left {block.mState}{(block.mbWaitChange ? " with a kind change pending" : "")}";
            var cell = gm.GetCellData(block.miCellIdx)!;
            if (!GameManager.IsPossibleBlockInCell(cell)) return $"a block stands on {block.miCellIdx} ({cell.mBType} behind, {cell.mFType} in front), which cannot hold one";
            // The landing bounce may still be on its way.
            var off = System.Numerics.Vector3.Distance(block.Node.LocalPosition, cell.Node.LocalPosition);
            if (off > BlockData.BounceHeight + 0.01f) return $"the block on {block.miCellIdx} rests {off} units off its cell";
            onCell[block.miCellIdx]++;
        }
        for (var index = 0; index < GameManager.CellCount; index++)
        {
            if (onCell[index] > 1) return $"cell {index} holds {onCell[index]} blocks";
            var cell = gm.GetCellData(index)!;
            if (onCell[index] == 0 && CanBeFilled(gm, cell)) return $"cell {index} is empty though its chain is open";
        }
        return null;
    }

    // A cell a block may land on whose chain leads up to an entry cell without a front tile or a closed head on the way.
    private static bool CanBeFilled(GameManager gm, CellData cell) =>
        cell.mBType != TileType.None && cell.mFType == TileType.None && cell.miStartIdx >= 0 && !gm.CheckPrevStoneBlock(cell.miIdx);

    // The map in play: each cell's block type, "." for none, "##" for a hole; and what waits above the board.
    /// <summary>The map in play as rows of block types ("##" no cell, "." no block), each with "/front tile" when it has one.</summary>
    public static string Picture(GameManager gm)
    {
        var text = new StringBuilder();
        for (var y = 0; y < 9; y++)
        {
            for (var x = 0; x < 9; x++)
            {
                var index = GameManager.GetIdx(x, y);
                var cell = gm.GetCellData(index)!;
                var block = gm.GetBlockData(index);
                var shown = cell.mBType == TileType.None ? "##" : block == null ? "." : ((int)block.mType).ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (cell.mFType != TileType.None) shown += "/" + (int)cell.mFType;
                text.Append(shown.PadLeft(6));
            }
            text.Append('\n');
        }
        foreach (var block in gm.mBlockDataList)
        {
            if (!gm.IsOnMapInPlay(block)) continue;
            if (block.miCellIdx < 0) text.Append($"waiting: slot {block.miCellIdx} above {block.miNextIdxInNew}, {block.mState}\n");
            else if (block.mState is not (BlockData.BlockState.Wait or BlockData.BlockState.CheckMove)) text.Append($"block on {block.miCellIdx}: {block.mState}\n");
        }
        for (var index = 0; index < GameManager.CellCount; index++)
            if (gm.GetBlockData(index) == null && gm.CheckEmptyCell(index)) text.Append($"cell {index} is empty with a block diagonally upstream\n");
        return text.ToString();
    }
}
