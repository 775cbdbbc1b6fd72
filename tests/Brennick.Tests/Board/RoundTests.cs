/*
 * Checks how a round ends and starts again: wins, losses, revives, rebuilds, resets and the
 * victory walk. Tests draw a board as text, one word for each row, and address cells by column and
 * then row. They subscribe with Heard before the action, let simulated time pass with Run, Step or
 * RunUntil, and compare the events collected. Revives are sent through EventManager, while damage
 * and the victory walk are asked of the home and the board directly.
 */
namespace Brennick.Tests.Board;

public sealed class RoundTests
{
    [Fact]
    public void The_round_is_won_once_when_the_last_vehicle_has_gone_and_each_is_counted_once()
    {
        using var round = new Round().Build("vv.. B##H").Begin();
        var (wins, counts) = (round.Heard<ParkingGameWinEvent>(), round.Heard<ParkingBoardFriendlyVehicleCountChangedEvent>());

        round.Tap(0, 0);
        round.Run(2);
        Assert.Empty(wins);
        round.Tap(1, 0);
        round.Run(2);

        Assert.Single(wins);
        Assert.Equal([(2, 1), (2, 0)], counts.Select(count => (count.InitialTotal, count.CurrentCount)));
    }

    [Fact]
    public void Neither_a_rebuild_nor_quitting_wins_the_round()
    {
        // Disposed by hand instead of with a using, because quitting is part of what is tested and
        // the wins are checked after it.
        var round = new Round().Build("v... B##H").Begin();
        var wins = round.Heard<ParkingGameWinEvent>();

        round.Build("v... B##H").Begin().Step();
        round.Dispose();

        Assert.Empty(wins);
    }

    [Fact]
    public void A_lost_round_is_revived_with_a_whole_home_and_without_the_nearest_enemies()
    {
        using var round = new Round().Build("v........ B#######H", row => (row.MaxEnemyAmount, row.ReviveKill) = (-1, 3)).Begin();
        var losses = round.Heard<ParkingGameOverEvent>();
        round.RunUntil(() => round.Board.HasRoundEnded, withinSeconds: 60);
        // Enemies are listed from the nearest to the home outwards, so skipping ReviveKill, here
        // 3, leaves those that must survive. The copy is taken before the revive changes the list.
        var farthest = round.Board.Enemies.Skip(3).ToList();
        Assert.Equal((round.Home, 0), (Assert.Single(losses).Home, round.Home.currentHp));

        EventManager.Trigger(new ParkingGameReviveEvent(0));

        Assert.Equal(farthest, round.Board.Enemies);
        Assert.Equal(round.Home.MaxHp, round.Home.currentHp);
        // The revived home can fall again, and that second loss is reported too.
        round.RunUntil(() => losses.Count == 2, withinSeconds: 60);
    }

    [Fact]
    public void A_home_falls_once_and_tells_the_game_then_its_templates_callback_then_its_listeners()
    {
        using var round = new Round();
        List<string> told = [];
        // The callback goes on the template before Build, so it is heard only if the built home
        // carries it over. Templates without a home component are skipped by the null check.
        round.Board.nodePrefabQueue.ForEach(node => node.Get<ParkingHomeNodeCom>()?.onGameOver = () => told.Add("callback"));
        round.Build("B#H").Begin();
        EventManager.AddListener<ParkingGameOverEvent>(_ => told.Add("event"));
        round.Home.HpChanged += home => told.Add($"hp {home.currentHp}");

        round.Home.ApplyDamage(999);
        // The home is already at 0, so this blow must add nothing to the list.
        round.Home.ApplyDamage(1);

        Assert.Equal(["event", "callback", "hp 0"], told);
    }

    [Fact]
    public void A_revive_wins_the_round_when_the_last_vehicle_left_after_the_game_over()
    {
        using var round = new Round().Build("..v. B##H").Begin();
        var wins = round.Heard<ParkingGameWinEvent>();
        round.Tap(2, 0);
        round.Home.ApplyDamage(999);
        // The vehicle was tapped before the home fell and leaves during this second, yet a lost
        // round must not turn into a win by itself.
        round.Run(1);
        Assert.Empty(wins);

        EventManager.Trigger(new ParkingGameReviveEvent(5));

        Assert.Single(wins);
    }

    [Fact]
    public void A_reset_deals_a_fresh_round_on_the_same_cells()
    {
        using var round = new Round();
        var chapter = Round.Chapter(row => (row.MapId, row.MaxEnemyAmount, row.MovingObstacle) = (2, 1, 1));
        round.Build(chapter).Begin().Step();
        var (home, vehicles) = (round.Home, round.Board.Vehicles.ToList());
        home.ApplyDamage(999);

        round.Board.ResetUnitsForChapterUI(chapter);
        round.Run(1);

        // The home must be the same object brought back to life, while the vehicles are replaced
        // by as many new ones.
        Assert.True(home.IsTargetAlive && home == round.Home && round.Board.HasActiveLayoutForSameChapter(chapter));
        Assert.DoesNotContain(vehicles, vehicle => vehicle.IsAlive());
        Assert.Equal((vehicles.Count, 0), (round.Board.Vehicles.Count, round.Board.Enemies.Count));
        // A barrier left over from before the reset would make this two.
        Assert.Single(MovingParkingBarrierCom.ActiveInstances);
        round.Begin().Step();
        Assert.Single(round.Board.Enemies);
    }

    [Fact]
    public void The_victory_walk_pays_for_each_tile_of_the_shortest_road_then_saves_and_calls_back()
    {
        using var round = new Round().Build("B####H###B").Begin();
        var (coins, start) = (round.Heard<PlayerCoinChangedEvent>(), Time.Now);
        int? saved = null;

        // Reading the coins back from the save inside the callback proves that saving came first.
        round.Board.PlayVictoryPresentation(() => saved = Mgr.SaveMgr.Load<PlayerInfo>().CoinNum);
        round.RunUntil(() => saved is not null);

        // The home is in column 5, with four tiles to its left and three to its right, so the walk
        // takes 6, 7 and 8.
        Assert.Equal([6, 7, 8], coins.Select(coin => ColumnAt(round, coin)));
        Assert.Equal(60, saved);
        Assert.Equal(1.6f, Time.Now - start, 5 * Stage.FrameSeconds);
    }

    [Fact]
    public void The_victory_walk_prefers_the_road_with_an_enemy_and_ends_before_it()
    {
        using var round = new Round().Build("B####H#B").Begin();
        // The enemy comes from the left, where the road has four tiles against one on the right.
        // Taking the longer road shows that the enemy outweighs length.
        round.Board.TrySpawnEnemyAtBase((ParkingEnemyBaseNodeCom)round.NodeAt(0, 0), round.Home, null);
        round.Run(1.4f);
        round.Board.PauseAllSpawnedEnemies();
        var coins = round.Heard<PlayerCoinChangedEvent>();

        round.Board.PlayVictoryPresentation(null);
        round.Run(3);

        Assert.Equal([4, 3], coins.Select(coin => ColumnAt(round, coin)));
    }

    [Fact]
    public void A_stopped_victory_pays_no_more_and_never_calls_back()
    {
        using var round = new Round().Build("B####H").Begin();
        round.Board.PlayVictoryPresentation(() => Assert.Fail("It called back."));
        round.Run(0.3f);

        round.Board.StopVictoryPresentation();
        round.Run(3);

        Assert.Equal(40, round.Player.GetCoin());
    }

    /// <summary>
    /// Finds the tile by exact position, and Single fails the test if a coin rose from anywhere but
    /// one road tile.
    /// </summary>
    private static int ColumnAt(Round round, PlayerCoinChangedEvent coin) =>
        round.Nodes<ParkingRoadNodeCom>().Single(road => road.Position == coin.CoinChangeWorldOrigin).gridX;
}
