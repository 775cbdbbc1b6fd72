/*
 * Checks when the loading panel calls back, using a Stage with only the interface booted. Each
 * request passes a Note, which adds its name to a shared list, so the list shows which callbacks
 * have run and in what order. The times passed to Run add up within a test and are chosen to fall
 * before or after a callback is due.
 */
namespace Brennick.Tests.Flow;

public sealed class LoadingPanelTests : IDisposable
{
    private readonly Stage _stage = new Stage().BootInterface();
    private readonly List<string> _calls = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void It_calls_back_once_covered_and_counts_its_dots_while_time_stands_still()
    {
        Time.Scale = 0;
        LoadingPanel.CloseLoadingPanel(Note("nothing to close"));
        LoadingPanel.OpenLoadingPanel(Note("covered"));
        LoadingPanel.OpenLoadingPanel(Note("there already"));

        _stage.Run(1.4f);
        // Closing with no panel open and opening one that is already there call back at once; only
        // the first opening has to wait for the cover.
        Assert.Equal(["nothing to close", "there already"], _calls);
        Assert.Equal("Loading..", _stage.TextOf<LoadingPanel>("LoadingTxt"));

        _stage.Run(0.7f);
        Assert.Equal("covered", _calls[^1]);
        Assert.Equal("Loading", _stage.TextOf<LoadingPanel>("LoadingTxt"));
    }

    [Fact]
    public void Requests_that_overlap_all_call_back()
    {
        LoadingPanel.OpenLoadingPanel(Note("covered"));
        _stage.Run(0.5f);
        LoadingPanel.CloseLoadingPanel(Note("first close"));
        _stage.Run(0.5f);
        LoadingPanel.CloseLoadingPanel(Note("second close"));
        _stage.Run(1.3f);

        Assert.Equal(["covered", "first close", "second close"], _calls);
        Assert.False(_stage.IsOpen<LoadingPanel>());
    }

    [Fact]
    public void A_close_that_waits_for_a_screen_to_settle_calls_back_when_an_earlier_close_has_taken_the_panel()
    {
        LoadingPanel.OpenLoadingPanel(null);
        _stage.Run(1.6f);
        LoadingPanel.CloseLoadingPanel(Note("first close"));
        // An opening animation of ten seconds keeps the screen unsettled well past the end of the
        // test, so the second callback can only come from the first close.
        _stage.Open<QuitPanel>().AddOpenAnim(Tweens.After(10, () => { }).Unscaled());
        LoadingPanel.CloseLoadingPanel(Note("second close"));

        _stage.Run(1.3f);

        Assert.False(_stage.IsOpen<LoadingPanel>());
        Assert.Equal(["first close", "second close"], _calls);
    }

    [Fact]
    public void Escape_does_not_reach_what_is_under_it()
    {
        _stage.Open<QuitPanel>();
        LoadingPanel.OpenLoadingPanel(null);

        _stage.Press(Key.Escape);

        Assert.True(_stage.IsOpen<QuitPanel>() && _stage.IsOpen<LoadingPanel>());
    }

    private Action Note(string call) => () => _calls.Add(call);
}
