/*
 * Checks helpers for object trees, turning, image proportions and debug drawing. Every test builds
 * its objects on a fresh Stage, calls the helper and reads the resulting paths, angles, sizes or
 * draw calls. The name R is used at three levels of the first tree, so that order and starting
 * point show in the results.
 */
namespace Velmora.Tests;

public class HierarchyTests
{
    [Fact]
    public void Walks_and_searches_keep_their_order_and_include_what_is_inactive()
    {
        using var stage = new Stage();
        var root = new SceneObject("R").With(
            new SceneObject("A").With(new SceneObject("A1"), new SceneObject("R")),
            new SceneObject("R").With(new SceneObject("B1"))).Place();
        root.Transform.Require("A").SetActive(false);
        List<string> paths = [];

        root.IterateObject((_, path) => paths.Add(path));

        // The walk goes level by level and gives the root an empty path. The search below goes
        // depth first instead, so R/A/R comes before R/R, and it leaves out the root.
        Assert.Equal(["", "A", "R", "A/A1", "A/R", "R/B1"], paths);
        Assert.Equal(["R/A/R", "R/R"], root.Transform.GetChilds("R").Select(found => found.GetPathToRoot()));
        // Unlike GetChilds, this search considers the starting object itself.
        Assert.Same(root.Transform, root.Transform.FindRecursive("R"));
        // The two objects share no ancestor, so the path is the full one from the root.
        Assert.Equal("R/A/A1", SceneObject.Create("Stranger").GetPath(root.Transform.FindRecursive("A1")!.Owner));
    }

    [Fact]
    public void Looking_in_the_plane_never_tilts_and_a_point_overhead_changes_nothing()
    {
        using var stage = new Stage();
        var unit = SceneObject.Create("Unit").Transform;

        // The target lies a quarter turn to the right, so half the way is 45 degrees; its height
        // of 9 must add no pitch.
        unit.LookAtXZLerp(new Vector3(5, 9, 0), 0.5f);
        Assert.True(unit.Angles.IsInRange(new Vector3(0, 45, 0), 0.01f));
        unit.LookAtXZ(new Vector3(-5, 9, 0));
        // A point straight above has no direction in the plane, so the heading of 270 from the
        // previous call stays.
        unit.LookAtXZ(Vector3.Up);
        Assert.True(unit.Angles.IsInRange(new Vector3(0, 270, 0), 0.01f));
    }

    [Fact]
    public void An_image_takes_its_sprites_proportions_by_either_side()
    {
        using var stage = new Stage();
        var image = new SceneObject("Icon", new UiRect()).Add(new UiImage { Sprite = new Sprite(new Texture(64, 32)) });

        // The sprite is twice as wide as high. The first method keeps the width of 200 and sets
        // the height to 100; the second keeps the height of 50 and sets the width to 100.
        Assert.Equal((new Vector2(200, 100), new Vector2(100, 50)), (After(image.AutoAdjustWeight), After(image.AutoAdjustHeight)));

        Vector2 After(Action adjust)
        {
            // Reset before each call, or the second adjustment would start from the result of the
            // first.
            image.Rect.Size = new Vector2(200, 50);
            adjust();
            return image.Rect.Size;
        }
    }

    [Fact]
    public void A_debug_box_is_drawn_for_one_frame()
    {
        using var stage = new Stage();
        SceneObject.Create("Camera").Add<Camera>();

        // Placed ten units ahead of the camera, so that it is in view. One step later nothing is
        // left of it, so a lasting box has to be drawn again each frame.
        new Bounds(Vector3.Forward * 10, Vector3.One).Draw(Color.White);
        Assert.NotEqual(0, IndicesDrawn());
        stage.Step();
        Assert.Equal(0, IndicesDrawn());

        int IndicesDrawn()
        {
            var list = new DrawList();
            stage.World.Draw(list);
            return list.Calls.Sum(call => call.IndexCount);
        }
    }
}
