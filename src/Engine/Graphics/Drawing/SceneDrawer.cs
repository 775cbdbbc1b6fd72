namespace Engine.Graphics;

/// <summary>Draws a world's meshes and particles through its cameras.</summary>
internal sealed class SceneDrawer
{
    // Views are found to stand still together and seldom, since each time has the still ones merged anew.
    private const int FramesBetweenReviews = 20;

    private readonly List<CameraPass> _passes = [];
    private int _passesDrawn;
    private int _framesDrawn;

    public void Draw(DrawList list)
    {
        Camera.AnnounceDrawing();
        var isReview = ++_framesDrawn % FramesBetweenReviews == 0;
        foreach (var view in MeshView.Showing)
            view.WatchForChanges(isReview);

        _passesDrawn = 0;
        if (TopBaseCamera() is { } camera)
            DrawStack(camera, list);
        (list.SceneCallCount, list.SceneScale) = (list.Calls.Count, Screen.RenderScale);

        // A pass that sits a frame out would miss that frame's changes.
        _passes.RemoveRange(_passesDrawn, _passes.Count - _passesDrawn);
    }

    // Each base camera clears the whole screen, so only the last of them leaves anything to see.
    private static Camera? TopBaseCamera()
    {
        Camera? top = null;
        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i] is { Role: CameraRole.Base } camera && (top is null || camera.Order >= top.Order))
                top = camera;
        }
        return top;
    }

    private void DrawStack(Camera camera, DrawList list)
    {
        list.Background = camera.Background;
        DrawPass(camera, list);
        foreach (var overlay in camera.Stack)
        {
            if (overlay is { IsRunning: true })
                DrawPass(overlay, list);
        }
    }

    private void DrawPass(Camera camera, DrawList list)
    {
        if (_passesDrawn == _passes.Count)
            _passes.Add(new CameraPass());

        var first = list.Calls.Count;
        _passes[_passesDrawn++].Draw(camera, Lighting.Current, list);
        if (first > 0 && first < list.Calls.Count)
            list.Calls[first] = list.Calls[first] with { ClearsDepth = true };
    }
}
