namespace Brennick.Content;

/// <summary>The boot scene: the game's entry point, and a plain sky for the loading iris to close over.</summary>
internal static class BootContent
{
    /// <summary>The attribution service that ships with the game has no accounts, and takes any credentials.</summary>
    private const string NoAccount = "offline";

    public static SceneObject[] Roots() =>
    [
        new SceneObject("Camera").With(new Camera { Background = Color.Hex(0x47A7F7) }),
        new SceneObject("Attribution")
            .With(new AttributionSdkCom { apiKey = NoAccount, apiSecret = NoAccount, startsOnCreation = false }),
        new SceneObject("Boot").With(new GameS0()),
    ];
}
