namespace Velmora;

/// <summary>A timed path between two points.</summary>
public class MathPath
{
    protected Vector3 m_start;
    protected Vector3 m_end;
    protected float m_time;

    public virtual Vector3 GetPointAt(float sec) => m_end;

    public virtual Vector3 GetStartPoint() => m_start;

    public virtual Vector3 GetEndPoint() => m_end;

    public virtual float GetFullTime() => m_time;

    /// <summary>The seconds left from a depth, at an even pace along z. The two ends must differ in z.</summary>
    public virtual float GetCurrentPathLastSec(float z) => Math.Abs(z - m_end.Z) / (Math.Abs(m_end.Z - m_start.Z) / m_time);

    /// <summary>Where the path, extended if need be, crosses a depth.</summary>
    public virtual Vector3 GetPointAroundZ(float z) => Vector3.Lerp(m_start, m_end, (z - m_start.Z) / (m_end.Z - m_start.Z));
}
