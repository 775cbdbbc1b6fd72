/*
 * Puts layout, scrolling, marquee, pointer relay and icon effect components on a Stage and checks
 * where things end up on screen. The test runner makes a new instance for each test case, so the
 * stage and the canvas in the two fields are fresh each time, and Dispose ends the stage
 * afterwards. A test builds its objects under the canvas through Element, changes something, and
 * lets frames pass with Step, Run or RunUntil, because layout and movement take effect in those
 * frames.
 */
namespace Velmora.Tests;

public sealed class ToolkitWidgetTests : IDisposable
{
    private readonly Stage _stage = new();
    /// <summary>
    /// Must stay below _stage: field initialisers run in textual order, so the stage already exists
    /// when the canvas is placed.
    /// </summary>
    private readonly SceneObject _canvas = new SceneObject("Canvas", new UiRect()).With(new Canvas()).Place();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(true, Axis.Horizontal, 3, "00 10 20 21 11 01 02", "1102200")]
    [InlineData(true, Axis.Vertical, 3, "00 01 02 12 11 10 20", "1102200")]
    [InlineData(true, Axis.Horizontal, 1, "00 01 02 03 04 05 06", "0000000")]
    [InlineData(false, Axis.Horizontal, 3, "00 10 20 01 11 21 02", "")]
    public void A_snake_grid_keeps_consecutive_cells_together(bool isSnake, Axis axis, int columns, string cells, string directions)
    {
        var grid = Element(_canvas, 500, 900).Add(new SShapeGridLayoutGroup
        {
            isSShape = isSnake, StartAxis = axis, Constraint = GridConstraint.FixedColumns, ConstraintCount = columns,
            Alignment = Align.TopLeft,
        });
        UiRect[] items = [.. Enumerable.Range(0, 7).Select(_ => Element(grid.Owner).Rect)];
        var told = "";
        grid.callBack.Add(() => told = string.Concat(grid.s_direction));

        _stage.Step();

        // Dividing by the cell size gives cell counts. Rows run down while Y runs up, hence the
        // minus below, and the cast drops any fraction of a cell.
        var places = items.Select(item => item.PivotOffset / grid.CellSize);
        Assert.Equal(cells, string.Join(' ', places.Select(place => $"{(int)place.X}{(int)-place.Y}")));
        Assert.Equal(directions, told);
    }

    /// <summary>
    /// Items are 100 high, so content at -550 starts with item 4 in the middle, and a drag of 90
    /// brings item 5 within 10 of it. A drag of 210 stops 10 past item 6, which cannot be selected;
    /// item 7 is then 90 away and item 5 is 110 away, so 7 wins.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 5)]
    [InlineData(210, 30, 7)]
    [InlineData(290, 0, 8)]
    public void A_scroll_view_centres_the_nearest_selectable_item_after_a_drag(int pixels, int framesOfRest, int expected)
    {
        var view = Element(_canvas, 300, 300).With(new UiImage());
        var content = Element(view, 300, 2000).With(new ColumnLayout());
        Item[] items = [.. Enumerable.Range(0, 20).Select(i => Element(content).Add(new Item { IsOpen = i != 6 }))];
        content.Rect.PivotOffset = new Vector2(0, -550);
        view.Add(new ScrollView { Content = content.Rect });
        List<Transform> chosen = [];
        view.Add<ScrollRectControlCom>().SetOnSelectCallback(chosen.Add);
        var middle = _stage.CenterOf(view);
        // The snap to an item has to work while game time stands still.
        Time.Scale = 0;

        // The first move only begins the drag. Let go at once, the view coasts on from item 7 to the next.
        _stage.PointerDown(middle - new Vector2(0, 20));
        for (var i = 0; i <= 10; i++)
            _stage.MovePointer(middle + new Vector2(0, pixels * i / 10f));
        _stage.Step(framesOfRest);
        _stage.PointerUp(middle + new Vector2(0, pixels));
        _stage.Run(1);

        Assert.Equal(expected, Assert.Single(chosen).PlaceInParent);
        Props.AssertNear(middle.WithZ(), _stage.CenterOf(items[expected].Owner).WithZ(), within: 0.5f);
    }

    [Fact]
    public void A_marquee_centres_a_short_text_and_runs_a_long_one_round()
    {
        var frame = Element(_canvas, 200, 50);
        var label = Element(frame).Add(new Label { Text = "Hi" });
        frame.Add(new RevolvingTextCom { innerTxt = label.Rect, speed = 10 });
        _stage.Step(5);
        Assert.Equal(Vector3.Zero, label.Rect.LocalPosition);

        label.Text = "A line that is far too long for it";
        _stage.Step();
        var start = label.Rect.LocalPosition;
        Assert.Equal(frame.Rect.ScreenArea.Max.X, label.Rect.ScreenArea.X, tolerance: 0.1f);

        // Stops just before the label has left the frame, so that the single step after it must be
        // the one that puts the label back at its start.
        _stage.RunUntil(() => label.Rect.ScreenArea.Max.X < frame.Rect.ScreenArea.X + 10);
        _stage.Step();
        Assert.Equal(start, label.Rect.LocalPosition);
    }

    [Theory]
    [InlineData(ItemSizing.Own)]
    [InlineData(ItemSizing.Fill)]
    public void Nested_fitters_settle_in_one_frame_also_under_a_layout_that_resizes_the_child(ItemSizing sizing)
    {
        var row = Element(_canvas).With(new RowLayout { ItemWidth = sizing }).With(new SizeFitter { FitsWidth = true });
        var label = Element(row).With(new SizeFitter { FitsWidth = true }).With(new ContentSizeFitterAutoLayoutCom()).Add<Label>();
        // Settles the empty label first, so that one later frame alone has to carry the new width
        // from the label up to the row.
        _stage.Step();

        label.Text = "A line that needs more room";
        _stage.Step();

        Assert.True(label.Rect.Width > 300);
        Assert.Equal(label.Rect.Width, row.Rect.Width, tolerance: 0.1f);
    }

    [Fact]
    public void Both_relays_hear_the_pointer_in_order()
    {
        var (plain, full) = ("", "");
        var element = Element(_canvas).With(new UiImage()).With(new UiEventTriggerCom
        {
            onPointerEnter = () => plain += "e", onPointerDown = () => plain += "d", onPointerUp = () => plain += "u",
            onPointerClick = () => plain += "c", onPointerExit = () => plain += "x",
        });
        var listener = UIEventListener.Get(element);
        (listener.onEnter, listener.onDown, listener.onUp, listener.onClick) = (Note("e"), Note("d"), Note("u"), Note("c"));
        (listener.onExit, listener.onSelect) = (Note("x"), Note("s"));
        UIEventListener.Get(element.Transform).onUpdateSelect = Note(".");

        _stage.Click(element);
        _stage.MovePointer(Vector2.One);

        Assert.Equal(("educx", "esd.uc.x."), (plain, full));

        // Writes "?" when the relay passes an object other than the element, so a wrong sender
        // fails the comparison too.
        UIEventListener.VoidDelegate Note(string letter) => go => full += go == element ? letter : "?";
    }

    [Fact]
    public void Resource_icons_fly_to_the_target_and_go_and_the_callback_comes_even_without_any()
    {
        var template = Element(_canvas);
        template.SetActive(false);
        var (target, calls) = (new Vector3(400, 900, 0), 0);

        ResourceAnimEffCom.CreateResourceEffect(() => calls++, template, Vector3.Zero, target, coinNum: 0);
        Assert.Equal(1, calls);
        ResourceAnimEffCom.CreateResourceEffect(() => calls++, null, Vector3.Zero, target);
        ResourceAnimEffCom.CreateResourceEffect(() => calls++, template, Vector3.Zero, target, coinNum: 3);
        _stage.Run(0.3f);
        // Leaves out the template, the canvas's first child, and holds on to the icons so that
        // they can still be checked once destroyed.
        var icons = _canvas.Transform.GetChilds()[1..];
        Assert.Equal(3, icons.Count(icon => icon.Owner.IsActiveInScene));

        _stage.Run(2);
        // The canvas has its origin at (270, 480), so the target becomes 400 - 270 = 130 and 900 -
        // 480 = 420.
        Assert.All(icons, icon => Assert.Equal((true, new Vector3(130, 420, 0)), (icon.IsDestroyed, icon.LocalPosition)));
        Assert.Equal(3, calls);
    }

    private static SceneObject Element(SceneObject parent, float width = 100, float height = 100) =>
        new SceneObject("Element", new UiRect { Size = new Vector2(width, height) }).Place(parent.Transform);

    private sealed class Item : Component, IScrollRectItem
    {
        public bool IsOpen { get; init; }

        public bool CanSelect() => IsOpen;
    }
}
