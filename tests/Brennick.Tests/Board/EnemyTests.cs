/*
 * Checks how enemies are born at their bases, how their routes are divided, and how they keep
 * their distance on the way to a home. A route that meets another to the same home has a prefix of
 * its own and a shared trunk; progress and merge order are then read on the trunk. Most spawning
 * is left to the board, with its amount and speed set in the chapter row, while the merge test
 * sends enemies by hand. Tests that count births kill enemies as they appear.
 */
namespace Brennick.Tests.Board;

public sealed class EnemyTests
{
    /// <summary>
    /// The two roads meet at (4,1) and share row 1 from there to the home at column 10.
    /// </summary>
    private const string TwoLairs = "B####...... ....######H B####......";

    [Fact]
    public void The_bases_take_turns_up_to_their_cap_which_counts_the_dead_too()
    {
        using var round = new Round().Build(TwoLairs, row => row.MaxEnemyAmount = 3).Begin();
        List<(int Row, int AtBase, int Overall)> born = [];

        for (var frame = 0; frame < 300; frame++)
        {
            round.Step();
            foreach (var enemy in round.Board.Enemies)
                born.Add((enemy.GetSpawnBase()!.gridY, enemy.SpawnOrderFromBase, enemy.GlobalBirthOrder));
            // Killing the newborn in the same frame keeps it from being listed again in the next
            // one. That births still stop at three for each base shows that the cap counts births
            // and not survivors.
            round.Board.KillSpawnedEnemies(1);
        }

        Assert.Equal([(0, 1, 1), (2, 1, 2), (0, 2, 3), (2, 2, 4), (0, 3, 5), (2, 3, 6)], born);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    [InlineData(5000)]
    public void Enemies_come_at_one_pace_however_long_the_game_has_been_running(float secondsBefore)
    {
        using var round = new Round();
        // Advances the clock in one large step before the board exists, so a pace that depended on
        // the absolute time would show up in the count.
        round.World.Step(secondsBefore);
        round.Build("B###H", row => row.MaxEnemyAmount = -1).Begin();
        var born = 0;

        for (var frame = 0; frame < 1200; frame++)
        {
            round.Step();
            born += round.Board.KillSpawnedEnemies(1);
        }

        // 1200 frames for 100 births is one in twelve frames. The amount of -1 does not act as a
        // cap here.
        Assert.Equal(100, born);
    }

    /// <summary>
    /// With two lairs the way is 12 nodes long: 6 down to (4,1) and 7 from there to the home, the
    /// merge node being in both lists. In "B#H#B" the routes share nothing but the home, so the
    /// trunk is that one node. A route that shares nothing with another is all trunk, with an empty
    /// prefix.
    /// </summary>
    [Theory]
    [InlineData("B###H", 0, 5)]
    [InlineData(TwoLairs, 6, 7)]
    [InlineData("B#H#B", 3, 1)]
    [InlineData("B###H.H#B", 0, 5)]
    public void A_route_is_split_where_it_joins_another_to_the_same_home(string picture, int prefixNodes, int trunkNodes)
    {
        using var round = new Round().Build(picture).Begin();
        var lair = round.Nodes<ParkingEnemyBaseNodeCom>()[0];

        Assert.True(round.Board.TryBuildEnemyPrefixAndTrunk(lair, round.Home, out var prefix, out var trunk));
        Assert.Equal((prefixNodes, trunkNodes), (prefix.Count, trunk.Count));
    }

    [Theory]
    [InlineData("B########H", 0.4f)]
    [InlineData("B########H", 3)]
    [InlineData(TwoLairs, 0.4f)]
    [InlineData(TwoLairs, 3)]
    [InlineData("B###H###B", 1)]
    public void Every_enemy_arrives_in_the_end_and_costs_the_home_its_hit_points(string picture, float speed)
    {
        const int Goblin = 1;
        using var round = new Round()
            .Build(picture, row => (row.MaxEnemyAmount, row.EnemySpeed, row.EnemyIds) = (6, speed, [Goblin])).Begin();
        round.Home.SetMaxHp(100);
        // Six enemies per base, each costing the home its own hit points; with two bases that is
        // twelve. The wait is for the exact value, so an enemy that got stuck would let the time
        // run out.
        var damage = 6 * round.Nodes<ParkingEnemyBaseNodeCom>().Count * round.Player.Enemies[Goblin].GetHp();

        round.RunUntil(() => round.Home.currentHp == 100 - damage, withinSeconds: 120);

        Assert.Empty(round.Board.Enemies);
    }

    [Fact]
    public void A_column_keeps_its_spacing_and_falls_back_to_close_a_gap()
    {
        using var round = new Round().Build("B###############H", row => (row.MaxEnemyAmount, row.EnemySpeed) = (5, 0.4f)).Begin();
        var enemies = round.Board.Enemies;
        round.RunUntil(() => enemies.Count == 5);
        round.Run(2);
        AssertSpaced();
        var (head, reached) = (enemies[0], enemies[0].GetProgress());

        // Takes one out of the middle. The gap is closed by those in front dropping back, so the
        // head ends up with less progress than before.
        enemies[2].KillByVehicle();
        round.Run(1);

        AssertSpaced();
        Assert.True(head.GetProgress() < reached);

        void AssertSpaced() => Assert.All(enemies.Zip(enemies.Skip(1)), pair =>
            Assert.Equal(round.Board.enemyChainSpacing, pair.First.GetProgress() - pair.Second.GetProgress(), 0.15f));
    }

    [Fact]
    public void The_tail_of_a_trunk_waits_at_the_merge_until_the_next_enemy_pushes_it_on()
    {
        // The merge is at (8,1). The base in row 2 sends nobody, but without its route there would
        // be no merge, and the first route would be all trunk.
        using var round = new Round().Build("B########...... ........######H B########......").Begin();
        var lair = round.Nodes<ParkingEnemyBaseNodeCom>()[0];
        Send();
        round.Run(2);
        var tail = Send();
        round.RunUntil(tail.IsOnTrunk);
        var newest = Send();
        round.Run(5);

        // Progress on the trunk starts at the merge, so the tail has hardly moved in five seconds.
        // It gains about one place once the newest enemy is on the trunk behind it.
        Assert.InRange(tail.GetProgress(), 0, 0.3f);
        round.RunUntil(newest.IsOnTrunk);
        Assert.InRange(tail.GetProgress(), 0.8f, 1.5f);
        Assert.Equal((2, 3), (tail.TrunkMergeOrder, newest.TrunkMergeOrder));

        EnemyCom Send()
        {
            round.Board.TrySpawnEnemyAtBase(lair, round.Home, null);
            // A new enemy is added at the end of the list.
            return round.Board.Enemies[^1];
        }
    }

    [Fact]
    public void An_enemy_runs_the_state_that_it_is_given_every_frame()
    {
        using var round = new Round().Build("B##H", row => row.MaxEnemyAmount = 1).Begin();
        round.RunUntil(() => round.Board.Enemies.Count == 1);
        var state = new Counting();
        round.Board.Enemies[0].SetDefaultState(state);

        round.Step(3);

        // Three steps give one entry and two ticks: the state is entered once, and one of the
        // steps passes without a tick.
        Assert.Equal((1, 2), (state.Entries, state.Ticks));
    }

    [Fact]
    public void The_first_of_a_kind_is_remembered_as_met()
    {
        using var round = new Round(save: Save.NewPlayer)
            .Build("B##H", row => (row.MaxEnemyAmount, row.EnemyIds) = (1, [2, 77])).Begin();

        round.Step();

        Assert.Equal("Bat", Assert.Single(round.Board.Enemies).Name);
        // Loaded from the save, so the mark must have been written there and not just kept in
        // memory.
        Assert.True(Mgr.SaveMgr.Load<PlayerInfo>().Enemies[2].HasShown);
    }

    private sealed class Counting : BaseState
    {
        public int Entries { get; private set; }
        public int Ticks { get; private set; }

        public override void Enter() => Entries++;

        public override void Execute() => Ticks++;

        public override void Exit() { }
    }
}
