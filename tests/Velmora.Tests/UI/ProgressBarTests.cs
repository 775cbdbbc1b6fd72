/*
 * Checks the widths, colours and callbacks of a progress bar with two layers: a foreground, fg,
 * that shows the value, and a trail, easingFg, that follows it. NewBar builds a bar 200 wide and
 * 40 high, centred on the origin, whose layers start at full width. The tests call SetProgress,
 * let time run on the stage and compare both layers, mostly through Widths.
 */
using static Velmora.EProgressBarAnimType;

namespace Velmora.Tests;

public class ProgressBarTests
{
    /// <summary>
    /// The full bar spans -100 to 100 across and -20 to 20 upwards. A quarter is 50 wide or 10 high
    /// and lies against the end it grows from: right to left covers 50 to 100. The round bar keeps
    /// its rectangle and changes its filled share instead.
    /// </summary>
    [Theory]
    [InlineData(EProgressDirection.Horizontal_LeftToRight, -100, -20, 50, 40)]
    [InlineData(EProgressDirection.Horizontal_RightToLeft, 50, -20, 50, 40)]
    [InlineData(EProgressDirection.Vertical_TopToBottom, -100, 10, 200, 10)]
    [InlineData(EProgressDirection.Vertical_BottomToTop, -100, -20, 200, 10)]
    [InlineData(EProgressDirection.Round, -100, -20, 200, 40)]
    public void A_bar_set_before_it_starts_keeps_its_full_size_and_grows_from_its_end(
        EProgressDirection direction, float x, float y, float width, float height)
    {
        using var stage = new Stage();
        var bar = NewBar(direction);

        // Zero comes before the first frame on purpose: if the bar took its full size from the
        // shrunken layers, the quarter set later would be a quarter of nothing.
        bar.SetProgress(0, Immediately);
        stage.Step();
        bar.SetProgress(0.25f, Immediately);

        Assert.All([bar.fg!, bar.easingFg!], image =>
        {
            Assert.Equal(new Rect(x, y, width, height), image.Rect.ScreenArea);
            Assert.Equal(direction == EProgressDirection.Round ? 0.25f : 1, image.FilledShare);
        });
    }

    [Theory]
    [InlineData(float.NaN, 0)]
    [InlineData(-1, 0)]
    [InlineData(float.PositiveInfinity, 200)]
    public void A_wild_value_stays_on_the_bar(float value, float width)
    {
        using var stage = new Stage();
        var bar = NewBar();

        bar.SetProgress(value, Anim, 0.1f);
        stage.Run(1);
        // Setting the same wild value again must leave both layers where the first call put them.
        bar.SetProgress(value, Anim);

        Assert.Equal((width, width), Widths(bar));
    }

    [Theory]
    [InlineData(Immediately, 0.1f)]
    [InlineData(Anim, 0.1f)]
    [InlineData(Anim, 0)]
    public void An_at_once_change_is_not_undone_by_the_animation_before_it(EProgressBarAnimType type, float value)
    {
        using var stage = new Stage();
        var bar = NewBar();
        List<string> completed = [];

        bar.SetProgress(1, Anim, 0.5f, onComplete: () => completed.Add("first"));
        bar.SetProgress(value, type, onComplete: () => completed.Add("second"));
        stage.Run(1);

        Assert.Equal((200 * value, 200 * value), Widths(bar));
        // The replaced animation drops its callback; it is neither completed early nor called
        // later.
        Assert.Equal(["second"], completed);
    }

    /// <summary>
    /// From 0.8 to 0.5 is 0.3 of a bar, which at three bars a second takes 0.1 seconds and is
    /// raised to 0.2, between the samples at 0.15 and 0.25. From 0.8 to 0.05 is 0.75 of a bar and
    /// takes 0.25, between 0.2 and 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.15f, false)]
    [InlineData(0.5f, 0.25f, true)]
    [InlineData(0.05f, 0.2f, false)]
    [InlineData(0.05f, 0.3f, true)]
    public void The_trail_catches_up_three_bars_a_second_but_never_in_less_than_a_fifth_of_one(
        float value, float seconds, bool hasCaughtUp)
    {
        using var stage = new Stage();
        var bar = NewBar();
        bar.SetProgress(0.8f, Immediately);

        bar.SetProgress(value, Anim);
        stage.Run(seconds);

        var (width, trail) = Widths(bar);
        Assert.Equal((200 * value, hasCaughtUp), (width, trail == width));
    }

    [Fact]
    public void While_time_stands_still_the_foreground_moves_and_the_trail_and_the_flash_wait()
    {
        using var stage = new Stage();
        var bar = NewBar();
        var color = bar.fg!.Color;
        // Suppresses the flash here, so that the lighter colour found below can only come from the
        // drop to 0.5.
        bar.SetProgress(1, Immediately, suppressColorFlash: true);
        Time.Scale = 0;

        bar.SetProgress(0.5f, Anim, 0.2f);
        stage.Run(0.3f);
        Assert.Equal((100, 200), Widths(bar));
        Assert.Equal(color.Lighter(0.7f), bar.fg.Color);

        Time.Scale = 1;
        stage.Run(0.75f);
        // Setting the value already shown must start neither a new flash nor a new trail.
        bar.SetProgress(0.5f, Anim);
        Assert.Equal((100, 100), Widths(bar));
        Assert.Equal(color, bar.fg.Color);
    }

    private static (float, float) Widths(UiProgressBarCom bar) => (bar.fg!.Rect.Width, bar.easingFg!.Rect.Width);

    private static UiProgressBarCom NewBar(EProgressDirection direction = EProgressDirection.Horizontal_LeftToRight)
    {
        var bar = new UiProgressBarCom { fg = Layer(), easingFg = Layer(), directionType = direction };
        new SceneObject("Bar", new UiRect()).With(bar.easingFg.Owner, bar.fg.Owner).With(bar).Place();
        return bar;

        static UiImage Layer() =>
            new SceneObject("Layer", new UiRect { Size = new Vector2(200, 40) }).Add(new UiImage { Color = new Color(0, 0.5f, 0) });
    }
}
