/*
 * Assembles the board's cell templates: a ground tile as the root, whatever stands on it as
 * children, and the node component that gives the cell its role. BoardScene passes the list to the
 * board, and ModelIcons paints the castle's icon from the same Castle method. Object names and
 * nesting matter here, since KingMoves finds the parts it animates by path.
 */
namespace Brennick.Content;

/// <summary>One template for each kind of cell. None has a collider: a rock's would stop vehicles on the road beside it.</summary>
internal static class NodeTemplates
{
    public static List<SceneObject> All() => [Road(), Slot(), Obstacle(), Home(), Lair()];

    /// <summary>
    /// Holds only walls and king, so that the icon shows neither shadow nor rubble; Home adds
    /// those.
    /// </summary>
    public static SceneObject Castle() => StrongholdModels.Castle.Show("Walls").With(King());

    private static SceneObject Road()
    {
        var kerbs = Enumerable.Range(0, 4).Select(side => Kerb(90 * side)).ToArray();
        return CellModels.Asphalt.Show("Road").With(kerbs).With(new ParkingRoadNodeCom { sideRoads = [.. kerbs] });
    }

    /// <summary>
    /// The offset is (1 - 0.07) / 2 = 0.465, which puts the kerb's outer face exactly on the cell's
    /// edge at 0.5.
    /// </summary>
    private static SceneObject Kerb(float yaw) =>
        CellModels.Kerb.Show("Kerb").TurnedTo(yaw: yaw).MovedTo(ShapeKit.Heading(yaw) * (1 - CellModels.KerbWidth) / 2);

    private static SceneObject Slot() => CellModels.Slab.Show("Slot").With(new ParkingSlotNodeCom());

    private static SceneObject Obstacle()
    {
        // The rocks start switched off, and the same objects are handed to RandomMeshCom as its
        // choices.
        var rocks = CellModels.Rocks.Select(rock => rock.Show("Rock").SwitchedOff()).ToArray();
        return CellModels.Slab.Show("Obstacle")
            .With(rocks)
            .With(Shadows.Round(1.25f, Shadows.Fall * 0.4f))
            .With(new RandomMeshCom { meshes = [.. rocks] })
            .With(new ParkingObstacleNodeCom());
    }

    private static SceneObject Home()
    {
        var walls = Castle();
        // Animator, cue receiver and rubble belong together on this object: the clips' paths begin
        // at its child Walls, and OnCue looks for the emitter below its own object.
        var castle = new SceneObject("Castle")
            .With(walls, FightEffects.Rubble().Owner, Shadows.Square(1.35f, 1.35f, Shadows.Fall * 0.5f))
            .With(new FixedHeadingCom())
            .With(new StateAnimator { States = [.. KingMoves.States] })
            .With(new ClipCueCom());
        // Scales the castle with its shadow and rubble, but not the asphalt, which must still fill
        // one cell.
        castle.ScaledTo(1.15f);
        return CellModels.Asphalt.Show("Home")
            .With(castle)
            .With(new ParkingHomeNodeCom { anim = castle.Add<AnimCom>(), castle = walls });
    }

    /// <summary>
    /// Crown and arms are children of the king, so they follow his hops and turns while their own
    /// tracks move them.
    /// </summary>
    private static SceneObject King() => StrongholdModels.King.Show("King")
        .With(
            StrongholdModels.Crown.Show("Crown").MovedTo(y: 0.58f, z: -0.08f).TurnedTo(pitch: -28),
            StrongholdModels.KingsArm.Show("Left").MovedTo(-0.17f, 0.24f).TurnedTo(roll: -35),
            StrongholdModels.KingsArm.Show("Right").MovedTo(0.17f, 0.24f).TurnedTo(roll: 35))
        .MovedTo(y: StrongholdModels.Terrace).TurnedTo(yaw: BoardView.FacingYaw).ScaledTo(1.1f);

    /// <summary>
    /// The fixed heading sits on the crag and not on the root, so the asphalt still turns with the
    /// cell.
    /// </summary>
    private static SceneObject Lair() => CellModels.Asphalt.Show("Lair")
        .With(StrongholdModels.Lair.Show("Crag")
            .With(FightEffects.LairFumes().Owner.MovedTo(y: 0.7f), Shadows.Square(1.3f, 1.3f, Shadows.Fall * 0.5f))
            .With(new FixedHeadingCom()))
        .With(new ParkingEnemyBaseNodeCom());
}
