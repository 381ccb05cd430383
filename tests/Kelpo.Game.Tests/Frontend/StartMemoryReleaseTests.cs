using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.Tests.Frontend;

/// <summary>The memory the start left free goes back once, when the tables and every pool are done, and not after a failed load.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class StartMemoryReleaseTests
{
    [Fact]
    public void The_release_waits_for_the_tables_and_every_pool_and_comes_once_however_often_the_title_returns()
    {
        var release = new CountingRelease();
        using var f = new SceneFlowFixture(memoryRelease: release);
        f.OpenTitle();
        // The recorded hooks leave the effect pools unmade: tables and board pools alone are not the end of the start.
        f.Step(30);
        Assert.Equal(0, release.Count);

        var effects = EffectManager.Instance;
        effects.Init();
        f.StepUntil(() => effects.IsBuilt, "the effect pools are made");
        Assert.Equal(0, release.Count);
        f.Step();
        Assert.Equal(1, release.Count);

        f.Gm.LoadTitle();
        f.StepUntil(() => f.Title is { } title && f.Gm.PeekUIFocus() == title.Node, "the title is back");
        f.Step(30);
        Assert.Equal(1, release.Count);
    }

    [Fact]
    public void A_failed_table_load_ends_the_wait_without_a_release()
    {
        var release = new CountingRelease();
        using var f = new SceneFlowFixture(TableFiles.Complete().Remove(TableNames.StageTable), memoryRelease: release);
        f.Gm.LoadTitle();
        f.StepUntil(() => f.Gm.LoadError != null && f.Gm.mbPreLoadBlockComplete, "the load fails and the pools fill");
        var effects = EffectManager.Instance;
        effects.Init();
        f.StepUntil(() => effects.IsBuilt, "the effect pools are made");
        f.Step(30);
        Assert.Equal(0, release.Count);
    }

    private sealed class CountingRelease : IMemoryRelease
    {
        public int Count { get; private set; }

        public void Release() => Count++;
    }
}
