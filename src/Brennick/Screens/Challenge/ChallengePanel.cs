namespace Brennick;

/// <summary>The list of reward chapters.</summary>
public class ChallengePanel : MenuPanel<ChallengePanelCom>
{
    private const float LoadingStaySeconds = 2;

    public void SetModels(List<ChapterModel> models)
    {
        var currentChapterId = GameDataManager.Player.GetCurrentChapterId();
        foreach (var model in models)
        {
            var row = panel.ListItemCom.ShowCopy();
            row.SetModel(model);
            row.SetUnlock(currentChapterId >= model.GetRequireChapterId(), model.GetRequireChapterId());
            row.OnClickGoCallback = OnClickStartRewardChapter;
        }
    }

    public void OnClickStartRewardChapter(ChapterModel? model)
    {
        if (model is null)
            return;

        if (S1_Main.Instance.OrNull() is not { } main)
        {
            Log.Warning("[ChallengePanel] 场景中无 S1_Main.Instance，无法开始奖励关。");
            return;
        }

        LoadingPanel.OpenLoadingPanel(() =>
        {
            main.BeginParkingGameplay(model);

            // Unscaled, since the introduction of a new enemy may stop time under the loading panel, out of the player's reach.
            SupportBehavior.AddCallbackAfter(
                LoadingStaySeconds, () => LoadingPanel.CloseLoadingPanel(() => Log.Error("GameStart")), unscaleTime: true);
        });
    }
}
