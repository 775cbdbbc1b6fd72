/*
 * Checks the life of scene objects: the order of their hooks, cloning, messages sent by method
 * name, and transforms. Each test opens a Stage and moves frames on by hand with Step where it
 * needs them. Recorder writes hooks into a list that is compared as a whole, so order counts as
 * much as presence. Car and Trim at the end are the component and the nested data that the clone
 * and message tests inspect.
 */
using CsCheck;

namespace Engine.Tests;

public class ObjectTests
{
    [Fact]
    public void Hooks_follow_an_object_from_template_to_the_end_of_its_last_frame()
    {
        using var stage = new Stage();
        List<string> calls = [];
        var parent = Recorder.Named("parent", calls).With(Recorder.Named("child", calls));
        Assert.Empty(calls);

        parent.Place();
        // Creation runs from the child up, so a parent's Created hook finds its children ready;
        // enabling runs from the parent down.
        Assert.Equal(["child.Created", "parent.Created", "parent.Enabled", "child.Enabled"], calls);

        calls.Clear();
        parent.Destroy();
        // Destroy leaves the object alive until the frame ends, so Start, still owed from placing,
        // runs in Step before the closing hooks.
        Assert.True(parent.IsAlive());
        stage.Step();
        Assert.Equal(
            ["parent.Start", "child.Start", "parent.Disabled", "child.Disabled", "parent.Destroyed", "child.Destroyed"], calls);
        Assert.False(parent.Transform.Children[0].IsAlive());
    }

    [Fact]
    public void An_object_switched_off_by_its_own_created_hook_is_not_enabled()
    {
        using var stage = new Stage();
        List<string> calls = [];
        // Declared before it is assigned because the lambda captures the variable, which is filled
        // by the time Place fires a hook. Created then switches the object off, and neither
        // Enabled nor Start follows.
        SceneObject? shy = null;
        shy = Recorder.Named("shy", calls, hook => shy!.SetActive(hook != "Created"));

        shy.Place();
        stage.Step();

        Assert.Equal(["shy.Created"], calls);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_others_still_run()
    {
        using var stage = new Stage { ExpectsExceptions = true };
        List<string> calls = [];
        // The hook's name becomes the exception message, so Errors shows which hooks threw. A
        // failure does not stop the later hooks of the same object either.
        Recorder.Named("bad", calls, hook => throw new InvalidOperationException(hook)).Place();
        Recorder.Named("good", calls).Place();

        stage.Step();

        Assert.Equal(["Created", "Enabled", "Start"], stage.Errors);
        Assert.Contains("good.Start", calls);
    }

    [Fact]
    public void A_clone_takes_authored_data_with_inner_references_remapped_and_no_run_state()
    {
        using var stage = new Stage();
        var (wheel, garage) = (new SceneObject("Wheel"), SceneObject.Create("Garage"));
        var original =
            new Car { Parts = [wheel], Garage = garage, Trim = new Trim { Badge = wheel.Transform }, Mileage = 9, Enabled = false };

        // The wheel sits below the car and so has a counterpart in the clone, to which Parts and
        // Trim.Badge must point. The garage stands outside, so the clone shares it. Mileage is run
        // state and falls from 9 to 0, while Enabled is copied as false.
        var clone = new SceneObject("Car").With(original).With(wheel).Clone();

        var copy = clone.Require<Car>();
        Assert.Same(clone.Transform.Require("Wheel"), Assert.Single(copy.Parts));
        Assert.Same(clone.Transform.Find("Wheel"), copy.Trim?.Badge);
        Assert.Same(garage, copy.Garage);
        Assert.Equal((0, false), (copy.Mileage, copy.Enabled));
        Assert.Same(wheel, original.Parts[0]);
    }

    [Fact]
    public void A_message_reaches_a_private_method_of_an_active_object_only()
    {
        using var stage = new Stage();
        var car = SceneObject.Create("Car").Add<Car>();

        Assert.True(car.Owner.Send(Car.DriveMessage, 5));
        Assert.False(car.Owner.Send("Fly"));
        car.Owner.SetActive(false);
        Assert.False(car.Owner.Send(Car.DriveMessage, 5));

        Assert.Equal(5, car.Mileage);
    }

    [Fact]
    public void A_message_allocates_nothing_once_its_receiver_is_known()
    {
        using var stage = new Stage();
        var car = SceneObject.Create("Car").Add<Car>();
        var garage = SceneObject.Create("Garage");
        // Boxed once up here, so that the measured sends have no boxing of this value to answer
        // for.
        object boxedMiles = 2;
        (Func<bool> Send, bool IsHeard)[] messages =
        [
            (() => car.Owner.Send(Car.DriveMessage, 1), true),
            (() => car.Owner.Send(Car.DriveMessage, boxedMiles), true),
            (() => car.Owner.Send(Car.ParkMessage, garage), true),
            (() => car.Owner.Send(Car.ParkMessage), true),
            (() => car.Owner.Send(Car.RefuelMessage, 40f), true),
            (() => car.Owner.Send(Car.DriveMessage, "far"), false),
            (() => car.Owner.Send("Fly"), false),
        ];
        // This round lets each receiver become known; finding it may allocate, so it stays outside
        // the measurement.
        Array.ForEach(messages, message => message.Send());

        var heard = new bool[messages.Length];
        var allocated = Allocation.LeastOf(() =>
        {
            for (var i = 0; i < messages.Length; i++)
                heard[i] = messages[i].Send();
        });

        Assert.Equal(Array.ConvertAll(messages, message => message.IsHeard), heard);
        Assert.Equal(0, allocated);
        // One warm-up round plus the measured ones. A round drives 1 + 2 miles, parks twice and
        // refuels once; "far" and "Fly" add nothing.
        const int Sends = 1 + Allocation.Rounds;
        Assert.Equal((3 * Sends, 2 * Sends, Sends, garage), (car.Mileage, car.Parkings, car.Refuels, car.Garage));
    }

    [Fact]
    public void Reparenting_keeps_the_place_in_the_world_and_angles_read_back_as_the_same_turn()
    {
        // The angles go past a full turn and below zero, yet must read back from 0 up to, but not
        // including, 360.
        var vectors = Gen.Float[-400, 400].Array[3].Select(v => new Vector3(v));
        Properties.Check(Gen.Select(vectors, vectors, vectors), (place, angles, point) =>
        {
            using var stage = new Stage();
            var (parent, child) = (SceneObject.Create("Parent").Transform, SceneObject.Create("Child").Transform);
            (parent.Position, parent.Angles, parent.LocalScale, child.Position) = (place, angles, new Vector3(2), point);

            child.SetParent(parent);

            Assert.True(Vector3.Distance(point, child.Position) < 0.01f);
            Assert.True(Vector3.Distance(Vector3.Forward, child.Forward) < 0.001f);
            // A quaternion and its negation are the same turn, hence the absolute value.
            Assert.True(Math.Abs(Quaternion.Dot(parent.Rotation, Quaternion.FromAngles(parent.Angles))) > 0.99999f);
            Assert.True(Vector3.GreaterThanOrEqualAll(parent.Angles, Vector3.Zero) && Vector3.LessThanAll(parent.Angles, new(360)));
        });
    }

    [Fact]
    public void Space_is_left_handed_and_a_zero_look_direction_changes_nothing()
    {
        using var stage = new Stage();
        var transform = SceneObject.Create("Thing").Transform;

        transform.LookAlong(Vector3.Right);
        transform.LookAlong(Vector3.Zero);

        // The zero direction came last, so 90 degrees shows that it left the turn to the right in
        // place.
        Assert.Equal(90, transform.Angles.Y, 0.01f);
        Assert.True(Vector3.Distance(Vector3.Back, transform.Right) < 1e-5f);
    }

    private sealed class Car : Component
    {
        public const string DriveMessage = nameof(Drive);

        public List<SceneObject> Parts = [];

        [RunState]
        public int Mileage;

        public SceneObject? Garage { get; set; }
        public Trim? Trim { get; set; }

        public const string ParkMessage = nameof(Park);

        [RunState]
        public int Parkings;

        private void Drive(int miles) => Mileage += miles;

        /// <summary>
        /// Shares its name with the overload below; the arguments of the message decide which one
        /// runs. Both count a parking, and this one also stores the garage.
        /// </summary>
        private void Park(SceneObject garage) => (Garage, Parkings) = (garage, Parkings + 1);

        private void Park() => Parkings++;

        public const string RefuelMessage = nameof(Refuel);

        [RunState]
        public int Refuels;

        // A receiver may answer; the sender does not hear it.
        private bool Refuel(float litres) => litres > 0 && ++Refuels > 0;
    }

    [Authored]
    private sealed class Trim
    {
        public Transform? Badge;
    }
}
