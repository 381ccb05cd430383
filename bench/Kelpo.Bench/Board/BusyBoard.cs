using Kelpo.Engine;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Services;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;

namespace Kelpo.Bench.Board;

/// <summary>
/// The plain 9 x 9 board of starter stage 1 (<see cref="StarterBoard"/>), kept busy without the turn loop:
/// whenever it has settled, 20 of its blocks die at once and their columns fall and refill.
/// </summary>
public sealed class BusyBoard
{
    public const int KillsPerWave = 20;
    public const float Frame = 1f / 60f;

    private readonly BoardWaves _waves = new();
    private readonly IRandom _random = new SeededRandom(7);

    public BusyBoard()
    {
        (World, Game) = StarterBoard.Build();
        Game.SetAllBlockState(BlockData.BlockState.CheckMove, 0f);
    }

    public World World { get; }

    public GameManager Game { get; }

    /// <summary>Waves started so far.</summary>
    public int Waves { get; private set; }

    /// <summary>One frame; a settled board first takes its next wave of deaths.</summary>
    public void Step()
    {
        if (BoardWaves.IsSettled(Game))
        {
            _waves.Kill(Game, _random, KillsPerWave);
            Waves++;
        }
        World.Step(Frame);
    }

}
