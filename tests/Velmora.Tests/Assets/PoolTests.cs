/*
 * Follows pooled objects from spawn to return through PoolManager, the timer AutoDestroyCom, the
 * effect manager, AssetManager and GamePool. The templates carry a Listener, so a spawned copy
 * keeps its own record of the pool messages it received, and tests compare that record with the
 * expected order. Identity matters as much as state: Assert.Same shows that an instance was
 * reused, Assert.NotSame that a new one was made. Timers advance with the stage, so a test runs it
 * to just before and just after a deadline.
 */
namespace Velmora.Tests;

public class PoolTests
{
    /// <summary>
    /// Serves as pool name, template name and last part of the resource paths, which have to agree
    /// for an instance to be found.
    /// </summary>
    private const string Spark = "Spark";

    /// <summary>
    /// Read at each use, after the test has set up its stage.
    /// </summary>
    private static PoolManager Pools => PoolManager.inst;

    [Fact]
    public void An_instance_is_reused_and_told_so_unless_it_was_destroyed_meanwhile()
    {
        using var stage = new Stage();
        Pools.AddPool(Spark, Template());

        var first = Pools.Spawn(Spark);
        Pools.Despawn(first);
        // Returning an instance twice must change nothing: one OnPoolUnSpawn is heard, and the
        // instance is not handed out as if it were two.
        Pools.Despawn(first);
        Assert.False(first.Owner.IsActive);
        Assert.Same(first, Pools.Spawn(Spark));
        Assert.Equal(["OnPoolSpawn", "OnPoolUnSpawn", "OnPoolSpawn"], Heard(first.Owner));

        Pools.Despawn(first);
        // Destroyed while it lies in the pool; the next spawn has to pass over it and build
        // another.
        first.Owner.Destroy();
        Assert.NotSame(first, Pools.Spawn(Spark));
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_full_pool_recycles_its_oldest_instance_without_setting_off_its_timer()
    {
        using var stage = new Stage();
        // With a limit of 2, both places are taken by the next line, so a third spawn must take
        // back an instance still in use.
        Pools.AddPool(Spark, Template(), 2);
        var (oldest, younger) = (SpawnFor(1), SpawnFor(9));

        Assert.Same(oldest, SpawnFor(2));
        // The first timer would have ended at 1 s. Still active at 1.5 s, the instance runs on the
        // 2 s of its second spawn.
        stage.Run(1.5f);
        Assert.True(oldest.IsActive);
        // Recycling skips the farewell message, since the instance never went back to the pool.
        Assert.DoesNotContain("OnPoolUnSpawn", Heard(oldest));
        // Being handed out again made the first instance the newest, so the other is now next in
        // line.
        Assert.Same(younger, SpawnFor(9));

        // At 2.1 s the second timer is over. The timer component has to leave with the return, or
        // it would still be there at the next spawn.
        stage.Run(0.6f);
        Assert.False(oldest.IsActive);
        Assert.Null(oldest.Get<AutoDestroyCom>());
    }

    [Fact]
    public void An_instance_respawned_in_the_frame_its_timer_fired_gets_its_full_time_and_returns()
    {
        using var stage = new Stage();
        Pools.AddPool(Spark, Template());
        var spark = SpawnFor(1);
        stage.Step();

        // Switching the object off sends it back with its first timer unfinished, and it is
        // spawned again with no step in between. The new second must count in full: active after
        // 0.9 s, gone after 1.1 s.
        spark.SetActive(false);
        Assert.Same(spark, SpawnFor(1));
        stage.Run(0.9f);
        Assert.True(spark.IsActive);
        stage.Run(0.2f);

        Assert.False(spark.IsActive);
        Assert.Same(spark, SpawnFor(1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_instance_sent_back_by_being_switched_off_hears_that_it_went(bool bySwitchingOffItsParent)
    {
        using var stage = new Stage();
        Pools.AddPool(Spark, Template());
        var parent = SceneObject.Create("Parent");
        var spark = SpawnFor(1);
        spark.Transform.SetParent(parent.Transform);

        (bySwitchingOffItsParent ? parent : spark).SetActive(false);
        // The object would be visible again with its parent if it had merely been hidden. It has
        // to count as returned all the same, so the next spawn gets it.
        parent.SetActive(true);

        Assert.Same(spark, Pools.Spawn(Spark).Owner);
        Assert.Equal(["OnPoolSpawn", "OnPoolUnSpawn", "OnPoolSpawn"], Heard(spark));
    }

    [Fact]
    public void A_timer_destroys_an_object_that_has_no_pool()
    {
        using var stage = new Stage();
        var loner = SceneObject.Create("Loner");

        AutoDestroyCom.AutoDestroy(loner, 0.1f);
        stage.Run(0.2f);

        Assert.False(loner.IsAlive());
    }

    [Fact]
    public void An_effect_by_name_stands_where_it_was_put_and_goes_back_after_its_scaled_time()
    {
        using var stage = new Stage().Boot();
        // What is registered is the method, not an object, so a template is built when the effect
        // is first needed.
        stage.World.Resources.Add("Effect/Spark", Template);
        List<SceneObject> made = [];

        Mgr.EffectMgr.CreateEffect(Spark, Vector3.One, true, made.Add);
        Time.Scale = 0;
        // Three frozen seconds exceed the effect's life, yet it stays, because its timer counts
        // scaled time.
        stage.Run(3);
        Assert.Equal((true, Vector3.One), (made[0].IsActiveInScene, made[0].Transform.Position));
        Time.Scale = 1;
        stage.Run(2.1f);
        Assert.False(made[0].IsActive);

        // With false the effect gets no timer and stays until DestroyEffect. It reuses the first
        // instance, so made[0] and made[1] are the same object.
        Mgr.EffectMgr.CreateEffect(Spark, Vector3.Zero, false, made.Add);
        stage.Run(3);
        Assert.True(made[0].IsActive);
        Mgr.EffectMgr.DestroyEffect(made[1]);
        Assert.False(made[0].IsActive);
    }

    [Fact]
    public void An_effect_without_a_template_is_logged_and_skipped()
    {
        using var stage = new Stage().Boot();

        // The callback must not run with nothing to give; the one trace is an error that names the
        // effect.
        Mgr.EffectMgr.CreateEffect("Nothing", Vector3.Zero, true, _ => Assert.Fail("There is nothing to hand over."));

        Assert.Contains("Nothing", Assert.Single(stage.Errors));
    }

    [Fact]
    public void A_pooled_copy_outlives_its_template_and_hears_of_its_comings_and_goings()
    {
        using var stage = new Stage();
        var assets = new AssetManager(new LoadManager());
        var (template, parent) = (Template().Place(), SceneObject.Create("Parent").Transform);
        // Away from the origin, so that world and local position differ: Vector3.Up taken as local
        // would put the copy at (1, 2, 1).
        parent.Position = Vector3.One;

        var instance = assets.InstantiatePoolGameObject(template, Vector3.Up, parent);
        Assert.Equal(("null/Spark", parent, Vector3.Up), (instance.Name, instance.Transform.Parent, instance.Transform.Position));
        // The pool must not depend on the template it was made from: a second copy is still asked
        // for under the destroyed object.
        template.Destroy();
        stage.Step();
        Assert.True(assets.InstantiatePoolGameObject(template, Vector3.Zero).IsActiveInScene);
        assets.DestroyPoolGameObject(instance);

        // OnPoolSpawn comes before the Spawn pair, whereas OnPoolUnSpawn falls between the two
        // Despawn messages.
        Assert.Equal(
            ["OnPoolSpawn", "BeforeSpawn", "AfterSpawn", "BeforeDespawn", "OnPoolUnSpawn", "AfterDespawn"], Heard(instance));
    }

    [Fact]
    public void A_game_pool_places_what_it_hands_out_and_clears_it_all_up()
    {
        using var stage = new Stage().Boot();
        stage.World.Resources.Add($"Prefab/{Spark}", Template);
        var (pool, parent) = (new GamePool(Spark, eAssetType.Prefab), SceneObject.Create("Parent").Transform);

        var first = pool.Get(parent, Vector3.Up);
        GamePool.Unspawn(first, Spark);
        Assert.Same(first, pool.Get(parent, Vector3.Right));
        Assert.Equal((parent, Vector3.Right, true), (first.Parent, first.LocalPosition, first.Owner.IsActive));

        var second = pool.Get(parent, Vector3.Up);
        // Dispose also takes the instances that are still handed out, here both of them. The step
        // lets the destruction finish before it is checked.
        pool.Dispose();
        stage.Step();
        Assert.False(first.IsAlive() || second.IsAlive());
        // A disposed pool can be used again and builds a new instance.
        Assert.True(pool.Get(parent, Vector3.Up).IsAlive());
    }

    /// <summary>
    /// Not placed in a scene; a test that needs a living template calls Place on it.
    /// </summary>
    private static SceneObject Template() => new SceneObject(Spark).With(new Listener());

    private static List<string> Heard(SceneObject instance) => instance.Require<Listener>().Heard;

    /// <summary>
    /// A spawn with a timer that returns the object to its pool after the given seconds.
    /// </summary>
    private static SceneObject SpawnFor(float seconds)
    {
        var instance = Pools.Spawn(Spark).Owner;
        AutoDestroyCom.AutoDestroy(instance, seconds);
        return instance;
    }

    /// <summary>
    /// Implements no interface and overrides nothing, so its methods are reached by name; a renamed
    /// method would no longer hear its message.
    /// </summary>
    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public void OnPoolSpawn() => Heard.Add(nameof(OnPoolSpawn));

        public void OnPoolUnSpawn() => Heard.Add(nameof(OnPoolUnSpawn));

        public void BeforeSpawn() => Heard.Add(nameof(BeforeSpawn));

        public void AfterSpawn() => Heard.Add(nameof(AfterSpawn));

        public void BeforeDespawn() => Heard.Add(nameof(BeforeDespawn));

        public void AfterDespawn() => Heard.Add(nameof(AfterDespawn));
    }
}
