using System.Text;
using Kelpo.Engine;
using Kelpo.Engine.Services;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>
/// One stage's board on the real engine, headless, for board tests:
/// <code>
/// using var board = BoardHarness.Build(new StageFixture(new MapFixture { FTile = """...""" }));
/// board.Step(10);                        // frames of 1/60 s
/// CellData cell = board.Cell(3, 4);      // the cell of the map in play at x 3, y 4
/// BlockData? block = board.Block(3, 4);  // the block on it, or null
/// </code>
/// <see cref="Build"/> loads the fixture's tables, fills the pools and builds the stage as the game screen
/// does (<see cref="GameManager.ResetStage"/>, <see cref="FieldUI.CreateCellBlockData"/>,
/// <see cref="FieldUI.SettingCellOutLine"/>). <see cref="Starter"/> builds one of the tests' starter stages. The random
/// source is seeded, or given, so a board is the same in every run. <see cref="Load"/> stops before the
/// pools are filled, for tests of the steps themselves.
/// </summary>
public sealed class BoardHarness : IDisposable
{
    // Frames the table load may take: fourteen message tables, the map table (more than one frame for many
    // maps), the stage table, the flag.
    private const int LoadFramesAtMost = 200;
    private const int FillFramesAtMost = 100;

    private readonly GameHarness _game;

    private BoardHarness(GameHarness game, int stageNo)
    {
        _game = game;
        Game = GameManager.Instance;
        _game.StepUntilLoaded(LoadFramesAtMost);
        if (!Game.CompliteLoad) throw new InvalidOperationException($"The fixture's tables do not load: {Game.LoadError}");
        Game.miStageNo = stageNo;
        BoardObjects.CreatePoolList(Game);
        Field = BoardObjects.CreateFieldUI(Game);
        Game.mTypeList = BoardObjects.Colours.ToList();
        Game.BoardSound = Sounds;
    }

    /// <summary>The board's sounds so far.</summary>
    public RecordingBoardSound Sounds { get; } = new();

    public GameManager Game { get; }

    public FieldUI Field { get; }

    public World World => _game.World;

    public MemoryLog Log => _game.Log;

    public Services.Ads.FakeAdPlatform Ads => _game.Ads;

    /// <summary>The fixture's stage, loaded, with the pool list and the game screen made; pools empty, nothing built.</summary>
    public static BoardHarness Load(StageFixture stage, int seed = 1, IRandom? random = null) =>
        new(new GameHarness(stage.ToTables(), random: random ?? new SeededRandom(seed)), StageFixture.Number);

    /// <summary>The fixtures as stages 1, 2, ..., loaded; stage 1 is the one <see cref="BuildStage"/> builds until <see cref="Play"/> picks another.</summary>
    public static BoardHarness Load(IReadOnlyList<StageFixture> stages, int seed = 1) =>
        new(new GameHarness(StageFixture.ToTables(stages), random: new SeededRandom(seed)), StageFixture.Number);

    /// <summary>The fixture's stage, built.</summary>
    public static BoardHarness Build(StageFixture stage, int seed = 1, IRandom? random = null)
    {
        var board = Load(stage, seed, random);
        board.FillPools();
        board.BuildStage();
        return board;
    }

    /// <summary>Stage <paramref name="stageNo"/> of the starter content, built.</summary>
    public static BoardHarness Starter(int stageNo, int seed = 1)
    {
        var board = new BoardHarness(new GameHarness(roots: StarterTables.Roots(), random: new SeededRandom(seed)), stageNo);
        board.FillPools();
        board.BuildStage();
        return board;
    }

    public void Step(int frames = 1) => _game.Step(frames);

    /// <summary>The frame, counted in steps of 1/60 s, at or after which <paramref name="seconds"/> have passed.</summary>
    public static int FramesFor(double seconds) => (int)Math.Ceiling(seconds * 60 - 1e-9);

    /// <summary>Runs the pool filling to its end.</summary>
    public void FillPools()
    {
        Game.StartRoutine(Game.Co_LoadPreBlockObj());
        for (var frame = 0; !Game.mbPreLoadBlockComplete; frame++)
        {
            if (frame == FillFramesAtMost) throw new InvalidOperationException("The pools did not fill.");
            Step();
        }
    }

    /// <summary>Resets and builds the stage as the game screen's stage start does.</summary>
    public void BuildStage()
    {
        Game.ResetStage();
        Field.CreateCellBlockData();
        Field.SettingCellOutLine();
    }

    /// <summary>Starts the stage again as a restart does: the blocks go back to the pool first.</summary>
    public void Rebuild()
    {
        Game.DeathAllBlockData();
        BuildStage();
    }

    /// <summary>Builds stage <paramref name="stageNo"/> in place of the one built, as starting another stage does.</summary>
    public void Play(int stageNo)
    {
        Game.miStageNo = stageNo;
        Rebuild();
    }

    /// <summary>Every block of the map in play starts looking for moves, as the turn loop wakes them.</summary>
    public void Wake() => Game.SetAllBlockState(BlockData.BlockState.CheckMove, 0f);

    /// <summary>The block on a cell of the map in play dies without effect or splash, as a plain match death does.</summary>
    public BlockData Kill(int x, int y)
    {
        var block = Block(x, y) ?? throw new ArgumentException($"No block stands on ({x}, {y}).");
        block.Death(false, false, false);
        return block;
    }

    /// <summary>
    /// A drag from cell (x, y) toward <paramref name="dir"/>, through the game's own <see cref="GameManager.StartDragSwap"/>
    /// that the screen's drag calls: a swap that starts puts the turn loop into DragWait with both swap moves
    /// running and every block awake.
    /// </summary>
    public bool Drag(int x, int y, Direction dir)
    {
        var block = Block(x, y) ?? throw new ArgumentException($"No block stands on ({x}, {y}).");
        return Game.StartDragSwap(block, dir);
    }

    /// <summary>Steps frames until <paramref name="done"/> holds; the frames it took.</summary>
    public int StepUntil(Func<bool> done, int maxFrames = 600)
    {
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            Step();
            if (done()) return frame;
        }
        throw new InvalidOperationException($"Not done within {maxFrames} frames; the game state is {Game.mgamestate}.");
    }

    /// <summary>Steps frames until the board has settled (<see cref="BoardWaves.IsSettled"/>); the frames it took.</summary>
    public int Settle(int maxFrames = 600)
    {
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            Step();
            if (BoardWaves.IsSettled(Game)) return frame;
        }
        throw new InvalidOperationException($"The board did not settle within {maxFrames} frames:\n{BlockGrid(Game.miCurFieldMapsIndex)}");
    }

    public CellData Cell(int x, int y) => Cell(Game.miCurFieldMapsIndex, x, y);

    public CellData Cell(int map, int x, int y) =>
        Game.GetCellData(map, GameManager.GetIdx(x, y)) ?? throw new ArgumentException($"Map {map} has no cell ({x}, {y}).");

    /// <summary>The block on a cell of the map in play, or null.</summary>
    public BlockData? Block(int x, int y) => Game.GetBlockData(GameManager.GetIdx(x, y));

    public BlockData? Block(int map, int x, int y) => Game.GetBlockData(map, GameManager.GetIdx(x, y));

    /// <summary>A map's blocks as nine rows of nine types ("." for none), for assertions that show the board.</summary>
    public string BlockGrid(int map)
    {
        var text = new StringBuilder();
        for (var y = 0; y < Constant.CELL_Y; y++)
        {
            var row = Enumerable.Range(0, Constant.CELL_X)
                .Select(x => Block(map, x, y) is { } block ? ((int)block.mType).ToString(System.Globalization.CultureInfo.InvariantCulture) : ".");
            text.AppendJoin(' ', row.Select(v => v.PadLeft(2))).Append('\n');
        }
        return text.ToString();
    }

    public void Dispose() => _game.Dispose();
}
