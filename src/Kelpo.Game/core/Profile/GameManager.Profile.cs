using System.Globalization;

namespace Kelpo.Game.Core;

// The player's stored profile: coins, the cleared level, stars, ad time, attendance and booster counts, each
// stored at once.
public sealed partial class GameManager
{
    /// <summary>Coins a first start begins with.</summary>
    private const int StartCoin = 500;

    private int _iCoin;
    private int _iClearLevel;
    private int mStarBoxCount;
    private int _iAdTime;
    private DateTime m_AttendTime;
    // Booster counts by BtnSkill; written only through SetItemNum so that every change is stored.
    private readonly int[] iItemNum = new int[(int)BtnSkill.Max];

    // Every setter keeps the value and writes it through to the encrypted preference store at once.

    public int iCoin
    {
        get => _iCoin;
        set => WriteThrough(ref _iCoin, ProfileKeys.Coin, value);
    }

    /// <summary>Highest stage cleared.</summary>
    public int iClearLevel
    {
        get => _iClearLevel;
        set => WriteThrough(ref _iClearLevel, ProfileKeys.ClearLevel, value);
    }

    /// <summary>Stars collected toward the star box; values above <see cref="Constant.MaxStarCount"/> are kept as that.</summary>
    public int StarBoxCount
    {
        get => mStarBoxCount;
        set => WriteThrough(ref mStarBoxCount, ProfileKeys.StarCount, Math.Min(value, Constant.MaxStarCount));
    }

    /// <summary>Whole seconds since 1970-01-01 00:00 UTC from which the ad cooldown is measured.</summary>
    public int iAdTime
    {
        get => _iAdTime;
        set => WriteThrough(ref _iAdTime, ProfileKeys.AdTime, value);
    }

    /// <summary>Local date and time of the last attendance reward, stored as its tick count.</summary>
    public DateTime AttendTime
    {
        get => m_AttendTime;
        set
        {
            m_AttendTime = value;
            EncryptedPlayerPrefs.SetString(ProfileKeys.AttendTime, value.Ticks.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The count of booster <paramref name="type"/> (a <see cref="BtnSkill"/> index).</summary>
    public int GetItemNum(int type) => iItemNum[type];

    /// <summary>Sets and stores the count of booster <paramref name="type"/> (a <see cref="BtnSkill"/> index).</summary>
    public void SetItemNum(int type, int count) => WriteThrough(ref iItemNum[type], ProfileKeys.ItemNum(type), count);

    private static void WriteThrough(ref int field, string key, int value)
    {
        field = value;
        EncryptedPlayerPrefs.SetInt(key, value);
    }
}
