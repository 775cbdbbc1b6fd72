namespace Harness;

/// <summary>An ad network that does nothing by itself: the test says what happens to each ad, and when.</summary>
public sealed class ScriptedMediation : IAdMediation
{
    private readonly Dictionary<AdKind, string> _unitIds = [];
    private readonly HashSet<AdKind> _loaded = [];

    public event Action? Initialized;
    public event Action<AdReport>? Reported;

    public bool IsInitialized { get; private set; }
    public string CountryCode => "NZ";
    public double Revenue { get; set; }

    /// <summary>What the game asked for, such as "Load Rewarded rv".</summary>
    public List<string> Calls { get; } = [];

    public void BecomeReady()
    {
        IsInitialized = true;
        Initialized?.Invoke();
    }

    /// <summary>Reports on the unit of that kind that was last asked to load.</summary>
    public void Report(AdKind kind, params AdStage[] stages)
    {
        foreach (var stage in stages)
        {
            if (stage == AdStage.Loaded)
                _loaded.Add(kind);
            var impression = new AdImpression(_unitIds[kind], "BigNet", Revenue);
            Reported?.Invoke(new AdReport(kind, stage, _unitIds[kind], impression, new AdError("NoFill")));
        }
    }

    public bool IsReady(AdKind kind, string unitId) => _loaded.Contains(kind);

    public void Load(AdKind kind, string unitId) => Calls.Add($"Load {kind} {_unitIds[kind] = unitId}");

    public void Show(AdKind kind, string unitId)
    {
        _loaded.Remove(kind);
        Calls.Add($"Show {kind} {unitId}");
    }

    public void Initialize() => Calls.Add(nameof(Initialize));

    public void SetUserConsent(bool hasConsented) => Calls.Add($"Consent {hasConsented}");

    public void CreateBanner(string unitId, eBannerADPosition position) => Calls.Add($"CreateBanner {unitId} {position}");

    public void DestroyBanner(string unitId) => Calls.Add($"DestroyBanner {unitId}");

    public void ShowDebugger() => Calls.Add(nameof(ShowDebugger));
}
