namespace Brennick.Content;

internal static partial class UiKit
{
    private const float ButtonIconSize = 92;

    /// <summary>The top of a button's sprite, clear of its rim and lip.</summary>
    private static readonly Insets ButtonTop = new(32, 6, 32, 26);

    /// <summary>A glossy button whose content is set as a <see cref="Phrase"/>.</summary>
    public static SceneObject GlossyButton(string name, Tone tone, params ReadOnlySpan<SceneObject> content) =>
        Glossy(name, tone, content).Pressable();

    /// <summary>A button with a text "Txt", and before it an "Icon" when there is one.</summary>
    public static SceneObject TextButton(string name, string key, Tone tone = Tone.Blue, Sprite? icon = null) => icon is null
        ? GlossyButton(name, tone, ButtonText("Txt", tone).Keyed(key))
        : GlossyButton(name, tone, Icon("Icon", icon, ButtonIconSize), ButtonText("Txt", tone).Keyed(key));

    /// <summary>The way on.</summary>
    public static SceneObject MainButton(string name, string key) => TextButton(name, key, Tone.Green);

    /// <summary>An action that plays an ad first, and says so.</summary>
    public static SceneObject AdButton(string name, string key) => TextButton(name, key, Tone.Gold, Sprites.Ad);

    /// <summary>The way out: bare words, on a face that stays off unless the panel turns it on.</summary>
    public static SceneObject QuietButton(string name, string key, string textName = "Txt")
    {
        var button = GlossyButton(name, Tone.Blue, ButtonText(textName, Tone.Blue, Theme.CaptionSize).Keyed(key));
        return button.Size(Theme.ButtonWidth, 140).Change<UiImage>(face => face.Enabled = false);
    }

    /// <summary>A square button with an "Icon".</summary>
    public static SceneObject IconButton(string name, Sprite icon, Tone tone = Tone.Blue, float size = 128) =>
        Picture(name, Sprites.ButtonFace(tone), Icon("Icon", icon, size * 0.66f).At(0, 10)).Size(size, size + 6).Pressable();

    /// <summary>The red cross, on the corner of a <see cref="Card"/>.</summary>
    public static SceneObject CloseButton(string name = "CloseBtn") =>
        Picture(name, Sprites.Close).Pressable().TopRight(20, 34).Floating();

    public static SceneObject ButtonText(string name, Tone tone, float size = Theme.ButtonTextSize) =>
        Caption(name, size).Outline(Theme.EdgeOf(tone));

    /// <summary>Makes any element a button that clicks, swells under the pointer and sinks when pressed.</summary>
    public static SceneObject Pressable(this SceneObject element, Button? button = null)
    {
        // A little larger than the button, so that one sinking under a press on its very edge stays under the pointer.
        var reach = Blank("Reach").Fill().Blocking().Floating();
        (reach.Rect.LowerAnchor, reach.Rect.UpperAnchor) = (new Vector2(-ButtonFeel.Sink), new Vector2(1 + ButtonFeel.Sink));

        var isGlossy = element.Get<UiImage>()?.Sprite?.Borders == Sprites.ButtonFace(Tone.Grey).Borders;
        var feel = new ButtonFeel { DisabledFace = isGlossy ? Sprites.ButtonFace(Tone.Grey) : null };
        return element.With(reach).With(button ?? new AudioButton()).With(feel);
    }

    /// <summary>Has a button swell gently, to draw the eye. One to a screen.</summary>
    public static SceneObject Inviting(this SceneObject button) => button.Change<ButtonFeel>(feel => feel.Breathes = true);

    /// <summary>An on/off switch with the knob "Circle". The switch is its own button.</summary>
    /// <param name="offMark">Shown while it is off.</param>
    public static SceneObject Switch(string name, SceneObject offMark)
    {
        var travel = new Vector3(48, 0, 0);
        var knob = Picture("Circle", Sprites.SwitchKnob).At(travel.X, 0);
        var track = Picture(name, Sprites.SwitchTrack, knob).Size(190, 88).Tint(Theme.Leaf).Pressable();
        return track.With(new ConfigPanelToggle
        {
            btn = track.Require<Button>(),
            bgImg = track.Require<UiImage>(),
            circleImg = knob,
            enable = Theme.Leaf,
            disable = Theme.Slate,
            enableVec = travel,
            disableVec = -travel,
            disableGos = [offMark.SwitchedOff()],
        });
    }

    /// <summary>A <see cref="GlossyButton"/> that is only a picture, for a button with several faces.</summary>
    public static SceneObject Glossy(string name, Tone tone, params ReadOnlySpan<SceneObject> content) =>
        Picture(name, Sprites.ButtonFace(tone), content).Size(Theme.ButtonWidth, Theme.ButtonHeight).AsPhrase().Padded(ButtonTop);
}
