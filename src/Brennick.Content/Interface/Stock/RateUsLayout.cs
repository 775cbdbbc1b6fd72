/*
 * Builds two versions of the rating card under one component and leaves the plain one switched
 * off. Build first makes the faces, lights and stars, then hands their images and buttons to the
 * RateUsPanelCom, and last places the same objects in the tree. The component's three arrays run
 * in the same order, so one index means one rating in all of them.
 */
using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>Asks for a rating, while the king takes each one to heart.</summary>
internal static class RateUsLayout
{
    private const int Ratings = 5;
    private const float StarSize = 128;

    public static SceneObject Build()
    {
        // Ratings count from 0 here, which matches the range of Sprites.Mood, 0 to 4. A sixth
        // rating would need another mood picture.
        var faces = ForEachRating(i => Icon($"Face{i}", Sprites.Mood(i), 400).PoppingIn());
        var lights = ForEachRating(_ => Icon("Light", Sprites.Star, StarSize).PoppingIn());
        // The lights must exist by now, since star 2 takes lights[2] as its child.
        var stars = ForEachRating(i => Icon($"Star{i}", Sprites.StarEmpty, StarSize).With(lights[i]).Pressable());
        var view = new RateUsPanelCom
        {
            RateFaceAndroid = [.. faces.Select(face => face.Require<UiImage>())],
            StarLightGroupAndroid = [.. lights.Select(light => light.Require<UiImage>())],
            StarBtnGroupAndroid = [.. stars.Select(star => star.Require<Button>())],
        };
        return Panel(view, WithStars(faces, stars), Plain().SwitchedOff());
    }

    // The panel shows one of the three buttons at a time. It remembers where the stars stand, so no layout may move them.
    private static SceneObject WithStars(SceneObject[] faces, SceneObject[] stars) => Node("Android",
        Picture("Bg", Sprites.Card).Fill().Blocking(),
        Ribbon("Ribbon"),
        TitleText("RateUs_Title", name: "Title"),
        CloseButton(),
        Node("Faces", faces).Top(330),
        Paragraph("MessageText").Keyed("RateUs_Message").Wide(640).Top(610),
        Well("Stars", 180, stars).Top(790).With(new RowLayout { Spacing = 12 }),
        MainButton("RateBtn", "Rate").Bottom(174),
        TextButton("FeedbackBtn", "Feedback", icon: Sprites.Mail).Bottom(174),
        TextButton("DisableRateBtn", "Rate", Tone.Grey).Bottom(174)).Size(Theme.CardWidth, 1170);

    private static SceneObject Plain() => Card("Ios",
        Title("RateUs_Title"),
        CloseButton(),
        Icon("Face", Sprites.Mood(Ratings - 1), 400),
        MainButton("RateBtn", "Rate"));

    /// <summary>
    /// Collects into an array at once. A lazy sequence would make new objects each time it was
    /// read, and the component would then point at others than those in the tree.
    /// </summary>
    private static SceneObject[] ForEachRating(Func<int, SceneObject> make) => [.. Enumerable.Range(0, Ratings).Select(make)];
}
