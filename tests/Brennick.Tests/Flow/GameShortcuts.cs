namespace Brennick.Tests.Flow;

internal static class GameShortcuts
{
    public const string Confirm = "Root/Btns/ConfirmBtn";
    public const string Double = "Root/Btns/VideoBtn";
    public const string Revive = "Root/Btns/ReviveBtn";
    public const string GiveUp = "Root/Btns/GiveUpBtn";

    extension(Game game)
    {
        public bool IsOnChapterScreen => game.IsOpen<ChapterPanel>() && !game.IsLoading;

        /// <summary>Wins at once. It returns as the celebration begins.</summary>
        public void ClearLot()
        {
            game.StartRound();
            foreach (var vehicle in game.Board.Vehicles.ToArray())
                vehicle.Owner.Destroy();
            game.RunUntil(() => game.Board.HasRoundEnded);
        }

        public void AwaitWinPanel()
        {
            game.RunUntil(game.IsOpen<WinPanel>);
            game.Settle();
        }

        public void OpenSettings() => game.Choose<TopPanel>("Root/SettingsBtn");

        public void OpenTab(string name) => game.Choose<BottomPanel>($"Root/Btns/{name}Btn");

        /// <summary>Starts the first challenge that is still to be played.</summary>
        public void StartChallenge()
        {
            if (!game.IsOpen<ChallengePanel>())
                game.OpenTab("Challenge");
            game.Click(game.World.Scenes.FindAll<ChallengePanelItemCom>().First(row => row.goBtn.Owner.IsActive).goBtn);
            game.Settle();
        }

        /// <summary>Two clicks as quick as they come, the second on whatever is there by then.</summary>
        public void DoubleClick(SceneObject element)
        {
            var point = game.CenterOf(element);
            game.Click(element);
            game.Click(point);
        }
    }
}
