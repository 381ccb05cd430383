using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Preferences;
using Kelpo.Engine.Services;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.UI.ReuseGrid;

namespace Kelpo.Game.Tests.UI.ReuseGrid;

/// <summary>A list record that knows its place in the list it was made for.</summary>
internal sealed class Line(int id) : IReuseCellData
{
    public int Id { get; } = id;

    public int Index { get; set; } = -1;
}

/// <summary>A cell that notes what it was given.</summary>
internal sealed class RecordingCell : UIReuseScrollViewCell
{
    public static int Binds;

    public Line? Shown;

    public override void UpdateData(IReuseCellData record)
    {
        Shown = (Line)record;
        Binds++;
    }
}

/// <summary>
/// A clipped scroll view centred on the origin, <c>view</c> units along its axis, with a grid at its top (or left)
/// edge whose cells are <see cref="RecordingCell"/>s; <see cref="Fill"/> adds records and refreshes.
/// </summary>
internal sealed class GridFixture
{
    public GridFixture(float view, int cell, ScrollMovement movement = ScrollMovement.Vertical, int columns = 0,
        bool create = true, int cellWidth = 100)
    {
        World = new World(new WorldOptions { Log = new MemoryLog(), Preferences = new MemoryPreferenceStore(), RethrowErrors = true });
        var panelNode = World.CreateNode("ScrollView");
        var panel = panelNode.AddComponent<Panel>();
        var vertical = movement == ScrollMovement.Vertical;
        panel.SetClipRegion(0f, 0f, vertical ? 720f : view, vertical ? view : 720f);
        View = panelNode.AddComponent<ScrollView>();
        View.Movement = movement;
        var gridNode = World.CreateNode("Grid", panelNode);
        gridNode.LocalPosition = vertical ? new Vector3(0f, view / 2f, 0f) : new Vector3(-view / 2f, 0f, 0f);
        Grid = gridNode.AddComponent<UIReuseGrid>();
        Grid.m_ReuseScrollView = View;
        Grid.m_cellHeight = vertical ? cell : 100;
        Grid.m_cellWidth = vertical ? cellWidth : cell;
        Grid.m_Column = columns;
        Grid.m_InitCreateData = create;
        Grid.m_ScrollViewPrefab = "Cell";
        World.Templates.Register("Cell", w =>
        {
            var node = w.CreateNode("Cell");
            node.AddComponent<RecordingCell>();
            return node;
        });
        Grid.Init();
        World.Step(1f / 60f);
    }

    public World World { get; }
    public ScrollView View { get; }
    public UIReuseGrid Grid { get; }

    public RecordingCell[] Ring => Grid.m_cellList?.Cast<RecordingCell>().ToArray() ?? [];

    public IEnumerable<RecordingCell> Visible => Ring.Where(c => c.Node.ActiveSelf);

    public void Fill(int records)
    {
        for (var i = 0; i < records; i++) Grid.AddItem(new Line(i), update: false);
        Grid.UpdateAllCellData();
    }

    /// <summary>Puts the scroll offset on the list's axis at <paramref name="position"/> and lets a frame pass.</summary>
    public void ScrollTo(float position)
    {
        var offset = View.Offset;
        var delta = View.Movement == ScrollMovement.Vertical ? new Vector3(0f, position - offset.Y, 0f) : new Vector3(position - offset.X, 0f, 0f);
        View.MoveRelative(delta);
        World.Step(1f / 60f);
    }

    /// <summary>The ids of the records shown, in line order.</summary>
    public int[] ShownIds() => Visible.Select(c => c.Shown!.Id).Order().ToArray();
}
