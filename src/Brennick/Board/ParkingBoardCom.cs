namespace Brennick;

/// <summary>What a vehicle does when it drives off the edge of the board. A gold carrier is always lost.</summary>
public enum EVehicleOutOfBoardBehavior
{
    Die,

    /// <summary>It comes up on the road beside a home and attacks from there.</summary>
    PortalToHomeRoadRush,

    /// <summary>It turns into a light ball that charges a home.</summary>
    SkillChargeWave,
}

/// <summary>
/// The board of a round: its cells and everything on them. This file holds what the scene sets and the frame's order of
/// work; each job keeps its rules and its run state in a file of its own, beside the units that it is about.
/// </summary>
public sealed partial class ParkingBoardCom : Script
{
    public float cellWidth = 1;
    public float cellHeight = 1;

    /// <summary>The centre of the grid, as local x and z.</summary>
    public Vector2 gridOriginLocal;

    /// <summary>A template serves the cell type whose node component it carries.</summary>
    public List<SceneObject> nodePrefabQueue = [];

    /// <summary>Matched to the vehicle kinds by name, in any case.</summary>
    public List<SceneObject> vehiclePrefabQueue = [];

    /// <summary>Matched to the enemy kinds by name, in any case.</summary>
    public List<SceneObject> enemyPrefabQueue = [];

    /// <summary>The distance that the enemies of a column keep.</summary>
    public float enemyChainSpacing = 1.2f;
    public float enemySpacingAdjustSpeed = 6;
    public float enemySpacingSmoothTime = 0.18f;

    /// <summary>0 for no limit.</summary>
    public float enemySpacingMaxStepPerFrame = 0.42f;

    [Authored] public Action<int>? onCoinDeliveredToHome;

    public EVehicleOutOfBoardBehavior vehicleOutOfBoardBehavior = EVehicleOutOfBoardBehavior.PortalToHomeRoadRush;
    public ParticleEmitter? portalInEff;
    public ParticleEmitter? portalOutEff;
    public SceneObject? skillLightBallEff;
    public SceneObject? skillBodyGuardPrefab;

    public SceneObject? movingBarrierPrefab;

    /// <summary>The fewest and the most barriers on a board that has no chapter to say.</summary>
    public Int2 movingBarrierCountRange = new(1, 2);
    public int movingBarrierMaxTravelCells = 4;
    public float movingBarrierOneWayDuration = 2;

    /// <summary>The shortest travel in cells, from 0.2 to 1. <see cref="MovingBarrierMinTravelCells"/> holds as well.</summary>
    public float movingBarrierMinTravelStepRatio = 0.6f;

    public string movingBarrierLayerName = "MovingParkingBarrier";
    public float movingBarrierStepCheckRadius = 0.22f;

    /// <summary>A copy of it flies from where it stands to <see cref="bombExplosionEff"/>.</summary>
    public SceneObject? bomb;
    public ParticleEmitter? bombExplosionEff;

    public List<ParticleEmitter> winParticles = [];

    /// <summary>Shown on each tile of the victory walk. Without it there is no walk, and no coins for one.</summary>
    public ParticleEmitter? winNodeEff;
    public float winRoadNodeEffStepDelay = 0.2f;
    public int victoryRoadCoinPerTile = 20;
    public float winPanelDelayAfterLastRoadEffect = 1;

    public EVehicleOutOfBoardBehavior VehicleOutOfBoardBehavior => vehicleOutOfBoardBehavior;

    protected override void OnUpdate()
    {
        if (!_gameplaySessionActive || _gameEnded)
            return;

        CheckForDeadlockWhenRequested();
        SpawnEnemyWhenDue();
    }

    protected override void OnLateUpdate()
    {
        if (_gameplaySessionActive)
            ApplyEnemyChainSpacing();
    }

    protected override void OnDisabled()
    {
        StopListeningForRevive();
        UnregisterSkillEventsIfNeeded();
        _temporaryBlockedEdgeRefCounts.Clear();
    }

    protected override void OnQuit() => _isApplicationQuitting = true;

    private static T? FindTemplate<T>(List<SceneObject> templates, string? name = null) where T : Component
    {
        foreach (var template in templates)
        {
            var isNamed = name is null || name.Equals(template.OrNull()?.Name, StringComparison.OrdinalIgnoreCase);
            if (isNamed && template.OrNull()?.Get<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>An object lasts until the frame ends; switched off, it cannot meddle with the round that replaces it.</summary>
    private static void Discard(SceneObject discarded)
    {
        discarded.SetActive(false);
        discarded.Destroy();
    }
}
