namespace Brennick;

/// <summary>The pile of coins that grows with the online reward, and opens its panel. It runs in game time.</summary>
public class TopPanelOnLineRewardBtnCom : PanelWidgetCom
{
    private const float RefreshSeconds = 1;
    private const float SlideSeconds = 0.4f;
    private const float DimLightAlpha = 0.2f;
    private const float BonusPopSeconds = 0.3f;
    private const float BonusShownSeconds = 1.2f;
    private const float _onlineRewardTextBoostScale = 1.2f;
    private const float _onlineRewardTextBoostDuration = 0.4f;

    private static readonly Color _onlineRewardTextBoostColor = new(0, 1, 0, 1);

    /// <summary>The coins that each pile stands for at least.</summary>
    private static readonly int[] _rewardCoinMeshRequires = [0, 60, 120];

    public Color originLightColor;

    /// <summary>The piles, smallest first.</summary>
    public List<SceneObject> rewardMeshes = [];

    /// <summary>One for each pile.</summary>
    public List<UiImage> rewardMeshLights = [];

    public Label onlineRewardText = null!;
    public Button openOnlineRewardBtn = null!;
    public Transform adRewardTxt = null!;
    public Transform hidePos = null!;
    public Transform showPos = null!;

    /// <summary>The part that slides.</summary>
    public Transform root = null!;

    [RunState] public int rewardCoin;

    /// <summary>Also while it is still sliding in.</summary>
    [RunState] public bool isShowing;

    private float _lastCheckTime;
    private Color _onlineRewardTextOriginColor;
    private Vector3 _onlineRewardTextOriginScale;

    public void Show(bool show, bool force)
    {
        if (show == isShowing && !force)
            return;

        isShowing = show;
        Tweens.Kill(root);
        root.MoveTo((show ? showPos : hidePos).Position, SlideSeconds);
    }

    /// <summary>Pops up the label of the video bonus for a moment.</summary>
    public void ShowADRewardTxt(float delay)
    {
        Tweens.Complete(adRewardTxt);
        adRewardTxt.LocalScale = Vector3.Zero;
        adRewardTxt.ScaleTo(1, BonusPopSeconds).Eased(Ease.OutBounce).Delayed(delay);
        Tweens.After(BonusShownSeconds, () => adRewardTxt.LocalScale = Vector3.Zero).WithTarget(adRewardTxt);
    }

    public UiImage? GetCurrentActiveIconLight() => rewardMeshLights.Find(light => light.Owner.IsActive);

    protected override void OnCreated()
    {
        _onlineRewardTextOriginColor = onlineRewardText.Color;
        _onlineRewardTextOriginScale = onlineRewardText.Transform.LocalScale;
        openOnlineRewardBtn.Clicked += OpenRewardPanelOnMenuScreen;
        EventManager.AddListener<OnlineRewardAddedEvent>(OnOnlineRewardAdded);
    }

    protected override void OnStart() => RefreshOnlineRewardText();

    protected override void OnUpdate()
    {
        if (Time.Now - _lastCheckTime > RefreshSeconds)
            RefreshOnlineRewardText();
    }

    protected override void OnDestroyed()
    {
        EventManager.RemoveListener<OnlineRewardAddedEvent>(OnOnlineRewardAdded);
        KillTextTweens();
    }

    // The reward belongs to the menus, and opens only over a menu screen at rest. Sliding away as a round begins, the pile
    // is still under the finger for a moment, and opens nothing then.
    private void OpenRewardPanelOnMenuScreen()
    {
        if (S1_Main.IsAtRest(round: null))
            Mgr.UiMgr.Open<OnlineRewardPanel>(_ => Log.Info("On Open OnlineRewardPanel"));
    }

    private void RefreshOnlineRewardText()
    {
        _lastCheckTime = Time.Now;
        rewardCoin = GameDataManager.Player?.GetOnlineRewardCoin() ?? 0;
        onlineRewardText.ShowNumber(rewardCoin);

        var current = 0;
        while (current + 1 < rewardMeshes.Count && rewardCoin >= _rewardCoinMeshRequires[current + 1])
            current++;
        for (var i = 0; i < rewardMeshes.Count; i++)
            ShowPile(i, isCurrent: i == current);
    }

    private void ShowPile(int index, bool isCurrent)
    {
        var light = rewardMeshLights[index];
        Tweens.Kill(light);
        light.Color = originLightColor;
        rewardMeshes[index].SetActive(isCurrent);
        if (isCurrent)
            light.FadeTo(DimLightAlpha, RefreshSeconds / 2).Looped(yoyo: true);
    }

    private void OnOnlineRewardAdded(OnlineRewardAddedEvent _)
    {
        RefreshOnlineRewardText();
        KillTextTweens();
        onlineRewardText.Color = _onlineRewardTextBoostColor;
        onlineRewardText.Transform.LocalScale = _onlineRewardTextOriginScale * _onlineRewardTextBoostScale;
        onlineRewardText.TintTo(_onlineRewardTextOriginColor, _onlineRewardTextBoostDuration).Eased(Ease.OutCubic);
        onlineRewardText.Transform.ScaleTo(_onlineRewardTextOriginScale, _onlineRewardTextBoostDuration).Eased(Ease.OutBack);
    }

    private void KillTextTweens()
    {
        Tweens.Kill(onlineRewardText);
        Tweens.Kill(onlineRewardText.Transform);
    }
}
