namespace Kelpo.Content.Source;

/// <summary>A place in a readable source file: line and field from 1, 0 when the place is the whole file or line.</summary>
public sealed record SourceLocation(string File, int Line = 0, int Field = 0)
{
    public SourceLocation AtField(int field) => this with { Field = field };

    /// <summary>The place as build tools print it: file(line,field).</summary>
    public override string ToString() =>
        Line == 0 ? File : Field == 0 ? $"{File}({Line})" : $"{File}({Line},{Field})";
}
