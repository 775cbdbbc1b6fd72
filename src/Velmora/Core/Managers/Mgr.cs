namespace Velmora;

/// <summary>The registry of managers: publishes them, starts them one per frame, and disposes them at quit.</summary>
public partial class Mgr
{
    /// <summary>The scaled seconds that one manager may take.</summary>
    public const float MaxTimeout = 5;

    private readonly LinkedList<IMgr> _mgrList = [];
    private Action<Action>? _onFinishInitCallback;
    private LinkedListNode<IMgr>? _currentNode;
    private LinkedListNode<IMgr>? _lastInitedNode;
    private float _loadingSec;
    private bool _inited;

    public static Mgr Inst => World.State<Slot>().Value;

    /// <summary>Registers the managers; the first is started in the next update pass.</summary>
    /// <param name="onFinishSelfInitCb">Called when all are ready, with the step that runs their post-initialisation.</param>
    public virtual void Init(MgrConfig? config, Action<Action>? onFinishSelfInitCb)
    {
        if (_inited)
            return;

        _onFinishInitCallback = onFinishSelfInitCb;
        EventManager.Trigger(new MgrAllInitWillStartEvent());
        if (config is null)
            return;

        foreach (var manager in config.InOrder.OfType<IMgr>())
            _mgrList.AddLast(manager);
        _currentNode = _mgrList.First;
        SupportBehavior.AddUpdateListener(InitUpdate);
        SupportBehavior.AddAppQuitListener(Dispose);
    }

    public void Dispose()
    {
        SupportBehavior.RemoveUpdateListener(InitUpdate);
        foreach (var manager in _mgrList)
        {
            EventManager.Trigger(new MgrDisposeWillStartEvent(NameOf(manager)));
            manager.Dispose();
            EventManager.Trigger(new MgrDisposeDoneEvent(NameOf(manager)));
        }
    }

    private void InitUpdate()
    {
        if (_currentNode is not { Value: var manager })
        {
            FinishInit();
            return;
        }

        if (_lastInitedNode != _currentNode)
        {
            _lastInitedNode = _currentNode;
            EventManager.Trigger(new MgrInitWillStartEvent(NameOf(manager)));
            manager.Init();
        }

        if (manager.IsInited() || manager.CanSkip())
        {
            EventManager.Trigger(new MgrInitDoneEvent(NameOf(manager)));
            (_currentNode, _loadingSec) = (_currentNode.Next, 0);
        }
        else if ((_loadingSec += Time.Delta) >= MaxTimeout)
        {
            GiveUpOn(manager);
        }
    }

    private void FinishInit()
    {
        _inited = true;
        EventManager.Trigger(new MgrAllInitDoneEvent());
        SupportBehavior.RemoveUpdateListener(InitUpdate);
        _onFinishInitCallback?.Invoke(OnAllGameFinishedInit);
    }

    private void GiveUpOn(IMgr manager)
    {
        var message = $"{manager.GetType().FullName} Init cost too much time!(5s)";
        EventManager.Trigger(new MgrInitTimeoutEvent(NameOf(manager), MaxTimeout));
        Log.Error(message);
        SupportBehavior.RemoveUpdateListener(InitUpdate);
        App.FailStartUp($"The game cannot start: its {NameOf(manager)} was not ready after 5 seconds.");
        throw new TimeoutException(message);
    }

    private void OnAllGameFinishedInit()
    {
        EventManager.Trigger(new MgrAllPostInitWillStartEvent());
        foreach (var manager in _mgrList)
            manager.OnAllFinishedInit();
        EventManager.Trigger(new MgrAllPostInitDoneEvent());
    }

    private static string NameOf(IMgr manager) => manager.GetType().Name;

    private sealed class Slot : WorldSlot<Mgr>;
}
