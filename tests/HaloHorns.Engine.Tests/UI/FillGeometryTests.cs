/*
 * Checks the polygons that FillGeometry.Build makes for partly filled rectangles. Fan turns a call
 * into an array of points in the unit square, with Y pointing up, and the tests judge that array
 * by its bounds, its area or the place of its points. Nothing here needs a running engine, since
 * Build only writes into a buffer the caller supplies.
 */
using System.Numerics;
using HaloHorns.Engine.UI;

namespace HaloHorns.Engine.Tests.UI;

public class FillGeometryTests
{
    /// <summary>
    /// Build returns how many points it wrote; the range copies just those, so an empty fill gives
    /// an empty array.
    /// </summary>
    private static Vector2[] Fan(FillMethod method, FillOrigin origin, float amount, bool clockwise = true)
    {
        var points = new Vector2[FillGeometry.MaxPoints];
        var n = FillGeometry.Build(method, origin, amount, clockwise, points);
        return points[..n];
    }

    /// <summary>
    /// Sums the triangles that share point 0, each being half a cross product. Abs makes the result
    /// independent of the winding, so both fill directions can be measured. Fewer than three points
    /// give 0.
    /// </summary>
    private static float Area(Vector2[] fan)
    {
        var area = 0f;
        for (var i = 1; i < fan.Length - 1; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs((a.X * b.Y) - (a.Y * b.X)) / 2f;
        }

        return area;
    }

    /// <summary>
    /// The last four numbers are the expected bounds: a quarter from the right spans x from 0.75 to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.3f, 0f, 0f, 1f, 0.3f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.5f, 0f, 0.5f, 1f, 1f)]
    public void LinearFillsCutTheRectangleFromTheirOrigin(FillMethod method, FillOrigin origin, float amount, float x0, float y0, float x1, float y1)
    {
        var fan = Fan(method, origin, amount);
        Assert.Equal(4, fan.Length);
        Assert.Equal(x0, fan.Min(p => p.X), 4);
        Assert.Equal(y0, fan.Min(p => p.Y), 4);
        Assert.Equal(x1, fan.Max(p => p.X), 4);
        Assert.Equal(y1, fan.Max(p => p.Y), 4);
    }

    [Fact]
    public void NothingShowsAtZeroAndAmountsAreClamped()
    {
        Assert.Empty(Fan(FillMethod.Radial360, FillOrigin.Top, 0f));
        Assert.Empty(Fan(FillMethod.Horizontal, FillOrigin.Left, -1f));
        // An amount of 3 must act as 1, which covers the whole square.
        Assert.Equal(1f, Area(Fan(FillMethod.Horizontal, FillOrigin.Left, 3f)), 4);
    }

    [Theory]
    [InlineData(FillOrigin.Top, true)]
    [InlineData(FillOrigin.Bottom, false)]
    [InlineData(FillOrigin.Left, true)]
    [InlineData(FillOrigin.Right, false)]
    public void RadialFillCoversItsShareOfTheSquareFromAnyOrigin(FillOrigin origin, bool clockwise)
    {
        // By symmetry each eighth of a turn covers an eighth of the square.
        foreach (var amount in new[] { 0.125f, 0.25f, 0.375f, 0.5f, 0.75f, 1f })
        {
            // At 0.125 from the top clockwise, the fan is the triangle of the centre, the middle
            // of the top edge and the corner: 0.5 * 0.5 / 2 = 0.125.
            Assert.Equal(amount, Area(Fan(FillMethod.Radial360, origin, amount, clockwise)), 3);
        }
    }

    [Fact]
    public void RadialFillTurnsTheAskedWayFromItsOrigin()
    {
        // A quarter from the top, clockwise: the top-right quarter, passing the top-right corner.
        var clockwise = Fan(FillMethod.Radial360, FillOrigin.Top, 0.25f, clockwise: true);
        // The fan begins at the centre, followed by the middle of the edge where the fill starts.
        // Area alone could not tell the two directions apart.
        Assert.True(Vector2.Distance(new Vector2(0.5f, 0.5f), clockwise[0]) < 1e-4f);
        Assert.True(Vector2.Distance(new Vector2(0.5f, 1f), clockwise[1]) < 1e-4f);
        Assert.Contains(clockwise, p => Vector2.Distance(p, Vector2.One) < 1e-4f);
        Assert.All(clockwise, p => Assert.True(p.X >= 0.5f - 1e-4f && p.Y >= 0.5f - 1e-4f));

        var counter = Fan(FillMethod.Radial360, FillOrigin.Top, 0.25f, clockwise: false);
        Assert.All(counter, p => Assert.True(p.X <= 0.5f + 1e-4f && p.Y >= 0.5f - 1e-4f));
    }
}
