/*
 * Tries the bomb, the freeze and the body guard on one long road with enemies already walking. The
 * constructor calls Restart, which builds the board, begins the round and runs it for three
 * seconds, so each test starts with enemies out. Use goes through the player's own skills, while
 * one test triggers the freeze event directly to choose its length.
 */
namespace Brennick.Tests.Board;

public sealed class SkillTests : IDisposable
{
    /// <summary>
    /// Six vehicles stand in the top row, facing away from the road below them.
    /// </summary>
    private const string LongRoad = "^^^^^^......... B#############H";

    private readonly Round _round = new();

    public SkillTests() => Restart();

    private IReadOnlyList<EnemyCom> Enemies => _round.Board.Enemies;
    /// <summary>
    /// A new list on each read, so a stored one keeps the old positions for comparison.
    /// </summary>
    private List<Vector3> Places => [.. Enemies.Select(enemy => enemy.Transform.Position)];

    public void Dispose() => _round.Dispose();

    [Fact]
    public void The_bomb_kills_the_six_nearest_the_home_when_it_lands_even_while_time_stands_still()
    {
        _round.RunUntil(() => Enemies.Count == 8);
        var survivors = Enemies.TakeLast(2).ToList();
        Time.Scale = 0;

        Use(ESkillType.Bomb);
        // The bomb lands between 0.45 and 0.55 seconds after use, although the time scale is 0.
        _round.Run(0.45f);
        Assert.Equal(8, Enemies.Count);
        _round.Run(0.1f);

        Assert.Equal(survivors, Enemies);
    }

    [Fact]
    public void A_second_freeze_extends_the_first_and_nothing_walks_or_spawns_until_it_ends()
    {
        var (frozen, spacing) = (Places, _round.Board.enemyChainSpacing);

        Use(ESkillType.Freeze);
        _round.Run(5);
        Use(ESkillType.Freeze);
        // This is 14.9 seconds after the first use and 9.9 after the second, and nothing may have
        // moved yet.
        _round.Run(9.9f);
        Assert.Equal(frozen, Places);
        _round.Run(2);

        Assert.True(Enemies.Count > frozen.Count);
        Assert.Equal(spacing, _round.Board.enemyChainSpacing);
    }

    [Fact]
    public void No_enemy_slips_out_in_the_last_moment_of_a_freeze_however_it_falls_between_the_frames()
    {
        // Lengths run from 0.25 to 0.9 seconds in steps of a sixtieth, which shifts the end of the
        // freeze against the frames.
        for (var extraFrames = 0; extraFrames < 40; extraFrames++)
        {
            // Counted anew for each freeze, since enemies may come out once the last one is over.
            var count = Enemies.Count;
            EventManager.Trigger(new ParkingBoardFreezeSkillEvent(0.25f + extraFrames / 60f));

            while (_round.Board.IsEnemyFrozenBySkill)
            {
                Assert.Equal(count, Enemies.Count);
                _round.Step();
            }
        }
    }

    [Fact]
    public void A_frozen_enemy_can_still_be_run_over()
    {
        var count = Enemies.Count;
        Use(ESkillType.Freeze);

        _round.Tap(0, 0);
        _round.Run(3);

        Assert.Equal(count - 1, Enemies.Count);
    }

    [Fact]
    public void The_end_of_a_freeze_does_not_wake_the_enemies_of_a_finished_round()
    {
        var losses = _round.Heard<ParkingGameOverEvent>();
        Use(ESkillType.Freeze);
        _round.Board.MarkRoundEnded();
        _round.Board.PauseAllSpawnedEnemies();

        // Long enough for the freeze to run out, which is when paused enemies could be woken by
        // mistake.
        _round.Run(40);

        Assert.All(Enemies, enemy => Assert.False(enemy.Enabled));
        Assert.Empty(losses);
    }

    [Fact]
    public void A_rebuild_ends_the_freeze_so_that_the_next_round_has_its_spacing_and_can_be_frozen()
    {
        var spacing = _round.Board.enemyChainSpacing;
        Use(ESkillType.Freeze);

        Restart();
        Assert.Equal(spacing, _round.Board.enemyChainSpacing);
        var frozen = Places;
        Use(ESkillType.Freeze);
        _round.Run(9.9f);

        Assert.Equal(frozen, Places);
    }

    [Fact]
    public void Five_vehicles_over_the_edge_send_a_body_guard_with_all_their_hit_points()
    {
        _round.Board.vehicleOutOfBoardBehavior = EVehicleOutOfBoardBehavior.SkillChargeWave;
        _round.RunUntil(() => Enemies.Count == 7);
        // Freezing stops new arrivals, so the count at the end depends on the guard alone.
        Use(ESkillType.Freeze);
        List<int> charges = [];
        _round.Home.SkillProgressChanged += home => charges.Add(home.SkillProgress);

        for (var col = 0; col < 5; col++)
            _round.Tap(col, 0);
        _round.Run(4);

        // The fifth charge sends the guard and empties the meter. Five of the seven enemies fall
        // to it, which leaves two.
        Assert.Equal([1, 2, 3, 4, 5, 0], charges);
        Assert.Equal(2, Enemies.Count);
        Assert.Single(_round.Board.Vehicles);
    }

    private void Restart() => _round.Build(LongRoad, row => row.MaxEnemyAmount = -1).Begin().Run(3);

    private void Use(ESkillType skill) => _round.Player.TryUseSkill(_round.Player.GetSkill(skill));
}
