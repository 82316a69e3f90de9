/*
 * Drives the square of levels 188 and 206 with the hold buttons and checks what ends the level.
 * The Follower rides on the square, and its contacts decide: an object with Obs in its name loses,
 * and Yellow wins on level 206. MeetFollower brings such a contact about directly, while
 * DriveToTheGoal steers the real way through the doorways. Once a result has fallen, the square
 * stops and later contacts must change nothing.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.HoldButtonMoverTests;

namespace Quirvel.Tests.levels;

public class ObstacleSquareMazeTests
{
    internal static ObstacleSquareMaze Maze(GameHarness g) => g.Level.GetComponent<ObstacleSquareMaze>()!;

    internal static Vector2 SquareAt(GameHarness g) => GameHarness.Center(g.FindInLevel("Square"));

    internal static Vector2 FieldAt(GameHarness g) => GameHarness.Center(g.FindInLevel("Field"));

    /// <summary>From the start, left to below the doorways, then up through both into the goal's room.</summary>
    internal static void DriveToTheGoal(GameHarness g, Func<bool> until)
    {
        // The sideways leg has to end at the field's centre line before going up, since the
        // doorways are above that point and the walls stop the square elsewhere.
        HoldUntil(g, "LeftButton", () => SquareAt(g).X <= FieldAt(g).X, 900, "the square to stand below the doorways");
        HoldUntil(g, "UpButton", until, 1500, "the square to reach the goal");
    }

    /// <summary>Puts an obstacle (or any object of the field) on the follower, as a sweep would.</summary>
    private static void MeetFollower(GameHarness g, GameObject thing)
    {
        // The thing is moved onto the follower, not the other way round, so the square's own
        // position is untouched; the twelve steps give the contact time to be noticed.
        thing.Transform.Position = g.FindInLevel("Follower").Transform.Position;
        g.Step(12);
    }

    /// <summary>
    /// The match is case-sensitive and may fall anywhere in the name: RedObsLeft and SpikeObs lose,
    /// while obstacle and Jobs hold just a small-letter obs and do nothing.
    /// </summary>
    [Theory]
    [InlineData("Obs1", true)]
    [InlineData("ObsTop", true)]
    [InlineData("RedObsLeft", true)]
    [InlineData("SpikeObs", true)]
    [InlineData("obstacle", false)]
    [InlineData("Jobs", false)]
    public void Only_a_name_holding_Obs_loses_and_the_loss_stops_everything_and_restarts_once(string name, bool loses)
    {
        var g = LevelPlayer.Open(206);
        // A fresh object with a collider is made for every case, so the name is the one thing that
        // differs between them.
        var thing = LevelKit.Item(g.FindInLevel("Field").Transform, name, "redcircle", new Vector2(0, 400), 100).GameObject;
        LevelKit.Collider(thing);
        // The button stays held through the loss, so a square that could still move would be seen
        // moving.
        g.Pointer.Hold(g.FindInLevel("LeftButton"));
        MeetFollower(g, thing);
        Assert.Equal(loses ? 1 : 0, LevelPlayer.Crosses(g.FindInLevel("Follower")));
        Assert.Equal(!loses, Maze(g).isSquareMovable);
        Assert.Equal(!loses, Maze(g).obsAnimator.Enabled);
        if (!loses) return;

        var at = SquareAt(g);
        var obstacle = GameHarness.Center(g.FindInLevel("Obs1"));
        g.StepSeconds(0.3);
        Assert.Equal(at, SquareAt(g));
        Assert.Equal(obstacle, GameHarness.Center(g.FindInLevel("Obs1")));
        // A second obstacle touches the follower before the restart is due, and must not add a
        // second cross or restart.
        MeetFollower(g, g.FindInLevel("Obs3"));
        g.StepSeconds(0.4);
        g.Pointer.Up();
        Assert.Equal(1, LevelPlayer.Restarts(g, 206));
        g.StepSeconds(1);
        Assert.Equal(1, LevelPlayer.Restarts(g, 206));
    }

    [Fact]
    public void The_doorway_speeds_the_obstacles_up_for_good_and_they_can_no_longer_be_passed()
    {
        var g = LevelPlayer.Open(188);
        Assert.Equal(ObstacleSquareMaze.SlowObstacles, Maze(g).obsAnimator.Speed);
        // Here the drive is meant to fail: it goes on until the square can no longer move, which
        // the cross on the follower then confirms as a loss.
        DriveToTheGoal(g, () => !Maze(g).isSquareMovable);
        Assert.Equal(ObstacleSquareMaze.FastObstacles, Maze(g).obsAnimator.Speed);
        Assert.Equal(1, LevelPlayer.Crosses(g.FindInLevel("Follower")));
        g.StepSeconds(0.6);
        Assert.Equal(1, LevelPlayer.Restarts(g, 188));
        // Maze now finds the script of the restarted level, whose obstacles are slow again.
        Assert.Equal(ObstacleSquareMaze.SlowObstacles, Maze(g).obsAnimator.Speed);
    }

    [Fact]
    public void The_walls_stop_the_square_and_the_follower_stays_on_it()
    {
        var g = LevelPlayer.Open(206);
        g.Pointer.Hold(g.FindInLevel("UpButton"));
        g.StepSeconds(1);
        g.Pointer.Up();
        var wall = g.FindInLevel("LowerWallRight").Transform.WorldRect;
        Assert.True(SquareAt(g).Y < wall.YMin, $"the square got through the wall to {SquareAt(g)}");
        Assert.True(Vector2.Distance(SquareAt(g), GameHarness.Center(g.FindInLevel("Follower"))) < 1);
        var at = SquareAt(g);
        g.StepSeconds(0.5);
        Assert.Equal(at, SquareAt(g));
    }

    [Fact]
    public void After_the_win_an_obstacle_sweeping_into_the_square_decides_nothing()
    {
        var g = LevelPlayer.Open(206);
        MeetFollower(g, g.FindInLevel("Yellow"));
        Assert.True(Maze(g).isLevelFinished);
        g.Pointer.Hold(g.FindInLevel("RightButton"));
        g.StepSeconds(0.3);
        // Holding a button after the win gives the body no velocity, so the input itself is
        // ignored.
        Assert.Equal(Vector2.Zero, Maze(g).rb!.Velocity);
        g.Pointer.Up();
        MeetFollower(g, g.FindInLevel("Obs1"));
        Assert.Equal(0, LevelPlayer.Crosses(g.FindInLevel("Follower")));
        g.WaitForSuccessPanel();
        LevelPlayer.WaitPastFinish(g);
        Assert.Equal(0, LevelPlayer.Restarts(g, 206));
        Assert.Equal(1, g.PassedEvents(206));
    }
}
