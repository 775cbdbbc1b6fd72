/*
 * Offers the ad ids and gaps as read-only entries on a debug page, along with an action that opens
 * the mediation's own debugger. InitOption adds the "AD" entry, whose action, ShowDebugPanel, adds
 * or removes this page in turn. The open flag lives with the instance, which is kept once per
 * world.
 */
using System.Globalization;

namespace Velmora.AD;

/// <summary>The debug console's page of ad ids and gaps.</summary>
public sealed class ADDebugOptions : IDebugPage
{
    private bool _isADOpened;

    public static ADDebugOptions Instance => World.State<Slot>().Value;

    public string RewardVideoId => ADManager.RewardVideoId;
    public string InterstitialId => ADManager.InterstitialId;
    public string BannerId => ADManager.BannerId;
    /// <summary>
    /// The invariant culture keeps the decimal point, so 1.5 reads "1.5" on any device.
    /// </summary>
    public string InterstitialCD => ADManager.IntGap.ToString(CultureInfo.InvariantCulture);
    public string InterstitialStartCD => ADManager.StartIntGap.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Built anew on each read, so the values are those of that moment.
    /// </summary>
    public IEnumerable<DebugOption> Options =>
    [
        new(nameof(RewardVideoId), Value: RewardVideoId),
        new(nameof(InterstitialId), Value: InterstitialId),
        new(nameof(BannerId), Value: BannerId),
        new(nameof(InterstitialCD), Value: InterstitialCD),
        new(nameof(InterstitialStartCD), Value: InterstitialStartCD),
        new(nameof(ShowMaxDebugPanel), Run: ShowMaxDebugPanel),
    ];

    public void InitOption() => DebugOptions.Add(new DebugOption("AD", Run: ShowDebugPanel, Category: "Default", Priority: 0));

    public void ShowDebugPanel()
    {
        // Flipped before the test: the first call adds the page, the second removes it.
        _isADOpened = !_isADOpened;
        if (_isADOpened)
            DebugOptions.AddPage(this);
        else
            DebugOptions.RemovePage(this);
    }

    public void ShowMaxDebugPanel() => IAdMediation.Current.ShowDebugger();

    private sealed class Slot : WorldSlot<ADDebugOptions>;
}
