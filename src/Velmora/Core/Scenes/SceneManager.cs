/*
 * Runs each change, addition or removal as a routine on SupportBehavior, which outlives the scenes
 * being replaced. The public methods raise the loading flag and start the routine, which polls the
 * engine's request once a frame, reports progress, lowers the flag and calls finishCb last. The
 * flag is a single bool, not a count of running requests.
 */
namespace Velmora;

/// <summary>
/// Loads and unloads scenes over several frames. A request that the engine refuses is logged and never finishes.
/// </summary>
public class SceneManager : IMgr
{
    /// <summary>The share of the progress scale that a change reports; whoever shows a bar fills the rest.</summary>
    public const float ScenePercent = 0.7f;

    private bool _isLoadingScene;

    private static SceneDirector Scenes => World.Current.Scenes;

    public void Init() { }

    public bool IsInited() => true;

    public bool CanSkip() => false;

    public void Dispose() { }

    public void OnAllFinishedInit() { }

    public bool IsLoadingScene() => _isLoadingScene;

    public void ChangeScene(string scene, Action<float>? progressCb, Action? finishCb, float minSec) =>
        ChangeScene(new SceneData(scene), progressCb, finishCb, minSec);

    public void ChangeScene(IEnumerable<string> scenes, Action<float>? progressCb, Action? finishCb, float minSec) =>
        ChangeScene(new SceneData(scenes), progressCb, finishCb, minSec);

    /// <param name="minSec">The least that the change takes, in unscaled time.</param>
    public void ChangeScene(SceneData scene, Action<float>? progressCb, Action? finishCb, float minSec)
    {
        // With no names the routine would load nothing and still call finishCb. The check sits
        // outside the iterator so that the caller gets the exception at once.
        if (scene.sceneNames is [])
            throw new ArgumentException("A scene change needs at least one scene.", nameof(scene));
        Run(Change(scene.sceneNames, progressCb, finishCb, minSec));
    }

    public void AddScene(string scene, Action<float>? progressCb, Action? finishCb, float minSec, bool setAsActive = false) =>
        Run(Add(scene, progressCb, finishCb, minSec, setAsActive));

    public void RemoveScene(string scene, Action<float>? progressCb, Action? finishCb) =>
        Run(Remove(scene, progressCb, finishCb));

    private void Run(IEnumerable<Wait> steps)
    {
        // Raised before the routine starts, because a refused request lowers it in the routine's
        // first step.
        _isLoadingScene = true;
        SupportBehavior.Inst.StartRoutine(steps);
    }

    private IEnumerable<Wait> Change(List<string> names, Action<float>? progressCb, Action? finishCb, float minSec)
    {
        var startTime = Time.UnscaledNow;
        for (var i = 0; i < names.Count; i++)
        {
            var request = Load(names[i], i == 0 ? SceneLoadMode.Replace : SceneLoadMode.Add);
            // Only a refused first scene ends the change, without finishCb. A later one that is
            // refused is logged and skipped, since a null request does not enter the loop below.
            if (request is null && i == 0)
            {
                _isLoadingScene = false;
                yield break;
            }

            while (request is { IsDone: false })
            {
                // Each scene has an equal share of the scale: with two scenes and the second half
                // loaded, (1 + 0.5) / 2 * 0.7 gives 0.525. Nothing is reported once a request is
                // done, so the last value may fall short of ScenePercent.
                progressCb?.Invoke((i + request.Progress) / names.Count * ScenePercent);
                yield return Wait.NextFrame;
            }
        }

        // The flag stays up during this wait, whereas Add lowers it as soon as its scene has
        // loaded.
        while (Time.UnscaledNow - startTime < minSec)
            yield return Wait.NextFrame;
        // Lowered before the callback, which may start another change that raises it again.
        _isLoadingScene = false;
        finishCb?.Invoke();
    }

    private IEnumerable<Wait> Add(string scene, Action<float>? progressCb, Action? finishCb, float minSec, bool setAsActive)
    {
        var startTime = Time.UnscaledNow;
        var request = Load(scene, SceneLoadMode.Add);
        foreach (var wait in Follow(request, progressCb))
            yield return wait;
        if (request is null)
            yield break;

        // Done after Follow, since the scene can be found among the loaded ones only when its
        // request is done, and before the wait for minSec.
        if (setAsActive && Scenes.FindLoaded(scene) is { } added)
            Scenes.Active = added;
        while (Time.UnscaledNow - startTime < minSec)
            yield return Wait.NextFrame;
        finishCb?.Invoke();
    }

    private IEnumerable<Wait> Remove(string scene, Action<float>? progressCb, Action? finishCb)
    {
        var request = Scenes.Unload(scene) ?? Refused("unloaded", scene);
        foreach (var wait in Follow(request, progressCb))
            yield return wait;
        if (request is not null)
            finishCb?.Invoke();
    }

    /// <summary>
    /// Shared by Add and Remove. Progress is passed on as the engine gives it, without
    /// ScenePercent. A null request skips the loop but still lowers the flag, so the callers test
    /// for null afterwards.
    /// </summary>
    private IEnumerable<Wait> Follow(SceneRequest? request, Action<float>? progressCb)
    {
        while (request is { IsDone: false })
        {
            progressCb?.Invoke(request.Progress);
            yield return Wait.NextFrame;
        }
        _isLoadingScene = false;
    }

    private static SceneRequest? Load(string scene, SceneLoadMode mode) => Scenes.Load(scene, mode) ?? Refused("loaded", scene);

    /// <summary>
    /// Returns null so that it can stand to the right of ?? and log in the same expression.
    /// </summary>
    private static SceneRequest? Refused(string action, string scene)
    {
        Log.Error($"[SceneManager] The scene \"{scene}\" cannot be {action}.");
        return null;
    }
}
