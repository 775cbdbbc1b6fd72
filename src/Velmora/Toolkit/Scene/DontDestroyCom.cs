namespace Velmora;

/// <summary>Keeps its object alive across scene changes.</summary>
public sealed class DontDestroyCom : Component
{
    public static void DontDestroy(SceneObject go) => go.Add<DontDestroyCom>();

    protected override void OnCreated() => Owner.KeepAcrossScenes();
}
