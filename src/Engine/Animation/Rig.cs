namespace Engine.Animation;

/// <summary>
/// Mixes clips onto a hierarchy. An object's rest is what it was when a track first named it, and it is written only when
/// its pose changes, so what holds still stays merged with the scenery.
/// </summary>
internal sealed class Rig(Transform root)
{
    private readonly Dictionary<string, Bone?> _bones = [];

    public void Mix(Clip clip, float time, float weight)
    {
        var progress = clip.ProgressAt(time);
        foreach (var (path, poseAt) in clip.Tracks)
        {
            if (!_bones.TryGetValue(path, out var bone))
                _bones[path] = bone = (path == "" ? root : root.Find(path)) is { } found ? new Bone(found) : null;
            bone?.Mixed += poseAt(progress) * weight;
        }
    }

    /// <summary>Shows what was mixed since the last call; whatever no clip moved returns to rest.</summary>
    public void Show()
    {
        foreach (var bone in _bones.Values)
            bone?.Show();
    }

    private sealed class Bone(Transform transform)
    {
        private readonly Vector3 _position = transform.LocalPosition;
        private readonly Quaternion _rotation = transform.LocalRotation;
        private readonly Vector3 _scale = transform.LocalScale;
        private List<MeshView>? _views;
        private Pose _shown;

        public Pose Mixed;

        public void Show()
        {
            if (Mixed.Move != _shown.Move)
                transform.LocalPosition = _position + Mixed.Move;
            if (Mixed.Turn != _shown.Turn)
                transform.LocalRotation = _rotation * Quaternion.FromAngles(Mixed.Turn);
            if (Mixed.Grow != _shown.Grow)
                transform.LocalScale = _scale * (Vector3.One + Mixed.Grow);
            if (Mixed.Flash != _shown.Flash)
            {
                foreach (var view in _views ??= transform.Owner.GetAllInChildren<MeshView>(includeInactive: true))
                    view.Flash = Mixed.Flash;
            }
            (_shown, Mixed) = (Mixed, default);
        }
    }
}
