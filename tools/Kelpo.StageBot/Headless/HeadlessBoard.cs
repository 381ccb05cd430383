using System.Globalization;
using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Engine.Preferences;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Services;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.UI;
using Kelpo.Game.UI.Effects;

namespace Kelpo.StageBot.Headless;

/// <summary>
/// The shipped tables loaded once on a headless world, with the pools and the bare game screen the board build
/// reads; each <see cref="Build"/> starts a stage afresh on a reseeded random, as a restart does.
/// </summary>
public sealed class HeadlessBoard
{
    private const int LoadFramesAtMost = 2000;
    private const int FillFramesAtMost = 100;
    private const string BlockTemplate = "Board/Block";
    private const int FrameObjectCount = 15;
    private static readonly Vector3 FirstStartPoint = new(-300f, 300f, 0f);

    private readonly ReseededRandom _random = new();
    private bool _built;

    public HeadlessBoard(IReadOnlyList<string>? roots = null)
    {
        World = new World(new WorldOptions
        {
            RethrowErrors = true,
            ResourceRoots = roots ?? ResourceStore.DefaultRoots(),
            Random = _random,
            Clock = new ManualClock(new DateTime(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc)),
            Log = new MemoryLog(),
            Preferences = new MemoryPreferenceStore(),
        });
        GameManager.Bind(new GameContext(World, new GameSettings(), new KoreanLanguage()));
        Game = GameManager.Instance;
        for (var frame = 0; frame < LoadFramesAtMost && !Game.CompliteLoad && Game.LoadError == null; frame++) Step();
        if (!Game.CompliteLoad) throw new InvalidOperationException($"The tables do not load: {Game.LoadError}");
        CreatePoolList();
        CreateFieldUI();
        Game.mTypeList = [BlockType.RedBlock, BlockType.OrangeBlock, BlockType.YellowBlock, BlockType.GreenBlock, BlockType.BlueBlock, BlockType.PurpleBlock];
        Game.StartRoutine(Game.Co_LoadPreBlockObj());
        for (var frame = 0; !Game.mbPreLoadBlockComplete; frame++)
        {
            if (frame == FillFramesAtMost) throw new InvalidOperationException("The pools did not fill.");
            Step();
        }
        // The effect pools and the board's feedback through them, as the game scene makes them: shots, beams and flights come from there.
        EffectTemplates.Register(World);
        EffectManager.Instance.Init();
        for (var frame = 0; frame < EffectPoolFrames; frame++) Step();
        Game.BoardFeedback = new GameBoardFeedback();
    }

    // Frames the effect pool routine takes: one per effect kind, one per mission flight, one per beam.
    private const int EffectPoolFrames = (int)EffectType.Max + EffectTemplatePaths.MissionBlockCount + EffectTemplatePaths.ColorBombBeamCount;

    public World World { get; }

    public GameManager Game { get; }

    public int StageCount => Game.miMaxStageNo;

    public void Step() => World.Step(1f / 60f);

    /// <summary>Builds stage <paramref name="stage"/> afresh with the random seeded by <paramref name="seed"/>.</summary>
    public void Build(int stage, int seed)
    {
        _random.Reseed(seed);
        if (_built) Game.DeathAllBlockData();
        Game.miStageNo = stage;
        Game.ResetStage();
        Game.mFieldUI!.CreateCellBlockData();
        Game.mFieldUI.SettingCellOutLine();
        _built = true;
    }

    /// <summary>A swap as the game screen's drag hands it on; false when the swap does not start.</summary>
    public bool Swap(int index, Direction dir)
    {
        return Game.GetBlockData(index) is { } block && Game.StartDragSwap(block, dir);
    }

    // The persistent "PoolList" with its pool parents and templates, as the title makes it.
    private void CreatePoolList()
    {
        CellTemplate.Register(World);
        World.Templates.Register(BlockTemplate, Kelpo.Game.Board.BlockTemplate.Build);
        World.Templates.Register("Board/PangBlock", PangBlockTemplate.BuildLine);
        World.Templates.Register("Board/PangBlock2", PangBlockTemplate.BuildLargeLine);
        World.Templates.Register("Board/PangBomb", PangBlockTemplate.BuildBomb);
        World.Templates.Register("Board/PangBomb2", PangBlockTemplate.BuildDoubleBomb);
        var root = World.CreateNode("PoolList");
        World.KeepAcrossScenes(root);
        var frames = World.CreateNode("Frames", root);
        var list = root.AddComponent<EffectPoolList>();
        list.oBlockPrefab = BlockTemplate;
        list.oPangBlockPrefab = "Board/PangBlock";
        list.oPangBlock2Prefab = "Board/PangBlock2";
        list.oPangBombPrefab = "Board/PangBomb";
        list.oPangBomb2Prefab = "Board/PangBomb2";
        list.oPangFrameArray = Enumerable.Range(0, FrameObjectCount).Select(k =>
        {
            var frame = World.CreateNode("Frame" + k.ToString(CultureInfo.InvariantCulture), frames);
            frame.AddComponent<Sprite>();
            frame.AddComponent<SpriteAnimation>();
            return frame;
        }).ToArray();
        Game.mPoolList = root;
        Game.mEffectPoolList = list;
        Game.mPoolBlockList = World.CreateNode("Block", root);
        Game.mPoolPangBlockList = World.CreateNode("PangBlock", root);
    }

    // The game screen with what the board build reads: the start points on the grid of maps three wide and the cell and block parents.
    private void CreateFieldUI()
    {
        Game.FieldHooks = new QuietFieldHooks();
        var screen = World.CreateNode("FieldUI");
        var field = screen.AddComponent<FieldUI>();
        var startPoints = World.CreateNode("StartPoint", screen);
        for (var p = 1; p <= FieldUI.StartPointCount; p++)
        {
            var point = World.CreateNode("StartPoint" + p.ToString(CultureInfo.InvariantCulture), startPoints);
            point.LocalPosition = FirstStartPoint + new Vector3(Constant.MAP_WIDTH * ((p - 1) % 3), -Constant.MAP_HEIGHT * ((p - 1) / 3), 0f);
            field.mStartPoint[p - 1] = point;
        }
        var list = World.CreateNode("List", World.CreateNode("Block", World.CreateNode("Center", screen)));
        field.mCellListObj = World.CreateNode("CellList", list);
        field.mBlockListObj = World.CreateNode("BlockList", list);
        Game.mFieldUI = field;
    }

    private sealed class KoreanLanguage : ISystemLanguage
    {
        public CultureInfo Culture { get; } = CultureInfo.GetCultureInfo("ko-KR");
    }
}
