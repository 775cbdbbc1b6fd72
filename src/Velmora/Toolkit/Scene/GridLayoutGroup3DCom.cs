namespace Velmora;

/// <summary>Sets its children on a grid: columns along x, then rows along z, then layers upwards.</summary>
public class GridLayoutGroup3DCom : Component
{
    /// <summary>When off, the cells are shifted by this object's own local position.</summary>
    public bool isWorldSpace = true;

    /// <summary>Whether <see cref="Refresh"/> gives every child the <see cref="Rotation"/>. An added one always gets it.</summary>
    public bool needRotate;

    public Vector3 startPosition;
    public bool infinite;
    public Quaternion Rotation = Quaternion.Identity;

    /// <summary>Columns, layers and rows.</summary>
    public Int3 Size
    {
        get;
        set
        {
            if (value == default)
                Log.Error("Size Cannot be less than 1");
            field = value;
        }
    } = new(1, 1, 1);

    /// <summary>From one cell to the next.</summary>
    public Vector3 Gap { get; set; }

    public int MaxCount => SingleLayerCount * Size.Y;
    public int SingleLayerCount => Size.X * Size.Z;

    /// <summary>The bounds may come in either order.</summary>
    public static bool InRange(int value, int min_inclusive, int max_inclusive) =>
        value >= Math.Min(min_inclusive, max_inclusive) && value <= Math.Max(min_inclusive, max_inclusive);

    public virtual bool IsFull() => !infinite && Transform.Children.Length >= MaxCount;

    public bool IsEmpty() => Transform.Children.IsEmpty;

    public virtual int GetCurrentCanTakeNum() => Transform.Children.Length;

    public List<SceneObject> GetAllChildren() => [.. Transform.GetChildsObj()];

    /// <summary>The local position of a cell, counted from 1. Logs why when there is no such cell.</summary>
    public bool TryGetPosition(int index, out Vector3 pos)
    {
        pos = isWorldSpace ? startPosition : startPosition + Transform.LocalPosition;
        if (!infinite && !InRange(index, 1, MaxCount))
            return Refuse($"The index you wanted is out of range.Max:{MaxCount},Index:{index}.");
        if (SingleLayerCount == 0)
            return Refuse($"SizeX and SizeZ Cannot be Zero.SizeX:{Size.X},SizeZ:{Size.Z}");

        var (layer, inLayer) = Math.DivRem(index - 1, SingleLayerCount);
        var (row, column) = Math.DivRem(inLayer, Size.X);
        pos += Gap * new Vector3(column, layer, row);
        return true;
    }

    /// <summary>Inactive children take no cell, and those beyond the last cell stay where they are.</summary>
    public void Refresh()
    {
        var index = 1;
        foreach (var child in Transform.Children)
        {
            if (!TryGetPosition(index, out var cell) || !child.Owner.IsActiveInScene)
                continue;

            child.LocalPosition = cell;
            index++;
            if (needRotate)
                child.Rotation = Rotation;
        }
    }

    /// <summary>Answers false, and leaves the object alone, when there is no cell for it.</summary>
    public bool AddChild(SceneObject go)
    {
        if (!TryGetPosition(Transform.Children.Length + 1, out var cell))
            return false;

        go.Transform.SetParent(Transform);
        (go.Transform.LocalPosition, go.Transform.Rotation) = (cell, Rotation);
        Refresh();
        return true;
    }

    public void RemoveChild(SceneObject go, bool destroy = true)
    {
        if (go.Transform.Parent != Transform)
            return;

        go.Transform.SetParent(null);
        if (destroy)
            go.Destroy();
        Refresh();
    }

    private static bool Refuse(FormattableString reason)
    {
        Log.Error(FormattableString.Invariant(reason));
        return false;
    }
}
