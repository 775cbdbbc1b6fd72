namespace Velmora.AD;

/// <summary>A handler that is always ready and never shows anything.</summary>
public sealed class EditorADHandler : BaseADHandler
{
    public static EditorADHandler Inst => World.State<Slot>().Value;

    public override void Init(Action? initCb) => (OnInitCb = initCb)?.Invoke();

    public override bool IsRewardADReady(string unitId) => true;

    public override bool IsInterstitialADReady(string unitId) => true;

    private sealed class Slot : WorldSlot<EditorADHandler>;
}
