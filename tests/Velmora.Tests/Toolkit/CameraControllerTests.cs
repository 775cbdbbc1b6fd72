/*
 * Drives a CameraMovementController with simulated pointer, wheel and focus input and checks where
 * the camera ends up and which messages scene objects receive. The constructor builds one scene
 * per test: a camera with the controller, and a crate under the centre of the view. Receiver
 * components on both write down what they hear, so a test can tell a tap, a swipe and an object
 * drag apart. Input takes effect as the stage runs frames, and most checks compare a world point
 * with its place on the screen through SeenAt.
 */
using static Velmora.Tests.Props;

namespace Velmora.Tests;

public sealed class CameraControllerTests : IDisposable
{
    private static readonly Vector2 Middle = new(270, 480);

    private readonly Stage _stage = new();
    private readonly Camera _camera;
    private readonly CameraMovementController _controller;
    private readonly Receiver _rig;
    private readonly Receiver _crate;

    // The camera looks down at 45 degrees on a crate whose top lies in the pan plane.
    public CameraControllerTests()
    {
        // From height 21 at z -20, a ray going down at 45 degrees meets height 1 at z 0, the
        // middle of the crate's top.
        var eye = At(0, 21, -20);
        (eye.Tag, eye.Transform.Angles) = (Camera.MainTag, new Vector3(45, 0, 0));
        (_camera, _rig) = (eye.Add(new Camera { FieldOfView = 40 }), eye.Add<Receiver>());
        _controller = eye.Add(new CameraMovementController { distanceToGround = 30 });

        _crate = At(0, 0, 0).With(new BoxVolume { Size = new Vector3(2) }).Add<Receiver>();
        // Taps reach objects on the controller's event layer; the tap test switches that layer to
        // Default and the crate hears nothing.
        _crate.Owner.Layer = Layers.Define("Event");
    }

    private Vector3 Position => _camera.Transform.Position;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_ground_follows_the_finger_and_runs_out_after_it_but_not_while_time_stands_still()
    {
        // The point (0, 1, 0) starts under Middle, so after the drag it must be seen under the
        // finger.
        var finger = Middle + new Vector2(150, -200);
        _stage.PointerDown(Middle);
        _stage.MovePointer(finger);
        _stage.Run(1);
        AssertNear(finger.WithZ(), SeenAt(Vector3.Up), within: 0.5f);

        // Moving and releasing without a frame between leaves speed in the swipe. The ground is
        // thrown left, so the camera coasts to the right.
        _stage.MovePointer(finger - new Vector2(300, 0));
        _stage.PointerUp(finger - new Vector2(300, 0));
        var released = Position;
        Time.Scale = 0;
        _stage.Run(1);
        Assert.Equal(released, Position);

        Time.Scale = 1;
        _stage.Run(2);
        var rest = Position;
        _stage.Run(1);
        Assert.True(rest.X > released.X + 1);
        // Exact equality, because the coasting must end and not just become slow.
        Assert.Equal(rest, Position);
        Assert.Equal(["swipe", "swiped"], _rig.Heard);
        Assert.Empty(_crate.Heard);
    }

    [Fact]
    public void The_wheel_zooms_within_the_limits_and_the_bounds_move_with_the_zoom()
    {
        List<float> reported = [];
        // The first pair of corners bounds the camera at the closest zoom, 20, and the second pair
        // at the widest, 60.
        var corners = Places((-4, -24), (4, -16), (-1, -21), (1, -19));
        _controller.SetBoundary(corners[0], corners[1], corners[2], corners[3]);
        _controller.OnCameraZoomChanged = reported.Add;

        _stage.TurnWheel(Middle, 3);
        _stage.TurnWheel(Middle, 100);
        _stage.Run(0.5f);
        // Pulling the ground to the lower left corner of the screen pushes the camera to the
        // largest x and z it may have, 4 and -16.
        _stage.Drag(Middle, Vector2.One);
        _stage.Run(1);
        AssertNear(new Vector3(4, 21, -16), Position);

        // Zooming out brings in the narrower bounds, and the camera is moved inside them at once,
        // with no drag or frame needed.
        _stage.TurnWheel(Middle, -100);
        AssertNear(new Vector3(1, 21, -19), Position);
        // Three notches go from 40 to 32; the two turns of 100 stop at the limits 20 and 60.
        Assert.Equal([32, 20, 60], reported.Select(Scalar.Round));

        _controller.Lock();
        _stage.TurnWheel(Middle, 3);
        Assert.Equal(60, _controller.GetCameraFov());
    }

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("zoom switched off", 1)]
    [InlineData("a pinch", 1)]
    [InlineData("an animated zoom that ends in a pinch", 1)]
    [InlineData("off and on", 1)]
    [InlineData("off", 0)]
    [InlineData("another layer", 0)]
    [InlineData("a panel", 0)]
    [InlineData("an interface collider", 0)]
    [InlineData("an exempt collider", 1)]
    public void A_tap_clicks_once_unless_something_is_in_the_way(string before, int clicks)
    {
        if (before == "zoom switched off")
            _controller.DisableZoom();
        if (before == "an animated zoom that ends in a pinch")
            _controller.ZoomAnimated(0, 0.05f);
        if (before.EndsWith("pinch", StringComparison.Ordinal))
            _stage.TurnWheel(Middle, 1);
        // Two assignments give "off and on" a real change to false and back to true, while "off"
        // ends at false and the other cases stay true.
        _controller.Enabled = before != "off and on";
        _controller.Enabled = before != "off";
        if (before == "another layer")
            _controller.eventLayerName = "Default";
        if (before == "a panel")
            new SceneObject("Panel", new UiRect()).With(new Canvas()).With(new UiImage()).Place();
        if (before.EndsWith("collider", StringComparison.Ordinal))
            CoverWithCollider(isExempt: clicks > 0);
        // Outlasts the 0.05 second zoom, so a tap after an animation is tested and not one during
        // it.
        _stage.Run(0.1f);

        _stage.Click(Middle);

        Assert.Equal(Enumerable.Repeat("click at height 1", clicks), _crate.Heard);
    }

    [Fact]
    public void Losing_focus_is_no_tap()
    {
        _stage.PointerDown(Middle);
        _stage.SetFocus(false);

        Assert.Empty(_crate.Heard);
    }

    [Fact]
    public void A_picked_object_is_dragged_in_place_of_the_camera_though_the_start_switches_picking_off()
    {
        Gestures.PicksObjects = true;
        // The first frame runs the controller's start, which clears PicksObjects with one warning.
        // Picking therefore has to be switched on again afterwards.
        _stage.Step();
        Assert.Equal((false, 1), (Gestures.PicksObjects, _stage.Warnings.Count));
        var start = Position;

        Gestures.PicksObjects = true;
        _stage.Drag(Middle, Middle + new Vector2(100, 0), frames: 2);

        Assert.Equal(["grab", "drag 50", "drag 100", "drop"], _crate.Heard);
        Assert.Equal(start, Position);
    }

    [Fact]
    public void A_swipe_through_level_rays_leaves_the_position_a_number()
    {
        // With a level view the ray through the centre runs parallel to the pan plane and never
        // meets it, so a division there could yield infinity or NaN.
        _camera.Transform.Angles = Vector3.Zero;

        _stage.Drag(Middle, Middle + new Vector2(200, 0));
        _stage.Run(1);

        Assert.True(Position.IsLegal());
    }

    [Fact]
    public void Scripted_moves_end_with_their_target_where_it_was_asked_for()
    {
        var (point, viewport, finished) = (new Vector3(9, 0, 4), new Vector2(0.25f, 0.75f), 0);

        // The next call replaces this move. Adding 100 would carry finished past the awaited 3 if
        // this callback still ran.
        _controller.MoveAnimated(Vector3.Zero, 1, viewport, () => finished += 100);
        _controller.MoveAnimated(point, targetZoom: 1, 0.5f, viewport, () => finished++);
        _stage.Run(1.5f);
        Assert.Equal(40, _camera.FieldOfView);
        _controller.ZoomAnimated(1, 5, () => finished++);
        // The wait for 3 below can only succeed if the stopped zoom calls back as well, since the
        // two moves supply just two.
        _controller.StopZoomAnimated();
        AssertNear((viewport * Screen.Size).WithZ(), SeenAt(point), within: 0.5f);

        // The crate travels for 2 seconds and the camera for 0.5, so the move must aim at where
        // the crate is on arrival and not where it was at the call.
        _crate.Transform.MoveTo(new Vector3(-30, 0, 0), 2);
        _controller.MoveAnimated(_crate.Transform, 0.5f, viewport, () => finished++);
        _stage.RunUntil(() => finished == 3);
        AssertNear((viewport * Screen.Size).WithZ(), SeenAt(_crate.Transform.Position), within: 0.5f);

        _controller.FocusOnWorldPoint(point, 0.5f, zoomFactor: 0,
            () => _controller.ShakeAnimated(0.5f, Vector3.One, () => finished++));
        _stage.RunUntil(() => finished == 4);
        Assert.Equal(20, _camera.FieldOfView);
        // Checked after the shake, which must leave no offset behind.
        AssertNear(Middle.WithZ(), SeenAt(point), within: 0.5f);

        _controller.LockOnElement(_crate.Owner);
        _stage.Run(1);
        AssertNear(Middle.WithZ(), SeenAt(_crate.Transform.Position), within: 0.5f);
    }

    [Fact]
    public void The_follow_rig_takes_a_fixed_pose_and_then_follows_its_target()
    {
        var pose = new CameraPos { freeMode = true, position = Vector3.One, rotation = new Vector3(10, 20, 0), sizeOfView = 30 };
        var rig = _camera.Owner.Add(new CamFollowCom { cam = _camera, camPosList = [pose] });
        // The offset is added to the target's place: the crate is at the origin, so following ends
        // at (0, 5, 0).
        rig.SetMainTarget(_crate.Transform, Vector3.Up * 5);

        _stage.Run(0.5f);
        AssertNear(pose.position, Position);
        AssertNear(pose.rotation, _camera.Transform.Angles);
        Assert.Equal(30, _camera.FieldOfView);

        rig.SwitchToNextCameraPos();
        rig.SwitchToNextCameraPos();
        _stage.Run(0.5f);
        AssertNear(Vector3.Up * 5, Position);
    }

    /// <summary>
    /// Drops the depth, so that only the place on the screen is compared.
    /// </summary>
    private Vector3 SeenAt(Vector3 point) => _camera.WorldToScreen(point) with { Z = 0 };

    /// <summary>
    /// Puts a collider straight in front of a second camera that sees only the UI layer. Both stand
    /// at x 100, away from the main camera's line to the crate, so only a ray from uiCamera can
    /// find the cover.
    /// </summary>
    private void CoverWithCollider(bool isExempt)
    {
        var cover = At(100, 0, 10).With(new BoxVolume());
        cover.Layer = Layers.UI;
        _controller.uiCamera = At(100, 0, 0).Add(new Camera { VisibleLayers = LayerSet.Of(Layers.UI) });
        _controller.nonGUIObjects = isExempt ? [cover] : [];
    }

    /// <summary>
    /// The handlers override nothing and are found by name, so renaming one stops its message from
    /// being recorded.
    /// </summary>
    private sealed class Receiver : Component
    {
        public List<string> Heard { get; } = [];

        public void OnClick(Vector3 point) => Heard.Add($"click at height {Scalar.Round(point.Y)}");

        public void OnSwipeStart() => Heard.Add("swipe");

        public void OnSwipeEnd() => Heard.Add("swiped");

        public void OnDragStart() => Heard.Add("grab");

        public void OnDrag(Gesture gesture) => Heard.Add($"drag {gesture.Position.X - gesture.StartPosition.X}");

        public void OnDragEnd() => Heard.Add("drop");
    }
}
