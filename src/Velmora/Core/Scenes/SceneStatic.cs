/*
 * Surrounds a scene change with calls to the controllers: those present beforehand hear
 * OnSceneExit, and those found once it finishes hear OnSceneEnter, before cb runs. If the first
 * scene is refused, neither OnSceneEnter nor cb follows.
 */
namespace Velmora;

/// <summary>Scene changes that tell the <see cref="SceneController"/>s on either side.</summary>
public static class SceneStatic
{
    private const float MinChangeSeconds = 2;

    public static void ChangeTo(string sceneName, Action? cb, Action<float>? progressCb = null) =>
        Change(new SceneData(sceneName), cb, progressCb);

    /// <summary>
    /// The order matters: the view scene replaces what is loaded, then the logic scene is added to
    /// it.
    /// </summary>
    public static void ChangeToLogicSceneAnd(string viewScene, string logicScene, Action? cb, Action<float>? progressCb = null) =>
        Change(new SceneData(viewScene, logicScene), cb, progressCb);

    private static void Change(SceneData scenes, Action? cb, Action<float>? progressCb)
    {
        Notify(controller => controller.OnSceneExit());
        Mgr.SceneMgr.ChangeScene(scenes, progressCb, Finish, MinChangeSeconds);

        void Finish()
        {
            Notify(controller => controller.OnSceneEnter());
            cb?.Invoke();
        }
    }

    private static void Notify(Action<SceneController> tell)
    {
        // Searched afresh on each call, because the change replaces the controllers between exit
        // and enter.
        var controllers = World.Current.Scenes.FindAll<SceneController>(includeInactive: true);
        if (controllers.Count == 0)
            Log.Error("No SceneEnter found");

        foreach (var controller in controllers)
        {
            Log.Info($"Start init {controller.GetType().Name}");
            tell(controller);
        }
    }
}
