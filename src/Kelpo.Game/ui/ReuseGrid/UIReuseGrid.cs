using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI.Layout;

namespace Kelpo.Game.UI.ReuseGrid;

/// <summary>
/// Shows a long list of records inside a clipped scroll view with only as many cells as fit in the view plus one
/// line: the cells form a ring, and as the list scrolls they are given the records of the lines now in view and
/// moved to those lines. The grid sits under the scroll view's node, at the top (or left) edge of the view; line i
/// lies i cell sizes further down (or right). Vertical lists may have several cells a line.
/// </summary>
public sealed class UIReuseGrid : Behaviour
{
    /// <summary>The scroll view whose movement decides the list's axis; the one found above the grid when unset.</summary>
    public ScrollView? m_ReuseScrollView;

    /// <summary>The UI template of a cell, used when no creation function is given.</summary>
    public string m_ScrollViewPrefab = "";

    public int m_cellWidth;
    public int m_cellHeight;

    /// <summary><see cref="Init"/> makes the cells only when this is set.</summary>
    public bool m_InitCreateData;

    /// <summary>Cells per line; values below 2 mean one.</summary>
    public int m_Column;

    /// <summary>Lines of cells in view at most: the ring's lines, fewer when the view has shrunk.</summary>
    public int m_maxLine;

    /// <summary>The ring, line-major; null until <see cref="InitData"/>.</summary>
    public UIReuseScrollViewCell[]? m_cellList;

    /// <summary>The scroll view found among the grid's parents.</summary>
    public ScrollView? m_ScrollView;

    /// <summary>The scroll position on the list's axis at the last refresh.</summary>
    public float lastPos;

    public List<IReuseCellData>? m_listData;

    /// <summary>Makes a cell object in place of the template when set.</summary>
    public Func<Node>? create_fn;

    private ScrollView? Axis => m_ReuseScrollView ?? m_ScrollView;

    private bool Vertical => Axis?.Movement == ScrollMovement.Vertical;

    private int Columns => m_Column >= 2 ? m_Column : 1;

    /// <summary>Makes the cells when the layout asks for it (a cell width and the creation switch).</summary>
    public void Init()
    {
        if (m_cellWidth != 0 && m_InitCreateData) InitData(null);
    }

    /// <summary>Finds the scroll view, sizes the ring and makes its cells, from <paramref name="createFn"/> or the template.</summary>
    public void InitData(Func<Node>? createFn)
    {
        create_fn = createFn;
        m_listData ??= [];
        m_ScrollView ??= FindScrollView();
        Reposition();
        m_cellList = new UIReuseScrollViewCell[m_maxLine * Columns];
        CreateListItem();
    }

    /// <summary>True once the ring exists.</summary>
    public bool IsInit() => m_cellList != null;

    public void AddItem(IReuseCellData record, bool update)
    {
        (m_listData ??= []).Add(record);
        if (update) UpdateAllCellData();
    }

    public void RemoveItem(IReuseCellData record, bool update)
    {
        m_listData?.Remove(record);
        if (update) UpdateAllCellData();
    }

    public void ClearItem(bool update)
    {
        m_listData?.Clear();
        if (update) UpdateAllCellData();
    }

    /// <summary>The record at <paramref name="index"/>; an index outside the list throws.</summary>
    public IReuseCellData GetCellData(int index) =>
        m_listData is { } list && (uint)index < (uint)list.Count
            ? list[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"The list holds {CellDataCount} records.");

    public int CellDataCount => m_listData?.Count ?? 0;

    /// <summary>After the list changed: the scroll view's content bounds, the ring size and the visible lines.</summary>
    public void UpdateAllCellData()
    {
        var count = CellDataCount;
        UpdateBounds(Vertical && Columns > 1 ? (count + Columns - 1) / Columns : count);
        Reposition();
        RefreshVisible();
    }

    /// <summary>Scrolls so that line <paramref name="index"/> sits in the middle of the view, within the list.</summary>
    public void MoveToCenter(int index)
    {
        if (m_ReuseScrollView is not { } view) return;
        var height = view.ViewSize.Y;
        var target = MathF.Max(m_cellHeight * index - height * 0.5f + m_cellHeight / 2, 0f);
        var limit = m_cellHeight * CellDataCount - height;
        if (target > limit) target = limit;
        // A list shorter than the view has a negative limit: it stays at the top.
        target = MathF.Max(target, 0f);
        view.ResetPosition();
        view.MoveRelative(new Vector3(0f, target, 0f));
    }

    /// <summary>Ring size: the lines that fit in the view plus one, never more than the ring holds.</summary>
    public void Reposition()
    {
        var scroll = Axis;
        if (scroll == null)
        {
            m_maxLine = 0;
            return;
        }
        var (view, cell) = Vertical ? (scroll.ViewSize.Y, m_cellHeight) : (scroll.ViewSize.X, m_cellWidth);
        m_maxLine = RingLines(view, cell);
        if (m_cellList != null) m_maxLine = Math.Min(m_maxLine, m_cellList.Length / Columns);
    }

    /// <summary>⌈view ÷ cell⌉ + 1 lines; none for a cell without size.</summary>
    public static int RingLines(float view, int cell) => cell > 0 ? (int)MathF.Ceiling(view / cell) + 1 : 0;

    protected override void Update()
    {
        if (m_ScrollView == null) return;
        if (ScrollPosition() != lastPos) RefreshVisible();
    }

    private void CreateListItem()
    {
        var cells = m_cellList!;
        var columns = Columns;
        for (var j = 0; j < m_maxLine; j++)
        {
            for (var k = 0; k < columns; k++)
            {
                var obj = create_fn != null ? create_fn() : World.Templates.Instantiate(m_ScrollViewPrefab);
                if (obj == null) throw new InvalidOperationException($"The cell template '{m_ScrollViewPrefab}' of {Node} is missing.");
                obj.SetParent(Node);
                obj.LocalScale = Vector3.One;
                obj.LocalPosition = Vector3.Zero;
                obj.SetActive(false);
                obj.Name = columns > 1 ? $"{obj.Name}: {k}x{j}" : $"{obj.Name}: {j}";
                cells[j * columns + k] = obj.GetComponent<UIReuseScrollViewCell>()
                    ?? throw new InvalidOperationException($"The cell {obj.Name} of {Node} has no cell component.");
            }
        }
    }

    // The content box runs from the grid's place down (or right) over the list's lines.
    private void UpdateBounds(int lines)
    {
        if (Axis is not { } scroll) return;
        var p = Node.LocalPosition;
        var far = Vertical
            ? new Vector2(-p.X, p.Y - lines * m_cellHeight)
            : new Vector2(p.X + lines * m_cellWidth, -p.Y);
        scroll.SetContentBounds(new Vector2(p.X, p.Y), far);
        scroll.RestrictWithinBounds(instant: true);
    }

    private float ScrollPosition()
    {
        var offset = m_ScrollView?.Offset ?? Vector2.Zero;
        return Vertical ? offset.Y : offset.X;
    }

    // Hides the whole ring, then binds and places the cells of the lines now in view.
    private void RefreshVisible()
    {
        lastPos = ScrollPosition();
        if (m_cellList is not { } cells) return;
        foreach (var cell in cells) cell.Node.SetActive(false);
        if (m_maxLine <= 0 || m_listData is not { } list) return;
        var columns = Columns;
        if (!Vertical)
        {
            var first = (int)(MathF.Abs(lastPos) / m_cellWidth);
            var end = Math.Min(first + m_maxLine, list.Count);
            for (var i = first; i < end; i++) Bind(cells[i % m_maxLine], list[i], i, new Vector3(i * m_cellWidth, 0f, 0f));
            return;
        }
        var top = (int)(MathF.Max(lastPos, 0f) / m_cellHeight);
        if (columns == 1)
        {
            var end = Math.Min(top + m_maxLine, list.Count);
            for (var i = top; i < end; i++) Bind(cells[i % m_maxLine], list[i], i, new Vector3(0f, -i * m_cellHeight, 0f));
            return;
        }
        var lines = (list.Count + columns - 1) / columns;
        var last = Math.Min(top + m_maxLine, lines);
        for (var i = top; i < last; i++)
        {
            for (var k = 0; k < columns; k++)
            {
                // The last line may be short: its remaining cells stay hidden.
                var record = i * columns + k;
                if (record >= list.Count) break;
                var cell = cells[i % m_maxLine * columns + k];
                Bind(cell, list[record], i, new Vector3(k * m_cellWidth, -i * m_cellHeight, cell.Node.LocalPosition.Z));
            }
        }
    }

    // The record's Index becomes its line.
    private static void Bind(UIReuseScrollViewCell cell, IReuseCellData record, int line, Vector3 position)
    {
        record.Index = line;
        cell.UpdateData(record);
        cell.Node.SetActive(true);
        cell.Node.LocalPosition = position;
    }

    private ScrollView? FindScrollView()
    {
        for (var n = Node.Parent; n != null; n = n.Parent)
            if (n.GetComponent<ScrollView>() is { } view) return view;
        return null;
    }
}
