using Brennick;
using Velmora;

namespace Harness;

/// <summary>The progress that a test starts from: <c>Save.AtChapter(4).WithCoins(500)</c>. Each step gives a new value.</summary>
public sealed class Save
{
    private static readonly int[] TutorialIds = [0, 1, 2];

    private readonly Action<PlayerModel>? _changes;

    private Save(Action<PlayerModel>? changes) => _changes = changes;

    /// <summary>Nothing stored at all.</summary>
    public static Save NewPlayer { get; } = new(null);

    /// <summary>The chapters before it are passed, and no tutorial or introduction of an enemy is left to interrupt.</summary>
    public static Save AtChapter(int id) => NewPlayer.WithTutorialsDone(TutorialIds).With(player =>
    {
        player.SetCurrentChapterId(id);
        player.Chapters.ForEach(chapter => chapter.SetPassed(chapter.GetDataId() < id));
        player.Enemies.ForEach(enemy => enemy.SetShown(true));
    });

    public Save With(Action<PlayerModel> change) => new(_changes + change);

    public Save WithCoins(int coins) => With(player => player.SetCoin(coins));

    public Save WithGems(int gems) => With(player => player.SetGem(gems));

    public Save WithEverythingUnlocked() => With(player => player.Vehicles.ForEach(vehicle => vehicle.SetUnlock(true)));

    public Save WithEnemiesUnmet() => With(player => player.Enemies.ForEach(enemy => enemy.SetShown(false)));

    public Save WithNoAds() => With(_ => Mgr.SaveMgr.SetRecord(eRecord.HasNoAds, true));

    /// <summary>These and no others: 0 is the new player's, 1 the upgrade's and 2 the challenge's.</summary>
    public Save WithTutorialsDone(params int[] ids) => With(_ =>
    {
        DataStatic.TutorialRecord.Info.finishedTutorialIds = [.. ids];
        DataStatic.TutorialRecord.Save();
    });

    /// <summary>Stores the progress on the host, in a short run of its own: call it before the test's stage is made.</summary>
    public TestHost WriteTo(TestHost host)
    {
        if (_changes is null)
            return host;

        using var stage = new Stage(host: host);
        ApplyTo(stage.LoadProgress());
        return host;
    }

    internal void ApplyTo(PlayerModel player) => _changes?.Invoke(player);
}
