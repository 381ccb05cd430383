using Kelpo.Content.Source;

namespace Kelpo.Content.Validation;

/// <summary>
/// Every message id is in all fourteen languages; a lookup in a language that lacks it shows nothing. A table
/// without rows (a missing file is reported as such) is left out of the comparison.
/// </summary>
public static class MessageRules
{
    public static void Check(ContentSet content, Diagnostics diagnostics)
    {
        var ids = new Dictionary<string, SourceLocation>(StringComparer.Ordinal);
        var held = new List<(string File, HashSet<string> Ids)>();
        foreach (var (_, table) in content.Messages)
        {
            if (table.Rows.Count == 0) continue;
            var own = new HashSet<string>(StringComparer.Ordinal);
            foreach (var row in table.Rows)
            {
                if (row.IsBlank) continue;
                var id = row.Fields[0];
                own.Add(id);
                ids.TryAdd(id, row.At(1));
            }
            held.Add((table.File, own));
        }
        foreach (var (file, own) in held)
            foreach (var (id, first) in ids)
                if (!own.Contains(id))
                    diagnostics.Add(new SourceLocation(file), $"message id \"{id}\" is missing; {first.File} has it at line {first.Line}");
    }
}
