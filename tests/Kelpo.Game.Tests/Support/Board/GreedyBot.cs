using Kelpo.Game.Core;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>
/// Plays a built stage through the real turn loop to its result: at each input it takes the swap that lines up
/// the longest run (the first found on a tie), as a player would, one frame after the board came to rest. A
/// turn that is not back at input within 15 s of game time, or a board without a run to make, throws.
/// </summary>
public static class GreedyBot
{
    public const int FramesPerTurnAtMost = 15 * 60;

    /// <summary>How a stage ended; the moves left are those the player had not used (a clear's finale spends them).</summary>
    public readonly record struct Outcome(GameState State, int Turns, int MovesLeft, int Score, int MapInPlay);

    public static Outcome Play(BoardHarness board, int turnsAtMost = 500)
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
            var best = swaps.MaxBy(s => s.Run);
            if (!board.Drag(best.X, best.Y, best.Dir)) throw new InvalidOperationException($"Turn {turn}: the swap {best} did not start.");
        }
        throw new InvalidOperationException($"The stage did not end within {turnsAtMost} turns; {gm.miMoveCount} moves are left.");
    }

    // Until the stage has a result, or takes input again after a frame of input wait (the input is closed
    // while a complete stage plays its clear).
    private static void AwaitInput(BoardHarness board, int turn)
    {
        var gm = board.Game;
        var waited = 0;
        for (var frame = 0; frame < FramesPerTurnAtMost; frame++)
        {
            board.Step();
            if (gm.mgamestate is GameState.ResultClear or GameState.ResultFail) return;
            waited = gm.mgamestate == GameState.InputWait && !gm.mbStageComplete ? waited + 1 : 0;
            if (waited == 2) return;
        }
        throw new InvalidOperationException($"Turn {turn} was not back at input within 15 s; the state is {gm.mgamestate}.");
    }
}
