namespace Kelpo.Game.Core;

// The text of a message id in the current language.
public sealed partial class GameManager
{
    /// <summary>
    /// The text of a message id in the language of <see cref="mCountryStr"/> (matched exactly), with every
    /// "[n]" turned into a line break; "" for an unknown code, a table not loaded yet or an unknown id.
    /// </summary>
    public string GetMessageStr(string id)
    {
        var language = LanguageTable.FindByCode(mCountryStr);
        if (language == null) return "";
        var table = maMessageTables[(int)language.Type];
        if (table == null) return "";
        var message = table.Get(id);
        if (message == null)
        {
            Debug.LogError("Missing Message String : " + id);
            return "";
        }
        return message.mMessage.Replace("[n]", "\n", StringComparison.Ordinal);
    }
}
