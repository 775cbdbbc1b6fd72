/*
 * Follows goods through a PileCom: flying in, landing, being sent away, swaying and being thrown
 * off. Props builds piles with slots one unit apart, and Filled puts goods in place without
 * waiting for a flight. The tests then step the stage and read positions, callbacks and destroyed
 * objects at chosen moments, so the frame counts and run times are part of what they check.
 */
using static Velmora.Tests.Props;

namespace Velmora.Tests;

public class PileTests
{
    [Fact]
    public void A_good_counts_at_once_is_reported_on_landing_and_is_destroyed_when_there_is_no_room()
    {
        using var stage = new Stage();
        var pile = Pile(At(5, 0, 0), 1);
        var (first, second) = (At(0, 0, 0), At(0, 0, 0));
        List<SceneObject> reported = [];
        pile.OnGoodsCountChange = reported.Add;

        pile.AddGo(first);
        // Adding the same good again must not count or report it twice.
        pile.AddGo(first);
        pile.AddGo(second);
        stage.Step(3);
        Assert.Equal((1, 0), (pile.GetGoNum(), reported.Count));
        Assert.True(first.Transform.Position.Y > 2, "It flies in an arc.");

        stage.Run(0.2f);
        Assert.Equal([first, second], reported);
        Assert.Equal((new Vector3(5, 1, 0), true), (first.Transform.Position, second.IsDestroyed));
    }

    [Theory]
    [InlineData("taken")]
    [InlineData("sent off")]
    [InlineData("thrown")]
    public void A_good_that_leaves_while_it_is_flying_in_never_lands(string how)
    {
        using var stage = new Stage();
        var (pile, good) = (Pile(At(5, 0, 5), 1), At(9, 0, 9));
        pile.AddGo(good);
        stage.Step(2);
        var expected = how == "sent off" ? new Vector3(20, 0, 20) : good.Transform.Position;

        if (how == "thrown")
            pile.FallToDirection(Vector3.Up, Vector3.Zero, 0);
        else
            pile.RemoveLastOne(expected, null, immediate: how == "taken");

        for (var frame = 0; frame < 20; frame++)
        {
            stage.Step();
            // The slot is at x = 5, so a landing in any frame would break this. Checking only
            // after the loop could miss a good that landed and then moved on.
            Assert.True(good.Transform.Position.X > 5);
        }
        AssertNear(expected, good.Transform.Position);
    }

    [Fact]
    public void Goods_leave_from_the_top_and_never_more_than_there_are()
    {
        using var stage = new Stage();
        var pile = Pile(At(0, 0, 0), 5).Filled(5);
        // The pile drops goods from its list as they leave, so a copy keeps the original order for
        // the final check.
        var goods = pile.gos.ToArray();
        List<SceneObject?> sent = [];
        var isDone = false;

        pile.RemoveGos(2);
        // The receiving pile has no slots, so this good, goods[2], is destroyed on arrival.
        pile.SendOneProductToPile(Pile(At(3, 0, 0), 0));
        // Three are requested but two remain; they leave from the top, and isDone must still be
        // set.
        pile.RemoveGos(3, Vector3.One, sent.Add, () => isDone = true, flyGap: 0.2f);
        stage.Run(0.4f);
        Assert.False(isDone);
        stage.Run(0.1f);
        pile.RemoveLastOne(sent.Add, immediate: false);

        Assert.True(isDone);
        Assert.Equal([goods[1], goods[0], null], sent);
        Assert.Equal([false, false, true, true, true], goods.Select(good => good.IsDestroyed));
    }

    [Fact]
    public void A_full_pile_sways_by_layer_and_is_thrown_off_one_good_after_another()
    {
        using var stage = new Stage();
        var pile = Pile(At(0, 0, 0), 3);
        (pile.row, pile.col, pile.waveIfFull, pile.waveOffset) = (1, 2, true, Vector3.Right);
        var bodies = pile.Filled(3).gos.ConvertAll(good => good.Add(new Body { IsKinematic = true }));

        stage.Run(1.52f);
        pile.StopWave();
        stage.Run(0.3f);
        Assert.Equal([0, 0, 0.5f], bodies.Select(body => MathF.Round(body.Transform.Position.X, 1)));

        pile.FallToDirection(Vector3.Forward, Vector3.Zero, perGoDelay: 10);
        stage.Run(0.15f);
        // The pile counts as empty at once, although the third good has not been thrown yet and
        // still has no speed.
        Assert.True(pile.IsEmpty());
        Assert.Equal([1, 1, 0], bodies.Select(body => body.Velocity.Z));
    }
}
