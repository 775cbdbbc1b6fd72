/*
 * Drives a long-press button with a simulated pointer and checks the order of its callbacks.
 * MakeButton builds the scene and has each callback append its letter to _story; a test then
 * presses, lets stage time pass and compares the string. xUnit creates a new instance for each
 * case, so _story starts out empty every time.
 */
namespace Velmora.Tests;

public class LongPressButtonTests
{
    // "c" is a click, "r" a run of the repeated action, "e" the end of a hold.
    private string _story = "";

    /// <summary>
    /// A release after 0.3 s gives the click and then one run of the action. At 0.55 s the press
    /// already counts as a hold but has not yet repeated, so only its end is heard.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true, "^cr$")]
    [InlineData(0.55f, true, "^e$")]
    [InlineData(1, true, "^r{3,5}e$")]
    [InlineData(0.3f, false, "^$")]
    [InlineData(1, false, "^$")]
    public void A_tap_clicks_a_hold_repeats_and_a_button_that_is_not_interactable_does_neither(
        float held, bool isInteractable, string story)
    {
        using var stage = new Stage();
        var button = MakeButton(stage);
        button.AcceptsInput = isInteractable;

        stage.PointerDown(stage.CenterOf(button.Owner));
        stage.Run(held);
        stage.PointerUp(stage.CenterOf(button.Owner));
        stage.MovePointer(Vector2.One);
        stage.Run(1);

        Assert.Matches(story, _story);
    }

    [Theory]
    [InlineData("slides off")]
    [InlineData("loses focus")]
    [InlineData("is locked")]
    [InlineData("is hidden")]
    public void An_interrupted_hold_ends_once_and_for_good(string interruption)
    {
        using var stage = new Stage();
        var button = MakeButton(stage);
        stage.PointerDown(stage.CenterOf(button.Owner));
        stage.RunUntil(() => _story == "r");

        if (interruption == "slides off")
            stage.MovePointer(Vector2.One);
        stage.SetFocus(interruption != "loses focus");
        button.AcceptsInput = interruption != "is locked";
        button.Owner.SetActive(interruption != "is hidden");
        stage.Step();
        // The pointer was never released, so a hold that had merely paused would add another
        // letter during the next second.
        button.AcceptsInput = true;
        button.Owner.SetActive(true);
        stage.Run(1);

        Assert.Equal("re", _story);
    }

    private LongPressButton MakeButton(Stage stage)
    {
        var face = new SceneObject("Button", new UiRect()).With(new UiImage());
        new SceneObject("Canvas", new UiRect()).With(new Canvas()).With(face).Place();
        var button = face.Add<LongPressButton>();
        button.Clicked += () => _story += "c";
        button.AddOnLongPressListener(() => _story += "r", () => _story += "e");
        stage.Run(Control.SettleSeconds);
        return button;
    }
}
