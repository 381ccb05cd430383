namespace Kelpo.Game.Core;

/// <summary>Localized text lookups.</summary>
public static class LM
{
    /// <summary>The short code of a language ("Kr", "En", ...); "" for a value outside the fourteen.</summary>
    public static string GetLanguageTypeStr(LanguageType type) => LanguageTable.Find(type)?.Code ?? "";

    /// <summary>The text of a message id in the current language; "" when there is none.</summary>
    public static string GetMsg(string id) => GameManager.Instance.GetMessageStr(id);
}
