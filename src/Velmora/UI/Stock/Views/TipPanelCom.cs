/*
 * Finds the root, background and label of a short message panel in OnCreated.
 */
namespace Velmora;

public class TipPanelCom : Component
{
    public SceneObject InfoRoot { get; private set; } = null!;
    public UiImage BGImg { get; private set; } = null!;
    public Label InfoTxt { get; private set; } = null!;

    protected override void OnCreated()
    {
        // Without a type argument the lookup yields the object itself, not a component on it.
        InfoRoot = Transform.Require("Root");
        BGImg = Transform.Require<UiImage>("Root/BG");
        InfoTxt = Transform.Require<Label>("Root/BG/InfoTxt");
    }
}
