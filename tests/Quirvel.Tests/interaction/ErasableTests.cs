/*
 * Tests the erasers built on ErasableBase, for pictures and for texts, rubbed out either by a
 * finger crossing them or by a dragged tool. Surface builds an eraser whose crossing event calls
 * EraseByHand, Cross slides a finger over it, and Tool builds a draggable that asks for
 * EraseWithObject at each drag step. Each rub lowers Transparency by one share at once, while the
 * visible colour follows over time, so tests let time pass before they read the colour. Erasing by
 * tool also depends on CollidedObject, which physics has to set first.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class ErasableTests
{
    private static readonly Vector2 Home = new(540, 960);
    private readonly InteractionScene _s = new();

    /// <summary>An eraser bound as templates bind it: each crossing rubs once by hand.</summary>
    private ErasableBase Surface(string kind, float swipes, Vector2? at = null)
    {
        var go = _s.Box("Surface", at ?? Home, 400, 300);
        if (kind == "text") go.AddComponent<TextLabel>().Text = "Rub me";
        // The label is added before the ErasableText that fades it. NumberOfSwipes is set before
        // the scene steps, so the share per rub is worked out from the test's value.
        ErasableBase e = kind == "text" ? go.AddComponent<ErasableText>() : go.AddComponent<ErasableObject>();
        e.NumberOfSwipes = swipes;
        var rec = go.AddComponent<Recorder>();
        e.FunctionOnPointerEnter.Notes(rec, "cross");
        // The event itself rubs nothing; this binding does. A test can therefore see a crossing
        // noted while the rubbing is held off.
        e.FunctionOnPointerEnter.Add(e, static x => x.EraseByHand());
        e.FunctionAfterErase.Notes(rec, "erased");
        return e;
    }

    /// <summary>
    /// Picks the graphic whose alpha shows the fade: the label for a text, the image otherwise.
    /// </summary>
    private static Graphic Faded(ErasableBase e) =>
        e is ErasableText ? e.GetComponent<TextLabel>()! : e.GetComponent<Image>()!;

    private void Cross(ErasableBase e, int finger = 0)
    {
        // The path starts and ends 400 px from the centre of a surface 400 px wide, so the finger
        // comes on and goes off in one stroke.
        var c = InteractionScene.Center(e.GameObject);
        _s.Pointer.Drag(c + new Vector2(-400, 0), c + new Vector2(400, 0), moves: 8, finger: finger);
    }

    [Theory]
    [InlineData(1, 2f / 3, 0)]
    [InlineData(2, 1f / 3, 0)]
    [InlineData(3, 0f, 1)]
    [InlineData(4, 0f, 1)]
    public void Three_crossings_fade_the_picture_away_and_fire_the_action_once(int crossings, float alpha, int fired)
    {
        var e = Surface("image", 3);
        _s.Step();
        Assert.Equal(1f / 3, e.AmountOfPercentage);

        for (int i = 0; i < crossings; i++) Cross(e);
        var image = Faded(e);
        Assert.True(image.Color.A > alpha + 0.01f, "the fade takes its time");
        _s.Host.StepSeconds(0.3);

        Assert.Equal(alpha, image.Color.A, 4);
        // Transparency is not clamped: a fourth crossing takes it to -1/3, while the picture stays
        // at alpha 0 and the action is not repeated.
        Assert.Equal(1 - crossings / 3f, e.Transparency, 4);
        Assert.Equal(crossings >= 3, e.isErased);
        var rec = e.GetComponent<Recorder>()!;
        Assert.Equal(crossings, rec.Count("cross"));
        Assert.Equal(fired, rec.Count("erased"));
    }

    [Theory]
    [InlineData("tap", 0)]
    [InlineData("press on it and slide off", 1)]
    [InlineData("slide on and lift", 1)]
    [InlineData("tap, then slide across", 1)]
    [InlineData("press, nudge and lift on it", 0)]
    public void Only_a_finger_that_leaves_the_object_after_coming_on_counts_as_a_crossing(string gesture, int crossings)
    {
        var e = Surface("image", 3);
        _s.Step();
        var c = InteractionScene.Center(e.GameObject);
        var off = c + new Vector2(0, 500);
        var p = _s.Pointer;
        switch (gesture)
        {
            // A finger that both lands and lifts on the surface counts nothing, even after a
            // nudge. Sliding off after a press counts once, and so does sliding on and lifting
            // there.
            case "tap": p.Tap(c); break;
            case "press on it and slide off": p.Drag(c, off, moves: 4); break;
            case "slide on and lift": p.Drag(off, c, moves: 4); break;
            case "tap, then slide across": p.Tap(c); Cross(e); break;
            case "press, nudge and lift on it": p.Down(c); p.Move(c + new Vector2(60, 0)); p.Up(); break;
        }
        Assert.Equal(crossings, e.GetComponent<Recorder>()!.Count("cross"));
        Assert.Equal(1 - crossings / 3f, e.Transparency, 4);
    }

    [Theory]
    [InlineData("released", 2f / 3)]
    [InlineData("destroyed while dragged", 2f / 3)]
    [InlineData("still dragged", 1f)]
    public void Only_a_drag_going_on_holds_rubbing_off(string item, float after)
    {
        var e = Surface("image", 3, at: new Vector2(540, 1300));
        var drag = _s.Draggable("Item", new Vector2(540, 400));
        _s.Step();
        _s.Pointer.Down(new Vector2(540, 400));
        _s.Pointer.Move(new Vector2(600, 400));
        if (item == "released") _s.Pointer.Up();
        // The finger that held the item is still down here. The step lets the destruction take
        // effect, after which the lost drag must no longer block rubbing.
        if (item == "destroyed while dragged") { _s.World.Destroy(drag.GameObject); _s.Step(); }

        Cross(e, finger: 1);
        // The crossing is noted in every row, so an ongoing drag holds back the rub and not the
        // event.
        Assert.Equal(1, e.GetComponent<Recorder>()!.Count("cross"));
        Assert.Equal(after, e.Transparency, 4);
    }

    [Fact]
    public void A_binding_without_its_eraser_rubs_nothing()
    {
        var e = Surface("image", 3);
        var drag = _s.Draggable("Tool", new Vector2(540, 300), 100);
        // Both the bound eraser and the surface's CollidedObject are null here, so merely
        // comparing the two would match and rub the surface.
        drag.FunctionOnDrag.Add(e, static (s, eraser) => s.EraseWithObject(eraser), (GameObject?)null);
        _s.Step();
        _s.Pointer.Drag(new Vector2(540, 300), new Vector2(540, 600), moves: 6);
        Assert.Null(e.CollidedObject);
        Assert.Equal(1f, e.Transparency);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(12)]
    public void As_many_crossings_as_swipes_erase_it_whatever_the_round_off_of_their_steps(int swipes)
    {
        var e = Surface("text", swipes);
        _s.Step();
        // With 7 swipes, six crossings leave about 1/7, which is not erased. The seventh must
        // finish it even if seven rounded steps of 1/7 do not add up to exactly 1.
        for (int i = 0; i < swipes - 1; i++) Cross(e);
        Assert.False(e.isErased);
        Cross(e);
        Assert.True(e.isErased);
        Assert.Equal(1, e.GetComponent<Recorder>()!.Count("erased"));
    }

    [Theory]
    [InlineData("image", 0.8f, 0f, 1)]
    [InlineData("text", 0.8f, -0.25f, 1)]
    [InlineData("text", 2f, 0.5f, 0)]
    [InlineData("image", 0f, 0f, 1)]
    [InlineData("text", 0f, 0f, 1)]
    public void The_last_fade_goes_to_nothing_for_a_picture_and_to_what_is_left_for_a_text(
        string kind, float swipes, float alpha, int fired)
    {
        var e = Surface(kind, swipes);
        _s.Step();
        // With 0.8 swipes one crossing takes 1/0.8 = 1.25, leaving -0.25: the text fades to that
        // value, the picture to 0. With 2 swipes half is left and nothing fires. Zero swipes means
        // that one crossing erases, with the alpha ending at 0.
        Cross(e);
        _s.Host.StepSeconds(0.3);

        Assert.Equal(alpha, Faded(e).Color.A, 4);
        Assert.Equal(fired, e.GetComponent<Recorder>()!.Count("erased"));
    }

    [Theory]
    [InlineData("Eraser", 3, 2f / 3, 1f / 3, 0f, 1)]
    [InlineData("Pencil", 0, 1f, 1f, 1f, 0)]
    public void Only_the_eraser_rubs_and_only_while_it_overlaps(string tool, int steps, float after1, float after2, float after3, int fired)
    {
        var surface = Surface("image", 3);
        var box = surface.GameObject.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        var eraser = Tool("Eraser", new Vector2(300, 400), surface);
        // The pencil is bound to the eraser, so its drag steps ask for a rub by an object that is
        // not the one touching the surface, and must be refused.
        var pencil = Tool("Pencil", new Vector2(780, 400), surface, boundTo: eraser);
        _s.Step();
        // No size is given to the collider in this test, yet it must match the 400 by 300 surface,
        // because the overlap below relies on it.
        Assert.Equal(new Vector2(400, 300), box.Size);

        var used = tool == "Eraser" ? eraser : pencil;
        var at = InteractionScene.Center(used);
        var target = InteractionScene.Center(surface.GameObject);
        _s.Pointer.Down(at);
        _s.Pointer.Move(at + new Vector2(0, 30));
        _s.Pointer.Move(target);
        // Contacts come from physics, so the test waits for the field to name the tool. The moves
        // made before that rub nothing, which leaves the level at 1.
        _s.Host.RunUntil(() => surface.CollidedObject == used, 20, "the tool to overlap the surface");
        Assert.Equal(1f, surface.Transparency);

        float[] expected = { after1, after2, after3 };
        for (int i = 0; i < 3; i++)
        {
            // Alternating sides makes each move a real drag step while the tool stays over the
            // surface; each step by the eraser takes 1/3.
            _s.Pointer.Move(target + new Vector2(i % 2 == 0 ? 40 : -40, 0));
            Assert.Equal(expected[i], surface.Transparency, 4);
        }
        _s.Pointer.Move(target);
        Assert.Equal(fired, surface.GetComponent<Recorder>()!.Count("erased"));
        Assert.Equal(steps == 3, surface.isErased);

        // Off the surface the contact is over and moves rub nothing.
        _s.Pointer.Move(new Vector2(540, 200));
        _s.StepFixed();
        Assert.Null(surface.CollidedObject);
        // The level is read only after the contact has ended, since the move away may itself have
        // been made while the contact still stood.
        float left = surface.Transparency;
        _s.Pointer.Move(new Vector2(500, 200));
        Assert.Equal(left, surface.Transparency);
        _s.Pointer.Up();
    }

    /// <summary>A draggable solid box whose every drag step asks the surface to be rubbed by <paramref name="boundTo"/>.</summary>
    private GameObject Tool(string name, Vector2 at, ErasableBase surface, GameObject? boundTo = null)
    {
        var drag = _s.Draggable(name, at, 100);
        drag.GameObject.AddComponent<BoxCollider2D>();
        drag.GameObject.AddComponent<Rigidbody2D>();
        var c = drag.GameObject.AddComponent<CollidableObject>();
        // The tool's box is solid and the surface's is a trigger, so they can overlap and the
        // surface can name the tool in CollidedObject.
        c.isCollision = true;
        drag.FunctionOnDrag.Add(surface, static (s, eraser) => s.EraseWithObject(eraser), boundTo ?? drag.GameObject);
        return drag.GameObject;
    }
}
