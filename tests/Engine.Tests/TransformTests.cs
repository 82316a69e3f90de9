/*
 * Checks how a Transform derives world position, size and rotation from anchors, pivot, offsets
 * and parents. The rect tests hang a child under the object from Canvas, whose lower left corner
 * lies on the world origin, so expected world numbers can be read as distances from that corner.
 * The others use plain objects and check rotation, scale and reparenting. Objects share one World
 * per test and no frame is stepped, so each value must be right as soon as it is read.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests;

public class TransformTests
{
    private readonly World _world = new();

    private GameObject Canvas()
    {
        var c = new GameObject(_world, "Canvas");
        c.Transform.SizeDelta = new Vector2(1080, 1920);
        // Half of the size, which puts the rect at 0 to 1080 across and 0 to 1920 up.
        c.Transform.LocalPosition = new Vector3(540, 960, 0);
        return c;
    }

    /// <summary>
    /// With both anchors on one point, SizeDelta is the size itself. With anchors apart it is added
    /// to the stretch between them: in the fourth row the width is 1080 - 100 = 980 and the height
    /// 1920 - 200 = 1720. In the third row the anchored offset counts from the upper right corner,
    /// so x is 1080 - 10 = 1070.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, sizeDelta, anchored → expected world pivot and size
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200, 100, 0, 0, 540, 960, 200, 100)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 200, 100, 10, 20, 10, 20, 200, 100)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 200, 100, -10, -20, 1070, 1900, 200, 100)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -100, -200, 0, 0, 540, 960, 980, 1720)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0f, 0, 300, 0, 0, 540, 960, 1080, 300)]
    public void A_rect_is_placed_by_its_anchors_pivot_and_size(float aminx, float aminy, float amaxx, float amaxy,
        float px, float py, float sx, float sy, float ax, float ay, float wx, float wy, float w, float h)
    {
        var child = new GameObject(_world, "c", Canvas().Transform).Transform;
        child.AnchorMin = new(aminx, aminy);
        child.AnchorMax = new(amaxx, amaxy);
        child.Pivot = new(px, py);
        child.SizeDelta = new(sx, sy);
        child.AnchoredPosition = new(ax, ay);
        Assert.Equal(wx, child.Position.X, 3);
        Assert.Equal(wy, child.Position.Y, 3);
        Assert.Equal(w, child.Width, 3);
        Assert.Equal(h, child.Height, 3);
    }

    [Fact]
    public void Offsets_move_the_edges()
    {
        var t = new GameObject(_world, "c", Canvas().Transform).Transform;
        t.StretchOverParent();
        t.OffsetMin = new Vector2(10, 20);
        // Counts from the parent's upper right corner, so the edges land at 1080 - 30 = 1050 and
        // 1920 - 40 = 1880. Setting it must leave the lower left offset alone, which is read back
        // below.
        t.OffsetMax = new Vector2(-30, -40);
        var r = t.WorldRect;
        Assert.Equal(10, r.XMin, 3);
        Assert.Equal(20, r.YMin, 3);
        Assert.Equal(1050, r.XMax, 3);
        Assert.Equal(1880, r.YMax, 3);
        Assert.Equal(new Vector2(10, 20), t.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), t.OffsetMax);
    }

    [Fact]
    public void World_placement_composes_rotation_and_scale_and_survives_reparenting()
    {
        var parent = new GameObject(_world, "p").Transform;
        parent.LocalPosition = new Vector3(100, 100, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject(_world, "c", parent).Transform;
        child.LocalPosition = new Vector3(10, 0, 0);
        // Scale comes first, then rotation, then translation: (10, 0) becomes (20, 0), turns by
        // 90° to (0, 20) and moves to (100, 120).
        Assert.Equal(100, child.Position.X, 3);
        Assert.Equal(120, child.Position.Y, 3);
        Assert.Equal(90, child.EulerAngles.Z, 3);

        // Without the flag the world placement is kept, so the old parent's turn of 90° and scale
        // of 2 must move into the child's local values.
        child.SetParent(null);
        Assert.Equal(100, child.Position.X, 3);
        Assert.Equal(120, child.Position.Y, 3);
        Assert.Equal(90, child.LocalEulerAngles.Z, 3);
        Assert.Equal(2, child.LocalScale.X, 3);

        var other = new GameObject(_world, "o").Transform;
        // With false the local values are carried over as they stand.
        child.SetParent(other, worldPositionStays: false);
        Assert.Equal(new Vector3(100, 120, 0), child.LocalPosition);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(90, 90)]
    [InlineData(-90, 270)]
    [InlineData(350, 350)]
    [InlineData(720, 0)]
    [InlineData(-360, 0)]
    public void Euler_z_reads_back_in_zero_to_360(float set, float expected)
    {
        var t = new GameObject(_world, "t").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, set);
        Assert.Equal(expected, t.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Quaternions_keep_the_sign_they_were_composed_with()
    {
        var t = new GameObject(_world, "t").Transform;
        t.LocalRotation = QuaternionMath.AroundZ(200);
        // The cosine of half the angle, 100°, is negative. Normalising the sign would still give
        // the same turn but would fail here.
        Assert.True(t.LocalRotation.W < 0);
        Assert.True(t.Rotation.W < 0);
        t.LocalRotation *= QuaternionMath.AroundZ(150); // 350° total
        Assert.True(t.Rotation.Z < 0 || t.Rotation.W < 0);
        Assert.Equal(350, t.EulerAngles.Z, 2);
    }

    [Fact]
    public void Setting_up_points_the_object()
    {
        var t = new GameObject(_world, "t").Transform;
        t.Up = new Vector3(-1, 0, 0);
        Assert.Equal(90, t.EulerAngles.Z, 2);
        t.Up = new Vector3(0, -1, 0);
        Assert.Equal(180, t.EulerAngles.Z, 2);
    }

    [Fact]
    public void A_child_follows_when_the_parent_rect_resizes()
    {
        var canvas = Canvas();
        var corner = new GameObject(_world, "c", canvas.Transform).Transform;
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.Pivot = Vector2.One;
        Assert.Equal(new Vector3(1080, 1920, 0), corner.Position);
        // The new position is again half of the new height, 2340 / 2 = 1170, so the lower edge
        // stays at 0 and the upper one moves to 2340. The corner itself is not touched, so its
        // position must follow from the parent's current rect.
        canvas.Transform.SizeDelta = new Vector2(1080, 2340);
        canvas.Transform.LocalPosition = new Vector3(540, 1170, 0);
        Assert.Equal(new Vector3(1080, 2340, 0), corner.Position);
    }
}
