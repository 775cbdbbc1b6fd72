/*
 * Sizes a row of tabs by animating the flexible width and height of each child's layout item.
 * SetSelectedIndex stores the index and calls RestartLayoutTweens, which gathers the active
 * children afresh, brings the selected one's canvas to the front and starts one sequence of size
 * tweens. Each update of the sequence invalidates the layout, and its completion sends the
 * selection message. Adopt fills _children and _layoutElements together, so selectedIndex points
 * to the same child in both.
 */
namespace Brennick;

public enum MessageOptions { RequireReceiver, DontRequireReceiver }

/// <summary>On a row of tabs: widens the selected one and draws it in front of its neighbours.</summary>
public class HorizontalBottomMenuGroup : PanelWidgetCom
{
    private const int NoSelection = -1;
    /// <summary>
    /// Divided by smoothSpeed to give the duration, within the two limits below: the default 18
    /// gives about 0.22 seconds, 100 gives 0.04, raised to 0.05, and 2 gives 2, cut to 1.
    /// </summary>
    private const float SecondsAtSpeedOne = 4;
    private const float ShortestSeconds = 0.05f;
    private const float LongestSeconds = 1;

    /// <summary>
    /// Writing this field directly neither limits the index nor moves the layout; SetSelectedIndex
    /// does both.
    /// </summary>
    public int selectedIndex = NoSelection;
    public float normalFlexibleWidth = 1;
    public float selectedFlexibleWidth = 2.2f;
    public float normalFlexibleHeight = 1;
    public float selectedFlexibleHeight = 1;

    /// <summary>At 0 or less the sizes jump.</summary>
    public float smoothSpeed = 18;

    /// <summary>
    /// Copied to the row layout in OnCreated; a later change is not passed on.
    /// </summary>
    public bool includeChildScaleInLayoutWidth;
    public bool forceUpdateCanvasAfterLayout;
    public int selectedCanvasOrderOffset = 10;

    /// <summary>Sent to the selected child, with its index, once it has its size.</summary>
    public string selectedMessageName = "OnMutualScaleSelected";

    public MessageOptions selectedMessageOptions = MessageOptions.DontRequireReceiver;

    private readonly List<UiRect> _children = [];
    private readonly List<LayoutItem> _layoutElements = [];
    private readonly Dictionary<UiRect, CanvasOrderState> _canvasOrderStates = [];
    private RowLayout? _horizontalLayout;
    private Canvas? _baseCanvas;

    public int SelectedIndex
    {
        get => selectedIndex;
        set => SetSelectedIndex(value);
    }

    /// <summary>
    /// A negative index, or one past the end, gives null, so having no selection needs no test of
    /// its own.
    /// </summary>
    private SceneObject? SelectedChild => _children.ElementAtOrDefault(selectedIndex).OrNull()?.Owner;

    /// <summary>An index past the end selects the last child, a negative one none. Answers the selected child.</summary>
    public SceneObject? SetSelectedIndex(int index)
    {
        // Limited by the children found at the last refresh: with 4 of them, 9 becomes 3 and -1
        // stays -1. Before the first refresh the list is empty and the index is kept as given.
        selectedIndex = _children.Count > 0 ? Math.Min(index, _children.Count - 1) : index;
        RestartLayoutTweens();
        // This refreshes the children once more, which matters while the component is not running,
        // when RestartLayoutTweens returns early.
        return GetSelectedGameObject();
    }

    public void ClearSelection() => SetSelectedIndex(NoSelection);

    public SceneObject? GetSelectedGameObject()
    {
        RefreshChildren();
        return SelectedChild;
    }

    public void RefreshChildren()
    {
        _children.Clear();
        _layoutElements.Clear();
        foreach (var child in Transform.Children)
        {
            // An inactive child gets no index, so hiding a tab moves those after it down by one.
            if (child is UiRect { Owner.IsActiveInScene: true } rect)
                Adopt(rect);
        }
    }

    protected override void OnCreated()
    {
        _horizontalLayout = Get<RowLayout>();
        _horizontalLayout?.CountsItemScale = includeChildScaleInLayoutWidth;
        _horizontalLayout?.ItemHeight = ItemSizing.Fill;
    }

    protected override void OnStart() => RestartLayoutTweens();

    protected override void OnDisabled()
    {
        Tweens.Kill(this);
        foreach (var state in _canvasOrderStates.Values)
            state.Canvas.OrNull()?.SortOrder = state.OriginalOrder;
    }

    private void Adopt(UiRect child)
    {
        // GetOrAdd makes this repeatable on every refresh. OrderCanvases requires the canvas that
        // is ensured here.
        child.Owner.GetOrAdd<Canvas>();
        child.Owner.GetOrAdd<HitTester>();
        var item = child.Owner.GetOrAdd<LayoutItem>();
        (item.IsIgnored, item.MinWidth, item.PreferredWidth) = (false, 0, Math.Max(item.PreferredWidth, 0));
        // A missing share is filled in only while nothing is selected; otherwise the present value
        // is left as the tween's starting point.
        if (selectedIndex < 0 && item.FlexibleWidth <= 0)
            item.FlexibleWidth = normalFlexibleWidth;
        if (selectedIndex < 0 && item.FlexibleHeight <= 0)
            item.FlexibleHeight = normalFlexibleHeight;

        _children.Add(child);
        _layoutElements.Add(item);
    }

    private void RestartLayoutTweens()
    {
        // Until the component runs, only the index is kept; OnStart calls this again to apply it.
        if (!IsRunning)
            return;

        // The old sequence has to go before a new one starts, or both would write the same shares.
        Tweens.Kill(this);
        RefreshChildren();
        OrderCanvases();
        // A lone child has no neighbour to share the width with, so its shares stay as they are
        // and no selection message is sent.
        if (_children.Count <= 1)
            MarkLayout();
        else if (smoothSpeed <= 0)
            ResizeChildren(0).Complete();
        else
            ResizeChildren(Math.Clamp(SecondsAtSpeedOne / smoothSpeed, ShortestSeconds, LongestSeconds));
    }

    private Tween ResizeChildren(float seconds)
    {
        var all = new Sequence();
        foreach (var (i, item) in _layoutElements.Index())
        {
            // With four tabs and the default widths, the selected one gets 2.2 of 5.2 shares,
            // about 42% of the flexible width, and the others about 19% each.
            var target = i == selectedIndex
                ? new Vector2(selectedFlexibleWidth, selectedFlexibleHeight)
                : new Vector2(normalFlexibleWidth, normalFlexibleHeight);
            // The tween reads the live shares, so a change of selection halfway carries on from
            // the sizes reached.
            all.Join(Tweens.Value(
                () => new Vector2(item.FlexibleWidth, item.FlexibleHeight),
                share => (item.FlexibleWidth, item.FlexibleHeight) = (share.X, share.Y),
                target, seconds).Eased(Ease.OutCubic));
        }
        // The id is what lets Tweens.Kill(this) find the sequence, and unscaled time keeps it
        // moving while game time is stopped.
        return all.WithId(this).Unscaled().TiedTo(Owner).OnUpdate(MarkLayout).OnComplete(SendSelectionMessage);
    }

    private void OrderCanvases()
    {
        _baseCanvas = _baseCanvas.OrNull() ?? GetInParents<Canvas>();
        var baseOrder = _baseCanvas?.SortOrder ?? 0;

        // Also those of children that have left the row, which the loop below never sees.
        foreach (var (child, state) in _canvasOrderStates)
        {
            // Dictionary allows Remove during its own enumeration in current .NET; adding here
            // would break the loop.
            if (!state.Canvas.IsAlive())
                _canvasOrderStates.Remove(child);
        }

        foreach (var (i, child) in _children.Index())
        {
            var canvas = child.Owner.Require<Canvas>();
            // A child whose canvas was replaced has an outdated entry, which must go so that the
            // new canvas's order can be recorded.
            if (_canvasOrderStates.GetValueOrDefault(child)?.Canvas != canvas)
                _canvasOrderStates.Remove(child);
            // Must come before SortOrder is written below, or the raised order would be recorded.
            // TryAdd keeps the first record when a tab is selected again.
            if (i == selectedIndex)
                _canvasOrderStates.TryAdd(child, new CanvasOrderState(canvas, canvas.SortOrder));
            canvas.HasOwnOrder = true;
            // With a base order of 5 and the default offset, the selected canvas gets 15 and the
            // others 5.
            canvas.SortOrder = i == selectedIndex ? baseOrder + selectedCanvasOrderOffset : baseOrder;
        }
    }

    private void MarkLayout()
    {
        UiLayout.Invalidate(Transform as UiRect);
        if (forceUpdateCanvasAfterLayout)
            UiLayout.UpdateNow();
    }

    private void SendSelectionMessage()
    {
        // The selected child may have gone while the sequence ran, so it is looked up again here.
        if (string.IsNullOrEmpty(selectedMessageName) || SelectedChild is not { } child)
            return;

        // Send stands first in the condition, so the message goes out under either option; the
        // option decides only whether a missing receiver is logged.
        if (!child.Send(selectedMessageName, selectedIndex) && selectedMessageOptions == MessageOptions.RequireReceiver)
            Log.Error($"{child} has no receiver for {selectedMessageName}.");
    }

    /// <summary>The order that a child's canvas had before it was first raised.</summary>
    private sealed record CanvasOrderState(Canvas Canvas, int OriginalOrder);
}
