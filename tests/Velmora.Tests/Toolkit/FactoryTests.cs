/*
 * Builds small production lines from the toolkit's components and lets the stage run them. The
 * first test joins them: a machine feeds a hopper, the hopper a belt, the belt a pile, a forklift
 * carries goods to a depot, and trucks and a queue empty it. The other tests take one or two
 * components each and check pausing, limits, empty setups and exact positions. Components are
 * joined by callbacks or shared piles, so a test wires them before it runs frames. Places and
 * Waypoints take pairs of x and z.
 */
using static Velmora.Tests.Props;

namespace Velmora.Tests;

public class FactoryTests
{
    [Fact]
    public void Goods_go_from_a_machine_by_belt_pile_and_forklift_to_a_depot_where_trucks_and_a_queue_collect_them()
    {
        using var stage = new Stage();
        var (stock, depot) = (Pile(At(4, 0, 1), 3), Pile(At(12, 0, 1), 20));
        var belt = At(0, 0, 0).Add(new BeltCom { pathRoot = Waypoints((0, 0), (4, 0)), prefab = new("Crate"), speed = 4 });
        // The belt knows nothing of the pile; this callback is the only link that turns an arrival
        // into stock.
        belt.onArriveGoCb = crate => stock.AddGo(crate);

        // The machine drops its fish into a hopper, and each one becomes a crate on the belt.
        var hopper = At(0, -2, 5).With(new BoxVolume { IsTrigger = true }).Add(new DestroyAreaCom { targetTag = "Fish" });
        hopper.onBeforeDestroy = _ => belt.ManualCreate();
        At(0, 0, 0).Add(new MachineCom
        {
            birthPosList = Places((0, 4)), pathRoot = Waypoints((0, 0), (0, 1)), prefab = Fish(), startVelocity = Vector3.Down,
        });
        // The forklift is added only once the stock is full, so it has goods to take from its
        // first trip.
        stage.RunUntil(stock.IsFull);

        var forklift = Forklift(Pile(At(4, 0, 2), 2), depot, Places((4, 2), (8, 3), (12, 2)));
        var farthest = 0f;
        // Loads the forklift one product a frame while it stands near the stock, and records how
        // far its first good has come. An empty forklift counts as 0.
        SupportBehavior.AddUpdateListener(() =>
        {
            if (forklift.Transform.Position.X < 5 && !forklift.pile!.IsFull())
                forklift.pile.ReceiveOneProductFromPile(stock);
            farthest = Math.Max(farthest, forklift.pile!.gos.FirstOrDefault()?.Transform.Position.X ?? 0);
        });
        forklift.RunPath();
        // The forklift's pile holds two, so six goods take at least three trips.
        stage.RunUntil(() => depot.GetGoNum() >= 6);
        // The route ends at x 12. Goods that jumped from the stock to the depot would never be
        // seen this far along on the forklift.
        Assert.True(farthest > 11, "The goods rode on the forklift.");

        var queue = At(0, 0, 0).Add(new QueueCom { queuePos = Places((14, 0), (15, 0), (16, 0)) });
        Walker[] customers = [.. Enumerable.Range(0, 3).Select(_ => At(20, 0, 0).Add<Walker>())];
        customers.ForEach(queue.AddPeople);
        stage.RunUntil(queue.AllPeopleInPosition);

        List<SceneObject> loaded = [];
        // Continues to the second path by itself, so loading has to happen inside the callback for
        // the end of path 0.
        var wayIn = new TruckPath { pathRoot = Waypoints((12, -10), (12, 0)), autoGoNextPath = true };
        var line = TruckLine(wayIn, Leg((12, 3), (12, 9)));
        line.destroyWhenFinished = true;
        line.OnTruckFinishPath += (truck, pathId) =>
        {
            // The callback also runs for the second path, where a truck must not load again.
            // Without a customer at the head, a truck passes unloaded.
            if (pathId != 0 || !queue.IsFirstPeopleInPosition())
                return;
            depot.RemoveLastOne(crate => crate!.Transform.SetParent(truck.Transform), immediate: true);
            loaded.Add(truck);
            queue.QueueMoveForward();
        };
        // Three customers allow three loadings, and destroyWhenFinished then removes each loaded
        // truck at the end of its way out.
        stage.RunUntil(() => loaded.Count == 3 && loaded.TrueForAll(truck => truck.IsDestroyed));

        // 14 is the first place of the queue: each customer had moved up to it before being
        // served.
        Assert.All(customers, customer => Assert.Equal((true, 14), (customer.WasServed, customer.GetPos().X)));
        // This one text is accepted in the error log; any other error fails the test.
        Assert.All(stage.Errors, error => Assert.Equal("Destroy!!", error));
    }

    [Fact]
    public void Empty_paths_routes_and_lines_and_strangers_do_nothing()
    {
        using var stage = new Stage();
        var owner = At(0, 0, 0);
        var stranger = At(1, 2, 3).Add<Walker>();
        // The prefabs share the name Made, so one search at the end shows whether any of these
        // components created something.
        var belt = owner.Add(new BeltCom { pathRoot = Waypoints(), prefab = new("Made"), isWorking = true });
        owner.Add(new MachineCom { birthPosList = Places((0, 0)), pathRoot = Waypoints(), prefab = new("Made") });
        var line = owner.Add(new TruckLineCom { truckPaths = [Leg()], truckPrefab = new("Made") });
        var (placeless, queue) = (owner.Add<QueueCom>(), owner.Add(new QueueCom { queuePos = Places((0, 0)) }));

        owner.Add<ForkliftCom>().RunPath();
        owner.Add<TruckLineCom>().CheckAndCreateTruck();
        stage.Run(2);
        line.RunTruck(stranger.Owner, 0, false);
        // The line has a single path, so 5 is past the end, while 0 in the call before is a path
        // without points.
        line.RunTruck(stranger.Owner, 5, false);
        placeless.AddPeople(stranger);
        // The stranger was never admitted to this queue, so it must be neither moved to a place
        // nor removed.
        queue.MakePeopleInPos(stranger);
        queue.RemovePeople(stranger);
        stage.Run(1);

        Assert.Null(stage.World.Scenes.Find("Made"));
        Assert.Null(line.DequeueTruck());
        Assert.Null(queue.QueueMoveForward());
        Assert.Equal(Vector3.Zero, belt.GetItemLeaveSpeed());
        Assert.Equal((new Vector3(1, 2, 3), null), (stranger.GetPos(), stranger.currentQueue));
    }

    [Fact]
    public void A_belt_holds_its_items_while_paused_and_leaves_them_for_good_when_stopped()
    {
        using var stage = new Stage();
        List<SceneObject> items = [];
        var surface = At(0, 0, 0).With(new MeshView()).Add<UVAnimCom>();
        var belt = surface.Owner.Add(new BeltCom
        {
            pathRoot = Waypoints((0, 0), (2, 0), (2, 8)), prefab = new("Crate"), speed = 2, isWorking = true, followPathRot = true,
            uiAnim = surface, onCreateGoCb = items.Add,
        });

        stage.Run(1.5f);
        belt.DoPause();
        stage.Run(0.25f);
        // At speed 2 the item has covered 1 metre when the pause begins, and the quarter second of
        // pause must not add to it.
        AssertNear(Vector3.Right, Assert.Single(items).Transform.Position, within: 0.05f);
        AssertNear(Vector3.Right, items[0].Transform.Forward);

        belt.DoPlay();
        stage.Run(1.25f);
        belt.Stop();
        // Playing again after Stop must not pick the old item up.
        belt.DoPlay();
        stage.Run(3);
        // The 1.25 seconds of play are worth 2.5 metres: 1 to the corner at x 2 and 1.5 along the
        // second leg.
        AssertNear(new Vector3(2, 0, 1.5f), items[0].Transform.Position, within: 0.05f);
        Assert.Equal(1.5f, surface.render!.TextureOffset.Y, tolerance: 0.01f);
        // The direction of the last leg times the speed, still given after the belt has stopped.
        Assert.Equal(new Vector3(0, 0, 2), belt.GetItemLeaveSpeed());
    }

    [Fact]
    public void Areas_carry_and_resurface_tagged_items_through_the_body_above_their_collider()
    {
        using var stage = new Stage();
        var ice = new Surface { Friction = 0 };
        var area = At(0, 0, 0).With(new BoxVolume { Size = new Vector3(4) })
            .With(new PhysicMaterialChangerCom { targetTag = "Fish", targetMaterial = ice })
            .Add(new ForceSpeedAreaCom { velocity = new Vector3(3, 9, 0), forceDir = true, forwardDir = Vector3.Left });
        var fish = At(0, 0, 0).Add(new Body { HasGravity = false, Velocity = Vector3.Down / 10 });
        // The tagged collider is a child and the body sits on its parent, so the area has to look
        // upwards from the collider to find what it moves.
        var fin = At(0, 0, 0, fish.Transform).Add<BoxVolume>();
        fin.Owner.Tag = "Fish";
        var stone = At(0, 0, 0).With(new BoxVolume()).Add(new Body { HasGravity = false });

        // At speed 3 the fish is 1.8 metres from the centre, inside the area's half width of 2.
        // Two more seconds take it well outside.
        stage.Run(0.6f);
        Assert.Equal([fish], area.rbs);
        stage.Run(2);

        Assert.Empty(area.rbs);
        // Only the horizontal part of the area's velocity is applied: the fish keeps its own -0.1
        // and ignores the 9. The untagged stone stays at rest.
        Assert.Equal((new Vector3(3, -0.1f, 0), ice, Vector3.Zero), (fish.Velocity, fin.Surface, stone.Velocity));
        AssertNear(Vector3.Left, fish.Transform.Forward);
    }

    [Fact]
    public void A_forklift_that_may_not_unload_waits_and_one_without_a_target_takes_the_long_way_and_scraps_its_load()
    {
        using var stage = new Stage();
        var load = Pile(At(0, 0, 0), 3).Filled(3);
        // A copy, because unloading empties the pile's own list.
        var goods = load.gos.ToArray();
        var forklift = load.Owner.Add(new WaitingForklift
        {
            pile = load, speed = 10,
            goGetProductPathList = Places((0, 0), (5, 0)), backUnloadProductPathList = Places((5, 1), (5, 6)),
        });

        forklift.RunPath();
        // A quarter second at speed 10 is 2.5 metres, which the two seconds of pause must not
        // change.
        stage.Run(0.25f);
        forklift.Pause();
        stage.Run(2);
        Assert.InRange(forklift.Transform.Position.X, 2, 3);

        forklift.ContinueRun();
        stage.Run(3);
        // It has gone to the end of the unloading path and stands there fully loaded while
        // CanUnload is false.
        Assert.Equal((new Vector3(5, 0, 6), 3), (forklift.Transform.Position, load.GetGoNum()));

        forklift.MayUnload = true;
        stage.RunUntil(() => forklift.Transform.Position.Z < 1);
        // With no target pile the load is destroyed and not handed on, and the forklift turns
        // back.
        Assert.All(goods, good => Assert.True(good.IsDestroyed));
    }

    /// <summary>
    /// With 0 the line is paused inside the callback that reports the end of a path; with 20 it is
    /// paused some frames later, on the way to the next path.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void A_truck_line_paused_between_two_paths_resumes_and_lines_up_behind_its_first_truck(int framesIntoApproach)
    {
        using var stage = new Stage();
        var reversing = new TruckPath { pathRoot = Waypoints((0, 10), (0, 20)), isTurningAround = true };
        var line = TruckLine(new TruckPath { pathRoot = Waypoints((0, 0), (0, 5)), autoGoNextPath = true }, reversing);
        List<int> finished = [];
        line.OnTruckFinishPath += (_, pathId) =>
        {
            finished.Add(pathId);
            if (finished.Count == 1 && framesIntoApproach == 0)
                line.SetRunning(false);
        };
        stage.RunUntil(() => finished.Count == 1);
        stage.Step(framesIntoApproach);

        // For the case of 0 this repeats the pause, which must change nothing.
        line.SetRunning(false);
        var (first, held) = (line.Trucks[0].Transform, line.Trucks[0].Transform.Position);
        stage.Run(3);
        Assert.Equal(held, first.Position);

        line.SetRunning(true);
        stage.Run(10);
        Assert.Equal(new Vector3(0, 0, 20), first.Position);
        // The second path leads towards larger z, but isTurningAround makes the truck cover it
        // backwards.
        AssertNear(Vector3.Back, first.Forward);
        Assert.Equal(6, line.Trucks.Count);
        // Pairs each truck with the one behind it; the gap asked for is 4.
        Assert.All(line.Trucks.Zip(line.Trucks.Skip(1)),
            pair => Assert.InRange(pair.First.Transform.Position.Z - pair.Second.Transform.Position.Z, 3.8f, 4));
    }

    [Fact]
    public void A_full_queue_turns_people_away_until_its_head_has_left()
    {
        using var stage = new Stage();
        // The queue's own position differs from its places, which shows that people are sent to
        // the places.
        var queue = At(9, 0, 9).Add(new QueueCom { queuePos = Places((0, 0), (1, 0)) });
        queue.queuePos[0].Angles = new Vector3(0, 90, 0);
        Walker[] people = [.. Enumerable.Range(0, 3).Select(_ => At(5, 0, 5).Add<Walker>())];

        people.ForEach(queue.AddPeople);
        stage.RunUntil(() => people[1].IsIdle);
        Assert.Null(people[2].currentQueue);
        // Pushes the head off its place. The check for the first person notices, while the one for
        // all people stays true, so neither can replace the other.
        people[0].SetPos(new Vector3(0.6f, 5, 0));
        Assert.Equal((false, true), (queue.IsFirstPeopleInPosition(), queue.AllPeopleInPosition()));

        Assert.Same(people[0], queue.QueueMoveForward());
        queue.AddPeople(people[2]);
        stage.Run(1);
        // The second person moves up to the first place and the late one takes the second, now
        // that there is room.
        Assert.Equal((null, Vector3.Zero, Vector3.Right), (people[0].currentQueue, people[1].GetPos(), people[2].GetPos()));
        AssertNear(Vector3.Right, people[1].Transform.Forward);
    }

    [Fact]
    public void Wheels_roll_one_way_across_their_axis_and_tires_both_ways()
    {
        using var stage = new Stage();
        var cart = At(0, 0, 0);
        var (wheel, tire) = (At(0, 0, 0, cart.Transform).Add<WheelCom>(), At(0, 0, 0, cart.Transform));
        cart.Add(new TireCom { tireGos = [tire] });
        // Runs before the cart is moved, so that the whole shift falls between two frames.
        stage.Step();

        cart.Transform.Position = new Vector3(0.3f, 0, -0.4f);
        stage.Step(2);

        // Only the 0.3 along x turns the wheel; the 0.4 along z runs along its axis. The tire's
        // 345 is a turn of -15 degrees.
        AssertNear(new Vector3(0, 0, 30), wheel.Transform.LocalAngles);
        AssertNear(new Vector3(345, 0, 0), tire.Transform.LocalAngles);
    }

    [Fact]
    public void A_batch_uses_each_birth_point_once_and_a_creator_fills_its_area_and_streams_at_its_rate()
    {
        using var stage = new Stage();
        var machine = At(0, 0, 0).Add(new MachineCom
        {
            birthPosList = Places((1, 0), (2, 0)), pathRoot = Waypoints((0, 0), (0, 1)), prefab = Fish(), createInSameTime = 3,
        });
        stage.Run(0.5f);
        // Three are asked for at once but there are two birth points, so two fish appear, one at
        // each.
        Assert.Equal([1f, 2f], stage.World.Scenes.FindAll<Body>().Select(body => body.Transform.Position.X).Order());
        machine.autoCreate = false;

        var creator = At(50, 0, 0).With(new SphereVolume())
            .Add(new GameObjectCreaterCom { goPrefab = Fish(), createNum = 20, continued = true, physic = false });
        creator.SetSize(new Vector3(6, 1, 1));
        stage.Run(3);

        var reaches = creator.Transform.GetChilds().Select(child => child.LocalPosition.Length()).ToList();
        // 20 are made at the start and 6 more in 3 seconds. A sphere has one width, so the largest
        // side, 6, is used for all three.
        Assert.Equal((26, new Vector3(6)), (reaches.Count, creator.GetSize()));
        // The radius is 3: nothing may lie outside it, and the farthest must come near the edge,
        // or the area was not filled.
        Assert.InRange(reaches.Max(), 2, 3);
    }

    [Theory]
    [InlineData(false, "--x")]
    [InlineData(true, "xxx")]
    public void Unlocking_and_upgrading_report_only_real_changes(bool keepOldLevel, string shown)
    {
        using var stage = new Stage();
        List<SceneObject> looks = [At(0, 0, 0), At(0, 0, 0), At(0, 0, 0)];
        var (story, site) = ("", At(0, 0, 0));
        var machine = new SceneObject("Machine").Add(new UpgradableCom { meshes = looks, keepOldLevel = keepOldLevel });
        // Adds the level if the look handed over belongs to it, else -1, which would spoil the
        // expected text.
        machine.OnLvChange = (look, level) => story += look == looks[level] ? level : -1;
        // The machine enters the scene switched off, so it reports level 0 only after the
        // unlocking has activated it.
        machine.Owner.SetActive(false);
        var plot = At(0, 0, 0).Add(new UnlockableCom { target = machine.Owner.Place(), inactiveGoWhenUnlock = site });
        plot.onUnlock = _ => story += "u";

        plot.Unlock();
        plot.Unlock();
        stage.Step();
        machine.Upgrade();
        machine.SetLv(7);
        machine.Upgrade();
        machine.SetLv(-1);

        // One u for two unlocks, 0 from the start, 1 from the upgrade and 2 from SetLv(7), held at
        // the top level. The last two calls change nothing and report nothing.
        Assert.Equal(("u012", false), (story, site.IsActive));
        Assert.Equal(shown, string.Concat(looks.Select(look => look.IsActive ? 'x' : '-')));
    }

    /// <summary>
    /// The tag matters more than the name: the hopper and the areas pick their objects by it.
    /// </summary>
    private static SceneObject Fish() =>
        new SceneObject("Fish") { Tag = "Fish" }.With(new SphereVolume()).With(new Body { IsKinematic = true });

    private static TruckPath Leg(params (float X, float Z)[] points) => new() { pathRoot = Waypoints(points) };

    private static TruckLineCom TruckLine(params List<TruckPath> paths) =>
        At(0, 0, 0).Add(new TruckLineCom { truckPaths = paths, truckPrefab = new("Truck"), truckGapDistance = 4 });

    /// <summary>
    /// The forklift sits on the object that owns its pile, so the load travels with it.
    /// </summary>
    private static ForkliftCom Forklift(PileCom load, PileCom target, List<Transform> route) =>
        load.Owner.Add(new ForkliftCom { pile = load, targetPile = target, speed = 6, goGetProductPathList = route });

    /// <summary>
    /// Lets a test hold back the unloading, which is refused until MayUnload is set.
    /// </summary>
    private sealed class WaitingForklift : ForkliftCom
    {
        public bool MayUnload { get; set; }

        public override bool CanUnload() => MayUnload;
    }
}
