/*
 * Checks level 206, a maze whose moving obstacles stop for good when tapped. PlayWin waits for
 * each of three to swing away from the middle, taps it there, and then drives the square up to the
 * goal; one stopped near the middle would stay in the way. FromMiddle supplies the sideways
 * distance it waits on.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.ObstacleSquareMazeTests;

namespace Quirvel.Tests.levels;

public class Level206Tests
{
    private static float FromMiddle(GameHarness g, GameObject obstacle) => MathF.Abs(GameHarness.Center(obstacle).X - FieldAt(g).X);

    /// <summary>Taps each obstacle once it is well clear of the doorways' line, then drives up through them.</summary>
    internal static void PlayWin(GameHarness g)
    {
        foreach (var name in (string[])["Obs1", "Obs2", "Obs3"])
        {
            var obstacle = g.FindInLevel(name);
            // Three tenths of the field's width: well clear of the doorways, short of the sweep's end, on any screen.
            g.Host.RunUntil(() => FromMiddle(g, obstacle) > 0.3f * g.FindInLevel("Field").Transform.WorldRect.Width, 6000, name + " to reach the side");
            g.Pointer.Tap(obstacle);
        }
        // Either sign of the win ends the drive: the success panel or the maze's own finished
        // flag.
        DriveToTheGoal(g, () => g.Hub.succes.ActiveSelf || Maze(g).isLevelFinished);
    }

    [Fact]
    public void Win_the_tapped_obstacles_stand_aside_and_the_square_passes_them()
    {
        var g = LevelPlayer.Open(206);
        PlayWin(g);
        Assert.Equal(1, LevelPlayer.Ticks(g.FindInLevel("Yellow")));
        g.WaitForSuccessPanel();
        LevelPlayer.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(206));
        Assert.Equal(0, LevelPlayer.Restarts(g, 206));
    }

    [Fact]
    public void A_tapped_obstacle_keeps_its_place_for_good_but_touching_it_still_loses()
    {
        var g = LevelPlayer.Open(206);
        var tapped = g.FindInLevel("Obs2");
        var moving = g.FindInLevel("Obs1");
        g.Pointer.Tap(tapped);
        // A second tap must not set the obstacle moving again.
        g.Pointer.Tap(tapped);
        var at = GameHarness.Center(tapped);
        var other = GameHarness.Center(moving);
        g.StepSeconds(1);
        Assert.True(Vector2.Distance(at, GameHarness.Center(tapped)) < 0.5f);
        // The untapped obstacle has moved in the same second, which shows that the tapped one
        // stood still while the maze was running.
        Assert.NotEqual(other, GameHarness.Center(moving));
        Assert.Equal("ClickedObstacles", tapped.Transform.Parent!.GameObject.Name);

        // Putting the obstacle on the follower makes the two touch without any steering; the steps
        // after it let the touch take effect.
        tapped.Transform.Position = g.FindInLevel("Follower").Transform.Position;
        g.Step(12);
        Assert.Equal(1, LevelPlayer.Crosses(g.FindInLevel("Follower")));
        g.StepSeconds(0.6);
        Assert.Equal(1, LevelPlayer.Restarts(g, 206));
    }
}
