using System.Numerics;
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.UI.Layout;

/// <summary>
/// Lays out its node's children in sibling order on a grid of cells, skipping inactive children and those pending
/// destruction. Without a pivot shift the first cell sits at the grid's origin and lines run right and down.
/// Lays out on its first frame and on <see cref="Reposition"/>.
/// </summary>
public sealed class Grid : Behaviour
{
    private float _cellWidth = 100f;
    private float _cellHeight = 100f;
    private int _maxPerLine;

    /// <summary>Whether lines are rows or columns.</summary>
    public GridArrangement Arrangement { get; set; }

    /// <summary>Distance between cell centres along x, in local units.</summary>
    public float CellWidth
    {
        get => _cellWidth;
        set => _cellWidth = RequireFinite(value);
    }

    /// <summary>Distance between cell centres along y, in local units.</summary>
    public float CellHeight
    {
        get => _cellHeight;
        set => _cellHeight = RequireFinite(value);
    }

    /// <summary>Cells per row (or column) before the next line; 0 puts every cell on one line.</summary>
    public int MaxPerLine
    {
        get => _maxPerLine;
        set => _maxPerLine = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Cells per line cannot be negative.");
    }

    /// <summary>
    /// Where the origin lies in the block of cell centres: (0, 1), the default, is the first cell at top-left;
    /// (0.5, 0.5) centres the block on the grid.
    /// </summary>
    public Vector2 Pivot { get; set; } = new(0f, 1f);

    /// <summary>Places the laid-out children now, keeping their local z.</summary>
    public void Reposition()
    {
        var children = Node.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            if (IsLaidOut(children[i])) count++;
        if (count == 0) return;

        var perLine = _maxPerLine > 0 ? Math.Min(_maxPerLine, count) : count;
        var lines = (count + perLine - 1) / perLine;
        var columns = Arrangement == GridArrangement.Horizontal ? perLine : lines;
        var rows = Arrangement == GridArrangement.Horizontal ? lines : perLine;
        var shift = new Vector2(-Pivot.X * (columns - 1) * _cellWidth, (1f - Pivot.Y) * (rows - 1) * _cellHeight);

        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!IsLaidOut(child)) continue;
            var along = index % perLine;
            var line = index / perLine;
            var column = Arrangement == GridArrangement.Horizontal ? along : line;
            var row = Arrangement == GridArrangement.Horizontal ? line : along;
            var cell = new Vector2(column * _cellWidth, -row * _cellHeight) + shift;
            child.LocalPosition = new Vector3(cell, child.LocalPosition.Z);
            index++;
        }
    }

    protected override void OnFirstFrame() => Reposition();

    private static bool IsLaidOut(Node child) => child.ActiveSelf && !child.IsPendingDestroy && !child.IsDestroyed;

    private static float RequireFinite(float value) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A cell size must be a finite number.");
}
