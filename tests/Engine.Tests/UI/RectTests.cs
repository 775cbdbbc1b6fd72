/*
 * Checks the geometry of UI rectangles: how anchors and offsets resolve against a parent, how
 * canvas, camera and screen coordinates convert into each other, and how a cloned slider drives
 * its own fill. Sizes are in canvas units, screen areas in pixels.
 */
using static Engine.Tests.UiStage;

namespace Engine.Tests;

public class RectTests
{
    [Fact]
    public void Anchors_offsets_and_the_local_position_describe_one_rectangle_that_follows_its_parent()
    {
        using var stage = new UiStage();
        var parent = Element("Parent", 400, 200).Place(stage.Root.Transform).Rect;
        var bar = new SceneObject("Bar", new UiRect().Stretch(new Insets(10, 20, 30, 40))).Place(parent).Rect;
        var corner = new SceneObject("Corner", new UiRect { Pivot = Vector2.One }.AnchorAt(Vector2.One)).Place(bar).Rect;
        // The parent covers 200 x 100 pixels from (170, 430). Insets of 10 left and 40 below are 5
        // and 20 pixels, giving (175, 450); the size is (400 - 40) / 2 by (200 - 60) / 2.
        AssertNear(new Rect(175, 450, 180, 70), bar.ScreenArea);

        parent.Size = new Vector2(600, 400);
        Assert.Equal(new Vector2(560, 340), bar.Size);
        AssertNear(bar.ScreenArea.Max, corner.ScreenArea.Max);

        // Local zero is the bar's centre, which lies half its size, 280 and 170, from the corner's
        // anchor at the upper right.
        corner.LocalPosition = Vector3.Zero;
        Assert.Equal(new Vector2(-280, -170), corner.PivotOffset);
        // Moving the upper edges leaves the lower ones at (10, 40), so the size becomes 600 - 10
        // by 400 - 40.
        bar.UpperOffset = Vector2.Zero;
        Assert.Equal((new Vector2(10, 40), new Vector2(590, 360)), (bar.LowerOffset, bar.Size));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ui_camera_and_the_canvas_agree_on_every_pixel_in_any_window(bool isCarriedByTheCanvas)
    {
        using var stage = new Stage();
        var camera = new SceneObject("Camera").Add(new Camera { IsOrthographic = true });
        camera.Transform.LocalPosition = new Vector3(30, 40, 0);
        var root = new SceneObject("UI", new UiRect()).With(new Canvas { Camera = camera }).With(new UiScaler());
        camera.Owner.Place(isCarriedByTheCanvas ? root.Transform : null);
        var marker = Element("Marker", 10, 10).Place(root.Place().Transform).Rect;

        foreach (var (width, height) in new[] { (540, 960), (1900, 1280) })
        {
            stage.ResizeWindow(width, height);
            marker.Position = camera.ScreenToWorld(new Vector3(100, 700, 37));
            // Brings the marker from depth 37 into the canvas plane. Its pixel stays the same
            // because the camera is orthographic.
            marker.LocalPosition = marker.LocalPosition with { Z = 0 };
            stage.Step(3);

            AssertNear(Screen.SafeArea, root.Rect.ScreenArea);
            AssertNear(new Vector2(100, 700), marker.ScreenArea.Center);
            AssertNear(new Vector2(100, 700), camera.WorldToScreen(marker.Position).XY);
            AssertNear(marker.LocalPosition.XY, root.Rect.ScreenToLocal(new Vector2(100, 700)));
        }
    }

    [Fact]
    public void A_clone_keeps_its_look_and_its_own_parts_but_no_listeners()
    {
        using var stage = new UiStage();
        var fill = new SceneObject("Fill", new UiRect().Stretch()).With(new UiImage { Fill = FillMode.Clockwise, Alpha = 0.5f });
        var original = Element(
            "Row", 400, 80, new Slider { Fill = fill.Rect, Value = 0.25f }, new Button(), new Label { Text = "Go" });
        original.With(fill).Require<Button>().Clicked += () => Assert.Fail("The original's listener was called.");

        // The original is never placed on the stage, so the copy alone can take the click below.
        var copy = original.Clone(stage.Root.Transform);
        var image = copy.Transform.Require<UiImage>("Fill");
        Assert.Equal(
            (100, FillMode.Clockwise, 0.5f, "Go"), (image.Rect.Width, image.Fill, image.Alpha, copy.Require<Label>().Text));

        stage.Run(Control.SettleSeconds);
        stage.Click(image);
        // The copy's fill is 100 of 400 wide, so a click at its centre sets the slider to 50 / 400
        // and the fill to 50. The original's fill stays at 100, which shows that the copied slider
        // refers to the copied fill.
        Assert.Equal((50, 100), (image.Rect.Width, fill.Rect.Width));
    }
}
