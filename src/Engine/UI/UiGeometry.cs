namespace Engine.UI;

public enum Axis { Horizontal, Vertical }

/// <summary>Where something smaller sits in a rectangle.</summary>
public enum Align { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    /// <summary>What the two edges of each axis take together.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Vector2 TopLeft => new(Left, Top);
}

public static class UiGeometry
{
    extension(Vector2 v)
    {
        public float Along(Axis axis) => axis == Axis.Horizontal ? v.X : v.Y;

        public Vector2 With(Axis axis, float value) => axis == Axis.Horizontal ? new Vector2(value, v.Y) : new Vector2(v.X, value);
    }

    extension(Align align)
    {
        /// <summary>How much of the spare room lies to the left, and how much above.</summary>
        public Vector2 Share => new Vector2((int)align % 3, (int)align / 3) / 2;
    }

    extension(Rect rect)
    {
        /// <summary>The bounds of this rectangle once it has been moved, turned and scaled.</summary>
        public Rect Transformed(Matrix3x2 m)
        {
            var center = Vector2.Transform(rect.Center, m);
            var extents = (Vector2.Abs(m.X) * rect.Width + Vector2.Abs(m.Y) * rect.Height) / 2;
            return Rect.Between(center - extents, center + extents);
        }
    }

    extension(SceneObject element)
    {
        /// <summary>The transform of a UI element.</summary>
        public UiRect Rect => element.Transform as UiRect ?? throw new InvalidOperationException($"{element} is not a UI element.");
    }

    extension(Component component)
    {
        /// <summary>The transform of a UI element.</summary>
        public UiRect Rect => component.Owner.Rect;
    }
}
