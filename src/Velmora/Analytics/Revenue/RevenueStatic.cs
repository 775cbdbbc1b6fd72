namespace Velmora;

/// <summary>Passes every paid impression to the revenue reporters.</summary>
public static class RevenueStatic
{
    private static List<BaseRevenueReporter> Reporters => World.State<List<BaseRevenueReporter>>();

    /// <summary>Counts once a run, also after <see cref="OnDispose"/>.</summary>
    public static void Init()
    {
        if (Reporters.Count > 0)
            return;

        EventManager.AddListener<ADRevenueEvent>(OnAdsRevenueSuccess);
        Reporters.AddRange(new QrAdImpressionReporter(), new QrRevenueReporter());
    }

    public static void OnAdsRevenueSuccess(ADRevenueEvent evt)
    {
        foreach (var reporter in Reporters)
        {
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
        Reporters.ForEach(reporter => reporter.Dispose());
        EventManager.RemoveListener<ADRevenueEvent>(OnAdsRevenueSuccess);
    }
}

/// <summary>Where revenue figures can come from.</summary>
public static class RevenueFrom
{
    public const string Max = "max";
    public const string AdmobPingback = "pingback";
}
