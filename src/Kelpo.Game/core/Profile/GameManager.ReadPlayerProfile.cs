namespace Kelpo.Game.Core;

// The read of the player's profile from the encrypted preference store at start.
public sealed partial class GameManager
{
    /// <summary>Reads the cleared level, coins, stars, ad time and booster counts from the encrypted preference store.</summary>
    // Every value goes through its setter, so the first start stores the defaults. A value whose check fails
    // still counts as stored and reads as 0, which is then stored with a fresh check.
    private void ReadPlayerProfile()
    {
        bFirstActivateException = !EncryptedPlayerPrefs.HasKey(ProfileKeys.ClearLevel);
        iClearLevel = Math.Min(StoredOr(ProfileKeys.ClearLevel, 0), Constant.MaxStage);

        if (EncryptedPlayerPrefs.HasKey(ProfileKeys.StoreSuggestion))
            StoreSuggestionViewCheck = EncryptedPlayerPrefs.GetString(ProfileKeys.StoreSuggestion).Equals(bool.TrueString, StringComparison.OrdinalIgnoreCase);

        iFocusStateIndex = iClearLevel;

        iCoin = StoredOr(ProfileKeys.Coin, StartCoin);
        iBeforeCoin = iCoin;

        StarBoxCount = StoredOr(ProfileKeys.StarCount, 0);
        iAdTime = StoredOr(ProfileKeys.AdTime, 0);

        // A count below 0, stored by an older build or another program, is no boosters.
        for (var type = 0; type < iItemNum.Length; type++) SetItemNum(type, Math.Max(0, StoredOr(ProfileKeys.ItemNum(type), 1)));
    }

    private static int StoredOr(string key, int absent) =>
        EncryptedPlayerPrefs.HasKey(key) ? EncryptedPlayerPrefs.GetInt(key) : absent;
}
