namespace Velmora;

/// <summary>Refits its element and the parent as soon as its size changes, so that nested fitters settle at once.</summary>
public class ContentSizeFitterAutoLayoutCom : Script, IResizeListener
{
    private bool _isRefitting;

    public void OnResized()
    {
        // A parent's layout that disagrees with the fitter would otherwise have the two resize it in turn without end.
        if (_isRefitting)
            return;

        _isRefitting = true;
        try
        {
            Refit(Transform);
            Refit(Transform.Parent);
        }
        finally
        {
            _isRefitting = false;
        }
    }

    protected override void OnStart() => OnResized();

    private static void Refit(Transform? element)
    {
        if (element is UiRect rect && rect.Get<SizeFitter>() is not null)
            UiLayout.RunNow(rect);
    }
}
