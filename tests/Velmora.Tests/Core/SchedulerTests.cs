/*
 * Tests the scheduling services: the listeners, delays, repeats, waits and late batches of
 * SupportBehavior, the MainLoop that brings work onto the main thread, TaskTimeline and singleton
 * components. Most callbacks append a letter to _ran, so its text shows both order and count. Time
 * moves with the stage's steps, except in the test of MainLoop's timers, which run in real time
 * and have to be waited for. The order in which callbacks are added is part of each case, because
 * it decides the order of running.
 */
namespace Velmora.Tests;

public class SchedulerTests
{
    private string _ran = "";

    [Fact]
    public void A_listener_pass_runs_the_list_as_it_began_and_a_throw_spoils_only_that_pass()
    {
        // One listener throws on purpose, which the stage is told to expect.
        using var stage = new Stage { ExpectsExceptions = true };
        SupportBehavior.AddUpdateListener(Swap);
        SupportBehavior.AddUpdateListener(A);
        SupportBehavior.AddUpdateListener(A);
        stage.Step(2);
        // The first pass calls A once, though it was added twice and Swap had just removed it; B
        // joins in the second pass.
        Assert.Equal("AB", _ran);

        SupportBehavior.AddUpdateListener(ThrowOnce);
        SupportBehavior.AddUpdateListener(C);
        stage.Step(2);
        // The throw ends its pass after B, so C is skipped. ThrowOnce has removed itself by then,
        // and the next pass runs B and C.
        Assert.Equal("AB" + "B" + "BC", _ran);

        void Swap()
        {
            SupportBehavior.RemoveUpdateListener(A);
            SupportBehavior.AddUpdateListener(B);
        }

        void ThrowOnce()
        {
            SupportBehavior.RemoveUpdateListener(ThrowOnce);
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void Scaled_delays_wait_while_time_stands_still_and_those_due_together_fire_newest_first()
    {
        using var stage = new Stage();
        Time.Scale = 0;
        SupportBehavior.AddCallbackAfter(0, A);
        // Even a delay of 0 does not fire while the scale is 0, because no scaled time passes.
        SupportBehavior.AddCallbackAfter(0, B);
        SupportBehavior.AddCallbackAfter(0.5f, C, unscaleTime: true);

        stage.Run(0.45f);
        Assert.Equal("", _ran);
        stage.Run(0.1f);
        Time.Scale = 1;
        stage.Step(2);
        // C fires alone at 0.5 s of real time. Once time moves, B comes before A, the newer first.
        Assert.Equal("CBA", _ran);
    }

    [Fact]
    public void A_callback_that_removes_an_earlier_entry_has_no_other_handled_twice()
    {
        using var stage = new Stage();
        // Removing this first entry from within the second moves B down one place in the middle of
        // the pass. Were B handled again there, it would count two frames instead of one, exceed
        // its 1.5 and fire in the first step.
        SupportBehavior.AddCallbackAfter(9, A, unscaleTime: true);
        SupportBehavior.AddCallbackAfter(0, () => SupportBehavior.RemoveCallback(A), unscaleTime: true);
        SupportBehavior.AddCallbackAfter(1.5f * Stage.FrameSeconds, B, unscaleTime: true);
        stage.Step();
        Assert.Equal("", _ran);
        stage.Step();
        Assert.Equal("B", _ran);

        SupportBehavior.AddAppQuitListener(B);
        SupportBehavior.AddAppQuitListener(A);
        // Added last and so run first: it removes A before A's turn, and B still runs after it.
        SupportBehavior.AddAppQuitListener(() =>
        {
            C();
            SupportBehavior.RemoveAppQuitListener(A);
        });
        // Ending the world is what sets off the quit listeners.
        stage.World.Dispose();
        Assert.Equal("B" + "CB", _ran);
    }

    [Fact]
    public void Repeats_keep_their_gap_in_scaled_time_until_removed()
    {
        using var stage = new Stage();
        List<float> ages = [];
        SupportBehavior.AddRepeatCallback(A, 1);
        SupportBehavior.AddRepeatCallback(ages.Add, 1, immediate: false);

        stage.Run(2.5f);
        SupportBehavior.RemoveRepeatCallback(A);
        stage.Run(1);

        // Starting at once, A runs at 0, 1 and 2 s and is removed at 2.5 s.
        Assert.Equal("AAA", _ran);
        // Without the immediate call the first run comes at 1 s, and removing A leaves this repeat
        // going. The cast drops the part of a frame by which each run is late.
        Assert.Equal([1, 2, 3], ages.Select(age => (int)age));
    }

    /// <summary>
    /// Checks come once a second. For Any the time condition is false at 1 s and true at 2 s. For
    /// All one condition never holds, so the limit of 3.5 s decides, but it is noticed at the check
    /// at 4 s.
    /// </summary>
    [Theory]
    [InlineData(WaitSomethingTask.WaitType.Any, true, 2)]
    [InlineData(WaitSomethingTask.WaitType.All, false, 4)]
    public void A_wait_ends_at_the_first_check_that_finds_it_met_or_timed_out(
        WaitSomethingTask.WaitType type, bool isMet, int second)
    {
        using var stage = new Stage();
        List<(bool, int)> endings = [];
        List<Func<bool>> conditions = [() => false, () => Time.Now > 1.5f];

        SupportBehavior.AddWaitTaskForComplete(
            type, conditions, met => endings.Add((met, (int)Time.Now)), checkGap: 1, timeout: 3.5f);
        stage.Run(6);

        Assert.Equal([(isMet, second)], endings);
        // The scheduler empties the list it was given, so a caller must not count on using it
        // again.
        Assert.Empty(conditions);
    }

    [Fact]
    public void Work_queued_during_the_late_batch_waits_for_the_next_frame()
    {
        using var stage = new Stage();
        SupportBehavior.AddCallbackOnceNextLateUpdate(A);
        SupportBehavior.AddCallbackOnceNextLateUpdate(A);
        // Runs within the late batch and queues B, which must wait for the next frame or the batch
        // could go on without end.
        SupportBehavior.AddCallbackOnceNextLateUpdate(() => SupportBehavior.AddCallbackOnceNextLateUpdate(B));

        stage.Step();
        // A was queued twice but runs once.
        Assert.Equal("A", _ran);
        stage.Step(3);
        Assert.Equal("AB", _ran);
    }

    [Fact]
    public void Posted_work_runs_at_once_on_the_main_thread_and_in_the_next_frame_from_another()
    {
        using var stage = new Stage();
        // Called on the test's thread, which becomes the main thread that later posts are measured
        // against.
        MainLoop.Initialize();
        MainLoop.Post(A);
        var worker = new Thread(() => MainLoop.Post(B));
        worker.Start();
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)), "The worker thread did not post within 10 s");
        // The worker has finished, so B is certainly posted, yet it waits for a step.
        Assert.Equal("A", _ran);

        stage.Step();
        Assert.Equal("AB", _ran);
    }

    [Fact]
    public void Work_posted_in_real_time_runs_on_the_main_thread_and_a_disposed_repeat_drops_the_ticks_it_had_posted()
    {
        using var stage = new Stage();
        MainLoop.Initialize();
        var mainThread = Environment.CurrentManagedThreadId;
        var (ticks, offTheMainThread) = (0, 0);
        MainLoop.PostDelayed(A, TimeSpan.FromMilliseconds(5));
        var repeat = MainLoop.Repeat(Tick, TimeSpan.Zero, TimeSpan.FromMilliseconds(1));
        // The timers run in real time, so frames are stepped until enough ticks have arrived.
        stage.WaitFor(() => _ran == "A" && ticks >= 3);

        // Without a step the next tick stays queued, so it is one that the timer posted before it was disposed.
        Patience.Until(() => stage.World.MainThread.HasPosted, within: TimeSpan.FromSeconds(30));
        repeat.Dispose();
        // Ticks are counted within steps, so no tick can slip in between Dispose and this line.
        var ticksAtDispose = ticks;
        stage.Step(3);

        Assert.Equal(ticksAtDispose, ticks);
        Assert.Equal(0, offTheMainThread);

        void Tick()
        {
            ticks++;
            if (Environment.CurrentManagedThreadId != mainThread)
                Interlocked.Increment(ref offTheMainThread);
        }
    }

    [Fact]
    public void A_timeline_runs_its_entries_by_time_and_finishes_once()
    {
        using var stage = new Stage();
        var timeline = new TaskTimeline();
        // Fires once both keys have been called: one by the entry at 0 s, the other by the finish
        // of the timeline.
        var both = CallbackStatic.CallbackIfAll(() => _ran += "!");
        var (first, second) = (both.AddCallbackKey(), both.AddCallbackKey());
        timeline.Add(0.1f, A);
        timeline.Add(0.2f, B);
        timeline.Add(0.2f, C);
        timeline.Add(0, () => both.Call(first));
        // Moves A behind the two entries at 0.2 s, which keep the order they were added in. That
        // gives "BCA", with "!" after the finish.
        timeline.ModifySec(A, 0.3f);
        timeline.SetFinishCb(() => both.Call(second));

        timeline.Start();
        SupportBehavior.AddUpdateListener(timeline.Update);
        stage.Run(1);

        Assert.Equal("BCA!", _ran);
        // The timeline is updated for the whole second, long after its last entry at 0.3 s, and
        // still reports its end once.
        Assert.Equal(["FLM finish!"], stage.Infos);
    }

    [Fact]
    public void A_singleton_component_of_a_scene_ends_with_it_and_the_next_one_outlives_scenes()
    {
        using var stage = new Stage();
        stage.World.Scenes.Define("Next", () => []);
        var placed = SceneObject.Create("Placed").Add<Counter>();
        // A component already in the scene is adopted instead of a second one being made.
        Assert.Same(placed, Counter.Inst);

        ChangeScene();
        // The placed one went with its scene, so this access creates another, which has to survive
        // the next change.
        var created = Counter.Inst;
        ChangeScene();

        Assert.NotSame(placed, created);
        Assert.Same(created, Counter.Inst);
        Assert.Equal((1, 1), (placed.Inits, created.Inits));

        void ChangeScene()
        {
            var load = stage.World.Scenes.Load("Next")!;
            // Loading takes frames, so the old scene is certain to be gone only once the load is
            // done.
            stage.RunUntil(() => load.IsDone);
        }
    }

    private void A() => _ran += "A";

    private void B() => _ran += "B";

    private void C() => _ran += "C";

    private sealed class Counter : SingletonCom<Counter>
    {
        /// <summary>
        /// Counts OnInit calls; looking up Inst again must not initialise the component a second
        /// time.
        /// </summary>
        public int Inits { get; private set; }

        protected override void OnInit() => Inits++;
    }
}
