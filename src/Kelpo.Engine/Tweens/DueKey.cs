namespace Kelpo.Engine.Tweens;

/// <summary>
/// Orders the completions of one update: by how long before now each fell due (on its own clock),
/// then by creation.
/// </summary>
internal readonly struct DueKey(double offset, long sequence) : IComparable<DueKey>
{
    /// <summary>Due time minus the current time of the tween's clock; zero or negative.</summary>
    public double Offset { get; } = offset;

    public long Sequence { get; } = sequence;

    public int CompareTo(DueKey other)
    {
        var c = Offset.CompareTo(other.Offset);
        return c != 0 ? c : Sequence.CompareTo(other.Sequence);
    }
}
