namespace Brennick.Content;

/// <summary>What the main scene shows: the board, in its countryside, under the camera and the sun.</summary>
public static class BoardScene
{
    public const string EnemyLayer = "Enemy";
    public const string BarrierLayer = "MovingParkingBarrier";

    /// <summary>Defines the board's layers and registers the effects and icons that are loaded by path.</summary>
    public static void Install(World world)
    {
        Layers.Define(EnemyLayer);
        Layers.Define(BarrierLayer);
        world.Resources.Add("Effect/CoinShow", () => RewardEffects.CoinShow().Owner);
        ModelIcons.Install(world.Resources);
    }

    public static SceneObject[] Roots()
    {
        var board = Board();
        var countryside = Countryside.Build();
        return
        [
            BoardView.Camera(),
            BoardView.Sun(),
            board.Owner,
            countryside.Owner,
            new SceneObject("Lot").With(new LotCom { board = board, countryside = countryside }),
            // Taps look for vehicles only, so that a monster or a barrier passing in front never swallows one.
            new SceneObject("InputManager").With(new InputManager { raycastMask = LayerSet.Of(Layers.Default) }),
        ];
    }

    private static ParkingBoardCom Board()
    {
        var (explosion, confetti, impact) = (SkillEffects.Explosion(), RewardEffects.Confetti(), FightEffects.Impact());
        return new SceneObject("Board")
            .With(explosion.Owner, confetti.Owner, impact.Owner)
            .With(new FightFeedbackCom { impact = impact, explosion = explosion })
            .Add(new ParkingBoardCom
            {
                nodePrefabQueue = NodeTemplates.All(),
                vehiclePrefabQueue = [.. VehicleKind.All.Select(VehicleTemplates.Of)],
                enemyPrefabQueue = [.. EnemyKind.All.Select(EnemyTemplates.Of)],
                movingBarrierPrefab = BarrierTemplate.Build(),
                portalInEff = DriveEffects.PortalIn(),
                portalOutEff = DriveEffects.PortalOut(),
                bomb = SkillEffects.Bomb(),
                bombExplosionEff = explosion,
                skillLightBallEff = SkillEffects.LightBall(),
                skillBodyGuardPrefab = VehicleTemplates.Of(VehicleKind.BodyGuard),
                winNodeEff = RewardEffects.VictoryTile(),
                winParticles = [confetti],
            });
    }
}
