/*
 * Runs tutorials through TutorialManager on a stage from PlainPanel.NewStage and checks what the
 * player sees and what the steps leave behind. A test hands StartTutorial a list of steps and
 * usually a finish callback, lets time pass, clicks or presses keys, and reads the tutorial's
 * panel through View. BuildScene supplies a camera, a crate that counts taps and a cut scene.
 * TapThroughHole and IsDarkAt judge the mask by the triangles it draws, which MeshProbe copies
 * during a draw.
 */
using Tutorials = Velmora.TutorialManager<Velmora.TutorialPanel>;

namespace Velmora.Tests;

public class TutorialTests
{
    /// <summary>
    /// A point near the corner of the screen, outside the holes, where a click must not count as a
    /// tap on the target.
    /// </summary>
    private static readonly Vector2 Elsewhere = new(20);

    /// <summary>
    /// Throws when no tutorial panel is active, so read it only while a tutorial is showing.
    /// </summary>
    private static TutorialPanelCom View => Tutorials.GetActivePanel()!.MPanel;

    [Theory]
    [InlineData(1080, 1920, ECenterHoleType.Round)]
    [InlineData(540, 960, ECenterHoleType.Rect)]
    [InlineData(1300, 700, ECenterHoleType.Round)]
    public void A_tutorial_of_every_kind_of_step_runs_to_its_end_with_hole_and_hand_on_their_targets(
        int width, int height, ECenterHoleType hole)
    {
        using var stage = PlainPanel.NewStage();
        stage.ResizeWindow(width, height);
        var (camera, crate, cutScene) = BuildScene();
        var panel = stage.Open<PlainPanel>();
        var button = stage.Element<PlainPanel>("Btn");
        // With the pivot in a corner, a hole aimed at the pivot instead of the button's centre
        // would miss the target checked below.
        button.Rect.AnchorAt(new Vector2(0.8f, 0.3f)).Pivot = Vector2.Zero;
        List<string> done = [];
        CameraFollowTutorial.SetCameraOffset(Vector3.Back * 10);

        Tutorials.StartTutorial(
        [
            new DoSomethingTutorial(() => Time.Scale = 0),
            new ShowInfoTutorial("King", "Hello"),
            new ClickTutorial(true, () => button.Transform, () => panel.Calls.Contains("click"), hole, new Vector2(200)),
            new ClickTutorial(false, () => crate.Transform, () => crate.Taps > 0, hole, new Vector2(200)),
            new DoTogetherTutorial(
                [new DoSomethingTutorial(() => done.Add("late"), 1), new WaitSomethingTutorial(() => false, 0.1f, 0.5f)]),
            new TimelineTutorial("CutScene", autoDestroyTimeline: true),
            new TriggerStepEvtTutorial("tutorial", 3),
            new CameraFollowTutorial(() => crate.Transform, "arrived", camera, ECameraFollowType.StopWhenArrive, 0),
        ], () => done.Add("finished"));

        stage.Run(1);
        Assert.Equal(("King", "Hello", true), (View.NameTxt.Text, View.InfoTxt.Text, View.TalkContainer.IsActive));
        // This click falls on the button while the talk is showing. It has to move the talk on
        // without reaching the button.
        stage.Click(stage.CenterOf(button));
        Assert.DoesNotContain("click", panel.Calls);

        TapThroughHole(stage, () => stage.CenterOf(button), move: () => button.Rect.PivotOffset += new Vector2(-300, 200));
        TapThroughHole(stage, () => camera.WorldToScreen(crate.Transform.Position).XY,
            move: () => crate.Transform.Position += Vector3.Up);
        // Arriving does not end the last step: "finished" is still missing here and comes only
        // after the event and one more frame.
        stage.RunUntil(() => Vector3.Distance(camera.Transform.Position, crate.Transform.Position + Vector3.Back * 10) < 0.01f);
        Assert.Equal(["late"], done);
        EventManager.Trigger(new TutorialCameraFollowEvent(true));
        stage.Step();

        Assert.Equal(["late", "finished"], done);
        // One each, although each target also saw a click beside its hole and the button one
        // during the talk.
        Assert.Equal((1, 1), (panel.Calls.Count(call => call == "click"), crate.Taps));
        Assert.Contains(stage.Infos, line => line.Contains("event=tutorial") && line.Contains("step=3"));
        Assert.False(cutScene.IsAlive() || Tutorials.IsRunning || stage.IsOpen<TutorialPanel>());
    }

    [Fact]
    public void A_scene_step_taps_once_on_the_layer_of_the_camera_controller()
    {
        using var stage = PlainPanel.NewStage();
        var (camera, crate, _) = BuildScene();
        // Puts the crate on the layer that the controller names, so that both the controller and
        // the tutorial could deliver the same tap.
        crate.Owner.Layer = Layers.Define(camera.Owner.Add<CameraMovementController>().eventLayerName);
        // The condition never holds, so the step stays active and a tap delivered twice would show
        // in the count.
        Tutorials.StartTutorial([new ClickTutorial(false, () => crate.Transform, () => false, holeSize: new Vector2(200))]);
        stage.Run(1);

        stage.Click(camera.WorldToScreen(crate.Transform.Position).XY);

        Assert.Equal(1, crate.Taps);
    }

    [Fact]
    public void Escape_reaches_only_the_panels_above_a_tutorial()
    {
        using var stage = PlainPanel.NewStage();
        stage.Open<TopmostPanel>();
        Tutorials.StartTutorial([new ShowInfoTutorial("King", "Hello")]);
        stage.Open<PlainPanel>();

        stage.Press(Key.Escape);
        // The second press finds the tutorial on top and must not get past it to the plain panel,
        // although that one was opened last.
        stage.Press(Key.Escape);
        Assert.Equal((false, true), (stage.IsOpen<TopmostPanel>(), stage.IsOpen<PlainPanel>()));

        Tutorials.CloseTutorial(invokeFinish: false);
        stage.Press(Key.Escape);
        Assert.Empty(Mgr.UiMgr.GetAllUIs());
    }

    [Fact]
    public void A_step_that_ends_while_its_hole_is_closing_leaves_no_hole_or_hand_on_the_next()
    {
        using var stage = PlainPanel.NewStage();
        var button = stage.Open<PlainPanel>().m_go.Transform.Require("Btn").Transform;
        // The click step's condition holds from the start, so the step ends while its hole is
        // still closing in on the button.
        Tutorials.StartTutorial([new ClickTutorial(true, () => button, () => true), new ShowInfoTutorial("King", "Hello")]);

        stage.Run(1);

        Assert.Equal((false, Vector4.Zero), (View.HandGo.IsActive, View.MaskMaterial._Center));
        // The button sits in the middle of the screen, where a leftover hole would show.
        Assert.True(IsDarkAt(Screen.Size / 2));
    }

    [Fact]
    public void A_click_step_waits_for_a_target_that_comes_late()
    {
        using var stage = PlainPanel.NewStage();
        static PlainPanel? Panel() => Mgr.UiMgr.Get<PlainPanel>();
        // Both lambdas look the panel up anew on each call, since it does not exist when the step
        // starts. The list pattern needs exactly two recorded calls with the click second.
        Tutorials.StartTutorial(
            [new ClickTutorial(true, () => Panel()?.m_go.Transform.Find("Btn"), () => Panel()?.Calls is [_, "click"])]);

        stage.Open<PlainPanel>();
        stage.Click(Screen.Size / 2);

        Assert.Equal(["ClickTutorial: Target is null!"], stage.Errors);
        Assert.False(Tutorials.IsRunning);
    }

    [Fact]
    public void A_tutorial_that_is_cut_short_exits_its_step_once_and_never_calls_back()
    {
        using var stage = PlainPanel.NewStage();
        List<string> done = [];
        var counted = new CountedStep();
        Tutorials.StartTutorial(
            [new DoTogetherTutorial([counted, new DoSomethingTutorial(() => done.Add("action"), 0.5f)])], () => done.Add("first"));
        stage.Step();

        // The new start replaces the running tutorial. A null step is passed over, and a step with
        // a null action only waits out its second.
        Tutorials.StartTutorial([null!, new DoSomethingTutorial(null, 1)], () => done.Add("second"));
        stage.Run(2);

        Assert.Equal(1, counted.Exits);
        // Two seconds would have been enough for the first tutorial's action at 0.5, so its
        // absence shows that the step was really stopped.
        Assert.Equal(["second"], done);
    }

    [Fact]
    public void A_tutorial_that_cannot_be_shown_finishes_instead_of_hanging()
    {
        using var stage = PlainPanel.NewStage();
        var finished = 0;

        // Four ways to have nothing to show: no steps, a start index past the last step, a panel
        // whose layout cannot be loaded, and a cut scene that does not exist. Each must still call
        // back.
        Tutorials.StartTutorial([], () => finished++);
        Tutorials.StartTutorial([new CountedStep()], () => finished++, startIndex: 1);
        TutorialManager<PanelWithoutLayout>.StartTutorial([new CountedStep()], () => finished++);
        Tutorials.StartTutorial([new TimelineTutorial("Missing", false)], () => finished++);
        stage.Step();

        Assert.Equal(4, finished);
        Assert.Empty(Mgr.UiMgr.GetAllUIs());
    }

    /// <summary>
    /// Moves the target while the hole is still closing in, then checks that hole and hand have
    /// followed it before tapping. The target is a function because its place must be read again
    /// after the move.
    /// </summary>
    private static void TapThroughHole(Stage stage, Func<Vector2> target, Action move)
    {
        stage.Run(0.1f);
        move();
        stage.Run(1);
        stage.Click(Elsewhere);

        Assert.True(View.HandGo.IsActive);
        Assert.InRange(Vector2.Distance(target(), View.HandGo.Rect.LocalToScreen(Vector2.Zero)), 0, 0.5f);
        foreach (var direction in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
        {
            // Mask type 0 reaches 200 to each side, and the other type 100, half the hole size.
            // The scale factor turns these canvas units into pixels. Probes at 0.95 and 1.3 of the
            // reach, so 190 and 260 for type 0, lie inside and outside the edge.
            var reach = direction * View.Get<Canvas>()!.ScaleFactor * (View.MaskMaterial._MaskType == 0 ? 200 : 100);
            Assert.Equal((false, true), (IsDarkAt(target() + reach * 0.95f), IsDarkAt(target() + reach * 1.3f)));
        }
        stage.Click(target());
    }

    /// <summary>Whether a triangle in the mask's colour is drawn over a pixel.</summary>
    private static bool IsDarkAt(Vector2 pixel)
    {
        var probe = View.MaskMaterial.Owner.GetOrAdd<MeshProbe>();
        World.Current.Draw(new DrawList());
        // The small uneven shift keeps the point off edges shared by two triangles. On an edge one
        // sign is 0, so neither neighbour would count as covering it.
        var point = View.MaskMaterial.Rect.ScreenToLocal(pixel) + new Vector2(0.1f, 0.3f);
        return probe.Vertices.Chunk(3).Any(corners => corners.All(corner => corner.Color.A > 0) && IsInside(corners));

        // The point lies inside when it is on the same side of all three edges; comparing signs
        // with each other makes the winding order irrelevant.
        bool IsInside(UiVertex[] c) => SideOf(c[0], c[1]) == SideOf(c[1], c[2]) && SideOf(c[1], c[2]) == SideOf(c[2], c[0]);

        int SideOf(UiVertex from, UiVertex to) => Math.Sign(Vector2.Cross(to.Position - from.Position, point - from.Position));
    }

    private static (Camera, Crate, SceneObject) BuildScene()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.With(new Camera()).With(new MainCameraCom()).Place();
        var crate = SceneObject.Create("Crate").With(new BoxVolume()).Add<Crate>();
        crate.Transform.Position = new Vector3(-3, 4, 20);
        var cutScene = new SceneObject("CutScene").With(new ClipPlayer { Clips = [new Clip("Intro", 0.5f, Playback.Once)] });
        cutScene.SetActive(false);
        return (camera.Require<Camera>(), crate, cutScene.Place());
    }

    private sealed class Crate : Component
    {
        public int Taps { get; private set; }

        /// <summary>
        /// Overrides nothing and is not called from here, so a scene tap has to find it by name;
        /// renaming it would leave Taps at 0.
        /// </summary>
        public void OnClick() => Taps++;
    }

    private sealed class MeshProbe : MeshModifier
    {
        public UiVertex[] Vertices { get; private set; } = [];

        /// <summary>
        /// Copies the vertices and leaves the mesh as it is, so that probing does not change what
        /// is drawn.
        /// </summary>
        public override void ModifyMesh(UiMesh mesh) => Vertices = [.. mesh.Vertices];
    }

    private sealed class CountedStep : BaseTutorial
    {
        public int Exits { get; private set; }

        public override void Exit() => Exits++;
    }

    /// <summary>
    /// NewStage registers layouts only for PlainPanel and the types derived from it, so this panel
    /// has none to load.
    /// </summary>
    private sealed class PanelWithoutLayout : TutorialPanel;
}
