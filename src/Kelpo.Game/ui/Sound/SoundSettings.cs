using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>The two mute settings in the encrypted preference store, kept as "True" or "False".</summary>
public static class SoundSettings
{
    /// <summary>Sound effects muted.</summary>
    public const string WaveMuteKey = "WaveMute";

    /// <summary>Music muted.</summary>
    public const string BgmMuteKey = "BgmMute";

    /// <summary>The stored flag; false when absent, failing its check, or not a truth value.</summary>
    public static bool Read(string key) => bool.TryParse(EncryptedPlayerPrefs.GetString(key, "false"), out var muted) && muted;
}
