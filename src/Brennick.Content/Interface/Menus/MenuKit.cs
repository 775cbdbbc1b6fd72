using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>What the screens behind the tabs have in common.</summary>
internal static class MenuKit
{
    public const float TabBarHeight = 184;
    public const float PageWidth = 1000;
    public const float HeadingHeight = 176;

    /// <summary>Where a screen's content begins, below the top bar and the heading.</summary>
    public const float PageTop = Theme.TopBarHeight + HeadingHeight;

    /// <summary>Lets the end of a list scroll clear of the raised tab.</summary>
    public static readonly Insets ListMargins = new(0, 8, 0, 56);

    /// <summary>It only fades while its screen slides, so that the board does not flash up between two tabs.</summary>
    public static SceneObject Wallpaper() => Backdrop("BG").With(new HoldsStill());

    public static SceneObject Heading(string key, Tone tone) =>
        Title(key, tone).Size(760, HeadingHeight).Top(Theme.TopBarHeight + HeadingHeight / 2);

    /// <summary>A currency's icon and an amount, for the top of a button.</summary>
    public static SceneObject[] Price(Tone tone, float size, out UiImage icon, out Label amount) =>
        [Icon("Icon", Sprites.Coin, size * 1.25f).Grab(out icon), ButtonText("PriceTxt", tone, size).Grab(out amount)];

    /// <summary>The picture of a model, by its path under "Texture/".</summary>
    public static SceneObject Figure(string name, string path, float size) =>
        Icon(name, World.Current.Resources.Require<Sprite>("Texture/" + path), size);

    public static SceneObject Halo(float size, Color color) => Icon("Halo", Sprites.Glow, size).Tint(color);
}
