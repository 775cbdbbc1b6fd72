/*
 * Checks what the player sees: the framing of the board, the picking of vehicles by tap, still
 * geometry, scenery, effects, and the templates and icons behind the tables. Most tests build a
 * real round, let a few frames or a second pass, and then inspect the meshes and transforms in the
 * scene. DistanceTo gives the picking test a reference that does not depend on colliders, and
 * AssertPlays and AssertPainted check the animations and icons of the table rows.
 */
using Brennick.Content;
using SkiaSharp;

namespace Brennick.Tests.Content;

public class BoardLookTests
{
    /// <summary>
    /// Shares of the screen's height. Together they leave the board the band from 0.12 to 0.85.
    /// </summary>
    private const float TopBarShare = 0.15f;
    private const float SkillButtonsShare = 0.12f;

    [Fact]
    public void Every_chapter_is_framed_between_the_bars()
    {
        using var round = new Round();
        var playArea = new Rect(0, SkillButtonsShare, 1, 1 - TopBarShare - SkillButtonsShare);

        // Several of each sort, since a carved map has one of three outlines.
        foreach (var chapter in round.Player.Chapters.GroupBy(Framing).SelectMany(alike => alike.Take(12)))
        {
            round.Build(chapter).Step(2);
            // The plinth stands for the whole board, and its corners are projected to the screen
            // and divided by its size to get shares from 0 to 1.
            var corners = round.World.Scenes.Find("Plinth")!.Require<MeshView>().Mesh!.Vertices.ToArray();
            Assert.True(
                corners.All(corner => playArea.Contains(Camera.Main!.WorldToScreen(corner.Position).XY / Screen.Size)),
                $"Chapter {chapter.GetDataId()} is cut off or under a bar.");
        }

        // Chapters that agree in type, map and view are framed alike. The boxed tuple compares by
        // value, which is what lets GroupBy bring them together.
        static object Framing(ChapterModel chapter) => (chapter.GetChapterType(), chapter.GetMapId(), chapter.GetSizeOfView());
    }

    [Fact]
    public void A_tap_picks_the_vehicle_that_is_seen_there_on_the_largest_board()
    {
        using var round = new Round(save: Save.AtChapter(9).WithEverythingUnlocked());
        round.Build(round.Player.GetCurrentChapter()).Run(1);
        var bodies = round.Board.Vehicles.Select(vehicle => vehicle.GetInChildren<MeshView>()!).ToArray();

        // Casts one ray for each point of a 180 by 320 raster. The nearest body by its triangles
        // is what the eye sees, and the first collider on the ray is what a tap would get. Rays
        // that meet no body are left out, so empty ground does not raise the score.
        var taps = (
            from x in Enumerable.Range(0, 180)
            from y in Enumerable.Range(0, 320)
            let ray = Camera.Main!.RayThrough(new Vector2(x / 180f, y / 320f) * Screen.Size)
            let seen = bodies.Where(body => DistanceTo(body, ray) is not null).MinBy(body => DistanceTo(body, ray))
            where seen is not null
            select Probe.Ray(ray, out var hit, mask: LayerSet.Of(Layers.Default))
                && seen.Transform.IsWithin(hit.Collider.Transform)).ToList();

        // Boxes cannot follow a silhouette to the pixel: what is lost is a sliver along the edges.
        Assert.InRange(taps.Average(isRight => isRight ? 1 : 0), 0.97, 1);
    }

    [Fact]
    public void Parked_vehicles_and_cells_hold_still_so_that_they_are_merged()
    {
        using var round = new Round(save: Save.AtChapter(9).WithEverythingUnlocked());
        round.Build(round.Player.GetCurrentChapter()).Run(1);
        // The home is left out, so it may move.
        var views = round.Board.Vehicles.Concat<Component>(round.Nodes<ParkingNodeCom>().Except(round.Nodes<ParkingHomeNodeCom>()))
            .SelectMany(thing => thing.Owner.GetAllInChildren<MeshView>()).ToList();
        // The version tells whether a transform was touched, so even a write that leaves a thing
        // in the same place would show up here.
        var versions = views.ConvertAll(view => view.Transform.Version);

        round.Run(1);

        Assert.Equal(versions, views.ConvertAll(view => view.Transform.Version));
    }

    [Fact]
    public void The_countryside_makes_room_for_a_larger_board_and_grows_back_round_a_smaller()
    {
        using var round = new Round();
        var aroundTheFirst = PropsRound(chapter: 0);
        var aroundTheLargest = PropsRound(chapter: 9);

        Assert.NotEmpty(aroundTheLargest);
        // This has to come before the first chapter is built again, because the cells read here
        // are those of the board that stands now.
        Assert.All(round.Nodes<ParkingNodeCom>(), cell =>
            Assert.DoesNotContain(aroundTheLargest, prop => Vector3.Distance(prop, cell.Position) < 0.75f));
        // Positions and their order must both match, so the scenery may not depend on the boards
        // built in between.
        Assert.Equal(aroundTheFirst, PropsRound(chapter: 0));

        // Building the board is part of the call, so each use replaces the round that the test
        // looks at.
        List<Vector3> PropsRound(int chapter)
        {
            round.Build(round.Player.Chapters[chapter]).Step(2);
            return round.World.Scenes.FindAll<Transform>().FindAll(thing => thing.Name == "Prop")
                .ConvertAll(prop => prop.Position.Flat);
        }
    }

    [Fact]
    public void A_vehicle_sinks_into_the_portal_in_its_own_paint()
    {
        using var round = new Round();
        round.Build("B###H .<...").Begin();
        var vehicle = round.Tap(1, 1);
        // Taken while the vehicle is still whole, so that a change of mesh on the way down would
        // be noticed in the count.
        var paint = vehicle.GetInChildren<MeshView>()!.Mesh;

        // Below zero the vehicle is partly under the ground, and at that moment two views must
        // share its mesh.
        round.RunUntil(() => vehicle.Transform.Position.Y < 0);

        Assert.Equal(2, round.Board.Owner.GetAllInChildren<MeshView>().Count(view => view.Mesh == paint));
    }

    [Fact]
    public void A_frozen_monster_stands_in_ice_and_breaks_out_of_it_when_it_dies()
    {
        using var round = new Round();
        round.Build("B######H _.......", chapter => chapter.MaxEnemyAmount = 1).Begin().Run(2);
        var monster = round.Board.Enemies.Single();
        var (body, ice) = (monster.Transform.Require("Figure/Body").Transform, monster.Transform.Require("Figure/Ice"));

        EventManager.Trigger(new ParkingBoardFreezeSkillEvent(10));
        round.Step(2);
        // Noted two frames after the freeze began, so that the change into the frozen pose does
        // not count as movement.
        var pose = body.Version;
        round.Run(0.3f);
        Assert.True(ice.IsActive && body.Version == pose);

        // The freeze has most of its ten seconds left, so the ice must give way because of the
        // death and not because time ran out.
        round.Board.KillSpawnedEnemies(1);
        round.Run(0.3f);
        Assert.True(!ice.IsActive && body.Position.Y > 0.5f);
    }

    [Fact]
    public void Every_row_of_the_tables_has_its_template_animations_and_icon()
    {
        using var round = new Round();
        foreach (var kind in round.Player.Vehicles)
        {
            // Templates and icons are found by the kind's name. Single also fails if two templates
            // share one.
            AssertPlays(round.Board.vehiclePrefabQueue.Single(template => template.Name == kind.GetName()), "Idle", "Walk", "Dead");
            AssertPainted($"Icon/Vehicles/ic_{kind.GetName()}");
        }
        foreach (var kind in round.Player.Enemies)
        {
            AssertPlays(round.Board.enemyPrefabQueue.Single(template => template.Name == kind.GetName()), "Walk", "BeHit", "Dead");
            AssertPainted($"Icon/Enemies/{kind.GetName()}");
        }
        var home = round.Board.nodePrefabQueue.Single(template => template.Get<ParkingHomeNodeCom>() is not null);
        AssertPlays(home, "Idle_0", "Idle_1", "Idle_2", "BeHit", "Dead", "Win");
        AssertPainted(ModelIcons.Castle);
    }

    /// <summary>
    /// Gives a measure for ordering the bodies along a ray, or null if the ray misses. The bounds
    /// are tried first, since going through the triangles is slow. The result is the length to the
    /// first corner of the hit face, in the view's own units, and not to the exact point of the
    /// hit.
    /// </summary>
    private static float? DistanceTo(MeshView view, Ray ray)
    {
        if (!view.Bounds.IsHitBy(ray, out _))
            return null;

        // Moving the ray into the view's space once is cheaper than moving every vertex out of it.
        var (origin, along) = (view.Transform.ToLocalPoint(ray.Origin), view.Transform.ToLocalDirection(ray.Direction));
        // Each three indices form a face, with its corners taken relative to the ray's origin. The
        // cast to a nullable float makes Min return null when no face is hit, where it would
        // otherwise throw.
        return view.Mesh!.Indices.ToArray().Select(i => view.Mesh.Vertices[i].Position - origin).Chunk(3)
            .Where(face => Passes(face[0], face[1]) && Passes(face[1], face[2]) && Passes(face[2], face[0]))
            .Min(face => (float?)face[0].Length());

        // True if the ray runs on the inner side of this edge. A face is hit when that holds for
        // its three edges, which also passes over faces turned away from the ray.
        bool Passes(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(from, to - from), along) < 0;
    }

    /// <summary>A track that names nothing moves nothing, and says nothing about it.</summary>
    private static void AssertPlays(SceneObject template, params string[] triggers)
    {
        var animator = template.GetInChildren<StateAnimator>()!;
        Assert.All(triggers, trigger => Assert.NotNull(animator.Find(trigger)));
        // The check is Require itself, which has to find the object that the track's path names
        // below the animator.
        Assert.All(animator.States.SelectMany(state => state.Clip.Tracks), track => animator.Transform.Require(track.Path));
    }

    private static void AssertPainted(string path)
    {
        const int side = 64;
        var icon = World.Current.Resources.Require<Sprite>($"Texture/{path}");
        using var bitmap = new SKBitmap(side, side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(side / icon.Size.X);
        icon.Draw(canvas);
        // Only fully opaque pixels count, so soft edges cannot supply the colours. A single flat
        // fill gives one colour and fails.
        Assert.True(bitmap.Pixels.Where(pixel => pixel.Alpha == 255).Distinct().Count() > 100, $"{path} is blank or flat.");
    }
}
