using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>
/// The translucent and glowing figures, in as few calls as their textures allow. What lies flat (shadows, rings, marks on
/// the ground) comes first, from the lowest up, since its middle says nothing about what it is behind; then the rest, from
/// far to near.
/// </summary>
internal sealed class BlendedBatch(FigureBaker baker)
{
    private const float FlatThickness = 0.01f;

    private readonly Geometry _geometry = new();
    private readonly List<Figure> _figures = [];
    private readonly List<Turn> _turns = [];

    public void Add(in Figure figure)
    {
        var bounds = figure.Bounds;
        if (figure.Tint.A <= 0 || !baker.Viewpoint.MaySee(bounds))
            return;

        var isUpright = bounds.Size.Y > FlatThickness;
        _turns.Add(new Turn(isUpright, isUpright ? -baker.Viewpoint.DepthOf(bounds.Center) : bounds.Center.Y, _figures.Count));
        _figures.Add(figure);
    }

    public void Finish(DrawList list, in Matrix4x4 toClip)
    {
        _geometry.Clear();
        _turns.Sort();

        var call = new DrawCall(_geometry, 0, 0, toClip, null, Blend.Alpha, DepthMode.Test, CullsBackFaces: true);
        foreach (var turn in _turns)
        {
            ref readonly var figure = ref CollectionsMarshal.AsSpan(_figures)[turn.Figure];
            if (figure.Material.Texture != call.Texture)
            {
                Submit(call, list);
                call = call with { FirstIndex = _geometry.IndexCount, Texture = figure.Material.Texture };
            }
            baker.Bake(figure, _geometry);
        }
        Submit(call, list);

        _figures.Clear();
        _turns.Clear();
    }

    private void Submit(in DrawCall call, DrawList list)
    {
        if (_geometry.IndexCount > call.FirstIndex)
            list.Calls.Add(call with { IndexCount = _geometry.IndexCount - call.FirstIndex });
    }

    private readonly record struct Turn(bool IsUpright, float Place, int Figure) : IComparable<Turn>
    {
        public int CompareTo(Turn other) =>
            IsUpright != other.IsUpright ? IsUpright.CompareTo(other.IsUpright)
            : Place != other.Place ? Place.CompareTo(other.Place)
            : Figure.CompareTo(other.Figure);
    }
}
