namespace Kelpo.Content.Source;

/// <summary>A fault in the content, at the place that causes it.</summary>
public sealed record Diagnostic(SourceLocation Where, string Message)
{
    public override string ToString() => $"{Where}: error: {Message}";
}
