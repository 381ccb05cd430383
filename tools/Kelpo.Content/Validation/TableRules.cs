/*
 * Reads the stage, map and message tables row by row with the game's record readers, so a bad row
 * does not hide the ones after it. Duplicate and order checks then work on the rows that could be
 * read. StageRules calls ReadRows again for the stages with a throwaway Diagnostics, relying on
 * this class to have reported the failures.
 */
using Kelpo.Content.Source;
using Kelpo.Game.Core;

namespace Kelpo.Content.Validation;

/// <summary>Rows the game's loader would stop at, repeated keys, and stage numbers that do not run 1, 2, 3, ...</summary>
public static class TableRules
{
    public static void Check(ContentSet content, Diagnostics diagnostics)
    {
        var stages = ReadRows(content.Stages, StageData.Read, diagnostics);
        CheckStageNumbers(stages, diagnostics);

        // The records are dropped; the call is made for its reports, which MapRules.CheckRow
        // counts on when it skips an unreadable row.
        ReadRows(content.MapTable(), MapData.Read, diagnostics);

        foreach (var (_, table) in content.Messages)
        {
            var messages = ReadRows(table, MessageData.Read, diagnostics);
            // A fresh dictionary for each table, so the same id in two languages is no duplicate.
            var seen = new Dictionary<string, SourceRow>(StringComparer.Ordinal);
            foreach (var (row, message) in messages)
                if (!seen.TryAdd(message.mId, row))
                    diagnostics.Add(row.At(1), $"message id \"{message.mId}\" is already used at line {seen[message.mId].Line.Line}; the game keeps only the first");
        }
    }

    /// <summary>Reads every row as the game does; a row the game would stop at is reported and left out.</summary>
    public static List<(SourceRow Row, T Record)> ReadRows<T>(SourceTable table, Func<RowReader, T> read, Diagnostics diagnostics)
    {
        var records = new List<(SourceRow, T)>();
        for (var i = 0; i < table.Rows.Count; i++)
        {
            var row = table.Rows[i];
            if (row.IsBlank)
            {
                diagnostics.Add(row.Line, "a blank line is a row without values; the load stops at it");
                continue;
            }
            try
            {
                // Rows are numbered from 1, and skipped blank rows still count, so an error's row
                // matches its place in the table.
                records.Add((row, read(new RowReader(table.Resource, i + 1, TableText.ParseLine(row.ToText())))));
            }
            catch (TableLoadException e)
            {
                diagnostics.Add(row.At(e.Error.Field), e.Error.Reason);
            }
        }
        return records;
    }

    private static void CheckStageNumbers(List<(SourceRow Row, StageData Stage)> stages, Diagnostics diagnostics)
    {
        var seen = new Dictionary<int, SourceRow>();
        var expected = 1;
        foreach (var (row, stage) in stages)
        {
            if (!seen.TryAdd(stage.miIndex, row))
            {
                diagnostics.Add(row.At(1), $"stage {stage.miIndex} is already given at line {seen[stage.miIndex].Line.Line}; the game keeps only the first");
                // A duplicate leaves the expected number alone: 1, 2, 2, 3 reports just the second
                // 2.
                continue;
            }
            if (stage.miIndex != expected)
                diagnostics.Add(row.At(1), $"stage {stage.miIndex} comes where stage {expected} is expected; stages run 1, 2, 3, ... in row order without gaps");
            // Counting resumes from the number found, so a gap is reported once: for 1, 2, 4, 5
            // the 4 is reported and 5 passes. An unreadable row is absent from the list, so the
            // stage after it can be reported as a gap too.
            expected = stage.miIndex + 1;
        }
    }
}
