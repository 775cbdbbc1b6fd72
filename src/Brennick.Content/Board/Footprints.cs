namespace Brennick.Content;

/// <summary>
/// Where the things on the board that must stay in sight lie on the screen: the castles and the arrows of the parked
/// vehicles. What floats over the board keeps out of them.
/// </summary>
public sealed class Footprints
{
    private readonly List<ParkingHomeNodeCom> _homes = [];
    private readonly List<MeshView[]> _castles = [];
    private readonly Dictionary<VehicleCom, RoofArrowMark?> _arrows = [];
    private ParkingBoardCom? _board;
    private Matrix4x4 _seenFrom;
    private Vector2 _screen;

    /// <summary>The castles' rectangles, in the board's order of homes.</summary>
    public List<Rect> Castles { get; } = [];

    public List<Rect> Arrows { get; } = [];

    /// <summary>Measures again, for the camera as it is now. Nothing is allocated once the board's homes are known.</summary>
    public bool Update()
    {
        if (!_board.IsAlive() || _homes.Count == 0)
            Learn(World.Current.Scenes.Find<ParkingBoardCom>());
        if (Camera.Main is not { } camera || _board is not { } board)
            return false;

        // A castle has too many corners to measure every frame, and the board's camera seldom moves.
        var seenFrom = camera.View * camera.Projection;
        if (seenFrom != _seenFrom || Screen.Size != _screen || Castles.Count != _castles.Count)
        {
            (_seenFrom, _screen) = (seenFrom, Screen.Size);
            Castles.Clear();
            foreach (var views in _castles)
                Castles.Add(ScreenSpan.Of(camera, views));
        }

        Arrows.Clear();
        for (var i = 0; i < board.Vehicles.Count; i++)
        {
            var vehicle = board.Vehicles[i];
            if (!vehicle.IsAlive() || vehicle.isMovingVisual)
                continue;
            if (!_arrows.TryGetValue(vehicle, out var arrow))
                _arrows[vehicle] = arrow = vehicle.Owner.GetInChildren<RoofArrowMark>();
            if (arrow is null)
                continue;

            var span = new ScreenSpan(seenFrom);
            arrow.AddTo(ref span);
            Arrows.Add(span.Area);
        }

        return true;
    }

    /// <summary>The rectangle of a home's castle, as last measured.</summary>
    public Rect CastleOf(ParkingHomeNodeCom home) => Castles[_homes.IndexOf(home)];

    /// <summary>
    /// Whether the rectangle's middle is at most half as far from the castle as from any other, so that a player sees at a
    /// glance whose it is.
    /// </summary>
    public bool IsPlainlyBeside(Rect area, Rect castle)
    {
        var reach = 2 * castle.DistanceTo(area.Center);
        foreach (var other in Castles)
        {
            if (other != castle && other.DistanceTo(area.Center) < reach)
                return false;
        }
        return true;
    }

    /// <summary>How many of the castles and arrows the rectangle covers.</summary>
    public int Covered(Rect area)
    {
        var count = 0;
        foreach (var castle in Castles)
            count += area.Overlaps(castle) ? 1 : 0;
        foreach (var arrow in Arrows)
            count += area.Overlaps(arrow) ? 1 : 0;
        return count;
    }

    private void Learn(ParkingBoardCom? board)
    {
        _board = board;
        _homes.Clear();
        board?.CollectNodesOfType(_homes);
        _castles.Clear();
        _castles.AddRange(_homes.Select(home => home.CastleViews()));
        _arrows.Clear();
    }
}
