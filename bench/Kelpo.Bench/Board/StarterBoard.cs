using Kelpo.Game.UI.Effects;
using Kelpo.Engine;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Services;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;

namespace Kelpo.Bench.Board;

/// <summary>
/// Starter stage 1 built headless as the board tests build it, with the game's own turn hooks. Sound goes
/// nowhere, so only the board's own work is measured.
/// </summary>
public static class StarterBoard
{
    public const float Frame = 1f / 60f;

    public static (World World, GameManager Game) Build()
    {
        var world = new World(new WorldOptions { Log = new MemoryLog(), Random = new SeededRandom(1), ResourceRoots = Kelpo.Game.Tests.Support.StarterTables.Roots() });
        GameManager.Bind(new GameContext(world));
        var game = GameManager.Instance;
        for (var frame = 0; frame < 600 && !game.CompliteLoad && game.LoadError == null; frame++) world.Step(Frame);
        if (!game.CompliteLoad) throw new InvalidOperationException($"The starter tables do not load: {game.LoadError}");

        BoardObjects.CreatePoolList(game);
        var field = BoardObjects.CreateFieldUI(game);
        game.mTypeList = BoardObjects.Colours.ToList();
        game.BoardSound = new NoSound();
        game.StartRoutine(game.Co_LoadPreBlockObj());
        while (!game.mbPreLoadBlockComplete) world.Step(Frame);
        // The effect pools as the title makes them, so that every match, blast and beam takes its effect.
        EffectTemplates.Register(world);
        var effects = EffectManager.Instance;
        effects.Init();
        while (!effects.IsBuilt) world.Step(Frame);
        game.BoardFeedback = new GameBoardFeedback();

        game.miStageNo = 1;
        game.ResetStage();
        field.CreateCellBlockData();
        return (world, game);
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
