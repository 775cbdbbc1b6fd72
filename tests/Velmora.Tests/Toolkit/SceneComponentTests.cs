/*
 * Runs scene components inside a simulated world and checks what they do over time: resolution
 * scaling, camera stacking, contact relays, grid layout, facing, offline counting and the frame
 * rate label. Each test opens its own Stage, adds the component to a live object and steps frames
 * or moves the clock. The results are read from callbacks, transforms, draw lists or the stage's
 * log, depending on the component.
 */
using static Velmora.Tests.Props;

namespace Velmora.Tests;

public class SceneComponentTests
{
    [Fact]
    public void The_resolution_follows_the_frame_rate_and_settles_on_the_level_it_used_most()
    {
        using var stage = new Stage();
        List<int> saved = [];
        var picture = new DrawList();
        var resolution = At(0, 0, 0).Add(new DynamicResolutionCom { stayOnTheMostUsedQualitySettingsAfter = 20 });
        resolution.Init(3, saved.Add);
        RunAt(20, seconds: 5);
        // The five slow seconds before this call leave the level alone; only monitored frames may
        // change it.
        resolution.StartMonitor();

        // With the time scale at 0 the frames go on while game time stands still. The scale is
        // restored before the slow stretch that has to lower the level.
        Time.Scale = 0;
        RunAt(60, seconds: 5);
        Time.Scale = 1;
        RunAt(20, seconds: 4.6f);
        stage.World.Draw(picture);
        Assert.Equal(0.7f, picture.SceneScale.X, tolerance: 0.001f);

        RunAt(52, seconds: 7.2f);
        RunAt(100, seconds: 30);
        // The last entries show the settling: after climbing to 3 the component goes back to 1,
        // the level it used most, and stays there although 100 frames a second would allow more.
        Assert.Equal([3, 3, 2, 1, 2, 3, 1], saved);
        Assert.Contains("[DynamicResolution] Decreasing Quality Level from (3) to (2)", stage.Infos);

        void RunAt(int fps, float seconds)
        {
            // Each step lasts 1 / fps, so 20 fps for 5 seconds means 100 steps of 0.05 s.
            for (var frame = 0; frame < fps * seconds; frame++)
                stage.World.Step(1f / fps);
        }
    }

    [Fact]
    public void Only_overlay_cameras_named_or_tagged_as_ui_are_stacked_and_an_emptied_stack_refills_before_drawing()
    {
        using var stage = new Stage();
        var main = At(0, 0, 0).With(new Camera()).Add<PipelineMainCamera>().Get<Camera>()!;
        var named = SceneObject.Create("GUI").Add(new Camera { Role = CameraRole.Overlay });
        var tagged = new SceneObject("Top") { Tag = "Ui" }.Place().Add(new Camera { Role = CameraRole.Overlay });
        // These two fail one condition each: the first has a fitting name but is no overlay
        // camera, the second is an overlay without a fitting name or tag.
        SceneObject.Create("UI base").Add<Camera>();
        SceneObject.Create("Map").Add(new Camera { Role = CameraRole.Overlay });

        stage.Step(2);
        Assert.Equal([named, tagged], main.Stack);

        main.Stack.Clear();
        stage.World.Draw(new DrawList());
        // The refill during drawing brings back the camera found by name; the tagged one is not in
        // the stack at this point.
        Assert.Equal([named], main.Stack);
    }

    [Theory]
    [InlineData(false, true, "^es+x$")]
    [InlineData(false, false, "^ES+X$")]
    [InlineData(true, true, "^2$")]
    public void A_relay_reports_the_contacts_of_its_own_kind(bool isFlat, bool isTrigger, string expected)
    {
        using var stage = new Stage();
        var story = "";
        // Both relays sit on the same gate, so a contact passed to the wrong kind would add a
        // letter and break the pattern.
        var gate = At(0, 0, 0).With(Volume()).With(new Collider2DTriggerCom { TriggerEnterCallback = _ => story += "2" });
        gate.Add(new Collider3DTriggerCom
        {
            TriggerEnterCallback = _ => story += "e",
            TriggerStayCallback = _ => story += "s",
            TriggerExitCallback = _ => story += "x",
            CollisionEnterCallback = _ => story += "E",
            CollisionStayCallback = _ => story += "S",
            CollisionExitCallback = _ => story += "X",
        });
        At(-2, 0, 0).With(Volume()).Add(new Body { HasGravity = false, Velocity = Vector3.Right * 5 });

        stage.Run(1);

        Assert.Matches(expected, story);

        // A new volume is made on each call because the gate and the moving prop each need their
        // own.
        BoxVolume Volume() => isFlat ? new FlatVolume { IsTrigger = isTrigger } : new BoxVolume { IsTrigger = isTrigger };
    }

    [Fact]
    public void A_grid_fills_columns_rows_and_layers_refuses_the_surplus_and_closes_its_gaps()
    {
        using var stage = new Stage();
        // The gaps of 1, 10 and 100 let the sum of a position name its slot. Columns fill first,
        // then rows along z, then layers along y: the eighth item gives 1 + 10 + 0 = 11. The
        // thirteenth is refused and stays at -1.
        var grid = At(0, 0, 0).Add(new GridLayoutGroup3DCom { Size = new Int3(3, 2, 2), Gap = new Vector3(1, 10, 100) });
        SceneObject[] items = [.. Enumerable.Range(0, 13).Select(_ => At(0, 0, -1))];

        Assert.Equal(12, items.Count(grid.AddChild));
        Assert.Equal([0, 1, 2, 100, 101, 102, 10, 11, 12, 110, 111, 112, -1],
            items.Select(item => Vector3.Sum(item.Transform.Position)));
        Assert.Equal(["The index you wanted is out of range.Max:12,Index:13."], stage.Errors);

        // The inactive item takes up no slot, so once items[0] is gone items[2] moves to the first
        // place.
        items[1].SetActive(false);
        grid.RemoveChild(items[0], destroy: false);
        Assert.Equal((Vector3.Zero, null, false), (items[2].Transform.Position, items[0].Transform.Parent, grid.IsFull()));
    }

    /// <summary>
    /// Height is ignored while there is sideways movement, a purely vertical move turns the object
    /// up, and a shift of 0.005 is too small to turn it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, 0)]
    [InlineData(0, 1, 0, 1, 0)]
    [InlineData(0.005f, 0, 0, 0, 1)]
    public void An_object_faces_the_way_it_moves(float dx, float dy, float x, float y, float z)
    {
        using var stage = new Stage();
        var mover = At(5, 0, 0).Add<LookAtFrontCom>().Transform;
        // This step lets the component take (5, 0, 0) as the starting place before the move is
        // measured.
        stage.Step();

        mover.Position += new Vector3(dx, dy, 0);
        stage.Step();

        AssertNear(new Vector3(x, y, z), mover.Forward);
    }

    [Theory]
    [InlineData(30, 0)]
    [InlineData(31, 1)]
    public void Only_an_absence_beyond_the_threshold_is_reported_and_time_spent_playing_is_none(int minutesAway, int reports)
    {
        using var stage = new Stage().Boot();
        var count = 0;
        PlayerStatic.RecordLastStayInGame();
        OfflineTimeCounter.Inst.Init(() => count++, 30);
        stage.Step();
        // The clock jumps without any frames. The 61 seconds played afterwards renew the stored
        // time, which is why the minutes read 0.
        stage.Host.Clock.Advance(TimeSpan.FromMinutes(5));
        stage.Run(61);
        Assert.Equal(0, PlayerStatic.GetMinutesSinceLastStayInGame());

        stage.SetFocus(false);
        stage.Host.Clock.Advance(TimeSpan.FromMinutes(minutesAway));
        stage.SetFocus(true);
        stage.Run(61);

        // A full minute runs after the return, so the count also shows that one absence is not
        // reported twice.
        Assert.Equal(reports, count);
    }

    [Fact]
    public void The_frame_rate_is_shown_in_its_place_while_the_counter_runs()
    {
        using var stage = new Stage();
        var counter = At(3, 4, 5).Add<FPSCounter>();
        var label = stage.World.Scenes.Find<Label>()!;
        Assert.Equal(("FPS:0.00", new Rect(100, 560, 200, 200)), (label.Text, label.Rect.ScreenArea));

        // The label changes only after a measuring period, which 1.2 seconds is long enough to
        // complete.
        stage.Run(1.2f);
        Assert.Equal("FPS:60.00", label.Text);

        // The label must go with its counter, and one step is allowed for the removal to take
        // effect.
        counter.Destroy();
        stage.Step();
        Assert.False(label.IsAlive());
    }
}
