/*
 * Plays level 227, a room wider than the screen, where a spray can out of sight on the right has
 * to be brought into view and dropped on a hopping mosquito. SlideLeft and ShrinkTheRoom are the
 * two ways to reveal it, and InView checks the result. PlayWin slides, waits for the mosquito to
 * land, drops the can on it and runs until the finish. Several tests repeat on different screen
 * sizes, since what is in view depends on the width.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level227Tests
{
    private static GameObject Spray(GameHarness g) => g.FindInLevel("Spray");
    private static GameObject Fly(GameHarness g) => g.FindInLevel("Fly");
    private static Transform Room(GameHarness g) => g.FindInLevel("PinchArea").Transform;

    /// <summary>A bare patch of wall low on the left, clear of the mosquito's spots.</summary>
    private static Vector2 Wall(GameHarness g) => g.Hub.MID.Transform.WorldRect.Center + new Vector2(-150, -150);

    /// <summary>
    /// Starts on bare wall so that neither finger lands on the mosquito and makes it hop.
    /// </summary>
    private static void SlideLeft(GameHarness g) => FingersDrag(g, Wall(g), new Vector2(-600, 0), fingers: 2);

    private static void ShrinkTheRoom(GameHarness g)
    {
        var mid = g.Hub.MID.Transform.WorldRect.Center;
        // Lifted fingers leave a pinch where it was: slide back first so the room is centred for the check.
        Pinch(g, mid, g.World.Screen.Width * 0.85f, 60, steps: 12);
    }

    internal static void PlayWin(GameHarness g)
    {
        SlideLeft(g);
        // Lets the opening hop end, so that the mosquito is resting when its position is taken for
        // the drop.
        g.StepSeconds(0.8);
        DragOnto(g, Spray(g), Fly(g));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 900, "the sprayed mosquito's fall");
    }

    private static bool InView(GameHarness g, GameObject o)
    {
        var r = o.Transform.WorldRect;
        // Only left and right are checked, because the can is hidden sideways; touching the
        // screen's edge still counts as in view.
        return r.XMin >= 0 && r.XMax <= g.World.Screen.Width;
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1200, 1600)]
    [InlineData(720, 1280)]
    public void Win_on_any_screen_a_two_finger_slide_shows_the_whole_spray_and_it_kills_the_mosquito_once(int width, int height)
    {
        var g = Open(227, width, height);
        Assert.True(Spray(g).Transform.WorldRect.XMin >= width, "the spray starts out of sight");
        SlideLeft(g);
        Assert.True(InView(g, Spray(g)), "slid, the room shows the spray whole");
        g.StepSeconds(0.8);

        DragOnto(g, Spray(g), Fly(g));
        // The can locks as soon as it is dropped, which is why the extra drag further down cannot
        // spray twice.
        Assert.False(Spray(g).GetComponent<DraggableObject>()!.isDraggable);
        g.StepSeconds(0.3);
        Assert.True(g.FindInLevel("Puff").GetComponent<Image>()!.Enabled);
        // Another drag of the can while it sprays hits nothing more.
        DragBy(g, Spray(g), new Vector2(5, 0));
        g.StepSeconds(0.75);
        Assert.False(Spray(g).ActiveSelf);
        Assert.True(g.FindInLevel("DeadFly").ActiveSelf);
        Assert.True(g.FindInLevel("DeadFlyAnim").ActiveSelf);
        Assert.False(g.FindInLevel("Body").ActiveSelf);
        // About a second after the drop the can is gone and the dead fly is showing, but the tick
        // waits for the fall to end.
        Assert.Equal(0, Ticks(Fly(g)));
        g.StepSeconds(1.5);
        Assert.Equal(1, Ticks(Fly(g)));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(227));
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1200, 1600)]
    [InlineData(720, 1280)]
    public void Shrunk_with_two_fingers_the_room_shows_the_whole_spray_too(int width, int height)
    {
        var g = Open(227, width, height);
        ShrinkTheRoom(g);
        Assert.True(Room(g).LocalScale.X < 1);
        // The pinch's first finger also slides the room; either way the spray must be in view.
        Assert.True(InView(g, Spray(g)), $"spray at {Spray(g).Transform.WorldRect}");
    }

    [Fact]
    public void The_mosquito_hops_once_at_the_start_and_a_tap_mid_hop_does_nothing()
    {
        var g = Open(227);
        var level = g.Level.GetComponent<Level227>()!;
        // The index already names the spot being flown to, so it is 1 from the start although the
        // mosquito has not yet arrived.
        Assert.Equal(1, level.TargetIndex);
        g.Pointer.Tap(Fly(g));
        Assert.Equal(1, level.TargetIndex);
        // By 0.75 seconds the hop is over and a tap counts again.
        g.StepSeconds(0.75);
        Assert.Equal(g.FindInLevel("Spot1").Transform.Position, Fly(g).Transform.Position);
        var target = g.FindInLevel("SprayTarget").Transform.Position;
        // SprayTarget follows the mosquito, 125 units to its left at the same height.
        Assert.Equal(Fly(g).Transform.Position.X - 125, target.X, 3);
        Assert.Equal(Fly(g).Transform.Position.Y, target.Y, 3);
        Assert.Equal(Quaternion.Identity, Fly(g).Transform.Rotation);

        g.Pointer.Tap(Fly(g));
        Assert.Equal(2, level.TargetIndex);
    }

    [Fact]
    public void The_spots_go_round_from_five_back_to_zero()
    {
        var g = Open(227);
        var level = g.Level.GetComponent<Level227>()!;
        var seen = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            // Without this wait the tap would fall in mid-hop and be ignored. Starting from 1, six
            // taps give 2, 3, 4, 5, then 0 and 1.
            g.StepSeconds(0.75);
            g.Pointer.Tap(Fly(g));
            seen.Add(level.TargetIndex);
        }
        Assert.Equal(new[] { 2, 3, 4, 5, 0, 1 }, seen);
    }

    [Fact]
    public void A_spray_let_go_away_from_the_mosquito_stays_there_and_can_be_used_again()
    {
        var g = Open(227);
        SlideLeft(g);
        g.StepSeconds(0.8);
        var at = g.Hub.MID.Transform.WorldRect.Center + new Vector2(100, -500);
        DragTo(g, Spray(g), at);
        Assert.True(Vector2.Distance(at, GameHarness.Center(Spray(g))) < 2);
        // Used here simply as a long wait, to show that the missed drop never leads to a finish.
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        DragOnto(g, Spray(g), Fly(g));
        // Covers the spraying and the fall, which together take at most about 2.55 seconds in the
        // win test.
        g.StepSeconds(2.6);
        Assert.True(RealLevels.Finishing(g));
    }
}
