namespace Brennick.Content;

/// <summary>Everything the game is made of, offered to a world by name and path.</summary>
public static class GameContent
{
    public const string BootScene = "S0";
    public const string MainScene = "S1";

    /// <summary>A host has the units' models built on another thread as it starts, so that no round stops for one.</summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        foreach (var model in EnemyKind.All.Select(kind => kind.Torso).Concat(VehicleKind.All.SelectMany(kind => kind.Looks)))
            _ = model.Mesh;
    });

    /// <summary>Defines the layers, scenes and resources. Nothing is built until it is asked for.</summary>
    public static void Install(World world)
    {
        BoardScene.Install(world);
        InterfaceContent.Install(world.Resources);
        world.Scenes.Define(BootScene, BootContent.Roots);
        world.Scenes.Define(MainScene, () => [.. BoardScene.Roots(), new SceneObject("Main").With(new S1_Main())]);
    }
}
