using Velmora;

namespace Harness;

public partial class Stage
{
    /// <summary>
    /// The managers that need no content: web, loads, assets, saves, effects, scenes and audio. A test adds what else it needs.
    /// </summary>
    public static MgrConfig BasicManagers()
    {
        var (loads, saves) = (new LoadManager(), new SaveManager());
        var assets = new AssetManager(loads);
        return new MgrConfig().Add(new WebManager()).Add(loads).Add(assets).Add(saves).Add(new EffectManager(assets))
            .Add(new SceneManager()).Add(new AudioManager(assets, saves));
    }

    /// <summary>
    /// Takes managers through start-up as a boot scene would, saved models included, but stays in the empty scene.
    /// </summary>
    /// <param name="config"><see cref="BasicManagers"/> when none is given.</param>
    public Stage Boot(MgrConfig? config = null)
    {
        var isUp = false;
        Mgr.Inst.Init(config ?? BasicManagers(), postInit =>
        {
            if (Mgr.Find<SaveManager>() is not null)
                DataStatic.InitFrameworkData();
            postInit();
            isUp = true;
        });
        RunUntil(() => isUp);
        return this;
    }

    /// <summary>A list that gains every such event from now on.</summary>
    public List<T> Heard<T>() where T : BaseEvent
    {
        List<T> heard = [];
        EventManager.AddListener<T>(heard.Add);
        return heard;
    }
}
