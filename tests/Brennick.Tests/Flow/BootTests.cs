/*
 * Starts the whole game from a saved state and checks what start-up leaves behind. Most tests go
 * through Game, which drives the real panels and board, and then read the result from static
 * managers such as Mgr. The canvas test needs no game and places a bare scaler on a Stage.
 */
namespace Brennick.Tests.Flow;

public class BootTests
{
    [Fact]
    public void A_returning_player_arrives_at_the_home_screen_over_the_current_chapter()
    {
        using var game = Game.Start(Save.AtChapter(4));

        Assert.Equal(
            [typeof(ChapterPanel), typeof(TopPanel), typeof(BottomPanel)], Mgr.UiMgr.GetAllUIs().Select(ui => ui.GetType()));
        Assert.True(game.Board.HasActiveLayoutForSameChapter(game.Chapter(4)));
        Assert.False(game.Board.IsGameplaySessionActive);
    }

    [Fact]
    public void Without_its_tables_the_game_says_so_and_goes_no_further()
    {
        var nowhere = Path.Combine(AppContext.BaseDirectory, "no-assets");
        using var host = new TestHost { AssetFolder = nowhere };
        using var game = Game.Launch(host: host);

        game.WaitFor(() => game.World.WantsToQuit);
        // Five more seconds give anything that would still start after the failure time to show up
        // in the checks below.
        game.Run(5);

        Assert.Contains(DataSources.FileName, game.World.StartUpFailure);
        Assert.False(Mgr.SaveMgr.HasRecord(eRecord.Inited));
        Assert.False(game.IsOpen<LoadingPanel>());
        Assert.Null(S1_Main.Instance);
    }

    [Fact]
    public void The_menus_leave_the_lot_alone_until_a_vehicle_is_unlocked()
    {
        using var game = Game.Start(Save.AtChapter(4).WithCoins(100_000));
        var parked = game.Board.Vehicles[0];

        // The first click hits the tab that is already open. The others walk through the menus and
        // back.
        foreach (var tab in (string[])["GameBtn", "ShopBtn", "ChallengeBtn", "UpgradeBtn", "GameBtn"])
        {
            game.Click<BottomPanel>("Root/Btns/" + tab);
            Assert.False(game.IsLoading);
            game.Settle();
        }
        Assert.True(parked.IsAlive());

        // Outside a round an unlock deals the lot anew, so the old vehicle is gone; during a round
        // the lot stays.
        game.Player.TryUnlockVehicle(game.Player.Vehicles[1]);
        Assert.DoesNotContain(parked, game.Board.Vehicles);

        game.StartRound();
        parked = game.Board.Vehicles[0];
        game.Player.TryUnlockVehicle(game.Player.Vehicles[2]);
        Assert.Contains(parked, game.Board.Vehicles);
    }

    /// <summary>
    /// Match 1 follows the height and 0 the width. A design 810 wide in a 1080 window could grow by
    /// 1.33 across but only by 1 upwards, so the height decides.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1080, 1920, 0.5f, 1)]
    [InlineData(1080, 1920, 810, 1920, 1, 1)]
    [InlineData(1080, 1920, 1440, 1920, 0, 1)]
    [InlineData(2160, 3840, 1080, 1920, 0, 0.675f)]
    public void The_canvas_fits_the_tighter_side_and_the_clamped_part_stops_growing(
        int width, int height, float designWidth, float designHeight, float match, float partScale)
    {
        using var stage = new Stage();
        var (scaler, part) = (new UiScaler { DesignSize = new Vector2(designWidth, designHeight) }, new UiRect());
        new SceneObject("Canvas", new UiRect()).With(new SceneObject("Part", part)).With(new Canvas()).With(scaler)
            .With(new UIClampSizeByAspectRatio { scaleClampRoot = part }).Place();

        stage.ResizeWindow(width, height);

        Assert.Equal(match, scaler.Match);
        Assert.Equal(partScale, part.LocalScale.X, 0.001f);
    }
}
