/*
 * Covers the life of a DraggableObject gesture: press, begin, drag steps, then click or drop.
 * Journaled builds an item whose events write to a Recorder, most of them with the value of
 * isDragging, so one string shows both the order of events and when the flag changed. Gesture
 * plays a named pointer sequence around Home. The remaining tests check the grab offset, locked
 * and disabled items, copies, and an item that lacks its EventTrigger.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class DraggableObjectTests
{
    private static readonly Vector2 Home = new(540, 960);
    private readonly InteractionScene _s = new();

    /// <summary>A draggable whose every event notes its name and the drag flag at that moment.</summary>
    private (DraggableObject drag, Recorder rec) Journaled(bool clickable, bool hasTarget, bool draggable = true)
    {
        var drag = _s.Draggable("Item", Home);
        drag.isClickable = clickable;
        drag.HasTarget = hasTarget;
        drag.isDraggable = draggable;
        var rec = drag.GameObject.AddComponent<Recorder>();
        // The flag is noted inside the handlers because its timing is part of the contract:
        // already true when the drag begins, already false when the drop is announced.
        drag.FunctionOnPointerDown.Add(drag, static (d, r) => r.Note("down:" + d.isDragging), rec);
        drag.FunctionOnBeginDrag.Add(drag, static (d, r) => r.Note("begin:" + d.isDragging), rec);
        drag.FunctionOnDrag.Notes(rec, "drag");
        drag.FunctionOnClick.Add(drag, static (d, r) => r.Note("click:" + d.isDragging), rec);
        drag.FunctionOnPointerUp.Add(drag, static (d, r) => r.Note("drop:" + d.isDragging), rec);
        // The step comes after the flags and bindings are in place and before any gesture, so the
        // item has started when the first press arrives.
        _s.Step();
        return (drag, rec);
    }

    private void Gesture(string gesture)
    {
        var p = _s.Pointer;
        switch (gesture)
        {
            case "tap": p.Tap(Home); break;
            case "press": p.Down(Home); break;
            // A shift of 8 px is too small to begin a drag and still ends as a click, while the 30
            // px of the next gesture begins one.
            case "nudge": p.Down(Home); p.Move(Home + new Vector2(8, 0)); p.Up(); break;
            case "drag": p.Down(Home); p.Move(Home + new Vector2(30, 0)); p.Move(Home + new Vector2(60, 0)); p.Up(); break;
            // The last move ends at x -150, beyond the left edge; the release there must still
            // deliver the drop.
            case "drag off screen": p.Down(Home); p.Move(Home + new Vector2(-300, 0)); p.Move(new Vector2(-150, 900)); p.Up(); break;
            // An unknown name throws, so a misspelt data row fails instead of passing as a gesture
            // that did nothing.
            default: throw new ArgumentException(gesture);
        }
    }

    [Theory]
    [InlineData("tap", true, true, "down:False click:False")]
    [InlineData("tap", false, true, "down:False")]
    [InlineData("nudge", true, false, "down:False click:False")]
    [InlineData("press", true, true, "down:False")]
    [InlineData("drag", true, true, "down:False begin:True drag drag drop:False")]
    [InlineData("drag", true, false, "down:False begin:True drag drag")]
    [InlineData("drag", false, true, "down:False begin:True drag drag drop:False")]
    [InlineData("drag off screen", false, true, "down:False begin:True drag drag drop:False")]
    public void A_release_is_a_click_only_when_it_ended_no_drag_and_the_drop_comes_last_after_the_flag_is_cleared(
        string gesture, bool clickable, bool hasTarget, string expected)
    {
        var (drag, rec) = Journaled(clickable, hasTarget);
        Gesture(gesture);
        Assert.Equal(expected, rec.ToString());
        // A press that has not moved is no drag yet; every other gesture has ended.
        Assert.False(drag.IsDragging());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_locked_item_still_begins_and_ends_its_drag_but_stays_put(bool draggable)
    {
        var (drag, rec) = Journaled(clickable: true, hasTarget: true, draggable: draggable);
        _s.Pointer.Down(Home);
        _s.Pointer.Move(Home + new Vector2(30, 0));
        // The flag rises for a locked item too: isDraggable holds back the movement and the drag
        // events, but not the begin or the drop.
        Assert.True(drag.isDragging);
        _s.Pointer.Move(Home + new Vector2(130, -40));
        _s.Pointer.Up();

        Assert.Equal(draggable ? "down:False begin:True drag drag drop:False" : "down:False begin:True drop:False", rec.ToString());
        Assert.False(drag.isDragging);
        // The drag began 30 px to the right of the press, and the grab point stays under the finger from there.
        var expected = draggable ? Home + new Vector2(100, -40) : Home;
        Assert.Equal(expected, InteractionScene.PositionOf(drag.GameObject));
    }

    [Theory]
    [InlineData(0, 0, -80, 900)]
    [InlineData(60, -50, 1200, 2100)]
    public void The_grab_offset_keeps_the_pressed_point_under_the_finger_even_past_the_screen_edge(
        float grabX, float grabY, float toX, float toY)
    {
        var (drag, _) = Journaled(clickable: false, hasTarget: true);
        var press = Home + new Vector2(grabX, grabY);
        _s.Pointer.Down(press);
        // This move begins the drag, and the offset is taken here, not at the press, which is
        // where the extra 20 on y comes from. In the second row the press is at (600, 910) and the
        // drag begins at (600, 930), so the offset is (-60, 30) and a finger at (1200, 2100) puts
        // the item at (1140, 2130), unclamped.
        _s.Pointer.Move(press + new Vector2(0, 20));
        _s.Pointer.Move(new Vector2(toX, toY));

        Assert.Equal(Home.X - press.X, drag.offsetX);
        Assert.Equal(Home.Y - press.Y - 20, drag.offsetY);
        Assert.Equal(new Vector3(toX + drag.offsetX, toY + drag.offsetY, 0), drag.Transform.Position);
        _s.Pointer.Up();
    }

    [Fact]
    public void Switched_off_the_item_still_follows_a_drag_through_its_entries_but_takes_no_press_and_no_drop()
    {
        var (drag, rec) = Journaled(clickable: false, hasTarget: true);
        drag.Enabled = false;
        _s.Pointer.Down(Home);
        _s.Pointer.Move(Home + new Vector2(30, 0));
        _s.Pointer.Move(Home + new Vector2(80, 0));
        _s.Pointer.Up();

        // Begin and drag arrive through the EventTrigger entries and so still work, whereas the
        // disabled component takes neither press nor release. Since the release is what clears the
        // flag, isDragging is still true at the end.
        Assert.Equal("begin:True drag drag", rec.ToString());
        Assert.Equal(Home + new Vector2(50, 0), InteractionScene.PositionOf(drag.GameObject));
        Assert.True(drag.isDragging);
    }

    [Fact]
    public void Switching_clicks_on_takes_effect_at_the_next_release()
    {
        var (drag, rec) = Journaled(clickable: false, hasTarget: false);
        _s.Pointer.Tap(Home);
        // No step follows the switch. The first tap leaves only its press in the journal, the
        // second a press and a click.
        drag.SetCanClicked(true);
        _s.Pointer.Tap(Home);
        Assert.Equal("down:False down:False click:False", rec.ToString());
    }

    [Fact]
    public void A_copy_of_a_started_item_drags_once_and_alone()
    {
        var (drag, rec) = Journaled(clickable: false, hasTarget: true);
        // The copy is made after the original has started, when its trigger entries already exist.
        // Entries registered twice would double the notes in the copy's journal, and entries still
        // tied to the original would write to rec or move the wrong item.
        var copy = _s.World.Instantiate(drag.GameObject);
        copy.Transform.Position = new Vector3(Home + new Vector2(0, -500), 0);
        _s.Step();

        var from = Home + new Vector2(0, -500);
        _s.Pointer.Down(from);
        _s.Pointer.Move(from + new Vector2(30, 0));
        _s.Pointer.Move(from + new Vector2(90, 0));
        _s.Pointer.Up();

        Assert.Equal("down:False begin:True drag drag drop:False", copy.GetComponent<Recorder>()!.ToString());
        Assert.Equal("", rec.ToString());
        Assert.Equal(from + new Vector2(60, 0), InteractionScene.PositionOf(copy));
        Assert.Equal(Home, InteractionScene.PositionOf(drag.GameObject));
    }

    [Fact]
    public void Without_an_event_trigger_the_item_is_not_dragged_nor_dropped_and_the_log_names_the_fix()
    {
        // A plain box is used in place of the scene's Draggable helper, so the object has no
        // EventTrigger to carry drags.
        var go = _s.Box("Loose", Home);
        var drag = go.AddComponent<DraggableObject>();
        drag.HasTarget = true;
        var rec = go.AddComponent<Recorder>();
        drag.FunctionOnPointerUp.Notes(rec, "drop");
        drag.FunctionOnBeginDrag.Notes(rec, "begin");
        _s.Step();

        _s.Pointer.Drag(Home, Home + new Vector2(200, 0), moves: 4);

        Assert.Equal("", rec.ToString());
        Assert.Equal(Home, InteractionScene.PositionOf(go));
        Assert.True(_s.World.Log.Contains("needs an EventTrigger"));
    }
}
