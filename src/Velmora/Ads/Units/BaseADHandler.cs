/*
 * Connects ad units to a network handler through four callback tables keyed by unit id. ADUnit
 * registers its shown, loaded and close callbacks when it is constructed and removes them in
 * Dispose; a derived handler calls the Trigger methods when its network reports something. The
 * network operations do nothing here until they are overridden, whereas the two readiness checks
 * throw.
 */
namespace Velmora.AD;

/// <summary>The contract between the units and an ad network: its operations, and its callbacks routed by unit id.</summary>
public class BaseADHandler
{
    internal const string NotImplemented = "Not Impl!";

    public bool Inited;
    public readonly Dictionary<string, Action<bool>> AdShowCbs = [];
    public readonly Dictionary<string, Action<bool>> AdLoadedCbs = [];
    public readonly Dictionary<string, Action<bool>> AdRewardReceiveCbs = [];
    public readonly Dictionary<string, Action> AdCloseCbs = [];
    public Action? OnInitCb;

    /// <summary>
    /// Only stores the callback; an override has to invoke it once the network is up, as ADManager
    /// waits for it before loading.
    /// </summary>
    public virtual void Init(Action? initCb) => OnInitCb = initCb;

    /// <summary>
    /// The first registration for an id wins and a later one is dropped silently, so two units must
    /// not share an id.
    /// </summary>
    public virtual void AddShownCb(string unitId, Action<bool> cb) => AdShowCbs.TryAdd(unitId, cb);
    public virtual void AddLoadedCb(string unitId, Action<bool> cb) => AdLoadedCbs.TryAdd(unitId, cb);
    public virtual void AddRewardReceivedCb(string unitId, Action<bool> cb) => AdRewardReceiveCbs.TryAdd(unitId, cb);
    public virtual void AddAdCloseCb(string unitId, Action cb) => AdCloseCbs.TryAdd(unitId, cb);

    /// <summary>
    /// Removal goes by id alone, so it takes out the callback whoever registered it.
    /// </summary>
    public virtual void RemoveShownCb(string unitId) => AdShowCbs.Remove(unitId);
    public virtual void RemoveLoadedCb(string unitId) => AdLoadedCbs.Remove(unitId);
    public virtual void RemoveRewardReceivedCb(string unitId) => AdRewardReceiveCbs.Remove(unitId);
    public virtual void RemoveCloseCb(string unitId) => AdCloseCbs.Remove(unitId);

    /// <summary>
    /// An id without a callback is ignored, so a report that arrives after its unit was disposed
    /// does no harm. The table is read before the call, not enumerated during it, so a callback may
    /// add or remove entries.
    /// </summary>
    public virtual void TriggerAdLoad(string unitId, bool successLoaded) =>
        AdLoadedCbs.GetValueOrDefault(unitId)?.Invoke(successLoaded);

    public virtual void TriggerAdShow(string unitId, bool successShown) =>
        AdShowCbs.GetValueOrDefault(unitId)?.Invoke(successShown);

    public virtual void TriggerAdClose(string unitId) => AdCloseCbs.GetValueOrDefault(unitId)?.Invoke();

    public virtual void TriggerRewardVideoAdReceiveReward(string unitId, bool onReceiveReward) =>
        AdRewardReceiveCbs.GetValueOrDefault(unitId)?.Invoke(onReceiveReward);

    public virtual bool IsInited() => Inited;

    public virtual void PreLoadRewardVideoAD(string unitId) { }
    public virtual void PreLoadInterstitialAD(string unitId) { }
    public virtual void CloseBannerAD(string unitId) { }
    public virtual void ShowRewardVideoAD(string unitId, string sceneId) { }
    public virtual void ShowBannerAD(eBannerADPosition pos, string unitId, string sceneId) { }
    public virtual void ShowInterstitialAD(string unitId, string sceneId) { }

    /// <summary>
    /// Throws instead of returning false, so that a handler lacking this override is noticed at the
    /// first check and not taken for one without ads.
    /// </summary>
    public virtual bool IsRewardADReady(string unitId) => throw new NotSupportedException(NotImplemented);
    public virtual bool IsInterstitialADReady(string unitId) => throw new NotSupportedException(NotImplemented);

    public virtual void Dispose() { }

    internal static void ToastDebugPlayer(FormattableString text)
    {
        // Without settings the player counts as no debug player, and the text is then never
        // formatted.
        if (DataStatic.Setting?.IsDebugPlayer() ?? false)
            AppUtils.ToastText(FormattableString.Invariant(text));
    }
}
