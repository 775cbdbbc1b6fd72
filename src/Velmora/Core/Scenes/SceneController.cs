namespace Velmora;

/// <summary>Runs a scene. It hears of the changes made through <see cref="SceneStatic"/>, also while inactive.</summary>
public class SceneController : BaseFSMCom
{
    public virtual void OnSceneEnter() { }

    public virtual void OnSceneExit() { }
}
