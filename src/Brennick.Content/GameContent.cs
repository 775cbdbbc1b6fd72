namespace Brennick.Content;

/// <summary>Everything the game is made of, offered to a world by name and path.</summary>
public static class GameContent
{
    public const string BootScene = "S0";
    public const string MainScene = "S1";

    /// <summary>Defines the layers, scenes and resources. Nothing is built until it is asked for.</summary>
    public static void Install(World world)
    {
        BoardScene.Install(world);
        InterfaceContent.Install(world.Resources);
        world.Scenes.Define(BootScene, BootContent.Roots);
        world.Scenes.Define(MainScene, () => [.. BoardScene.Roots(), new SceneObject("Main").With(new S1_Main())]);
    }
}
