/*
 * Checks level 209: the road is swiped left to bring the sleeping second car into view, and taps
 * on it wake the driver, after which both cars leave to the right and the level finishes. PlayWin
 * scrolls before it taps, since the car starts beyond the screen's right edge. Two of the tests
 * run at several screen sizes, because the cars are placed by the screen's width.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level209Tests
{
    private static GameObject Sleeper(GameHarness g) => g.FindInLevel("Car2");
    private static string Picture(GameHarness g) => Sleeper(g).GetComponent<Image>()!.Sprite!.Name;

    /// <summary>A swipe along the road from the screen's middle, farther than the road reaches.</summary>
    internal static void ScrollLeft(GameHarness g)
    {
        var middle = g.Hub.MID.Transform.WorldRect.Center;
        g.Pointer.Swipe(middle + new Vector2(300, 0), middle - new Vector2(500, 0), moves: 8);
    }

    internal static void TapTheDriver(GameHarness g, int times)
    {
        for (int i = 0; i < times; i++)
        {
            g.Pointer.Tap(Sleeper(g));
            g.StepSeconds(0.25);
        }
    }

    internal static void PlayWin(GameHarness g)
    {
        ScrollLeft(g);
        TapTheDriver(g, Level209.TapsToWake);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 600, "both cars to drive off");
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1200, 1600)]
    [InlineData(720, 1280)]
    public void Win_on_any_screen_the_sleeping_car_scrolls_wholly_into_view_and_four_taps_send_both_cars_off_once(int width, int height)
    {
        var g = Open(209, width, height);
        var sleeper = Sleeper(g).Transform;
        Assert.True(sleeper.WorldRect.XMin > width, "the sleeping car starts past the edge");
        ScrollLeft(g);
        Assert.True(sleeper.WorldRect.XMax <= width && sleeper.WorldRect.XMin >= 0, "scrolled, the sleeping car shows whole");

        // The last tap is made on its own because TapTheDriver would add 0.25 seconds after it,
        // and the drive is timed from that tap.
        TapTheDriver(g, Level209.TapsToWake - 1);
        g.Pointer.Tap(Sleeper(g));
        Assert.EndsWith("carawake", Picture(g));
        // The drive takes two seconds: no finish at 1.95, and both cars gone with one tick at
        // 2.05.
        g.StepSeconds(1.95);
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(0.1);
        Assert.True(sleeper.WorldRect.XMin > width);
        Assert.True(g.FindInLevel("Car1").Transform.WorldRect.XMin > width);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        // Tapping the car once more must not bring a second pass.
        g.Pointer.Tap(Sleeper(g));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(209));
    }

    [Theory]
    [InlineData(1080)]
    [InlineData(1081)]
    [InlineData(1200)]
    public void The_first_car_stands_at_the_screens_middle_in_whole_pixels_and_the_second_its_own_width_past_the_screen(int width)
    {
        var g = Open(209, width);
        // Integer division drops the half pixel: 1081 / 2 is 540, not 540.5.
        Assert.Equal(width / 2, g.FindInLevel("Car1").Transform.Position.X);
        var sleeper = Sleeper(g).Transform;
        // On a 1080 wide screen, a car 200 wide would stand at 1280.
        Assert.Equal(sleeper.WorldRect.Width + width, sleeper.Position.X, 3);
        // Being a child of the scroll area makes the car move with the road.
        Assert.Equal(g.FindInLevel("ScrollArea").Transform, sleeper.Parent);
    }

    [Fact]
    public void Three_taps_only_shake_the_car_which_ends_where_it_stood_and_the_road_still_scrolls()
    {
        var g = Open(209);
        ScrollLeft(g);
        var sleeper = Sleeper(g).Transform;
        var home = sleeper.Position;
        // Taps faster than a shake lasts: each begins where the car stands.
        for (int i = 0; i < 3; i++)
        {
            g.Pointer.Tap(Sleeper(g));
            g.StepSeconds(0.05);
        }
        g.StepSeconds(0.3);
        // Compared exactly, so overlapping shakes may leave no drift behind.
        Assert.Equal(home, sleeper.Position);
        Assert.EndsWith("carsleeping", Picture(g));
        // Leaves time for a finish to show if three taps had started one.
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));

        var middle = g.Hub.MID.Transform.WorldRect.Center;
        // Swipes to the right this time, since the road was scrolled left before; the car moving
        // right with it shows that three taps have not locked the road.
        g.Pointer.Swipe(middle, middle + new Vector2(300, 0), moves: 8);
        Assert.True(sleeper.Position.X > home.X);
    }

    [Fact]
    public void Once_the_driver_is_awake_the_road_no_longer_scrolls()
    {
        var g = Open(209);
        ScrollLeft(g);
        TapTheDriver(g, Level209.TapsToWake);
        // Read after the waking taps. The swipe that still moves the road after three taps must
        // now leave it exactly here.
        var road = g.FindInLevel("ScrollArea").Transform.Position;
        var middle = g.Hub.MID.Transform.WorldRect.Center;
        g.Pointer.Swipe(middle, middle + new Vector2(300, 0), moves: 8);
        Assert.Equal(road, g.FindInLevel("ScrollArea").Transform.Position);
    }
}
