namespace Velmora;

/// <summary>Rolls a vehicle's tires about their own x axes, forwards or backwards as it drives.</summary>
public class TireCom : Script
{
    /// <summary>Degrees per unit of distance.</summary>
    public const float Plus = 30;

    public List<SceneObject> tireGos = [];

    private Vector3 _lastPos;

    protected override void OnStart() => _lastPos = Transform.Position;

    protected override void OnUpdate()
    {
        var move = Transform.Position - _lastPos;
        if (move.Normalized == Vector3.Zero)
            return;

        GoForward(move.Length() * (Vector3.Dot(move, Transform.Forward) < 0 ? -Plus : Plus));
        _lastPos = Transform.Position;
    }

    private void GoForward(float speed)
    {
        foreach (var tire in tireGos)
            tire.Transform.Spin(Vector3.Right, speed);
    }
}
