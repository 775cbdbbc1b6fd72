using Brennick.Content;

namespace Bench;

/// <summary>
/// The yardstick: the game's window with nothing in its world, drawing one static mesh of vertex-coloured triangles in one
/// call. The mesh is a board of boxes on a ground, seen as the largest layout is. Every ratio hangs on it: leave it as it is.
/// Its one answer to a tap is to shift the board sideways, or back, which a step of its world hears as the game's would.
/// </summary>
internal sealed class Reference : MeasuredWindow
{
    private const int Triangles = 28_000;
    private const int Columns = 12, Rows = 15;
    private const float FieldOfView = 35, Near = 15, Far = 65;
    private const float TapShift = 0.25f;

    // What stands on each cell: a tile, and a car of body, cabin, bumpers, wheels and lamps.
    private static readonly (Vector3 Center, Vector3 Size)[] Boxes =
    [
        (new(0, 0.05f, 0), new(0.96f, 0.1f, 0.96f)),
        (new(0, 0.32f, 0), new(0.64f, 0.26f, 0.84f)),
        (new(0, 0.55f, -0.06f), new(0.52f, 0.2f, 0.44f)),
        .. from z in Sides select (new Vector3(0, 0.23f, 0.44f * z), new Vector3(0.66f, 0.08f, 0.06f)),
        .. from x in Sides from z in Sides select (new Vector3(0.32f * x, 0.2f, 0.25f * z), new Vector3(0.1f, 0.2f, 0.2f)),
        .. from x in Sides from z in Sides select (new Vector3(0.2f * x, 0.37f, 0.42f * z), new Vector3(0.12f, 0.08f, 0.04f)),
    ];

    private readonly Geometry _mesh = new();
    private readonly TapCounter _taps = new();
    private int _drawnTaps;

    private static int[] Sides => [-1, 1];

    /// <param name="isPaced">Steps at the player's 60 a second; else it draws as fast as the machine can.</param>
    public static bool Serve(string dataFolder, bool isPaced)
    {
        var reference = new Reference();
        return Desktop.Launcher.Run(_ => reference.Build(),
            reference.Options(dataFolder, isPaced) with { BeforeRender = reference.Draw }) == 0;
    }

    protected override IEnumerable<Wait> Obey(Order order, List<Sample> samples)
    {
        if (order != Order.Tap)
            return SampleFrames(FramesPerTurn, samples);

        var taps = _taps.Count;
        return AwaitTap(Screen.Size / 2, () => _drawnTaps > taps, samples);
    }

    private static Matrix4x4 ToClip() =>
        Matrix4x4.CreateLookAtLeftHanded(BoardView.Rotation * Vector3.Back * BoardView.Distance, Vector3.Zero, Vector3.Up)
        * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Scalar.ToRadians, Screen.Aspect, Near, Far);

    private void Draw(DrawList picture)
    {
        _drawnTaps = _taps.Count;
        var shift = Matrix4x4.CreateTranslation(_drawnTaps % 2 * TapShift, 0, 0);
        picture.Calls.Add(new DrawCall(
            _mesh, 0, 3 * Triangles, shift * ToClip(), Blend: Blend.Opaque, Depth: DepthMode.TestAndWrite, CullsBackFaces: true));
    }

    // A few more triangles than are drawn: the last cell stays incomplete.
    private void Build()
    {
        new SceneObject("Taps").With(_taps).Place();
        var random = new Random(1);
        AddFace(Vector3.Zero, new Vector3(60, 0, 60), Vector3.UnitY, Color.Hex(0x7CCF5E));
        for (var cell = 0; cell < Columns * Rows; cell++)
        {
            var place = new Vector3(cell % Columns - (Columns - 1) / 2f, 0, cell / Columns - (Rows - 1) / 2f);
            foreach (var (center, size) in Boxes)
                AddBox(place + center, size, Color.Hex(random.Next(0x1000000)));
        }
    }

    private void AddBox(Vector3 center, Vector3 size, Color color)
    {
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
        {
            AddFace(center, size, axis, color.Lighter(0.3f * axis.Y + 0.15f * axis.X));
            AddFace(center, size, -axis, color);
        }
    }

    private void AddFace(Vector3 center, Vector3 size, Vector3 normal, Color color)
    {
        var across = new Vector3(normal.Y, normal.Z, normal.X);
        var along = Vector3.Cross(normal, across);
        var first = _mesh.VertexCount;
        foreach (var corner in (ReadOnlySpan<Vector3>)[-across - along, across - along, across + along, along - across])
            _mesh.AddVertices(1)[0] = new DrawVertex(center + (normal + corner) * size / 2, color, default);

        ReadOnlySpan<int> indices = [first, first + 1, first + 2, first, first + 2, first + 3];
        indices.CopyTo(_mesh.AddIndices(indices.Length));
    }

    /// <summary>Hears the presses as the game's own scripts do, in the step that takes them.</summary>
    private sealed class TapCounter : Script
    {
        public int Count { get; private set; }

        protected override void OnUpdate()
        {
            if (Input.WasPointerPressed)
                Count++;
        }
    }
}
