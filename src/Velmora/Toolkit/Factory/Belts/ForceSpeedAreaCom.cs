namespace Velmora;

/// <summary>A box that carries loose items along by imposing their horizontal velocity. They still fall.</summary>
public class ForceSpeedAreaCom : TaggedArea
{
    private const float FirstGap = 0.5f;
    private const float LaterGap = 0.01f;

    /// <summary>The bodies inside, once for each of their colliders.</summary>
    [RunState] public readonly List<Body> rbs = [];

    /// <summary>Read once, at the start.</summary>
    public Vector3 velocity;

    /// <summary>Also turns the bodies to face <see cref="forwardDir"/>.</summary>
    public bool forceDir;

    public Vector3 forwardDir;

    private float lastUpdateSpeedTime;
    private float randomGap = FirstGap;
    private bool _stoped;
    private Vector3 targetVelocity;

    public ForceSpeedAreaCom() => targetTag = "Fish";

    public void RemoveProduct(Body rb) => rbs.Remove(rb);

    public void Stop() => _stoped = true;

    public void Resume() => _stoped = false;

    // Not left to the start, as a physics step may come first and let the area fall.
    protected override void OnCreated()
    {
        Owner.GetOrAdd<BoxVolume>().IsTrigger = true;
        var body = Owner.GetOrAdd<Body>();
        (body.IsKinematic, body.HasGravity) = (true, false);
    }

    protected override void OnStart() => targetVelocity = velocity;

    protected override void OnUpdate()
    {
        if (_stoped || Time.Now - lastUpdateSpeedTime <= randomGap)
            return;

        (lastUpdateSpeedTime, randomGap) = (Time.Now, LaterGap);
        rbs.RemoveAll(static body => body.IsDestroyed);
        foreach (var body in rbs)
        {
            if (!body.IsKinematic)
                body.Velocity = targetVelocity.WithY(body.Velocity.Y);
            if (forceDir)
                body.Transform.LookAlong(forwardDir);
        }
    }

    protected override void OnItemEntered(SceneObject item)
    {
        if (item.GetInParents<Body>() is { } body)
            rbs.Add(body);
    }

    protected override void OnItemLeft(SceneObject item)
    {
        if (item.GetInParents<Body>() is { } body)
            RemoveProduct(body);
    }
}
