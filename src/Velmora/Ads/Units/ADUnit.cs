namespace Velmora.AD;

/// <summary>One slot of the ad network. It hears the handler's callbacks for its id, unless another had that id first.</summary>
public class ADUnit
{
    public string UnitId;

    protected BaseADHandler Handler;

    /// <summary>Seconds of game time before a failed load is tried again.</summary>
    protected float ReloadGap = ADManager.DefaultADReloadGap;

    public ADUnit(BaseADHandler handler, string unitId)
    {
        (Handler, UnitId) = (handler, unitId);
        handler.AddShownCb(unitId, OnShow);
        handler.AddLoadedCb(unitId, OnLoaded);
        handler.AddAdCloseCb(unitId, OnClose);
    }

    public virtual void Dispose()
    {
        Handler.RemoveShownCb(UnitId);
        Handler.RemoveLoadedCb(UnitId);
        Handler.RemoveCloseCb(UnitId);
    }

    public virtual bool IsReady() => throw new NotSupportedException(BaseADHandler.NotImplemented);

    public virtual void Preload() { }

    public void ResetReloadTime() => ReloadGap = ADManager.DefaultADReloadGap;

    protected virtual void OnShow(bool flag) { }

    protected virtual void OnLoaded(bool flag) { }

    protected virtual void OnClose() { }
}
