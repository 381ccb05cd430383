/*
 * Exercises a grid that shows a long list with a small ring of reused cells. GridFixture builds
 * the view and grid, Fill adds numbered records, and ScrollTo moves the view and steps a frame, in
 * which the grid binds its cells to the lines now in view. Tests then compare the active cells'
 * records, positions and number of binds with values worked out from the scroll offset.
 * RecordingCell.Binds is static and shared by all grids, so it is reset just before each stretch
 * that counts it.
 */
using System.Numerics;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.UI.ReuseGrid;

namespace Kelpo.Game.Tests.UI.ReuseGrid;

/// <summary>The recycling grid: its ring, which records its cells show where, its bounds and its centring.</summary>
public sealed class UIReuseGridTests
{
    /// <summary>
    /// The view is divided by the cell size, rounded up, and one line is added for the partly
    /// scrolled one: 1000 / 260 is 3.85, so 4 and 1 make 5. A view of 1 still needs 2 lines, and a
    /// cell size of 0 gives no ring instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1040f, 260, 5)]
    [InlineData(1000f, 260, 5)]
    [InlineData(260f, 260, 2)]
    [InlineData(1f, 260, 2)]
    [InlineData(400f, 0, 0)]
    public void The_ring_holds_the_lines_that_fit_in_the_view_plus_one(float view, int cell, int lines) =>
        Assert.Equal(lines, UIReuseGrid.RingLines(view, cell));

    [Fact]
    public void Over_random_lists_and_scrolls_the_cells_show_exactly_the_lines_in_view_each_once_in_place()
    {
        // The fixed seed makes each run use the same lists and scrolls, so a failure can be
        // repeated.
        var random = new Random(30);
        for (var round = 0; round < 40; round++)
        {
            var h = random.Next(20, 300);
            var view = random.Next(50, 1400);
            // The first round has no records, a case chance would seldom pick.
            var n = round == 0 ? 0 : random.Next(0, 2001);
            var f = new GridFixture(view, h);
            f.Fill(n);
            for (var scroll = 0; scroll < 5; scroll++)
            {
                // Offsets run from two lines above the top to two lines past the end, so
                // overscroll is covered on both sides.
                var y = (float)(random.NextDouble() * (n * h + 4 * h) - 2 * h);
                RecordingCell.Binds = 0;
                // Must be read before scrolling, as the grid is expected to bind nothing when the
                // offset stays the same.
                var moved = f.View.Offset.Y != y;
                f.ScrollTo(y);
                var first = (int)(MathF.Max(f.View.Offset.Y, 0f) / h);
                // The lines in view start at the first one and stop at the ring's size or the
                // list's end. Scrolled past the end, the count would be negative and is held at 0,
                // so no cell may be active.
                var expected = Enumerable.Range(first, Math.Max(0, Math.Min(first + f.Grid.m_maxLine, n) - first)).ToArray();
                var visible = f.Visible.ToArray();
                Assert.Equal(expected, f.ShownIds());
                Assert.All(visible, c => Assert.Equal(c.Shown!.Id, c.Shown.Index));
                Assert.All(visible, c => Assert.Equal(new Vector3(0f, -c.Shown!.Id * h, 0f), c.Node.LocalPosition));
                Assert.Equal(f.Grid.m_maxLine, f.Ring.Length);
                // Only cells with a line to show are bound; the hidden rest of the ring costs
                // nothing.
                Assert.Equal(moved ? visible.Length : 0, RecordingCell.Binds);
            }
        }
    }

    [Fact]
    public void A_short_list_shows_its_lines_and_hides_the_rest_of_the_ring_and_a_scroll_above_the_top_reads_as_the_top()
    {
        var f = new GridFixture(1040f, 260);
        f.Fill(3);
        Assert.Equal(5, f.Ring.Length);
        Assert.Equal([0, 1, 2], f.ShownIds());
        Assert.Equal(2, f.Ring.Count(c => !c.Node.ActiveSelf));

        f.ScrollTo(-50f);
        Assert.Equal([0, 1, 2], f.ShownIds());
    }

    [Fact]
    public void Lines_past_the_ring_wrap_round_to_its_first_slots()
    {
        var f = new GridFixture(400f, 100);
        f.Fill(50);
        f.ScrollTo(650f);
        var slots = Enumerable.Range(6, 5).Select(line => Array.FindIndex(f.Ring, c => c.Node.ActiveSelf && c.Shown!.Id == line));
        Assert.Equal([1, 2, 3, 4, 0], slots);
    }

    [Fact]
    public void A_frame_rebinds_the_cells_only_when_the_list_has_moved()
    {
        var f = new GridFixture(400f, 100);
        f.Fill(50);
        // Lets the changes made by Fill settle, so that the two frames counted below are idle
        // ones.
        f.World.Step(1f / 60f);
        RecordingCell.Binds = 0;
        f.World.Step(1f / 60f);
        f.World.Step(1f / 60f);
        Assert.Equal(0, RecordingCell.Binds);

        f.ScrollTo(130f);
        Assert.Equal(5, RecordingCell.Binds);
        Assert.Equal([1, 2, 3, 4, 5], f.ShownIds());
    }

    [Fact]
    public void The_content_bounds_run_from_the_grid_down_over_every_line()
    {
        var f = new GridFixture(1040f, 260);
        // With the grid at the origin, the bounds' upper edge W is 0 and the lower edge Y is 10
        // lines of 260 below it.
        f.Grid.Node.LocalPosition = Vector3.Zero;
        f.Fill(10);
        var b = f.View.ContentBounds!.Value;
        Assert.Equal(0f, b.W);
        Assert.Equal(-2600f, b.Y);
    }

    [Fact]
    public void With_columns_each_line_shows_its_records_and_the_short_last_line_hides_its_spare_cells()
    {
        var f = new GridFixture(400f, 100, columns: 4, cellWidth: 150);
        f.Fill(10);
        Assert.Equal(5 * 4, f.Ring.Length);
        for (var i = 0; i < 3; i++)
        {
            for (var k = 0; k < 4; k++)
            {
                var cell = f.Ring[i * 4 + k];
                var record = i * 4 + k;
                // Ten records in four columns fill two lines and half of the third, so the cells
                // for records 10 and 11 must be hidden.
                if (record >= 10)
                {
                    Assert.False(cell.Node.ActiveSelf, $"cell {k} of line {i}");
                    continue;
                }
                Assert.True(cell.Node.ActiveSelf);
                Assert.Equal(record, cell.Shown!.Id);
                // With columns, Index is the line a record stands on, not its place in the list.
                Assert.Equal(i, cell.Shown.Index);
                Assert.Equal(new Vector3(k * 150f, -i * 100f, 0f), cell.Node.LocalPosition);
            }
        }
        Assert.Equal(10, f.Visible.Count());
        // Three lines take 300 downwards from the grid, which the fixture puts 200 above the
        // centre, at the view's top edge.
        Assert.Equal(-300f + 200f, f.View.ContentBounds!.Value.Y);
    }

    [Theory]
    [InlineData(-530f)]
    [InlineData(530f)]
    public void A_horizontal_list_counts_its_first_line_from_how_far_it_has_moved_either_way(float x)
    {
        var f = new GridFixture(400f, 100, ScrollMovement.Horizontal);
        f.Fill(50);
        f.ScrollTo(x);
        Assert.Equal([5, 6, 7, 8, 9], f.ShownIds());
        Assert.All(f.Visible, c => Assert.Equal(new Vector3(c.Shown!.Id * 100f, 0f, 0f), c.Node.LocalPosition));
    }

    /// <summary>
    /// A cell width of 0 and a cleared m_InitCreateData each leave the grid uninitialised; filling
    /// and scrolling it must still not throw.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 100)]
    public void A_grid_set_not_to_make_its_cells_has_no_ring_and_shows_nothing_without_failing(bool create, int width)
    {
        var f = new GridFixture(400f, 100, create: create, cellWidth: width);
        Assert.False(f.Grid.IsInit());
        f.Fill(20);
        f.ScrollTo(250f);
        Assert.Empty(f.Ring);
    }

    [Fact]
    public void A_view_grown_after_the_ring_was_made_keeps_to_the_ring()
    {
        var f = new GridFixture(400f, 100);
        // The taller view could show more than the five lines the ring was built for, but the ring
        // is not enlarged.
        f.View.Panel.SetClipRegion(0f, 0f, 720f, 900f);
        f.Fill(50);
        Assert.Equal(5, f.Grid.m_maxLine);
        var shown = f.ShownIds();
        // The first line is taken from the result; what matters is that five lines follow each
        // other without a gap.
        Assert.Equal(Enumerable.Range(shown[0], 5), shown);
    }

    [Theory]
    [InlineData(50, 0, 0f)]
    [InlineData(50, 10, 850f)]
    [InlineData(50, 49, 4600f)]
    [InlineData(2, 1, 0f)]
    public void Centring_a_line_stays_between_the_top_and_the_last_full_view(int records, int index, float offset)
    {
        var f = new GridFixture(400f, 100);
        f.Fill(records);
        // Starts away from the top, so an expected offset of 0 shows that the grid really moved.
        f.ScrollTo(300f);
        f.Grid.MoveToCenter(index);
        Assert.Equal(offset, f.View.Offset.Y);
    }

    [Fact]
    public void Records_can_be_removed_and_cleared_and_an_index_outside_the_list_is_refused()
    {
        var f = new GridFixture(400f, 100);
        f.Fill(3);
        f.Grid.RemoveItem(f.Grid.GetCellData(1), update: true);
        Assert.Equal([0, 2], f.ShownIds());
        // After the removal two records are left, so index 2 is the first one outside the list.
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Grid.GetCellData(2));
        f.Grid.ClearItem(update: true);
        Assert.Empty(f.Visible);
        Assert.Equal(0, f.Grid.CellDataCount);
    }
}
