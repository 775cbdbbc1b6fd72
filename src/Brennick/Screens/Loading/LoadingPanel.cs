namespace Brennick;

/// <summary>The iris that closes over the screen while a scene or a map is built. All of it runs in unscaled time.</summary>
public class LoadingPanel : UIPanel
{
    public const float AnimDuration = 1;
    public const float AnimRotation = 180;
    public const float AnimScale = 20;

    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.1f;
    private const float RevealDelay = 0.15f;

    public LoadingPanelCom panel = null!;

    private readonly List<Tween> _tweeners = [];
    private bool _isClosed;

    private Transform Iris => panel.ShapeMaskImg.Transform;

    /// <param name="onComplete">Called when the screen is covered, or at once when the panel is there already.</param>
    public static void OpenLoadingPanel(Action? onComplete)
    {
        if (Mgr.UiMgr.Get<LoadingPanel>() is null)
            Mgr.UiMgr.Open<LoadingPanel>(loading => loading.PlayLoadingAnim(() => NextFrame(onComplete)));
        else
            onComplete?.Invoke();
    }

    /// <summary>
    /// Lifts the cover once the screens under it have come to rest, so that the player never sees one arrive.
    /// </summary>
    /// <param name="onComplete">Called when the panel has gone, or at once when there is none.</param>
    public static void CloseLoadingPanel(Action? onComplete)
    {
        if (Mgr.UiMgr.Get<LoadingPanel>() is not { } loading)
        {
            onComplete?.Invoke();
            return;
        }

        loading.panel.AwaitScreensAtRest(() =>
        {
            // An earlier close may have taken the panel while this one waited: only the callback is left to do.
            if (loading._isClosed)
            {
                NextFrame(onComplete);
                return;
            }

            loading.StopPlayAnim(() =>
            {
                if (loading.m_go.IsAlive())
                    loading.CloseSelf();
                NextFrame(onComplete);
            });
        });
    }

    public override int GetCurrentSortLayer() => SortOrders.Loading;

    public override bool CanKeyboardEsc() => false;

    /// <summary>The screens underneath are between two states, and out of the player's sight.</summary>
    public override bool ShieldsFromEsc() => true;

    public override void Init()
    {
        base.Init();

        // The screens built behind the cover clear away the panels before them, and must not take the cover with them.
        isSystemUI = true;
        panel = m_go.Require<LoadingPanelCom>();
    }

    public override void Close()
    {
        panel.StopLoadingTextDotAnimation();
        base.Close();
        _isClosed = true;
        panel.ReleaseWaiters();
    }

    public void PlayLoadingAnim(Action? onComplete)
    {
        panel.StartLoadingTextDotAnimation();
        panel.StarImg.Color = panel.LoadingTxt.Color = Color.White.WithAlpha(0);
        (Iris.LocalScale, Iris.LocalAngles) = (new Vector3(AnimScale), Roll(AnimRotation));

        _tweeners.Clear();
        _tweeners.Add(Iris.ScaleTo(1, AnimDuration).Eased(Ease.Linear).Unscaled());
        _tweeners.Add(Iris.SpinTo(Roll(2 * AnimRotation), AnimDuration).Eased(Ease.Linear).Unscaled());
        _tweeners.Add(panel.LoadingTxt.FadeTo(1, FadeInSeconds).Delayed(AnimDuration).Unscaled());
        _tweeners.Add(panel.StarImg.FadeTo(1, FadeInSeconds).Delayed(AnimDuration).Unscaled().OnComplete(onComplete));
    }

    /// <summary>An opening that is still under way jumps to its end first, and calls back as usual.</summary>
    public void StopPlayAnim(Action? onComplete)
    {
        panel.StopLoadingTextDotAnimation();
        _tweeners.ForEach(tween => tween.Complete());
        _tweeners.Clear();
        (Iris.LocalScale, Iris.LocalAngles) = (Vector3.One, Vector3.Zero);
        panel.StarImg.Color = Color.White;

        panel.LoadingTxt.FadeTo(0, FadeOutSeconds).Unscaled();
        panel.StarImg.FadeTo(0, FadeOutSeconds).Unscaled();
        Iris.ScaleTo(AnimScale, AnimDuration).Delayed(RevealDelay).Unscaled();
        Iris.SpinTo(Roll(AnimRotation), AnimDuration).Delayed(RevealDelay).Unscaled();

        // Not hung on the iris, which an earlier close may take away first: whoever waits here has a screen to open.
        Tweens.After(RevealDelay + AnimDuration, () => onComplete?.Invoke()).Unscaled();
    }

    private static Vector3 Roll(float degrees) => new(0, 0, degrees);

    private static void NextFrame(Action? callback) => SupportBehavior.AddCallbackAfter(0, callback, unscaleTime: true);
}
