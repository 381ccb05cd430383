using Kelpo.Engine.Preferences;

namespace Kelpo.Game.Tests.Profile;

/// <summary>A preference store whose entries can be listed, with a snapshot of the whole table at each save.</summary>
public sealed class RecordingPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _entries = new(StringComparer.Ordinal);
    private int _batchDepth;
    private bool _dirty;

    /// <summary>The entries: boxed int, float or string values.</summary>
    public IReadOnlyDictionary<string, object> Entries => _entries;

    /// <summary>The table as each save left it: one save per change outside a batch, one per outermost batch.</summary>
    public List<Dictionary<string, object>> Saves { get; } = new();

    /// <summary>Writes an entry as another program would, without a check.</summary>
    public void Put(string key, object value)
    {
        _entries[key] = value;
        Changed();
    }

    public void SetInt(string key, int value) => Put(key, value);

    public int GetInt(string key, int defaultValue = 0) => _entries.GetValueOrDefault(key) is int value ? value : defaultValue;

    public void SetFloat(string key, float value) => Put(key, value);

    public float GetFloat(string key, float defaultValue = 0) => _entries.GetValueOrDefault(key) is float value ? value : defaultValue;

    public void SetString(string key, string value) => Put(key, value);

    public string GetString(string key, string defaultValue = "") => _entries.GetValueOrDefault(key) as string ?? defaultValue;

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_entries.Remove(key)) Changed();
    }

    public void DeleteAll()
    {
        _entries.Clear();
        Changed();
    }

    public IDisposable Batch()
    {
        _batchDepth++;
        return new BatchEnd(this);
    }

    private void Changed()
    {
        _dirty = true;
        if (_batchDepth == 0) Save();
    }

    private void Save()
    {
        if (!_dirty) return;
        _dirty = false;
        Saves.Add(new Dictionary<string, object>(_entries, StringComparer.Ordinal));
    }

    private sealed class BatchEnd(RecordingPreferenceStore store) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended) return;
            _ended = true;
            if (--store._batchDepth == 0) store.Save();
        }
    }
}
