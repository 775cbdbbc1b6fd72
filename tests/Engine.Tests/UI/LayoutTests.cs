/*
 * Checks the sizes and positions that row, column and grid layouts give their children. A test
 * shows a layout on a UiStage, attaches elements and steps the stage, because the layout settles
 * with the frame; it then compares rectangles with sums worked out by hand.
 */
using static Engine.Tests.UiStage;

namespace Engine.Tests;

public class LayoutTests
{
    [Fact]
    public void A_row_follows_its_children_as_they_are_hidden_reordered_resized_and_destroyed()
    {
        using var stage = new UiStage();
        var row = stage.Show(1000, 100, new RowLayout { Spacing = 20 });
        var (a, b, c) = (Element("A", 100, 50), Element("B", 200, 50), Element("C", 100, 50));
        row.Owner.With(a, b, c, Element("Backdrop", 900, 50, new LayoutItem { IsIgnored = true }));

        // Widths of 100 + 200 + 100 and two gaps of 20 make 440, centred on 0, so the middle of A
        // lies at -220 + 50 = -170; the backdrop is ignored. Each later change builds on the one
        // before: without B the row is 220 wide and A moves to -60.
        Assert.Equal(-170, XOfAAfter(() => { }));
        Assert.Equal(-60, XOfAAfter(() => b.SetActive(false)));
        Assert.Equal(60, XOfAAfter(a.Transform.MoveToLastSibling));
        Assert.Equal(160, XOfAAfter(() => c.Rect.Width = 300));
        Assert.Equal(0, XOfAAfter(c.Destroy));

        float XOfAAfter(Action change)
        {
            change();
            // Destroy takes effect at the end of a frame, so the row needs another one to close
            // up.
            stage.Step(2);
            return a.Transform.LocalPosition.X;
        }
    }

    /// <summary>
    /// In 1000, the 900 left after the preferred 100 is split 1 to 2. In 80 the fixed item shrinks
    /// to 80, and in 10 it stops at its minimum of 60, wider than the row.
    /// </summary>
    [Theory]
    [InlineData(1000, 100, 300, 600)]
    [InlineData(80, 80, 0, 0)]
    [InlineData(10, 60, 0, 0)]
    public void Spare_room_goes_by_weight_and_a_shortage_stops_at_the_minimum(
        float room, float fixedWidth, float light, float heavy)
    {
        using var stage = new UiStage();
        var row = stage.Show(room, 100, new RowLayout { ItemWidth = ItemSizing.Preferred, ItemHeight = ItemSizing.Fill });
        row.Owner.With(
            Element("Fixed", 1, 1, new LayoutItem { MinWidth = 60, PreferredWidth = 100 }),
            Element("Light", 1, 1, new LayoutItem { FlexibleWidth = 1 }),
            Element("Heavy", 1, 1, new LayoutItem { FlexibleWidth = 2 }));
        stage.Step();

        Assert.Equal([new(fixedWidth, 100), new(light, 100), new(heavy, 100)],
            row.Transform.Children.ToArray().Select(child => child.Rect.Size));
    }

    [Fact]
    public void Nested_layouts_and_a_wrapping_label_settle_in_one_frame()
    {
        using var stage = new UiStage();
        var list = stage.Show(
            340, 1, new ColumnLayout { Padding = new Insets(10), ItemWidth = ItemSizing.Fill, ItemHeight = ItemSizing.Preferred },
            new SizeFitter { FitsHeight = true });
        var title = new Label { Text = "Gems", FontSize = 50 };
        var grid = Element("Grid", 1, 1, new GridLayout { Spacing = new Vector2(10), Alignment = Align.TopLeft });
        list.Owner.With(Element("Title", 1, 1, title), grid.With([.. Enumerable.Range(0, 4).Select(_ => Element("Cell", 1, 1))]));
        stage.Step();
        // Padding, one title line, and two grid rows of 100 with a gap of 10. The inner width of
        // 320 holds three cells, so the fourth starts a new row at the grid's lower left corner.
        Assert.Equal(20 + 60 + 210, list.Rect.Height, 0.01f);
        AssertNear(grid.Rect.ScreenArea.Min, grid.Transform.Children[3].Rect.ScreenArea.Min);

        title.Text = "Gemstones Gemstones";
        stage.Step();
        Assert.Equal(20 + 120 + 210, list.Rect.Height, 0.01f);
        Assert.False(title.Overflows);
    }

    [Theory]
    [InlineData(GridConstraint.FixedColumns, Axis.Horizontal, GridCorner.TopLeft, "00 10 01 11 02")]
    [InlineData(GridConstraint.FixedRows, Axis.Horizontal, GridCorner.TopRight, "20 10 00 21 11")]
    [InlineData(GridConstraint.FixedRows, Axis.Vertical, GridCorner.BottomLeft, "01 00 11 10 21")]
    [InlineData(GridConstraint.Flexible, Axis.Horizontal, GridCorner.TopLeft, "00 10 20 30 01")]
    public void A_grid_fills_its_lines_from_the_start_corner(GridConstraint constraint, Axis axis, GridCorner corner, string cells)
    {
        using var stage = new UiStage();
        var grid = stage.Show(
            400, 400,
            new GridLayout { Constraint = constraint, StartAxis = axis, StartCorner = corner, Alignment = Align.TopLeft });
        var items = Enumerable.Range(0, 5).Select(_ => Element("Cell", 1, 1).Place(grid.Transform)).ToArray();
        stage.Step();

        // Each cell reads as column, then row. Dividing by 100 and cutting off the fraction turns
        // an offset into an index; y is negated because it falls going down.
        Assert.Equal(cells.Split(' '),
            items.Select(item => item.Rect.PivotOffset / 100).Select(at => $"{(int)at.X}{(int)-at.Y}"));
    }
}
