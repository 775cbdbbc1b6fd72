namespace Velmora;

/// <summary>Turns its object to face the way it moves.</summary>
public class LookAtFrontCom : Script
{
    /// <summary>The movement per frame up to which it is not turned.</summary>
    public float thresholdDistance = 0.01f;

    public bool lateUpdate;

    /// <summary>Stays level, as long as it moves horizontally at all.</summary>
    public bool lookAtXZ = true;

    /// <summary>Zero stands for "not known yet".</summary>
    private Vector3 _lasPos;

    protected override void OnUpdate()
    {
        if (!lateUpdate)
            Turn();
    }

    protected override void OnLateUpdate()
    {
        if (lateUpdate)
            Turn();
    }

    private void Turn()
    {
        var move = _lasPos.Normalized == Vector3.Zero ? Vector3.Zero : Transform.Position - _lasPos;
        _lasPos = Transform.Position;
        if (lookAtXZ && move.Flat.Length() > thresholdDistance)
            Transform.LookAlong(move.Flat);
        else if (move.Length() > thresholdDistance)
            Transform.LookAlong(move);
    }
}
