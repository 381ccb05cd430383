namespace Kelpo.Engine.Preferences;

/// <summary>A preference store that lives only as long as the process; the headless and test default.</summary>
public sealed class MemoryPreferenceStore : PreferenceStore
{
    private protected override void Commit()
    {
    }
}
