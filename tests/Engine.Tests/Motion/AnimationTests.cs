/*
 * Checks state machines, clip players and particle effects by running a stage for a set time and
 * looking at what moved or was called. Figure builds an object with a child named Body, which the
 * shared Rise track moves, so the child's height tells how far a clip has come.
 */
namespace Engine.Tests;

public class AnimationTests
{
    /// <summary>
    /// The time given to a track is the share of the clip, from 0 to 1, not seconds: a quarter
    /// second into the half-second Hit clip the height is 0.5.
    /// </summary>
    private static readonly Track Rise = new("Body", t => new Pose(Move: Vector3.Up * t));

    [Fact]
    public void Triggers_lead_between_states_a_finished_clip_hands_on_and_a_final_state_holds()
    {
        using var stage = new Stage();
        var animator = Figure(new StateAnimator
        {
            States =
            [
                new(new Clip("Idle", 1, Playback.Loop)),
                new(new Clip("Hit", 0.5f, Playback.Once, Rise)) { Then = "Idle" },
                new(new Clip("Dead", 0.5f, Playback.Once, Rise)) { IsFinal = true },
            ],
        });
        var body = animator.Transform.Children[0];

        animator.Fire("Hit");
        stage.Run(0.25f);
        Assert.Equal(0.5f, body.Position.Y, 0.01f);
        stage.Run(1);
        // Idle has no track for the body, so the body returns to its rest position instead of
        // keeping the last pose of Hit.
        Assert.Equal(("Idle", Vector3.Zero), (animator.Current?.Name, body.Position));

        animator.Fire("Dead");
        // Dead is final, so this trigger is ignored and the clip's last pose stays.
        animator.Fire("Idle");
        stage.Run(1);
        Assert.Equal(("Dead", Vector3.Up), (animator.Current?.Name, body.Position));
    }

    [Fact]
    public void A_parameter_sets_the_pace_of_the_state_that_names_it()
    {
        using var stage = new Stage();
        var walk = new AnimationState(new Clip("Walk", 1, Playback.Loop, Rise)) { SpeedParameter = "Pace" };
        var animator = Figure(new StateAnimator { States = [walk] });

        stage.Run(0.25f);
        animator.SetParameter("Pace", 2);
        stage.Run(0.25f);

        // Until the parameter is set the clip runs at its normal pace: 0.25 * 1 + 0.25 * 2 = 0.75.
        Assert.Equal(0.75f, animator.Transform.Children[0].Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(Playback.Once, 2, 1)]
    [InlineData(Playback.Loop, 5, 0)]
    public void A_clip_sends_its_events_once_a_pass_and_reports_its_end(Playback playback, int steps, int stops)
    {
        using var stage = new Stage();
        ClipEvent[] events = [new(0, Listener.Message, "left"), new(0.5f, Listener.Message, "right")];
        var player = Figure(new ClipPlayer { Clips = [new Clip("Walk", 1, playback, Rise) { Events = events }] });
        var listener = player.Owner.Add<Listener>();
        var stopped = 0;
        player.Stopped += _ => stopped++;

        player.Play("Walk");
        // In 2.25 seconds the loop passes 0, 0.5, 1, 1.5 and 2, which makes 5 steps and no end; a
        // single pass gives 2 steps and one end.
        stage.Run(2.25f);

        Assert.Equal(Enumerable.Range(0, steps).Select(i => events[i % 2].Text), listener.Heard);
        Assert.Equal(stops, stopped);
    }

    [Fact]
    public void An_effect_bursts_with_its_children_stands_still_with_time_and_dies_out()
    {
        using var stage = new Stage();
        var sparks = new ParticleEmitter { Burst = 12, Speed = 2, Spread = 90, PlaysWhenEnabled = false };
        var effect = new ParticleEmitter { PlaysWhenEnabled = false };
        new SceneObject("Effect").With(effect).With(new SceneObject("Sparks").With(sparks)).Place();

        effect.Play();
        stage.Run(0.5f);
        Time.Scale = 0;
        stage.Run(2);
        Assert.Equal(12, sparks.Particles.Length);
        // Speed 2 for half a second gives a distance of 1; the two seconds at scale 0 add nothing.
        Assert.All(sparks.Particles.ToArray(), spark => Assert.Equal(1, spark.Position.Flat.Length(), 0.01f));

        Time.Scale = 1;
        stage.Run(0.6f);
        Assert.False(sparks.IsPlaying);
    }

    private static T Figure<T>(T animation) where T : Animated =>
        SceneObject.Create("Figure").With(new SceneObject("Body")).Add(animation);

    private sealed class Listener : Component
    {
        /// <summary>
        /// Clip events find their method by name, so nameof keeps the two together when the method
        /// is renamed.
        /// </summary>
        public const string Message = nameof(OnStep);

        public List<string> Heard { get; } = [];

        private void OnStep(string foot) => Heard.Add(foot);
    }
}
