namespace Velmora;

/// <summary>Makes batches of products. Each leaves a birth point by a short path and then tumbles on under physics.</summary>
public class MachineCom : Script
{
    public List<Transform> birthPosList = [];

    /// <summary>Its children are the waypoints of the way out. It is moved to each product's birth point.</summary>
    public Transform? pathRoot;

    public SceneObject? prefab;

    /// <summary>The seconds on the way out.</summary>
    public float animSec = 0.5f;

    /// <summary>The seconds between batches.</summary>
    public float gap = 0.3f;

    public Vector3 startVelocity = new(0, 0, -5);
    public bool withPhysics = true;

    /// <summary>The fastest spin about an axis, either way.</summary>
    public float randomRotX = 10, randomRotY = 10, randomRotZ = 10;

    /// <summary>The size of a batch, as far as there are birth points.</summary>
    public int createInSameTime = 1;

    public bool autoCreate = true;

    private float _lastCreateTime;

    protected override void OnUpdate()
    {
        if (!autoCreate || Time.Now - _lastCreateTime <= gap)
            return;

        _lastCreateTime = Time.Now;
        CreateRandom();
    }

    protected void CreateRandom()
    {
        List<Transform> unused = [.. birthPosList];
        for (var i = 0; i < createInSameTime; i++)
            CreateOneProduct(unused);
    }

    /// <summary>Uses up one of the given birth points.</summary>
    protected void CreateOneProduct(List<Transform> randomBirthPosList)
    {
        if (randomBirthPosList.Count == 0 || prefab is null || pathRoot is not { Children.IsEmpty: false })
            return;

        pathRoot.Position = RandomUtils.TakeOne(randomBirthPosList).Position;
        var path = pathRoot.GetPathFromRoot();
        var product = prefab.Clone(path[0], prefab.Transform.LocalRotation);
        product.Transform.DriveAlong(path, animSec).OnComplete(() => Eject(product));
    }

    /// <summary>Where a derived machine takes the product over.</summary>
    protected virtual void OnProductArriveEnd(SceneObject product) { }

    private void Eject(SceneObject product)
    {
        if (withPhysics && product.Get<Body>() is { } body)
        {
            body.LetLoose();
            body.Velocity = startVelocity;
            body.AngularVelocity = RandomUtils.GetRandomVector3InBox(new Vector3(randomRotX, randomRotY, randomRotZ));
        }
        OnProductArriveEnd(product);
    }
}
