using Kelpo.Game.Tests.Support.Lobby;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Frontend;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.Tests.UI.Popups;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Rewards;

/// <summary>The lobby as far as the reward popups see it: a screen with recorded usage events and coin fly-ins, and scripted draws.</summary>
internal sealed class RewardScreen : IDisposable
{
    public RewardScreen()
    {
        Ui = new ScreenFixture(random: Random);
        Hooks = Ui.RecordHooks();
        Gm.mSceneType = SceneType.Lobby;
        Gm.mLobbyHooks = Lobby;
    }

    public ScriptedRandom Random { get; } = new();

    public ScreenFixture Ui { get; }

    public RecordingSceneFlowHooks Hooks { get; }

    public RecordingLobby Lobby { get; } = new();

    public GameManager Gm => Ui.Gm;

    /// <summary>The usage events sent, as "name option1 option2 option3".</summary>
    public IEnumerable<string> Events => Hooks.Calls.Where(c => c.StartsWith("SetLog ", StringComparison.Ordinal)).Select(c => c[7..]);

    public void Dispose() => Ui.Dispose();
}
