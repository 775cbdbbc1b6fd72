namespace Velmora;

/// <summary>A pose of a <see cref="CamFollowCom"/>: a fixed one in free mode, and otherwise an offset from a target.</summary>
[Authored]
public class CameraPos
{
    public Vector3 position;
    public Vector3 rotation;

    /// <summary>The orthographic size or field of view.</summary>
    public float sizeOfView;

    public Transform? target;
    public bool freeMode;

    /// <summary>
    /// In free mode the seconds it takes to get there; otherwise the share of the way that is covered each frame.
    /// </summary>
    public float animSecOrLerp = CamFollowCom.DefaultAnimSecOrLerp;
}

/// <summary>A camera rig that steps through a list of poses.</summary>
public class CamFollowCom : Script
{
    public const float DefaultAnimSecOrLerp = 0.3f;

    public Camera? cam;
    public List<CameraPos> camPosList = [];
    public int currentIndex;

    private CameraPos? CurrentCamPos =>
        camPosList.Count == 0 ? null : camPosList[currentIndex = Math.Clamp(currentIndex, 0, camPosList.Count - 1)];

    /// <summary>Past the end, the last pose is taken again.</summary>
    public void SwitchToNextCameraPos()
    {
        currentIndex++;
        SwitchToCam(CurrentCamPos);
    }

    /// <summary>Adds a following pose to the end of the list, without switching to it.</summary>
    public void SetMainTarget(Transform tgt, Vector3 off, bool immediately = false) =>
        camPosList.Add(new CameraPos { target = tgt, position = off, animSecOrLerp = immediately ? 1 : DefaultAnimSecOrLerp });

    protected override void OnStart() => SwitchToCam(CurrentCamPos);

    protected override void OnLateUpdate()
    {
        if (CurrentCamPos is not { freeMode: false, target: { IsDestroyed: false } target } pose)
            return;

        Transform.Position = Vector3.Lerp(Transform.Position, target.Position + pose.position, Scalar.Saturate(pose.animSecOrLerp));
    }

    private void SwitchToCam(CameraPos? camPos)
    {
        if (camPos is not { freeMode: true, animSecOrLerp: var seconds })
            return;

        Transform.MoveTo(camPos.position, seconds);
        Transform.TurnTo(Quaternion.FromAngles(camPos.rotation), seconds);
        if (cam.OrNull() is { } camera)
            Tweens.Value(camera.ViewSize, camPos.sizeOfView, seconds, size => camera.ViewSize = size).WithTarget(camera);
    }
}
