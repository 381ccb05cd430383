namespace Kelpo.Content.Source;

/// <summary>One row of a map grid: the values as packed, the tokens as written, and their places.</summary>
public sealed record GridRow(SourceLocation Line, string[] Values, string[] Written, SourceLocation[] Places);
