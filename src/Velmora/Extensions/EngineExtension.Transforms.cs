namespace Velmora;

/// <summary>Short operations on transforms, hierarchies, vectors, collections and texts. <see cref="Extend"/> has more.</summary>
public static partial class EngineExtension
{
    public static void SetX(this Transform trans, float value) => trans.Position = trans.Position.WithX(value);

    public static void SetY(this Transform trans, float value) => trans.Position = trans.Position.WithY(value);

    public static void SetZ(this Transform trans, float value) => trans.Position = trans.Position.WithZ(value);

    public static void SetLocalX(this Transform trans, float value) => trans.LocalPosition = trans.LocalPosition.WithX(value);

    public static void SetLocalY(this Transform trans, float value) => trans.LocalPosition = trans.LocalPosition.WithY(value);

    public static void SetLocalZ(this Transform trans, float value) => trans.LocalPosition = trans.LocalPosition.WithZ(value);

    /// <summary>Faces a point by turning about the vertical axis only.</summary>
    public static void LookAtXZ(this Transform trans, Vector3 target) => trans.LookAlong((target - trans.Position).Flat);

    public static void LookAtXZLerp(this Transform trans, Vector3 target, float lerp) =>
        trans.LookAtLerp(target.WithY(trans.Position.Y), lerp);

    /// <summary>Turns part of the way, from 0 to 1, towards facing a point.</summary>
    public static void LookAtLerp(this Transform trans, Vector3 target, float lerp)
    {
        var before = trans.Rotation;
        trans.LookAt(target);
        trans.Rotation = Quaternion.Lerp(before, trans.Rotation, Scalar.Saturate(lerp));
    }

    /// <summary>One frame's step towards a point. It does not stop there: a long step goes past.</summary>
    public static void MoveToPerFrame(this Transform t, Vector3 p, float speed) =>
        t.Position += (p - t.Position).Normalized * speed * Time.Delta;

    public static void Reset(this SceneObject go) => go.Transform.ResetTransformView();

    public static void ResetTransformView(this Transform t) =>
        (t.LocalPosition, t.LocalRotation, t.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
}
