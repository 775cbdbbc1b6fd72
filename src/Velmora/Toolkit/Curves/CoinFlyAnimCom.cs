namespace Velmora;

/// <summary>
/// Coins that burst apart and then fly, each on a curve of its own, to one point. It plays on while time stands still.
/// </summary>
public sealed class CoinFlyAnimCom : Component
{
    // Of the whole effect's time; a coin waits between the two for at most the rest.
    private const float BurstShare = 0.25f;
    private const float FlightShare = 0.5f;
    private const float LongestWaitShare = 1 - BurstShare - FlightShare;
    private const int FlightPoints = 10;

    // Out over the board a coin is smaller than what it flies to, and grows back to its own size on the way in, so that it
    // lands matching the counter that it was copied from.
    private const float FlightScale = 0.6f;

    private Tween? _spreadOutTween;
    private Tween? _towardsTargetTween;

    // The scale that the caller gave the coin last, and the one that the flight gave it last: a coin whose scale is not
    // the flight's has been given a new one, which is then its own.
    private Vector3 _ownScale;
    private Vector3? _flightScale;

    // Only for show, so it leaves the rules' generator alone.
    private static Random Scatter => World.Current.Looks;

    /// <summary>Takes over any coin that is still flying, whose earlier call then never completes.</summary>
    /// <param name="cb">Runs when the last coin has arrived.</param>
    public static void BoomAndFlyTo(
        Vector3 worldPos, IReadOnlyList<SceneObject> coins, float radius, float totalSec, Action? cb, bool autoDestroy = true)
    {
        var arrived = 0;
        foreach (var coin in coins)
        {
            var flyer = coin.GetMissingComponent<CoinFlyAnimCom>();
            flyer.Reset();
            var burstPoint = coin.Transform.LocalPosition + (Scatter.InsideCircle() * radius).WithZ(0);
            DoCoinAnim(flyer, GetLocalPosFromWorldPos(worldPos, coin), burstPoint, totalSec, Arrive, autoDestroy);
        }

        void Arrive()
        {
            if (++arrived == coins.Count)
                cb?.Invoke();
        }
    }

    /// <summary>
    /// Flies one coin by way of <paramref name="tmpPos"/> to <paramref name="pos"/>, both in its parent's space.
    /// </summary>
    public static void DoCoinAnim(
        CoinFlyAnimCom coinFlyAnim, Vector3 pos, Vector3 tmpPos, float totalSec, Action? cb, bool autoDestroy) =>
        coinFlyAnim.CoinMove(tmpPos, pos, totalSec, () =>
        {
            cb?.Invoke();
            if (autoDestroy)
                coinFlyAnim.Owner.Destroy();
        });

    /// <summary>Stops the coin where it is, without an arrival, and at its own scale.</summary>
    public void Reset()
    {
        _spreadOutTween?.Kill();
        _towardsTargetTween?.Kill();
        _spreadOutTween = _towardsTargetTween = null;
        BackToOwnScale();
    }

    private void CoinMove(Vector3 tmp, Vector3 targetPos, float totalSec, Action cb)
    {
        ScaleInFlight(FlightScale);
        _spreadOutTween = UnTimeScaleTween(Transform.MoveLocallyTo(tmp, totalSec * BurstShare)).OnComplete(Fly);

        void Fly()
        {
            var flight = Transform.MoveLocallyAlong(GetBezierPath(tmp, targetPos), totalSec * FlightShare);
            var wait = Scatter.Between(0, totalSec * LongestWaitShare);
            var way = Math.Max(Vector3.Distance(tmp, targetPos), float.Epsilon);
            _towardsTargetTween = UnTimeScaleTween(flight).Delayed(wait).OnUpdate(Grow).OnComplete(Land);

            void Grow()
            {
                var done = Math.Clamp(1 - Vector3.Distance(Transform.LocalPosition, targetPos) / way, 0, 1);
                ScaleInFlight(FlightScale + (1 - FlightScale) * done);
            }

            void Land()
            {
                BackToOwnScale();
                cb();
            }
        }
    }

    private Vector3 OwnScale() => Transform.LocalScale == _flightScale ? _ownScale : _ownScale = Transform.LocalScale;

    private void ScaleInFlight(float share) => Transform.LocalScale = (_flightScale = OwnScale() * share).Value;

    private void BackToOwnScale()
    {
        Transform.LocalScale = OwnScale();
        _flightScale = null;
    }

    private static Vector3[] GetBezierPath(Vector3 start, Vector3 end)
    {
        var bend = new Vector3(Scatter.OnSphere().X, Scatter.OnSphere().Y, 0) * Vector3.Distance(start, end) / 2;
        return new Bezier(start, end, (start + end) / 2 + bend, 1).Sample(FlightPoints)[1..];
    }

    private static Tween UnTimeScaleTween(Tween tween) => tween.Unscaled();

    private static Vector3 GetLocalPosFromWorldPos(Vector3 pos, SceneObject go) => go.Transform.Parent?.ToLocalPoint(pos) ?? pos;
}
