/*
 * Checks how an event finds its receiver once the hit object is known. Tests stack boxes, put
 * recording handlers on some of them, play a gesture and compare the shared journal, often
 * together with World.Events.Selected. The rule behind most cases is that each kind of event
 * climbs from the hit object to the nearest one that handles it, separately from the other kinds.
 * Enter and exit differ, as they reach the handlers on the whole chain of parents.
 */
using System.Numerics;

namespace Quirvel.Engine.Tests;

/// <summary>Which object gets an event: bubbling up the tree, blockers, hidden and disabled handlers, selection.</summary>
public class RoutingTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();
    private World World => _host.World;
    private PointerSimulator Pointer => _host.Pointer;

    private static readonly Vector2 Center = new(540, 960);

    /// <summary>A (400 px) holds B (200 px) holds C (100 px), all centred on the screen; a tap hits C.</summary>
    private (GameObject A, GameObject B, GameObject C) Nest()
    {
        // Half sizes are 200, 100 and 50, so an offset of 150 px is on A alone. B and C are drawn
        // over their parents, which makes C the hit at the centre.
        var a = World.Box("A", Center, new Vector2(400, 400));
        var b = World.Box("B", Center, new Vector2(200, 200), a);
        var c = World.Box("C", Center, new Vector2(100, 100), b);
        return (a, b, c);
    }

    /// <summary>
    /// Turns a word from a test table into a handler. An unknown word throws, so a typo fails the
    /// test instead of leaving the object without a handler.
    /// </summary>
    private void Put(GameObject go, string kind)
    {
        switch (kind)
        {
            case "all": go.Handle<AllHandler>(_journal); break;
            case "click": go.Handle<ClickHandler>(_journal); break;
            case "downup": go.Handle<DownUpHandler>(_journal); break;
            case "drag": go.Handle<DragHandler>(_journal); break;
            case "hover": go.Handle<HoverHandler>(_journal); break;
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// A row such as "A=downup C=click" reads as object=handler. There the tap hits C, which takes
    /// the click, while down and up find nothing on C or B and climb to A. With A and B both set to
    /// all, B alone gets down, up and click, but both get enter and exit, the inner one first.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("A=click", "A.click")]
    [InlineData("A=click B=click", "B.click")]
    [InlineData("C=click A=click", "C.click")]
    [InlineData("A=downup C=click", "A.down A.up C.click")]
    [InlineData("A=click B=downup", "B.down B.up A.click")]
    [InlineData("A=all", "A.enter A.down A.up A.click A.exit")]
    [InlineData("A=all B=all", "B.enter A.enter B.down B.up B.click B.exit A.exit")]
    [InlineData("A=hover B=click C=hover", "C.enter A.enter B.click C.exit A.exit")]
    public void A_tap_goes_to_the_nearest_handler_of_each_event_up_the_tree(string handlers, string expected)
    {
        var (a, b, c) = Nest();
        var byName = new Dictionary<string, GameObject> { ["A"] = a, ["B"] = b, ["C"] = c };
        // Dropping empty entries lets the "" row run with no handlers. Otherwise it would look up
        // an object with an empty name and throw.
        foreach (var h in handlers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = h.Split('=');
            Put(byName[parts[0]], parts[1]);
        }
        Pointer.Tap(Center);
        Assert.Equal(expected, _journal.Joined());
    }

    [Theory]
    [InlineData("A=drag C=click", "A.dragstart A.drag A.drag A.dragend")]
    [InlineData("A=drag B=drag", "B.dragstart B.drag B.drag B.dragend")]
    [InlineData("A=downup C=drag", "A.down C.dragstart C.drag C.drag A.up C.dragend")]
    [InlineData("A=click", "A.click")] // nothing takes the drag, so the press stays a click
    public void A_drag_goes_to_the_nearest_drag_handler_up_from_the_hit_object(string handlers, string expected)
    {
        var (a, b, c) = Nest();
        var byName = new Dictionary<string, GameObject> { ["A"] = a, ["B"] = b, ["C"] = c };
        // Takes the first character as the name and skips the equals sign, so "A=downup" gives A
        // and downup. Names must be one character long.
        foreach (var h in handlers.Split(' '))
            Put(byName[h[..1]], h[2..]);
        // The first move is (15, 15), about 21 px, so it starts the drag. The end at (30, 30) is
        // still inside C, which lets the row without a drag handler click.
        Pointer.Drag(Center, Center + new Vector2(30, 30), moves: 2);
        Assert.Equal(expected, _journal.Joined());
    }

    /// <summary>
    /// The click handler found from the press point must be the same as the one found from the
    /// release point. Pressing C and releasing on A gives C and then A, so there is no click,
    /// although A is a parent of C.
    /// </summary>
    [Theory]
    [InlineData(-150f, 0f, 0f, 0f, "")]           // pressed the outer button, released on the inner one
    [InlineData(-150f, 0f, -150f, -20f, "A.click")] // pressed and released on the outer button
    [InlineData(-150f, 0f, -250f, 0f, "")]        // released outside both
    [InlineData(0f, 0f, -150f, 0f, "")]           // pressed the inner one, released on the outer one
    [InlineData(0f, 0f, 20f, 20f, "C.click")]
    public void A_click_needs_the_release_over_the_same_click_handler(float px, float py, float rx, float ry, string expected)
    {
        // Larger than any distance in the table, so no row can turn into a drag and only the
        // release point decides.
        World.Events.DragThreshold = 10_000;
        var (a, _, c) = Nest();
        Put(a, "click");
        Put(c, "click");
        Pointer.Down(Center + new Vector2(px, py));
        Pointer.Move(Center + new Vector2(rx, ry));
        Pointer.Up();
        Assert.Equal(expected, _journal.Joined());
    }

    [Fact]
    public void Every_handler_component_on_the_nearest_object_gets_the_event()
    {
        // C listens to hover only, so the click climbs to A. Both of A's handlers run, which gives
        // two equal entries, and the search stops at the object rather than at the first
        // component.
        var (a, _, c) = Nest();
        a.Handle<ClickHandler>(_journal);
        var second = a.AddComponent<ClickHandler>();
        second.Journal = _journal;
        c.Handle<HoverHandler>(_journal);
        Pointer.Tap(Center);
        Assert.Equal("C.enter A.click A.click C.exit", _journal.Joined());
    }

    /// <summary>
    /// Ways to set up the full-screen picture. Only Covering stops the tap.
    /// </summary>
    public enum Blocker { Covering, NotRaycast, Hidden, Disabled, DrawnBelow }

    [Theory]
    [InlineData(Blocker.Covering, false)]
    [InlineData(Blocker.NotRaycast, true)]
    [InlineData(Blocker.Hidden, true)]
    [InlineData(Blocker.Disabled, true)]
    [InlineData(Blocker.DrawnBelow, true)]
    public void A_full_screen_raycast_graphic_stops_everything_beneath_it(Blocker kind, bool reaches)
    {
        var panel = World.Box("Panel", Center, new Vector2(1080, 1920));
        var button = World.Box("Button", Center, new Vector2(300, 150), panel);
        button.Handle<ClickHandler>(_journal);

        // The blur: a full-screen picture with nothing on it but its colour.
        var blur = World.Box("Blur", Center, new Vector2(1080, 1920), kind == Blocker.DrawnBelow ? null : panel);
        // In this case the picture has no parent and is moved to the front of its siblings, so it
        // is drawn before the panel. In the others it is a child of the panel added after the
        // button, and so lies above it.
        if (kind == Blocker.DrawnBelow) blur.Transform.SetAsFirstSibling();
        // Alpha 0 makes the picture invisible, yet the Covering case still expects it to block.
        // Transparency does not let a press through.
        blur.GetComponent<Image>()!.Color = new Color(0, 0, 0, 0);
        switch (kind)
        {
            case Blocker.NotRaycast: blur.GetComponent<Image>()!.RaycastTarget = false; break;
            case Blocker.Hidden: blur.SetActive(false); break;
            case Blocker.Disabled: blur.GetComponent<Image>()!.Enabled = false; break;
        }

        Pointer.Tap(Center);
        Assert.Equal(reaches ? "Button.click" : "", _journal.Joined());
        // When blocked, the picture itself is selected, because neither it nor the panel handles a
        // click.
        Assert.Equal(reaches ? button : blur, World.Events.Selected);
    }

    /// <summary>
    /// Ways to switch a handler off: its component, its own object, or the parent of that object.
    /// </summary>
    public enum Off { Component, Object, Parent }

    [Theory]
    [InlineData(Off.Component)]
    [InlineData(Off.Object)]
    [InlineData(Off.Parent)]
    public void Disabled_handlers_and_hidden_objects_get_nothing(Off off)
    {
        // The hit object differs by case: C when only its handler is disabled, B when C is hidden,
        // and A when B is hidden along with its child. The click reaches A from each of them.
        var (a, b, c) = Nest();
        var top = c.Handle<AllHandler>(_journal);
        var below = a.Handle<ClickHandler>(_journal);
        switch (off)
        {
            case Off.Component: top.Enabled = false; break;
            case Off.Object: c.SetActive(false); break;
            case Off.Parent: b.SetActive(false); break;
        }
        Pointer.Tap(Center);
        // What is left under the finger bubbles on to the next handler.
        Assert.Equal("A.click", _journal.Joined());
        Assert.Equal(a, World.Events.Selected);
        Assert.Empty(top.Seen);
        Assert.NotNull(below);
    }

    [Theory]
    [InlineData(Off.Component)]
    [InlineData(Off.Object)]
    public void A_handler_switched_off_mid_gesture_gets_no_more_events(Off off)
    {
        var (_, _, c) = Nest();
        var h = c.Handle<AllHandler>(_journal);
        Pointer.Down(Center);
        Pointer.Move(Center + new Vector2(30, 0));
        // The 30 px move has already started a drag. From here on not even up, dragend or exit
        // arrives, so a handler cannot count on them to clean up after being disabled or hidden.
        if (off == Off.Component) h.Enabled = false; else c.SetActive(false);
        Pointer.Move(Center + new Vector2(40, 0));
        Pointer.Up();
        Assert.Equal("C.enter C.down C.dragstart C.drag", _journal.Joined());
    }

    [Fact]
    public void A_pressed_object_destroyed_mid_drag_drops_the_gesture_quietly()
    {
        var item = World.Box("Item", Center, new Vector2(200, 200));
        item.Handle<AllHandler>(_journal);
        var ground = World.Box("Ground", new Vector2(540, 200), new Vector2(1080, 400));
        ground.Handle<AllHandler>(_journal);

        Pointer.Down(Center);
        Pointer.Move(Center + new Vector2(0, 50));
        World.Destroy(item);
        // The step lets the world process the destruction before the finger moves on.
        _host.Step();
        Pointer.Move(new Vector2(540, 200));
        Pointer.Up();
        Assert.True(item.IsDestroyed);
        // Ground sees the finger come and go but gets no down, up, click or drag, since the press
        // belonged to Item and does not pass to another object.
        Assert.Equal("Item.enter Item.down Item.dragstart Item.drag Ground.enter Ground.exit", _journal.Joined());

        // The next gesture starts clean.
        _journal.Clear();
        Pointer.Tap(new Vector2(540, 200));
        Assert.Equal("Ground.enter Ground.down Ground.up Ground.click Ground.exit", _journal.Joined());
    }

    [Fact]
    public void The_selected_element_is_the_last_pressed_and_a_press_on_nothing_keeps_it()
    {
        var button = World.Box("Button", new Vector2(300, 500), new Vector2(300, 150));
        button.Handle<ClickHandler>(_journal);
        var icon = World.Box("Icon", new Vector2(300, 500), new Vector2(60, 60), button);
        var plain = World.Box("Plain", new Vector2(800, 500), new Vector2(200, 200));
        Assert.Null(World.Events.Selected);

        // The cases run in order in one world and the last depends on the one before it: the press
        // on empty screen must leave the button selected.
        var cases = new (Vector2 At, GameObject Expected)[]
        {
            (new Vector2(300, 500), button),  // on the icon: the button's click handler
            (new Vector2(800, 500), plain),   // nothing handles the click: the hit object itself
            (new Vector2(200, 530), button),
            (new Vector2(540, 1800), button), // empty screen
        };
        foreach (var (at, expected) in cases)
        {
            Pointer.Down(at);
            // Checked before and after the release, because the selection is made on the press and
            // the release must not change it.
            Assert.Equal(expected, World.Events.Selected);
            Pointer.Up();
            Assert.Equal(expected, World.Events.Selected);
        }
        Assert.NotNull(icon);

        World.Events.SetSelected(null);
        Assert.Null(World.Events.Selected);
        World.Destroy(plain);
        // Selects an object already marked for destruction. After the next frame Selected must be
        // null and not the destroyed object.
        World.Events.SetSelected(plain);
        _host.Step();
        Assert.Null(World.Events.Selected);
    }
}
