/*
 * Walks the hamster of level 34 with the on-screen buttons and checks that the way round the
 * outside of the maze wins, while the straight way in ends at a hedge. PlayWin holds one button at
 * a time until a position is reached, so it depends on no exact walking time, and the restart test
 * reuses it to show that a reloaded level can still be won. Animal and Maze look their objects up
 * again at each call, which keeps them usable after a restart.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.HoldButtonMoverTests;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level34Tests
{
    private static Vector2 Animal(GameHarness g) => GameHarness.Center(g.FindInLevel("Animal"));

    private static Rect Maze(GameHarness g) => g.FindInLevel("Maze").Transform.WorldRect;

    /// <summary>Round the outside of the maze: left along the bottom lane, up the left one, right along the top to the exit.</summary>
    internal static void PlayWin(GameHarness g)
    {
        // The holds must run in this order, since each starts from the lane where the last one
        // ended. The margin of 50 units takes the hamster's centre beyond the maze's edge before
        // it turns the corner.
        HoldUntil(g, "LeftButton", () => Animal(g).X < Maze(g).XMin - 50, 1500, "the hamster to reach the left lane");
        HoldUntil(g, "UpButton", () => Animal(g).Y > Maze(g).YMax + 50, 1500, "the hamster to reach the top lane");
        HoldUntil(g, "RightButton", () => g.Hub.succes.ActiveSelf, 1500, "the hamster to reach the exit");
    }

    [Fact]
    public void Win_walking_round_the_maze_to_its_exit_ticks_the_flag_and_finishes_once()
    {
        var g = Open(34);
        PlayWin(g);
        Assert.Equal(1, Ticks(g.FindInLevel("Flag")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(34));
    }

    [Fact]
    public void Straight_up_through_the_way_in_a_hedge_stops_the_hamster_short_of_the_exit()
    {
        var g = Open(34);
        var level = g.Level;
        var maze = Maze(g);
        g.Pointer.Hold(g.FindInLevel("UpButton"));
        g.StepSeconds(2.5);
        // Multiplying by (1, 0) drops the vertical speed, so this checks only that the hamster
        // does not slide sideways.
        Assert.Equal(Vector2.Zero, g.Level.GetComponent<Level34>()!.rb!.Velocity * new Vector2(1, 0));
        // This and the next check hold the hamster between the bottom edge and three quarters of
        // the height: in a maze from 0 to 400 its centre must end above 0 and below 300.
        Assert.True(Animal(g).Y > maze.YMin, "the hamster did not go in");
        // Three rows up at most: the exit's pocket is the fourth.
        Assert.True(Animal(g).Y < maze.YMax - maze.Height / 4, $"the hamster got through to {Animal(g)}");
        g.Pointer.Up();
        WaitPastFinish(g);
        Assert.False(g.Hub.succes.ActiveSelf);
        Assert.Same(level, g.Level);
    }

    [Fact]
    public void At_the_exit_with_no_button_held_nothing_happens_until_a_button_is_pressed()
    {
        var g = Open(34);
        var animal = g.FindInLevel("Animal");
        var exit = g.FindInLevel("Exit");
        // Setting the position skips the walk, so the hamster gets into the exit area without any
        // button having been held.
        animal.Transform.Position = exit.Transform.Position + new Vector3(0, 40, 0);
        g.StepSeconds(0.5);
        // Proves the hamster really is in the area; without it the next line would also pass if
        // the placement had missed.
        Assert.True(g.Hub.IsObjectInTheArea(animal, exit));
        Assert.False(g.Hub.succes.ActiveSelf);

        g.Pointer.Hold(g.FindInLevel("DownButton"));
        Assert.True(g.Hub.succes.ActiveSelf);
        g.Pointer.Up();
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(34));
        Assert.Equal(1, Ticks(g.FindInLevel("Flag")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_restart_button_brings_the_hamster_back_to_its_start_whatever_the_old_one_beneath_it_does(int frames)
    {
        // A physics step comes every sixth frame: the restart lands on each frame of that cycle once.
        var g = Open(34);
        // The hamster is looked up again after the restart, so the later comparison is made on the
        // one then in the level and not on this one.
        var start = g.FindInLevel("Animal").Transform.LocalPosition;
        g.Step(frames);
        g.Tap("Restart");
        g.StepSeconds(0.5);
        Assert.Equal(start, g.FindInLevel("Animal").Transform.LocalPosition);
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(34));
    }

    [Fact]
    public void Holding_up_and_right_together_moves_the_hamster_right_only()
    {
        var g = Open(34);
        var from = Animal(g);
        // Both buttons are down for the same 0.3 seconds. If both counted, the hamster would also
        // rise, so the narrow Y range below shows that right wins over up.
        g.Pointer.HoldTogether(g.FindInLevel("UpButton"), g.FindInLevel("RightButton"));
        g.StepSeconds(0.3);
        g.Pointer.ReleaseAll();
        var moved = Animal(g) - from;
        Assert.True(moved.X > 50, $"moved {moved}");
        Assert.InRange(moved.Y, -1, 1);
    }

    [Theory]
    [InlineData(1080, 1920, 0.9f)]
    [InlineData(1000, 1500, 0.9f)] // exactly 1.5: no wide band
    [InlineData(1200, 1600, 0.7f)]
    public void The_maze_and_buttons_are_scaled_on_every_screen(int width, int height, float scale)
    {
        // The scale follows height over width: 1600 / 1200 is 1.33 and gives 0.7, while 1500 /
        // 1000 is 1.5 and already gives 0.9, as does 1920 / 1080 at 1.78.
        var g = Open(34, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
