/*
 * Pins down how CollidableObject sets itself up and reports contacts through CollidedObject and
 * its trigger or collision event. Item builds the object under test with both events noted in a
 * Recorder, Target builds something to touch, and Place moves an object onto or away from it.
 * Contacts are worked out in fixed steps, so a test calls StepFixed after each move before it
 * reads the field or the journal.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class CollidableObjectTests
{
    private static readonly Vector2 Away = new(200, 300);
    private readonly InteractionScene _s = new();

    /// <summary>
    /// Both events are bound whatever the mode, so comparing the whole journal with one word also
    /// proves that the other event stayed silent. The default spot is 500 px from the slots on x,
    /// more than the 400 px of both widths together, so an item starts out of contact.
    /// </summary>
    private CollidableObject Item(bool isCollision = false, Vector2? at = null)
    {
        var go = _s.Box("Item", at ?? Away, 100, 100);
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<Rigidbody2D>();
        var c = go.AddComponent<CollidableObject>();
        c.isCollision = isCollision;
        var rec = go.AddComponent<Recorder>();
        c.FunctionOnTriggerEnter.Notes(rec, "trigger");
        c.FunctionOnCollisionEnter.Notes(rec, "collision");
        return c;
    }

    private GameObject Target(string name, Vector2 at)
    {
        var go = _s.Box(name, at, 300, 300);
        go.AddComponent<BoxCollider2D>();
        return go;
    }

    /// <summary>
    /// The transform is written directly, with z at 0; the contact that results is seen only at the
    /// next fixed step.
    /// </summary>
    private static void Place(Component c, Vector2 at) => c.Transform.Position = new Vector3(at, 0);

    [Theory]
    [InlineData(false, "trigger")]
    [InlineData(true, "collision")]
    public void The_other_object_is_set_at_the_start_and_at_every_step_of_a_contact_and_cleared_at_its_end(bool isCollision, string kind)
    {
        var item = Item(isCollision);
        var slot = Target("Slot", new Vector2(700, 900));
        var rec = item.GetComponent<Recorder>()!;
        _s.StepFixed(2);
        Assert.Null(item.CollidedObject);

        // From here one contact lasts until the item is placed away again, so the journal must
        // hold a single event however many fixed steps pass.
        Place(item, new Vector2(700, 900));
        _s.StepFixed();
        Assert.Same(slot, item.CollidedObject);
        Assert.Equal(kind, rec.ToString());

        // A level may clear it; the next step of the contact sets it again, with no second event.
        item.CollidedObject = null;
        _s.StepFixed();
        Assert.Same(slot, item.CollidedObject);
        Assert.Equal(kind, rec.ToString());

        Place(item, Away);
        _s.StepFixed();
        Assert.Null(item.CollidedObject);
    }

    [Fact]
    public void When_one_of_two_overlapping_objects_goes_the_field_is_empty_until_the_other_is_reported_again()
    {
        // Targets 300 px wide at x 650 and 750 both cover the item at 700, so two contacts run at
        // once while the field can hold only one of them.
        var item = Item(at: new Vector2(700, 900));
        var a = Target("A", new Vector2(650, 900));
        var b = Target("B", new Vector2(750, 900));
        _s.StepFixed(2);
        // Continuations come in creation order, so the later one is last.
        Assert.Same(b, item.CollidedObject);

        // Deactivating the held object empties the field immediately, with no step between. A is
        // still touching, but it is written back only when the next fixed step reports its
        // contact.
        b.SetActive(false);
        Assert.Null(item.CollidedObject);
        _s.StepFixed();
        Assert.Same(a, item.CollidedObject);
        // One entry for each target makes 2; the renewed report of A adds none.
        Assert.Equal(2, item.GetComponent<Recorder>()!.Count("trigger"));
    }

    [Fact]
    public void A_copy_takes_the_field_with_it_and_then_reports_its_own_contacts_to_its_own_bindings()
    {
        var item = Item();
        var slot = Target("Slot", new Vector2(700, 900));
        var other = Target("Other", new Vector2(700, 400));
        Place(item, new Vector2(700, 900));
        _s.StepFixed();
        Assert.Same(slot, item.CollidedObject);

        var copy = _s.World.Instantiate(item.GameObject).GetComponent<CollidableObject>()!;
        // The copy is moved before any fixed step, so it never touches Slot itself. With no
        // contact of its own to end, nothing clears the reference it was copied with, and it
        // outlasts the two steps below.
        Place(copy, new Vector2(200, 1500));
        Assert.Same(slot, copy.CollidedObject);
        _s.StepFixed(2);
        Assert.Same(slot, copy.CollidedObject);
        Assert.Same(slot, item.CollidedObject);

        Place(copy, new Vector2(700, 400));
        _s.StepFixed();
        Assert.Same(other, copy.CollidedObject);
        Assert.Same(slot, item.CollidedObject);
        // The copy's journal started as a copy of the original's.
        Assert.Equal("trigger trigger", copy.GetComponent<Recorder>()!.ToString());
        Assert.Equal("trigger", item.GetComponent<Recorder>()!.ToString());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_set_up_makes_a_kinematic_body_that_neither_falls_nor_turns(bool isCollision, bool freeze)
    {
        // A template's body is dynamic until the component sets it up, and here a fixed step comes before the
        // first frame's start: the object must not drop meanwhile.
        _s.Step(_s.FramesPerFixedStep - 1);
        // The scene now stands one frame short of a fixed step, so the new object meets physics in
        // its very first frame.
        var go = _s.Box("Item", new Vector2(500, 1200), 100, 100);
        var box = go.AddComponent<BoxCollider2D>();
        var body = go.AddComponent<Rigidbody2D>();
        var c = go.AddComponent<CollidableObject>();
        c.isCollision = isCollision;
        c.freezeAllConst = freeze;
        // Ten fixed steps give gravity time to show: the exact position check at the end fails if
        // the body fell even slightly.
        _s.StepFixed(10);

        // The collider's mode is the opposite of isCollision: false gives a trigger, true a solid
        // box.
        Assert.Equal(!isCollision, box.IsTrigger);
        Assert.Equal(RigidbodyType2D.Kinematic, body.BodyType);
        Assert.Equal(0, body.GravityScale);
        Assert.Equal(0, body.Mass);
        Assert.True(body.ContinuousCollision);
        Assert.Equal(freeze ? RigidbodyConstraints2D.FreezeAll : RigidbodyConstraints2D.None, body.Constraints);
        Assert.Equal(new Vector2(500, 1200), InteractionScene.PositionOf(go));
    }

    [Fact]
    public void Without_a_body_the_object_is_not_reported_and_the_log_names_the_fix()
    {
        // Item and slot share one position, so the missing Rigidbody2D is what keeps the contact
        // from being reported, not distance.
        var go = _s.Box("Item", new Vector2(700, 900), 100, 100);
        go.AddComponent<BoxCollider2D>();
        var c = go.AddComponent<CollidableObject>();
        var rec = go.AddComponent<Recorder>();
        c.FunctionOnTriggerEnter.Notes(rec, "trigger");
        Target("Slot", new Vector2(700, 900));
        _s.StepFixed(3);

        Assert.Null(c.CollidedObject);
        Assert.Equal("", rec.ToString());
        Assert.True(_s.World.Log.Contains("needs a BoxCollider2D and a Rigidbody2D"));
    }
}
