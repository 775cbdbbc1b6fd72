namespace Brennick;

/// <summary>A bubble over a vehicle that offers, for a few seconds, to power it up for an ad.</summary>
public class PlayChapterPanelVideoUpgradeCom : FloatUICom
{
    public const float TotalWaitSeconds = 8;

    private static readonly Vector3 OnRoof = new(0, 0.5f, 0);

    public UIImageFillCountdownCom imageFillCountdown = null!;
    public Button videoButton = null!;
    public Label addNumTxt = null!;

    private VehicleCom _targetVehicle = null!;
    private Action<PlayChapterPanelVideoUpgradeCom>? _onClose;

    /// <param name="onClose">Called once, whichever way the offer ends.</param>
    public void SetToVehicle(VehicleCom targetVehicle, int plusNum, Action<PlayChapterPanelVideoUpgradeCom>? onClose)
    {
        (_targetVehicle, _onClose) = (targetVehicle, onClose);
        SetTarget(targetVehicle.Transform, OnRoof);
        addNumTxt.Text = $"x{plusNum}";
        imageFillCountdown.StartCountdown(TotalWaitSeconds, OnFinish);
    }

    public VehicleCom GetTargetVehicle() => _targetVehicle;

    public void ForceDismissWithoutReward() => Close();

    protected override void OnCreated() =>
        videoButton.Clicked += () => Mgr.AdMgr.ShowRewardADFor(RVEvents.UpgradeVehicle, PowerUp);

    // The bubble also goes when its vehicle does, and must not keep its place among the open offers then.
    protected override void OnDestroyed() => ReportClosed();

    private void PowerUp()
    {
        _targetVehicle.OrNull()?.OnWatchedVideo();
        Close();
    }

    private void OnFinish()
    {
        _targetVehicle.OrNull()?.SetVehicleType(EVehicleType.Attack);
        Close();
    }

    private void Close()
    {
        imageFillCountdown.TerminateEarly();
        ReportClosed();
        Owner.Destroy();
    }

    private void ReportClosed()
    {
        _onClose?.Invoke(this);
        _onClose = null;
    }
}
