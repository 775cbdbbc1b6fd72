/*
 * Passes each analytics call to the Firebase and Singular sinks through MainLoop.Post.
 * TriggerEvent first runs the event pipeline, which may turn one event into several, while the
 * other calls go straight to ToEachSink. Hooks, ids and credentials live in the world's state and
 * not in the instance, so they can be set before a manager exists. Init starts both sinks, and
 * OnAllFinishedInit then gives the Singular sink its second step.
 */
namespace Velmora;

/// <summary>The one entry point for analytics. It may be called from any thread; the sinks are called on the main one.</summary>
public sealed class AnalyticsManager : IMgr
{
    private readonly FirebaseHandler _firebaseHandler = new();
    private readonly SingularHandler _singularHandler = new();
    /// <summary>
    /// Sinks are called in this order, Firebase first.
    /// </summary>
    private readonly BaseAnalytics[] _analysisList;

    public AnalyticsManager() => _analysisList = [_firebaseHandler, _singularHandler];

    /// <summary>Asked with the mediation and the network before an impression goes to the analytics service.</summary>
    public static Func<string?, string?, bool>? ShouldReportFirebaseAdIlrd
    {
        // Only an answer of false holds the impression back: FirebaseHandler takes a null hook as
        // consent, like the default that answers true.
        get => Current.ShouldReportFirebaseAdIlrd;
        set => Current.ShouldReportFirebaseAdIlrd = value;
    }

    public static Func<bool>? ShouldReportFacebookAdIlrd
    {
        get => Current.ShouldReportFacebookAdIlrd;
        set => Current.ShouldReportFacebookAdIlrd = value;
    }

    /// <inheritdoc cref="AnalyticsEventPipeline.RenameEvent"/>
    public static Func<string, string?>? AnalyticsRenameEvent
    {
        get => AnalyticsEventPipeline.RenameEvent;
        set => AnalyticsEventPipeline.RenameEvent = value;
    }

    /// <inheritdoc cref="AnalyticsEventPipeline.CloneEvents"/>
    public static Func<string, EventParams?, string?[]?>? AnalyticsCloneEvents
    {
        get => AnalyticsEventPipeline.CloneEvents;
        set => AnalyticsEventPipeline.CloneEvents = value;
    }

    private static State Current => World.State<State>();

    /// <summary>Counts only before <see cref="Init"/>.</summary>
    public static void SetSingularCredentials(string? apiKey, string? apiSecret) =>
        (Current._singularApiKey, Current._singularApiSecret) = (apiKey ?? "", apiSecret ?? "");

    public static void SetAdjustId(string? adjustId) => Current._adjustId = adjustId ?? "";

    public static void SetFacebookId(string? facebookId) => Current._facebookId = facebookId ?? "";

    public void Init()
    {
        // FirebaseHandler reads neither argument; only the Singular sink is given credentials.
        _firebaseHandler.InitAnalytics("", "");
        _singularHandler.InitAnalytics(Current._singularApiKey, Current._singularApiSecret);
    }

    /// <summary>
    /// This does not wait for the Firebase dependency check, whose answer may come later. Until
    /// then FirebaseHandler keeps events in its own list.
    /// </summary>
    public bool IsInited() => true;

    public bool CanSkip() => true;

    public void OnAllFinishedInit() => _singularHandler.PostInitializeSdk();

    public void Dispose() { }

    /// <summary>
    /// The hooks run and the parameters are copied inside the posted action, which may be after
    /// this method has returned. The caller must therefore leave evtParams unchanged once it has
    /// passed it in.
    /// </summary>
    public void TriggerEvent(string? eventName, EventParams? evtParams = null) =>
        MainLoop.Post(() => DispatchPipeline(eventName, evtParams));

    public void SetUserProperty(string? key, object? value) => ToEachSink(sink => sink.SetUserProperty(key, value));

    public void LogException(Exception e) => ToEachSink(sink => sink.LogException(e));

    /// <summary>Reports the revenue of one paid impression.</summary>
    public void SendAdIlrd(double amount, string? currency, string? mediation, string? network, string? adScene,
        string? adType, string? adUnitId, string? adPlacementId, string? countryCode) =>
        ToEachSink(sink => sink.SendAdIlrd(amount, currency ?? BaseAnalytics.DefaultCurrency, mediation ?? "", network ?? "",
            adScene ?? "", adType ?? "", adUnitId ?? "", adPlacementId ?? "", countryCode ?? ""));

    private void DispatchPipeline(string? eventName, EventParams? evtParams)
    {
        // Clones come before the event itself: if "c" has the clones "a" and "b", the sinks are
        // given a, b and c in that order. Empty parameters come back from the pipeline as null, so
        // they take the overload without parameters, just as a null argument does.
        foreach (var (name, parameters) in AnalyticsEventPipeline.BuildDispatchList(eventName, evtParams))
            ToEachSink(parameters is null ? sink => sink.TriggerEvent(name) : sink => sink.TriggerEvent(name, parameters));
    }

    /// <summary>
    /// One posted action calls the sinks one after another, so a sink must keep its exceptions to
    /// itself or those behind it miss the call.
    /// </summary>
    private void ToEachSink(Action<BaseAnalytics> call) => MainLoop.Post(() => Array.ForEach(_analysisList, call));

    private sealed class State
    {
        public Func<string?, string?, bool>? ShouldReportFirebaseAdIlrd = (_, _) => true;
        public Func<bool>? ShouldReportFacebookAdIlrd = () => true;
        /// <summary>
        /// The setters turn null into empty text, so these four are never null.
        /// </summary>
        public string _adjustId = "";
        public string _facebookId = "";
        public string _singularApiKey = "";
        public string _singularApiSecret = "";
    }
}
