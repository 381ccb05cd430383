using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;

namespace Kelpo.Engine.UI;

/// <summary>One drawable or collider in the frame's order: panel depth, then depth, then tree order.</summary>
internal readonly record struct DrawEntry(int PanelDepth, int Depth, int Order, Component Item, PixelRect Clip, float Alpha);

/// <summary>Ascending draw order; hit tests walk it backwards.</summary>
internal sealed class DrawEntryOrder : IComparer<DrawEntry>
{
    public static readonly DrawEntryOrder Instance = new();

    /// <summary>The order as a delegate made once: sorting through an <see cref="IComparer{T}"/> allocates one per sort.</summary>
    public static readonly Comparison<DrawEntry> Comparison = Instance.Compare;

    public int Compare(DrawEntry a, DrawEntry b)
    {
        var c = a.PanelDepth.CompareTo(b.PanelDepth);
        if (c != 0) return c;
        c = a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }
}
