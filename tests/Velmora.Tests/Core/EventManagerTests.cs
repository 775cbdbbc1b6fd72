/*
 * Pins down how EventManager delivers events: by the type named at the call, in order of
 * registration, from a list that changes during a delivery do not touch. Handlers append a letter
 * to _heard, so one string shows who was called, how often and in what order. Tests create a stage
 * first and use the static manager within its life; its error log shows whether a removal was
 * taken badly.
 */
namespace Velmora.Tests;

public class EventManagerTests
{
    private string _heard = "";

    [Fact]
    public void An_event_reaches_the_handlers_of_exactly_its_type_once_per_registration()
    {
        using var stage = new Stage();
        EventManager.AddListener<Ping>(A);
        EventManager.AddListener<Ping>(B);
        EventManager.AddListener<Ping>(A);

        // The type is inferred as LoudPing, which has no handlers, so nobody hears it. The next
        // line sends the same kind of object as a Ping and reaches all three registrations.
        EventManager.Trigger(new LoudPing());
        EventManager.Trigger<Ping>(new LoudPing());
        // Removes the later of the two registrations of A: "ABA" becomes "AB", not "BA".
        EventManager.RemoveListener<Ping>(A);
        EventManager.Trigger(new Ping());
        Assert.Equal("ABA" + "AB", _heard);

        EventManager.RemoveListener<Ping>(A);
        EventManager.RemoveListener<Ping>(B);
        Assert.False(EventManager.HasEvent<Ping>());
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void Changes_made_during_a_delivery_count_from_the_next()
    {
        using var stage = new Stage();
        EventManager.AddListener<Ping>(Swap);
        EventManager.AddListener<Ping>(A);

        EventManager.Trigger(new Ping());
        // Swap has already removed A when its turn comes, but the running delivery still calls it
        // and leaves out the new B.
        Assert.Equal("A", _heard);
        EventManager.Trigger(new Ping());
        // Swap adds a second B during this delivery, which again counts from the next, so B is
        // heard once.
        Assert.Equal("AB", _heard);

        void Swap(Ping ping)
        {
            EventManager.RemoveListener<Ping>(A);
            EventManager.AddListener<Ping>(B);
        }
    }

    // '*' is a handler of any event, given where a handler of pings is asked for.
    [Theory]
    [InlineData("*A", "*A", "A")]
    [InlineData("A*", "A*", "A")]
    [InlineData("*A*", "*A*", "*A")]
    public void A_handler_of_a_base_event_type_is_added_called_and_removed_like_any_other(
        string added, string heard, string heardAfterOneRemoval)
    {
        using var stage = new Stage();
        foreach (var handler in added)
            EventManager.AddListener(handler == '*' ? AnyEvent() : A);

        EventManager.Trigger(new Ping());
        Assert.Equal(heard, _heard);

        _heard = "";
        // Takes off the last matching registration, found by equality of target and method, since
        // the delegate passed is a new object.
        EventManager.RemoveListener(AnyEvent());
        EventManager.Trigger(new Ping());
        Assert.Equal(heardAfterOneRemoval, _heard);

        // With one "*" in the row there is nothing left to remove here, and that must pass without
        // an error.
        EventManager.RemoveListener(AnyEvent());
        EventManager.RemoveListener<Ping>(A);
        Assert.False(EventManager.HasEvent<Ping>());
        Assert.Empty(stage.Errors);

        // A new delegate each time, as a caller that keeps none would pass.
        Action<Ping> AnyEvent() => new Action<BaseEvent>(Any);
    }

    [Fact]
    public void A_trigger_allocates_nothing_whatever_type_its_handlers_were_given_as()
    {
        using var stage = new Stage();
        // The event and both handlers exist before the measurement, so that Trigger alone is
        // measured.
        var ping = new Ping();
        var heard = 0;
        EventManager.AddListener<Ping>(_ => heard++);
        EventManager.AddListener<Ping>(new Action<BaseEvent>(_ => heard++));

        Assert.Equal(0, Allocation.LeastOf(() => EventManager.Trigger(ping)));
        // Both handlers ran in every round, so the zero does not come from a trigger that did
        // nothing.
        Assert.Equal(2 * Allocation.Rounds, heard);
    }

    private void A(Ping ping) => _heard += "A";

    private void B(Ping ping) => _heard += "B";

    private void Any(BaseEvent evt) => _heard += "*";

    private class Ping : BaseEvent;

    private sealed class LoudPing : Ping;
}
