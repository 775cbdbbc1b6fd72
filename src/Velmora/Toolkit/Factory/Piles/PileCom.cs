namespace Velmora;

/// <summary>
/// A stack of goods on fixed slots. A good counts from the moment it is added until it is removed, whereas
/// <see cref="OnGoodsCountChange"/> is told when its flight on or off the pile has ended.
/// </summary>
public partial class PileCom : Component
{
    private const float ArcHeight = 0.75f;

    /// <summary>The slots, in the order they fill.</summary>
    public List<Transform> pilePosList = [];

    /// <summary>The goods, each belonging to the slot of its index.</summary>
    public List<SceneObject> gos = [];

    public List<SceneObject> layers = [];

    /// <summary>A layer has <see cref="row"/> times <see cref="col"/> slots.</summary>
    public int row, col;

    /// <summary>The number of layers.</summary>
    public int layer;

    /// <summary>The time of a flight.</summary>
    public float animSec = 0.1f;

    public Action<SceneObject>? OnGoodsCountChange;

    public bool Contain(SceneObject go) => gos.Contains(go);

    /// <summary>The first free slot, or else the last one.</summary>
    public Transform GetNextPos() => IsFull() ? GetLastPos() : pilePosList[gos.Count];

    /// <summary>The pile's own transform when it has no slots.</summary>
    public Transform GetLastPos() => pilePosList is [.., var last] ? last : Transform;

    public int GetMaxPosNum() => pilePosList.Count;

    public int GetGoNum() => gos.Count;

    public bool IsFull() => gos.Count >= pilePosList.Count;

    public bool IsEmpty() => gos.Count == 0;

    public Vector3[] GetRadarPath(Vector3 start, Vector3 end) => start.GetRadarPath(end, ArcHeight);

    /// <summary>A good for which there is no room is destroyed when it arrives.</summary>
    public void AddGo(SceneObject? go, bool immediate = false)
    {
        if (!go.IsAlive() || Contain(go))
            return;

        var (slot, hasRoom) = (GetNextPos(), !IsFull());
        go.Transform.SetParent(slot);
        if (hasRoom)
            gos.Add(go);

        if (immediate)
            Land(go, hasRoom);
        else
            Fly(go, slot.Position).WithId(InboundFlightOf(go)).OnComplete(() => Land(go, hasRoom));
    }

    public void AddGoAfter(float delay, SceneObject? go, bool immediate = false) => this.After(delay, () => AddGo(go, immediate));

    public void ReceiveOneProductFromPile(PileCom targetPile) => targetPile.SendOneProductToPile(this);

    public void SendOneProductToPile(PileCom targetPile)
    {
        if (IsEmpty())
            return;

        RemoveLastOne(targetPile.GetNextPos().Position, go =>
        {
            if (targetPile.IsFull())
                go?.Destroy();
            else
                targetPile.AddGo(go, immediate: true);
        });
    }

    private Tween Fly(SceneObject go, Vector3 to) =>
        go.Transform.MoveAlong(GetRadarPath(go.Transform.Position, to), animSec).Eased(Ease.Linear);

    /// <summary>The id of the tween that brings a good in.</summary>
    private (PileCom, SceneObject) InboundFlightOf(SceneObject go) => (this, go);

    private void Land(SceneObject go, bool hasSlot)
    {
        if (hasSlot)
            (go.Transform.LocalPosition, go.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        else
            go.Destroy();

        if (waveIfFull && IsFull() && _waveTweenerList.Count == 0)
            StartWave();
        OnGoodsCountChange?.Invoke(go);
    }
}
