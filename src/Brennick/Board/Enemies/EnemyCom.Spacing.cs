namespace Brennick;

// The enemy's side of the chain spacing: the board pulls it about, and it finds its place on the path again.
public sealed partial class EnemyCom
{
    private const float SlowdownAtFullTension = 0.88f;
    private const float SettledDistance = 0.03f;

    private float[] _pathLengths = [];
    private Vector3 _spacingVelocity;

    /// <summary>The share of its speed that the enemy walks at. Tension lowers it, and walking restores it.</summary>
    private float _pathMoveMul = 1;

    internal float PathLength => _pathLengths is [.., var total] ? total : 0;

    public float GetMoveSpeedForPush() => Math.Max(moveSpeed, MinMoveSpeed);

    /// <summary>The prefix or the trunk, whichever is being walked; empty before the walk starts.</summary>
    public List<ParkingNodeCom> GetActivePathForSpacing() => _path;

    public void RegisterSpacingTension(float tension01)
    {
        if (!_isDying)
            _pathMoveMul = Math.Min(_pathMoveMul, 1 - SlowdownAtFullTension * Scalar.Saturate(tension01));
    }

    /// <summary>One frame of a spring towards a point. The enemy keeps its height and stays on its path.</summary>
    /// <param name="maxStep">0 for no limit.</param>
    public void ApplySpacingSmoothTowardIdeal(Vector3 idealWorld, float smoothTime, float maxSpeed, float maxStep)
    {
        if (_isDying || _path is [])
            return;

        var from = Transform.Position;
        var goal = idealWorld with { Y = from.Y };
        var to = Vector3.SpringTowards(from, goal, ref _spacingVelocity, smoothTime, maxSpeed, Time.Delta);
        if (maxStep > 0)
            to = Vector3.MoveTowards(from, to, maxStep);
        if (Vector3.Distance(to, goal) < SettledDistance)
            _spacingVelocity = Vector3.Zero;
        SettleOnPathNear(to);
    }

    /// <summary>Puts the enemy on the nearest point of its path, which may be behind the node it last left.</summary>
    public void ResyncProgressAlongActivePath() => SettleOnPathNear(Transform.Position);

    internal float DistanceAlongPath(Vector3 world) => ParkingPathPolyline.ProjectWorldToS(_path, _pathLengths, world);

    internal Vector3 PointAlongPath(float distance) => ParkingPathPolyline.GetWorldAtS(_path, _pathLengths, distance);

    private void SettleOnPathNear(Vector3 position)
    {
        if (_path.Count < 2)
        {
            (_progress, _targetPathIndex, Transform.Position) = (0, 1, position);
            return;
        }

        var (segment, t) = ParkingPathPolyline.FindNearestSegment(_path, position);
        _progress = segment + t;
        _targetPathIndex = Math.Min(Scalar.Floor(_progress) + 1, _path.Count - 1);
        Transform.Position = ParkingPathPolyline.PointOn(_path, segment, t) with { Y = position.Y };
    }
}
