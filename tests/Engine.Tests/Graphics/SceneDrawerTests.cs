/*
 * Draws small scenes into one reused draw list and checks the calls, triangles and changed areas
 * found there. Views that stand still for some frames are baked into a shared geometry, while
 * moving ones are drawn afresh, so many tests first draw enough frames to settle and then disturb
 * something. Draw steps the stage and fills the list; the helpers at the end read the list as the
 * last frame left it. Vertex positions are in world space.
 */
namespace Engine.Tests;

public sealed class SceneDrawerTests : IDisposable
{
    /// <summary>
    /// A number of frames within which a view that has stopped must have joined the still geometry;
    /// the tests rely on it being enough, not on the exact frame.
    /// </summary>
    private const int LongEnoughToStandStill = 60;

    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    private readonly Stage _stage = new();
    private readonly DrawList _list = new();
    private readonly Camera _camera;

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own stage and camera. The stage
    /// is a field initialiser and so exists before the camera is created. The camera looks down at
    /// the origin at 45 degrees.
    /// </summary>
    public SceneDrawerTests()
    {
        _camera = SceneObject.Create("Camera").Add<Camera>();
        _camera.Transform.Position = new Vector3(0, 10, -10);
        _camera.Transform.LookAt(Vector3.Zero);
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 1)]
    [InlineData(1, 0.001f)]
    public void A_cube_shows_only_its_front_faces_lit_by_where_they_point(float mirror, float height)
    {
        var sun = SceneObject.Create("Sun").Add(new Sunlight { Color = Red, SkyFill = Green, GroundFill = Blue });
        sun.Transform.LookAlong(Vector3.Down);
        // A negative x scale mirrors the cube and turns the winding of its triangles round, and a
        // height of 0.001 squashes it; neither may change which faces show or how they are lit.
        Show(TestMeshes.Cube, Vector3.Zero).Transform.LocalScale = new Vector3(2 * mirror, height, 1);
        Show(TestMeshes.Cube, new Vector3(40, 0, 0));

        Draw();

        // The top takes the full red sun plus the green sky, (1, 1, 0). The front is edge-on to
        // the sun and takes half sky and half ground, (0, 0.5, 0.5). Two faces make the 4
        // triangles, so the cube at x = 40, out of view, adds none.
        Assert.Equal<ByteColor>([new Color(1, 1, 0), new Color(0, 0.5f, 0.5f)], DrawnColors());
        Assert.Equal(4, Triangles().Count());
        Assert.All(Triangles(), t => Assert.True(
            Vector3.Dot(Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position),
                _camera.Transform.Forward) < 0));
    }

    [Fact]
    public void While_others_move_and_the_camera_shakes_nothing_is_allocated_and_what_stands_still_is_not_baked_again()
    {
        Show(TestMeshes.Cube, Vector3.Zero);
        Show(TestMeshes.Card, Vector3.Zero, Material.Translucent);
        Show(TestMeshes.Card, Vector3.One, Material.Glow);
        var mover = Show(TestMeshes.Tile, Vector3.Zero);
        // Kept in one delegate made before measuring, so that the measured run does not count its
        // creation. The camera jumps between two places on odd and even frames.
        Action stir = () =>
        {
            mover.Transform.Position += new Vector3(0.001f);
            _camera.Transform.Position = new Vector3(Time.Frame % 2 * 0.05f, 10, -10);
        };
        // The first run lets buffers grow and the cube settle; only the second is measured.
        Draw(LongEnoughToStandStill, stir);
        // 12 indices are the cube's two visible faces, which tells its call from the moving
        // tile's.
        var still = Assert.Single(_list.Calls, call => call is { Blend: Blend.Opaque, IndexCount: 12 }).Geometry;
        var version = still.Version;

        Assert.Equal(0, Allocation.LeastOf(() => Draw(LongEnoughToStandStill, stir)));
        Assert.Equal(version, still.Version);
    }

    [Fact]
    public void The_still_picture_changes_only_where_something_leaves_or_joins_it_and_wholly_when_the_camera_moves()
    {
        var (leaver, stayer) = (Show(TestMeshes.Cube, new Vector3(-2, 0, 0)), Show(TestMeshes.Cube, new Vector3(2, 0, 0)));
        Draw(LongEnoughToStandStill);
        Assert.True(_list.StillChange is { IsEmpty: true });

        var oldPlace = PixelOf(leaver);
        leaver.Transform.Position += new Vector3(0, 0, 4);
        // The tuple is evaluated from left to right: NextChange draws the frame, and only then is
        // the change of that same frame read again for the cube that stayed.
        Assert.Equal((true, false), (NextChange().Contains(oldPlace), _list.StillChange!.Value.Contains(PixelOf(stayer))));
        Assert.Empty(_list.StillRedraws);

        // The redrawn vertices are copied in each frame, because the next Draw refills the list.
        // Of these frames just one may report a change, the one in which the moved cube joins the
        // still picture again.
        var later = Enumerable.Range(0, LongEnoughToStandStill)
            .Select(_ => (Change: NextChange(), Redrawn: RedrawnVertices().ToList())).ToList();
        var (joined, redrawn) = Assert.Single(later, frame => !frame.Change.IsEmpty);
        Assert.True(joined.Contains(PixelOf(leaver)));
        Assert.NotEmpty(redrawn);
        Assert.All(redrawn, vertex => Assert.True(vertex.Position.X < 0, "Only the cube that joined is drawn again."));

        // Even a move of 0.01 shifts the whole view, so the whole screen counts as changed.
        _camera.Transform.Position += new Vector3(0.01f, 0, 0);
        Assert.Equal(Screen.Size, NextChange().Size);

        Vector2 PixelOf(MeshView view) => _camera.WorldToScreen(view.Transform.Position).XY;

        Rect NextChange()
        {
            Draw(1);
            return _list.StillChange!.Value;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_still_view_that_leaves_and_comes_back_leaves_the_triangles_before_it_as_they_were(int leaver)
    {
        var views = Enumerable.Range(0, 5).Select(i => Show(TestMeshes.Cube, new Vector3(0, 0, 2 * i - 4))).ToList();
        Draw(LongEnoughToStandStill);
        var still = Assert.Single(_list.Calls).Geometry;
        // A range of an array is a copy, so these keep the settled state while the geometry goes
        // on changing.
        var (vertices, indices) = (still.Vertices[..still.VertexCount], still.Indices[..still.IndexCount]);
        // Clears the changes gathered while settling, so that the last assertion sees only those
        // made by leaving and returning.
        still.TakeChanges();

        var place = views[leaver].Transform.Position;
        views[leaver].Transform.Position += new Vector3(3, 0, 0);
        Draw();
        // The cubes stand 2 apart along z, so a distance of 0.6 tells the leaver's triangles from
        // its neighbours'. What remains must keep its order.
        var others = TrianglesOf(vertices, indices).Where(corners => MathF.Abs(corners[0].Position.Z - place.Z) > 0.6f);
        Assert.Equal(others.Select(Corners), TrianglesOf(still.Vertices, still.Indices[..still.IndexCount]).Select(Corners));
        Draw(LongEnoughToStandStill);
        views[leaver].Transform.Position = place;
        Draw(LongEnoughToStandStill);

        Assert.Equal(vertices, still.Vertices[..still.VertexCount]);
        Assert.Equal(indices, still.Indices[..still.IndexCount]);
        // The changes start where the leaver's share starts, so nothing before it is touched. With
        // 12 indices a cube, 60 in all, leaver 2 gives 60 * 2 / 5 = 24, and leaver 0 gives 0.
        Assert.Equal((vertices.Length * leaver / views.Count, indices.Length * leaver / views.Count), still.TakeChanges());

        static IEnumerable<DrawVertex[]> TrianglesOf(DrawVertex[] vertices, int[] indices) =>
            indices.Select(i => vertices[i]).Chunk(3);

        static (DrawVertex, DrawVertex, DrawVertex) Corners(DrawVertex[] corners) => (corners[0], corners[1], corners[2]);
    }

    [Fact]
    public void Every_change_shows_in_the_next_frame_however_long_things_stood_still()
    {
        var sun = SceneObject.Create("Sun").Add<Sunlight>();
        var parent = SceneObject.Create("Parent");
        var view = Show(TestMeshes.Cube, Vector3.Zero);
        view.Transform.SetParent(parent.Transform, keepWorldPlacement: true);
        Show(TestMeshes.Cube, new Vector3(9, 0, 0));
        // The changes build on one another, so their order matters: the parent is switched on
        // again only after it was switched off, and the camera turns back after its move. A wider
        // field of view alters the vertices only through what comes into view, such as the second
        // cube.
        Action[] changes =
        [
            () => parent.Transform.Position = Vector3.One,
            () => view.Tint = Red,
            () => view.Flash = 0.5f,
            () => view.TextureOffset = Vector2.One,
            () => view.Material = Material.Unlit,
            () => view.Mesh = TestMeshes.Tile,
            () => _camera.FieldOfView = 120,
            () => sun.SkyFill = Blue,
            () => parent.SetActive(false),
            () => parent.SetActive(true),
            () => _camera.Transform.Position += new Vector3(0, 0, 14),
            () => _camera.Transform.LookAt(Vector3.Zero),
            () => (view.Owner.Layer, _camera.VisibleLayers) = (Layers.UI, LayerSet.Of(Layers.Default)),
        ];

        // Each change is compared in three states: settled before, one frame after, and settled
        // again. The last two must match, which means that moving and baked views yield the same
        // vertices. Sets are compared because the order may differ between them.
        Assert.All(changes, change =>
        {
            Draw(LongEnoughToStandStill);
            var before = DrawnVertices();
            change();
            Draw();
            var after = DrawnVertices();
            Draw(LongEnoughToStandStill);

            Assert.False(after.SetEquals(before));
            Assert.True(after.SetEquals(DrawnVertices()));
        });
    }

    [Fact]
    public void Blended_figures_follow_the_solid_ones_in_one_call_with_marks_on_the_ground_first_and_then_far_to_near()
    {
        SceneObject.Create("Sparks").Add(new ParticleEmitter
        {
            Mesh = TestMeshes.Card,
            Material = Material.Glow,
            Facing = ParticleFacing.Camera,
            Colors = [Red],
            Burst = 1,
        });
        Show(TestMeshes.Card, new Vector3(0, 0, 3), Material.Translucent).Tint = Green.WithAlpha(0.2f);
        Show(TestMeshes.Tile, new Vector3(0, 0, -3), Material.Translucent).Tint = Blue;
        Show(TestMeshes.Tile, Vector3.Zero, Material.Unlit);

        Draw();

        Assert.Equal([DepthMode.TestAndWrite, DepthMode.Test], _list.Calls.Select(call => call.Depth));
        // Colours are multiplied by their alpha: green at 0.2 becomes 255 * 0.2 = 51 in both green
        // and alpha. Glow has alpha 0 and so only adds light, which lets both kinds share a call.
        // The blue tile is nearest but lies on the ground and comes first; the card at z = 3 is
        // farther than the spark.
        Assert.Equal<ByteColor>([Color.White, Blue, new ByteColor(0, 51, 0, 51), new ByteColor(255, 0, 0, 0)], DrawnColors());
        // The spark sits at the origin and faces the camera, so its corners lie in the plane
        // through the origin at right angles to the view.
        Assert.All(Triangles().Last(), corner => Assert.Equal(0, Vector3.Dot(corner.Position, _camera.Transform.Forward), 1e-4f));
    }

    [Fact]
    public void An_overlay_camera_draws_its_own_layers_over_the_base_once_it_is_stacked()
    {
        var overlay = SceneObject.Create("Overlay")
            .Add(new Camera { Role = CameraRole.Overlay, IsOrthographic = true, VisibleLayers = LayerSet.Of(Layers.UI) });
        (_camera.VisibleLayers, _camera.Background) = (LayerSet.Of(Layers.Default), Blue);
        Show(TestMeshes.Tile, Vector3.Zero);
        Show(TestMeshes.Cube, new Vector3(0, 0, 5)).Owner.Layer = Layers.UI;
        Draw();
        Assert.Single(_list.Calls);

        _camera.Stack.Add(overlay);
        Draw();

        // The overlay looks straight along z and sees one face of the cube, 6 indices. It clears
        // the depth so that its layer covers the base, and leaves the base's background alone.
        Assert.Equal([(6, false), (6, true)], _list.Calls.Select(call => (call.IndexCount, call.ClearsDepth)));
        Assert.Equal(Blue, _list.Background);
    }

    private static MeshView Show(Mesh mesh, Vector3 position, Material? material = null)
    {
        var view = SceneObject.Create("Shape").Add(new MeshView { Mesh = mesh, Material = material ?? Material.Lit });
        view.Transform.Position = position;
        return view;
    }

    /// <summary>
    /// The callback runs before the step, so its changes belong to the frame drawn next.
    /// </summary>
    private void Draw(int frames = 1, Action? eachFrame = null)
    {
        for (var i = 0; i < frames; i++)
        {
            eachFrame?.Invoke();
            _stage.Step();
            _stage.World.Draw(_list);
        }
    }

    /// <summary>
    /// Evaluated lazily from the current list: a result that must outlive the next Draw has to be
    /// copied, as DrawnVertices does.
    /// </summary>
    private IEnumerable<DrawVertex[]> Triangles() => _list.Calls
        .SelectMany(
        call => call.Geometry.Indices.Skip(call.FirstIndex).Take(call.IndexCount).Select(i => call.Geometry.Vertices[i]))
        .Chunk(3);

    /// <summary>
    /// The runs index into the geometry of the first call, so this holds only while the still
    /// geometry is drawn first.
    /// </summary>
    private IEnumerable<DrawVertex> RedrawnVertices() => _list.StillRedraws.SelectMany(run =>
        _list.Calls[0].Geometry.Indices.Skip(run.FirstIndex).Take(run.IndexCount).Select(i => _list.Calls[0].Geometry.Vertices[i]));

    private HashSet<DrawVertex> DrawnVertices() => [.. Triangles().SelectMany(corners => corners)];

    /// <summary>
    /// Looks at the first corner of each triangle only, and lists the colours in the order in which
    /// they first appear.
    /// </summary>
    private ByteColor[] DrawnColors() => [.. Triangles().Select(corners => corners[0].Color).Distinct()];
}
