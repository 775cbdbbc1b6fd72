/*
 * Checks single widgets apart from the panel manager's own rules: a floating element, a countdown
 * ring, a switch and a colour gradient. The first three live on a stage whose frames and time
 * scale the test controls, while the gradient is worked out directly on a list of vertices.
 */
namespace Velmora.Tests;

public class WidgetTests
{
    [Fact]
    public void A_floating_element_stays_over_its_target_and_goes_with_it()
    {
        using var stage = PlainPanel.NewStage();
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.With(new Camera()).Place().Require<Camera>();
        var target = SceneObject.Create("Unit").Transform;
        var floating = stage.Open<PlainPanel>().m_go.Transform.Require("Btn").Add<FloatUICom>();
        floating.SetTarget(target, Vector3.Up);

        target.Position = new Vector3(2, -4, 20);
        stage.ResizeWindow(450, 800);
        // Worked out after the move and the resize, from the target's place plus the offset given
        // to SetTarget, so the element must have followed both.
        var expected = camera.WorldToScreen(target.Position + Vector3.Up).XY;
        Assert.InRange(Vector2.Distance(expected, stage.CenterOf(floating.Owner)), 0, 0.1f);

        target.Owner.Destroy();
        stage.Step(2);
        Assert.False(floating.IsAlive());
    }

    [Fact]
    public void A_countdown_runs_in_scaled_time_at_its_speed_and_a_restart_drops_the_first_callback()
    {
        using var stage = new Stage();
        var countdown = new SceneObject("Ring", new UiRect()).With(new UiImage()).Place().Add<UIImageFillCountdownCom>();
        List<string> completed = [];
        countdown.SetSpeed(2);
        countdown.StartCountdown(0.1f, () => completed.Add("first"));
        // At speed 2 these 2 s pass in 1 s. The first countdown would have ended after 0.05 s, so
        // its callback would be in the list if the restart had kept it.
        countdown.StartCountdown(2, () => completed.Add("second"));

        stage.Run(0.5f);
        Time.Scale = 0;
        // Half the ring is gone after 0.5 s, and 2 s at time scale 0 must not change that. The 0.6
        // s afterwards cover the half second that remains.
        stage.Run(2);
        Assert.Equal(0.5f, countdown.image!.FilledShare, 0.02f);

        Time.Scale = 1;
        stage.Run(0.6f);
        Assert.Equal(0, countdown.image.FilledShare);
        Assert.Equal(["second"], completed);
    }

    [Fact]
    public void A_switch_shows_the_value_that_its_panel_sets_on_the_same_tap()
    {
        using var stage = PlainPanel.NewStage();
        var go = stage.Open<PlainPanel>().m_go.Transform.Require("Btn");
        var (knob, offMark) = (SceneObject.Create("Knob", go.Transform), SceneObject.Create("Off", go.Transform));
        var toggle = go.Add(new ConfigPanelToggle
        {
            btn = go.Require<Button>(),
            bgImg = go.Require<UiImage>(),
            circleImg = knob,
            disableVec = Vector3.Left,
            disableGos = [offMark],
        });
        // Stands in for a panel that answers the tap by setting the value itself. The switch must
        // end up showing that value, even with game time stopped.
        toggle.btn.Clicked += () => toggle.SetEnable(false);
        Time.Scale = 0;
        stage.Step();

        stage.Click(go);
        stage.Run(0.35f);

        Assert.Equal((false, true, Vector3.Left), (toggle.isEnable, offMark.IsActive, knob.Transform.LocalPosition));
    }

    [Fact]
    public void A_gradient_runs_across_the_vertices_and_tolerates_none()
    {
        var gradient =
            new UIGradient { GradientType = UIGradient.Type.Horizontal, bottomColor = Color.White, topColor = Color.Black };
        List<UiVertex> vertices = [.. new[] { 10, -10, 0 }.Select(x => new UiVertex(new Vector2(x, 3), Color.White))];

        gradient.ApplyGradient([], 0, 0);
        gradient.ApplyGradient(vertices, 0, vertices.Count);

        // The share comes from x and not from the place in the list: 10 is the right end and
        // black, -10 the left end and white. The middle gives 127.5, cut to 127.
        Assert.Equal([0, 255, 127], vertices.Select(vertex => (int)vertex.Color.R));
    }
}
