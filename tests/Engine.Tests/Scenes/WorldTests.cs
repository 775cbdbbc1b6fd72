/*
 * Checks what a world holds beyond single objects: scenes, quitting, random draws, routines,
 * threads, input and state of its own. A Stage builds the world, and disposing of it ends that
 * world; the quit and state tests keep a list or an object past the using block to see what the
 * ending did. In between, Step, Run or RunUntil moves frames on, which is when loads, waits and
 * posted input are worked through.
 */
namespace Engine.Tests;

public class WorldTests
{
    [Fact]
    public void A_replacing_load_destroys_all_but_the_kept_objects_and_an_added_scene_can_be_unloaded()
    {
        using var stage = new Stage();
        var scenes = stage.World.Scenes;
        scenes.Define("Town", () => [new SceneObject("House")]);
        scenes.Define("Fair", () => [new SceneObject("Tent")]);
        var (old, kept) = (SceneObject.Create("Old"), SceneObject.Create("Kept"));
        kept.KeepAcrossScenes();

        // An undefined name yields null. The plain load of Town replaces what is there, and Fair
        // is then added beside it.
        Assert.Null(scenes.Load("Nowhere"));
        scenes.Load("Town");
        var fair = scenes.Load("Fair", SceneLoadMode.Add)!;
        stage.RunUntil(() => fair.IsDone);
        Assert.Equal((false, true, "Town"), (old.IsAlive(), kept.IsAlive(), scenes.Active.Name));
        Assert.NotNull(scenes.Find("Tent"));

        scenes.Unload("Fair");
        stage.Step();
        Assert.Equal(["House", "Kept"], scenes.FindAll<Transform>().Select(t => t.Name));
        // With Fair gone, Town is the last scene, and Unload answers null.
        Assert.Null(scenes.Unload("Town"));
    }

    [Fact]
    public void Every_quit_hook_runs_before_anything_is_destroyed()
    {
        List<string> calls = [];
        using (new Stage())
        {
            Recorder.Named("kept", calls).Place().KeepAcrossScenes();
            Recorder.Named("plain", calls).Place();
            // Drops Created and Enabled. No frame runs, so no Start appears below either.
            calls.Clear();
        }

        Assert.Equal(["kept.Quit", "plain.Quit", "plain.Disabled", "plain.Destroyed", "kept.Disabled", "kept.Destroyed"], calls);
    }

    [Fact]
    public void A_seed_replays_the_looks_and_drawing_a_look_never_moves_a_rules_draw()
    {
        static (Vector3[] Sparks, float Rule) Play(int seed, bool withSparks)
        {
            using var stage = new Stage(seed);
            // Does not play by itself, so withSparks alone decides whether a burst of 12 is drawn.
            var sparks = new ParticleEmitter { Burst = 12, Speed = 2, Spread = 90, PlaysWhenEnabled = false };
            new SceneObject("Sparks").With(sparks).Place();
            if (withSparks)
                sparks.Play();
            stage.Run(0.1f);
            // Copies the positions while the stage is alive, then makes one rules draw. That draw
            // must match whether or not sparks came before it, so looks and rules cannot share one
            // sequence.
            return ([.. sparks.Particles.ToArray().Select(spark => spark.Position)], Chance.Value());
        }

        var (first, replay, otherSeed, unseen) = (Play(7, true), Play(7, true), Play(8, true), Play(7, false));

        Assert.Equal(12, first.Sparks.Length);
        Assert.Equal(first.Sparks, replay.Sparks);
        Assert.NotEqual(first.Sparks, otherSeed.Sparks);
        Assert.Equal(unseen.Rule, first.Rule);
    }

    [Fact]
    public void A_routine_waits_in_the_time_it_names_and_ends_with_its_object()
    {
        using var stage = new Stage();
        var host = SceneObject.Create("Host").Add<Recorder>();
        var reached = 0;
        IEnumerable<Wait> Steps()
        {
            reached++;
            yield return Wait.UnscaledSeconds(0.5f);
            reached++;
            yield return Wait.Seconds(0.5f);
            reached++;
            yield return Wait.Seconds(1);
            reached++;
        }

        // With the scale at 0 the unscaled half second passes but the scaled one does not, so the
        // count stops at 2.
        Time.Scale = 0;
        host.StartRoutine(Steps());
        Assert.Equal(1, reached);
        stage.Run(2);
        Assert.Equal(2, reached);

        Time.Scale = 1;
        stage.Run(0.6f);
        // The routine is waiting out its last second here. Switching the object off ends it, and
        // switching it on again does not resume it, so the count stays at 3.
        host.Owner.SetActive(false);
        host.Owner.SetActive(true);
        stage.Run(2);
        Assert.Equal(3, reached);
    }

    [Fact]
    public void An_await_resumes_on_the_main_thread_and_a_worker_sees_its_own_world()
    {
        using var stage = new Stage();
        // World.Current is read on the worker, MainThread.IsCurrent after the await. Blocking on
        // the task would hold up the thread that the second part needs, hence WaitFor below.
        async Task<bool> Work() => await Task.Run(() => World.Current) == stage.World && stage.World.MainThread.IsCurrent;

        var work = Work();
        stage.WaitFor(() => work.IsCompleted);

        Assert.True(work is { Result: true });
    }

    [Fact]
    public void Polling_sees_every_click_of_a_burst_where_it_happened_and_none_on_the_margins()
    {
        using var stage = new Stage();
        stage.ResizeWindow(1540, 960);
        // The view is 540 wide and centred in 1540, so it begins at x 500; the last click, at 20,
        // falls on the margin. Y is flipped: 960 - 60 = 900.
        foreach (var x in Enumerable.Range(0, 20).Select(i => 500 + 10 * i).Append(20))
        {
            stage.World.Input.Post(new InputEvent(InputKind.PointerDown, new Vector2(x, 60)));
            stage.World.Input.Post(new InputEvent(InputKind.PointerUp, new Vector2(x + 5, 60)));
        }

        List<Vector2> presses = [];
        while (!stage.World.Input.IsDrained)
        {
            stage.Step();
            if (Input.WasPointerPressed)
                presses.Add(Input.Pointer);
        }

        Assert.Equal(Enumerable.Range(0, 20).Select(i => new Vector2(10 * i, 900)), presses);
    }

    [Fact]
    public void Losing_focus_releases_the_pointer()
    {
        using var stage = new Stage();
        stage.PointerDown(new Vector2(100, 100));

        stage.SetFocus(false);

        Assert.Equal((false, true), (Input.IsPointerHeld, stage.World.Input.WasPointerCancelled));
    }

    [Fact]
    public void Each_owner_of_world_state_has_its_own_object_which_ends_with_the_world()
    {
        Lid kept;
        using (var stage = new Stage())
        {
            // The refusal names the offending type. CameraSlot and OtherCameraSlot below hold the
            // same kind of list, yet each has its own.
            var shared = Assert.Throws<ArgumentException>(() => World.State<List<Camera>>());
            Assert.Contains(typeof(List<Camera>).ToString(), shared.Message);
            Assert.Throws<ArgumentException>(() => World.State<OpenSlot>());

            Assert.NotSame(World.State<CameraSlot>().Value, World.State<OtherCameraSlot>().Value);
            Assert.Same(World.State<CameraSlot>().Value, World.State<CameraSlot>().Value);

            // A seam that is plugged in does not take the place of anybody's state.
            var offered = new LidSlot();
            stage.World.Provide(offered);
            Assert.NotSame(offered, World.State<LidSlot>());
            kept = World.State<LidSlot>().Value;
        }

        using (new Stage())
            Assert.NotSame(kept, World.State<LidSlot>().Value);
        // Closed when the first world ended; the second world made a Lid of its own.
        Assert.True(kept.IsClosed);
    }

    public sealed class OpenSlot;

    private sealed class CameraSlot : WorldSlot<List<Camera>>;

    private sealed class OtherCameraSlot : WorldSlot<List<Camera>>;

    private sealed class LidSlot : WorldSlot<Lid>;

    private sealed class Lid : IDisposable
    {
        public bool IsClosed { get; private set; }

        public void Dispose() => IsClosed = true;
    }
}
