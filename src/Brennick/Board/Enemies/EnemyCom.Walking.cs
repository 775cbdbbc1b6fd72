namespace Brennick;

// The enemy's own walk: along its prefix, if it has one, then along the trunk to the home.
public sealed partial class EnemyCom
{
    private const float SpeedRecoveryPerSecond = 4;

    private ParkingEnemyBaseNodeCom? _spawnBase;
    private ParkingHomeNodeCom? _home;
    private List<ParkingNodeCom> _trunkPath = [];
    private List<ParkingNodeCom> _path = [];
    private bool _onTrunk;
    private bool _moving;

    /// <summary>The node of the path that is being walked to.</summary>
    private int _targetPathIndex;

    /// <summary>The index of the node last left, plus the share of the way to the next.</summary>
    private float _progress;

    /// <summary>From 1, among the enemies that have joined a trunk; 0 for one that started on it.</summary>
    public int TrunkMergeOrder { get; private set; }

    private int LastNodeLeft => Math.Clamp(Scalar.Floor(_progress), 0, _path.Count - 1);

    public ParkingEnemyBaseNodeCom? GetSpawnBase() => _spawnBase;

    public ParkingHomeNodeCom? GetTargetHome() => _home;

    public bool IsOnTrunk() => _onTrunk;

    public float GetProgress() => _progress;

    /// <summary>The route is fixed here, whatever becomes of the home later.</summary>
    public bool StartMoveToHome(
        ParkingBoardCom? board,
        ParkingEnemyBaseNodeCom? enemyBase,
        ParkingHomeNodeCom? home,
        List<ParkingNodeCom>? fullPathSpawnToHomeIfKnown = null)
    {
        if (_isDying || !board.IsAlive() || !enemyBase.IsAlive()
            || !board.TryBuildEnemyPrefixAndTrunk(enemyBase, home, out var prefix, out var trunk, fullPathSpawnToHomeIfKnown))
            return false;

        (_board, _spawnBase, _home, _trunkPath) = (board, enemyBase, home, trunk);
        (_onTrunk, TrunkMergeOrder, _moving) = (prefix is [], 0, true);
        StartAlong(_onTrunk ? trunk : prefix);
        Transform.Position = enemyBase.Position;
        return true;
    }

    public int GetRemainingPathNodesToHome() =>
        _path is [] ? int.MaxValue : Math.Max(_path.Count - _targetPathIndex, 0) + (_onTrunk ? 0 : _trunkPath.Count - 1);

    public Int2 GetCurrentPathGridCell() => _path is [] ? new Int2(int.MinValue, int.MinValue) : _path[LastNodeLeft].Cell;

    /// <summary>Adds the one or two cells that the enemy stands between.</summary>
    public void CollectFootprintGridCells(ISet<Int2> into)
    {
        if (_isDying || _path is [])
            return;

        into.Add(_path[LastNodeLeft].Cell);
        into.Add(_path[Math.Min(Scalar.Ceiling(_progress), _path.Count - 1)].Cell);
    }

    /// <summary>Replaces what the set holds.</summary>
    public void CollectForwardPathGridCellsFromNextStep(ISet<Int2> cells)
    {
        cells.Clear();
        if (!_isDying)
            cells.UnionWith(_path.Skip(_targetPathIndex).Select(node => node.Cell));
    }

    /// <summary>Puts the enemy on the node of its path that is nearest to a cell, and lets it walk on from there.</summary>
    public void ShiftBackToSlotOnOwnPath(Int2 cell)
    {
        if (_isDying || _path is [])
            return;

        var index = FindBestPathIndexForAnchorCell(cell);
        Transform.Position = _path[index].Position;
        (_moving, _progress, _targetPathIndex) = (true, index, Math.Min(index + 1, _path.Count - 1));
    }

    // A shortest path holds no cell twice, so the nearest node is the only one that can be the cell itself.
    private int FindBestPathIndexForAnchorCell(Int2 cell) =>
        _path.Index().MinBy(node => Int2.StepsBetween(node.Item.Cell, cell)).Index;

    private void StartAlong(List<ParkingNodeCom> path)
    {
        (_path, _progress, _targetPathIndex) = (path, 0, 1);
        _pathLengths = ParkingPathPolyline.BuildCumulativeLengths(path, out _);
    }

    private void FollowPath()
    {
        if (!_onTrunk && _targetPathIndex >= _path.Count)
            EnterTrunkFromMergePoint();
        if (_targetPathIndex >= _path.Count)
        {
            ReachHome();
            return;
        }

        var target = _path[_targetPathIndex].Position;
        var toTarget = (target - Transform.Position).Flat;
        var distance = toTarget.Length();
        if (distance <= reachEpsilon)
        {
            Transform.Position = target;
            _progress = _targetPathIndex++;
            return;
        }

        _pathMoveMul = Scalar.MoveTowards(_pathMoveMul, 1, SpeedRecoveryPerSecond * Time.Delta);
        var heading = toTarget.Normalized;
        Transform.Position += heading * Math.Min(Time.Delta * GetMoveSpeedForPush() * _pathMoveMul, distance);
        Transform.LookAtXZ(Transform.Position + heading);

        var from = Math.Max(_targetPathIndex - 1, 0);
        _progress = from + Scalar.Unmix(Vector3.Distance(_path[from].Position, target), 0, distance);
    }

    private void EnterTrunkFromMergePoint()
    {
        TrunkMergeOrder = _board?.TakeNextTrunkMergeOrder() ?? 0;
        _onTrunk = true;
        StartAlong(_trunkPath);
        _targetPathIndex = Math.Min(1, _path.Count - 1);
        Transform.Position = _path[0].Position;
    }

    private void ReachHome()
    {
        _moving = false;
        _home.OrNull()?.ApplyDamage(hp);
        _board?.RemoveSpawnedEnemy(this);
        Owner.Destroy();
    }
}
