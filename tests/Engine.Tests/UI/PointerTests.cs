/*
 * Sends pointer input through a UiStage and checks who hears it, in what order, and how controls,
 * scroll views and hit tests respond. Tests put elements in the middle of the canvas, press or
 * drag there, then compare a log, a click count or an offset. Elements are sized in canvas units
 * but the pointer moves in pixels, at two units to the pixel on the 540 x 960 screen. Controls
 * ignore presses until they have settled, so tests that want a click run the stage for
 * Control.SettleSeconds first.
 */
using static Engine.Tests.UiStage;

namespace Engine.Tests;

public class PointerTests
{
    /// <summary>
    /// The centre of the screen, where Show puts its elements: one of 200 x 200 units covers pixels
    /// 220 to 320 across and 430 to 530 up.
    /// </summary>
    private static readonly Vector2 Middle = new(270, 480);
    private static readonly Vector2 Aside = new(20, 20);

    // A finger that taps four times a second, each press held for a few frames.
    private const int QuickTapFrames = 15;
    private const int TapFrames = 3;

    /// <summary>
    /// Hide treats Unclipped as its default case, so a value added here without a case of its own
    /// would be tested as Unclipped.
    /// </summary>
    public enum Entrance { SwitchedOn, MovedIn, ScaledUp, FadedIn, Unclipped }

    [Fact]
    public void A_press_on_a_child_reaches_the_listener_above_it_and_clicks_only_when_it_ends_there()
    {
        using var stage = new UiStage();
        var ear = stage.Show(200, 200, new Ear());
        ear.Owner.With(Element("Icon", 200, 200, new UiImage()));

        stage.Click(Middle);
        Assert.Equal("enter down up click", ear.Take());

        // No enter this time, as the pointer still rests on the icon from the click.
        stage.Drag(Middle, Aside);
        Assert.Equal("down exit up", ear.Take());

        stage.PointerDown(Middle);
        // Losing the focus ends the press like a release, but without a click.
        stage.SetFocus(false);
        Assert.Equal("enter down up", ear.Take());

        // The element moves 250 pixels from under a resting pointer, so the exit must come without
        // any pointer movement.
        ear.Rect.PivotOffset = new Vector2(500, 0);
        stage.Run(0.2f);
        Assert.Equal("exit", ear.Take());
    }

    [Fact]
    public void A_button_shows_its_state_and_is_deaf_while_it_or_a_group_is_disabled()
    {
        using var stage = new UiStage();
        var (button, group, clicks) = (stage.Show(200, 200, new Button(), new UiImage()), stage.Root.Add<UiGroup>(), 0);
        button.Clicked += () => clicks++;

        stage.Run(Control.SettleSeconds);
        stage.PointerDown(Middle);
        Assert.Equal(ControlState.Pressed, button.State);
        stage.PointerUp(Middle);
        Assert.Equal(ControlState.Hovered, button.State);

        group.AcceptsInput = false;
        stage.Click(button);
        Assert.Equal(ControlState.Disabled, button.State);
        (group.AcceptsInput, button.AcceptsInput) = (true, false);
        stage.Click(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_control_takes_only_a_press_begun_once_it_has_been_in_sight_a_moment_and_usable()
    {
        using var stage = new UiStage();
        var (button, group, clicks) = (stage.Show(200, 200, new Button(), new UiImage()), stage.Root.Add<UiGroup>(), 0);
        button.Clicked += () => clicks++;

        // Pressed before the button has settled and held until it has: it shows Hovered, not
        // Pressed, and the release does not click.
        stage.PointerDown(Middle);
        stage.Run(Control.SettleSeconds);
        Assert.Equal(ControlState.Hovered, button.State);
        stage.PointerUp(Middle);

        // Being usable at the release is not enough, because the press began while the group was
        // disabled.
        group.AcceptsInput = false;
        stage.PointerDown(Middle);
        group.AcceptsInput = true;
        stage.PointerUp(Middle);
        Assert.Equal(0, clicks);

        stage.Run(Control.SettleSeconds);
        stage.Click(Middle);
        Assert.Equal(1, clicks);

        // Shown again while time stands still, it settles all the same.
        Time.Scale = 0;
        button.Owner.SetActive(false);
        button.Owner.SetActive(true);
        stage.Click(Middle);
        stage.Run(Control.SettleSeconds);
        stage.Click(Middle);
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// A finger that keeps tapping, four times a second, where a control comes into sight never presses it, however the
    /// control comes; one tap half a second after the finger stops does.
    /// </summary>
    [Theory]
    [InlineData(Entrance.SwitchedOn)]
    [InlineData(Entrance.MovedIn)]
    [InlineData(Entrance.ScaledUp)]
    [InlineData(Entrance.FadedIn)]
    [InlineData(Entrance.Unclipped)]
    public void A_stream_of_taps_where_a_control_comes_into_sight_never_presses_it_but_a_tap_after_it_stops_does(
        Entrance entrance)
    {
        using var stage = new UiStage();
        var (button, clicks) = (stage.Show(200, 200, new Button(), new UiImage()), 0);
        button.Clicked += () => clicks++;
        var comeIntoSight = Hide(button, entrance);

        // Four taps come before the button appears and twelve after. The last falls almost three
        // seconds after it came into sight and still must not click, so time in sight alone does
        // not make it ready.
        for (var tap = 0; tap < 4 * 4; tap++)
        {
            if (tap == 4)
                comeIntoSight();
            // 10 idle frames, 3 held ones and the 2 left for the press and the release make the 15
            // of one tap.
            stage.Step(QuickTapFrames - TapFrames - 2);
            stage.PointerDown(Middle);
            stage.Step(TapFrames);
            stage.PointerUp(Middle);
        }
        Assert.Equal(0, clicks);

        stage.Run(0.5f);
        stage.Click(Middle);
        Assert.Equal(1, clicks);
    }

    /// <summary>The moment counts from when the control comes into sight, however long it has been there unseen.</summary>
    [Theory]
    [InlineData(Entrance.SwitchedOn)]
    [InlineData(Entrance.MovedIn)]
    [InlineData(Entrance.ScaledUp)]
    [InlineData(Entrance.FadedIn)]
    [InlineData(Entrance.Unclipped)]
    public void A_control_takes_no_press_at_once_when_it_comes_into_sight(Entrance entrance)
    {
        using var stage = new UiStage();
        var (button, clicks) = (stage.Show(200, 200, new Button(), new UiImage()), 0);
        button.Clicked += () => clicks++;
        var comeIntoSight = Hide(button, entrance);
        stage.Run(1);

        comeIntoSight();
        stage.Run(Control.SettleSeconds / 2);
        stage.Click(Middle);
        Assert.Equal(0, clicks);

        // Waits the full time anew, not just the other half, since a tap that came too early
        // starts the wait again.
        stage.Run(Control.SettleSeconds);
        stage.Click(Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Hits_come_top_first_by_sort_order_and_skip_what_is_clipped_or_lets_the_pointer_through()
    {
        using var stage = new UiStage();
        // An image with alpha 0 still counts as a hit, and its own sort order lifts it above
        // siblings placed later.
        var front = stage.Show(100, 100, new UiImage { Alpha = 0 }, new Canvas { HasOwnOrder = true, SortOrder = 90005 });
        var (back, middle) = (stage.Show(100, 100, new UiImage()), stage.Show(100, 100, new UiImage()));
        stage.Show(100, 100, new Label { Text = "Over" });
        stage.Show(100, 100, new UiImage(), new UiGroup { CatchesPointer = false });
        stage.Show(100, 100, new UiImage()).Transform.LocalScale = Vector3.Zero;
        stage.Show(10, 10, new ClipMask()).Owner.With(Element("Clipped", 100, 100, new UiImage()));

        // The 10 x 10 mask shows 5 x 5 pixels around the middle, so a point 15 pixels off is
        // outside it but within the 50 x 50 pixels of the images.
        Assert.Equal([front, middle, back], UiPointer.HitsAt(Middle + new Vector2(15)));
        Assert.Contains(
            front.Name, Assert.Throws<InvalidOperationException>(() => stage.Click(back)).Message, StringComparison.Ordinal);

        stage.World.Input.Captor = back.Owner;
        Assert.Equal([back], UiPointer.HitsAt(Middle));
    }

    [Fact]
    public void Picking_follows_a_turned_element_in_a_wide_window()
    {
        using var stage = new UiStage();
        stage.Show(800, 40, new UiImage()).Transform.LocalAngles = new Vector3(0, 0, 45);
        stage.ResizeWindow(1600, 1200);

        // The turned bar runs along the diagonal through this point, while the mirrored one lies
        // about 141 pixels off its axis. A test against the bar's upright bounding box would take
        // both.
        stage.MovePointer(Screen.Size / 2 + new Vector2(100, 100));
        Assert.True(UiPointer.IsOverUi);
        stage.MovePointer(Screen.Size / 2 + new Vector2(100, -100));
        Assert.False(UiPointer.IsOverUi);
    }

    [Fact]
    public void In_a_scroll_view_a_wobble_still_clicks_but_a_drag_scrolls_and_coasts_even_while_time_stands_still()
    {
        using var stage = new UiStage();
        var (content, ear) = ShowList(stage, 4000);
        Time.Scale = 0;

        stage.Drag(Middle, Middle + new Vector2(0, 5));
        Assert.Equal(("enter down up click", 0), (ear.Take(), content.PivotOffset.Y));

        // 100 pixels are 200 units, so the offset at release lies around 200, and the 40 pixels
        // sideways must leave X at 0. As the press became a scroll, it ends without a click.
        stage.Drag(Middle, Middle + new Vector2(40, 100));
        Assert.Equal("down up", ear.Take());
        var released = content.PivotOffset;
        Assert.InRange(released.Y, 150, 230);

        stage.Run(3);
        Assert.True(content.PivotOffset is { X: 0, Y: > 400 });
    }

    [Theory]
    [InlineData(1000, 400)]
    [InlineData(200, 0)]
    public void Neither_wheel_nor_drag_leaves_the_content_beyond_its_ends(float height, float end)
    {
        using var stage = new UiStage();
        var (content, _) = ShowList(stage, height);

        // The offset stops at the content's height less the 600 of the view: 1000 - 600 = 400, and
        // 0 for content of 200, which fits.
        stage.TurnWheel(Middle, -10);
        stage.Run(1);
        Assert.Equal(end, content.PivotOffset.Y, 0.1f);

        // 470 pixels down are 940 units, more than the 400 scrolled, so the content is pulled past
        // its start and must then spring back. Short content does not reach the middle, where the
        // view's own image takes the press.
        stage.Drag(Middle, new Vector2(270, 10));
        Assert.True(content.PivotOffset.Y < 0);
        stage.Run(2);
        Assert.Equal(0, content.PivotOffset.Y, 0.1f);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_a_toggle_flips_its_mark()
    {
        using var stage = new UiStage();
        var handle = Element("Handle", 10, 10);
        var slider = stage.Show(400, 50, new Slider { Handle = handle.Rect }, new UiImage());
        slider.Owner.With(handle);
        stage.Run(Control.SettleSeconds);
        // The slider spans pixels 170 to 370, so x = 320 gives (320 - 170) / 200 = 0.75. The
        // pointer also ends far above the slider, which must keep following it.
        stage.Drag(Middle, Middle + new Vector2(50, 300));
        Assert.Equal(0.75f, slider.Value, 0.001f);
        Assert.Equal(Middle.X + 50, stage.CenterOf(handle).X, 0.1f);

        var toggle = stage.Show(50, 50, new Toggle { Mark = Element("Mark", 1, 1) }, new UiImage());
        Assert.False(toggle.Mark!.IsActive);
        stage.Run(Control.SettleSeconds);
        stage.Click(toggle);
        Assert.True(toggle.IsOn && toggle.Mark.IsActive);
    }

    /// <summary>Hides a control in the given way, and answers how to bring it into sight again.</summary>
    private static Action Hide(Button button, Entrance entrance)
    {
        // The button must already be on the stage, as the last case uses its parent. The returned
        // action puts it back in the middle, where the tests tap.
        var (owner, rect) = (button.Owner, (UiRect)button.Transform);
        switch (entrance)
        {
            case Entrance.SwitchedOn:
                owner.SetActive(false);
                return () => owner.SetActive(true);
            case Entrance.MovedIn:
                // 2000 units are 1000 pixels, which takes it off a screen 960 high.
                rect.PivotOffset = new Vector2(0, -2000);
                return () => rect.PivotOffset = Vector2.Zero;
            case Entrance.ScaledUp:
                rect.LocalScale = Vector3.Zero;
                return () => rect.LocalScale = Vector3.One;
            case Entrance.FadedIn:
                var group = owner.Add(new UiGroup { Alpha = 0 });
                return () => group.Alpha = 1;
            default:
                // Scrolled out of a window and back, as in a list.
                var window = Element("Window", 200, 200, new ClipMask()).Place(owner.Transform.Parent!);
                owner.Place(window.Transform);
                // This takes the button wholly out of the window but leaves it on the screen, so
                // that the mask alone hides it.
                rect.PivotOffset = new Vector2(0, -400);
                return () => rect.PivotOffset = Vector2.Zero;
        }
    }

    private static (UiRect Content, Ear Ear) ShowList(UiStage stage, float height)
    {
        var content = Element("Content", 600, height, new UiImage(), new Ear());
        // With anchor and pivot at the top, PivotOffset.Y is the distance scrolled: 0 at the
        // start, growing as the content moves up.
        content.Rect.AnchorAt(new Vector2(0.5f, 1)).Pivot = new Vector2(0.5f, 1);
        stage.Show(600, 600, new ScrollView { Content = content.Rect }, new ClipMask(), new UiImage()).Owner.With(content);
        return (content.Rect, content.Require<Ear>());
    }

    private sealed class Ear : Component, IHoverListener, IPressListener
    {
        private readonly List<string> _heard = [];

        public void OnPointerEnter(PointerEvent pointer) => _heard.Add("enter");
        public void OnPointerExit(PointerEvent pointer) => _heard.Add("exit");
        public void OnPointerDown(PointerEvent pointer) => _heard.Add("down");
        public void OnPointerUp(PointerEvent pointer) => _heard.Add("up");
        public void OnClick(PointerEvent pointer) => _heard.Add("click");

        /// <summary>
        /// Empties the log as it reads it, so an assertion sees just what came since the previous
        /// call.
        /// </summary>
        public string Take()
        {
            var heard = string.Join(' ', _heard);
            _heard.Clear();
            return heard;
        }
    }
}
