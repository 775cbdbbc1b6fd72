/*
 * Turns the end of a drag into a snap. OnDragEnd starts a short tween that scales the view's
 * velocity down; when it completes, or the speed gets too low, Snap picks the nearest selectable
 * child, slides the content to it and reports it. Coast and slide share one tween slot, so
 * starting either one, or a new drag, kills what is running.
 */
namespace Velmora;

/// <summary>What every direct child of a snapping view's content has to carry.</summary>
public interface IScrollRectItem
{
    bool CanSelect();
}

/// <summary>
/// Makes the scroll view on its object snap: after a drag it coasts briefly, then centres the nearest selectable item and
/// reports it. Like the view itself it runs on unscaled time.
/// </summary>
public class ScrollRectControlCom : Component, IDragListener
{
    public const float AnimSec = 0.1f;

    private const float CoastSeconds = 0.1f;
    private const float CoastEndShare = 0.3f;
    private const float LeastCoastSpeed = 100;

    private ScrollView? _scrollRect;
    private Tween? _currentTween;
    private Action<Transform>? _onSelectItem;

    public void SetOnSelectCallback(Action<Transform>? onSelectItem) => _onSelectItem = onSelectItem;

    public void MoveViewCenterContentPosition(UiRect itemTrans, float animSec)
    {
        if (_scrollRect is not { Content: { } content } view)
            return;

        // Both centres are taken into the content's space, so their difference is the way the
        // content must go: viewport centre at x 300 and item at 500 give -200.
        var shift = content.ToLocalPoint(GetWorldViewportCenter(view.Viewport)) - content.ToLocalPoint(itemTrans.WorldCenter);
        TweenMoveTo(content.PivotOffset + shift.XY, animSec);
    }

    public void OnDragBegin(PointerEvent pointer) => Play(null);

    public void OnDragEnd(PointerEvent pointer)
    {
        if (_scrollRect is not { Velocity: var start } view)
            return;

        Play(Tweens.Value(1, CoastEndShare, CoastSeconds, Coast).Eased(Ease.Linear).OnComplete(Snap));

        void Coast(float share)
        {
            // A start speed of 200 falls below 100 once the share is under 0.5, after about 0.07
            // s, and snaps early; 1000 only drops to 300, so the tween's completion snaps.
            view.Velocity = start * share;
            if (view.Velocity.Length() < LeastCoastSpeed)
                Snap();
        }
    }

    protected override void OnCreated() => _scrollRect = Get<ScrollView>();

    protected override void OnDestroyed() => Play(null);

    private static bool IsSelectable(Transform child)
    {
        if (child.Get<IScrollRectItem>() is { } item)
            return item.CanSelect();

        Log.Error("Scroll item must implemented IScrollRectItem");
        return false;
    }

    private static Vector3 GetWorldViewportCenter(UiRect rect) => rect.WorldCenter;

    private void TweenMoveTo(Vector2 targetPosition, float animSec)
    {
        // Velocity left from the coast would compete with the slide for the content's position.
        _scrollRect?.Velocity = Vector2.Zero;
        Play(_scrollRect?.Content?.SlideTo(targetPosition, animSec).Eased(Ease.InOutCubic));
    }

    private void Play(Tween? next)
    {
        _currentTween?.Kill();
        _currentTween = next?.Unscaled();
    }

    private void Snap()
    {
        Play(null);
        if (CountNearestObject() is not { } item)
            return;

        MoveViewCenterContentPosition(item, AnimSec);
        // Called as the slide starts, not when it arrives.
        _onSelectItem?.Invoke(item);
    }

    /// <summary>
    /// Gives null when no child is selectable, and Snap then neither slides nor reports.
    /// </summary>
    private UiRect? CountNearestObject()
    {
        if (_scrollRect is not { Content: { } content } view)
            return null;

        var center = GetWorldViewportCenter(view.Viewport) with { Z = 0 };
        return content.GetChilds().Where(IsSelectable).OfType<UiRect>().MinBy(item => Vector3.Distance(item.Position, center));
    }
}
