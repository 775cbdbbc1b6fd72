namespace Brennick.Content;

/// <summary>
/// A model in the making: loose triangles that are moved, painted and put together, each step giving a new shape.
/// <see cref="ShapeKit"/> has the pieces to start from.
/// </summary>
internal sealed class Shape
{
    private readonly Face[] _faces;

    public Shape(IEnumerable<Face> faces) => _faces = [.. faces];

    public static Shape Nothing { get; } = new([]);

    public IReadOnlyList<Face> Faces => _faces;

    private IEnumerable<MeshVertex> Corners => _faces.SelectMany(face => face.Corners);

    public static Shape Of(params IEnumerable<Shape> parts) => new(parts.SelectMany(part => part._faces));

    /// <summary>Everything that an object and those below it show, as they stand.</summary>
    public static Shape ShownBy(SceneObject thing) => Of(thing.GetAllInChildren<MeshView>().Select(view =>
        new Shape(view.Mesh!.Indices.ToArray().Select(i => view.Mesh.Vertices[i]).Chunk(3).Select(c => new Face(c[0], c[1], c[2])))
            .Each(corner => corner with
            {
                Position = view.Transform.ToWorldPoint(corner.Position),
                Normal = view.Transform.ToWorldDirection(corner.Normal),
            })));

    public static Shape operator +(Shape a, Shape b) => Of(a, b);

    public Shape At(float x = 0, float y = 0, float z = 0) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Each(corner => corner with { Position = corner.Position + offset });

    public Shape Turned(float pitch = 0, float yaw = 0, float roll = 0)
    {
        var turn = Quaternion.FromAngles(pitch, yaw, roll);
        return Each(corner => corner with { Position = turn * corner.Position, Normal = turn * corner.Normal });
    }

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    public Shape Scaled(float x, float y, float z)
    {
        var scale = new Vector3(x, y, z);
        var scaled = Each(corner =>
            corner with { Position = corner.Position * scale, Normal = (corner.Normal / scale).Normalized });
        return x * y * z < 0 ? new Shape(scaled._faces.Select(face => face.Reversed)) : scaled;
    }

    /// <summary>Stands a flat piece up: what faced the sky faces forward, and what pointed forward points up.</summary>
    public Shape Upright() => Turned(pitch: -90, yaw: 180);

    /// <summary>Sticks a flat piece on a ball at the origin, in degrees round from its front and up from its waist.</summary>
    public Shape OnBall(float radius, float round = 0, float up = 0) => Upright().At(z: radius).Turned(-up, round);

    /// <summary>Moves every corner on its own; the faces come out flat.</summary>
    public Shape Bent(Func<Vector3, Vector3> bend) =>
        new(_faces.Select(face => face.Each(corner => corner with { Position = bend(corner.Position) }).Flattened));

    /// <summary>This piece and its mirror image on the other side.</summary>
    public Shape Paired() => this + Scaled(-1, 1, 1);

    /// <summary>Copies evenly spread round the upright axis.</summary>
    public Shape Ringed(int count) => Of(Enumerable.Range(0, count).Select(i => Turned(yaw: 360f * i / count)));

    public Shape Repeated(int count, float x = 0, float y = 0, float z = 0) =>
        Of(Enumerable.Range(0, count).Select(i => At(x * i, y * i, z * i)));

    public Shape TwoSided() => this + new Shape(_faces.Select(face => face.Reversed.Flattened));

    public Shape Without(Func<Face, bool> isHidden) => new(_faces.Where(face => !isHidden(face)));

    /// <summary>Drops what a camera that looks down on the board never sees.</summary>
    public Shape WithoutUnderside() => Without(face => face.Normal.Y < -0.72f);

    public Shape Painted(Color color) => Painted(_ => color);

    public Shape Painted(Func<MeshVertex, Color> colorAt) => Each(corner => corner with { Color = colorAt(corner) });

    public Shape Painted(Color bottom, Color top)
    {
        var (low, high) = (Corners.Min(corner => corner.Position.Y), Corners.Max(corner => corner.Position.Y));
        return Painted(corner => Color.Lerp(bottom, top, Scalar.Unmix(low, high, corner.Position.Y)));
    }

    /// <summary>One colour that deepens towards the foot, as if less light got there.</summary>
    public Shape Shaded(Color color) => Painted(color.Deeper(0.45f), color.Lighter(0.08f));

    public Shape PaintedWhere(Func<Face, bool> isChosen, Color color) =>
        new(_faces.Select(face => isChosen(face) ? face.Each(corner => corner with { Color = color }) : face));

    /// <summary>Rounds off the lighting. Big faces outvote small ones, so flats stay flat and bevels catch the sun.</summary>
    public Shape Smooth()
    {
        Dictionary<Vector3, Vector3> normals = [];
        foreach (var face in _faces)
        {
            foreach (var corner in face.Corners)
                normals[corner.Position] = normals.GetValueOrDefault(corner.Position) + face.Normal * face.Weight;
        }
        return Each(corner => corner with { Normal = normals[corner.Position].Normalized });
    }

    /// <summary>Lit as if it faced the sky from every side: for what should shine, such as lamps and eyes.</summary>
    public Shape Bright() => Each(corner => corner with { Normal = Vector3.Up });

    /// <summary>Lays a texture over the unit square around the origin, from above.</summary>
    public Shape Mapped() => Each(corner => corner with { UV = new Vector2(0.5f + corner.Position.X, 0.5f - corner.Position.Z) });

    public Mesh ToMesh()
    {
        Dictionary<MeshVertex, int> shared = [];
        var indices = Corners.Select(corner => shared.TryAdd(corner, shared.Count) ? shared.Count - 1 : shared[corner]).ToArray();
        return new Mesh([.. shared.Keys], indices);
    }

    private Shape Each(Func<MeshVertex, MeshVertex> change) => new(_faces.Select(face => face.Each(change)));
}
