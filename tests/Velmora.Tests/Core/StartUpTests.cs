/*
 * Drives manager start-up, the boot scene and scene changes through a simulated stage and checks
 * the order of what happens. Event listeners and small test doubles write into the shared list
 * _story, and the tests compare that list with the expected sequence. Listeners have to be added
 * before the stage boots or runs, because the events are raised while frames advance. Time moves
 * when a test steps or runs the stage, so frame numbers and timeouts can be checked exactly.
 */
namespace Velmora.Tests;

public class StartUpTests
{
    private readonly List<string> _story = [];

    /// <summary>
    /// The Laggard is added first yet starts second, so the order comes from the start-up code and
    /// not from the configuration. Its IsInited stays false, so it gets past its turn only through
    /// CanSkip.
    /// </summary>
    [Fact]
    public void Managers_start_one_per_frame_and_are_disposed_in_the_fixed_order_whatever_the_order_of_adding()
    {
        using var stage = new Stage();
        EventManager.AddListener<MgrInitDoneEvent>(e => _story.Add($"{Time.Frame} {e.mgrName}"));
        EventManager.AddListener<MgrAllInitDoneEvent>(_ => _story.Add($"{Time.Frame} all"));
        EventManager.AddListener<MgrDisposeDoneEvent>(e => _story.Add($"disposed {e.mgrName}"));

        stage.Boot(new MgrConfig().Add(new Laggard { IsSkippable = true }).Add(new AssetManager(new LoadManager())));
        // Registered after the boot, yet expected before both disposals: quit listeners still find
        // the managers in place.
        SupportBehavior.AddAppQuitListener(() => _story.Add("later listener"));
        Assert.IsType<Laggard>(Mgr.SceneMgr);
        Assert.Null(Mgr.AudioMgr);
        stage.World.Dispose();

        Assert.Equal(
            ["1 AssetManager", "2 Laggard", "3 all", "later listener", "disposed AssetManager", "disposed Laggard"], _story);
    }

    [Fact]
    public void A_manager_that_takes_five_seconds_of_scaled_time_stops_start_up_with_a_reason()
    {
        using var stage = new Stage { ExpectsExceptions = true };
        var laggard = new Laggard();
        EventManager.AddListener<MgrInitTimeoutEvent>(e => _story.Add($"{e.mgrName} {e.timeoutSec}"));
        Mgr.Inst.Init(new MgrConfig().Add(laggard), _ => _story.Add("went on"));

        // Six seconds pass with scaled time frozen and must not count towards the limit. After
        // that 4.9 seconds are still within it, and one more makes 5.9, past the limit of 5.
        Time.Scale = 0;
        stage.Run(6);
        Time.Scale = 1;
        stage.Run(4.9f);
        Assert.Null(stage.World.StartUpFailure);
        stage.Run(1);

        Assert.Equal(["Laggard 5"], _story);
        // A single Init shows that waiting polls the manager and does not initialise it again. The
        // missing "went on" shows that the completion callback is not run after a timeout.
        Assert.Equal(1, laggard.Inits);
        Assert.Contains($"{typeof(Laggard).FullName} Init cost too much time!(5s)", stage.Errors);
        Assert.Contains("Laggard", stage.World.StartUpFailure);
    }

    [Fact]
    public void The_boot_scene_waits_for_the_games_preparation_and_enters_the_first_scene_two_unscaled_seconds_later()
    {
        using var stage = new Stage();
        // The controller's holder is inactive, so the later "enter" proves that scene entry
        // reaches components on inactive objects too.
        stage.World.Scenes.Define("S1", () => [Inactive(new Controller(_story))]);
        EventManager.AddListener<MgrAllPostInitDoneEvent>(_ => _story.Add("post-init"));
        var boot = SceneObject.Create("Boot").Add(new Boot(_story));
        boot.Init(Stage.BasicManagers());

        // GoOn is filled in by OnBeforeInit, which is reached some frames after Init; calling it
        // earlier would hit null.
        stage.RunUntil(() => boot.GoOn is not null);
        Assert.False(Mgr.SaveMgr.HasRecord(eRecord.Inited));
        // With the scale at zero, the delay before the first scene can elapse only in unscaled
        // time. The runs of 1.9 and 0.2 seconds put the checks on either side of the two-second
        // mark.
        Time.Scale = 0;
        boot.GoOn!();
        Assert.Equal("true", Mgr.SaveMgr.GetStringRecord(eRecord.Inited));
        Assert.NotNull(DataStatic.Setting);

        stage.Run(1.9f);
        Assert.Equal(["exit", "post-init", "after"], _story);
        stage.Run(0.2f);
        Assert.Equal("enter", _story[^1]);
        Assert.Equal((false, "Loaded S1"), (boot.IsAlive(), stage.Infos[^1]));
    }

    [Fact]
    public void A_change_of_several_scenes_shares_the_progress_out_and_skips_one_that_is_refused()
    {
        using var stage = new Stage();
        stage.World.Scenes.Define("View", () => []);
        stage.World.Scenes.Define("Logic", () => []);
        var (scenes, reports, isDone) = (new SceneManager(), new List<float>(), false);

        // "Nowhere" is not defined, so its load is refused, but the scenes after it still load and
        // the finish callback still comes.
        scenes.ChangeScene(["View", "Nowhere", "Logic"], reports.Add, () => isDone = true, 0);
        stage.RunUntil(() => isDone);
        Assert.Equal([0, 0.12, 0.47, 0.58], reports.Select(share => Math.Round(share, 2)));

        // The add is nested in the finish callback of the removal, so the two requests do not
        // overlap. The flag is true from the first change, and turning false marks the end of this
        // one.
        scenes.RemoveScene("Logic", null, () => scenes.AddScene("Logic", null, () => isDone = false, 1, setAsActive: true));
        stage.RunUntil(() => !isDone);
        Assert.Equal(["View", "Logic"], stage.World.Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal("Logic", stage.World.Scenes.Active.Name);
    }

    [Fact]
    public void A_refused_load_is_logged_and_does_not_leave_the_manager_loading()
    {
        using var stage = new Stage();
        var scenes = new SceneManager();
        Action[] requests =
        [
            () => scenes.ChangeScene("Nowhere", null, Finished, 0),
            () => scenes.AddScene("Nowhere", null, Finished, 0),
            () => scenes.RemoveScene("Nowhere", null, Finished),
        ];

        foreach (var request in requests)
        {
            // Clearing the log lets Assert.Single count the errors of this one request.
            stage.ClearLog();
            request();
            stage.Step(3);
            Assert.False(scenes.IsLoadingScene());
            Assert.Contains("Nowhere", Assert.Single(stage.Errors));
        }

        static void Finished() => Assert.Fail("A refused request finished.");
    }

    private static SceneObject Inactive(Component component)
    {
        var holder = new SceneObject("Holder").With(component);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Deriving from SceneManager puts it in the Mgr.SceneMgr slot, while naming IMgr again makes
    /// interface calls land on the explicit members below. It never reports itself initialised, so
    /// it either is skipped or times out.
    /// </summary>
    private sealed class Laggard : SceneManager, IMgr
    {
        public bool IsSkippable { get; init; }
        public int Inits { get; private set; }

        void IMgr.Init() => Inits++;

        bool IMgr.IsInited() => false;

        bool IMgr.CanSkip() => IsSkippable;
    }

    private sealed class Boot(List<string> story) : S0
    {
        public Action? GoOn { get; private set; }

        public override void OnSceneExit() => story.Add("exit");

        /// <summary>
        /// Keeps the callback instead of calling it, which holds the boot scene until the test
        /// invokes GoOn.
        /// </summary>
        protected override void OnBeforeInit(Action? onFinish) => GoOn = onFinish;

        protected override void OnAfterInit() => story.Add("after");
    }

    private sealed class Controller(List<string> story) : SceneController
    {
        public override void OnSceneEnter() => story.Add("enter");
    }
}
