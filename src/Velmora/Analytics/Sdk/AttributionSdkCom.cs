namespace Velmora;

/// <summary>The attribution service's account, on a scene object.</summary>
public sealed class AttributionSdkCom : Component
{
    public string apiKey = "";
    public string apiSecret = "";
    public bool startsOnCreation = true;
    public bool logsVerbosely;

    protected override void OnCreated()
    {
        if (startsOnCreation)
            IAttributionSdk.Current.Start();
    }
}
