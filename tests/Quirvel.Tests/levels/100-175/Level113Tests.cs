/*
 * Covers level 113, where the driver can park in the middle only after the skirt has been dragged
 * away from it. SkirtOff has to run before the driver is dropped; with the skirt still on, a drop
 * on any of the three spots gives a cross and the level goes on. The script's isSkirtRemoved
 * follows the skirt's distance from MidSpot at each drop, so it can turn true and false again.
 * Only a correct parking locks the driver.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level113Tests
{
    private static GameObject Driver(GameHarness g) => g.FindInLevel("Driver");

    /// <summary>
    /// The shift is about 554 units long, against the fifty from the middle that decide whether the
    /// skirt is off.
    /// </summary>
    private static void SkirtOff(GameHarness g) => DragBy(g, g.FindInLevel("Skirt"), new Vector2(-350, -430));

    internal static void PlayWin(GameHarness g)
    {
        SkirtOff(g);
        DragOnto(g, Driver(g), g.FindInLevel("MidSpot"));
    }

    [Fact]
    public void Win_with_the_skirt_off_the_driver_parks_in_the_middle_and_the_level_finishes_once()
    {
        var g = Open(113);
        PlayWin(g);
        var mid = g.FindInLevel("MidSpot");
        // Positions are compared to one decimal place, which tolerates the rounding of a drag.
        Assert.Equal(mid.Transform.Position.X, Driver(g).Transform.Position.X, 1);
        Assert.Equal(mid.Transform.Position.Y, Driver(g).Transform.Position.Y, 1);
        Assert.Equal(1, Ticks(Driver(g)));

        // Parked for good.
        var at = Driver(g).Transform.Position;
        DragOnto(g, Driver(g), g.FindInLevel("LeftSpot"));
        Assert.Equal(at, Driver(g).Transform.Position);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(113));
    }

    /// <summary>
    /// Even the middle, the right spot later on, is refused while the skirt is on.
    /// </summary>
    [Theory]
    [InlineData("MidSpot")]
    [InlineData("LeftSpot")]
    [InlineData("RightSpot")]
    public void Lose_none_parked_while_the_skirt_is_on_the_driver_stays_there_with_a_cross(string spot)
    {
        var g = Open(113);
        var level = g.Level;
        DragOnto(g, Driver(g), g.FindInLevel(spot));
        // The driver is left on the refused spot and not sent back to where the drag began.
        Assert.Equal(g.FindInLevel(spot).Transform.Position.X, Driver(g).Transform.Position.X, 1);
        Assert.Equal(1, Crosses(Driver(g)));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, g.PassedEvents(113) + Restarts(g, 113));

        // Still playable from where it stands.
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(113));
    }

    /// <summary>
    /// The limit itself still counts as on: at 50 units from the middle the flag stays false, at 51
    /// it turns true.
    /// </summary>
    [Theory]
    [InlineData(50, false)]
    [InlineData(51, true)]
    public void The_skirt_counts_as_off_only_beyond_fifty_from_the_middle(float distance, bool off)
    {
        var g = Open(113);
        var skirt = g.FindInLevel("Skirt");
        var mid = g.FindInLevel("MidSpot").Transform.Position;
        var to = new Vector2(mid.X + distance, mid.Y);
        // DragBy takes a shift and not a goal, so the skirt's present position is subtracted from
        // the point it should reach.
        DragBy(g, skirt, to - new Vector2(skirt.Transform.Position.X, skirt.Transform.Position.Y));
        Assert.Equal(off, g.Level.GetComponent<Level113>()!.isSkirtRemoved);
    }

    [Fact]
    public void With_the_skirt_off_a_drop_on_another_spot_does_nothing_and_putting_it_back_on_counts_again()
    {
        var g = Open(113);
        SkirtOff(g);
        var before = Driver(g).Transform.Position;
        DragOnto(g, Driver(g), g.FindInLevel("RightSpot"));
        // With the skirt off, a side spot gives no verdict of either kind, so the sum of both
        // counts is zero.
        Assert.Equal(0, Crosses(Driver(g)) + Ticks(Driver(g)));

        // Dropping the skirt back on the middle brings its distance under the limit again, which
        // makes the next parking there a mistake.
        DragOnto(g, g.FindInLevel("Skirt"), g.FindInLevel("MidSpot"));
        Assert.False(g.Level.GetComponent<Level113>()!.isSkirtRemoved);
        DragOnto(g, Driver(g), g.FindInLevel("MidSpot"));
        Assert.Equal(1, Crosses(Driver(g)));
        // The driver has moved since the start, so the crosses and their absence above come from
        // real drops and not from a drag that never took hold.
        Assert.NotEqual(before, Driver(g).Transform.Position);
    }
}
