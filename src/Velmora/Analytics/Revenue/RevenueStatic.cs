/*
 * Init subscribes to ADRevenueEvent and creates the two reporters, and each event is then given to
 * them in list order. OnDispose disposes the reporters and ends the subscription.
 */
namespace Velmora;

/// <summary>Passes every paid impression to the revenue reporters.</summary>
public static class RevenueStatic
{
    private static State Current => World.State<State>();

    /// <summary>Counts once a run, also after <see cref="OnDispose"/>.</summary>
    public static void Init()
    {
        // A second run would add another pair of reporters, and the same revenue would be sent
        // more than once.
        if (Current._inited)
            return;

        Current._inited = true;
        EventManager.AddListener<ADRevenueEvent>(OnAdsRevenueSuccess);
        Current.reporters.AddRange(new QrAdImpressionReporter(), new QrRevenueReporter());
    }

    public static void OnAdsRevenueSuccess(ADRevenueEvent evt)
    {
        foreach (var reporter in Current.reporters)
        {
            // The try sits inside the loop so that a reporter that fails does not keep the
            // impression from the next one.
            try
            {
                reporter.OnAdsRevenueSuccess(evt.LastSceneId, evt.ADUnitId, evt.ADFormat, evt.ADInfo);
            }
            catch (Exception failure)
            {
                Log.Error($"OnAdsRevenueSuccess() ===> Error:{failure}");
            }
        }
    }

    public static void OnDispose()
    {
        Current.reporters.ForEach(reporter => reporter.Dispose());
        EventManager.RemoveListener<ADRevenueEvent>(OnAdsRevenueSuccess);
    }

    private sealed class State
    {
        public readonly List<BaseRevenueReporter> reporters = [];
        public bool _inited;
    }
}

/// <summary>Where revenue figures can come from.</summary>
public static class RevenueFrom
{
    public const string Max = "max";
    public const string AdmobPingback = "pingback";
}
