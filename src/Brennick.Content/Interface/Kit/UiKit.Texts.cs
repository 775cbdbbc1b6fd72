namespace Brennick.Content;

internal static partial class UiKit
{
    /// <summary>The room for one line, in font sizes.</summary>
    private const float LineRoom = 1.35f;

    /// <summary>One white, outlined line that reads on anything. Give it words with <c>Keyed</c> or <c>Saying</c>.</summary>
    public static SceneObject Caption(string name, float size = Theme.CaptionSize) =>
        Line(name, size).Change<Label>(label =>
        {
            label.OutlineWidth = size * Theme.OutlineShare;
            label.ShadowOffset = new Vector2(0, -size * Theme.OutlineShare / 2);
        }).Outline(Theme.Ink);

    /// <summary>One dark line, for cards and tiles.</summary>
    public static SceneObject Note(string name, float size = Theme.BodySize) => Line(name, size).Tint(Theme.Cocoa);

    /// <summary>Dark text that wraps, with room for so many lines.</summary>
    public static SceneObject Paragraph(string name, int lines = 2, float size = Theme.BodySize) =>
        Note(name, size).Wrapping().Size(Theme.ContentWidth, size * LineRoom * lines);

    private static SceneObject Line(string name, float size) => Node(name).Size(Theme.ContentWidth, size * LineRoom)
        .With(new Label { FontSize = size, MinFontSize = size * Theme.SmallestTextShare, Wraps = false });
}
