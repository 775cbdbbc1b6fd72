using System.Diagnostics.CodeAnalysis;

namespace Brennick;

// Which base sends the next enemy, when, and of what kind.
public sealed partial class ParkingBoardCom
{
    private const float EnemySpawnCheckInterval = 0.2f;
    private const float SpawnGapTolerance = 0.01f;

    private readonly Dictionary<ParkingEnemyBaseNodeCom, int> _spawnSeqByBase = [];
    private readonly Dictionary<ParkingEnemyBaseNodeCom, int> _spawnedEnemyCountByBase = [];
    private readonly List<ParkingEnemyBaseNodeCom> _spawningBasesScratch = [];
    private readonly List<(EnemyModel, EnemyCom)> _candidatesScratch = [];
    private int _nextEnemyBaseSpawnIndex;
    private int _globalEnemyBirthSeq;
    private float _nextSpawnAllowTime;
    private float _nextEnemySpawnCheckTime;

    /// <summary>One enemy at most. The bases take turns in grid order, each waiting for its last to clear the gate.</summary>
    public void TrySpawnEnemyByDistanceFromLastBorn()
    {
        // A freeze ends on a physics step, which may come a frame after its time. Until then there is no spacing to go by.
        if (Time.Now < _nextSpawnAllowTime || _enemyFrozenBySkill)
            return;

        var bases = AliveBasesInGridOrder();
        var first = Math.Min(_nextEnemyBaseSpawnIndex, bases.Count - 1);
        for (var i = 0; i < bases.Count; i++)
        {
            var index = (first + i) % bases.Count;
            var enemyBase = bases[index];
            if (IsReadyToSpawn(enemyBase) && NearestAlive(_homes, enemyBase) is { } home
                && TrySpawnEnemyAtBase(enemyBase, home, RoadPath(enemyBase, home)))
            {
                _nextEnemyBaseSpawnIndex = (index + 1) % bases.Count;
                _nextSpawnAllowTime = Time.Now + Math.Max(GameBalanceConfig.EnemySpawnInterval, 0);
                return;
            }
        }
    }

    public bool TrySpawnEnemyAtBase(
        ParkingEnemyBaseNodeCom enemyBase, ParkingHomeNodeCom home, List<ParkingNodeCom>? fullPathSpawnToHome)
    {
        if (!TryCreateEnemyForCurrentChapter(out var enemy))
            return false;
        if (!enemy.StartMoveToHome(this, enemyBase, home, fullPathSpawnToHome))
        {
            Discard(enemy.Owner);
            return false;
        }

        enemy.SetSpawnOrderFromBase(TakeNextSpawnSeqForBase(enemyBase));
        enemy.SetGlobalBirthOrder(++_globalEnemyBirthSeq);
        _spawnedEnemies.Add(enemy);
        if (enemyBase.MaxEnemyAmount >= 0)
            _spawnedEnemyCountByBase[enemyBase] = _spawnedEnemyCountByBase.GetValueOrDefault(enemyBase) + 1;
        TryShowNewEnemyPanel(enemy);
        return true;
    }

    public bool TryGetEnemyPrefabByName(string? enemyName, [NotNullWhen(true)] out EnemyCom? enemyPrefab) =>
        (enemyPrefab = string.IsNullOrEmpty(enemyName) ? null : FindTemplate<EnemyCom>(enemyPrefabQueue, enemyName)) is not null;

    /// <summary>Reads the templates as ordered by strength, from 1 hit point up, and prefers too strong to too weak.</summary>
    public bool TryGetEnemyPrefabByChapterEnemyHp(int enemyHp, [NotNullWhen(true)] out EnemyCom? enemyPrefab)
    {
        var start = Math.Max(Math.Min(enemyHp, enemyPrefabQueue.Count), 1) - 1;
        enemyPrefab = FindTemplate<EnemyCom>([.. enemyPrefabQueue.Skip(start), .. enemyPrefabQueue.Take(start).Reverse()]);
        return enemyPrefab is not null;
    }

    /// <summary>The newest living enemy of a base.</summary>
    public EnemyCom? FindLastBornEnemyForBase(ParkingEnemyBaseNodeCom? enemyBase)
    {
        for (var i = _spawnedEnemies.Count - 1; i >= 0; i--)
        {
            if (_spawnedEnemies[i].GetSpawnBase() == enemyBase)
                return _spawnedEnemies[i];
        }
        return null;
    }

    private static void TryShowNewEnemyPanel(EnemyCom enemy)
    {
        if (enemy.GetModel() is not { } model || model.HasShown())
            return;

        model.SetShown(true);
        GameDataManager.Player?.Save();
        Mgr.Find<UIManager>()?.Open<NewEnemyPanel>(panel => panel.SetModel(model));
    }

    private void SpawnEnemyWhenDue()
    {
        // The nearest frame counts. The interval is a whole number of frames, so an exact test would leave it to rounding
        // whether a check comes a frame late, and a level's difficulty would drift with how long the game has been running.
        if (Time.Now + Time.Delta / 2 < _nextEnemySpawnCheckTime)
            return;

        _nextEnemySpawnCheckTime = Time.Now + EnemySpawnCheckInterval;
        TrySpawnEnemyByDistanceFromLastBorn();
    }

    private List<ParkingEnemyBaseNodeCom> AliveBasesInGridOrder()
    {
        _spawningBasesScratch.Clear();
        _spawningBasesScratch.AddRange(_enemyBases);
        _spawningBasesScratch.RemoveAll(static enemyBase => !enemyBase.IsTargetAlive);
        _spawningBasesScratch.Sort(CompareGrid);
        return _spawningBasesScratch;
    }

    private bool IsReadyToSpawn(ParkingEnemyBaseNodeCom enemyBase)
    {
        if (enemyBase.MaxEnemyAmount >= 0 && _spawnedEnemyCountByBase.GetValueOrDefault(enemyBase) >= enemyBase.MaxEnemyAmount)
            return false;

        return FindLastBornEnemyForBase(enemyBase) is not { } newest
            || HorizontalDistanceXZ(enemyBase.Position, newest.Transform.Position) >= enemyChainSpacing - SpawnGapTolerance;
    }

    private bool TryCreateEnemyForCurrentChapter([NotNullWhen(true)] out EnemyCom? enemy)
    {
        enemy = null;
        if (_chapterModel is null || !TryGetEnemySpawnCandidate(_chapterModel, out var model, out var template))
            return false;

        enemy = template.Owner.Clone(Transform).Require<EnemyCom>();
        enemy.SetModel(model);
        enemy.ApplyRuntimeConfig(_chapterModel.GetEnemySpeed(), model.GetHp(), model.GetHp());
        return true;
    }

    /// <summary>A kind that the chapter lists twice comes twice as often.</summary>
    private bool TryGetEnemySpawnCandidate(
        ChapterModel chapterModel, [NotNullWhen(true)] out EnemyModel? enemyModel, [NotNullWhen(true)] out EnemyCom? enemyPrefab)
    {
        _candidatesScratch.Clear();
        foreach (var id in chapterModel.Data.EnemyIds)
        {
            if (GameDataManager.Player is { } player && player.TryGetEnemyByDataId(id, out var model)
                && TryGetEnemyPrefabByName(model.GetName(), out var template))
                _candidatesScratch.Add((model, template));
        }

        (enemyModel, enemyPrefab) = _candidatesScratch is [] ? default : PickOne(_candidatesScratch);
        return enemyModel is not null && enemyPrefab is not null;
    }

    private int TakeNextSpawnSeqForBase(ParkingEnemyBaseNodeCom enemyBase) =>
        _spawnSeqByBase[enemyBase] = _spawnSeqByBase.GetValueOrDefault(enemyBase) + 1;

    private void ResetEnemySpawning()
    {
        _spawnSeqByBase.Clear();
        _spawnedEnemyCountByBase.Clear();
        _nextEnemyBaseSpawnIndex = _globalEnemyBirthSeq = _trunkMergeOrderSeq = 0;
        _nextSpawnAllowTime = _nextEnemySpawnCheckTime = 0;
    }
}
