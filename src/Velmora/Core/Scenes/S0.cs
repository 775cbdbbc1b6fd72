namespace Velmora;

/// <summary>
/// The boot scene's controller: starts the managers, then what needs all of them, then leaves for the first scene.
/// An application derives from it, fills a <see cref="MgrConfig"/> and calls <see cref="Init"/>.
/// </summary>
public class S0 : SceneController
{
    public virtual void Init(MgrConfig config) =>
        Mgr.Inst.Init(config, postInit => OnBeforeInit(() => LoadFromCloudAndGoOn(() => FinishStartUp(postInit))));

    /// <summary>The application's own preparation. Start-up goes on only when it calls <paramref name="onFinish"/>.</summary>
    protected virtual void OnBeforeInit(Action? onFinish) => onFinish?.Invoke();

    protected virtual void OnAfterInit() { }

    protected virtual void LoadAndGoToNextScene() =>
        SceneStatic.ChangeTo(GetS1SceneName(), () => Log.Info("Loaded S1"), OnLoadSceneProgress);

    protected virtual string GetS1SceneName() => "S1";

    protected virtual void OnLoadSceneProgress(float progress) { }

    /// <param name="keepLocal">Is told true to overwrite the cloud's copy with the local save.</param>
    protected virtual void OnCloudSaveConflict(long lastSaveTimeTick, Action<bool> keepLocal) => keepLocal(true);

    private static void LoadFromCloudAndGoOn(Action onFinish) => onFinish();

    private void FinishStartUp(Action postInit)
    {
        if (!Mgr.SaveMgr.HasRecord(eRecord.Inited))
            Mgr.SaveMgr.SetRecord(eRecord.Inited, "true");
        DataStatic.InitFrameworkData();
        RevenueStatic.Init();
        LoadAndGoToNextScene();
        postInit();
        OnAfterInit();
    }
}
