/*
 * Runs the shared contract on the in-memory store; Reopen returns the same instance, so nothing is
 * read back from elsewhere.
 */
using Kelpo.Engine.Preferences;

namespace Kelpo.Engine.Tests.Preferences;

public class MemoryPreferenceStoreTests : PreferenceStoreContract
{
    private readonly MemoryPreferenceStore _store = new();

    protected override IPreferenceStore Store => _store;

    protected override IPreferenceStore Reopen() => _store;
}
