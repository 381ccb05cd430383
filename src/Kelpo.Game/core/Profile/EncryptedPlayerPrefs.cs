using System.Globalization;
using System.Text;
using Kelpo.Engine.Preferences;

namespace Kelpo.Game.Core;

/// <summary>
/// The preference store of the bound game with a tamper check. A value is kept in the clear under its key,
/// beside a check (key + "_encryption_check") over its type, a secret, a word picked at random and its text,
/// and the word's index (key + "_used_key"). A read whose check does not hold gives the caller's default.
/// The three entries of a key are saved together, so a crash never separates a value from its check.
/// </summary>
public static class EncryptedPlayerPrefs
{
    private const string CheckSuffix = "_encryption_check";
    private const string KeyIndexSuffix = "_used_key";

    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    /// <summary>The secret of the check.</summary>
    public static string privateKey => GameManager.Context.Settings.PreferenceCheckKey;

    /// <summary>The words one of which goes into each check.</summary>
    public static IReadOnlyList<string> keys => GameManager.Context.Settings.PreferenceCheckWords;

    private static IPreferenceStore Store => GameManager.Context.World.Preferences;

    public static void SetInt(string key, int value) => Save(key, IntType, Text(value), store => store.SetInt(key, value));

    public static void SetFloat(string key, float value) => Save(key, FloatType, Text(value), store => store.SetFloat(key, value));

    public static void SetString(string key, string value) => Save(key, StringType, value, store => store.SetString(key, value));

    public static int GetInt(string key, int defaultValue = 0)
    {
        var value = Store.GetInt(key, defaultValue);
        return CheckEncryption(key, IntType, Text(value)) ? value : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        var value = Store.GetFloat(key, defaultValue);
        return CheckEncryption(key, FloatType, Text(value)) ? value : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        var value = Store.GetString(key, defaultValue);
        return CheckEncryption(key, StringType, value) ? value : defaultValue;
    }

    /// <summary>Whether the value entry exists; its check is not looked at.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes the value and both check entries.</summary>
    public static void DeleteKey(string key)
    {
        var store = Store;
        using (store.Batch())
        {
            store.DeleteKey(key);
            store.DeleteKey(key + CheckSuffix);
            store.DeleteKey(key + KeyIndexSuffix);
        }
    }

    /// <summary>Empties the whole preference store.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Stores a fresh check of <paramref name="text"/> with a word drawn from the game's random source.</summary>
    public static void SaveEncryption(string key, string type, string text)
    {
        var index = (int)(GameManager.Context.World.Random.Value * (double)GameSettings.PreferenceCheckWordCount);
        var store = Store;
        using (store.Batch())
        {
            store.SetString(key + CheckSuffix, Check(type, index, text));
            store.SetInt(key + KeyIndexSuffix, index);
        }
    }

    /// <summary>Whether the stored check of <paramref name="key"/> matches <paramref name="text"/>.</summary>
    public static bool CheckEncryption(string key, string type, string text)
    {
        var store = Store;
        var index = store.GetInt(key + KeyIndexSuffix);
        if (index is < 0 or >= GameSettings.PreferenceCheckWordCount) return false;
        // An absent check reads as "", which no digest equals.
        return store.GetString(key + CheckSuffix) == Check(type, index, text);
    }

    /// <summary>MD5 of the UTF-8 bytes of <paramref name="text"/> as 32 lower-case hex digits.</summary>
    public static string Md5(string text) => Convert.ToHexStringLower(Md5Digest.HashData(Encoding.UTF8.GetBytes(text)));

    private static string Check(string type, int index, string text) =>
        Md5(type + "_" + privateKey + "_" + keys[index] + "_" + text);

    private static void Save(string key, string type, string text, Action<IPreferenceStore> writeValue)
    {
        var store = Store;
        using (store.Batch())
        {
            writeValue(store);
            SaveEncryption(key, type, text);
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
