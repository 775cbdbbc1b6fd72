namespace Velmora;

/// <summary>
/// The flight of something thrown so that it lands on a point after a given time. A point it cannot give is zero.
/// </summary>
public class Radar : MathPath
{
    public const float GRAVITY = 10;

    private const float NeverReached = -1;

    private readonly float m_yspeed;
    private readonly float m_xspeed;
    private readonly float m_zspeed;
    private readonly float G;

    public Radar(Vector3 start, Vector3 end, float time, float g = GRAVITY)
    {
        (m_start, m_end, m_time, G) = (start, end, time, g);
        if (time == 0)
        {
            Log.Error("Time is 0");
            return;
        }

        var mean = (end - start) / time;
        (m_xspeed, m_yspeed, m_zspeed) = (mean.X, mean.Y + g * time / 2, mean.Z);
    }

    /// <summary>Times outside the flight extend the parabola.</summary>
    public override Vector3 GetPointAt(float sec)
    {
        var point = m_start + new Vector3(m_xspeed, m_yspeed - G * sec / 2, m_zspeed) * sec;
        return point.IsLegal() ? point : Vector3.Zero;
    }

    public override Vector3 GetPointAroundZ(float z) => GetPointAt((z - m_start.Z) / m_zspeed);

    /// <summary>The mean velocity over the last <paramref name="cell"/> seconds, or over the first at the very start.</summary>
    public Vector3 GetSpeedAt(float sec, float cell = 0.05f)
    {
        var until = sec == 0 ? cell : sec;
        return (GetPointAt(until) - GetPointAt(until - cell)) / cell;
    }

    /// <summary>When it comes down through a height; -1 if it never rises above it.</summary>
    public float GetSecAroundY(float p) => FallsThrough(p) ?? NeverReached;

    public Vector3 GetPointAroundY(float p) => FallsThrough(p) is { } sec ? GetPointAt(sec) : Vector3.Zero;

    public Vector3 GetVertex() => GetPointAt(m_yspeed / G);

    private float? FallsThrough(float height)
    {
        var discriminant = m_yspeed * m_yspeed - 2 * G * (height - m_start.Y);
        return discriminant > 0 ? (m_yspeed + MathF.Sqrt(discriminant)) / G : null;
    }
}
