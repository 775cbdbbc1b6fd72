namespace Velmora;

/// <summary>A quadratic or cubic Bézier curve that is travelled in a given number of seconds, more than zero.</summary>
public sealed class Bezier
{
    private readonly Vector3 _start;
    private readonly Vector3 _end;
    private readonly float _time;
    private readonly Vector3 _controlPoint1;
    private readonly Vector3 _controlPoint2;
    private readonly bool _isCubic;

    public Bezier(Vector3 s, Vector3 e, Vector3 m, float t) => (_start, _end, _controlPoint1, _time) = (s, e, m, t);

    public Bezier(Vector3 s, Vector3 e, Vector3 cp1, Vector3 cp2, float t) : this(s, e, cp1, t) =>
        (_controlPoint2, _isCubic) = (cp2, true);

    public Vector3 GetStartPoint() => _start;

    public Vector3 GetEndPoint() => _end;

    /// <summary>Stays at the ends outside the curve's time.</summary>
    public Vector3 GetPointAt(float sec)
    {
        var t = Scalar.Saturate(sec / _time);
        if (!_isCubic)
            return Quadratic(_start, _controlPoint1, _end, t);

        var early = Quadratic(_start, _controlPoint1, _controlPoint2, t);
        var late = Quadratic(_controlPoint1, _controlPoint2, _end, t);
        return Vector3.Lerp(early, late, t);
    }

    /// <summary>Points at even steps of time, from the start to the end: one more than there are steps.</summary>
    public Vector3[] Sample(int steps)
    {
        var points = new Vector3[steps + 1];
        for (var i = 0; i <= steps; i++)
            points[i] = GetPointAt((float)i / steps * _time);
        return points;
    }

    private static Vector3 Quadratic(Vector3 from, Vector3 control, Vector3 to, float t) =>
        Vector3.Lerp(Vector3.Lerp(from, control, t), Vector3.Lerp(control, to, t), t);
}
