using Kelpo.Game.Core;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>
/// Plays a built stage through the real turn loop to its result: at each input it takes the swap that lines up
/// the longest run (the first found on a tie), as a player would, one frame after the board came to rest. A
/// turn that is not back at input within 15 s of game time (a complete stage's finale within 90 s), or a board
/// without a run to make, throws. Another choice of swap may be given (a random one, say).
/// </summary>
public static class GreedyBot
{
    public const int FramesPerTurnAtMost = 15 * 60;

    /// <summary>How a stage ended; the moves left are those the player had not used (a clear's finale spends them).</summary>
    public readonly record struct Outcome(GameState State, int Turns, int MovesLeft, int Score, int MapInPlay);

    public static Outcome Play(BoardHarness board, int turnsAtMost = 500, Func<List<RunSwaps.Swap>, RunSwaps.Swap>? choose = null)
    {
        var gm = board.Game;
        gm.StartStageProgress();
        gm.mgamestate = GameState.InputWait;
        for (var turn = 0; turn <= turnsAtMost; turn++)
        {
            AwaitInput(board, turn);
            if (gm.mgamestate is GameState.ResultClear or GameState.ResultFail)
                return new Outcome(gm.mgamestate, turn, gm.mbStageComplete ? gm.logFlurryMoveCount : gm.miMoveCount, gm.miTargetScore, gm.miCurFieldMapsIndex);
            var swaps = RunSwaps.Find(gm);
            if (swaps.Count == 0) throw new InvalidOperationException($"Turn {turn}: no swap lines up a run on\n{board.BlockGrid(gm.miCurFieldMapsIndex)}");
            var best = choose?.Invoke(swaps) ?? Longest(swaps);
            if (!board.Drag(best.X, best.Y, best.Dir)) throw new InvalidOperationException($"Turn {turn}: the swap {best} did not start.");
        }
        throw new InvalidOperationException($"The stage did not end within {turnsAtMost} turns; {gm.miMoveCount} moves are left.");
    }

    // The first swap of the longest run, walked by hand: the bot is timed from the first use of its code.
    private static RunSwaps.Swap Longest(List<RunSwaps.Swap> swaps)
    {
        var best = swaps[0];
        for (var i = 1; i < swaps.Count; i++)
            if (swaps[i].Run > best.Run) best = swaps[i];
        return best;
    }

    /// <summary>A complete stage may settle this many times while it fires the specials and moves left.</summary>
    public const int FinaleSettlesAtMost = 100;

    /// <summary>A complete stage turns each move left into a line block and fires it, so its wait runs longer.</summary>
    public const int FinaleFramesAtMost = 90 * 60;

    // Until the stage has a result, or takes input again after a frame of input wait (the input is closed
    // while a complete stage plays its clear). A complete stage settles once for each round of specials it
    // fires, so its wait restarts at each settle, up to a bound.
    private static void AwaitInput(BoardHarness board, int turn)
    {
        var gm = board.Game;
        var (waited, settles, wasSettled) = (0, 0, false);
        for (var frame = 0; frame < (gm.mbStageComplete ? FinaleFramesAtMost : FramesPerTurnAtMost); frame++)
        {
            board.Step();
            if (gm.mgamestate is GameState.ResultClear or GameState.ResultFail) return;
            var settled = gm.mgamestate == GameState.InputWait;
            if (gm.mbStageComplete && settled && !wasSettled && ++settles <= FinaleSettlesAtMost) frame = 0;
            wasSettled = settled;
            waited = settled && !gm.mbStageComplete ? waited + 1 : 0;
            if (waited == 2) return;
        }
        throw new InvalidOperationException($"Turn {turn} was not back at input in time (a complete stage settled {settles} times); the state is {gm.mgamestate}.");
    }
}
