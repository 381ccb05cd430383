using Kelpo.Engine;
using Kelpo.Engine.Resources;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;
using Kelpo.Game.Tests.Frontend;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Services.Ads;

/// <summary>
/// The shipped game headless with its tables loaded, the ad manager over a <see cref="FakeAdPlatform"/>, the
/// usage events recorded by <see cref="Hooks"/> and the revenue records by <see cref="Revenue"/>. Nothing starts
/// the manager: <see cref="Start"/> steps it through its consent step.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    private readonly GameHarness _game = new(roots: ResourceStore.DefaultRoots());

    public AdsFixture()
    {
        _game.StepUntilLoaded();
        Gm = GameManager.Instance;
        Gm.SceneFlowHooks = Hooks;
        Manager = AdmobManager.sInstance;
        Manager.RevenueReport = new RevenueList(Revenue);
    }

    public World World => _game.World;

    public GameManager Gm { get; }

    public AdmobManager Manager { get; }

    public FakeAdPlatform Platform => _game.Ads;

    public Engine.Services.MemoryLog Log => _game.Log;

    public RecordingSceneFlowHooks Hooks { get; } = new();

    public List<AdRevenue> Revenue { get; } = new();

    public void Step(int frames = 1) => _game.Step(frames);

    /// <summary>Steps the manager through its start until initialised; the platform's calls so far are dropped.</summary>
    public AdsFixture Start()
    {
        _ = new StartedAds(Platform, Step);
        return this;
    }

    public void Dispose() => _game.Dispose();

    private sealed class RevenueList(List<AdRevenue> list) : IAdRevenueReport
    {
        public void TrackAdRevenue(AdRevenue revenue) => list.Add(revenue);
    }
}
