/*
 * Checks geometry, throw formulas, grid filters and random picks against values that can be worked
 * out by hand. Most tests call the static helpers directly; those that blur or pick at random also
 * open a Stage. Where two helpers answer the same question, one test calls both, so that their
 * agreements and their differences are pinned together.
 */
namespace Velmora.Tests;

public class MathTests
{
    /// <summary>
    /// A 4 by 2 base with a 2 by 2 block on its left half. The notch with its inner corner at (2,
    /// 2) is inside the bounds but outside the polygon.
    /// </summary>
    private static readonly Vector2[] LShape = [new(0, 0), new(4, 0), new(4, 2), new(2, 2), new(2, 4), new(0, 4)];

    private enum Lonely { Only }

    /// <summary>
    /// The fixed segment runs from (0, 0) to (4, 4). The third case stops at (1, 3), short of the
    /// crossing at (2, 2), and the fourth is parallel; a miss leaves the point at zero. Segments on
    /// the same line meet at the start of the second one if they overlap, as at (3, 3).
    /// </summary>
    [Theory]
    [InlineData(0, 4, 4, 0, true, 2, 2)]
    [InlineData(4, 4, 9, 0, true, 4, 4)]
    [InlineData(0, 4, 1, 3, false, 0, 0)]
    [InlineData(0, 1, 4, 5, false, 0, 0)]
    [InlineData(3, 3, 9, 9, true, 3, 3)]
    [InlineData(5, 5, 9, 9, false, 0, 0)]
    [InlineData(1, 1, 1, 1, true, 1, 1)]
    public void A_segment_meets_the_diagonal(float x0, float y0, float x1, float y1, bool meets, float x, float y)
    {
        var answer = Extend.SegmentIntersection(out var point, Vector2.Zero, new(4, 4), new(x0, y0), new(x1, y1));

        Assert.Equal((meets, new Vector2(x, y)), (answer, point));
    }

    [Theory]
    [InlineData(1, 3, true, true)]
    [InlineData(3, 3, false, false)]
    [InlineData(-1, 2, false, false)]
    [InlineData(3, 2, true, false)]
    [InlineData(4, 0, true, false)]
    public void A_point_lies_in_a_concave_polygon(float x, float y, bool withEdge, bool withoutEdge) => Assert.Equal(
        (withEdge, withoutEdge),
        (Math2d.IsPointInsidePolygon(new(x, y), LShape), Extend.IsPointInsidePolygon(new(x, y), LShape, containEdge: false)));

    /// <summary>
    /// Just inside the diagonal of a triangle, where the cross value is how far the point lies from it along x: the point is
    /// on the edge when that is exactly 0, and for the tolerant test also when it is less than 0.00001.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(0.5f, true, false)]
    [InlineData(1, true, true)]
    public void A_point_by_an_edge_lies_on_it_only_within_the_tolerance(float cross, bool insideExactly, bool insideTolerantly)
    {
        const float Tolerance = 0.00001f;
        Vector2[] triangle = [new(0, 0), new(1, 0), new(1, 1)];
        // The cross value counts in tolerances: 0.5 puts the point 0.000005 right of the diagonal,
        // which the tolerant test still takes for the edge, while 1 puts it a full tolerance away
        // and so inside for both.
        var point = new Vector2((1 + cross) * Tolerance, Tolerance);

        Assert.Equal(
            (insideExactly, insideTolerantly),
            (Math2d.IsPointInsidePolygon(point, triangle, false), Extend.IsPointInsidePolygon(point, triangle, false)));
    }

    [Fact]
    public void The_centroid_differs_from_the_middle_of_the_bounds()
    {
        var ground = Array.ConvertAll(LShape, point => point.AddY(7));

        Assert.Equal(new Vector2(2), GetCenterPointFunction.GetCenterPoint(ground));
        // The base has area 8 and centre (2, 1), the block area 4 and centre (1, 3), so both
        // coordinates are 20 / 12 = 5/3.
        Props.AssertNear(new Vector2(5f / 3).WithZ(), GetCenterPointFunction.GetCenterOfGravityPoint(ground).WithZ());
        // The point (4, 4) is outside the L but is a corner of its bounds, and it counts as in the
        // area. Its height of 0 against 7 makes no difference.
        Assert.True(GetCenterPointFunction.GetPointInArea(new Vector3(4, 0, 4), ground));
        Assert.Equal(0, GetCenterPointFunction.GetMaxX([]));
    }

    [Fact]
    public void The_throw_formulas_agree_with_each_other()
    {
        // The range is 14² · sin 60° / 9.8 = 17.32. The peak is 14² · sin² 30° / 19.6 = 2.5, so a
        // height of 2 is passed twice, with the later, farther point returned, and a height of 3
        // is never reached and gives 0.
        var range = Math2d.ParabolaGetMaxDis(14, 30);

        Assert.Equal(17.32f, range, tolerance: 0.01f);
        Assert.Equal(30, Math2d.ParabolaGetAngle(Vector3.Zero, Vector3.Right * range, 14), tolerance: 0.01f);
        Assert.Equal(2, Math2d.ParabolaGetHeight(30, 14, Math2d.ParabolaGetDis(14, 30, 2)), tolerance: 0.01f);
        Assert.True(Math2d.ParabolaGetDis(14, 30, 2) > range / 2);
        Assert.Equal(0, Math2d.ParabolaGetDis(14, 30, 3));
    }

    [Fact]
    public async Task Resampling_interpolates_and_copies_in_the_last_row_and_column()
    {
        float[,] grid = { { 0, 2 }, { 4, 6 } };
        // New column 1 falls halfway between 0 and 2 in the first row and becomes 1. The last row
        // is only copied, so the same column keeps 4 there instead of 5.
        float[,] wide = { { 0, 1, 2, 2 }, { 4, 4, 6, 6 } };

        Assert.Equal(wide, await Math2d.ZoomBilinearInterpAsync(grid, newWidth: 4, newHeight: 2));
        Assert.Equal(3, (await Extend.BilinearInterp(grid, 4, 4))[1, 1]);
    }

    [Fact]
    public void A_blur_works_in_place_inside_its_circle_and_keeps_only_the_usual_kernel()
    {
        using var stage = new Stage();
        var (grid, other) = (new float[9, 9], new float[9, 9]);
        // The spike at (1, 1) lies about 4.24 from the centre (4, 4), outside the circle, and must
        // stay exactly 1.
        grid[4, 4] = other[4, 4] = grid[1, 1] = other[1, 1] = 1;

        Math2d.GaussianBlur(grid, 1.5f);
        var blur = Extend.GaussianBlurAsync(other, 1.5f);
        stage.WaitFor(() => blur.IsCompleted);
        Math2d.GaussianBlur(new float[5, 5], 2, r: 2);

        Assert.Equal(grid, other);
        Assert.Equal((1, 0), (grid[1, 1], grid[8, 4]));
        // The kernel reaches one cell, so a blur into a separate grid would carry the spike from
        // row 4 only to row 5. Row 7 gets a value because each row reads the already blurred one
        // above.
        Assert.True(grid[7, 4] > 0, "What was blurred above is read again below.");
        Assert.Equal(0.1478f, Assert.Single(Math2d.gaussianCoreDic).Value[1, 1], tolerance: 0.0001f);
    }

    [Theory]
    [InlineData(0, 70, "a")]
    [InlineData(30, 70, "b")]
    [InlineData(100, 70, "b")]
    [InlineData(90.5f, 60, "NoSelect!90.5 Sum:90")]
    public void A_weighted_draw_never_falls_on_a_weight_of_zero_and_fails_only_beyond_a_short_table(
        float draw, float b, string result)
    {
        // The zero weights at both ends catch a draw that lands exactly on a boundary: 0 must skip
        // "first", and 100 must stop at "b" before "last".
        Dictionary<string, float> table = new() { ["first"] = 0, ["a"] = 30, ["b"] = b, ["last"] = 0 };
        string? picked = null;

        var failure = Record.Exception(() => picked = RandomUtils.GetByDraw(table, draw));

        Assert.Equal(result, picked ?? failure?.Message);
    }

    [Fact]
    public void Picks_keep_to_their_exclusions_and_fail_rather_than_draw_for_ever()
    {
        using var stage = new Stage();
        List<int> numbers = [1, 2, 3, 4];
        List<int> visited = [];

        RandomUtils.RandomForeach(numbers, number =>
        {
            visited.Add(number);
            return visited.Count == 3;
        });

        Assert.Equal(3, visited.Distinct().Count());
        Assert.Equal(numbers, RandomUtils.RandomPick(numbers, 9).Order());
        Assert.Empty(RandomUtils.RandomPick(numbers, -1));
        // With three equally likely numbers, 50 draws miss one of them about five times in a
        // billion, so the full set can be expected.
        Assert.Equal([1, 3, 4], Enumerable.Range(0, 50).Select(_ => RandomUtils.GetRandExcept(numbers, 2)).Distinct().Order());
        Assert.Equal([eRedPointType.New], RandomUtils.GetRandEnums(0, [eRedPointType.None, eRedPointType.Red]));
        Assert.Throws<InvalidOperationException>(() => RandomUtils.GetRandExcept([2, 2], 2));
        // Nothing is excluded here, yet an enum whose sole value is 0 still offers nothing to
        // draw.
        Assert.Equal("Can't random from null enum!", Record.Exception(() => RandomUtils.GetRandEnum<Lonely>([]))?.Message);
    }
}
