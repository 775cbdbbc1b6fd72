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
        root.Transform.MoveLocallyTo(RestPosition, DropSec).Eased(Ease.OutQuart).Unscaled(isUnscaled);
        roots.Add(root);
        DestroyRoot(root, time, FadeOutSec, isUnscaled);
    }

    private sealed class Shared
    {
        public readonly List<SceneObject> Roots = [];
    }
}
