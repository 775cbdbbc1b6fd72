/*
 * Checks ray, overlap and sweep queries against colliders, and the contact calls of a moving body.
 * The colliders are used at their default size, which reaches 0.5 from the centre, and the
 * expected distances rest on that. Queries see a transform as it stands at the call, while
 * contacts arise as the stage runs.
 */
namespace Engine.Tests;

public class PhysicsTests
{
    [Fact]
    public void A_ray_finds_the_nearest_collider_of_its_layers_where_it_stands_now()
    {
        using var stage = new Stage();
        var (near, far) = (Volume<BoxVolume>("Near", 3), Volume<SphereVolume>("Far", 6));
        // This box encloses the start of the ray and is not reported. The flat volume is nearer
        // than Near, but only the 2D query finds it.
        Volume<BoxVolume>("Around", 0);
        Volume<FlatVolume>("Flat", 1);
        far.Owner.Layer = Layers.Define("Enemy");
        var ray = new Ray(Vector3.Zero, Vector3.Forward);
        (string?, float) Cast(LayerSet? mask = null, float range = 100) =>
            Probe.Ray(ray, out var hit, range, mask) ? (hit.Collider.Name, hit.Distance) : default;

        Assert.Equal(("Near", 2.5f), Cast());
        Assert.Equal(("Far", 5.5f), Cast(LayerSet.Of("Enemy")));
        Assert.Equal(default, Cast(range: 2));
        Assert.True(Probe.Ray2D(ray, out var flat) && flat.Collider.Name == "Flat");

        // No step follows the move, so the query may not rely on positions kept from an earlier
        // frame.
        near.Transform.Position = new Vector3(5, 0, 3);
        Assert.Equal(("Far", 5.5f), Cast());
    }

    /// <summary>
    /// A face of the turned box lies 0.5 from the centre along the diagonal. At offset 0.4 the
    /// sphere's centre is 0.57 away, within 0.5 + 0.2; at 0.8 it is 1.13 away, though the sphere
    /// still reaches into the box's upright bounds.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(0.4f, true)]
    public void Overlaps_use_the_turned_box_and_not_its_bounds(float offset, bool touches)
    {
        using var stage = new Stage();
        Volume<BoxVolume>("Diamond", 0).Transform.Angles = new Vector3(0, 45, 0);
        var corner = new Vector3(offset, 0, offset);

        Assert.Equal(touches, Probe.Box(corner, new Vector3(0.2f), Quaternion.Identity, []).Count == 1);
        Assert.Equal(touches, Probe.Sphere(corner, 0.2f, []).Count == 1);
    }

    /// <summary>
    /// The reach aside is 0.5 + 0.25 = 0.75, between 0.7 and 0.8. With range 2 the sphere stops
    /// short, as it would touch only after 2.5 - 0.25 = 2.25.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 5, true)]
    [InlineData(0.8f, 5, false)]
    [InlineData(0, 2, false)]
    public void A_swept_sphere_touches_what_is_within_its_radius_and_range(float aside, float range, bool touches)
    {
        using var stage = new Stage();
        Volume<BoxVolume>("Post", 3);

        Assert.Equal(touches, Probe.SweepSphere(new Ray(new Vector3(aside, 0, 0), Vector3.Forward), 0.25f, range, []).Count == 1);
    }

    [Fact]
    public void A_moving_body_meets_and_leaves_each_collider_once_except_on_ignored_layers()
    {
        using var stage = new Stage();
        List<string> calls = [];
        var body = new Body { HasGravity = false, Velocity = Vector3.Forward * 8 };
        Recorder.Named("car", calls).With(body).With(new SceneObject("Bumper").With(new BoxVolume())).Place();
        Recorder.Named("gate", calls).With(new SphereVolume { Center = Vector3.Forward * 3, IsTrigger = true }).Place();
        // Its side is at 1.01 - 0.5 = 0.51, so the bumper, 0.5 wide to each side, passes with a
        // gap of 0.01.
        Volume<BoxVolume>("Beside the gate, without a body", 3).Center = Vector3.Up * 0.9f + Vector3.Right * 1.01f;
        Volume<BoxVolume>("Ghost", 6).Owner.Layer = Layers.Define("Ghost");
        Probe.IgnoreContacts(Layers.IndexOf("Ghost"), Layers.Default);
        stage.Step();
        // Drops whatever the first step recorded, leaving only the calls of the journey, which
        // covers 8 units and so passes both the gate and the ghost.
        calls.Clear();

        stage.Run(1);

        Assert.Equal(["car.Met gate", "gate.Met Bumper", "car.Left gate", "gate.Left Bumper"], calls);
    }

    private static T Volume<T>(string name, float z) where T : Collider, new()
    {
        var collider = SceneObject.Create(name).Add<T>();
        collider.Transform.Position = new Vector3(0, 0, z);
        return collider;
    }
}
