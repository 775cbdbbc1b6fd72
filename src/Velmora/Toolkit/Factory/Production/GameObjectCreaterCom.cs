namespace Velmora;

/// <summary>Fills the box or sphere collider on its object with children: a number at once, a steady stream, or both.</summary>
public class GameObjectCreaterCom : Script
{
    private const int FullTurn = 360;

    public SceneObject? goPrefab;

    /// <summary>While set, nothing is created.</summary>
    public bool createPrefab;

    public bool createWhenStart = true;
    public int createNum = 300;

    /// <summary>Switches the stream on.</summary>
    public bool continued;

    public float createPreSec = 2;

    /// <summary>How many objects the stream must owe before it creates any.</summary>
    public float createGap = 0.5f;

    public bool physic = true;
    public Vector3 initVelocity;

    /// <summary>Makes no difference: what is created is this object's child either way.</summary>
    public bool createUnderTransform;

    public bool useInitRotation;
    public Vector3 initRotation;

    private Collider? _createArea;
    private float _waitToCreateNum;

    public void CreateInArea()
    {
        _createArea ??= Get<Collider>();
        Create(createNum);
    }

    public Vector3 GetSize() => _createArea switch
    {
        BoxVolume box and not FlatVolume => box.Size,
        SphereVolume sphere => new Vector3(2 * sphere.Radius),
        _ => _createArea?.Bounds.Size ?? Vector3.Zero,
    };

    /// <summary>A sphere takes x as its diameter.</summary>
    public void SetSize(Vector3 size)
    {
        if (_createArea is BoxVolume box and not FlatVolume)
            box.Size = size;
        else if (_createArea is SphereVolume sphere)
            sphere.Radius = size.X / 2;
        else
            Log.Error("Can't set size for " + (_createArea?.GetType().Name ?? "a missing collider"));
    }

    public void CleanUnderTransform() => Transform.DeleteAllChildren();

    protected override void OnCreated() => _createArea = Get<Collider>();

    protected override void OnStart()
    {
        if (createWhenStart)
            CreateInArea();
    }

    protected override void OnUpdate()
    {
        if (!continued || (_waitToCreateNum += Time.Delta * createPreSec) < createGap)
            return;

        // Rounding up pays in advance, which the next batch waits for.
        var owed = Scalar.Ceiling(_waitToCreateNum);
        _waitToCreateNum -= owed;
        Create(owed);
    }

    protected virtual void OnGoCreate(SceneObject go) { }

    private static Quaternion GetRandomRot() =>
        Quaternion.FromAngles(Chance.Range(0, FullTurn), Chance.Range(0, FullTurn), Chance.Range(0, FullTurn));

    private void Create(int count)
    {
        for (var i = 0; i < count; i++)
            CreateOne();
    }

    private void CreateOne()
    {
        if (createPrefab || goPrefab is null)
            return;

        var go = goPrefab.Clone(Transform);
        go.SetActive(true);
        go.Transform.LocalPosition = GetRandomPos();
        go.Transform.LocalRotation = useInitRotation ? Quaternion.FromAngles(initRotation) : GetRandomRot();
        if (physic && go.Get<Body>() is { } body)
        {
            body.LetLoose();
            if (initVelocity.Normalized != Vector3.Zero)
                body.Velocity = initVelocity;
        }
        OnGoCreate(go);
    }

    private Vector3 GetRandomPos() => _createArea switch
    {
        BoxVolume box and not FlatVolume => box.Center + RandomUtils.GetRandomVector3InBox(box.Size / 2),
        SphereVolume sphere => sphere.Center + Chance.InsideSphere() * sphere.Radius,
        _ => Vector3.Zero,
    };
}
