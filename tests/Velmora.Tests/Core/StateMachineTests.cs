/*
 * Checks the state machine and its two host components by the trace their states leave. Telling
 * states write "+name" on entry, the bare name on each execution and "-name" on exit, all into the
 * shared _story, which Story joins into one line. A single comparison therefore covers both which
 * calls were made and their order. The hosts are ticked by stepping the stage, while a bare FSM is
 * updated by hand.
 */
namespace Velmora.Tests;

public class StateMachineTests
{
    private readonly List<string> _story = [];

    private string Story => string.Join(' ', _story);

    /// <summary>
    /// While a runs with priority 2, the requests for b leave no trace. Stopping a gives "-a +b",
    /// as the waiting b is entered. Changing to b again leaves and re-enters it, "-b +b", and
    /// changing to null adds the last "-b" and leaves no current state.
    /// </summary>
    [Fact]
    public void A_higher_priority_holds_off_requests_until_the_state_stops()
    {
        using var stage = new Stage();
        var (fsm, a, b) = (new FSM(), State("a"), State("b"));

        fsm.ChangeState(a, 2);
        fsm.ChangeState(b);
        fsm.SetNextState(b);
        fsm.Update();
        fsm.StopCurrentState();
        fsm.ChangeState(b);
        fsm.ChangeState(null);

        Assert.Equal("+a a -a +b -b +b -b", Story);
        Assert.Null(fsm.GetCurrentState());
    }

    [Fact]
    public void A_state_may_switch_on_from_inside_its_own_entry()
    {
        using var stage = new Stage();
        var (fsm, b) = (new FSM(), State("b"));

        // The inner change happens before a's Enter has returned. The outer call must not set a as
        // the current state afterwards, or the last assertion would fail.
        fsm.ChangeState(State("a", onEnter: () => fsm.ChangeState(b)));

        Assert.Equal("+a -a +b", Story);
        Assert.Same(b, fsm.GetCurrentState());
    }

    [Fact]
    public void A_host_enters_its_default_on_the_first_tick_and_again_as_it_is_destroyed()
    {
        using var stage = new Stage();
        var (host, idle) = (SceneObject.Create("Host").Add<BaseFSMCom>(), State("idle"));
        host.SetDefaultState(idle);
        stage.Step(2);
        host.ChangeState(State("busy"));
        host.SetNextState(State("queued"));

        // Destruction takes effect during the next step, so busy still executes once. It is then
        // left for the default state, and "queued" is never entered.
        host.Owner.Destroy();
        stage.Step();

        Assert.Equal("+idle idle -idle +busy busy -busy +idle", Story);
        Assert.True(host.isDestroyed);
    }

    [Fact]
    public void Several_machines_tick_in_order_stop_in_reverse_and_ignore_an_unknown_index()
    {
        using var stage = new Stage();
        var host = SceneObject.Create("Host").Add<BaseMultiFSMCom>();
        host.ChangeState(host.AddFsm(), State("a"));
        host.ChangeState(host.AddFsm(), State("b"));
        // Two machines exist, so index 2 names none; c leaves no trace and nothing is thrown.
        host.ChangeState(2, State("c"));

        host.Destroy();
        stage.Step();

        Assert.Equal("+a +b a b -b -a", Story);
    }

    [Fact]
    public void The_last_entry_is_timed_by_a_switch_and_minus_one_answers_for_none()
    {
        using var stage = new Stage();
        var (fsm, a) = (new FSM(), State("a"));
        fsm.SetDefaultState(a);
        fsm.Update();
        // Updating with just a default state records no enter time, so a still answers -1 like
        // null does.
        Assert.Equal((-1f, -1f), (fsm.GetLastStateEnterTime(a), fsm.GetLastStateEnterTime(null)));

        stage.Run(1);
        fsm.ChangeState(a);

        Assert.Equal((Time.Now, -1f), (fsm.GetLastStateEnterTime(a), fsm.GetLastStateEnterTime(null)));
        // Guards the comparison above: at time zero, an unset value of 0 could pass for a recorded
        // one.
        Assert.True(Time.Now > 0);
    }

    private Telling State(string name, Action? onEnter = null) => new(name, _story, onEnter);

    private sealed class Telling(string name, List<string> story, Action? onEnter) : BaseState
    {
        public override void Enter()
        {
            // Written before the callback runs, so a switch made inside it appears after this
            // entry in the trace.
            story.Add($"+{name}");
            onEnter?.Invoke();
        }

        public override void Execute() => story.Add(name);

        public override void Exit() => story.Add($"-{name}");
    }
}
