/*
 * Checks the shapes that partly filled images are cut to, on a unit square with y up, where the
 * visible area can be compared directly with the fill amount. Shown gets the pieces from
 * FillGeometry, clips each to the square and returns the polygons. The tests then add up their
 * areas or ask Inside whether a sample point is covered.
 */
using System.Numerics;

namespace Quirvel.Engine.Raylib.Tests;

public sealed class FillGeometryTests
{
    private static List<Vector2[]> Shown(FillMethod method, float amount, int origin, bool clockwise)
    {
        var pieces = new Vector2[FillGeometry.MaxPieces * FillGeometry.PieceVertices];
        // A negative count means the whole box is visible and no pieces are needed, zero means
        // nothing is visible, and a positive count is the number of four-cornered pieces written.
        int n = FillGeometry.Pieces(method, amount, origin, clockwise, pieces);
        var polys = new List<Vector2[]>();
        if (n < 0) { polys.Add([new(0, 0), new(1, 0), new(1, 1), new(0, 1)]); return polys; }
        var output = new Vector2[FillGeometry.MaxClipVertices];
        for (int i = 0; i < n; i++)
        {
            int count = FillGeometry.ClipBox(Vector2.Zero, Vector2.One, pieces.AsSpan(i * 4, 4), output);
            // A range on an array makes a copy, so the buffer can be overwritten by the next
            // piece.
            polys.Add(output[..count]);
        }
        return polys;
    }

    /// <summary>
    /// Walks the edges of each polygon and looks at which side the point lies on. Being on one side
    /// of all of them means inside, whatever the winding, but this holds for convex polygons only.
    /// For the unit square, (0.5, 0.5) gives 0.5 at each edge and is inside; (2, 0.5) gives 0.5 at
    /// the bottom edge but -1 at the right one and is outside. Points within 1e-6 of an edge's line
    /// count for neither side.
    /// </summary>
    private static bool Inside(List<Vector2[]> polys, Vector2 p) => polys.Any(poly =>
    {
        bool pos = false, neg = false;
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i]; var b = poly[(i + 1) % poly.Length];
            float c = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (c > 1e-6f) pos = true;
            if (c < -1e-6f) neg = true;
        }
        return !(pos && neg);
    });

    /// <summary>
    /// Linear fills pass a constant for clockwise and use two origins, while radial ones run
    /// through four origins in both directions: twelve cases for each amount.
    /// </summary>
    public static TheoryData<FillMethod, int, bool, float> Fills()
    {
        var data = new TheoryData<FillMethod, int, bool, float>();
        foreach (var amount in new[] { 0.1f, 0.25f, 0.5f, 0.62f, 0.75f, 0.999f, 1f })
        {
            data.Add(FillMethod.Horizontal, 0, true, amount);
            data.Add(FillMethod.Horizontal, 1, true, amount);
            data.Add(FillMethod.Vertical, 0, true, amount);
            data.Add(FillMethod.Vertical, 1, true, amount);
            for (int origin = 0; origin < 4; origin++)
            {
                data.Add(FillMethod.Radial360, origin, true, amount);
                data.Add(FillMethod.Radial360, origin, false, amount);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Fills))]
    public void The_shown_area_is_the_fill_amount(FillMethod method, int origin, bool clockwise, float amount)
    {
        // Radial fills sweep angles, which on a square cover the area exactly at quarter turns only.
        float area = Shown(method, amount, origin, clockwise).Sum(p => FillGeometry.Area(p));
        // The wide tolerance allows for the gap between angle and area. A tenth of a turn from the
        // middle of a side is 36 degrees and covers 0.125 * tan(36°), about 0.091 instead of 0.1.
        if (method != FillMethod.Radial360 || amount is 0.25f or 0.5f or 0.75f or 1f)
            Assert.Equal(amount, area, 1e-3);
        else
            Assert.InRange(area, amount - 0.12f, amount + 0.12f);
    }

    /// <summary>
    /// The count must be exactly 0, because a negative one would be taken for a full box.
    /// </summary>
    [Fact]
    public void An_empty_fill_shows_nothing() =>
        Assert.Equal(0, FillGeometry.Pieces(FillMethod.Radial360, 0, 0, true, new Vector2[16]));

    /// <summary>
    /// Each pair of points lies just either side of the expected border. A horizontal fill of 0.3
    /// from origin 1 covers x from 0.7 to 1, so 0.8 is shown and 0.6 hidden. Area alone could not
    /// tell a fill that grows from the wrong side.
    /// </summary>
    [Theory]
    // method, origin, clockwise, amount, point shown, point hidden
    [InlineData(FillMethod.Horizontal, 0, true, 0.3f, 0.2f, 0.5f, 0.4f, 0.5f)]
    [InlineData(FillMethod.Horizontal, 1, true, 0.3f, 0.8f, 0.5f, 0.6f, 0.5f)]
    [InlineData(FillMethod.Vertical, 0, true, 0.3f, 0.5f, 0.2f, 0.5f, 0.4f)]
    [InlineData(FillMethod.Vertical, 1, true, 0.3f, 0.5f, 0.8f, 0.5f, 0.6f)]
    [InlineData(FillMethod.Radial360, 0, true, 0.25f, 0.2f, 0.2f, 0.8f, 0.2f)]   // from the bottom, clockwise: left first
    [InlineData(FillMethod.Radial360, 0, false, 0.25f, 0.8f, 0.2f, 0.2f, 0.2f)]  // counter-clockwise: right first
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 0.8f, 0.8f, 0.2f, 0.8f)]   // from the top, clockwise: right first
    [InlineData(FillMethod.Radial360, 1, true, 0.5f, 0.5f, 0.1f, 0.5f, 0.9f)]    // from the right, clockwise: the lower half
    [InlineData(FillMethod.Radial360, 3, true, 0.5f, 0.5f, 0.9f, 0.5f, 0.1f)]    // from the left, clockwise: the upper half
    public void The_fill_grows_from_its_origin_in_its_direction(FillMethod method, int origin, bool clockwise, float amount,
        float sx, float sy, float hx, float hy)
    {
        var shown = Shown(method, amount, origin, clockwise);
        Assert.True(Inside(shown, new Vector2(sx, sy)), "expected shown");
        Assert.False(Inside(shown, new Vector2(hx, hy)), "expected hidden");
    }
}
