/*
 * Plays level 24 by simulated touch: numbered balls are dragged onto Target0 to Target2, and the
 * level finishes when the three on them add up to 30. The winning play turns the 9 upside down,
 * which renames it to 6, and adds the 11 and the 13. Balls are looked up by their current name, so
 * a ball that has been turned must be asked for under its new one. The tests read the script's
 * snapped names and lock flags beside the finish state and the count of passed events.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level24Tests
{
    private static GameObject Ball(GameHarness g, string name) => g.FindInLevel(name);
    private static GameObject Target(GameHarness g, int i) => g.FindInLevel("Target" + i);
    private static Level24 Script(GameHarness g) => g.Level.GetComponent<Level24>()!;

    /// <summary>
    /// Steps 1.05 seconds so that the turn is over and the ball has its new name and takes taps
    /// again before the caller goes on. The name passed in is the one the ball bears before the
    /// turn.
    /// </summary>
    private static void Turn(GameHarness g, string ball)
    {
        g.Pointer.Tap(Ball(g, ball));
        g.StepSeconds(1.05);
    }

    internal static void PlayWin(GameHarness g)
    {
        Turn(g, "9");
        DragOnto(g, Ball(g, "11"), Target(g, 0));
        DragOnto(g, Ball(g, "13"), Target(g, 1));
        // The turned 9 is found as "6" here; 11 + 13 + 6 = 30.
        DragOnto(g, Ball(g, "6"), Target(g, 2));
    }

    [Fact]
    public void Win_eleven_thirteen_and_the_nine_turned_into_six_make_thirty()
    {
        var g = Open(24);
        // Held as an object because the turn changes the name, and a later lookup of "9" would no
        // longer find this ball.
        var nine = Ball(g, "9");
        Turn(g, "9");
        Assert.Equal("6", nine.Name);
        // The difference is taken round the circle, so a half turn stored as -180 passes as well
        // as one stored as 180.
        Assert.Equal(0, QuaternionMath.DeltaAngle(180, nine.Transform.EulerAngles.Z), 2);

        DragOnto(g, Ball(g, "11"), Target(g, 0));
        Assert.Equal(Target(g, 0).Transform.Position, Ball(g, "11").Transform.Position);
        DragOnto(g, Ball(g, "13"), Target(g, 1));
        DragOnto(g, nine, Target(g, 2));
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));

        // Nudged off and back, the sum is 30 again: no second finish.
        DragOnto(g, nine, Target(g, 2));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(24));
    }

    [Fact]
    public void Three_odd_balls_never_finish()
    {
        var g = Open(24);
        DragOnto(g, Ball(g, "15"), Target(g, 0));
        DragOnto(g, Ball(g, "9"), Target(g, 1));
        DragOnto(g, Ball(g, "5"), Target(g, 2));
        WaitPastFinish(g);
        // 15 + 9 + 5 = 29. Three odd numbers always have an odd sum, so no such choice can reach
        // 30.
        Assert.Equal(29, Level24.CalculatedResult(Script(g).snappedToTarget0, Script(g).snappedToTarget1, Script(g).snappedToTarget2));
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void A_ball_moved_from_one_target_to_another_counts_only_where_it_lies()
    {
        var g = Open(24);
        // Left on the first target's record, the 9 would count there and, turned, as 6 on the second: 9 + 6 + 15.
        DragOnto(g, Ball(g, "9"), Target(g, 0));
        // The second drop has to clear the first target. The balls that really lie on targets at
        // the end are the 6 and the 15, only 21 together.
        DragOnto(g, Ball(g, "9"), Target(g, 1));
        Turn(g, "9");
        DragOnto(g, Ball(g, "15"), Target(g, 2));
        WaitPastFinish(g);
        Assert.False(Script(g).isTargetLocked0);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, g.PassedEvents(24));
    }

    [Fact]
    public void A_ball_taken_off_its_target_frees_it()
    {
        var g = Open(24);
        DragOnto(g, Ball(g, "11"), Target(g, 0));
        Assert.True(Script(g).isTargetLocked0);
        DragTo(g, Ball(g, "11"), GameHarness.Center(Target(g, 0)) + new Vector2(0, -500));
        Assert.False(Script(g).isTargetLocked0);
        // The name outlives the ball's leaving, so the lock flag and not the name tells whether a
        // target is taken.
        Assert.Equal("11", Script(g).snappedToTarget0);
    }

    [Fact]
    public void Turning_a_nine_on_a_target_makes_it_count_as_six_at_once()
    {
        var g = Open(24);
        DragOnto(g, Ball(g, "11"), Target(g, 0));
        DragOnto(g, Ball(g, "13"), Target(g, 1));
        DragOnto(g, Ball(g, "9"), Target(g, 2));
        // 11 + 13 + 9 = 33, so three full targets alone do not finish.
        Assert.False(RealLevels.Finishing(g));
        // No drag follows the turn: the new name must reach the target's record by itself, taking
        // the sum from 33 to 30.
        Turn(g, "9");
        Assert.Equal("6", Script(g).snappedToTarget2);
        Assert.True(RealLevels.Finishing(g));
    }

    [Fact]
    public void Other_balls_only_turn_and_a_turning_ball_takes_no_second_tap()
    {
        var g = Open(24);
        var seven = Ball(g, "7");
        g.Pointer.Tap(seven);
        g.StepSeconds(0.3);
        Assert.False(seven.GetComponent<DraggableObject>()!.isClickable);
        // This tap falls 0.3 seconds into the turn. Were it accepted, the ball would not come to
        // rest at the half turn checked below.
        g.Pointer.Tap(seven);
        g.StepSeconds(1);
        Assert.Equal("7", seven.Name);
        Assert.Equal(0, QuaternionMath.DeltaAngle(180, seven.Transform.EulerAngles.Z), 2);
        Assert.True(seven.GetComponent<DraggableObject>()!.isClickable);

        // Turned twice, the 9 is a 9 again.
        Turn(g, "9");
        // The first turn made the ball a "6", so the second has to ask for it by that name.
        Turn(g, "6");
        Assert.NotNull(GameHarness.FindBelow(g.Level.Transform, "9"));
    }

    /// <summary>
    /// Width over height is 0.5625, 0.667 and 0.75 in these rows, so the switch to the wide layout
    /// lies above the second and no higher than the third.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1200, 1800, false)]
    [InlineData(1200, 1600, true)]
    public void Layout_wide_screens_shrink_the_picture_and_raise_the_sum(int width, int height, bool wide)
    {
        var g = Open(24, width, height);
        var template = g.World.Resources.Load<GameObject>("Levels/24")!.Transform;
        // The height comes from the level's template, so only the shift of 100 is fixed here and
        // not the place of the sum itself.
        float before = GameHarness.FindBelow(template, "CountingArea")!.Transform.LocalPosition.Y;
        Assert.Equal(wide ? 0.8f : 1f, g.FindInLevel("Content").Transform.LocalScale.X);
        Assert.Equal(before + (wide ? 100 : 0), g.FindInLevel("CountingArea").Transform.LocalPosition.Y, 3);
    }
}
