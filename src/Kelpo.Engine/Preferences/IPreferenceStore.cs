namespace Kelpo.Engine.Preferences;

/// <summary>
/// Typed key/value settings that outlive the process. A key holds one value of one type: setting another type
/// replaces it, and getting it as the wrong type returns the default. Not thread-safe; use from the main thread.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>Stores an integer under <paramref name="key"/>.</summary>
    void SetInt(string key, int value);

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is no integer there.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores a float under <paramref name="key"/>; the exact bits come back, including NaN, infinities and -0.</summary>
    void SetFloat(string key, float value);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is no float there.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>Stores a string under <paramref name="key"/>.</summary>
    /// <exception cref="ArgumentException">When the key or value is not well-formed UTF-16 (a lone surrogate).</exception>
    void SetString(string key, string value);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is no string there.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Whether <paramref name="key"/> holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes <paramref name="key"/> if present.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>
    /// Starts a batch: changes until the returned handle is disposed are saved together, once, atomically.
    /// Batches nest; the save happens when the outermost one ends. Reads see changes immediately.
    /// </summary>
    IDisposable Batch();
}
