namespace Velmora;

/// <summary>Kinds of panel, each with the canvas order at which it is drawn.</summary>
public enum EUIType { Normal = 0, TopBottom = 8000, Popup = 9000, Mask = 10000, Loading = 11000 }

/// <summary>Owns the UI root and the open panels, at most one of each type.</summary>
public partial class UIManager : IMgr
{
    private const string RootResource = "UI";
    private const string UiRootName = "UIRoot";

    /// <summary>Null when the root was already in the scene.</summary>
    public Camera? UICam;

    private readonly List<UIPanel> _allUI = [];
    private readonly AssetManager _assetMgr;
    private readonly int _width;
    private readonly int _height;
    private readonly Func<UIPanel, UIConfigData?>? _getUIAnimFunc;
    private SceneObject? _root;
    private SceneObject? _uiRoot;

    /// <param name="getUIAnimFunc">The effects of a panel, or null for none.</param>
    public UIManager(int width, int height, AssetManager assetMgr, Func<UIPanel, UIConfigData?>? getUIAnimFunc = null)
    {
        (_width, _height, _assetMgr, _getUIAnimFunc) = (width, height, assetMgr, getUIAnimFunc);

        // From now, as the managers that start before this one may have something to tell the player.
        EventManager.AddListener<ToastRequestedEvent>(OnToastRequested);
    }

    public static int GetCanvasSortOrderByUIType(EUIType type) => (int)type;

    public virtual void Init()
    {
        _uiRoot = World.Current.Scenes.Find(UiRootName);
        if (_uiRoot is null)
            CreateUiRoot();
        SupportBehavior.AddUpdateListener(OnUpdate);
    }

    public virtual bool IsInited() => _assetMgr.IsInited() && _uiRoot.IsAlive();

    public virtual bool CanSkip() => false;

    public virtual void Dispose()
    {
        EventManager.RemoveListener<ToastRequestedEvent>(OnToastRequested);
        SupportBehavior.RemoveUpdateListener(OnUpdate);
        CloseAll();
    }

    public virtual void OnAllFinishedInit() { }

    public int GetDesignWidth() => _width;

    public int GetDesignHeight() => _height;

    public Camera? GetUICam() => UICam;

    /// <summary>The parent of every panel.</summary>
    public SceneObject GetUIRoot() => _uiRoot ?? throw new InvalidOperationException("There is no UI root yet.");

    /// <summary>Null when the root was already in the scene.</summary>
    public SceneObject? GetRoot() => _root;

    /// <summary>The list itself, in the order of opening. A panel stays in it until its close has finished.</summary>
    public List<UIPanel> GetAllUIs() => _allUI;

    /// <summary>The open panel of exactly this type; one of a derived type does not count.</summary>
    public T? Get<T>() where T : UIPanel
    {
        foreach (var ui in _allUI)
        {
            if (ui.GetType() == typeof(T))
                return (T)ui;
        }
        return null;
    }

    public bool TestAllUIRayCast(PointerEvent pointer)
    {
        foreach (var ui in _allUI)
        {
            if (ui.TestUIRayCast(pointer))
                return true;
        }
        return false;
    }

    private void CreateUiRoot()
    {
        _root = World.Current.Resources.Load<SceneObject>(RootResource)?.Clone();
        if (_root is null)
        {
            Log.Error($"The UI root cannot be built: there is no layout \"{RootResource}\".");
            return;
        }

        _root.Transform.LocalPosition = Vector3.Zero;
        DontDestroyCom.DontDestroy(_root);
        _uiRoot = World.Current.Scenes.Find(UiRootName);
        _root.Get<UiScaler>()?.Match = Screen.Width * _height > _width * Screen.Height ? 1 : 0;
        _root.IterateObject(go =>
        {
            if (go.Name.Contains("ui", StringComparison.OrdinalIgnoreCase))
                UICam = go.Get<Camera>() ?? UICam;
        });
    }

    private void OnToastRequested(ToastRequestedEvent toast)
    {
        if (IsInited())
            TipPanel.ShowAboveAll(toast.text);
        else
            SupportBehavior.AddCallbackAfter(0, () => OnToastRequested(toast), unscaleTime: true);
    }
}
