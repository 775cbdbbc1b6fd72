namespace Velmora;

/// <summary>Toasts: short messages that drop in, stay for a while and leave.</summary>
public class TipPanel : UIPanel
{
    private const float DefaultStaySec = 3;
    private const float FadeInSec = 1;
    private const float DropSec = 0.5f;
    private const float LeaveSec = 0.7f;
    private const float FadeOutSec = 0.5f;
    private const float SlowFadeOutSec = 1;
    private const float BackgroundAlpha = 0.6039216f;

    /// <summary>How far apart the heights lie that a toast tries when its usual place is taken.</summary>
    private const float RestStep = 40;

    private static readonly Vector3 StartPosition = new(0, 1500, 0);
    private static readonly Vector3 RestPosition = new(0, 500, 0);
    private static readonly Vector3 EndPosition = new(0, 2000, 0);

    private TipPanelCom m_panel = null!;

    /// <summary>The toasts that have not yet started to leave, oldest first.</summary>
    public static List<SceneObject> roots => World.State<Shared>().Roots;

    public static void Show(string info) => Show(info, DefaultStaySec);

    /// <param name="time">The scaled seconds until it leaves.</param>
    public static void Show(string info, float time) => Opened()?.ClonePanelAndShow(info, time, isUnscaled: false);

    /// <summary>For the notices that a phone's own toast would show: no panel covers them, and no pause holds them up.</summary>
    public static void ShowAboveAll(string info)
    {
        var panel = Opened();
        panel?.SetCurrentSortLayer(SortOrders.Notice);
        panel?.ClonePanelAndShow(info, DefaultStaySec, isUnscaled: true);
    }

    /// <summary>Has a toast leave slowly, after the usual stay.</summary>
    public static void DestroyRoot(SceneObject root) => DestroyRoot(root, DefaultStaySec, SlowFadeOutSec, isUnscaled: false);

    public override void Init()
    {
        base.Init();
        m_panel = m_go.Require<TipPanelCom>();
        m_panel.InfoRoot.SetActive(false);
    }

    public void InitData() { }

    private static TipPanel? Opened()
    {
        if (Mgr.UiMgr.Get<TipPanel>() is null)
            Mgr.UiMgr.Open<TipPanel>();
        return Mgr.UiMgr.Get<TipPanel>();
    }

    private static (UiImage Background, Label Text) PartsOf(SceneObject root) =>
        (root.Transform.Require<UiImage>("BG"), root.Transform.Require<Label>("BG/InfoTxt"));

    private static void DestroyRoot(SceneObject root, float afterSec, float fadeSec, bool isUnscaled) =>
        SupportBehavior.AddCallbackAfter(afterSec, () => Leave(root, fadeSec, isUnscaled), isUnscaled);

    private static void Leave(SceneObject root, float fadeSec, bool isUnscaled)
    {
        roots.Remove(root);
        if (!root.IsAlive())
            return;

        var (background, text) = PartsOf(root);
        Tweens.KillWithin(root.Transform);
        root.Transform.MoveLocallyTo(EndPosition, LeaveSec).Eased(Ease.OutQuart).Unscaled(isUnscaled);
        background.FadeTo(0, fadeSec).Unscaled(isUnscaled);
        text.FadeTo(0, fadeSec).Unscaled(isUnscaled).OnComplete(CloseWhenEmpty);
    }

    // A toast that went with an earlier panel stays in the list until its time is up.
    private static void CloseWhenEmpty()
    {
        if (!roots.Exists(root => root.IsAlive()))
            Mgr.Find<UIManager>()?.Close<TipPanel>();
    }

    private void ClonePanelAndShow(string info, float time, bool isUnscaled)
    {
        var root = m_panel.InfoRoot.Clone(m_panel.InfoRoot.Transform.Parent);
        var (background, text) = PartsOf(root);
        (background.Color, text.Color, text.Text) = (Color.Clear, Color.White.WithAlpha(0), info);
        root.Transform.LocalPosition = StartPosition;
        root.SetActive(true);

        background.FadeTo(BackgroundAlpha, FadeInSec).Unscaled(isUnscaled);
        text.FadeTo(1, FadeInSec).Unscaled(isUnscaled);
        root.Transform.MoveLocallyTo(ClearRest(background.Rect), DropSec).Eased(Ease.OutQuart).Unscaled(isUnscaled);
        roots.Add(root);
        DestroyRoot(root, time, FadeOutSec, isUnscaled);
    }

    /// <summary>
    /// The usual place when it is clear, else the nearest height at which the toast covers no title and nothing that can
    /// be tapped now. What lies under a dialog's shade cannot be, and may be covered.
    /// </summary>
    private static Vector3 ClearRest(UiRect background)
    {
        UiLayout.UpdateNow();
        var (atStart, pixelsPerUnit) = (background.ScreenArea, background.ScreenArea.Height / background.Height);
        List<Rect> kept =
        [
            .. World.Current.Scenes.FindAll<Control>().Where(IsTappable).Select(control => control.Rect.ScreenArea),
            .. World.Current.Scenes.FindAll<Heading>().Select(heading => heading.Rect.ScreenArea),
        ];

        var reach = Screen.Height / pixelsPerUnit;
        for (var step = 0; (step + 1) / 2 * RestStep <= reach; step++)
        {
            var rest = RestPosition with { Y = RestPosition.Y + (step % 2 == 0 ? -1 : 1) * ((step + 1) / 2) * RestStep };
            var area = atStart with { Y = atStart.Y + (rest.Y - StartPosition.Y) * pixelsPerUnit };
            if (area.Y >= 0 && area.Y + area.Height <= Screen.Height && !kept.Exists(area.Overlaps))
                return rest;
        }

        return RestPosition;
    }

    private static bool IsTappable(Control control) =>
        control.Owner.IsActiveInScene && control.Rect.ScreenArea is { IsEmpty: false } area
        && UiPointer.TopHitAt(area.Center)?.Transform.IsWithin(control.Transform) == true;

    private sealed class Shared
    {
        public readonly List<SceneObject> Roots = [];
    }
}
