namespace Brennick.Content;

/// <summary>
/// The words that layouts are written in. Each makes a template element, which <see cref="Arranging"/> and
/// <see cref="Styling"/> then adjust. Only buttons and what is marked as blocking catch the pointer.
/// </summary>
internal static partial class UiKit
{
    /// <summary>Lets a capsule's ends grow until its height stops them.</summary>
    private const float CapsuleBorderScale = 8;

    /// <summary>The root of a layout: it fills the screen and carries the view.</summary>
    public static SceneObject Panel<TView>(params ReadOnlySpan<SceneObject> children) where TView : Component, new() =>
        Panel(new TView(), children);

    /// <inheritdoc cref="Panel{TView}"/>
    public static SceneObject Panel(Component view, params ReadOnlySpan<SceneObject> children) =>
        Layer(view.GetType().Name, children).With(view);

    /// <summary>An element with no look of its own.</summary>
    public static SceneObject Node(string name, params ReadOnlySpan<SceneObject> children) =>
        new SceneObject(name, new UiRect()) { Layer = Layers.UI }.With(children);

    /// <summary>A <see cref="Node"/> that fills its parent.</summary>
    public static SceneObject Layer(string name, params ReadOnlySpan<SceneObject> children) => Node(name, children).Fill();

    /// <summary>A sprite at its native size. When resized, a sliced one stretches and any other keeps its shape.</summary>
    public static SceneObject Picture(string name, Sprite? sprite, params ReadOnlySpan<SceneObject> children)
    {
        var picture = Node(name, children).With(new UiImage
        {
            Sprite = sprite,
            PreservesAspect = true,
            BorderScale = sprite is not null && sprite.Borders.Total.Y >= sprite.Size.Y ? CapsuleBorderScale : 1,
            CatchesPointer = false,
        });
        return sprite is null ? picture : picture.Size(sprite.Size.X, sprite.Size.Y);
    }

    /// <summary>A sprite fitted into a square.</summary>
    public static SceneObject Icon(string name, Sprite? sprite, float size) => Picture(name, sprite).Size(size);

    /// <summary>A plain rectangle that fills its parent.</summary>
    public static SceneObject Sheet(string name, Color color) => Picture(name, null).Tint(color).Fill();

    /// <summary>An image that draws nothing: for a view that looks one up, or to catch the pointer.</summary>
    public static SceneObject Blank(string name, params ReadOnlySpan<SceneObject> children) =>
        Picture(name, null, children).Tint(Color.Clear);

    /// <summary>The opaque wallpaper of a menu screen.</summary>
    public static SceneObject Backdrop(string name) => Picture(name, Sprites.Backdrop).Stretched().Fill().Blocking();

    /// <summary>Darkens and blocks the whole screen, also while its panel is still sliding in.</summary>
    public static SceneObject Dimmer(string name) => Sheet(name, Theme.Shade).Fill(0, -2 * Theme.DesignHeight).Blocking();

    public static SceneObject Row(string name, params ReadOnlySpan<SceneObject> items) =>
        Node(name, items).With(new RowLayout { Spacing = Theme.Gap }).With(Snug());

    public static SceneObject Column(string name, params ReadOnlySpan<SceneObject> items) =>
        Node(name, items).With(new ColumnLayout { Spacing = Theme.Gap }).With(Snug());

    /// <summary>Icons and one-line texts, centred together. The texts give way when it is tight.</summary>
    public static SceneObject Phrase(string name, params ReadOnlySpan<SceneObject> items) => Node(name, items).AsPhrase();

    public static SceneObject Grid(string name, int columns, Vector2 cell, params ReadOnlySpan<SceneObject> items) =>
        Node(name, items).With(new GridLayout
        {
            Constraint = GridConstraint.FixedColumns,
            ConstraintCount = columns,
            CellSize = cell,
            Spacing = new Vector2(Theme.Gap),
        }).With(Snug());

    /// <summary>A window onto a <see cref="Column"/> or <see cref="Grid"/> that may be taller than it.</summary>
    public static SceneObject Scroller(string name, SceneObject content)
    {
        content.Rect.AnchorAt(new Vector2(0.5f, 1)).Pivot = new Vector2(0.5f, 1);
        return Blank(name, content).Fill().Blocking().With(new ClipMask()).With(new ScrollView { Content = content.Rect });
    }

    private static SizeFitter Snug() => new() { FitsWidth = true, FitsHeight = true };
}
