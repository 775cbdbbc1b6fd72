namespace Engine.Graphics;

/// <summary>
/// The opaque figures that share a texture, in two calls: those that move are baked for every frame, and those that stand
/// still only when one of them joins or leaves.
/// </summary>
internal sealed class SolidBatch(Texture? texture, FigureBaker baker)
{
    private readonly Geometry _moving = new();
    private readonly Geometry _merged = new();
    private readonly List<MeshView> _mergedViews = [];

    // Where the triangles of each of the first merged views end. A change keeps those before it, which are neither baked
    // nor uploaded again.
    private readonly List<(int Vertices, int Indices)> _bakedEnds = [];
    private readonly ChangeFinder _changes = new();
    private int _stillCount;
    private bool _isStale;

    public Texture? Texture => texture;

    /// <param name="keepsMerged">False when the camera or the light has changed.</param>
    public void Begin(bool keepsMerged)
    {
        _moving.Clear();
        _stillCount = 0;
        _isStale = !keepsMerged;
        if (keepsMerged)
            return;

        _changes.Forget();
        _bakedEnds.Clear();
    }

    public void AddMoving(in Figure figure) => baker.Bake(figure, _moving);

    /// <summary>
    /// Views come in the same order every frame, so the first that differs from the merged ones tells of a change.
    /// </summary>
    public void AddStill(MeshView view)
    {
        if (_stillCount < _mergedViews.Count && _mergedViews[_stillCount] != view && HasOneLeftBefore(view))
            CutOutLeaver();
        else if (_stillCount == _mergedViews.Count || _mergedViews[_stillCount] != view)
        {
            DropUnclaimedViews();
            _mergedViews.Add(view);
        }
        _stillCount++;
    }

    public void Finish(DrawList list, in Matrix4x4 toClip)
    {
        if (_stillCount < _mergedViews.Count)
            DropUnclaimedViews();
        if (_isStale)
            Merge();

        // A texture may be written to unnoticed.
        var comesFirst = list.Calls is [] && _merged.IndexCount > 0 && texture is null;
        var change = _changes.Take(toClip, isComparable: comesFirst);
        if (comesFirst)
        {
            list.StillChange = change;
            FindRedraws(list.StillRedraws, change, toClip);
        }

        Submit(_merged, list, toClip);
        Submit(_moving, list, toClip);
    }

    // Without a graphics card, even the triangles that a scissor throws away cost their share.
    private void FindRedraws(List<(int FirstIndex, int IndexCount)> runs, Rect change, in Matrix4x4 toClip)
    {
        if (change.IsEmpty)
            return;

        var reach = Rect.Between(change.Min - new Vector2(DrawList.StillMargin), change.Max + new Vector2(DrawList.StillMargin));
        var (start, end) = (0, 0);
        for (var i = 0; i < _bakedEnds.Count; i++)
        {
            var (first, last) = (i == 0 ? 0 : _bakedEnds[i - 1].Indices, _bakedEnds[i].Indices);
            if (first == last || !ChangeFinder.MayTouch(_mergedViews[i].Figure.Bounds, toClip, reach))
                continue;

            if (first != end)
            {
                if (end > start)
                    runs.Add((start, end - start));
                start = first;
            }
            end = last;
        }
        if (end > start)
            runs.Add((start, end - start));
    }

    private bool HasOneLeftBefore(MeshView view) =>
        _bakedEnds.Count == _mergedViews.Count && _stillCount + 1 < _mergedViews.Count && _mergedViews[_stillCount + 1] == view;

    // One view has left, as when a vehicle drives off: the others keep their triangles, and only move up.
    private void CutOutLeaver()
    {
        var (start, end) = (_stillCount == 0 ? default : _bakedEnds[_stillCount - 1], _bakedEnds[_stillCount]);
        var (vertices, indices) = (end.Vertices - start.Vertices, end.Indices - start.Indices);
        _merged.Cut(start.Vertices, vertices, start.Indices, indices);
        _mergedViews.RemoveAt(_stillCount);
        _bakedEnds.RemoveAt(_stillCount);
        for (var i = _stillCount; i < _bakedEnds.Count; i++)
            _bakedEnds[i] = (_bakedEnds[i].Vertices - vertices, _bakedEnds[i].Indices - indices);
        _isStale = true;
    }

    private void DropUnclaimedViews()
    {
        _mergedViews.RemoveRange(_stillCount, _mergedViews.Count - _stillCount);
        if (_bakedEnds.Count > _stillCount)
            _bakedEnds.RemoveRange(_stillCount, _bakedEnds.Count - _stillCount);
        _isStale = true;
    }

    private void Merge()
    {
        var (vertices, indices) = _bakedEnds is [.., var last] ? last : default;
        _merged.Truncate(vertices, indices);
        _changes.Compare(_mergedViews);
        for (var i = _bakedEnds.Count; i < _mergedViews.Count; i++)
        {
            baker.Bake(_mergedViews[i].Figure, _merged);
            _bakedEnds.Add((_merged.VertexCount, _merged.IndexCount));
        }
    }

    private void Submit(Geometry geometry, DrawList list, in Matrix4x4 toClip)
    {
        if (geometry.IndexCount == 0)
            return;

        list.Calls.Add(new DrawCall(
            geometry, 0, geometry.IndexCount, toClip, texture, Blend.Opaque, DepthMode.TestAndWrite, CullsBackFaces: true));
    }
}
