namespace Velmora;

/// <summary>The hit tester that every panel's canvas gets.</summary>
public class UIGraphicRaycaster : HitTester
{
    public void SetLayerMask(LayerSet mask) => BlockingLayers = mask;
}
