/*
 * Exposes the parts of an on-screen joystick, nested as root, base and then accent and stick, once
 * OnCreated has found them by path.
 */
namespace Velmora;

public class JoystickPanelCom : BasePanelCom
{
    public UiImage JoystickRootImg { get; private set; } = null!;
    public OnScreenJoystick Joystick { get; private set; } = null!;
    public UiImage JoystickBaseImg { get; private set; } = null!;
    public UiImage AccentImg { get; private set; } = null!;
    public UiImage JoystickImg { get; private set; } = null!;

    protected override void OnCreated()
    {
        JoystickRootImg = Transform.Require<UiImage>("Joystick Root");
        // The same object as JoystickRootImg, asked for a second component, so moving or hiding
        // either one's object affects both.
        Joystick = Transform.Require<OnScreenJoystick>("Joystick Root");
        JoystickBaseImg = Transform.Require<UiImage>("Joystick Root/Joystick Base");
        AccentImg = Transform.Require<UiImage>("Joystick Root/Joystick Base/Accent");
        JoystickImg = Transform.Require<UiImage>("Joystick Root/Joystick Base/Joystick");
    }
}
