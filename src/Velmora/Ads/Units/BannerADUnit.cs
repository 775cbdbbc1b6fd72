namespace Velmora.AD;

public enum eBannerADPosition { Top, Bottom }

/// <summary>A banner is never preloaded, so it counts as ready.</summary>
public sealed class BannerADUnit(BaseADHandler handler, string unitId) : ADUnit(handler, unitId)
{
    public override bool IsReady() => true;

    public void Show(eBannerADPosition pos, string sceneId) => Handler.ShowBannerAD(pos, UnitId, sceneId);

    public void Close() => Handler.CloseBannerAD(UnitId);
}
