namespace Brennick.Tests.Screens;

/// <summary>A player's ways through the menus.</summary>
internal static class Menus
{
    extension(Game game)
    {
        public PlayChapterPanel Hud => game.Panel<PlayChapterPanel>();

        public Game OpenTab(string name)
        {
            game.Choose<BottomPanel>($"Root/Btns/{name}Btn");
            return game.Settle();
        }

        /// <summary>The rows or widgets of a kind that are on the screen, in their order.</summary>
        public List<T> Shown<T>() where T : Component => Mgr.UiMgr.GetUIRoot()!.GetAllInChildren<T>();

        public void SkipAd()
        {
            Assert.NotNull(game.Ad);
            game.Press(Key.Escape);
            game.Settle();
        }

        /// <summary>Turns two neighbours to face each other, and waits for the offer to part them.</summary>
        public VehicleCom[] Jam()
        {
            VehicleCom? RightOf(VehicleCom vehicle) =>
                (game.Board.NodeAhead(vehicle.Anchor!, EParkingNodeDirection.Right) as ParkingSlotNodeCom)
                    ?.OccupiedBy as VehicleCom;

            var left = game.Board.Vehicles.First(vehicle => vehicle.Anchor is not null && RightOf(vehicle) is not null);
            var right = RightOf(left)!;
            left.SetDirection(EParkingNodeDirection.Right);
            right.SetDirection(EParkingNodeDirection.Left);
            game.Board.RequestDeadlockCheck();
            game.RunUntil(() => game.Shown<PlayChapterPanelVideoResetCom>().Count > 0);
            return [left, right];
        }

        public PlayChapterPanelVideoUpgradeCom AwaitUpgradeOffer()
        {
            game.RunUntil(() => game.Hud.VideoUpgradeCount > 0);
            return game.Settle().Shown<PlayChapterPanelVideoUpgradeCom>().Single();
        }
    }

    /// <summary>How full a bar looks.</summary>
    public static float Share(this UiProgressBarCom bar) => MathF.Round(bar.fg!.Rect.Width / bar.fgWidth, 2);
}
