/*
 * Keeps a star selection that decides which button shows: the store link for five stars, the
 * feedback mail for fewer. Init wires the buttons, selects five stars and starts the per-frame
 * listener, and Close undoes the listener and the mask. Both answers close the panel and record
 * the rating as done.
 */
namespace Velmora;

/// <summary>Asks for a rating: five stars lead to the store page, fewer to a feedback mail.</summary>
public class RateUsPanel : UIPanel
{
    private const int StarCount = 5;
    private const int TopStar = StarCount - 1;
    private const int NoStar = -1;
    private const float ShakeDistance = 5;
    private const float ShakeSec = 0.5f;

    public RateUsPanelCom Panel = null!;

    private Vector3 _starOriginPos;

    /// <summary>
    /// Held by the world and not by the panel, so the address can be set before a panel is opened.
    /// </summary>
    private static Shared Settings => World.State<Shared>();

    /// <summary>The feedback address when the remote configuration has none.</summary>
    public static void SetEmail(string email) => Settings.Email = email;

    /// <summary>Only kept: the store link goes by the application's identifier.</summary>
    public static void SetAppId(string appId) => Settings.AppId = appId;

    public override int GetCurrentSortLayer() => SortOrders.RateUs;

    public override void Init()
    {
        base.Init();
        Panel = m_go.Require<RateUsPanelCom>();
        // All or nothing: with fewer than five star buttons, the rate, feedback and close buttons
        // get no handler either.
        if (Panel.StarBtnGroupAndroid.Count >= StarCount)
            InitEvts();

        Panel.AndroidTrans.Owner.SetActive(true);
        Panel.IosTrans.Owner.SetActive(false);
        // Taken before any shake can move the stars, as OnClickDisableRate returns them to it.
        _starOriginPos = Panel.StarsAndroid.LocalPosition;
        Mgr.UiMgr.AddMask(this);
        OnSelect(TopStar);
        SupportBehavior.AddUpdateListener(OnUpdate);
    }

    public override void Close()
    {
        SupportBehavior.RemoveUpdateListener(OnUpdate);
        Mgr.UiMgr.CloseMask(this);
        base.Close();
    }

    /// <summary>For previewing a layout: run every frame while the panel is open, the I key swaps the two platforms' parts.</summary>
    public void OnUpdate()
    {
        if (!Input.WasPressed(Key.I))
            return;

        Panel.AndroidTrans.Owner.SetActive(!Panel.AndroidTrans.Owner.IsActive);
        Panel.IosTrans.Owner.SetActive(!Panel.IosTrans.Owner.IsActive);
    }

    /// <param name="star">From 0; -1 for none.</param>
    public void OnSelect(int star)
    {
        Panel.DisableRateBtn.Owner.SetActive(star == NoStar);
        Panel.RateBtnAndroid.Owner.SetActive(star == TopStar);
        Panel.FeedbackBtnAndroid.Owner.SetActive(star != TopStar);

        // The last face stands for no star: with six faces, -1 shows face 5, while star 2 shows
        // face 2.
        var shownFace = star == NoStar ? Panel.RateFaceAndroid.Count - 1 : star;
        foreach (var (i, face) in Panel.RateFaceAndroid.Index())
            face.Owner.SetActive(i == shownFace);
        foreach (var (i, light) in Panel.StarLightGroupAndroid.Index())
            light.Owner.SetActive(i <= star);
    }

    private void InitEvts()
    {
        // Each pass has its own i, so every handler keeps the index of its own star.
        foreach (var (i, star) in Panel.StarBtnGroupAndroid.Take(StarCount).Index())
            star.Clicked += () => OnSelect(i);
        Panel.RateBtnAndroid.Clicked += JumpToMarket;
        Panel.RateBtnIos.Clicked += JumpToMarket;
        Panel.FeedbackBtnAndroid.Clicked += OnClickFeedback;
        Panel.DisableRateBtn.Clicked += OnClickDisableRate;
        Panel.CloseBtnAndroid.Clicked += CloseSelf;
        Panel.CloseBtnIos.Clicked += CloseSelf;
    }

    private void JumpToMarket()
    {
        Links.OpenPage($"market://details?id={App.Identifier}");
        CloseAsRated();
    }

    private void OnClickFeedback()
    {
        // The remote address wins, and the one given to SetEmail is the fallback.
        Links.OpenMail(Mgr.RemoteMgr.GetStringValueByPlatform("app_Email", Settings.Email), $"{App.ProductName}_{App.Version}");
        CloseAsRated();
    }

    /// <summary>
    /// Opening the feedback mail counts as rated too, and the record is skipped when there is no
    /// player record.
    /// </summary>
    private void CloseAsRated()
    {
        CloseSelf();
        DataStatic.PlayerRecord?.RatingPopupSuccess();
    }

    private void OnClickDisableRate()
    {
        // A click during a shake would otherwise start the next one from a displaced position, and
        // the stars could drift.
        Tweens.Kill(Panel.StarsAndroid);
        Panel.StarsAndroid.LocalPosition = _starOriginPos;
        Panel.StarsAndroid.Punch(new Vector3(ShakeDistance), ShakeSec);
    }

    private sealed class Shared
    {
        public string Email = "";
        public string AppId = "";
    }
}
