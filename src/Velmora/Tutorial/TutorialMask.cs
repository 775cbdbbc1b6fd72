namespace Velmora;

/// <summary>A sheet of its colour with a soft-edged hole in it. It catches the pointer everywhere, also in the hole.</summary>
public class TutorialMask : UiGraphic
{
    /// <summary>An opening that is wider than any screen.</summary>
    public const int FullyOpen = 6000;

    private const int SegmentsPerCorner = 16;
    private const float SoftEdge = 24;

    /// <summary>How much wider than <see cref="_Center"/> says the hole is: from 0 to <see cref="FullyOpen"/>.</summary>
    public int _Silder { get; set => Set(ref field, value); }

    /// <summary>An <see cref="ECenterHoleType"/>.</summary>
    public float _MaskType { get; set => Set(ref field, value); }

    /// <summary>In local space: x, y and radius of a round hole, or left, bottom, right and top of a rectangular one.</summary>
    public Vector4 _Center { get; set => Set(ref field, value); }

    // Both shapes are a box grown by a radius: the box of a round hole is a point.
    protected override void Build(UiMesh mesh)
    {
        var (sheet, corner) = (this.Rect.Area, new Vector2(_Center.X, _Center.Y));
        var (box, radius) = (ECenterHoleType)_MaskType == ECenterHoleType.Rect
            ? (Rect.Between(corner, new Vector2(_Center.Z, _Center.W)), _Silder)
            : (Rect.Between(corner, corner), _Silder + _Center.Z);

        if (box.IsEmpty && radius <= 0)
        {
            mesh.AddRect(sheet, Color.WithAlpha(1));
            return;
        }

        var beyondSheet = sheet.Size.Length() + Vector2.Distance(sheet.Center, box.Center);
        if (radius >= beyondSheet)
            return;

        AddRing(mesh, box, (radius, Color.WithAlpha(0)), (radius + SoftEdge, Color.WithAlpha(1)));
        AddRing(mesh, box, (radius + SoftEdge, Color.WithAlpha(1)), (beyondSheet + SoftEdge, Color.WithAlpha(1)));
    }

    private static void AddRing(UiMesh mesh, Rect box, (float Radius, Color Color) inner, (float Radius, Color Color) outer)
    {
        const int Spokes = 4 * (SegmentsPerCorner + 1);
        for (var i = 0; i < Spokes; i++)
            mesh.AddQuad(Vertex(i, inner), Vertex(i, outer), Vertex((i + 1) % Spokes, outer), Vertex((i + 1) % Spokes, inner));

        UiVertex Vertex(int spoke, (float Radius, Color Color) edge)
        {
            var (quarter, step) = Math.DivRem(spoke, SegmentsPerCorner + 1);
            var (sin, cos) = float.SinCosPi((quarter + (float)step / SegmentsPerCorner) / 2);
            var corner = new Vector2(quarter is 0 or 3 ? box.Max.X : box.X, quarter is 0 or 1 ? box.Max.Y : box.Y);
            return new UiVertex(corner + new Vector2(cos, sin) * edge.Radius, edge.Color);
        }
    }
}
