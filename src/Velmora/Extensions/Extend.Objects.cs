namespace Velmora;

/// <summary>One of a transform's vectors.</summary>
public enum VectorType { LocalPos, Pos, LocalAngle, Angle, LocalScale }

/// <summary>Short operations on objects, vectors, collections and texts. <see cref="EngineExtension"/> has more.</summary>
public static partial class Extend
{
    /// <summary>The first object of that name, depth first, beginning with this one.</summary>
    public static Transform? FindRecursive(this Transform transform, string name)
    {
        if (transform.Name == name)
            return transform;

        foreach (var child in transform.Children)
        {
            if (child.FindRecursive(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Null for an object that is not a UI element.</summary>
    public static UiRect? RectTransform(this Transform transform) => transform as UiRect;

    public static Transform[] GetChilds(this Transform transform) => transform.Children.ToArray();

    /// <summary>Every descendant of that name, depth first.</summary>
    public static Transform[] GetChilds(this Transform _transform, string _name) =>
        [.. _transform.Owner.GetAllInChildren<Transform>(includeInactive: true).Skip(1).Where(each => each.Name == _name)];

    public static SceneObject[] GetChildsObj(this Transform transform) =>
        Array.ConvertAll(transform.GetChilds(), child => child.Owner);

    public static void SetX(this Transform transform, float value, VectorType type = VectorType.Pos) =>
        SetAxis(transform, type, 0, value);

    public static void SetY(this Transform transform, float value, VectorType type = VectorType.Pos) =>
        SetAxis(transform, type, 1, value);

    public static void SetZ(this Transform transform, float value, VectorType type = VectorType.Pos) =>
        SetAxis(transform, type, 2, value);

    public static void ResetDynamics(this Body body) => body.Velocity = body.AngularVelocity = Vector3.Zero;

    private static void SetAxis(Transform t, VectorType type, int axis, float value)
    {
        switch (type)
        {
            case VectorType.LocalPos:
                t.LocalPosition = t.LocalPosition.WithElement(axis, value);
                break;
            case VectorType.Pos:
                t.Position = t.Position.WithElement(axis, value);
                break;
            case VectorType.LocalAngle:
                t.LocalAngles = t.LocalAngles.WithElement(axis, value);
                break;
            case VectorType.Angle:
                t.Angles = t.Angles.WithElement(axis, value);
                break;
            case VectorType.LocalScale:
                t.LocalScale = t.LocalScale.WithElement(axis, value);
                break;
        }
    }
}
