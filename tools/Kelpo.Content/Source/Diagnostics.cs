/*
 * Collects faults in the order they are reported. Items is a live view, so a reader can compare
 * its count before and after a step to see whether that step failed.
 */
namespace Kelpo.Content.Source;

/// <summary>The faults found so far.</summary>
public sealed class Diagnostics
{
    private readonly List<Diagnostic> _items = new();

    public IReadOnlyList<Diagnostic> Items => _items;

    public bool HasErrors => _items.Count > 0;

    public void Add(SourceLocation where, string message) => _items.Add(new Diagnostic(where, message));

    /// <summary>By file, line and field.</summary>
    public IEnumerable<Diagnostic> Sorted() =>
        _items.OrderBy(d => d.Where.File, StringComparer.Ordinal).ThenBy(d => d.Where.Line).ThenBy(d => d.Where.Field);
}
