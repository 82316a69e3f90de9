/*
 * Plays scripted fingers into a headless world and checks which pointer and drag events objects
 * receive, and in what order. A test builds boxes whose handlers write to one shared journal,
 * sends presses, moves and releases through Pointer or raw samples through World.Input, then
 * compares the journal with the expected entries. Where the whole joined string is compared, an
 * extra, missing or swapped event fails the test. Distances are in pixels, and a press can turn
 * into a drag once it is more than 10 px from where it began, unless a test raises DragThreshold.
 */
using System.Numerics;

namespace Quirvel.Engine.Tests;

public class GestureTests
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so each theory row gets its
    /// own host and an empty journal.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();
    private World World => _host.World;
    private PointerSimulator Pointer => _host.Pointer;

    private static readonly Vector2 Center = new(540, 960);

    /// <summary>
    /// Adds box T, which listens to all eight events. It covers x 390 to 690 and y 810 to 1110, so
    /// the tests can tell whether a move stays inside it.
    /// </summary>
    private GameObject Target()
    {
        var go = World.Box("T", Center, new Vector2(300, 300));
        go.Handle<AllHandler>(_journal);
        return go;
    }

    /// <summary>
    /// With no move the release gives up, click, exit. A 60 px move passes the threshold, so the
    /// click is replaced by dragend, which comes after up. The finger stops at x 600, still inside
    /// T, so exit waits for the release in both rows.
    /// </summary>
    [Theory]
    [InlineData(0f, "T.enter T.down T.up T.click T.exit")]
    [InlineData(60f, "T.enter T.down T.dragstart T.drag T.up T.dragend T.exit")]
    public void A_release_delivers_up_then_click_then_end_drag_then_exit(float dragBy, string expected)
    {
        Target();
        Pointer.Down(Center);
        if (dragBy > 0) Pointer.Move(Center + new Vector2(dragBy, 0));
        Pointer.Up();
        Assert.Equal(expected, _journal.Joined());
    }

    [Fact]
    public void A_cancelled_touch_releases_the_press_without_a_click()
    {
        Target();
        Pointer.Down(Center);
        // The cancel goes in as a raw sample for finger 0, the finger pressed above, and takes
        // effect when the host steps. The handler still gets up and exit, so pressed state can be
        // undone there, but no click.
        World.Input.Enqueue(new PointerSample(0, Center, TouchPhase.Canceled));
        _host.Step();
        Assert.Equal("T.enter T.down T.up T.exit", _journal.Joined());
    }

    /// <summary>
    /// The limit is exclusive: exactly 10 px is still a click and 11 px is a drag. Click and drag
    /// are opposites here, so one flag gives the expected value for all three checks.
    /// </summary>
    [Theory]
    [InlineData(9f, true)]
    [InlineData(10f, true)]
    [InlineData(11f, false)]
    public void A_press_becomes_a_drag_only_past_the_threshold_and_a_drag_rules_out_the_click(float distance, bool clicks)
    {
        Target();
        // Diagonal as well as straight: the threshold is a distance, not a per-axis test.
        var dir = Vector2.Normalize(new Vector2(3, 4));
        Pointer.Down(Center);
        // The direction is (0.6, 0.8), so 11 px moves the finger by (6.6, 8.8). Neither axis
        // passes 10 alone, and only a test on the full length starts the drag.
        Pointer.Move(Center + dir * distance);
        Pointer.Up();

        Assert.Equal(clicks, _journal.Contains("T.click"));
        Assert.Equal(!clicks, _journal.Contains("T.dragstart"));
        Assert.Equal(!clicks, _journal.Contains("T.dragend"));
    }

    [Fact]
    public void The_threshold_is_measured_from_the_press_not_from_the_last_move()
    {
        Target();
        Pointer.Down(Center);
        // Each step is only 4 px, so measuring from the previous move would never start a drag.
        // Measured from the press, the third move at 12 px does, and that same move gives both
        // dragstart and the first drag.
        for (int i = 1; i <= 3; i++) Pointer.Move(Center + new Vector2(4 * i, 0)); // 4, 8, 12 px
        Assert.Equal("T.enter T.down T.dragstart T.drag", _journal.Joined());
    }

    /// <summary>
    /// The rows put the finger left of, right of and above the screen area, and at (100, 100) on
    /// the other box. Each is far past the threshold, so T must get dragend and no click.
    /// </summary>
    [Theory]
    [InlineData(-500f, 960f)]
    [InlineData(2000f, 960f)]
    [InlineData(540f, -300f)]
    [InlineData(100f, 100f)]
    public void The_press_owner_gets_the_release_wherever_the_finger_is(float x, float y)
    {
        Target();
        var other = World.Box("Other", new Vector2(100, 100), new Vector2(150, 150));
        other.Handle<AllHandler>(_journal);

        Pointer.Down(Center);
        Pointer.Move(new Vector2(x, y));
        Pointer.Up();

        Assert.Contains("T.up", _journal);
        Assert.Contains("T.dragend", _journal);
        Assert.DoesNotContain("T.click", _journal);
        Assert.DoesNotContain("Other.up", _journal);
        Assert.DoesNotContain("Other.click", _journal);
        // Single also fails if T got more than one up. The event carries the place of the release,
        // not of the press.
        var up = Target0().Seen.Single(s => s.Kind == "up");
        Assert.Equal(new Vector2(x, y), up.Position);
    }

    /// <summary>
    /// Looks T up by name to read what its handler recorded, so Target must have run first in the
    /// same test.
    /// </summary>
    private AllHandler Target0() => World.Find("T")!.GetComponent<AllHandler>()!;

    [Fact]
    public void A_drag_reports_the_pointer_each_move_and_keeps_the_press_position()
    {
        Target();
        // 200 px in 4 moves is 50 px a move, which gives the x values 590, 640, 690 and 740.
        Pointer.Drag(Center, Center + new Vector2(200, 0), moves: 4);
        var h = Target0();
        var drags = h.Seen.Where(s => s.Kind == "drag").Select(s => s.Position.X).ToArray();
        // The first move (50 px) starts the drag and is also its first move.
        Assert.Equal(new[] { 590f, 640f, 690f, 740f }, drags);
        // Dragging is still true during dragend, so a handler can rely on it there.
        Assert.All(h.Seen.Where(s => s.Kind is "drag" or "dragend"), s => Assert.True(s.Dragging));
        // Enter is left out because it arrives before down, when the press has no owner yet. From
        // down to the last event PressTarget stays T, even once the finger has left the box.
        Assert.All(h.Seen, s => Assert.True(s.Kind == "enter" || s.PressTarget == h.GameObject));
    }

    [Fact]
    public void A_drag_goes_to_the_nearest_drag_handler_up_from_the_press_and_the_click_is_lost()
    {
        var list = World.Box("List", Center, new Vector2(600, 600));
        // Only List takes drags and only Button takes clicks, so one press has two possible
        // receivers and the distance moved decides between them.
        list.Handle<DragHandler>(_journal);
        var button = World.Box("Button", Center, new Vector2(200, 100), list);
        button.Handle<ClickHandler>(_journal);

        // Each move is 40 px, so the first one already starts the drag on List. Button hears
        // nothing of the gesture.
        Pointer.Drag(Center, Center + new Vector2(0, 120), moves: 3);
        Assert.Equal("List.dragstart List.drag List.drag List.drag List.dragend", _journal.Joined());

        _journal.Clear();
        // A tap at the same place shows that the lost click belonged to that one gesture and
        // Button still works.
        Pointer.Tap(Center);
        Assert.Equal("Button.click", _journal.Joined());
    }

    [Fact]
    public void Without_a_drag_handler_a_long_move_still_ends_in_a_click_on_the_object()
    {
        var go = World.Box("B", Center, new Vector2(400, 400));
        go.Handle<ClickHandler>(_journal);
        // The finger ends 150 px from the centre, inside the box's half width of 200. Passing the
        // threshold costs the click only when some object takes the drag.
        Pointer.Drag(Center, Center + new Vector2(150, 0), moves: 3);
        Assert.Equal("B.click", _journal.Joined());
    }

    [Fact]
    public void A_release_off_the_pressed_object_is_no_click_even_without_a_drag()
    {
        // The finger travels 500 px and A takes drags, so the limit is raised above that. The
        // missing click is then due to the release being off A alone.
        World.Events.DragThreshold = 1000;
        var a = World.Box("A", new Vector2(300, 960), new Vector2(200, 200));
        a.Handle<AllHandler>(_journal);
        var b = World.Box("B", new Vector2(800, 960), new Vector2(200, 200));
        b.Handle<AllHandler>(_journal);

        Pointer.Down(new Vector2(300, 960));
        Pointer.Move(new Vector2(800, 960));
        Pointer.Up();
        // Enter and exit follow the finger, while up stays with A, which owns the press. B is left
        // on release without having seen a down or an up.
        Assert.Equal("A.enter A.down A.exit B.enter A.up B.exit", _journal.Joined());
    }

    [Fact]
    public void Two_fingers_each_have_their_own_press_drag_and_release()
    {
        var a = World.Box("A", new Vector2(300, 500), new Vector2(200, 200));
        a.Handle<AllHandler>(_journal);
        var b = World.Box("B", new Vector2(800, 1500), new Vector2(200, 200));
        b.Handle<AllHandler>(_journal);

        Pointer.Down(new Vector2(300, 500), finger: 0);
        Pointer.Down(new Vector2(800, 1500), finger: 1);
        // Finger 1 moves 50 px and starts a drag inside B. Finger 0 then moves only 5 px, so A
        // keeps its click although the other finger is dragging.
        Pointer.Move(new Vector2(800, 1450), finger: 1);
        Pointer.Move(new Vector2(305, 500), finger: 0);
        Pointer.Up(finger: 0);
        // B ends at y 1400, so this move leaves it. B gets exit before the drag of the same move,
        // and its drag goes on outside.
        Pointer.Move(new Vector2(800, 1300), finger: 1);
        Pointer.Up(finger: 1);

        // The journal is filtered by object because this test fixes the order within each finger's
        // gesture, not how the two interleave.
        Assert.Equal("A.enter A.down A.up A.click A.exit", string.Join(" ", _journal.Where(j => j.StartsWith("A."))));
        Assert.Equal("B.enter B.down B.dragstart B.drag B.exit B.drag B.up B.dragend",
            string.Join(" ", _journal.Where(j => j.StartsWith("B."))));
    }

    [Fact]
    public void Fingers_pressed_in_one_frame_are_handled_in_the_order_they_came()
    {
        var a = World.Box("A", new Vector2(300, 500), new Vector2(200, 200));
        a.Handle<DownUpHandler>(_journal);
        var b = World.Box("B", new Vector2(800, 500), new Vector2(200, 200));
        b.Handle<DownUpHandler>(_journal);

        // B is pressed first although A was created first, so the expected order cannot come from
        // the order of the objects in the scene.
        Pointer.HoldTogether(b, a);
        Assert.Equal("B.down A.down", _journal.Joined());
        Pointer.ReleaseAll();
        Assert.Equal("B.down A.down B.up A.up", _journal.Joined());
    }

    [Fact]
    public void Enter_and_exit_follow_a_finger_sliding_across_objects()
    {
        foreach (var (name, x) in new[] { ("A", 300f), ("B", 540f), ("C", 780f) })
            World.Box(name, new Vector2(x, 960), new Vector2(200, 200)).Handle<HoverHandler>(_journal);

        // Steps are 80 px: the finger starts on empty ground, enters A at 220, B at 460 and C at
        // 700, and leaves C at 940. The 40 px gaps are stepped over, so one move gives both the
        // exit and the next enter.
        Pointer.Drag(new Vector2(60, 960), new Vector2(1020, 960), moves: 12);
        Assert.Equal("A.enter A.exit B.enter B.exit C.enter C.exit", _journal.Joined());
    }

    [Fact]
    public void Sliding_from_a_child_onto_its_parent_does_not_leave_the_parent()
    {
        var parent = World.Box("P", Center, new Vector2(600, 300));
        parent.Handle<HoverHandler>(_journal);
        var child = World.Box("C", Center + new Vector2(150, 0), new Vector2(200, 200), parent);
        child.Handle<HoverHandler>(_journal);

        // The press at x 690 is on C and so also inside P, and the child is entered first. The
        // next point, x 390, is on P only, so just C is left. The last one is below P and ends its
        // hover too.
        Pointer.Down(Center + new Vector2(150, 0));
        Pointer.Move(Center - new Vector2(150, 0));
        Pointer.Move(Center + new Vector2(0, 1000));
        Assert.Equal("C.enter P.enter C.exit P.exit", _journal.Joined());
    }

    [Fact]
    public void Nothing_happens_without_a_press_even_where_objects_are()
    {
        Target();
        // The window never reports a hovering mouse; moves of a finger that is not down are ignored.
        World.Input.Enqueue(new PointerSample(0, Center, TouchPhase.Moved));
        _host.Step();
        Assert.Empty(_journal);
        Assert.False(World.Events.IsPointerOverObject(0));
    }

    [Fact]
    public void The_pointer_is_over_an_object_up_to_its_release_frame()
    {
        Target();
        // The press lands on empty ground, so the later true comes from where the finger is now,
        // not from what it pressed.
        Pointer.Down(new Vector2(10, 10));
        Assert.False(World.Events.IsPointerOverObject(0));
        Pointer.Move(Center);
        Assert.True(World.Events.IsPointerOverObject(0));
        Pointer.Up();
        Assert.True(World.Events.IsPointerOverObject(0)); // a finger counts in its release frame
        // One more frame without input is what ends the finger's presence. Code that asks during
        // the release frame still gets true.
        _host.Step();
        Assert.False(World.Events.IsPointerOverObject(0));
    }

    [Fact]
    public void The_event_trigger_runs_entries_added_at_run_time_in_the_release_order()
    {
        var go = World.Box("D", Center, new Vector2(300, 300));
        var trigger = go.AddComponent<EventTrigger>();
        trigger.Add(TriggerKind.DragStart).AddListener(() => _journal.Add("begin"));
        trigger.Add(TriggerKind.DragMove).AddListener(() => _journal.Add("drag"));
        trigger.Add(TriggerKind.PointerUp).AddListener(() => _journal.Add("up"));
        // The handler is added after the trigger, and for dragstart and drag the trigger's entry
        // comes first in the journal. The two moves of 50 px give two drag pairs, and up runs
        // before dragend even though different components take them.
        var end = go.Handle<DragHandler>(_journal);

        Pointer.Drag(Center, Center + new Vector2(100, 0), moves: 2);
        Assert.Equal("begin D.dragstart drag D.drag drag D.drag up D.dragend", _journal.Joined());
        Assert.NotNull(end);
    }
}
