/*
 * Gives the code of a debug console its close button, two text labels and an option button, all
 * found by path in OnCreated and null before it.
 */
namespace Velmora;

public class DebugConsolePanelCom : Component
{
    public Button CloseBtn { get; private set; } = null!;
    public Label ProfilerTxt { get; private set; } = null!;
    public Label LogTxt { get; private set; } = null!;
    public Button OptionTemplate { get; private set; } = null!;

    protected override void OnCreated()
    {
        CloseBtn = Transform.Require<Button>("Root/CloseBtn");
        ProfilerTxt = Transform.Require<Label>("Root/ProfilerTxt");
        LogTxt = Transform.Require<Label>("Root/LogTxt");
        // The template is itself a child of Items in the layout, not a separately loaded asset.
        OptionTemplate = Transform.Require<Button>("Root/Options/Items/Item");
    }
}
