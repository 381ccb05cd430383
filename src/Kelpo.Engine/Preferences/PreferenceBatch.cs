namespace Kelpo.Engine.Preferences;

/// <summary>The handle returned by <see cref="PreferenceStore.Batch"/>; ends its batch once.</summary>
internal sealed class PreferenceBatch : IDisposable
{
    private PreferenceStore? _store;

    public PreferenceBatch(PreferenceStore store)
    {
        _store = store;
    }

    public void Dispose()
    {
        // A second Dispose must not end an enclosing batch.
        _store?.EndBatch();
        _store = null;
    }
}
