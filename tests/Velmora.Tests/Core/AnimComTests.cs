/*
 * Tests AnimCom, which gives one interface to two back ends: a StateAnimator and a ClipPlayer.
 * Animate builds an object with the back end under test and adds AnimCom on top; the clips Idle,
 * Walk and Hit are shared by all tests. With the state machine a Play request takes effect in the
 * next step, so tests step the stage between asking and checking.
 */
namespace Velmora.Tests;

public class AnimComTests
{
    private static readonly Clip Idle = new("Idle", 1, Playback.Loop);
    private static readonly Clip Walk = new("Walk", 1, Playback.Loop);
    /// <summary>
    /// Half a second long with an event at 0.2 s, the numbers on which the timing checks rest.
    /// </summary>
    private static readonly Clip Hit =
        new("Hit", 0.5f, Playback.Once) { Events = [new(0.2f, AnimCom.DefaultAnimEvtFuncName, "ouch")] };

    [Fact]
    public void A_state_machine_plays_only_the_last_request_of_a_frame_and_none_that_was_stopped()
    {
        using var stage = new Stage();
        var anim = Animate(StateMachine());

        anim.Play("Hit");
        anim.Play("Walk");
        // Both requests are still pending, so the starting state plays on. The step then carries
        // out Walk alone.
        Assert.True(anim.IsPlaying("Idle"));
        stage.Step();
        Assert.True(anim.IsPlaying(anim.GetAnimHash("Walk")));

        anim.Play("Hit");
        // Stop withdraws the pending Hit but leaves the running Walk as it is.
        anim.Stop();
        stage.Step(2);
        Assert.True(anim.IsPlaying("Walk"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_back_end_plays_at_the_default_speed_and_relays_each_event_once(bool hasClipPlayer)
    {
        using var stage = new Stage();
        var anim = Animate(hasClipPlayer ? new ClipPlayer { Clips = [Idle, Hit] } : StateMachine());
        List<string> events = [];
        anim.AddAnimEvtCallback(events.Add);
        // Added twice on purpose: the event must still be heard once.
        anim.AddAnimEvtCallback(events.Add);

        anim.SetSpeed(2);
        anim.Play("Hit");
        // At speed 2 this covers 0.3 s of the clip, past the event at 0.2 s and short of the end
        // at 0.5 s.
        stage.Run(0.15f);

        Assert.Equal(["ouch"], events);
        Assert.True(anim.IsPlaying("Hit"));
        Assert.Equal(0.5f, anim.GetAnimClipLength("Hit"));
        // The clip player tells the rest in clip time, 0.5 - 0.3 = 0.2. The state machine tells it
        // in playing time, about half of that, and a little more because it starts a step later.
        Assert.Equal(hasClipPlayer ? 0.2f : 0.11f, anim.GetAnimRemainTime(), 0.02f);
        Assert.Equal((0.2f, 0), (EventTime(""), EventTime("other")));

        float EventTime(string text) => anim.GetAnimEvtFromStartTime("Hit", AnimCom.DefaultAnimEvtFuncName, text);
    }

    [Theory]
    [InlineData(true, "Walk")]
    [InlineData(false, "Idle")]
    public void The_last_animation_comes_back_with_the_object_only_when_asked_to(bool replays, string expected)
    {
        using var stage = new Stage();
        var anim = Animate(StateMachine());
        anim.playLastAnimOnEnable = replays;
        anim.Play("Walk");
        stage.Step();

        anim.Owner.SetActive(false);
        // Setting parameters while the object is off must neither fail nor disturb which animation
        // comes back.
        anim.SetParameter("Pace", 2);
        anim.SetParameter("Lean", 0.5f);
        anim.Owner.SetActive(true);
        // A replayed animation is a request like any other and needs a step to take effect.
        stage.Step();

        Assert.True(anim.IsPlaying(expected));
    }

    [Fact]
    public void Without_a_back_end_it_complains_once_and_does_nothing()
    {
        using var stage = new Stage();
        var anim = SceneObject.Create("Statue").Add<AnimCom>();

        anim.Play("Walk");

        Assert.False(anim.IsPlaying("Walk"));
        // Two calls were made without a back end, yet a single error is logged.
        Assert.Equal(["No animation nor animator founded on this component Statue"], stage.Errors);
    }

    /// <summary>
    /// Idle comes first and is the state the machine starts in, or falls back to when the object is
    /// switched on again.
    /// </summary>
    private static StateAnimator StateMachine() => new() { States = [new(Idle), new(Walk), new(Hit)] };

    /// <summary>
    /// The back end goes on before AnimCom, so that it is there to be found.
    /// </summary>
    private static AnimCom Animate(Component backEnd) => SceneObject.Create("Unit").With(backEnd).Add<AnimCom>();
}
