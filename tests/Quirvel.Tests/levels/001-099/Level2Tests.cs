/*
 * Plays level 2, a basketball shot timed by a marker that swings across a green zone from -80 to
 * 80. Two shoot buttons take turns: ShootRight is active while the marker is on green and
 * ShootWrong while it is off. Shoot taps their common place, so the moment of the tap decides
 * between hit and miss. A miss sends the ball back and lets the player shoot again, while a hit
 * stops the marker and finishes the level.
 */
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

public class Level2Tests
{
    private static float MarkerX(GameHarness g) => g.FindInLevel("Marker").Transform.LocalPosition.X;

    /// <summary>
    /// Taps a point and not an object, so whichever of the two buttons is up there takes the shot.
    /// This relies on both lying in the same place.
    /// </summary>
    private static void Shoot(GameHarness g) => g.Pointer.Tap(GameHarness.Center(g.FindInLevel("ShootWrong")));

    internal static void PlayWin(GameHarness g)
    {
        var right = g.FindInLevel("ShootRight");
        // The wait is capped at 900, so a marker that never reaches green fails the test with this
        // message and does not hang it.
        g.Host.RunUntil(() => right.ActiveSelf, 900, "the marker to reach green");
        Shoot(g);
    }

    [Fact]
    public void Win_shooting_while_the_marker_is_on_green_scores_and_finishes_once()
    {
        var g = RealLevels.Start(2);
        var hoop = g.FindInLevel("Hoop");
        PlayWin(g);
        // The marker stops where the shot was taken: on green.
        Assert.InRange(MarkerX(g), -80, 80);
        Assert.Single(RealLevels.MarksBelow(hoop, "Tick(Clone)"));
        float frozen = MarkerX(g);
        g.StepSeconds(0.8);
        Assert.Equal(frozen, MarkerX(g));
        // The ball has dropped through the rim into the net.
        var ball = g.FindInLevel("Ball").Transform.LocalPosition;
        // Below the hoop's height but by less than 130, so a ball that fell on to the floor would
        // fail too.
        Assert.True(ball.Y < hoop.Transform.LocalPosition.Y && ball.Y > hoop.Transform.LocalPosition.Y - 130, $"ball at {ball}");

        Shoot(g);
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(2));
    }

    [Fact]
    public void Lose_shooting_off_green_misses_with_a_cross_and_the_player_may_shoot_again()
    {
        var g = RealLevels.Start(2);
        var level = g.Level;
        var hoop = g.FindInLevel("Hoop");
        // The level must open with the marker off green, or the shot that follows would not be a
        // miss.
        Assert.True(Math.Abs(MarkerX(g)) > 80);

        Shoot(g);
        Assert.Single(RealLevels.MarksBelow(hoop, "Cross(Clone)"));
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(1.5);
        Assert.Same(level, g.Level);
        Assert.Equal(0, g.Events.Count("LEVEL_2_RESTARTED"));
        // The ball is back at the start and the marker still swings.
        Assert.Equal(-170, g.FindInLevel("Ball").Transform.LocalPosition.Y, 1);
        float x = MarkerX(g);
        g.Step(30);
        Assert.NotEqual(x, MarkerX(g));

        var right = g.FindInLevel("ShootRight");
        g.Host.RunUntil(() => right.ActiveSelf, 900, "the marker to reach green");
        Shoot(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(2));
    }

    [Fact]
    public void The_scoring_button_is_up_exactly_while_the_marker_is_over_green_both_ways()
    {
        var g = RealLevels.Start(2);
        var right = g.FindInLevel("ShootRight");
        var wrong = g.FindInLevel("ShootWrong");
        int onGreen = 0, entries = 0;
        bool was = false;
        // The marker crosses 760 units in 1.2 seconds, about 633 a second. This is its way in one
        // frame, for example about 10.6 units at 60 steps a second.
        float step = 760f / 1.2f / g.World.Time.StepsPerSecond;
        // One swing there and back takes 2.4 seconds, so the loop runs for two of them, 4.8
        // seconds.
        for (int frame = 0; frame < 2 * 2.4 * g.World.Time.StepsPerSecond; frame++)
        {
            g.Step();
            float x = Math.Abs(MarkerX(g));
            Assert.NotEqual(right.ActiveSelf, wrong.ActiveSelf);
            // Within one frame's way of the edge the button may switch a frame before or after the
            // marker, so those frames are not judged.
            if (Math.Abs(x - 80) > step) Assert.Equal(x < 80, right.ActiveSelf);
            if (right.ActiveSelf) onGreen++;
            // Counts only the frame in which the button comes up, so a pass of many frames is one
            // entry.
            if (right.ActiveSelf && !was) entries++;
            was = right.ActiveSelf;
        }
        // Two swings there and back: four passes over green, each about a quarter of a second.
        Assert.Equal(4, entries);
        // Green is 160 wide, and 160 / 633 is about 0.253 seconds a pass. Four passes must
        // therefore take between 0.96 and 1.08 seconds.
        Assert.InRange(onGreen / (float)g.World.Time.StepsPerSecond, 4 * 0.24f, 4 * 0.27f);
    }

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2340, 1f)]
    [InlineData(1200, 1600, 0.8f)]
    public void On_every_screen_the_court_fits_the_play_area_and_the_shot_can_be_won(int width, int height, float scale)
    {
        var g = RealLevels.Start(2, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
        var area = g.Hub.MID.Transform.WorldRect;
        var shoot = g.FindInLevel("ShootWrong").Transform.WorldRect;
        Assert.True(shoot.YMin >= area.YMin && shoot.YMax <= area.YMax, $"the Shoot button spans {shoot.YMin} to {shoot.YMax}, the play area {area.YMin} to {area.YMax}");
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(2));
    }
}
