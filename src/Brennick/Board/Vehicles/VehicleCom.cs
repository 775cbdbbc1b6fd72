namespace Brennick;

public enum EVehicleType
{
    /// <summary>Fights the enemies on the road.</summary>
    Attack,

    /// <summary>Carries coins to a home, and is lost to the first enemy it meets.</summary>
    Gold,

    /// <summary>An attacker that a rewarded video powers up.</summary>
    Video,
}

/// <summary>The player's unit. It is parked until it is tapped; from then on its states drive it.</summary>
public partial class VehicleCom : ParkingPlaceableCom
{
    /// <summary>A powered-up vehicle is this many times as strong as the player's best.</summary>
    public const int VideoVehiclePlus = 8;

    public float moveDurationPerCell = 0.12f;
    public float frontObstacleProbeDistance = 0.9f;
    public float frontObstacleProbeSize = 0.8f;
    public float frontObstacleProbeHeight = 1.2f;
    public float portalTransitDuration = 0.22f;
    public float portalTransitDepth = 2;
    public int coinHomeReward = 10;
    public EVehicleType vehicleType;

    /// <summary>A look for each type.</summary>
    public List<VehicleMeshCom> meshes = [];

    /// <summary>Shown on top of the look of a <see cref="EVehicleType.Video"/> vehicle.</summary>
    public SceneObject? videoMesh;

    public ParticleEmitter? deadOnRoadEff;

    [RunState] public ParkingBoardCom? currentBoard;

    /// <summary>Never cleared. A dying vehicle ignores almost everything.</summary>
    [RunState] public bool isDying;

    private VehicleModel? _model;
    private bool _hasWatchedVideo;

    public float MoveDurationPerCell => moveDurationPerCell;
    public int CoinHomeReward => coinHomeReward;

    /// <summary>The board, while a round is being played on it.</summary>
    internal ParkingBoardCom? BoardInPlay => currentBoard.OrNull() is { IsGameplaySessionActive: true } board ? board : null;

    public void SetCurrentBoard(ParkingBoardCom? board) => currentBoard = board;

    public void SetModel(VehicleModel? model)
    {
        if (isDying)
            return;

        _model = model;
        if (model is null)
            return;

        _hasWatchedVideo = false;
        SetVehicleType(EVehicleType.Attack);
        RefreshRuntimeDataBeforeGameplayStart();
    }

    /// <summary>The kind may have been upgraded since the vehicle was parked.</summary>
    public void RefreshRuntimeDataBeforeGameplayStart()
    {
        if (!isDying && _model is not null)
            hp = Math.Max(_model.GetMaxHp(), 1);
    }

    public void ConfigureAsSkillBodyGuard(int totalHp)
    {
        if (isDying)
            return;

        SetRuntimeHp(totalHp, Math.Max(totalHp, 1));
        SetVehicleType(EVehicleType.Attack);
    }

    public void OnWatchedVideo()
    {
        if (isDying)
            return;

        _hasWatchedVideo = true;
        hp = VideoVehiclePlus * GameDataManager.Player.GetUnlockedVehicleMaxHp();
        SetVehicleType(EVehicleType.Video);
    }

    public virtual void OnClick()
    {
        if (isDying || isMovingVisual)
            return;

        if (vehicleType == EVehicleType.Video && !_hasWatchedVideo)
            DeclineVideoUpgrade();
        if (BoardInPlay is not { } board || OccupiedSlots.Count == 0)
            return;

        syncPlacementDuringMoveVisual = true;
        ChangeState(new VehicleWalkState(this));
        board.RequestDeadlockCheck();
    }

    public override bool ApplyDamageAndDie(int damage)
    {
        if (isDying || !base.ApplyDamageAndDie(damage))
            return false;

        Die();
        return true;
    }

    internal void Die() => ChangeState(new VehicleDeadState(this, currentBoard, removeFromSpawnedList: true));

    internal void GoIdle() => ChangeState(new VehicleIdleState(this));

    protected override void OnCreated() => SetDefaultState(new VehicleIdleState(this));

    // Unlike other placeables a vehicle keeps its slots here: dying, or the board's clearing, frees them.
    protected override void OnDisabled()
    {
        CancelParticleResume();
        KillLocalTweens();
        _hitEnemyInstanceIds.Clear();
        isRoadAttackVisual = isCoinRoadVisual = syncPlacementDuringMoveVisual = false;
    }

    protected override void OnDestroyed()
    {
        KillLocalTweens();
        currentBoard.OrNull()?.RemoveSpawnedVehicle(this);
        base.OnDestroyed();
    }

    private void DeclineVideoUpgrade()
    {
        Mgr.Find<UIManager>()?.Get<PlayChapterPanel>()?.DismissVideoUpgradeOfferForVehicle(this);
        SetVehicleType(EVehicleType.Attack);
    }
}
