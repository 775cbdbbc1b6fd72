/*
 * Checks tweens and sequences by running a stage for a set time and comparing positions and the
 * order of callbacks. Most tests move a fresh object from the origin, so its x position shows how
 * far the tween has come. Callbacks write to lists, because their order is part of the promise.
 * The last test checks the ease curves alone, without a stage.
 */
namespace Engine.Tests;

public class TweenTests
{
    [Fact]
    public void A_tween_reads_its_start_after_its_delay_eases_out_and_completes_before_it_is_killed()
    {
        using var stage = new Stage();
        var thing = Thing();
        List<string> calls = [];
        thing.MoveTo(new Vector3(10, 0, 0), 1).Delayed(0.5f).OnKill(() => calls.Add("kill"))
            .OnComplete(() => calls.Add("complete"));
        // Moved during the delay, so the tween must start from 2 and not from 0. After one second
        // it is halfway in time, and easing out has covered three quarters: 2 + 8 * 0.75 = 8.
        thing.Position = new Vector3(2, 0, 0);

        stage.Run(1);
        Assert.Equal(8, thing.Position.X, 0.01f);
        stage.Run(1);

        Assert.Equal(10, thing.Position.X);
        Assert.Equal(["complete", "kill"], calls);
    }

    [Fact]
    public void A_kill_calls_back_at_once_from_outside_and_at_the_end_of_the_update_from_inside()
    {
        using var stage = new Stage();
        List<string> calls = [];
        Tweens.After(1, () => calls.Add("never")).OnKill(() => calls.Add("outside")).Kill();
        Assert.Equal(["outside"], calls);

        var sequence = new Sequence();
        // The kill comes from within the update, so the rest of this callback and the neighbouring
        // tween still run before "inside" is recorded. The next entry and the completion are
        // dropped.
        sequence.Then(() =>
        {
            sequence.Kill();
            calls.Add("asked");
        }).Then(() => calls.Add("never")).OnComplete(() => calls.Add("never")).OnKill(() => calls.Add("inside"));
        Tweens.After(0, () => calls.Add("neighbour"));
        stage.Step();

        Assert.Equal(["outside", "asked", "neighbour", "inside"], calls);
    }

    [Fact]
    public void A_tween_that_its_own_update_callback_completes_ends_once()
    {
        using var stage = new Stage();
        var (thing, completions) = (Thing(), 0);
        var tween = thing.MoveTo(Vector3.Right, 1).OnComplete(() => completions++);
        // Complete is called from the tween's own update, which must not lead to a second
        // completion when that update goes on.
        tween.OnUpdate(tween.Complete);

        stage.Step(2);

        Assert.Equal((1, 1, false), (thing.Position.X, completions, tween.IsActive));
    }

    [Fact]
    public void A_sequence_plays_its_entries_in_order_even_when_one_frame_spans_them()
    {
        using var stage = new Stage();
        var thing = Thing();
        List<(float, float)> seen = [];
        void Look() => seen.Add((thing.Position.X, thing.LocalScale.X));
        // The entries last 0.008 seconds in all, less than a frame. Each Look must still see the
        // exact end values of the entries before it, and nothing of those after it. Join runs the
        // scaling beside the first move.
        new Sequence()
            .Then(thing.MoveTo(Vector3.Right, 0.004f)).Join(thing.ScaleTo(3, 0.002f)).Then(Look)
            .Then(thing.MoveTo(Vector3.Right * 2, 0.004f)).Then(Look);

        stage.Step();

        Assert.Equal([(1, 3), (2, 3)], seen);
    }

    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0.75f)]
    public void A_looped_sequence_restarts_or_runs_back_and_an_unscaled_one_ignores_a_pause(bool yoyo, float expected)
    {
        using var stage = new Stage();
        var (free, held) = (Thing(), Thing());
        new Sequence().Then(free.MoveTo(Vector3.Right, 1).Eased(Ease.Linear)).Looped(yoyo: yoyo).Unscaled();
        held.MoveTo(Vector3.Right, 1);

        Time.Scale = 0;
        // Three full passes and a quarter: a restart stands at 0.25, while the fourth pass of a
        // yoyo runs back from 1 to 0.75. The held tween follows the scaled time and does not move.
        stage.Run(3.25f);

        Assert.Equal(expected, free.Position.X, 0.01f);
        Assert.Equal(0, held.Position.X);
    }

    [Fact]
    public void Tweens_end_with_their_target_their_tie_or_their_id()
    {
        using var stage = new Stage();
        var (lost, hidden, named) = (Thing(), Thing(), Thing());
        // A destroyed target ends its tween silently, with neither callback. The tied tween jumps
        // to its end instead, and the one killed by id stays where it was.
        var orphan = lost.MoveTo(Vector3.Right, 1).OnComplete(() => Assert.Fail("completed")).OnKill(() => Assert.Fail("killed"));
        hidden.MoveTo(Vector3.Right, 1).TiedTo(hidden.Owner, Tie.CompleteOnDeactivate);
        named.MoveTo(Vector3.Right, 1).WithId("menu");

        lost.Owner.Destroy();
        hidden.Owner.SetActive(false);
        Tweens.Kill("menu");
        stage.Step(2);

        Assert.Equal((false, 1, 0), (orphan.IsActive, hidden.Position.X, named.Position.X));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_path_starts_where_the_object_stands_and_survives_repeated_points(bool smooth)
    {
        using var stage = new Stage();
        var thing = Thing();
        Vector3 corner = new(4, 0, 0), end = new(4, 0, 4);
        // The path is 4 + 0 + 4 long, so at half time the object is at the corner. The repeated
        // point makes a piece of length zero, which must not spoil the position or the direction
        // of view.
        thing.MoveAlong([Vector3.Zero, corner, corner, end], 1, smooth, looksAhead: true).Eased(Ease.Linear);

        stage.Run(0.5f);
        Assert.True(Vector3.Distance(corner, thing.Position) < 0.01f);
        stage.Run(0.6f);

        Assert.Equal(end, thing.Position);
        Assert.True(thing.Forward.Z > 0.9f);
    }

    [Fact]
    public void Punch_and_shake_move_the_object_and_leave_it_at_rest()
    {
        using var stage = new Stage();
        var (punched, shaken) = (Thing(), Thing());
        punched.Punch(Vector3.One, 0.5f);
        shaken.Shake(Vector3.One, 0.5f);

        stage.Step(4);
        Assert.True(punched.Position.X > 0.5f && shaken.Position != Vector3.Zero);
        stage.Run(0.5f);

        Assert.Equal((Vector3.Zero, Vector3.Zero), (punched.Position, shaken.Position));
    }

    [Fact]
    public void No_ease_jumps()
    {
        // Takes in each value of the enum, so a new ease is covered too. An even curve rises by
        // 0.001 a step, and the tolerance allows about ten times that.
        foreach (var ease in Enum.GetValues<Ease>())
            Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.01f));
    }

    private static Transform Thing() => SceneObject.Create("Thing").Transform;
}
