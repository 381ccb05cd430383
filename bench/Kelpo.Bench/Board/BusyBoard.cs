using Kelpo.Engine;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Services;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;

namespace Kelpo.Bench.Board;

/// <summary>
/// The plain 9 x 9 board of starter stage 1, built headless as the board tests build it, kept busy: whenever it
/// has settled, 20 of its blocks die at once and their column fall and refill. Sound goes nowhere, so only the
/// board's own work is measured.
/// </summary>
public sealed class BusyBoard
{
    public const int KillsPerWave = 20;
    public const float Frame = 1f / 60f;

    private readonly BoardWaves _waves = new();
    private readonly IRandom _random = new SeededRandom(7);

    public BusyBoard()
    {
        World = new World(new WorldOptions { Log = new MemoryLog(), Random = new SeededRandom(1), ResourceRoots = ResourceStore.DefaultRoots() });
        GameManager.Bind(new GameContext(World));
        Game = GameManager.Instance;
        for (var frame = 0; frame < 16; frame++) World.Step(Frame);
        if (!Game.CompliteLoad) throw new InvalidOperationException($"The starter tables do not load: {Game.LoadError}");

        BoardObjects.CreatePoolList(Game);
        var field = BoardObjects.CreateFieldUI(Game);
        Game.mTypeList = BoardObjects.Colours.ToList();
        Game.BoardSound = new NoSound();
        Game.StartRoutine(Game.Co_LoadPreBlockObj());
        while (!Game.mbPreLoadBlockComplete) World.Step(Frame);

        Game.miStageNo = 1;
        Game.ResetStage();
        field.CreateCellBlockData();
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

    private sealed class NoSound : IBoardSound
    {
        public void Play(SoundManager.eSoundType kind, float pitch)
        {
        }

        public void PlayColorBombLoopSound()
        {
        }

        public void StopColorBombLoopSound()
        {
        }

        public void ResetSoundCount()
        {
        }
    }
}
