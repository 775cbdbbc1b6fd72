namespace Velmora;

public partial class UIManager
{
    private const float EffectSec = 0.3f;

    /// <summary>Leaves the order just below each panel free for the mask.</summary>
    private const int SortOrderStep = 2;

    private int _currentUILayer;

    /// <summary>
    /// Opens a panel, or brings the open one forward. One that is still closing is finished off and opened afresh.
    /// </summary>
    /// <param name="onAddUICb">Called before this returns, unless the panel has no layout.</param>
    public virtual void Open<T>(Action<T>? onAddUICb = null) where T : UIPanel, new()
    {
        EventManager.Trigger(new UIWillOpenEvent(typeof(T)));
        FinishPendingCloses(typeof(T));
        if (Get<T>() is { } open)
        {
            open.Show();
            open.SetCurrentSortLayer(SortOrderFor(open));
            BringMaskUnder(open);
            Announce(open);
            return;
        }

        var ui = new T();
        Open(typeof(T).FullName!, go =>
        {
            SetUp(ui, go);
            Announce(ui);
        });

        void Announce(T opened)
        {
            onAddUICb?.Invoke(opened);
            EventManager.Trigger(new UIDidOpenEvent(typeof(T), opened));
        }
    }

    /// <summary>
    /// Opens what no tap asked for as soon as the screen is fit for it, which may be at once. Something that is asked for
    /// by a delayed call waits here, since the player may have gone somewhere else in the meantime.
    /// </summary>
    /// <param name="isWelcome">Asked once a frame until it holds; <paramref name="open"/> runs in the frame that it does.</param>
    /// <param name="isMoot">Once it holds, the wait is given up and nothing opens.</param>
    public void OpenWhen(Func<bool> isWelcome, Action open, Func<bool>? isMoot = null)
    {
        isMoot ??= static () => false;
        SupportBehavior.AddWaitTaskForComplete(WaitSomethingTask.WaitType.Any, [isWelcome, isMoot], _ =>
        {
            if (!isMoot())
                open();
        }, checkGap: 0, timeout: float.PositiveInfinity);
    }

    /// <summary>Puts a copy of a layout under the UI root, with no panel to run it.</summary>
    /// <param name="name">The copy's name; what follows its last point names the layout.</param>
    public void Open(string name, Action<SceneObject>? callback) => Open(name, Layers.UI, callback);

    /// <inheritdoc cref="Open(string, Action{SceneObject})"/>
    public void Open(string name, int layer, Action<SceneObject>? callback) =>
        _assetMgr.LoadFromResourceAsync<SceneObject>(eAssetType.UI, name, layout =>
        {
            if (layout is null)
            {
                var path = PathUtils.GetResourceResourcePath(eAssetType.UI, name);
                Log.Error($"{name} cannot be opened: there is no layout \"{path}\".");
                return;
            }

            var go = layout.CloneAsTemplate();
            go.Name = name;
            AddToRoot(go, layer);
            callback?.Invoke(go);
        });

    private void SetUp(UIPanel ui, SceneObject go)
    {
        AddCanvas(go, SortOrderFor(ui));
        ui.m_go = go;
        ui.Init();
        _allUI.Add(ui);

        ui.AddOpenAnims(UIPanelTweenCtrl.PushTweenInHandler(go, _getUIAnimFunc?.Invoke(ui)?.m_inEffects, EffectSec));
        foreach (var tween in ui.GetOpenAnims())
            tween.Unscaled().Play();
        SupportBehavior.AddCallbackAfter(Math.Max(ui.GetOpenAnimDuration(), EffectSec), () =>
        {
            if (_allUI.Contains(ui))
                ui.OnOpenUIAnimFinish();
        }, unscaleTime: true);
    }

    private int SortOrderFor(UIPanel ui) =>
        ui.GetCurrentSortLayer() is not UIPanel.DynamicSortLayer and var order ? StackedOrder(ui, order) : NextDynamicOrder();

    // Dialogs that share a fixed order are drawn in the order they came, each with the mask's place free below it: on a
    // tie the mask would lie under both. The bars share theirs side by side. No dialog passes the next fixed order above
    // its own, so that none comes over the loading cover or the debug console; a band too full to stack in ties at its top.
    private int StackedOrder(UIPanel ui, int order)
    {
        if (order <= SortOrders.Bars)
            return order;

        var top = SortOrders.TopOfBand(order);
        if (OrderOverOthers(ui, order) > top)
            PackBand(ui, order, top);
        return Math.Min(OrderOverOthers(ui, order), top);
    }

    private int OrderOverOthers(UIPanel ui, int order)
    {
        var stacked = order;
        foreach (var other in _allUI)
        {
            if (other != ui && other.GetCurrentSortLayer() == order)
                stacked = Math.Max(stacked, other.CanvasOrder + SortOrderStep);
        }
        return stacked;
    }

    // Those that have closed leave gaps: the others move down to the band's floor, each in its place, to make room on top.
    private void PackBand(UIPanel ui, int order, int top)
    {
        var sharing = _allUI.Where(other => other != ui && other.GetCurrentSortLayer() == order).OrderBy(other => other.CanvasOrder);
        var next = order;
        foreach (var other in sharing.ToList())
        {
            AddCanvas(other.m_go, Math.Min(next, top));
            next += SortOrderStep;
        }
        KeepMaskUnderModal();
    }

    private int NextDynamicOrder()
    {
        if (_currentUILayer >= SortOrders.HighestDynamic)
            RenumberDynamicOrders();
        return _currentUILayer += SortOrderStep;
    }

    // Counting on would, in a very long run, lift every new screen over the bars, the tutorial and the loading panel.
    private void RenumberDynamicOrders()
    {
        var backToFront = _allUI.Where(ui => ui.CanvasOrder <= _currentUILayer).OrderBy(ui => ui.CanvasOrder).ToList();
        _currentUILayer = 0;
        foreach (var ui in backToFront)
        {
            AddCanvas(ui.m_go, _currentUILayer += SortOrderStep);
            if (ui.GetCurrentSortLayer() != UIPanel.DynamicSortLayer)
                ui.SetCurrentSortLayer(_currentUILayer);
        }
        KeepMaskUnderModal();
    }

    private void KeepMaskUnderModal()
    {
        if (_mask.IsAlive() && _maskUIs is [.., var modal])
            MoveMaskToUI(_mask, modal);
    }

    private void AddToRoot(SceneObject go, int layer)
    {
        go.IterateObject(part => part.Layer = part.Layer == Layers.Default ? layer : part.Layer);
        go.Place(GetUIRoot().Transform);
        (go.Transform.LocalPosition, go.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
    }

    private void AddCanvas(SceneObject go, int order)
    {
        var canvas = go.GetOrAdd<Canvas>();
        (canvas.HasOwnOrder, canvas.SortOrder, canvas.Camera) = (true, order, UICam);

        var raycaster = go.GetOrAdd<UIGraphicRaycaster>();
        raycaster.SetLayerMask(LayerSet.Of(Layers.UI));
        raycaster.IgnoresReversed = false;
    }
}
