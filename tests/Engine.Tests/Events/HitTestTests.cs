/*
 * Checks which object a point on the screen hits when rects are turned, scaled, nested, masked or
 * lifted above their siblings. Most tests go through Top, which makes a real press and reads the
 * selected object. The others ask World.Events directly for its hit list or draw order. The boxes
 * carry no handlers, so a press selects the hit object itself.
 */
using System.Numerics;

namespace Quirvel.Engine.Tests;

public class HitTestTests
{
    private readonly HeadlessHost _host = new();
    private World World => _host.World;
    private readonly List<GameObject> _hits = new();

    private static readonly Vector2 Center = new(540, 960);

    /// <summary>
    /// The name is read while the finger is down, since the press sets the selection. Clearing it
    /// afterwards matters: a press on nothing keeps the old selection, so a later miss would return
    /// the previous name instead of null.
    /// </summary>
    private string? Top(Vector2 p)
    {
        _host.Pointer.Down(p);
        var name = World.Events.Selected?.Name;
        _host.Pointer.Up();
        World.Events.SetSelected(null);
        return name;
    }

    /// <summary>
    /// To check a turned row, project the offset onto the rect's own axes. At 45 degrees (60, 60)
    /// is 84.9 along the width, within 100, and hits. (80, 0) is 56.6 along both axes, beyond the
    /// half height of 50, and misses. In the last row the x scale is 0, so the rect has no area and
    /// even its centre misses.
    /// </summary>
    [Theory]
    // A 200 x 100 rect on the centre.
    [InlineData(0f, 1f, 1f, 95f, 0f, true)]
    [InlineData(0f, 1f, 1f, 0f, 55f, false)]
    // Turned a quarter: now 100 wide and 200 high.
    [InlineData(90f, 1f, 1f, 0f, 95f, true)]
    [InlineData(90f, 1f, 1f, 95f, 0f, false)]
    // Turned 45 degrees: the corner at (70.7, 70.7) from the centre is cut off, the axis reaches 70.
    [InlineData(45f, 1f, 1f, 60f, 60f, true)]
    [InlineData(45f, 1f, 1f, 80f, 0f, false)]
    [InlineData(45f, 1f, 1f, -60f, -60f, true)]
    // Scaled.
    [InlineData(0f, 2f, 1f, 190f, 0f, true)]
    [InlineData(0f, 2f, 1f, 210f, 0f, false)]
    [InlineData(0f, 1f, 0.5f, 0f, 20f, true)]
    [InlineData(0f, 1f, 0.5f, 0f, 30f, false)]
    // Mirrored and turned.
    [InlineData(90f, -1f, 1f, 0f, -95f, true)]
    [InlineData(30f, 0f, 1f, 0f, 0f, false)]
    public void A_rect_takes_the_pointer_where_it_is_drawn_rotated_and_scaled(float degrees, float sx, float sy,
        float dx, float dy, bool hit)
    {
        var go = World.Box("R", Center, new Vector2(200, 100));
        go.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        go.Transform.LocalScale = new Vector3(sx, sy, 1);
        Assert.Equal(hit ? "R" : null, Top(Center + new Vector2(dx, dy)));
    }

    [Fact]
    public void A_child_inherits_its_parents_rotation_and_scale()
    {
        // The parent has no Image, so only the child can be hit here.
        var parent = new GameObject(World, "P");
        parent.Transform.Position = new Vector3(Center, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = World.Box("C", Vector2.Zero, new Vector2(50, 10), parent);
        child.Transform.LocalPosition = new Vector3(100, 0, 0); // 200 px up the screen once turned and scaled

        // The child's 50 x 10 becomes 100 x 20 when doubled, and 20 wide by 100 high once turned.
        // It covers 10 px to each side of the centre and 150 to 250 px in y, so (8, 245) hits and
        // (0, 260) misses. (200, 0) is where it would be without the turn.
        Assert.Equal("C", Top(Center + new Vector2(0, 200)));
        Assert.Equal("C", Top(Center + new Vector2(8, 245)));
        Assert.Null(Top(Center + new Vector2(0, 260)));
        Assert.Null(Top(Center + new Vector2(200, 0)));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(90f, true)]
    [InlineData(110f, false)]  // outside the 200 px viewport, though inside the 400 px content
    [InlineData(-150f, false)]
    public void A_rect_mask_clips_what_its_children_take(float dx, bool hit)
    {
        // The viewport has a mask but no Image, so a point that the mask cuts off gives null and
        // not the viewport.
        var viewport = new GameObject(World, "Viewport");
        viewport.Transform.SizeDelta = new Vector2(200, 200);
        viewport.Transform.Position = new Vector3(Center, 0);
        viewport.AddComponent<RectMask>();
        World.Box("Content", Center, new Vector2(400, 400), viewport);
        Assert.Equal(hit ? "Content" : null, Top(Center + new Vector2(dx, 0)));
    }

    [Fact]
    public void Masks_nest_and_a_disabled_mask_clips_nothing()
    {
        // Outer lets through 150 px each way and inner 50 px in x and 300 px in y. Item is larger
        // than both, so only the masks can cause a miss.
        var outer = new GameObject(World, "Outer");
        outer.Transform.SizeDelta = new Vector2(300, 300);
        outer.Transform.Position = new Vector3(Center, 0);
        outer.AddComponent<RectMask>();
        var inner = new GameObject(World, "Inner", outer.Transform);
        inner.Transform.SizeDelta = new Vector2(100, 600);
        inner.Transform.Position = new Vector3(Center, 0);
        var mask = inner.AddComponent<RectMask>();
        World.Box("Item", Center, new Vector2(600, 600), inner);

        Assert.Equal("Item", Top(Center + new Vector2(40, 140)));
        Assert.Null(Top(Center + new Vector2(40, 160))); // the outer mask
        Assert.Null(Top(Center + new Vector2(60, 0)));   // the inner mask
        // Only the inner mask is switched off. The point at 140 px then hits, still within the
        // outer mask's 150.
        mask.Enabled = false;
        Assert.Equal("Item", Top(Center + new Vector2(140, 0)));
    }

    [Fact]
    public void RaycastAll_lists_every_target_under_the_point_topmost_first()
    {
        var back = World.Box("Back", Center, new Vector2(1080, 1920));
        var a = World.Box("A", Center, new Vector2(400, 400), back);
        World.Box("A1", Center, new Vector2(100, 100), a);
        World.Box("B", Center, new Vector2(300, 300), back);
        var label = new GameObject(World, "Label", back.Transform);
        label.AddComponent<TextLabel>(); // labels do not take the pointer by default
        World.Box("Elsewhere", new Vector2(100, 100), new Vector2(50, 50), back);

        // The result is the draw order reversed: a child is above its parent and a later sibling
        // is above an earlier one with all its children. B therefore comes before A1 and A.
        World.Events.RaycastAll(Center, _hits);
        Assert.Equal(new[] { "B", "A1", "A", "Back" }, _hits.Select(h => h.Name));
        Assert.Equal("B", World.Events.RaycastTop(Center)!.Name);

        // The list still holds the four earlier hits, so the call must empty it even when it finds
        // nothing.
        World.Events.RaycastAll(new Vector2(-10, -10), _hits);
        Assert.Empty(_hits);
    }

    [Fact]
    public void A_draw_on_top_subtree_takes_the_pointer_before_later_siblings_and_escapes_masks()
    {
        var viewport = new GameObject(World, "Viewport");
        viewport.Transform.SizeDelta = new Vector2(200, 200);
        viewport.Transform.Position = new Vector3(Center, 0);
        viewport.AddComponent<RectMask>();
        // Popup covers y offsets from -350 to -50 and the mask ends at -100, so the tested point
        // at -250 is inside Popup but outside the mask. Later covers that point as well.
        var popup = World.Box("Popup", Center + new Vector2(0, -200), new Vector2(200, 300), viewport);
        var lift = popup.AddComponent<DrawOnTop>();
        World.Box("Later", Center + new Vector2(0, -200), new Vector2(500, 500));

        Assert.Equal("Popup", Top(Center + new Vector2(0, -250)));
        var order = new List<GameObject>();
        // The lifted object moves to the end of the draw order, behind which the hit test follows:
        // last drawn is first hit.
        World.Events.CollectDrawOrder(order);
        Assert.Equal(new[] { "Viewport", "Later", "Popup" }, order.Select(o => o.Name));

        // Without the lift Popup is clipped by the mask again and drawn before Later, so Later
        // takes the point.
        lift.Enabled = false;
        Assert.Equal("Later", Top(Center + new Vector2(0, -250)));
    }
}
