/*
 * Checks how red and new marks spread through a tree of slash-separated paths in the static
 * RedPointHandler, and how a RedPointCom view shows the mark of its own path. Marks are set with
 * TriggerRed and read back from the nodes or from the view's two objects.
 */
namespace Velmora.Tests;

public class BadgeTests
{
    // A step is a path and R(ed), N(ew) or - to clear; the result shows "A", "A/B", "A/B/C" and "A/B/D" in the same way.
    [Theory]
    [InlineData("A/B/C=R", "RRR-")]
    [InlineData("A/B/C=R A/B/C=-", "----")]
    [InlineData("A/B/C=N A/B/D=R", "RRNR")]
    [InlineData("A/B/C=R A/B/D=R A/B/C=-", "RR-R")]
    [InlineData("A=R A/B/C=N A/B/C=-", "N---")]
    [InlineData("A/B/C=R A/B=-", "RRR-")]
    public void Marks_climb_to_the_top_and_clearing_climbs_as_far_as_nothing_else_is_marked(string steps, string shown)
    {
        // The position of a letter is its eRedPointType value, so "A/B/C=N" marks path A/B/C with
        // type 2.
        const string Letters = "-RN";
        using var stage = new Stage();

        foreach (var step in steps.Split(' '))
            RedPointHandler.TriggerRed(step[..^2], (eRedPointType)Letters.IndexOf(step[^1]));

        string[] paths = ["A", "A/B", "A/B/C", "A/B/D"];
        Assert.Equal(shown, string.Concat(paths.Select(path => Letters[(int)RedPointHandler.GetNode(path)!.type])));
    }

    [Fact]
    public void A_view_shows_its_path_until_it_is_destroyed_and_one_without_a_path_does_nothing()
    {
        using var stage = new Stage();
        var (dot, tag) = (SceneObject.Create("Dot"), SceneObject.Create("Tag"));
        var view = SceneObject.Create("View").Add(new RedPointCom { path = "A/B/C", redPointGo = dot, newPointGo = tag });
        view.Owner.Add<RedPointCom>().Regist();
        RedPointHandler.Regist("", view);
        view.Regist();
        Assert.Equal((false, false, "A/B"), (dot.IsActive, tag.IsActive, view.parent));

        // The mark is set one level below the view, so it must climb to A/B/C to be seen.
        RedPointHandler.TriggerRed("A/B/C/D", eRedPointType.New);
        Assert.Equal((false, true), (dot.IsActive, tag.IsActive));

        view.Owner.Destroy();
        stage.Step();
        // Destroying the view removes its own node, yet the marked node below it lives on, and a
        // New mark also counts as red.
        Assert.Equal((false, true), (RedPointHandler.HasNode("A/B/C"), RedPointHandler.IsNodeRed("A/B/C/D")));
        Assert.Empty(stage.Errors);
    }
}
