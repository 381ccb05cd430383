namespace Kelpo.Game.Core;

/// <summary>The fourteen languages in <see cref="LanguageType"/> order, with their codes and message tables.</summary>
public static class LanguageTable
{
    public static readonly IReadOnlyList<LanguageEntry> All =
    [
        new(LanguageType.Korean, "Kr", TableNames.Folder + "Message_Kor"),
        new(LanguageType.English, "En", TableNames.Folder + "Message_Eng"),
        new(LanguageType.Japanese, "Jp", TableNames.Folder + "Message_Jpn"),
        new(LanguageType.China_CN, "zhCN", TableNames.Folder + "Message_zh-CN"),
        new(LanguageType.China_TW, "zhTW", TableNames.Folder + "Message_zh-TW"),
        new(LanguageType.Russia, "Ru", TableNames.Folder + "Message_ru"),
        new(LanguageType.France, "Fr", TableNames.Folder + "Message_fr-FR"),
        new(LanguageType.Spain, "Es", TableNames.Folder + "Message_es-ES"),
        new(LanguageType.Portugal, "Pt", TableNames.Folder + "Message_pt-PT"),
        new(LanguageType.Germany, "De", TableNames.Folder + "Message_de"),
        new(LanguageType.Thailand, "Th", TableNames.Folder + "Message_th"),
        new(LanguageType.Vietnam, "Vi", TableNames.Folder + "Message_vi"),
        new(LanguageType.Indonesia, "Id", TableNames.Folder + "Message_id"),
        new(LanguageType.Italy, "It", TableNames.Folder + "Message_it"),
    ];

    /// <summary>The entry of a language, or null for a value outside the fourteen.</summary>
    public static LanguageEntry? Find(LanguageType type) =>
        (uint)type < (uint)All.Count ? All[(int)type] : null;

    /// <summary>The entry whose code equals <paramref name="code"/> exactly (case-sensitive), or null.</summary>
    public static LanguageEntry? FindByCode(string? code)
    {
        foreach (var entry in All)
            if (string.Equals(entry.Code, code, StringComparison.Ordinal)) return entry;
        return null;
    }
}
