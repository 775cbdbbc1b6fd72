namespace Brennick.Content;

/// <summary>
/// The land round the lot. It is planted once, all over, and each layout hides what it would stand on, what would stand in
/// its way, and what its field of view leaves out.
/// </summary>
internal sealed class Countryside : Component
{
    private const float Verge = 0.75f;

    /// <summary>How far outside the screen a prop still shows, as a share of the screen's width.</summary>
    private const float Overscan = 0.11f;

    private static readonly Vector3 UnderCrown = Vector3.Back * 0.15f;

    private readonly List<(SceneObject Thing, float Radius)> _planted = [];

    public static Countryside Build()
    {
        var land = new SceneObject("Countryside").MovedTo(y: -LotPlan.Height).With(Meadow.Ground.Show("Meadow")).Add<Countryside>();
        foreach (var (prop, position, scale) in Meadow.Plantings)
        {
            var thing = Plant(prop, position, scale);
            land.Owner.With(thing);
            land._planted.Add((thing, prop.Radius * scale));
        }
        return land;
    }

    public void MakeRoomFor(List<ParkingNodeCom> cells)
    {
        var (camera, centres) = (Camera.Main, cells.ConvertAll(cell => cell.Position));
        foreach (var (thing, radius) in _planted)
        {
            var foot = thing.Transform.Position.Flat;
            thing.SetActive(camera is not null && IsInView(camera, foot) && !Crowds(centres, foot, radius));
        }
    }

    private static SceneObject Plant(Prop prop, Vector3 position, float scale)
    {
        var thing = prop.Model.Show("Prop").MovedTo(position).TurnedTo(yaw: BoardView.FacingYaw).ScaledTo(scale).SwitchedOff();
        if (prop.Shadow > 0)
            thing.With(Shadows.Round(prop.Shadow, thing.Transform.ToLocalDirection(Shadows.Fall * prop.Shadow / 2) + UnderCrown));
        if (prop == Props.Windmill)
            thing.With(Props.Sails());
        return thing;
    }

    // Something tall covers the ground behind it, so it keeps its distance from there as well.
    private static bool Crowds(List<Vector3> cells, Vector3 foot, float radius)
    {
        var behind = foot + BoardView.OnGround(0, radius);
        return cells.Exists(cell => Math.Min(Vector3.Distance(cell, foot), Vector3.Distance(cell, behind)) < Verge + radius);
    }

    private static bool IsInView(Camera camera, Vector3 point)
    {
        var margin = new Vector2(Screen.Width * Overscan);
        return Rect.Between(-margin, Screen.Size + margin).Contains(camera.WorldToScreen(point).XY);
    }
}
