/*
 * Drives the UI manager on a test stage and checks how panels stack, take clicks, answer Escape,
 * fade and close. A test makes the stage first, since it sets up the manager that Mgr.UiMgr hands
 * out, then opens panels, lets frames pass and reads what happened. Panels log what they are told
 * in Calls, so one list shows both the order of events and what did not happen. Opening through
 * the stage gives back the panel to work with, while opening through the manager lets a test look
 * at a panel that is still on its way in.
 */
namespace Velmora.Tests;

public class UIManagerTests
{
    /// <summary>
    /// Five pixels in from both edges, where the small test panels do not reach but a mask over the
    /// whole screen does. A click here therefore tells the two apart.
    /// </summary>
    private static readonly Vector2 Corner = new(5);

    [Fact]
    public void The_panel_opened_last_takes_the_click_and_opening_again_lifts_one_without_rebuilding_it()
    {
        using var stage = PlainPanel.NewStage();
        var (lower, upper) = (stage.Open<PlainPanel>(), stage.Open<SystemPanel>());

        stage.Click<SystemPanel>("Btn");
        // Opening a panel that is already open gives back the same instance and only raises it, so
        // the next click can reach its button.
        Assert.Same(lower, stage.Open<PlainPanel>());
        stage.Click<PlainPanel>("Btn");

        // Orders go up by two: the panels start at 2 and 4, and lifting the lower one gives it 6.
        // The odd numbers between stay free for the mask.
        Assert.Equal((6, 4), (lower.Order, upper.Order));
        Assert.All([lower, upper], panel => Assert.Equal(["opened", "click"], panel.Calls));
        Assert.True(Mgr.UiMgr.TestAllUIRayCast(new PointerEvent(Screen.Size / 2)));
        Assert.False(Mgr.UiMgr.TestAllUIRayCast(new PointerEvent(Corner)));
    }

    [Fact]
    public void However_many_panels_have_been_opened_a_new_one_lies_over_the_old_and_under_the_bars()
    {
        using var stage = PlainPanel.NewStage();
        var (lower, modal) = (stage.Open<SystemPanel>(), stage.Open<ModalPanel>());
        // At two per opening, this many rounds would carry the order up to the bars if the numbers
        // of closed panels were not used again. Each new panel must still come above the modal one
        // and below the bars.
        for (var i = 0; i < SortOrders.Bars / 2; i++)
        {
            Mgr.UiMgr.Open<PlainPanel>(panel => Assert.InRange(panel.Order, modal.Order + 1, SortOrders.Bars - 1));
            Mgr.UiMgr.Close<PlainPanel>();
        }
        stage.Run(0.1f);

        // The corner lies outside the panels, so the modal one hears of this click only if its
        // mask still works after all those openings.
        stage.Click(Corner);

        Assert.True(lower.Order < modal.Order);
        Assert.Contains("mask", modal.Calls);
    }

    /// <summary>
    /// With a time scale of 0 the game stands still, yet the panel must move and fade just the
    /// same, so its animations have to run in unscaled time.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_panel_slides_in_and_takes_no_clicks_while_it_fades_out(float timeScale)
    {
        using var stage = PlainPanel.NewStage();
        Time.Scale = timeScale;
        var events = RecordEvents();

        Mgr.UiMgr.Open<SlidingPanel>();
        var panel = stage.Panel<SlidingPanel>();
        var (place, group) = (panel.m_go.Transform, panel.m_go.Require<UiGroup>());
        // Read before any time is run: the panel starts one screen height below its place and
        // fully transparent. After 0.35 s it must have arrived.
        Assert.Equal((new Vector3(0, -Screen.Height, 0), 0), (place.LocalPosition, group.Alpha));
        stage.Run(0.35f);
        Assert.Equal((Vector3.Zero, 1), (place.LocalPosition, group.Alpha));

        stage.Press(Key.Escape);
        stage.Click<SlidingPanel>("Btn");
        // Proves that the fade was still under way when the click came. Without this, the missing
        // "click" in Calls could just mean that the panel had already gone.
        Assert.InRange(group.Alpha, 0.1f, 0.99f);
        stage.Run(0.35f);

        Assert.False(panel.m_go.IsAlive());
        Assert.Equal(["opened", "esc 1", "closed"], panel.Calls);
        Assert.Equal(["will open", "did open", "will close", "did close Velmora.Tests.SlidingPanel"], events);
    }

    [Fact]
    public void Opening_a_panel_that_is_still_closing_gives_a_fresh_one_that_stays()
    {
        using var stage = PlainPanel.NewStage();
        Mgr.UiMgr.Open<SlidingPanel>();
        var old = stage.Panel<SlidingPanel>();
        // Closed straight after opening, before the slide has ended. That is why the old panel
        // logs "closed" without ever having logged "opened".
        Mgr.UiMgr.Close<SlidingPanel>();
        stage.Run(0.1f);

        var fresh = stage.Open<SlidingPanel>();
        // A second is far longer than the fade, so a late end to the old panel's closing would
        // show up here if it took the fresh panel with it.
        stage.Run(1);
        stage.Click<SlidingPanel>("Btn");

        Assert.Equal(["closed"], old.Calls);
        Assert.Equal(["opened", "click"], fresh.Calls);
        Assert.Equal([fresh], Mgr.UiMgr.GetAllUIs());
    }

    [Fact]
    public void A_panel_closed_twice_is_done_with_before_its_successor_starts()
    {
        using var stage = PlainPanel.NewStage();
        var old = stage.Open<SlidingPanel>();
        stage.Press(Key.Escape);
        stage.Run(0.2f);
        // The second Escape comes 0.2 s into the fade that the first one began. It must not leave
        // a second closing behind that ends after the panel has gone.
        stage.Press(Key.Escape);
        stage.RunUntil(() => !stage.IsOpen<SlidingPanel>());

        Mgr.UiMgr.Open<SlidingPanel>();
        // Forgets what the old panel has logged so far, so that anything found after the next
        // second is a late call to a panel that was done with.
        old.Calls.Clear();
        stage.Run(1);

        Assert.Empty(old.Calls);
        Assert.True(stage.IsOpen<SlidingPanel>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_one_mask_lies_under_the_last_modal_panel_and_tells_it_of_clicks(float timeScale)
    {
        using var stage = PlainPanel.NewStage();
        Time.Scale = timeScale;
        stage.Open<PlainPanel>();
        var (lower, upper) = (stage.Open<ModalPanel>(), stage.Open<TopmostPanel>());
        var mask = Mgr.UiMgr.GetUIRoot().Transform.Require<UiImage>("Mask/BG");
        // Looks the canvas up at each call, so it gives the mask's order of that moment, wherever
        // the mask has been moved since.
        int MaskOrder() => mask.GetInParents<Canvas>()!.SortOrder;

        // The mask lies one below the panel it serves, here the topmost one at 90000.
        Assert.Equal((89999, 0.85f), (MaskOrder(), mask.Alpha));
        stage.Click(Corner);
        stage.Press(Key.Escape);
        // With the topmost panel closing, the mask drops at once to the modal panel. The plain one
        // has 2 and the modal one 4, which leaves 3 for the mask.
        Assert.Equal(3, MaskOrder());
        stage.ResizeWindow(900, 700);
        // The opposite corner of the resized window, which the mask covers only if it has followed
        // the new size.
        stage.Click(Screen.Size - Corner);
        stage.Click<ModalPanel>("Btn");
        Assert.Equal(["opened", "mask", "esc 1", "closed"], upper.Calls);
        Assert.Equal(["opened", "mask", "click"], lower.Calls);

        stage.Press(Key.Escape);
        stage.Run(0.35f);
        // Once the last modal panel has faded out, the mask is destroyed with it and nothing is
        // left to cover the plain panel.
        Assert.False(mask.IsAlive());
        stage.Click<PlainPanel>("Btn");
    }

    [Fact]
    public void Escape_skips_system_panels_and_counts_quick_presses_on_one_panel()
    {
        using var stage = PlainPanel.NewStage();
        var (panel, system) = (stage.Open<PlainPanel>(), stage.Open<SystemPanel>());
        // Keeps the panel open through its presses, so that there is a count to follow.
        panel.ClosesOnEsc = false;

        stage.Press(Key.Escape);
        stage.Press(Key.Escape);
        // A pause of 1.1 s ends the run of quick presses, so the next one counts as the first
        // again.
        stage.Run(1.1f);
        stage.Press(Key.Escape);
        var other = stage.Open<ModalPanel>();
        // Comes soon after the last press but goes to another panel, which must hear "esc 1" and
        // not carry on the count of the first.
        stage.Press(Key.Escape);

        Assert.Equal(["opened", "esc 1", "esc 2", "esc 1"], panel.Calls);
        Assert.Equal(["opened", "esc 1", "closed"], other.Calls);
        Assert.Equal(["opened"], system.Calls);
    }

    [Fact]
    public void Escape_goes_to_the_panel_drawn_on_top_and_not_to_the_one_opened_last()
    {
        using var stage = PlainPanel.NewStage();
        // The topmost panel is opened first but has a high order of its own, so the plain one
        // opened after it still lies underneath.
        var (top, under) = (stage.Open<TopmostPanel>(), stage.Open<PlainPanel>());

        stage.Press(Key.Escape);

        Assert.Equal(["opened", "esc 1", "closed"], top.Calls);
        Assert.Equal(["opened"], under.Calls);
    }

    [Fact]
    public void Of_two_dialogs_with_one_order_the_later_is_drawn_over_the_mask_over_the_earlier_and_takes_every_tap()
    {
        using var stage = PlainPanel.NewStage();
        var (earlier, later) = (stage.Open<DialogPanel>(), stage.Open<OtherDialogPanel>());
        var mask = Mgr.UiMgr.GetUIRoot().Transform.Require<UiImage>("Mask/BG");
        int MaskOrder() => mask.GetInParents<Canvas>()!.SortOrder;

        // The first dialog gets the shared order itself and the second gets two more, which leaves
        // the number between them for the mask.
        Assert.Equal((SortOrders.OverBars, SortOrders.OverBars + 2, SortOrders.OverBars + 1), (earlier.Order, later.Order, MaskOrder()));
        // The mask now lies over the earlier dialog and must keep taps off its button.
        Assert.False(stage.CanClick(stage.Element<DialogPanel>("Btn")));
        stage.Click<OtherDialogPanel>("Btn");
        stage.Click(Corner);
        Assert.Equal(["opened", "click", "mask"], later.Calls);
        Assert.Equal(["opened"], earlier.Calls);

        // Opened again, the earlier one comes forward with the mask.
        Assert.Same(earlier, stage.Open<DialogPanel>());
        stage.Click<DialogPanel>("Btn");
        // The raised dialog goes two above the other, which stays at + 2. That makes + 4, with the
        // mask just under it at + 3.
        Assert.Equal((SortOrders.OverBars + 4, SortOrders.OverBars + 3), (earlier.Order, MaskOrder()));
        Assert.Equal(["opened", "click"], earlier.Calls);

        stage.Press(Key.Escape);
        Assert.Equal(["opened", "click", "esc 1", "closed"], earlier.Calls);
        Assert.Equal(["opened", "click", "mask"], later.Calls);
    }

    [Fact]
    public void Panels_that_share_a_fixed_order_stack_under_the_next_order_above_it()
    {
        using var stage = PlainPanel.NewStage();
        PlainPanel[] dialogs =
            [stage.Open<FrontDialog>(), stage.Open<SecondFrontDialog>(), stage.Open<ThirdFrontDialog>(), stage.Open<FourthFrontDialog>()];
        PlainPanel[] guides = [stage.Open<GuidePanel>(), stage.Open<SecondGuidePanel>()];

        // However many dialogs share the order, none may reach the debug console's, or it would
        // cover what has to lie above it. The guides are held below the loading screen in the same
        // way.
        Assert.All(dialogs, dialog => Assert.InRange(dialog.Order, SortOrders.Dialog, SortOrders.DebugConsole - 1));
        Assert.All(guides, guide => Assert.InRange(guide.Order, SortOrders.Tutorial, SortOrders.Loading - 1));
    }

    [Fact]
    public void Every_fixed_order_ends_the_band_below_it()
    {
        // Reads the constants by reflection, so a new fixed order is checked without a change
        // here. HighestDynamic is left out because no band starts at it.
        var fixedOrders = typeof(SortOrders).GetFields()
            .Where(field => field.IsLiteral && field.Name != nameof(SortOrders.HighestDynamic))
            .Select(field => (int)field.GetRawConstantValue()!);

        // The number just under a fixed order must be the top of its own band. If a constant were
        // 500, TopOfBand(499) would have to be 499.
        Assert.All(fixedOrders, order => Assert.Equal(order - 1, SortOrders.TopOfBand(order - 1)));
    }

    [Fact]
    public void A_dialog_that_would_pass_the_next_order_finds_room_where_closed_ones_were_and_takes_the_taps()
    {
        using var stage = PlainPanel.NewStage();
        var (first, second, third) = (stage.Open<FrontDialog>(), stage.Open<SecondFrontDialog>(), stage.Open<ThirdFrontDialog>());
        Mgr.UiMgr.Close(first);
        Mgr.UiMgr.Close(second);
        // Gives the two closed dialogs time to be gone, so that their orders are free.
        stage.Run(0.5f);

        var fourth = stage.Open<FourthFrontDialog>();
        stage.Click<FourthFrontDialog>("Btn");
        stage.Click(Corner);

        // The third dialog is now at the bottom of the band with the fourth two above it, so
        // opening the fourth has moved the third down into the freed room.
        Assert.Equal((SortOrders.Dialog, SortOrders.Dialog + 2), (third.Order, fourth.Order));
        // Except works on sets: it drops "opened" and would also drop repeats, so this checks
        // which calls came and their first order, not how many.
        Assert.Equal(["click", "mask"], fourth.Calls.Except(["opened"]));
        Assert.DoesNotContain("click", third.Calls);
    }

    [Fact]
    public void A_panel_asked_for_before_its_time_opens_in_the_first_frame_that_suits_it_and_only_once()
    {
        using var stage = PlainPanel.NewStage();
        var suits = false;
        var opened = 0;
        Mgr.UiMgr.OpenWhen(() => suits, () => Mgr.UiMgr.Open<ModalPanel>(_ => opened++));
        stage.Run(1);
        Assert.False(stage.IsOpen<ModalPanel>());

        suits = true;
        // One frame must be enough once the condition holds.
        stage.Step();
        Assert.True(stage.IsOpen<ModalPanel>());
        Mgr.UiMgr.Close<ModalPanel>();
        // The condition still holds after the panel is closed. A request that was not dropped
        // after use would open the panel again here and raise the count to 2.
        stage.Run(1);

        // When the condition already holds, the panel opens within the call, so no frame is run
        // before the check.
        Mgr.UiMgr.OpenWhen(() => true, () => Mgr.UiMgr.Open<PlainPanel>());
        Assert.Equal((1, false, true), (opened, stage.IsOpen<ModalPanel>(), stage.IsOpen<PlainPanel>()));
    }

    [Fact]
    public void A_panel_asked_for_before_its_time_is_given_up_once_it_is_moot()
    {
        using var stage = PlainPanel.NewStage();
        var (suits, moot) = (false, false);
        Mgr.UiMgr.OpenWhen(() => suits, () => Mgr.UiMgr.Open<PlainPanel>(), isMoot: () => moot);
        stage.Step();

        moot = true;
        // The request has to be dropped in this frame, while its condition is still false. When
        // the condition comes true afterwards, nothing may open.
        stage.Step();
        suits = true;
        stage.Run(1);
        Assert.False(stage.IsOpen<PlainPanel>());
    }

    [Fact]
    public void A_system_panel_closes_only_by_force()
    {
        using var stage = PlainPanel.NewStage();
        stage.Open<PlainPanel>();
        var system = stage.Open<SystemPanel>();
        stage.Open<ModalPanel>();

        // Neither closing all panels nor closing by type touches the system panel. Only CloseSelf
        // gets it out of the list.
        Mgr.UiMgr.CloseAll();
        Mgr.UiMgr.Close<SystemPanel>();
        Assert.Equal([system], Mgr.UiMgr.GetAllUIs());
        Assert.False(stage.IsOpen<PlainPanel>());

        system.CloseSelf();
        Assert.Empty(Mgr.UiMgr.GetAllUIs());
    }

    [Fact]
    public void A_panel_without_a_layout_is_reported_and_never_opens()
    {
        using var stage = PlainPanel.NewStage();
        var events = RecordEvents();

        // The layout is looked up by the name of the type, and the base class has none. The
        // opening is announced and then stops with one error, so neither "did open" nor the
        // callback follows.
        Mgr.UiMgr.Open<UIPanel>(_ => events.Add("callback"));

        Assert.Equal(["will open"], events);
        Assert.Contains("UI/UIPanel", Assert.Single(stage.Errors));
    }

    [Fact]
    public void The_UI_camera_follows_the_best_main_camera()
    {
        using var stage = PlainPanel.NewStage();
        var (plain, tagged) = (MainCamera(""), MainCamera(Camera.MainTag));
        var ui = Mgr.UiMgr.UICam!;
        // Single also checks that exactly one of the two cameras carries the UI camera, so a
        // switch has to take it off the old stack.
        Camera Carrier() => new[] { plain, tagged }.Single(camera => camera.Stack.Contains(ui));

        Assert.Same(tagged, Carrier());
        tagged.Owner.SetActive(false);
        Assert.Same(plain, Carrier());
        tagged.Owner.SetActive(true);
        Assert.Same(tagged, Carrier());
        // A base camera set by hand beats the main tag. It takes effect with the next frame,
        // whereas switching a camera off or on works at once.
        ui.Owner.Require<UICameraStackBinderCom>().baseCamera = plain;
        stage.Step();
        Assert.Same(plain, Carrier());

        static Camera MainCamera(string tag) =>
            new SceneObject("Camera") { Tag = tag }.With(new Camera()).With(new MainCameraCom()).Place().Require<Camera>();
    }

    [Fact]
    public void A_backdrop_covers_the_screen_from_inside_a_small_parent_at_any_window_size()
    {
        using var stage = PlainPanel.NewStage();
        var parent = stage.Open<PlainPanel>().m_go.Transform.Require("Btn");
        // Moves the parent away from the middle, so the backdrop has to make up for its parent's
        // place as well as its size.
        parent.Rect.AnchorAt(new Vector2(0.2f, 0.9f));
        var backdrop = new SceneObject("Backdrop", new UiRect()).With(new UIFullscreenIgnoreSafeArea()).Place(parent.Transform);

        // Resized only after the backdrop was placed, so it has to follow the window and not just
        // fit once.
        stage.ResizeWindow(450, 800);

        Assert.InRange(backdrop.Rect.ScreenArea.Min.Length(), 0, 0.1f);
        Assert.InRange(Vector2.Distance(Screen.Size, backdrop.Rect.ScreenArea.Max), 0, 0.1f);
    }

    /// <summary>
    /// Call it before opening anything. The list comes back empty and the listeners fill it later,
    /// in the order in which the events are sent.
    /// </summary>
    private static List<string> RecordEvents()
    {
        List<string> events = [];
        EventManager.AddListener<UIWillOpenEvent>(_ => events.Add("will open"));
        EventManager.AddListener<UIDidOpenEvent>(_ => events.Add("did open"));
        EventManager.AddListener<UIWillCloseEvent>(_ => events.Add("will close"));
        EventManager.AddListener<UIDidCloseEvent>(evt => events.Add($"did close {evt.UiName}"));
        return events;
    }
}
