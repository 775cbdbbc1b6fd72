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

        EventManager.Trigger(new LoudPing());
        EventManager.Trigger<Ping>(new LoudPing());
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
        Assert.Equal("A", _heard);
        EventManager.Trigger(new Ping());
        Assert.Equal("AB", _heard);

        void Swap(Ping ping)
        {
            EventManager.RemoveListener<Ping>(A);
            EventManager.AddListener<Ping>(B);
        }
    }

    private void A(Ping ping) => _heard += "A";

    private void B(Ping ping) => _heard += "B";

    private class Ping : BaseEvent;

    private sealed class LoudPing : Ping;
}
