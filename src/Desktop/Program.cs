using Brennick.Content;
using Desktop;

return Launcher.Run(world =>
{
    GameContent.Install(world);
    if (world.Scenes.Load(GameContent.BootScene) is null)
        App.FailStartUp($"The scene \"{GameContent.BootScene}\" is missing.");
});
