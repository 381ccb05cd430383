namespace Kelpo.Game.Core;

/// <summary>The languages of the message tables, in loading order.</summary>
public enum LanguageType
{
    Korean = 0,
    English = 1,
    Japanese = 2,
    China_CN = 3,
    China_TW = 4,
    Russia = 5,
    France = 6,
    Spain = 7,
    Portugal = 8,
    Germany = 9,
    Thailand = 10,
    Vietnam = 11,
    Indonesia = 12,
    Italy = 13,
}
