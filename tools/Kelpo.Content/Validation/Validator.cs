using Kelpo.Content.Source;

namespace Kelpo.Content.Validation;

/// <summary>Everything in a content folder that would stop the game's load or break a board later.</summary>
public static class Validator
{
    public static void Check(ContentSet content, string tableKey, Diagnostics diagnostics)
    {
        TableRules.Check(content, diagnostics);
        MessageRules.Check(content, diagnostics);
        var cells = MapRules.Check(content, diagnostics);
        StageRules.Check(content, cells, diagnostics);
        if (!diagnostics.HasErrors) LoadCheck.Check(content, tableKey, diagnostics);
    }
}
