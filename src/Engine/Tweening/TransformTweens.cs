namespace Engine.Tweening;

/// <summary>Tweens of a transform, which is their target.</summary>
public static class TransformTweens
{
    /// <summary>How far along a path a follower looks, as a share of the path.</summary>
    private const float LookAhead = 0.01f;

    extension(Transform t)
    {
        public Tween MoveTo(Vector3 position, float seconds) =>
            Tweens.Value(() => t.Position, v => t.Position = v, position, seconds).WithTarget(t);

        public Tween MoveLocallyTo(Vector3 position, float seconds) =>
            Tweens.Value(() => t.LocalPosition, v => t.LocalPosition = v, position, seconds).WithTarget(t);

        public Tween ScaleTo(Vector3 scale, float seconds) =>
            Tweens.Value(() => t.LocalScale, v => t.LocalScale = v, scale, seconds).WithTarget(t);

        public Tween ScaleTo(float scale, float seconds) => t.ScaleTo(new Vector3(scale), seconds);

        /// <summary>By the shortest way.</summary>
        public Tween TurnTo(Quaternion rotation, float seconds) =>
            Tweens.Value(() => t.Rotation, q => t.Rotation = q, rotation, seconds, Quaternion.Slerp).WithTarget(t);

        /// <summary>
        /// Runs the local angles from their reading to <paramref name="angles"/>, through as many turns as that takes.
        /// </summary>
        public Tween SpinTo(Vector3 angles, float seconds) =>
            Tweens.Value(() => t.LocalAngles, v => t.LocalAngles = v, angles, seconds).WithTarget(t);

        /// <summary>From where it stands through world points, at an even pace before easing.</summary>
        /// <param name="smooth">A curve through the points instead of straight lines between them.</param>
        public Tween MoveAlong(IEnumerable<Vector3> points, float seconds, bool smooth = false, bool looksAhead = false)
        {
            Vector3[] stops = [.. points];
            return new ValueTween<Route>(t, seconds, () => new Route(t.Position, stops, smooth), (route, progress) =>
            {
                t.Position = route.PointAt(progress);
                if (!looksAhead)
                    return;
                var behind = Math.Min(progress, 1 - LookAhead);
                t.LookAlong(route.PointAt(behind + LookAhead) - route.PointAt(behind));
            });
        }

        /// <summary><c>MoveAlong</c> in straight lines through points of the parent's space.</summary>
        public Tween MoveLocallyAlong(IEnumerable<Vector3> points, float seconds)
        {
            Vector3[] stops = [.. points];
            return new ValueTween<Route>(t, seconds, () => new Route(t.LocalPosition, stops, smooth: false),
                (route, progress) => t.LocalPosition = route.PointAt(progress));
        }

        /// <summary>Springs out by <paramref name="punch"/> and swings back to rest.</summary>
        /// <param name="swings">Per second.</param>
        /// <param name="elasticity">From 0 to 1: how far it swings out to the other side.</param>
        public Tween Punch(Vector3 punch, float seconds, int swings = 10, float elasticity = 1) =>
            Wobble(t, () => t.LocalPosition, v => t.LocalPosition = v, seconds, swings, Swings(punch, elasticity));

        /// <summary>Jerks to and fro in changing directions, ever less, and ends at rest.</summary>
        /// <param name="swings">Per second.</param>
        public Tween Shake(Vector3 strength, float seconds, int swings = 10) =>
            Wobble(t, () => t.LocalPosition, v => t.LocalPosition = v, seconds, swings, Jerks(strength));

        public Tween ShakeAngles(Vector3 strength, float seconds, int swings = 10) =>
            Wobble(t, () => t.LocalAngles, v => t.LocalAngles = v, seconds, swings, Jerks(strength));
    }

    private static Func<int, Vector3> Swings(Vector3 punch, float elasticity) =>
        swing => swing % 2 == 0 ? punch : -punch * elasticity;

    // A shake is only a look, so it draws from the looks' generator.
    private static Func<int, Vector3> Jerks(Vector3 strength) => swing =>
        strength * (swing % 2 == 0 ? 1 : -1) * (new Vector3(0.7f) + World.Current.Looks.InsideSphere() * 0.3f);

    private static Tween Wobble(
        Transform t, Func<Vector3> get, Action<Vector3> set, float seconds, int swings, Func<int, Vector3> peak)
    {
        var count = Math.Max((int)(swings * seconds), 2);
        Vector3[] offsets =
            [Vector3.Zero, .. Enumerable.Range(0, count).Select(i => peak(i) * (1 - (float)i / count)), Vector3.Zero];
        return new ValueTween<Vector3>(t, seconds, get, (rest, progress) =>
        {
            var place = Scalar.Saturate(progress) * (offsets.Length - 1);
            var i = Math.Min((int)place, offsets.Length - 2);
            set(rest + Vector3.Lerp(offsets[i], offsets[i + 1], Ease.InOutSine.At(place - i)));
        }, Ease.Linear);
    }
}
