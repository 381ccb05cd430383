namespace Kelpo.Game.Core;

// The text the title shows when a table the game needs did not load.
public sealed partial class GameManager
{
    /// <summary>Message ids of the load error, each with "{0}" for the file.</summary>
    public const string MsgDataFileMissing = "DataFileMissing", MsgDataFileDamaged = "DataFileDamaged";

    // The English texts, for when the player's language's messages are what failed to load.
    private const string EnglishDataFileMissing = "A game file is missing:\n{0}\nPlease reinstall the game.";
    private const string EnglishDataFileDamaged = "A game file is damaged:\n{0}\nPlease reinstall the game.";

    /// <summary>
    /// What the player is shown about <see cref="LoadError"/>: which file is missing or damaged, in the player's
    /// language when its messages loaded and in English otherwise; null while nothing has stopped the load.
    /// </summary>
    public string? LoadErrorText
    {
        get
        {
            if (LoadError is not { } error) return null;
            var missing = error.Fault == TableFault.Missing;
            var text = GetMessageTable(meCurLanguageType)?.Get(missing ? MsgDataFileMissing : MsgDataFileDamaged)?.mMessage;
            if (string.IsNullOrEmpty(text) || !text.Contains("{0}", StringComparison.Ordinal))
                text = missing ? EnglishDataFileMissing : EnglishDataFileDamaged;
            return text.Replace("[n]", "\n", StringComparison.Ordinal).Replace("{0}", error.FileName, StringComparison.Ordinal);
        }
    }
}
