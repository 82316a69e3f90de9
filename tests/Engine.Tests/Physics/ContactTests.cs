/*
 * Checks when contacts between colliders start, go on and end, and in what order the two sides
 * hear of it. Boxes from the PhysicsScene helper are moved, scaled, hidden or destroyed through
 * the ordinary object calls, fixed steps are run, and the words their ContactProbes wrote are
 * compared. Starts are found at fixed steps, while ends also come at once when a collider is
 * switched off. Later tests cover layers, reporting order, callbacks that change the scene in the
 * middle of a report, and copies of a template.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests;

public class ContactTests
{
    private readonly PhysicsScene _s = new();

    /// <summary>
    /// One trigger is enough to make the pair a trigger contact; the solid words appear when
    /// neither is one.
    /// </summary>
    [Theory]
    [InlineData(true, true, "enter", "stay", "exit")]
    [InlineData(true, false, "enter", "stay", "exit")]
    [InlineData(false, false, "hit", "touch", "part")]
    public void Two_bodyless_rects_moved_by_transforms_start_continue_at_every_fixed_step_and_end(
        bool aTrigger, bool bTrigger, string start, string stay, string end)
    {
        var a = _s.Box("a", 100, 100, trigger: aTrigger);
        var b = _s.Box("b", 400, 100, trigger: bTrigger);
        _s.StepFixed(2);
        Assert.Empty(_s.Journal);

        // The boxes are 100 wide: a ends at x = 150 and b now begins at 130, so they overlap by 20
        // px. At 400 it began at 350, clear of a.
        b.Transform.Position = new Vector3(180, 100, 0);
        _s.StepFixed();
        // The whole journal is compared, so the step that starts a contact must not report it as
        // continuing too.
        Assert.Equal(new[] { $"a.{start}:b", $"b.{start}:a" }, _s.Journal);

        _s.Journal.Clear();
        _s.StepFixed(5);
        Assert.Equal(5, _s.Count($"a.{stay}:b"));
        Assert.Equal(5, _s.Count($"b.{stay}:a"));

        _s.Journal.Clear();
        a.Transform.Position = new Vector3(-300, 100, 0);
        _s.StepFixed();
        Assert.Equal(new[] { $"a.{end}:b", $"b.{end}:a" }, _s.Journal);
        _s.Journal.Clear();
        _s.StepFixed(2);
        Assert.Empty(_s.Journal);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(RigidbodyType2D.Kinematic, null)]
    [InlineData(RigidbodyType2D.Kinematic, RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Static, RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Static, RigidbodyType2D.Static)]
    public void Solid_interface_objects_meet_whatever_bodies_they_have(RigidbodyType2D? aBody, RigidbodyType2D? bBody)
    {
        var a = _s.Box("a", 100, 100);
        var b = _s.Box("b", 400, 100);
        // A null row leaves the box without a body. Frozen bodies cannot be pushed apart by the
        // solver, so only the transform moves them.
        if (aBody is { } ta) _s.Body(a, ta).Constraints = RigidbodyConstraints2D.FreezeAll;
        if (bBody is { } tb) _s.Body(b, tb).Constraints = RigidbodyConstraints2D.FreezeAll;
        _s.StepFixed();
        // Dragged onto each other by their transforms, as the pointer moves them.
        b.Transform.Position = new Vector3(190, 100, 0);
        _s.StepFixed();
        Assert.Equal(new[] { "a.hit:b", "b.hit:a" }, _s.Journal);
        // The solid boxes overlap by 10 px, and b must stay where it was put instead of being
        // pushed out.
        Assert.Equal(new Vector3(190, 100, 0), b.Transform.Position);
    }

    [Fact]
    public void Continuations_come_once_per_fixed_step_not_per_frame()
    {
        _s.Box("a", 100, 100, trigger: true);
        _s.Box("b", 150, 100, trigger: true);
        _s.StepFixed();
        _s.Journal.Clear();
        // StepFixed has just ended on a fixed step, so this many frames fall short of the next one
        // and the frame after them brings it.
        _s.Host.Step(_s.FramesPerFixedStep - 1);
        Assert.Empty(_s.Journal);
        _s.Host.Step(1);
        Assert.Equal(new[] { "a.stay:b", "b.stay:a" }, _s.Journal);
    }

    [Theory]
    [InlineData("collider off", true)]
    [InlineData("object hidden", true)]
    [InlineData("parent hidden", true)]
    [InlineData("object destroyed", false)]
    [InlineData("collider destroyed", false)]
    public void A_contact_ends_when_a_collider_goes_away(string how, bool atOnce)
    {
        var parent = new GameObject(_s.World, "p");
        var a = _s.Box("a", 100, 100, trigger: true, parent: parent.Transform);
        _s.Box("b", 150, 100, trigger: true);
        _s.StepFixed();
        _s.Journal.Clear();

        switch (how)
        {
            case "collider off": a.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case "object hidden": a.SetActive(false); break;
            case "parent hidden": parent.SetActive(false); break;
            case "object destroyed": _s.World.Destroy(a); break;
            case "collider destroyed": _s.World.Destroy(a.GetComponent<BoxCollider2D>()); break;
        }
        // Switching off and hiding report the end inside the call itself. Destroy waits for the
        // end of the frame, so nothing may be journaled before the step below.
        if (atOnce) Assert.Equal(new[] { "a.exit:b", "b.exit:a" }, _s.Journal);
        else
        {
            Assert.Empty(_s.Journal);
            _s.Host.Step(); // destroys happen at the end of the frame
            Assert.Equal(new[] { "a.exit:b", "b.exit:a" }, _s.Journal);
        }

        _s.Journal.Clear();
        _s.StepFixed(2);
        Assert.Empty(_s.Journal);
        // The pair must also be gone from the physics world, not merely silent.
        Assert.Equal(0, _s.World.Physics.ContactCount);
    }

    [Fact]
    public void A_collider_switched_on_again_starts_its_contact_at_the_next_fixed_step()
    {
        var a = _s.Box("a", 100, 100, trigger: true);
        _s.Box("b", 150, 100, trigger: true);
        _s.StepFixed();
        var box = a.GetComponent<BoxCollider2D>()!;
        box.Enabled = false;
        _s.Journal.Clear();
        box.Enabled = true;
        // Switching on looks for no contacts by itself; the overlap that is already there is found
        // at the next fixed step.
        Assert.Empty(_s.Journal);
        _s.StepFixed();
        Assert.Equal(new[] { "a.enter:b", "b.enter:a" }, _s.Journal);
    }

    [Theory]
    [InlineData(0.01f, false)]
    [InlineData(1.38f, false)]
    [InlineData(1.40f, true)]
    [InlineData(1.42f, true)]
    public void A_collider_grown_by_scale_touches_its_neighbour_only_once_large_enough(float scale, bool touches)
    {
        // The neighbour's left edge is 70 px from the piece's pivot: the piece's half width is 50 * scale.
        var ice = _s.Box("ice", 100, 100, trigger: true);
        var next = _s.Box("next", 220, 100, trigger: true);
        // Starts almost without size, so the collider has to follow each later change of scale and
        // not keep the shape it was made with.
        ice.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        _s.StepFixed();
        Assert.Empty(_s.Journal);

        // 50 * 1.38 = 69 falls short of the 70 px gap and 50 * 1.42 = 71 crosses it. At 1.40 the
        // edges just meet, which counts as touching.
        ice.Transform.LocalScale = new Vector3(scale, 1, 1);
        _s.StepFixed();
        Assert.Equal(touches, _s.World.Physics.IsTouching(ice.GetComponent<BoxCollider2D>()!, next.GetComponent<BoxCollider2D>()!));
        Assert.Equal(touches, _s.Journal.Contains("next.enter:ice"));
    }

    [Theory]
    [InlineData(130f, false)]
    [InlineData(140f, true)]
    [InlineData(160f, true)]
    public void A_box_of_the_objects_own_rect_follows_the_rect_as_it_resizes(float width, bool touches)
    {
        var a = _s.Box("a", 100, 100, trigger: true);
        _s.Box("b", 220, 100, trigger: true); // left edge at 170: a's half width must reach 70
        _s.StepFixed();
        // Only the rect is changed, never the collider. A width of 130 reaches 65 px from the
        // centre and misses; 140 reaches exactly 70 and touches.
        a.Transform.SizeDelta = new Vector2(width, 100);
        _s.StepFixed();
        Assert.Equal(touches, _s.Journal.Contains("a.enter:b"));
    }

    [Fact]
    public void A_collider_that_turns_trigger_mid_contact_ends_one_kind_of_contact_and_starts_the_other()
    {
        var a = _s.Box("a", 100, 100);
        _s.Box("b", 150, 100);
        _s.StepFixed();
        _s.Journal.Clear();
        a.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        _s.StepFixed();
        // Both changes fall in one step. The solid contact is ended for both sides before the
        // trigger contact starts, so the two kinds never overlap.
        Assert.Equal(new[] { "a.part:b", "b.part:a", "a.enter:b", "b.enter:a" }, _s.Journal);
    }

    [Fact]
    public void A_parent_scaled_up_by_an_animation_carries_its_childs_collider_into_contact()
    {
        var group = new GameObject(_s.World, "group");
        group.Transform.Position = new Vector3(100, 100, 0);
        group.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        _s.Box("ice", 100, 100, trigger: true, parent: group.Transform);
        _s.Box("next", 300, 100, trigger: true);
        int steps = 0;
        // The scale runs 0.01, 0.11 and so on: at 2.91 the half width is 145.5 and misses, at 3.01
        // it is 150.5 and touches. The step count stops the loop if contact never comes.
        while (!_s.Journal.Contains("ice.enter:next") && steps++ < 100)
        {
            var s = group.Transform.LocalScale.X + 0.1f;
            group.Transform.LocalScale = new Vector3(s, s, 1);
            _s.StepFixed();
        }
        // Touches once 50 * scale reaches the neighbour's left edge, 150 px away.
        Assert.InRange(group.Transform.LocalScale.X, 3f, 3.11f);
    }

    [Theory]
    [InlineData(50, 50, true)]    // on the bar's diagonal
    [InlineData(50, -50, false)]  // inside its bounding box, off the bar
    [InlineData(-60, -60, true)]
    [InlineData(0, 40, false)]
    public void A_rotated_box_meets_only_what_lies_on_it(float dx, float dy, bool touches)
    {
        var bar = _s.Box("bar", 300, 300, w: 200, h: 20, trigger: true);
        // Turned by 45 degrees, the bar runs along dx = dy, 100 px each way and 10 px to either
        // side. The point (50, -50) lies about 71 px off that line and (0, 40) about 28 px, more
        // than the bar's and the dot's half sizes can bridge; (-60, -60) is about 85 px along it.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        _s.Box("dot", 300 + dx, 300 + dy, w: 10, h: 10, trigger: true);
        _s.StepFixed();
        Assert.Equal(touches, _s.Journal.Contains("dot.enter:bar"));
    }

    /// <summary>
    /// The last row has the ignores in place but uses layers 2 and 5, which are not an ignored
    /// pair, so the boxes still meet. The third row ignores a layer against itself.
    /// </summary>
    [Theory]
    [InlineData(3, 5, true, false)]
    [InlineData(3, 5, false, true)]
    [InlineData(3, 3, true, false)]
    [InlineData(2, 5, true, true)]
    public void Ignored_layer_pairs_do_not_meet(int layerA, int layerB, bool ignore35And33, bool meets)
    {
        if (ignore35And33)
        {
            _s.World.Physics.IgnoreLayerCollision(3, 5);
            _s.World.Physics.IgnoreLayerCollision(3, 3);
        }
        var a = _s.Box("a", 100, 100, trigger: true);
        var b = _s.Box("b", 150, 100, trigger: true);
        a.Layer = layerA;
        b.Layer = layerB;
        _s.StepFixed();
        Assert.Equal(meets, _s.Journal.Contains("a.enter:b"));
        // Set as (3, 5) and asked as (5, 3): the order of the two layers makes no difference.
        Assert.Equal(ignore35And33, _s.World.Physics.GetIgnoreLayerCollision(5, 3));
    }

    [Fact]
    public void A_pair_meets_again_once_its_layers_are_no_longer_ignored()
    {
        _s.World.Physics.IgnoreLayerCollision(1, 2);
        _s.Box("a", 100, 100, trigger: true).Layer = 1;
        _s.Box("b", 150, 100, trigger: true).Layer = 2;
        _s.StepFixed(2);
        Assert.Empty(_s.Journal);
        // Passing false lifts the ignore. Neither box moves afterwards, so an overlap that was
        // there all along must be found anew.
        _s.World.Physics.IgnoreLayerCollision(1, 2, false);
        _s.StepFixed();
        Assert.Contains("a.enter:b", _s.Journal);
    }

    [Fact]
    public void Pairs_are_reported_in_creation_order_ends_before_starts()
    {
        var a = _s.Box("a", 100, 100, trigger: true);
        _s.Box("b", 150, 100, trigger: true);
        _s.Box("c", 400, 100, trigger: true);
        _s.StepFixed();
        _s.Journal.Clear();
        a.Transform.Position = new Vector3(350, 100, 0); // leaves b, meets c
        _s.StepFixed();
        // Both changes happen in one fixed step, and the end with b is reported to both sides
        // before the start with c.
        Assert.Equal(new[] { "a.exit:b", "b.exit:a", "a.enter:c", "c.enter:a" }, _s.Journal);
    }

    [Fact]
    public void Two_colliders_on_one_object_do_not_meet_each_other()
    {
        var a = _s.Box("a", 100, 100, trigger: true);
        // The circle overlaps the box on the same object, so sharing an object is what keeps the
        // two from meeting.
        a.AddComponent<CircleCollider2D>().IsTrigger = true;
        _s.StepFixed(2);
        Assert.Empty(_s.Journal);
    }

    [Fact]
    public void A_callback_that_switches_colliders_off_ends_their_contacts_safely()
    {
        var a = _s.Box("a", 100, 100, trigger: true);
        var b = _s.Box("b", 150, 100, trigger: true);
        var c = _s.Box("c", 120, 100, trigger: true);
        // a's first start switches b's and c's colliders off, mid-report.
        a.GetComponent<ContactProbe>()!.WhenStarted = _ =>
        {
            b.GetComponent<BoxCollider2D>()!.Enabled = false;
            c.SetActive(false);
        };
        _s.StepFixed();
        _s.StepFixed(2);
        // a had its start, so it gets the end; b was switched off before its side heard of the start.
        Assert.Equal(new[] { "a.enter:b", "a.exit:b" }, _s.Of("a"));
        Assert.Empty(_s.Of("b"));
        Assert.Empty(_s.Of("c"));
        Assert.Equal(0, _s.World.Physics.ContactCount);
    }

    [Fact]
    public void A_callback_that_destroys_the_other_object_gets_its_end_when_it_goes()
    {
        var a = _s.Box("a", 100, 100, trigger: true);
        var b = _s.Box("b", 150, 100, trigger: true);
        // Unlike switching off, Destroy is put off to the end of the frame. So b still hears its
        // own start, and both sides then get their ends before StepFixed returns.
        a.GetComponent<ContactProbe>()!.WhenStarted = _ => _s.World.Destroy(b);
        _s.StepFixed();
        Assert.Equal(new[] { "a.enter:b", "b.enter:a", "a.exit:b", "b.exit:a" }, _s.Journal);
        Assert.True(b.IsDestroyed);
    }

    [Fact]
    public void Copies_of_a_template_meet_each_other_with_their_own_shapes()
    {
        // The template stands outside the scene, so it meets neither copy; the two copies, 50 px
        // apart and 100 px wide, overlap.
        var template = _s.World.BuildAsset(() => _s.Box("piece", 0, 0, trigger: true));
        var one = _s.World.Instantiate(template, new Vector3(100, 100, 0));
        var two = _s.World.Instantiate(template, new Vector3(150, 100, 0));
        one.Name = "one";
        two.Name = "two";
        // A copy's lists are its own; point both probes at the test's journal.
        foreach (var copy in new[] { one, two })
        {
            var probe = copy.GetComponent<ContactProbe>()!;
            probe.Journal = _s.Journal;
            probe.Label = copy.Name;
        }
        _s.StepFixed();
        Assert.Contains("one.enter:two", _s.Journal);
        // The copy's box is centred on its own position, 100 - 50 = 50 on both axes, and not on
        // the template's place at the origin.
        Assert.Equal(new Rect(50, 50, 100, 100), one.GetComponent<BoxCollider2D>()!.Bounds);
    }
}
