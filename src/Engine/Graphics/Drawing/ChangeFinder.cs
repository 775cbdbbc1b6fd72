namespace Engine.Graphics;

/// <summary>
/// Finds the part of the screen in which a set of still views differs from frame to frame, as views join and leave it.
/// </summary>
internal sealed class ChangeFinder
{
    private readonly List<Bounds> _changed = [];
    private Dictionary<MeshView, Bounds> _members = [], _leavers = [];

    /// <summary>How the last frame saw the views; null when its picture is no guide to the next.</summary>
    private (Matrix4x4 ToClip, Vector2 ScreenSize)? _lastLook;

    public void Forget() => _lastLook = null;

    /// <summary>A view that changes is out of the set for some frames, so one that stays in it has not changed.</summary>
    public void Compare(List<MeshView> views)
    {
        (_members, _leavers) = (_leavers, _members);
        foreach (var view in views)
        {
            if (!_leavers.Remove(view, out var bounds))
                _changed.Add(bounds = view.Figure.Bounds);
            _members[view] = bounds;
        }
        foreach (var bounds in _leavers.Values)
            _changed.Add(bounds);
        _leavers.Clear();
    }

    /// <summary>Ends a frame, and answers the whole pixels that have changed in it.</summary>
    /// <param name="isComparable">Whether the next frame may build on this one's picture.</param>
    public Rect Take(in Matrix4x4 toClip, bool isComparable)
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var change = _lastLook == (toClip, Screen.Size) ? Outline(toClip)?.Intersect(screen) ?? screen : screen;
        _lastLook = isComparable ? (toClip, Screen.Size) : null;
        _changed.Clear();
        return change;
    }

    // Null when something reaches behind the camera, where the corners of its box say nothing.
    private Rect? Outline(in Matrix4x4 toClip)
    {
        if (_changed is [])
            return default(Rect);

        var span = new ScreenSpan(toClip);
        foreach (var bounds in _changed)
            span.Add(bounds);
        if (span.ReachesBehind)
            return null;
        return Rect.Between(Vector2.Round(span.Area.Min) - Vector2.One, Vector2.Round(span.Area.Max) + Vector2.One);
    }

    /// <summary>Whether what lies within the bounds may be seen within the area of the screen.</summary>
    public static bool MayTouch(Bounds bounds, in Matrix4x4 toClip, Rect area)
    {
        var span = new ScreenSpan(toClip);
        span.Add(bounds);
        return span.ReachesBehind || span.Area.Overlaps(area);
    }
}
