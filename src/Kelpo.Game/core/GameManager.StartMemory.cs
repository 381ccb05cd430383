using System.Collections;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.Core;

// The start reads every table and fills every pool behind the title, leaving much of what it allocated free; once
// it is over the world gives that memory back, while the title still stands.
public sealed partial class GameManager
{
    private bool mbStartMemoryReleasing;

    // Started with the first filling of the pools; a failed table load ends it without a release.
    private void ReleaseMemoryAfterStart()
    {
        if (mbStartMemoryReleasing) return;
        mbStartMemoryReleasing = true;
        StartRoutine(Co_ReleaseMemoryAfterStart());
    }

    private IEnumerator Co_ReleaseMemoryAfterStart()
    {
        while (!(CompliteLoad && mbPreLoadBlockComplete && EffectManager.Instance.IsBuilt))
        {
            if (LoadError != null) yield break;
            yield return null;
        }
        World.MemoryRelease.Release();
    }
}
