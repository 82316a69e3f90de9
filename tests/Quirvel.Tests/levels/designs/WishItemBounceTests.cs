/*
 * Drags wrong items on two levels and checks that each returns to where it started. On level 112
 * the place of the drop decides whether a cross appears, while on level 116 the tool earns one
 * even away from any target. Each test records the item's position before the drag and compares it
 * exactly afterwards.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>The wish items, played on level 112 (offered to the man) and 116 (tools).</summary>
public class WishItemBounceTests
{
    [Theory]
    [InlineData("Money")]
    [InlineData("Burger")]
    public void A_wrong_item_dropped_on_the_person_gets_a_cross_and_goes_back_where_its_drag_began(string item)
    {
        var g = Open(112);
        var thing = g.FindInLevel(item);
        var home = thing.Transform.Position;
        DragOnto(g, thing, g.FindInLevel("Man"));
        Assert.Equal(home, thing.Transform.Position);
        Assert.Equal(1, Crosses(thing));
        WaitPastFinish(g);
        // Neither count can be negative, so a sum of zero proves both are zero; the wait before it
        // gives a late pass or restart time to show.
        Assert.Equal(0, g.PassedEvents(112) + Restarts(g, 112));
    }

    [Fact]
    public void A_wrong_item_dropped_elsewhere_goes_back_without_a_cross()
    {
        var g = Open(112);
        var thing = g.FindInLevel("Present");
        var home = thing.Transform.Position;
        DragBy(g, thing, new Vector2(250, -150));
        Assert.Equal(home, thing.Transform.Position);
        Assert.Equal(0, Crosses(thing));
    }

    [Fact]
    public void A_tool_gets_a_cross_and_goes_back_wherever_it_is_dropped()
    {
        var g = Open(116);
        var saw = g.FindInLevel("Saw");
        var home = saw.Transform.Position;
        DragBy(g, saw, new Vector2(200, 100));
        Assert.Equal(home, saw.Transform.Position);
        Assert.Equal(1, Crosses(saw));
    }
}
