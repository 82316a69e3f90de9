/*
 * Checks the ray and point queries of the physics world against a fixed row of boxes and a few
 * shapes that tests add. xUnit builds a new instance of the class for each case, so the
 * constructor lays out a fresh scene every time and a test may move or add objects without
 * disturbing the others. Queries go through the Physics property, and no test steps the host
 * first, so the answers have to follow transforms and colliders as they were just set.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests;

public class QueryTests
{
    private readonly PhysicsScene _s = new();
    private PhysicsWorld Physics => _s.World.Physics;

    public QueryTests()
    {
        // Along y = 100: near [250, 350] on layer 0, far [550, 650] on layer 2; a trigger [850, 950] on layer 3.
        _s.Box("near", 300, 100);
        _s.Box("far", 600, 100).Layer = 2;
        _s.Box("zone", 900, 100, trigger: true).Layer = 3;
    }

    /// <summary>
    /// The mask picks layers by bit: 1 &lt;&lt; 2 passes through near on layer 0 and stops at far's
    /// left face, x = 550. With ~0 the trigger counts as well, so a ray leftwards from x = 1000
    /// meets zone at 950 with normal +1 and distance 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, ~0, "near", 250f, -1f)]
    [InlineData(0f, 1f, 0f, 1 << 2, "far", 550f, -1f)]
    [InlineData(0f, 1f, 0f, 1 << 3, "zone", 850f, -1f)]
    [InlineData(1000f, -1f, 0f, ~0, "zone", 950f, 1f)]
    [InlineData(0f, 1f, 0f, 1 << 5, null, 0f, 0f)]
    [InlineData(0f, -1f, 0f, ~0, null, 0f, 0f)]
    [InlineData(0f, 0f, 1f, ~0, null, 0f, 0f)]
    public void A_ray_reports_the_first_collider_it_meets(float fromX, float dx, float dy, int mask, string? name, float hitX, float normalX)
    {
        var hit = Physics.Raycast(new Vector2(fromX, 100), new Vector2(dx, dy), float.PositiveInfinity, mask);
        Assert.Equal(name, hit.Collider?.Name);
        // On a miss the hit converts to false and has no collider; the zeros in those rows are
        // fillers that are not compared.
        if (name is null) { Assert.False(hit); return; }
        Assert.True(hit);
        Assert.Equal(hitX, hit.Point.X, 0.01f);
        Assert.Equal(100f, hit.Point.Y, 0.01f);
        Assert.Equal(normalX, hit.Normal.X, 0.001f);
        Assert.Equal(MathF.Abs(hitX - fromX), hit.Distance, 0.01f);
    }

    /// <summary>
    /// The face of near lies 250 from the origin. A ray of exactly 250 still hits, and one of 260
    /// hits at fraction 250 / 260, about 0.96.
    /// </summary>
    [Theory]
    [InlineData(240f, false)]
    [InlineData(250f, true)]
    [InlineData(260f, true)]
    public void A_ray_reaches_only_as_far_as_its_distance(float distance, bool hits)
    {
        var hit = Physics.Raycast(new Vector2(0, 100), Vector2.UnitX, distance);
        Assert.Equal(hits, (bool)hit);
        if (hits) Assert.Equal(250f / distance, hit.Fraction, 0.001f);
    }

    [Theory]
    [InlineData(300f, "near")]
    [InlineData(349f, "near")]
    [InlineData(600f, "far")]
    [InlineData(900f, "zone")]
    public void A_ray_that_starts_inside_a_collider_hits_it_at_distance_zero(float fromX, string name)
    {
        var hit = Physics.Raycast(new Vector2(fromX, 100), Vector2.UnitX, 1000);
        Assert.Equal(name, hit.Collider!.Name);
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(new Vector2(fromX, 100), hit.Point);
        // No face is crossed when the ray starts inside, so the normal is the ray's direction
        // reversed.
        Assert.Equal(-Vector2.UnitX, hit.Normal);
    }

    /// <summary>
    /// The box near spans x 250 to 350 and y 50 to 150, so the edge x = 250 counts as inside, while
    /// x = 249 and y = 151 lie one pixel out. OverlapPoint must give the same answer as the ray.
    /// </summary>
    [Theory]
    [InlineData(300f, 100f, "near")]
    [InlineData(250f, 149f, "near")]
    [InlineData(249f, 100f, null)]
    [InlineData(300f, 151f, null)]
    [InlineData(900f, 100f, "zone")]
    public void A_ray_of_zero_direction_is_a_point_query(float x, float y, string? name)
    {
        var hit = Physics.Raycast(new Vector2(x, y), Vector2.Zero);
        Assert.Equal(name, hit.Collider?.Name);
        Assert.Equal(name, Physics.OverlapPoint(new Vector2(x, y))?.Name);
    }

    [Fact]
    public void A_point_inside_overlapping_colliders_reports_them_all_in_creation_order()
    {
        // This box spans x 290 to 390, so x = 320 lies in both it and near. Its layer 1 lets a
        // mask single it out or, inverted, leave it out.
        _s.Box("over", 340, 100).Layer = 1;
        var all = Physics.OverlapPointAll(new Vector2(320, 100));
        Assert.Equal(new[] { "near", "over" }, all.Select(c => c.Name));
        Assert.Equal("near", Physics.OverlapPoint(new Vector2(320, 100))!.Name);
        Assert.Equal("over", Physics.OverlapPoint(new Vector2(320, 100), 1 << 1)!.Name);
        var reused = new List<Collider2D>();
        Assert.Equal(1, Physics.OverlapPointAll(new Vector2(320, 100), reused, ~(1 << 1)));
        Assert.Equal("near", reused[0].Name);
    }

    [Fact]
    public void Queries_see_objects_where_this_frame_moved_them()
    {
        var near = _s.World.Find("near")!;
        near.Transform.Position = new Vector3(300, 700, 0);
        // The ray along y = 100 now passes the place near has left and goes on to far, with no
        // step in between.
        Assert.Equal("far", Physics.Raycast(new Vector2(0, 100), Vector2.UnitX).Collider!.Name);
        Assert.Equal("near", Physics.OverlapPoint(new Vector2(300, 700))!.Name);
    }

    /// <summary>
    /// Unrotated, the bar covers x 200 to 400 and y 290 to 310. At 45 degrees (360, 360) is about
    /// 85 along its axis, within the half length of 100, but (390, 390) is about 127 along it.
    /// (300, 330) is about 21 off the axis, beyond the half height of 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 390f, 305f, true)]
    [InlineData(0f, 410f, 300f, false)]
    [InlineData(45f, 360f, 360f, true)]
    [InlineData(45f, 390f, 390f, false)]
    [InlineData(45f, 300f, 330f, false)]
    public void A_rotated_and_scaled_collider_is_queried_in_its_true_shape(float angle, float x, float y, bool inside)
    {
        // A 100 x 20 bar scaled 2 x 1: 200 x 20, rotated about its pivot at (300, 300).
        var bar = _s.Box("bar", 300, 300, w: 100, h: 20);
        bar.Transform.LocalScale = new Vector3(2, 1, 1);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        Assert.Equal(inside, Physics.OverlapPoint(new Vector2(x, y))?.Name == "bar");
        Assert.Equal(inside, bar.GetComponent<BoxCollider2D>()!.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Circles_polygons_and_edges_answer_queries_in_their_own_shapes()
    {
        var ring = new GameObject(_s.World, "ring");
        ring.Transform.Position = new Vector3(300, 800, 0);
        ring.AddComponent<CircleCollider2D>().Radius = 50;
        var ell = new GameObject(_s.World, "ell");
        ell.Transform.Position = new Vector3(600, 800, 0);
        // An L of two 100 x 40 arms: concave, cut into convex pieces.
        ell.AddComponent<PolygonCollider2D>().Points = new Vector2[]
            { new(0, 0), new(100, 0), new(100, 40), new(40, 40), new(40, 100), new(0, 100) };
        var dial = new GameObject(_s.World, "dial");
        dial.Transform.Position = new Vector3(900, 800, 0);
        // Twelve corners: more than one convex piece of the library can hold.
        dial.AddComponent<PolygonCollider2D>().Points = Enumerable.Range(0, 12)
            .Select(i => new Vector2(MathF.Cos(i * MathF.PI / 6), MathF.Sin(i * MathF.PI / 6)) * 60).ToArray();
        var line = new GameObject(_s.World, "line");
        line.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(0, 1200), new Vector2(1000, 1200) };

        // Points that miss are chosen inside the bounding box, so a test of bounds alone would
        // fail: (345, 845) is about 64 from the centre of a ring of radius 50.
        Assert.Equal("ring", Physics.OverlapPoint(new Vector2(340, 820))?.Name);
        Assert.Null(Physics.OverlapPoint(new Vector2(345, 845)));
        Assert.Equal("ell", Physics.OverlapPoint(new Vector2(690, 820))?.Name);
        Assert.Equal("ell", Physics.OverlapPoint(new Vector2(620, 890))?.Name);
        // Relative to the ell this is (80, 80), the notch between the two arms.
        Assert.Null(Physics.OverlapPoint(new Vector2(680, 880)));
        // An edge encloses no area, so a point exactly on it finds nothing, though a ray across it
        // does hit.
        Assert.Null(Physics.OverlapPoint(new Vector2(500, 1200)));
        Assert.Equal("dial", Physics.OverlapPoint(new Vector2(955, 800))?.Name);
        Assert.Equal("dial", Physics.OverlapPoint(new Vector2(880, 760))?.Name);
        // About 59.4 from the centre, within the corner radius of 60 but beyond the flat side
        // midway between two corners, which is about 58 away.
        Assert.Null(Physics.OverlapPoint(new Vector2(942, 842)));
        Assert.Equal("line", Physics.Raycast(new Vector2(500, 1000), Vector2.UnitY).Collider?.Name);
        Assert.Equal(200f, Physics.Raycast(new Vector2(500, 1000), Vector2.UnitY).Distance, 0.01f);
    }
}
