namespace Velmora;

/// <summary>One leg of a <see cref="TruckLineCom"/>.</summary>
[Authored]
public class TruckPath
{
    /// <summary>Its children are the waypoints.</summary>
    public Transform? pathRoot;

    /// <summary>Trucks drive this leg facing backwards.</summary>
    public bool isTurningAround;

    public bool autoGoNextPath;
}

public delegate void OnTruckFinishPathEvent(SceneObject go, int pathId);
