namespace Velmora.AD;

/// <summary>The compiled-in ad settings, which remote configuration may override. Gaps are seconds of game time.</summary>
public sealed class ADConfig
{
    /// <summary>Between interstitials; zero or less switches them off.</summary>
    public float IntGap;

    /// <summary>Shown on the debug page only.</summary>
    public float StartIntGap;

    /// <summary>From a rewarded video to the next interstitial.</summary>
    public float RVIntGap;

    public string BNRId = "";
    public string RVId = "";
    public string INTId = "";
}
