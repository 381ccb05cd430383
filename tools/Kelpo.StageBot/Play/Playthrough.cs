using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.StageBot.Headless;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.StageBot.Play;

/// <summary>
/// Plays a stage through the real turn loop to its result, frame by frame at 1/60 s with no drawing: at each
/// input a swap picked by the policy, one frame after the board came to rest. A turn hangs when the turn loop
/// stands still for 2 s of game time short of input (no effect, merge, belt or swap runs, no block moves,
/// dies or changes kind, no tile waits to clear), or when it is not back at input within 60 s: a colour bomb
/// that sets off a dozen cascades of specials on a board of five colours takes close to 20 s (a stage whose
/// goals are met has 90 s for its finale at each settle).
/// </summary>
public static class Playthrough
{
    public const string HungFault = "hung";
    public const int TurnsAtMost = 300;
    private const int FramesPerTurnAtMost = 60 * 60;
    private const int StillFramesAtMost = 2 * 60;
    private const int FinaleFramesAtMost = 90 * 60;
    private const int FinaleSettlesAtMost = 100;

    public static PlayResult Play(HeadlessBoard board, int stage, int seed, Policy policy, Action<int, Swap>? onSwap = null)
    {
        var gm = board.Game;
        var turn = 0;
        int? movesLeftAtGoal = null;
        try
        {
            board.Build(stage, seed);
            var random = new Random(seed);
            gm.StartStageProgress();
            gm.mgamestate = GameState.InputWait;
            for (; turn <= TurnsAtMost; turn++)
            {
                if (AwaitInput(board, ref movesLeftAtGoal) is { } hung) return new(stage, seed, false, 0, gm.miTargetScore, turn, $"{HungFault}: turn {turn} {hung}");
                if (gm.mgamestate is GameState.ResultClear or GameState.ResultFail)
                {
                    var won = gm.mgamestate == GameState.ResultClear;
                    return new(stage, seed, won, won ? movesLeftAtGoal ?? 0 : 0, gm.miTargetScore, turn, null);
                }
                var swaps = new BoardCopy(gm).Swaps(gm);
                if (swaps.Count == 0) return new(stage, seed, false, 0, gm.miTargetScore, turn, $"turn {turn}: input is open but no swap does anything");
                var swap = Policies.Choose(policy, swaps, random);
                onSwap?.Invoke(turn, swap);
                if (!board.Swap(swap.Index, swap.Dir)) return new(stage, seed, false, 0, gm.miTargetScore, turn, $"turn {turn}: the swap {swap} did not start");
            }
            return new(stage, seed, false, 0, gm.miTargetScore, turn, $"the stage did not end within {TurnsAtMost} turns");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new(stage, seed, false, 0, gm.miTargetScore, turn, $"exception: {e.GetType().Name}: {e.Message} at {e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}");
        }
    }

    // Steps until the stage has a result or takes input again (two frames of input wait); a complete stage settles
    // once for each round of specials it fires, so its wait restarts at each settle, up to a bound. Null when in time.
    private static string? AwaitInput(HeadlessBoard board, ref int? movesLeftAtGoal)
    {
        var gm = board.Game;
        var (waited, settles, wasSettled, still) = (0, 0, false, 0);
        for (var frame = 0; frame < (gm.mbStageComplete ? FinaleFramesAtMost : FramesPerTurnAtMost); frame++)
        {
            board.Step();
            still = StandsStill(gm) ? still + 1 : 0;
            if (still == StillFramesAtMost) return $"stands still short of input (state {gm.mgamestate}, {settles} settles of a complete stage)";
            if (gm.mbStageComplete) movesLeftAtGoal ??= gm.miMoveCount;
            if (gm.mgamestate is GameState.ResultClear or GameState.ResultFail) return null;
            var settled = gm.mgamestate == GameState.InputWait;
            if (gm.mbStageComplete && settled && !wasSettled && ++settles <= FinaleSettlesAtMost) frame = 0;
            wasSettled = settled;
            waited = settled && !gm.mbStageComplete ? waited + 1 : 0;
            if (waited == 2) return null;
        }
        return $"was not back at input in time (state {gm.mgamestate}, {settles} settles of a complete stage)";
    }

    // The turn loop waits in one of its own states while nothing on the map in play can change any more.
    private static bool StandsStill(GameManager gm)
    {
        if (gm.mgamestate is not (GameState.DragWait or GameState.DragBackWait or GameState.BlockWait or GameState.Matching)
            || gm.IsSpecialPangRunning || gm.mTombBlockCnt != 0 || gm.miDragMove != 0 || gm.bProgressConveyer)
            return false;
        foreach (var block in gm.BlocksOfMapInPlay())
            if (block.mbWaitChange || block.mState is not (BlockData.BlockState.Wait or BlockData.BlockState.CheckMove)) return false;
        for (var index = 0; index < GameManager.CellCount; index++)
            if (gm.GetCellData(index) is { bDeathWait: true }) return false;
        return true;
    }
}
