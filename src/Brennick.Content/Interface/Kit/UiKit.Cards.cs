namespace Brennick.Content;

internal static partial class UiKit
{
    /// <summary>A dialog: its items stand in a column on the picture "BG", and it is as tall as they need.</summary>
    public static SceneObject Card(string name, params ReadOnlySpan<SceneObject> items) =>
        Blank(name, [Picture("BG", Sprites.Card).Fill().Blocking().Floating(), .. items]).Size(Theme.CardWidth)
            .With(new ColumnLayout { Spacing = Theme.Gap, Padding = new Insets(0, 124, 0, 92) })
            .With(new SizeFitter { FitsHeight = true });

    /// <summary>A ribbon with the caption "TitleTxt", across the top edge of a card.</summary>
    public static SceneObject Title(string key, Tone tone = Tone.Purple, string name = "Title") =>
        Ribbon(name, tone).With(TitleText(key, tone).Fill(118, 14, 118, 46));

    /// <summary>The ribbon of a <see cref="Title"/> alone, for a view that wants the caption beside it and not in it.</summary>
    public static SceneObject Ribbon(string name, Tone tone = Tone.Purple) =>
        Picture(name, Sprites.Ribbon(tone)).Size(730, 184).Top(10).Floating().With(new Heading());

    /// <summary>The caption of a <see cref="Title"/> alone, placed to lie on a <see cref="Ribbon"/> beside it.</summary>
    public static SceneObject TitleText(string key, Tone tone = Tone.Purple, string name = "TitleTxt") =>
        Caption(name, Theme.TitleSize).Outline(Theme.EdgeOf(tone)).Keyed(key).Size(494, 124).Top(-6).Floating().With(new Heading());

    /// <summary>A hollow in a card, to hold what the card is about.</summary>
    public static SceneObject Well(string name, float height, params ReadOnlySpan<SceneObject> children) =>
        Picture(name, Sprites.Well, children).Size(Theme.ContentWidth, height);

    /// <summary>A red disc with the caption <paramref name="textName"/>, for a count.</summary>
    public static SceneObject Badge(string name, string textName = "Txt", float size = 80) =>
        Icon(name, Sprites.Badge, size).With(Caption(textName, size * 0.52f).Outline(Theme.EdgeOf(Tone.Red)).Fill(size * 0.14f));

    /// <summary>Slowly turning rays, to stand behind a prize.</summary>
    public static SceneObject Rays(string name, float size, Color color) => Icon(name, Sprites.Rays, size).Tint(color).Spinning(24);

    /// <summary>A progress bar with the fill "FG", and with <paramref name="textSize"/> the number "NumTxt".</summary>
    public static SceneObject Bar(string name, Tone tone, float width, float height, float textSize = 0)
    {
        var rim = MathF.Round(height * 0.11f);
        var fill = Picture("FG", Sprites.BarFill(tone)).Size(width - 2 * rim, height - 2 * rim).Left(rim);
        fill.Rect.Pivot = new Vector2(0, 0.5f);

        var bar = Picture(name, Sprites.BarTrack, fill).Size(width, height);
        var progress = bar.Add(new UiProgressBarCom { fg = fill.Require<UiImage>() });
        if (textSize > 0)
            bar.With(Caption("NumTxt", textSize).Size(width, textSize * LineRoom).Grab(out progress.numberTxt));
        return bar;
    }
}
