namespace Velmora.AD;

/// <summary>
/// The mediation that the game ships with. It has no network and earns nothing: its ad is a break screen of our own, and
/// every load succeeds. Like a real service it reports on a later frame, whatever the time scale.
/// </summary>
public sealed class OfflineMediation : IAdMediation
{
    public const string BreakLayout = "UI/AdBreak";

    private const string NetworkName = "Offline";

    private readonly HashSet<(AdKind, string)> _loaded = [];
    private bool _isShowing;

    public event Action? Initialized;
    public event Action<AdReport>? Reported;

    public bool IsInitialized { get; private set; }
    public string? CountryCode => null;

    public void Initialize() => World.Current.MainThread.Post(() =>
    {
        IsInitialized = true;
        Initialized?.Invoke();
    });

    /// <summary>Nothing is collected, so there is nothing to consent to.</summary>
    public void SetUserConsent(bool hasConsented) { }

    public void Load(AdKind kind, string unitId)
    {
        _loaded.Add((kind, unitId));
        Report(kind, unitId, AdStage.Loaded);
    }

    public bool IsReady(AdKind kind, string unitId) => _loaded.Contains((kind, unitId));

    public void Show(AdKind kind, string unitId)
    {
        if (kind == AdKind.Banner)
            return;

        _loaded.Remove((kind, unitId));
        if (_isShowing || World.Current.Resources.Load<SceneObject>(BreakLayout) is not { } layout)
        {
            Report(kind, unitId, AdStage.DisplayFailed, new AdError(_isShowing ? "AlreadyShowing" : "NoLayout"));
            return;
        }

        _isShowing = true;
        Report(kind, unitId, AdStage.Displayed);
        Report(kind, unitId, AdStage.RevenuePaid);
        layout.Clone().Require<AdBreakCom>().Begin(isRewarded: kind == AdKind.Rewarded, hasEarnedReward =>
        {
            _isShowing = false;
            if (hasEarnedReward)
                Report(kind, unitId, AdStage.RewardEarned);
            Report(kind, unitId, AdStage.Hidden);
        });
    }

    /// <summary>There is nobody to advertise, so a banner is an empty one that takes no room.</summary>
    public void CreateBanner(string unitId, eBannerADPosition position) => Report(AdKind.Banner, unitId, AdStage.Loaded);

    public void DestroyBanner(string unitId) { }

    public void ShowDebugger() => Log.Info($"[OfflineMediation] No networks. Loaded: {string.Join(", ", _loaded)}");

    private void Report(AdKind kind, string unitId, AdStage stage, AdError error = default)
    {
        var report = new AdReport(kind, stage, unitId, new AdImpression(unitId, NetworkName), error);
        World.Current.MainThread.Post(() => Reported?.Invoke(report));
    }
}
