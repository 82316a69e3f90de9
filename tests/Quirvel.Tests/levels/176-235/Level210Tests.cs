/*
 * Plays level 210 with simulated finger slides: three fingers pan the lot sideways and a single
 * drag carries the car onto a spot. The free spot, SecretSpot, starts past the right edge of the
 * screen, so PanLeft has to run before the car is dropped there. PlayWin holds that order, and the
 * tests check it together with the wrong spots, the finger count, the ends of the pan and a drop
 * under the top bar. Each test opens its own harness, so nothing carries over from one to the
 * next.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level210Tests
{
    private static GameObject Driver(GameHarness g) => g.FindInLevel("Driver");
    /// <summary>
    /// Its local X is the pan offset: 0 while nothing has panned, negative once the lot has gone
    /// left.
    /// </summary>
    private static Transform Lot(GameHarness g) => g.FindInLevel("DraggedArea").Transform;

    /// <summary>A point of bare asphalt, between the car and the spots.</summary>
    private static Vector2 Asphalt(GameHarness g) => g.Hub.MID.Transform.WorldRect.Center + new Vector2(150, 0);

    /// <summary>
    /// A slide of 450 is long enough to bring the lot to its left end, -Reach, even though the
    /// start of the slide is spent on recognising the drag.
    /// </summary>
    internal static void PanLeft(GameHarness g, int fingers = 3) => FingersDrag(g, Asphalt(g), new Vector2(-450, 0), fingers);

    internal static void PlayWin(GameHarness g)
    {
        PanLeft(g);
        DragOnto(g, Driver(g), g.FindInLevel("SecretSpot"));
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1200, 1600)]
    [InlineData(720, 1280)]
    public void Win_on_any_screen_three_fingers_bring_the_free_spot_wholly_into_view_and_the_car_parked_there_wins_once(int width, int height)
    {
        var g = Open(210, width, height);
        var spot = g.FindInLevel("SecretSpot");
        Assert.True(spot.Transform.WorldRect.XMax > width, "the free spot starts past the edge");
        PanLeft(g);
        Assert.Equal(-Level210Template.Reach, Lot(g).LocalPosition.X, 3);
        Assert.True(spot.Transform.WorldRect.XMax <= width, "panned, the free spot shows whole");

        DragOnto(g, Driver(g), spot);
        // Exact equality, not nearness: the drop point need only be on the spot, and the car is
        // then set onto its position.
        Assert.Equal(spot.Transform.Position, Driver(g).Transform.Position);
        Assert.Equal(1, Ticks(Driver(g)));
        // A second drop after the tick must not finish the level again, which the count of passed
        // events at the end proves.
        DragOnto(g, Driver(g), spot);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(210));
    }

    [Fact]
    public void A_reserved_spot_snaps_the_car_onto_it_with_a_cross_and_it_can_be_moved_on_to_the_free_one()
    {
        var g = Open(210);
        var level = g.Level;
        var spot = g.FindInLevel("Spot2");
        DragOnto(g, Driver(g), spot);
        Assert.Equal(spot.Transform.Position, Driver(g).Transform.Position);
        Assert.Equal(1, Crosses(Driver(g)));
        // Waiting as long as a finish would take gives a wrongly started finish or restart time to
        // show; the same level object afterwards means no restart replaced it.
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.False(RealLevels.Finishing(g));

        PanLeft(g);
        DragOnto(g, Driver(g), g.FindInLevel("SecretSpot"));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(210));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Only_exactly_three_fingers_pan_the_lot_and_it_never_moves_up_or_down(int fingers, bool pans)
    {
        var g = Open(210);
        // The slide goes left and up at once. With three fingers 180 of the 200 sideways units
        // arrive, and none of the 150 upward ones.
        FingersDrag(g, Asphalt(g), new Vector2(-200, 150), fingers);
        // The first tenth of the slide goes to telling a drag from a tap.
        Assert.Equal(pans ? -180 : 0, Lot(g).LocalPosition.X, 3);
        Assert.Equal(0, Lot(g).LocalPosition.Y);
    }

    [Fact]
    public void With_three_fingers_down_the_car_stays_put()
    {
        var g = Open(210);
        var before = Driver(g).Transform.Position;
        // The fingers start on the car itself, so the car would be the thing to move if the number
        // of fingers did not matter.
        FingersDrag(g, GameHarness.Center(Driver(g)), new Vector2(0, -300), fingers: 3);
        Assert.Equal(before, Driver(g).Transform.Position);
    }

    [Fact]
    public void The_lot_pans_within_its_reach_either_way_without_jumping_between_its_ends()
    {
        var g = Open(210);
        FingersDrag(g, Asphalt(g), new Vector2(-120, 0), fingers: 3);
        g.Step(5);
        // 120 less its first tenth is 108, still inside the reach, so the lot stays where the
        // fingers left it.
        Assert.Equal(-108, Lot(g).LocalPosition.X, 3);
        // The 810 units that count would carry the lot from -108 to 702, but it has to stop at
        // Reach.
        FingersDrag(g, Asphalt(g), new Vector2(900, 0), fingers: 3);
        g.Step(5);
        Assert.Equal(Level210Template.Reach, Lot(g).LocalPosition.X, 3);
    }

    [Fact]
    public void The_free_spot_of_a_200_wide_spot_lies_at_590_of_a_1080_wide_level()
    {
        var g = Open(210);
        Assert.Equal(590, g.FindInLevel("SecretSpot").Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_car_let_go_under_the_top_bar_comes_back_into_the_play_area()
    {
        var g = Open(210);
        // Y grows upwards, so this point is 40 units below the top edge of the screen.
        DragTo(g, Driver(g), new Vector2(540, g.World.Screen.Height - 40));
        Assert.True(g.Hub.MID.Transform.WorldRect.Contains(GameHarness.Center(Driver(g))));
    }
}
