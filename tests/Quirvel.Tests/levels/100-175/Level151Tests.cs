/*
 * Plays level 151, where a glass is filled at the tap and poured into a pipe to float a ball out.
 * Fill and PlayWin drag the glass between drop zones and let game time run. The tests then read
 * the outcome from the glass picture, the animator state of "Content" and the height of the water
 * and ball.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level151Tests
{
    private static GameObject Glass(GameHarness g) => g.FindInLevel("Glass");

    private static string GlassPicture(GameHarness g) => Glass(g).GetComponent<Image>()!.Sprite!.Name;

    private static Animator Flow(GameHarness g) => g.FindInLevel("Content").GetComponent<Animator>()!;

    /// <summary>
    /// Waits 0.1 seconds longer than the filling takes, because a glass carried off earlier would
    /// not yet be full.
    /// </summary>
    private static void Fill(GameHarness g)
    {
        DragOnto(g, Glass(g), g.FindInLevel("TapZone"));
        g.StepSeconds(Level151Template.FillSeconds + 0.1);
    }

    internal static void PlayWin(GameHarness g)
    {
        Fill(g);
        DragOnto(g, Glass(g), g.FindInLevel("PipeMouth"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 900, "the ball to float out of the pipe");
    }

    [Fact]
    public void Win_the_glass_filled_at_the_tap_and_poured_into_the_pipe_floats_the_ball_out_once()
    {
        var g = Open(151);
        Fill(g);
        Assert.Equal("pictures/glass-full", GlassPicture(g));
        // PlayWin brings the already full glass to the tap once more, which must do no harm before
        // the pour.
        PlayWin(g);
        var ball = g.FindInLevel("Ball");
        Assert.True(ball.Transform.LocalPosition.Y > g.FindInLevel("PipeMouth").Transform.LocalPosition.Y);
        Assert.Equal(1, Ticks(ball));
        Assert.Equal("pictures/glass-empty", GlassPicture(g));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(151));
    }

    [Fact]
    public void The_empty_glass_pours_nothing_and_its_visit_is_not_kept_for_later()
    {
        var g = Open(151);
        DragOnto(g, Glass(g), g.FindInLevel("PipeMouth"));
        g.StepSeconds(2);
        Assert.Equal("Empty", Flow(g).CurrentState);
        Assert.Equal(0, g.FindInLevel("PipeWater").Transform.LocalScale.Y);

        // Filling the glass after its empty visit to the pipe must leave the flow at "Full". If
        // the earlier visit were remembered, the water would pour by itself and finish the level.
        Fill(g);
        g.StepSeconds(2);
        Assert.Equal("Full", Flow(g).CurrentState);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, Restarts(g, 151));
    }

    /// <summary>
    /// The deciding ratio is height over width: 1600 / 1200 is 1.33 and shrinks the scene to 0.75,
    /// while 1800 / 1200 is 1.5 and 1920 / 1080 is 1.78, and both keep full size.
    /// </summary>
    [Theory]
    [InlineData(1200, 1600, 0.75f)]
    [InlineData(1200, 1800, 1f)] // exactly 1.5 is no wide screen
    [InlineData(1080, 1920, 1f)]
    public void Layout_a_wide_screen_scales_the_scene_to_three_quarters(int width, int height, float scale)
    {
        var g = Open(151, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
