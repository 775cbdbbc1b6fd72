namespace Brennick.Content;

/// <summary>
/// Sizes and places an element of a layout. Every place is that of the element's centre: from the parent's centre with y
/// up, or inwards from the edge or corner that the method names.
/// </summary>
internal static class Arranging
{
    private const float PhraseGap = 18;

    extension(SceneObject element)
    {
        public SceneObject Size(float width, float height)
        {
            element.Rect.SizeOverAnchors = new Vector2(width, height);
            return element;
        }

        public SceneObject Size(float side) => element.Size(side, side);

        public SceneObject Wide(float width) => element.Size(width, element.Rect.SizeOverAnchors.Y);

        public SceneObject At(float x, float y) => element.Pin(0.5f, 0.5f, x, y);

        public SceneObject Top(float down, float x = 0) => element.Pin(0.5f, 1, x, -down);

        public SceneObject Bottom(float up, float x = 0) => element.Pin(0.5f, 0, x, up);

        public SceneObject Left(float inwards, float y = 0) => element.Pin(0, 0.5f, inwards, y);

        public SceneObject Right(float inwards, float y = 0) => element.Pin(1, 0.5f, -inwards, y);

        public SceneObject TopLeft(float inwards, float down) => element.Pin(0, 1, inwards, -down);

        public SceneObject TopRight(float inwards, float down) => element.Pin(1, 1, -inwards, -down);

        public SceneObject BottomLeft(float inwards, float up) => element.Pin(0, 0, inwards, up);

        public SceneObject BottomRight(float inwards, float up) => element.Pin(1, 0, -inwards, up);

        /// <summary>Fills the parent, less a margin.</summary>
        public SceneObject Fill(float margin = 0) => element.Fill(margin, margin);

        public SceneObject Fill(float sides, float ends) => element.Fill(sides, ends, sides, ends);

        public SceneObject Fill(float left, float top, float right, float bottom) =>
            element.Rect.Stretch(new Insets(left, top, right, bottom)).Owner;

        /// <summary>Keeps its own place inside a row, column, card or button.</summary>
        public SceneObject Floating()
        {
            element.GetOrAdd<LayoutItem>().IsIgnored = true;
            return element;
        }

        /// <summary>Adds floating children that are drawn behind all the others.</summary>
        public SceneObject Over(params ReadOnlySpan<SceneObject> scenery)
        {
            element.With(scenery);
            for (var i = 0; i < scenery.Length; i++)
                scenery[i].Floating().Transform.PlaceInParent = i;
            return element;
        }

        /// <summary>The gap between the items of a row, column or grid.</summary>
        public SceneObject Spaced(float gap)
        {
            element.Get<LineLayout>()?.Spacing = gap;
            element.Get<GridLayout>()?.Spacing = new Vector2(gap);
            return element;
        }

        public SceneObject Padded(Insets padding) => element.Change<Layout>(layout => layout.Padding = padding);

        /// <inheritdoc cref="UiKit.Phrase"/>
        public SceneObject AsPhrase() =>
            element.With(new RowLayout { Spacing = PhraseGap, ItemWidth = ItemSizing.Preferred });

        private SceneObject Pin(float anchorX, float anchorY, float x, float y)
        {
            element.Rect.AnchorAt(new Vector2(anchorX, anchorY)).PivotOffset = new Vector2(x, y);
            return element;
        }
    }
}
