namespace Kelpo.Engine.Preferences;

/// <summary>
/// The typed table shared by the preference stores, with batching; a derived store decides how a committed
/// table is kept. Unchanged values are not committed again, so setting the same value every frame costs nothing.
/// </summary>
public abstract class PreferenceStore : IPreferenceStore
{
    private int _batchDepth;
    private bool _dirty;

    private protected PreferenceStore()
    {
    }

    private protected Dictionary<string, PreferenceValue> Entries { get; } = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!IsWellFormed(value)) throw new ArgumentException("The value contains a lone surrogate.", nameof(value));
        Set(key, PreferenceValue.Of(value));
    }

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var value) ? value.String : defaultValue;

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Entries.ContainsKey(key);
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Entries.Remove(key)) Changed();
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        if (Entries.Count == 0) return;
        Entries.Clear();
        Changed();
    }

    /// <inheritdoc />
    public IDisposable Batch()
    {
        _batchDepth++;
        return new PreferenceBatch(this);
    }

    internal void EndBatch()
    {
        _batchDepth--;
        if (_batchDepth == 0) CommitIfDirty();
    }

    /// <summary>Keeps the current <see cref="Entries"/>; called once per change outside a batch, once per batch inside.</summary>
    private protected abstract void Commit();

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Keys and values must survive a round trip through UTF-8, which cannot carry a lone surrogate.
        if (!IsWellFormed(key)) throw new ArgumentException("The key contains a lone surrogate.", nameof(key));
        if (Entries.TryGetValue(key, out var old) && old == value) return;
        Entries[key] = value;
        Changed();
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Entries.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Changed()
    {
        _dirty = true;
        if (_batchDepth == 0) CommitIfDirty();
    }

    private void CommitIfDirty()
    {
        if (!_dirty) return;
        _dirty = false;
        Commit();
    }

    private static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return false;
        }
        return true;
    }
}
