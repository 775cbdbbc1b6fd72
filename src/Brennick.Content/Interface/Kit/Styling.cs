using System.Diagnostics.CodeAnalysis;

namespace Brennick.Content;

/// <summary>Adjusts the look, the words and the idle motion of an element of a layout.</summary>
internal static class Styling
{
    extension(SceneObject element)
    {
        public SceneObject Change<T>(Action<T> change) where T : class
        {
            change(element.Require<T>());
            return element;
        }

        /// <summary>Hands out a component in passing, to be set on a view: <c>.Grab(out row.titleTxt)</c>.</summary>
        public SceneObject Grab<T>([NotNull] out T? found) where T : class
        {
            found = element.Require<T>();
            return element;
        }

        /// <summary>Hands out the element itself in passing.</summary>
        public SceneObject Keep(out SceneObject kept) => kept = element;

        /// <summary>For a view that knows a part of the kit's making by another name.</summary>
        public SceneObject Renaming(string child, string name)
        {
            element.Transform.Require(child).Name = name;
            return element;
        }

        public SceneObject Tint(Color color) => element.Change<UiGraphic>(graphic => graphic.Color = color);

        /// <summary>Stops the pointer.</summary>
        public SceneObject Blocking() => element.Change<UiGraphic>(graphic => graphic.CatchesPointer = true);

        /// <summary>Pulls a picture out of shape to fill its rectangle.</summary>
        public SceneObject Stretched() => element.Change<UiImage>(image => image.PreservesAspect = false);

        /// <summary>Shows the text of a key, in whatever the language is.</summary>
        public SceneObject Keyed(string key) => element.With(new L10nTextCom { key = key });

        /// <summary>A text that is the same in every language.</summary>
        public SceneObject Saying(string text) => element.Change<Label>(label => label.Text = text);

        public SceneObject Aligned(Align alignment) => element.Change<Label>(label => label.Alignment = alignment);

        public SceneObject Wrapping() => element.Change<Label>(label => label.Wraps = true);

        public SceneObject Outline(Color color) => element.Change<Label>(label => label.OutlineColor = label.ShadowColor = color);

        /// <summary>Turns clockwise, once in so many seconds.</summary>
        public SceneObject Spinning(float seconds) =>
            element.With(new TweenLoop
            {
                Kind = TweenLoopKind.Spin,
                By = new Vector3(0, 0, -360),
                Seconds = seconds,
                Ease = Ease.Linear,
                Yoyo = false,
                IgnoresTimeScale = true,
            });

        public SceneObject Pulsing(float growth, float seconds = 0.7f) =>
            element.Swing(TweenLoopKind.Scale, new Vector3(growth), seconds);

        public SceneObject Rocking(float degrees, float seconds = 1.4f) =>
            element.TurnedTo(roll: -degrees).Swing(TweenLoopKind.Spin, new Vector3(0, 0, 2 * degrees), seconds);

        /// <summary>Drifts to and fro. For an element placed from its parent's centre, which no resizing moves.</summary>
        public SceneObject Bobbing(float x, float y, float seconds = 0.9f) =>
            element.Swing(TweenLoopKind.Move, new Vector3(x, y, 0), seconds);

        /// <summary>Springs up from nothing each time it is shown.</summary>
        public SceneObject PoppingIn(float delay = 0) => element.With(new PopIn { Delay = delay });

        private SceneObject Swing(TweenLoopKind kind, Vector3 by, float seconds) =>
            element.With(new TweenLoop { Kind = kind, By = by, Seconds = seconds, IgnoresTimeScale = true });
    }
}
