namespace Velmora;

// All modal panels share one mask, which lies just under the last of them.
public partial class UIManager
{
    public const float MaskAnimSec = 0.3f;

    private readonly List<UIPanel> _maskUIs = [];
    private readonly Color _maskColor = new(0, 0, 0, 0.85f);
    private SceneObject? _mask;

    /// <summary>Darkens and blocks everything under a panel, until <see cref="CloseMask"/>.</summary>
    public void AddMask(UIPanel ui)
    {
        _mask = _mask.OrNull() ?? CreateMask();
        MoveMaskToUI(_mask, ui);
        if (!_maskUIs.Contains(ui))
            _maskUIs.Add(ui);
    }

    public void CloseMask(UIPanel ui)
    {
        if (!_maskUIs.Remove(ui) || _mask.OrNull() is not { } mask)
            return;

        if (_maskUIs is [.., var last])
        {
            MoveMaskToUI(mask, last);
            FadeMask(mask, _maskColor);
            return;
        }

        _mask = null;
        FadeMask(mask, Color.Clear).OnComplete(mask.Destroy);
    }

    /// <summary>A modal panel brought forward takes the mask with it.</summary>
    private void BringMaskUnder(UIPanel ui)
    {
        if (_mask.OrNull() is not { } mask || !_maskUIs.Remove(ui))
            return;

        _maskUIs.Add(ui);
        MoveMaskToUI(mask, ui);
    }

    // Unscaled: if the game paused during the fade-out, the mask would stay over whatever paused it and take its clicks.
    private static Tween FadeMask(SceneObject mask, Color color)
    {
        var image = mask.Transform.Require<UiImage>("BG");
        Tweens.Kill(image);
        return image.TintTo(color, MaskAnimSec).Unscaled();
    }

    private SceneObject CreateMask()
    {
        var background = new SceneObject("BG", new UiRect().Stretch()).With(new UiImage { Color = Color.Clear });
        background.Add<Button>().Clicked += () => _maskUIs.LastOrDefault()?.OnMaskClicked();

        var mask = new SceneObject("Mask", new UiRect().Stretch()).With(background);
        AddToRoot(mask, Layers.UI);
        background.Add<UIFullscreenIgnoreSafeArea>();
        FadeMask(mask, _maskColor);
        return mask;
    }

    private void MoveMaskToUI(SceneObject mask, UIPanel ui)
    {
        AddCanvas(mask, ui.CanvasOrder - 1);

        // Out of the way first, so that the panel's index does not count the mask.
        mask.Transform.MoveToLastSibling();
        mask.Transform.PlaceInParent = ui.m_go.Transform.PlaceInParent;
    }
}
