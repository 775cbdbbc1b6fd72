namespace Brennick;

/// <summary>An enemy. It walks from its base to a home, which loses as many hit points as the enemy still has.</summary>
public sealed partial class EnemyCom : ParkingBoardActorCom
{
    public const string BeHitAnim = "BeHit";

    private const float MinMoveSpeed = 0.01f;
    private const float MinWalkAnimInterval = 0.1f;

    /// <summary>Replaced by the chapter's speed when the enemy is spawned.</summary>
    public float moveSpeed = 0.5f;

    public float reachEpsilon = 0.05f;

    /// <summary>With several entries, the chances of the triggers Walk_0, Walk_1 and so on.</summary>
    public List<float> walkAnimProbabilities = [1];

    public float walkAnimRandomSwitchInterval = 2;

    private ParkingBoardCom? _board;
    private EnemyModel? _model;
    private bool _isDying;
    private float _nextWalkAnimSwitchTime;

    public bool IsDying => _isDying;

    /// <summary>From 1, among the enemies of its base.</summary>
    public int SpawnOrderFromBase { get; private set; }

    /// <summary>From 1, among all enemies of the round.</summary>
    public int GlobalBirthOrder { get; private set; }

    public EnemyModel? GetModel() => _model;

    public void SetModel(EnemyModel? model) => _model = model;

    public int GetWalkAnimVariantCount() => Math.Max(walkAnimProbabilities.Count, 1);

    public void ApplyRuntimeConfig(float cfgMoveSpeed, int cfgMaxHp, int cfgInitialHp)
    {
        if (_isDying)
            return;

        moveSpeed = Math.Max(cfgMoveSpeed, MinMoveSpeed);
        SetRuntimeHp(cfgMaxHp, Math.Max(cfgInitialHp, 1));
    }

    /// <summary>After a lethal hit it is for the caller to <see cref="KillByVehicle"/>.</summary>
    public override bool ApplyDamageAndDie(int damage) => !_isDying && base.ApplyDamageAndDie(damage);

    /// <summary>Every death goes through here, the bomb's and the revive's too.</summary>
    public void KillByVehicle()
    {
        if (_isDying)
            return;

        (_isDying, _moving) = (true, false);
        _board?.RemoveSpawnedEnemy(this);
        DisablePhysicalInteractionExceptSelfAndAnim(this);
        SetAnimatorTriggerByName(DeadAnim);
        SupportBehavior.AddCallbackAfter(ResolveDestroyDelayFromAnimLength(DeadAnim), FinalizeDeathDestroy);
    }

    internal void SetSpawnOrderFromBase(int order) => SpawnOrderFromBase = order;

    internal void SetGlobalBirthOrder(int order) => GlobalBirthOrder = order;

    protected override void OnStart() => PlayRandomWalkAnim(force: true);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_moving || _board is { IsGameplaySessionActive: false })
            return;

        if (GetWalkAnimVariantCount() > 1 && Time.Now >= _nextWalkAnimSwitchTime)
            PlayRandomWalkAnim(force: false);
        FollowPath();
    }

    protected override void OnDisabled() => KillTweensOnHierarchy();

    protected override void OnDestroyed()
    {
        KillTweensOnHierarchy();
        _board?.RemoveSpawnedEnemy(this);
        base.OnDestroyed();
    }

    private void FinalizeDeathDestroy() => Owner.Destroy();

    private void PlayRandomWalkAnim(bool force)
    {
        if (_isDying)
            return;
        if (!force && anim.IsAlive() && (anim.IsPlaying(BeHitAnim) || anim.IsPlaying(DeadAnim)))
        {
            _nextWalkAnimSwitchTime = Time.Now + MinWalkAnimInterval;
            return;
        }

        SetAnimatorTriggerByName(GetWalkAnimVariantCount() > 1 ? $"{WalkAnim}_{SelectWalkAnimVariantByProbability()}" : WalkAnim);
        _nextWalkAnimSwitchTime = Time.Now + Math.Max(walkAnimRandomSwitchInterval, MinWalkAnimInterval);
    }

    private int SelectWalkAnimVariantByProbability()
    {
        var (roll, last) = (World.Current.Looks.NextSingle(), walkAnimProbabilities.Count - 1);
        for (var variant = 0; variant < last; variant++)
        {
            roll -= Math.Max(walkAnimProbabilities[variant], 0);
            if (roll <= 0)
                return variant;
        }
        return last;
    }
}
