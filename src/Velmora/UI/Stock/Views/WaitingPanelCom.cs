namespace Velmora;

/// <summary>The view of a waiting screen, for an application to give a panel of its own.</summary>
public class WaitingPanelCom : Component
{
    public UiImage BGImg { get; private set; } = null!;
    public UiImage LoadingImg { get; private set; } = null!;
    public Label InfoTxt { get; private set; } = null!;

    protected override void OnCreated()
    {
        BGImg = Transform.Require<UiImage>("BGImg");
        LoadingImg = Transform.Require<UiImage>("Root/Middle/WaitGo/LoadingImg");
        InfoTxt = Transform.Require<Label>("Root/Middle/WaitGo/Info/InfoTxt");
    }
}
