namespace Brennick.Content;

/// <summary>After the last level there is none to name or to start, so the home screen celebrates instead.</summary>
internal sealed class CampaignOverLook : Script
{
    public SceneObject NextLevel { get; set; } = null!;
    public SceneObject Celebration { get; set; } = null!;
    public Button Start { get; set; } = null!;

    protected override void OnStart()
    {
        if (GameDataManager.Player is not { } player || player.GetCurrentChapter() is not null)
            return;

        NextLevel.SetActive(false);
        Celebration.SetActive(true);
        Start.AcceptsInput = false;
    }
}
