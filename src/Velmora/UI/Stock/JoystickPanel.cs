/*
 * Polls the joystick every frame and turns its lean into a ground vector for the callbacks. The
 * parameterless Init has to run first, since the longer one uses the view it finds and then starts
 * the polling. Nothing is reported until EnableJoystick has set IsControlling.
 */
namespace Velmora;

/// <summary>An on-screen joystick that steers over the ground, with "up" leading away from a camera.</summary>
public class JoystickPanel : UIPanel
{
    private const float DefaultMovePlus = 15;

    public JoystickPanelCom panel = null!;
    public bool IsControlling;
    public bool IsJoyStickTouching;

    private Camera? _mainCam;
    private Action<Vector3>? _onJoystickMove;
    private Action? _onJoystickUp;
    private float _movePlus = DefaultMovePlus;

    public override void Init()
    {
        base.Init();
        panel = m_go.Require<JoystickPanelCom>();
    }

    /// <param name="onMove">Given, each frame that the stick leans, a vector up to <paramref name="movePlus"/> long.</param>
    public void Init(
        string joystickName, Camera cam, Action<Vector3>? onMove, Action? onUp = null, float movePlus = DefaultMovePlus)
    {
        (_mainCam, _onJoystickMove, _onJoystickUp, _movePlus) = (cam, onMove, onUp, movePlus);
        panel.Joystick.joystickName = joystickName;
        SupportBehavior.AddUpdateListener(OnUpdate);
    }

    public override void Close()
    {
        SupportBehavior.RemoveUpdateListener(OnUpdate);
        base.Close();
    }

    public void EnableJoystick(bool enableControlling, bool showJoystick)
    {
        IsControlling = enableControlling;
        m_go.SetActive(showJoystick);
    }

    private void OnUpdate()
    {
        // While any of these fails, IsJoyStickTouching keeps its last value, so a stick released
        // meanwhile is reported as up on the first frame that passes again.
        if (!IsControlling || !_mainCam.IsAlive() || !m_go.IsActiveInScene)
            return;

        var wasTouching = IsJoyStickTouching;
        IsJoyStickTouching = panel.Joystick.IsPressed;
        if (IsJoyStickTouching)
            Steer(panel.Joystick.Axes, _mainCam.Transform.Angles.Y);
        else if (wasTouching)
            _onJoystickUp?.Invoke();
    }

    private void Steer(Vector2 axes, float cameraYaw)
    {
        // A centred stick sends no move. Only the yaw is used, so a tilted camera still steers
        // level: at yaw 0, axes (0, 1) and a factor of 15 give (0, 0, 15). Frame time is not
        // multiplied in.
        if (!EngineExtension.FloatsEqual(axes.X, 0) || !EngineExtension.FloatsEqual(axes.Y, 0))
            _onJoystickMove?.Invoke(Quaternion.FromAngles(0, cameraYaw, 0) * new Vector3(axes.X, 0, axes.Y) * _movePlus);
    }
}
