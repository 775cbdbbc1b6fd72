/*
 * Follows events from Mgr.AnalyMgr to two scripted services, which record what they get in Logged
 * and Attributed. The test decides when each is ready: an answer to Check lets the first log, and
 * IsInitialized lets the second take events. Start boots a stage with the manager; one test calls
 * the dispatch pipeline directly instead.
 */
namespace Velmora.Tests;

public class AnalyticsTests
{
    [Fact]
    public void Events_wait_for_each_service_and_then_arrive_in_order_in_its_own_form()
    {
        using var stage = Start(out var services);
        Mgr.AnalyMgr.TriggerEvent("first");
        Mgr.AnalyMgr.TriggerEvent("second", new EventParams { ["won"] = true, ["gone"] = null, ["note"] = "x\r\ny" });
        Assert.Empty(services.Logged);

        // The answer comes from another thread, so the test waits for its effect. Three lines are
        // due: the user and both events.
        Task.Run(() => services.Check.SetResult(SdkStatus.Available));
        stage.WaitFor(() => services.Logged.Count > 2);
        services.InstanceId.SetResult("instance");
        stage.RunUntil(() => services.Attributed.Count > 0);
        // Here true becomes 1, a null is left out and a line break becomes a backslash and an n.
        // The other service, below, gets true as it is.
        Assert.Equal([$"user {DeviceIds.DcId}", "first", @"second won=1 note=x\ny"], services.Logged);
        // This one is the user line; the events are held back until IsInitialized.
        Assert.Single(services.Attributed);

        services.IsInitialized = true;
        stage.Step();
        Assert.Equal(["first", @"second won true note x\ny"], services.Attributed[1..]);
        // The log line names the null too, but counts only the pairs sent, 2 of the 3.
        Assert.Contains(stage.Infos, line => line.EndsWith(
            @"[Singular] dispatch event=second params=gone=(null), note=x\ny, won=true kv_pairs_sent=2", StringComparison.Ordinal));
    }

    [Fact]
    public void Services_that_never_answer_time_out_and_the_device_id_outlives_the_run()
    {
        // Both stages save to this host, so it has to outlive the first: the second finds the
        // device id there.
        using var host = new TestHost();
        string deviceId;
        using (var stage = Start(out var services, host))
        {
            Mgr.AnalyMgr.TriggerEvent("lost");
            stage.Run(19);

            deviceId = DeviceIds.DcId;
            Assert.Equal([$"user {deviceId}"], services.Attributed);
            Assert.Contains("DeviceIds: Firebase Analytics instance id request timed out.", stage.Warnings);
            Assert.Contains("lost", stage.Warnings[^1]);
        }

        using (Start(out _, host))
            Assert.Equal(deviceId, DeviceIds.DcId);
    }

    [Fact]
    public void The_pipeline_renames_clones_and_normalises_copies_of_the_parameters()
    {
        using var stage = new Stage();
        AnalyticsManager.AnalyticsRenameEvent = name => name + "2";
        AnalyticsManager.AnalyticsCloneEvents = (_, _) => ["a", "", null, "b"];
        // 90 characters pass whole and 91 are split: "long" becomes long_0 with 90 and long_1 with
        // the last one, both put at the end. The time, one second after the epoch, becomes
        // 1,000,000 microseconds.
        var ninety = new string('x', 90);
        var given = new EventParams { ["long"] = ninety + "y", ["at"] = DateTime.UnixEpoch.AddSeconds(1), ["whole"] = ninety };

        var list = AnalyticsEventPipeline.BuildDispatchList("e", given);

        Assert.Equal(["a", "b", "e2"], list.Select(entry => entry.Name));
        Assert.Equal([new("at", 1_000_000L), new("whole", ninety), new("long_0", ninety), new("long_1", "y")],
            list[2].Parameters!.ToArray());
        Assert.Equal(["long", "at", "whole"], given.Keys);
    }

    [Theory]
    [InlineData(0.25)]
    [InlineData(0)]
    public void A_paid_impression_sends_both_events_and_counts_its_revenue_once(double revenue)
    {
        using var stage = Start(out var services);
        services.IsInitialized = true;
        services.Check.SetResult(SdkStatus.Available);
        stage.RunUntil(() => services.Attributed.Count > 0 && services.Logged.Count > 0);
        // Calling it twice must have the effect of once, or the names below would come doubled.
        RevenueStatic.Init();
        RevenueStatic.Init();

        EventManager.Trigger(new ADRevenueEvent("rv", "rv", "Rewarded", "WinDouble", new AdImpression("rv", "BigNet", revenue)));

        var names = services.Logged.Skip(1).Select(line => line.Split(' ')[0]);
        Assert.Equal(revenue > 0 ? ["qr_ad_impression", "qr_revenue", "ad_impression"] : [], names);
        // This service gets the network's name in lower case, "bignet" for "BigNet". An impression
        // that paid 0 adds no revenue line to either record.
        Assert.Equal(revenue > 0 ? ["revenue qr_revenue 0.25 USD", "ad bignet 0.25"] : [], services.Attributed.Skip(2));
    }

    private static Stage Start(out ScriptedAnalytics services, TestHost? host = null)
    {
        var stage = new Stage(host: host);
        services = new ScriptedAnalytics(stage.World);
        AnalyticsManager.SetSingularCredentials("key", "secret");
        return stage.Boot(Stage.BasicManagers().Add(new AnalyticsManager()));
    }
}
