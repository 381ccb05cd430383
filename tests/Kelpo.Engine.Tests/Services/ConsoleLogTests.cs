/*
 * Checks that ConsoleLog keeps each entry on a single output line, by logging to a StringWriter
 * and splitting the text back into lines.
 */
using Kelpo.Engine.Services;

namespace Kelpo.Engine.Tests.Services;

public class ConsoleLogTests
{
    [Fact]
    public void WritesOnePrefixedLinePerEntryEvenForMultiLineTextAndExceptions()
    {
        var output = new StringWriter();
        var log = new ConsoleLog(output);
        Exception thrown;
        try
        {
            // Really thrown, not just constructed, because an exception gets its stack trace only
            // when thrown; the last assertion looks for this method's name in it.
            throw new InvalidOperationException("inner\nproblem");
        }
        catch (InvalidOperationException exception)
        {
            thrown = exception;
        }

        log.Info("started");
        log.Warning("two\r\nlines");
        log.Error("failed", thrown);

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.Equal("[info] started", lines[0]);
        // Both "\r\n" and a lone "\n" become " | ".
        Assert.Equal("[warn] two | lines", lines[1]);
        Assert.StartsWith("[error] failed: System.InvalidOperationException: inner | problem", lines[2]);
        Assert.Contains(nameof(WritesOnePrefixedLinePerEntryEvenForMultiLineTextAndExceptions), lines[2]);
    }
}
