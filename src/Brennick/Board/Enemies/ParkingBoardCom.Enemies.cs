namespace Brennick;

// The list of living enemies, and what is done to many of them at once.
public sealed partial class ParkingBoardCom
{
    private readonly List<EnemyCom> _spawnedEnemies = [];
    private bool _enemiesPausedForRoundEnd;

    /// <summary>In the order they appeared. An enemy leaves the list the moment it dies or arrives.</summary>
    public IReadOnlyList<EnemyCom> Enemies => _spawnedEnemies;

    public void RemoveSpawnedEnemy(EnemyCom? enemy)
    {
        if (enemy is not null)
            _spawnedEnemies.Remove(enemy);
    }

    /// <summary>Without a death or an event.</summary>
    public void ClearSpawnedEnemies()
    {
        foreach (var enemy in _spawnedEnemies)
            Discard(enemy.Owner);
        _spawnedEnemies.Clear();
        _enemiesPausedForRoundEnd = false;
    }

    /// <summary>Answers how many died.</summary>
    public int KillSpawnedEnemiesClosestToHome(int count) =>
        Kill(_spawnedEnemies.Order(Comparer<EnemyCom>.Create(CompareEnemyClosestToHome)).Take(count));

    /// <summary>The newest first. Answers how many died.</summary>
    public int KillSpawnedEnemies(int count) => Kill(Enemies.Reverse().Take(count));

    /// <summary>A disabled enemy stands still, but can be hit and still takes its place in the column.</summary>
    public void SetAllSpawnedEnemyEnabled(bool enabled)
    {
        foreach (var enemy in _spawnedEnemies)
            enemy.Enabled = enabled;
    }

    /// <summary>For the end of the round: not even the end of a freeze wakes them.</summary>
    public void PauseAllSpawnedEnemies()
    {
        _enemiesPausedForRoundEnd = true;
        SetAllSpawnedEnemyEnabled(false);
    }

    private static int CompareEnemyClosestToHome(EnemyCom a, EnemyCom b) =>
        (a.GetRemainingPathNodesToHome(), a.GetProgress(), a.Serial)
        .CompareTo((b.GetRemainingPathNodesToHome(), b.GetProgress(), b.Serial));

    private static int Kill(IEnumerable<EnemyCom> enemies)
    {
        var victims = enemies.ToList();
        foreach (var victim in victims)
            victim.KillByVehicle();
        return victims.Count;
    }
}
