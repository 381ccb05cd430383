using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.Tests.UI.Effects;

/// <summary>A built plain board with the effect templates registered and, unless asked otherwise, every effect pool made.</summary>
public sealed class EffectPoolFixture : IDisposable
{
    /// <summary>Frames the pool routine takes: one per effect kind (the first at once), one per mission flight, then one per beam.</summary>
    public const int BuildFrames = (int)EffectType.Max - 1 + EffectTemplatePaths.MissionBlockCount + EffectTemplatePaths.ColorBombBeamCount;

    public EffectPoolFixture(bool build = true)
    {
        Board = BoardHarness.Build(new StageFixture(new MapFixture()));
        EffectTemplates.Register(Board.World);
        Effects = EffectManager.Instance;
        if (!build) return;
        Effects.Init();
        Board.Step(BuildFrames);
    }

    public BoardHarness Board { get; }

    public EffectManager Effects { get; }

    public GameManager Game => Board.Game;

    public List<Node> Pool(EffectType kind) => Effects.EffectList[(int)kind].mDataList;

    public void Dispose() => Board.Dispose();
}
