namespace Brennick;

/// <summary>Shows one of several looks, picked when the object comes to life.</summary>
public sealed class RandomMeshCom : Component
{
    public List<SceneObject> meshes = [];

    protected override void OnCreated()
    {
        var shown = World.Current.Looks.Next(meshes.Count);
        for (var i = 0; i < meshes.Count; i++)
            meshes[i].SetActive(i == shown);
    }
}
